using Lanxiao.Engine.Drawing;
using Lanxiao.Engine.Ui;

namespace Lanxiao.Tests.Support;

public partial class HeadlessShell
{
    static readonly float[] ProbeShares = [0.5f, 0.25f, 0.75f, 0.02f, 0.98f];

    /// <summary>
    /// The one node that a player could mean: by name or end of path, else by its whole text, else by a part of it.
    /// Among several, those that are covered or out of reach do not count.
    /// </summary>
    public Node Find(string target)
    {
        List<Node> named = [.. AllNodes().Where(node => $"/{node.Path}".EndsWith($"/{target}", StringComparison.Ordinal))];
        List<Node>[] readings =
        [
            named.FindAll(node => node.ActiveInHierarchy),
            [.. ShownLabels().Where(label => label.PlainText.Trim() == target).Select(label => label.Node)],
            [.. ShownLabels().Where(label => label.PlainText.Contains(target, StringComparison.Ordinal)).Select(label => label.Node)],
        ];

        // A part of a text never stands in for a covered button that bears the whole of it.
        foreach (List<Node> matches in readings[1].Count > 0 || readings[0].Count > 0 ? readings[..2] : readings)
        {
            List<Node> open = matches.FindAll(node => OpenPointOn(node) is not null);
            open = open.Count > 0 ? open : matches.FindAll(IsScrolledAway);
            open = open.Count > 1 && open.FindAll(node => node.GetAbove<Control>() is not null) is { Count: > 0 } controls ? controls : open;
            if (open.DistinctBy(node => node.GetAbove<Control>()?.Node ?? node).Count() > 1)
            {
                throw Failure($"\"{target}\" is ambiguous: {string.Join(", ", open)}.");
            }
            if (open.Count > 0)
            {
                return open[0];
            }
        }
        return readings.SelectMany(matches => matches).LastOrDefault()
            ?? throw Failure(named.Count > 0 ? $"\"{target}\" is hidden: {string.Join(", ", named)}." : $"There is no \"{target}\".");
    }

    /// <summary>Scrolls the lists around a node until it shows.</summary>
    public void Reveal(Node node)
    {
        foreach (ScrollView view in ScrollViewsAround(node))
        {
            view.Reveal(node);
        }
    }

    /// <summary>Whether the pointer can get at the node where it is now.</summary>
    public bool CanReach(Node node) => OpenPointOn(node) is not null;

    static IEnumerable<ScrollView> ScrollViewsAround(Node node) =>
        node.AndAncestors().Select(above => above.Get<ScrollView>()).OfType<ScrollView>().Where(view => node.IsInside(view.Content));

    static Rect? VisiblePart(Node node)
    {
        Rect rect = node.WorldRect.Grown(new Vector2(0.01f));
        foreach (Node frame in node.AndAncestors().Where(above => above.Parent is null || above.Get<Clip>() is { IsRunning: true }))
        {
            if (!rect.Overlaps(frame.WorldRect))
            {
                return null;
            }
            rect = Rect.Between(Vector2.Max(rect.Min, frame.WorldRect.Min), Vector2.Min(rect.Max, frame.WorldRect.Max));
        }
        return node.ActiveInHierarchy ? rect : null;
    }

    List<Node> AllNodes()
    {
        Stage.SettleLayouts();
        return [.. Stage.Scene.Subtree(), .. Stage.Persistent.Subtree()];
    }

    IEnumerable<Label> ShownLabels() => AllNodes()
        .Select(node => node.Get<Label>())
        .OfType<Label>()
        .Where(label => label is { IsRunning: true, Text: not "", Color.A: > 0 })
        .Where(label => !label.Node.AndAncestors().Any(above => above.Get<GroupAlpha>() is { Alpha: 0 }));

    bool IsScrolledAway(Node node) => VisiblePart(node) is null && ScrollViewsAround(node).LastOrDefault() is { } view && CanReach(view.Viewport);

    Vector2 PointOn(Node node)
    {
        Stage.SettleLayouts();
        if (OpenPointOn(node) is null)
        {
            Reveal(node);
        }
        return OpenPointOn(node) ?? throw Failure(VisiblePart(node) is { } part
            ? $"\"{node}\" is covered by \"{Stage.NodeAt(part.Center)}\"."
            : $"\"{node}\" is {(node.ActiveInHierarchy ? "out of view" : "hidden")}.");
    }

    // Best is a point at which the click goes where the node's own would; a container is content with any of its children.
    Vector2? OpenPointOn(Node node)
    {
        if (VisiblePart(node) is not { } part)
        {
            return null;
        }
        Node? handler = node.HandlerOf(PointerEventKind.Click);
        return ProbeShares
            .SelectMany(_ => ProbeShares, (x, y) => part.Min + part.Size * new Vector2(x, y))
            .Select(point => (Point: point, Hit: Stage.NodeAt(point)))
            .Where(probe => !Covers(probe.Hit, node))
            .OrderBy(probe => probe.Hit.HandlerOf(PointerEventKind.Click) != handler)
            .Select(probe => (Vector2?)probe.Point)
            .FirstOrDefault();
    }

    bool Covers(Node? hit, Node node)
    {
        if (hit is null || hit.IsInside(node) || node.IsInside(hit))
        {
            return false;
        }
        if (node.GetAbove<Control>() is { } control && control == hit.GetAbove<Control>())
        {
            return false;
        }
        (Node Hit, Node Node) fork = hit.AndAncestors().Reverse().Zip(node.AndAncestors().Reverse()).First(pair => pair.First != pair.Second);
        return fork.Hit == Stage.Persistent || fork.Hit.SiblingIndex > fork.Node.SiblingIndex;
    }
}
