namespace Lanxiao.Logic.Battle;

// What the player sees and hears of a combatant besides its figure; none of it while the page is hidden.
public sealed partial class Role
{
    const string skillSound = "voice_p/被打";
    const string skillUseSound = "voice_p/拳打";
    const string deadSound = "voice_p/受伤超额";
    const string hurtSoundClip = "voice_p/被打";
    const float Quiet = 0.2f;

    /// <summary>Where the hit texts and the skill names start, above the feet of a figure at full size.</summary>
    const float HitTextHeight = 120, SkillTextHeight = 190;

    /// <summary>Between the top of the head and the foot of the name, in the combatant's own units.</summary>
    const float NameGap = 4;

    static readonly Color Magenta = Color.FromRgb(0xB5179E);
    static readonly Vector2 punchScaleSize = new(0.1f);

    Tween? lastHurtReturnAnimtion;

    /// <summary>
    /// The height of the name's middle above the feet, in the combatant's own units, which the combatant's scale enlarges
    /// together with the figure: just over the topmost ink of the picture as it is fitted into its box.
    /// </summary>
    /// <param name="boxMiddle">The middle of the figure's box, from the feet, with y up.</param>
    internal static float NameHeight(Vector2 boxMiddle, Vector2 boxSize, Sprite? figure, float nameHeight)
    {
        float top = boxMiddle.Y + boxSize.Y / 2;
        if (figure is { Size: { X: > 0, Y: > 0 } size })
        {
            float fit = MathF.Min(boxSize.X / size.X, boxSize.Y / size.Y);
            top = boxMiddle.Y + size.Y * fit / 2 - figure.BlankAbove * fit;
        }
        return top + NameGap + nameHeight / 2;
    }

    bool ShowsHitTexts => IsShown && OptionPage.textEffect && manager.Texts.HasRoomForHit;

    public void GetHitText(Color color, string text, bool critical)
    {
        if (ShowsHitTexts)
        {
            manager.Texts.ShowHit(text, color, PointAbove(HitTextHeight), critical);
        }
    }

    public void GetSkillText(Color color, string name)
    {
        if (IsShown)
        {
            manager.Texts.ShowSkillName(name, color, PointAbove(SkillTextHeight), leftwards: IsHero);
        }
    }

    public void LevelUp()
    {
        if (IsShown)
        {
            TopUI.instance?.LevelUpEffect(Chest);
        }
    }

    public void PunchScale() => lastHurtReturnAnimtion ??= roleImg.Node.Punch(punchScaleSize, 0.5f).OnComplete(() => lastHurtReturnAnimtion = null);

    public void HurtSound() => Play(hurtSoundClip, Quiet);

    public void SkillReleaseSound() => Play(skillSound, IsHero ? Quiet : 1);

    public void SkillUseSounds(Skill row)
    {
        if (row.sound == "")
        {
            Play(skillUseSound, Quiet);
        }
        else if (IsShown)
        {
            Play("voice_p/" + row.sound.Trim(), 1);
        }
    }

    public void PlayDeadSound() => Play(deadSound, 1);

    void Play(string clip, float volume)
    {
        if (IsShown)
        {
            manager.PlaySound(clip, volume);
        }
    }
}
