using System.Diagnostics.CodeAnalysis;

namespace Lanxiao.Logic.Battle;

// Effects play at positions of the world, on pooled images. An end action is told whether the effect was played to its end.
public sealed partial class BattleManager
{
    /// <summary>Frames a second.</summary>
    const int animationSpeed = 20;

    const float FlightSeconds = 0.2f;

    /// <summary>A clip does not start again sooner than this: a crowd would otherwise make one long rattle of it.</summary>
    static readonly TimeSpan SoundGap = TimeSpan.FromMilliseconds(120);

    static readonly Queue<SrcAnimator> flyBatleImgList = [];

    /// <summary>The effects that end with their last frame, and so would never end on a hidden page.</summary>
    readonly OrderedMap<SrcAnimator, Action<bool>?> playing = [];

    readonly Dictionary<string, TimeSpan> soundRestsUntil = [];

    public void BattleReleaseSkillEffect(Skill? row, Vector2 position, Action<bool>? end) => PlayOnce(row, "conjure", position, end);

    public void BattleHitEffect(Skill? row, Vector2 position) => PlayOnce(row, "hit", position, null);

    public void BattleSkillRangeEffect(Skill? row, Vector2 position) => PlayOnce(row, "range", position, null);

    public void BattleFlyEffect(Skill? row, Vector2 from, Vector2 to, Action<bool>? end)
    {
        if (!ShowsEffectsOf(row) || Play(row.ReleaseEffect, "fly", from, loop: true) is not { } image)
        {
            end?.Invoke(false);
            return;
        }
        image.Node.Rotation = UtilsExtend.AngleByVector(from, to);
        image.Node.MoveTo(to, FlightSeconds).OnComplete(() =>
        {
            releaseFlyImage(image);
            end?.Invoke(true);
        });
    }

    /// <summary>Loops an effect on a combatant, until its time is up or the combatant dies. Without frames, the end action never runs.</summary>
    public void BuffEffect(string name, Role target, long durationMills, Action? end)
    {
        if (Play(name, "buff", target.Chest, loop: true) is not { } image)
        {
            return;
        }
        (Appearance bearer, long endMills) = (new(target), UtilsExtend.CurTimeOfMills() + durationMills);
        UIManager.NewRoundTask(TickMills, timer =>
        {
            if (bearer.Role is { dead: false } && UtilsExtend.CurTimeOfMills() < endMills)
            {
                image.Node.Position = target.Chest;
                return;
            }
            timer.Cancel();
            releaseFlyImage(image);
            end?.Invoke();
        });
    }

    public SrcAnimator getFlyImage()
    {
        SrcAnimator image = flyBatleImgList.TryDequeue(out SrcAnimator? idle) ? idle : hitTextPool.PlaceTemplate(TopUI.FlyTemplate).Add<SrcAnimator>();
        (image.Node.Rotation, image.Enabled) = (0, true);

        // Behind the floating texts, which must stay legible.
        image.Node.SendToBack();
        return image;
    }

    public void releaseFlyImage(SrcAnimator image)
    {
        (image.Node.LocalPosition, image.Enabled) = (TopUI.rangeStore, false);
        flyBatleImgList.Enqueue(image);
    }

    internal bool ShowsEffectsOf([NotNullWhen(true)] Skill? row) =>
        Node.ActiveInHierarchy && OptionPage.skillEffectSwitch && row is { ReleaseEffect: not "" };

    internal void PlaySound(string clip, float volume)
    {
        if (Clock.RealTime >= soundRestsUntil.GetValueOrDefault(clip))
        {
            soundRestsUntil[clip] = Clock.RealTime + SoundGap;
            Extend.PlaySound(clip, volume);
        }
    }

    SrcAnimator? Play(string name, string kind, Vector2 position, bool loop)
    {
        if (ResourcesLoader.LoadAtlas($"skill_p/{name}/{kind}") is not { Length: > 0 } frames)
        {
            return null;
        }
        SrcAnimator image = getFlyImage().SetClips(frames, animationSpeed, loop).setNativeSize();
        image.Node.Position = position;
        return image;
    }

    void PlayOnce(Skill? row, string kind, Vector2 position, Action<bool>? end)
    {
        if (!ShowsEffectsOf(row) || Play(row.ReleaseEffect, kind, position, loop: false) is not { } image)
        {
            end?.Invoke(false);
            return;
        }
        playing[image] = end;
        image.OnComplete(() => EndEffect(image, played: true), delete: true);
    }

    void EndEffect(SrcAnimator image, bool played)
    {
        Action<bool>? end = playing[image];
        playing.Remove(image);
        releaseFlyImage(image);
        end?.Invoke(played);
    }

    void CutEffectsShort()
    {
        foreach (var (image, _) in playing)
        {
            EndEffect(image, played: false);
        }
    }
}
