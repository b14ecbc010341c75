/*
 * Puts a small image, a red dot or a lock, on a node as a child, and hides it again. Showing goes
 * through ShowMark, which looks the child up by its fixed name and creates it only when none is
 * found. Hiding merely deactivates that child, so the next show can reuse it.
 */
namespace Lanxiao.Logic.Extensions;

public static partial class Extend
{
    public const string redDotName = "red dot of this parent";
    public const string lockofParentName = "locked Mark of parent";

    static readonly Vector2 redDotSize = new(20);
    /// <summary>
    /// 20 * 2 / 5 = 8 on each axis. Static initializers run in textual order, so this must stay
    /// below redDotSize.
    /// </summary>
    static readonly Vector2 offsetSize = redDotSize * 2 / 5;

    /// <summary>Shows a dot just inside a node's upper right corner, unless the node is hidden.</summary>
    public static void SetOnRedDot(this Node parent, Sprite? sprite = null)
    {
        if (parent.Active)
        {
            ShowMark(parent, redDotName, () => sprite ?? ResourcesLoader.Load<Sprite>("etc_p/red"), dot =>
            {
                dot.Node.LocalPosition = parent.Rect.Max - offsetSize;
                dot.Node.Size = redDotSize;
            });
        }
    }

    public static void SetRedDotOff(this Node parent) => parent.Find(redDotName)?.Active = false;

    /// <summary>Shows a lock in the middle of a node.</summary>
    public static void SetOnLock(this Node parent, Sprite? sprite = null) =>
        ShowMark(parent, lockofParentName, () => sprite ?? ResourcesLoader.Load<Sprite>("etc_p/locked"), mark => mark.SetNativeSize());

    public static void SetLockOff(this Node parent) => parent.Find(lockofParentName)?.Active = false;

    static void ShowMark(Node parent, string name, Func<Sprite?> sprite, Action<Image> layOut)
    {
        if (parent.Find(name) is { } existing)
        {
            // Sprite and layout stay as they were at creation; the callbacks are not run, so
            // nothing is loaded.
            existing.Active = true;
            return;
        }
        layOut(parent.AddChild(name).Add(new Image { Sprite = sprite(), CatchesPointer = false }));
    }
}
