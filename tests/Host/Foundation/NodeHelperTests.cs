/*
 * Checks the helpers that fill lists, walk the scene, animate nodes and draw curves, on the scene
 * of a simulated app whose time moves only when a test runs it.
 */
using Lanxiao.Engine.Ui;
using Lanxiao.Host.Foundation;

namespace Lanxiao.Tests.Host.Foundation;

public sealed class NodeHelperTests : IDisposable
{
    readonly TestApp app = new();

    Node Scene => app.Stage.Scene;

    public void Dispose() => app.Dispose();

    [Fact]
    public void A_list_reuses_its_rows_and_hides_the_spare_ones()
    {
        Node list = Scene.AddChild("list");
        list.AddChild("row");
        // One list goes through all four texts, so each result depends on the last: "abc" makes
        // three rows, "x" hides two of them, "1234" shows them again and adds a fourth, and the
        // empty text hides all four.
        foreach (var (text, expected) in new[] { ("abc", "abc"), ("x", "x--"), ("1234", "1234"), ("", "----") })
        {
            list.ShowRows(text, (row, letter) => row.Name = $"{letter}");
            Assert.Equal(expected, string.Concat(list.Children.Select(row => row.Active ? row.Name : "-")));
        }
    }

    [Fact]
    public void The_walk_of_the_scene_passes_a_childless_root_and_a_false_ends_only_its_level()
    {
        Scene.AddChild("empty");
        Node b = Scene.AddChild("a").AddChild("b");
        b.AddChild("c");
        b.AddChild("d");
        var visited = new List<string>();

        UtilsExtend.GetAllChildInScene(node =>
        {
            visited.Add(node.Name);
            return node.Name != "c";
        });
        // Children come before their parent: the false on "c" skips its sibling "d", yet "b" is
        // still visited. The roots "empty" and "a" are not reported.
        Assert.Equal(["c", "b"], visited);
    }

    [Fact]
    public void Motions_end_on_their_targets()
    {
        Label label = Scene.AddChild("label").Add(new Label { Text = "1,200" });
        label.Node.Position = Vector2.Zero;
        label.NumTo(1500L, 1);
        label.Node.DoParabola(new Vector2(100, 0), 1);

        app.Run(0.5);
        Assert.InRange(int.Parse(label.Text.Replace(",", "")), 1201, 1499);
        // Halfway along, the parabola stands at its peak, 100 above the middle of the path.
        Assert.True(Vector2.Distance(new Vector2(50, 100), label.Node.Position) < 0.1f);
        // Runs to 1.1 seconds, past the end, so that overshooting would show.
        app.Run(0.6);
        Assert.Equal(("1,500", new Vector2(100, 0)), (label.Text, label.Node.Position));
    }

    [Fact]
    public void A_curve_of_space_points_leaves_out_its_start_and_ends_on_its_end()
    {
        Vector3 start = new(1, 1, 2), end = new(7, 9, 4);
        Assert.Empty(UtilsExtend.DrawCurve(start, end, 0));
        Assert.Equal([end], UtilsExtend.DrawCurve(start, end, 1));
        Assert.Equal(end, UtilsExtend.DrawCurve(start, end, 150)[^1]);

        // Halfway, with the control point at the ends' sum in x and z: ¼·1 + ½·8 + ¼·7 and ¼·2 + ½·6 + ¼·4.
        Vector3 middle = UtilsExtend.DrawCurve(start, end, 2)[0];
        Assert.Equal((6f, 4.5f), (middle.X, middle.Z));
        // The control point's height is random, between 0.1 and 0.5 of the ends' sum of 10, so y
        // lies between 3 and 5.
        Assert.InRange(middle.Y, 0.25f + 0.5f * 10 * 0.1f + 2.25f, 0.25f + 0.5f * 10 * 0.5f + 2.25f);
    }
}
