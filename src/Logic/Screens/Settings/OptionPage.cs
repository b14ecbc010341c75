/*
 * Binds the controls of the settings panel to the statics that Init has loaded, so Init has to run
 * before OnAwake reads them. Volume rows go through BindVolume and on/off pairs through
 * BindSwitch; both apply a change, then store it under the setting's own name, the key Init reads
 * at the next start. Tracks are chosen by index: TurnTrack moves the index, and PlayTrack brings
 * it into range, plays the clip and writes the label.
 */
namespace Lanxiao.Logic.Screens.Settings;

// The panel is placed once, just after the battle shows, and that starts the music. Every change is applied and stored at once.
public sealed partial class OptionPage
{
    const string TrackFolder = "voice_p/area";
    /// <summary>
    /// True under this key means spread out, which SpreadEnemies turns into a false
    /// BattleManager.crazyMode. Init reads the same key, so both sides must keep this sense.
    /// </summary>
    const string SpawnAreaKey = "crazyMode";

    AudioClip[] tracks = [];

    static AudioSource Music => UIManager.instance.bgAudio;

    /// <summary>Binds the exclusive toggles "on" and "off" to a preference, which is stored as true if it is absent.</summary>
    public void setToggleEvent(Node toggleGroup, string saveKey, Action? on, Action? off)
    {
        // The read below has no fallback, so the default is stored first; it matches the one Init
        // uses.
        if (!PlayerCache.HasKey(saveKey))
        {
            PlayerCache.StoreInPrefs(saveKey, true);
        }
        bool stored = PlayerCache.RestoreInPrefs<bool>(saveKey);
        BindSwitch(toggleGroup, saveKey, stored, Apply);
        Apply(stored);

        void Apply(bool isOn) => (isOn ? on : off)?.Invoke();
    }

    protected override void OnAwake()
    {
        Node.Child("clear").Btn(AskToReset);
        Node.Child<Label>("reset/sects").Text = OpenSects();
        Node.Child("page/close").Btn(() => UIManager.ClosePanel(UIType.OptionPage));
        BindVolume(Node.Child("voiceBtn"), nameof(gameVolume), gameVolume, volume => App.Current.Mixer.MasterVolume = volume);
        BindVolume(Node.Child("bgSoundVoulmeBtn"), nameof(gameBgVolume), gameBgVolume, volume => Music.Volume = volume);

        tracks = ResourcesLoader.LoadAll<AudioClip>(TrackFolder) ?? [];
        // Comes after the load because the index is clamped to the list: against a list still
        // empty, a stored 4 would become 0.
        PlayTrack(areaSoundIndex);
        Node.Child("soundList/last").Btn(() => TurnTrack(by: -1, whenNoMore: "当前第一首"));
        Node.Child("soundList/next").Btn(() => TurnTrack(by: 1, whenNoMore: "当前最后一首"));

        BindSwitch(Node.Child("gameLevel"), nameof(gameQualityGood), gameQualityGood, ChooseQuality);
        setToggleEvent(Node.Child("crazyMode"), SpawnAreaKey, () => SpreadEnemies(true), () => SpreadEnemies(false));
        BindSwitch(Node.Child("effectSwitch"), nameof(dropEffectSwitch), dropEffectSwitch, isOn => dropEffectSwitch = isOn);
        BindSwitch(Node.Child("skillEffect"), nameof(skillEffectSwitch), skillEffectSwitch, isOn => skillEffectSwitch = isOn);
        BindSwitch(Node.Child("textEffect"), nameof(textEffect), textEffect, isOn => textEffect = isOn);
        Node.Child("input/btn").Btn(SendGiftCode);
        Node.Child<InputField>("input").Submitted = SendGiftCode;
    }

    static void BindVolume(Node row, string key, float stored, Action<float> apply)
    {
        Slider slider = row.Child<Slider>("voiceBar");
        (slider.Min, slider.Max, slider.Value) = (0, 1, stored);
        // Called by hand because the handler is attached only afterwards. A value of 0.456 shows
        // as 46%.
        Apply(slider.Value);
        slider.Changed += volume =>
        {
            Apply(volume);
            PlayerCache.StoreInPrefs(key, volume);
        };

        void Apply(float volume)
        {
            apply(volume);
            row.Child<Label>("percent").Text = $"{MathF.Round(volume * 100)}%";
        }
    }

    // Only "on" is listened to: choosing "off" switches it off through their group.
    static void BindSwitch(Node pair, string key, bool stored, Action<bool> apply)
    {
        // Selected before the handler is attached, so showing the stored choice neither applies
        // nor stores it again.
        pair.Child<Toggle>(stored ? "on" : "off").IsOn = true;
        pair.Child<Toggle>("on").Changed += isOn =>
        {
            apply(isOn);
            PlayerCache.StoreInPrefs(key, isOn);
        };
    }

    static void ChooseQuality(bool isGood)
    {
        gameQualityGood = isGood;
        ApplyQuality();
    }

    void TurnTrack(int by, string whenNoMore)
    {
        int wanted = areaSoundIndex + by;
        if (wanted < 0 || wanted >= tracks.Length)
        {
            ExtentOfTips.Fly(whenNoMore);
        }
        PlayTrack(wanted);
        // Stores the index PlayTrack settled on, not the wanted one.
        PlayerCache.StoreInPrefs(nameof(areaSoundIndex), areaSoundIndex);
    }

    /// <summary>An index beyond the list, as an update may leave it, takes the nearest track.</summary>
    void PlayTrack(int index)
    {
        // With 3 tracks, 5 becomes 2. An empty list gives -1, then 0, and a null clip; Math.Clamp
        // would throw there.
        areaSoundIndex = Math.Max(0, Math.Min(index, tracks.Length - 1));
        (Music.Clip, Music.Loop) = (tracks.ElementAtOrDefault(areaSoundIndex), true);
        Music.Play();
        Node.Child<Label>("soundList/track").Text = tracks is [] ? "暂无曲目" : $"第 {areaSoundIndex + 1} / {tracks.Length} 首";
    }
}
