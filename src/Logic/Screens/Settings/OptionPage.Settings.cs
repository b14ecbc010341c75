namespace Lanxiao.Logic.Screens.Settings;

/// <summary>The settings screen. Each setting is a static, stored under its own name and loaded before any screen exists.</summary>
public sealed partial class OptionPage : Component
{
    const int PowerSavingFrameCap = 30;

    /// <summary>The music track, among the clips of "voice_p/area".</summary>
    public static int areaSoundIndex { get; set; }

    public static float gameBgVolume { get; set; }

    public static float gameVolume { get; set; }

    public static bool dropEffectSwitch { get; set; }

    /// <summary>False caps the frame rate.</summary>
    public static bool gameQualityGood { get; set; }

    public static bool skillEffectSwitch { get; set; }

    public static bool textEffect { get; set; }

    /// <summary>Loads and applies the settings; it stores nothing and starts no music.</summary>
    public static void Init()
    {
        areaSoundIndex = Stored(nameof(areaSoundIndex), 0);
        UIManager.instance.bgAudio.Volume = gameBgVolume = Stored(nameof(gameBgVolume), 1f);
        App.Current.Mixer.MasterVolume = gameVolume = Stored(nameof(gameVolume), 1f);
        dropEffectSwitch = Stored(nameof(dropEffectSwitch), true);
        gameQualityGood = Stored(nameof(gameQualityGood), true);
        skillEffectSwitch = Stored(nameof(skillEffectSwitch), true);
        textEffect = Stored(nameof(textEffect), true);
        ApplyQuality();

        // Before the battle makes its first wave: this panel is placed only after the battle is on the screen.
        SpreadEnemies(Stored(SpawnAreaKey, true));
    }

    /// <summary>"分散" spreads the enemies over the whole field; "密集" draws them together around its middle.</summary>
    static void SpreadEnemies(bool dispersed) => BattleManager.crazyMode = !dispersed;

    static void ApplyQuality() => (App.Current.FrameCap, App.Current.QualityLevel) = (gameQualityGood ? null : PowerSavingFrameCap, 0);

    static T Stored<T>(string key, T whenAbsent)
        where T : struct =>
        PlayerCache.HasKey(key) ? PlayerCache.RestoreInPrefs<T>(key) : whenAbsent;
}
