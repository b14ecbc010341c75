using System.Collections;

namespace Lanxiao.Host.Foundation;

public static partial class UtilsExtend
{
    /// <summary>Sets a node's one listener for a kind of pointer event.</summary>
    public static void OnEvent(this Node obj, PointerEventKind tp, Action<PointerEvent> callBack) =>
        obj.TryFindComponent<PointerEvents>().Set(tp, callBack);

    public static Node EventCancel(this Node obj)
    {
        obj.Get<PointerEvents>()?.Clear();
        return obj;
    }

    public static Node EventCancel(this Node obj, PointerEventKind tp)
    {
        obj.Get<PointerEvents>()?.Remove(tp);
        return obj;
    }

    /// <summary>The pointer in a node's space. Screen and world are one space, so <paramref name="worldCamera"/> changes nothing.</summary>
    public static Vector2 CurClickPosition(this Node parent, bool worldCamera = false) => parent.ToLocal(App.Current.Input.PointerPosition);

    public static Node? GetClickObj() => App.Current.Input.Selected;

    /// <summary>Moves a node just above the pointer, if the topmost collider there has the tag.</summary>
    public static void ObjCastRayPosition(this Node obj, string tag)
    {
        Vector2 pointer = App.Current.Input.PointerPosition;
        if (Collider.Cast(pointer)?.Tag == tag)
        {
            obj.Position = pointer + new Vector2(0, 0.1f);
        }
    }

    /// <summary>Walks the children until the callback returns false.</summary>
    public static void AllChild(this Node parent, Func<Node, bool>? func) => _ = func is null || parent.Children.ToList().TrueForAll(func.Invoke);

    /// <summary>Walks a subtree, every node after its descendants. A false ends only the level on which it is returned.</summary>
    public static void FindAllChild(this Node father, Func<Node, bool>? action)
    {
        for (int i = 0; action is not null && i < father.Children.Count; i++)
        {
            Node child = father.Children[i];
            child.FindAllChild(action);
            if (!action(child))
            {
                return;
            }
        }
    }

    /// <summary>Hides every child, or destroys it at the end of the frame, and counts them.</summary>
    public static int CloseAllChild(this Node partent, bool destory = false)
    {
        for (int i = 0; i < partent.Children.Count; i++)
        {
            if (destory)
            {
                partent.Children[i].Destroy();
            }
            else
            {
                partent.Children[i].Active = false;
            }
        }
        return partent.Children.Count;
    }

    public static Node? GetRootObjInScene(string name) => Stage.Current.Scene.Children.FirstOrDefault(root => root.Name == name);

    /// <summary>Walks below each root of the scene, until a root's last call returns false.</summary>
    public static void GetAllChildInScene(Func<Node, bool> call) => Stage.Current.Scene.AllChild(root =>
    {
        bool goOn = true;
        root.FindAllChild(node => goOn = call(node));
        return goOn;
    });

    /// <summary>
    /// Shows and fills row <paramref name="index"/> of a list, reusing a child where there is one; row 0 first hides all the others.
    /// </summary>
    /// <returns>The next index.</returns>
    public static int ReloadViewListWithOldChild(this Node content, int index, Node template, Action<Node>? dosomething)
    {
        int rows = index == 0 ? content.CloseAllChild() : content.Children.Count;
        Node row = index < rows ? content.Children[index] : template.Place(content);
        row.Active = true;
        dosomething?.Invoke(row);
        return index + 1;
    }

    /// <summary>As the other form, with the first child as the template.</summary>
    public static int ReloadViewListWithOldChild(this Node content, int index, Action<Node>? dosomething) =>
        content.ReloadViewListWithOldChild(index, content.Children[0], dosomething);

    /// <summary>Redraws a whole list, one row an item. Without a template the first child serves as one.</summary>
    public static void ShowRows<T>(this Node content, IEnumerable<T> items, Action<Node, T> fill, Node? template = null)
    {
        content.CloseAllChild();
        foreach (var (index, item) in items.Index())
        {
            content.ReloadViewListWithOldChild(index, template ?? content.Children[0], row => fill(row, item));
        }
    }

    /// <summary>The node's component of a class, added when it has none.</summary>
    public static T TryFindComponent<T>(this Node obj)
        where T : Component, new() =>
        obj.Get<T>() ?? obj.Add<T>();

    /// <summary>An array as long as the atlas, filled from the front with the sprites of a name, or with all.</summary>
    public static Sprite?[] AllSprite(this SpriteAtlas atlas, string? name = null)
    {
        Sprite?[] sprites = [.. atlas.Sprites.Where(sprite => string.IsNullOrEmpty(name) || sprite.Name == name)];
        Array.Resize(ref sprites, atlas.Sprites.Count);
        return sprites;
    }

    /// <summary>A frame-stepped task that waits, runs an action and then waits for what that returns.</summary>
    public static IEnumerator Invoker<T>(Func<T>? action, float sec)
    {
        if (sec > 0)
        {
            yield return Wait.Seconds(sec);
        }
        if (action is not null)
        {
            yield return action();
        }
    }
}
