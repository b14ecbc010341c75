/*
 * Checks toggles, sliders and layouts as a player and as code would use them. Tests build widgets
 * under the fixture's scene, act through Game or through properties, and compare the reported
 * changes with AssertEvents, which starts afresh after each call. Layout sizes are read after a
 * single step.
 */
using Lanxiao.Engine.Ui;

namespace Lanxiao.Tests.Engine.Ui;

public class ControlTests : WidgetFixture
{
    [Fact]
    public void AGroupKeepsOneToggleOnAndReportsOnlyChanges()
    {
        ToggleGroup group = Scene.Add<ToggleGroup>();
        Toggle first = Tab("first", 0, group);
        Toggle second = Tab("second", 100, group);
        // Sets the starting state without an event, so the next AssertEvents can prove that
        // choosing the same tab again reports nothing.
        first.SetSilently(true);

        Game.Click("first");
        first.IsOn = true;
        AssertEvents();
        Game.Click("second");
        AssertEvents("first False", "second True");
        Assert.Equal([false, true], new[] { first, second }.Select(tab => tab.Node.Find("mark")!.Active));
        first.IsOn = true;
        // The toggle that goes off reports before the one that comes on.
        AssertEvents("second False", "first True");
    }

    [Fact]
    public void ACopyOfTheChosenTabJoinsTheGroupSwitchedOff()
    {
        Toggle first = Tab("first", 0, Scene.Add<ToggleGroup>());
        first.SetSilently(true);
        Toggle copy = first.Node.Place(Scene).Require<Toggle>();

        Assert.Equal((true, false, false), (first.IsOn, copy.IsOn, copy.Node.Find("mark")!.Active));
        copy.IsOn = true;
        // The copy shares the group and so switches the first tab off, but it has no listener of
        // its own to report "True".
        AssertEvents("first False");
    }

    [Fact]
    public void ASliderFollowsThePointerInWholeStepsAndCanBeHeldBackByItsListener()
    {
        Node node = Box(Scene, "slider", 100, 0, 200, 20);
        Slider slider = node.Add(new Slider { Max = 10, WholeNumbers = true, FillNode = node.AddChild("fill").Stretch() });
        // The listener corrects the value through SetSilently, because a normal change would call
        // it again.
        slider.Changed = value => slider.SetSilently(MathF.Min(value, 7));

        Game.ClickAt(new Vector2(163, 10));
        // The pointer is 63 of 200 along, which is 3.15 of 10 and rounds to 3. The fill is then 3
        // / 10 of 200.
        Assert.Equal((3, 60), (slider.Value, MathF.Round(slider.FillNode!.Size.X)));
        Game.Drag(new Vector2(163, 10), new Vector2(500, 300));
        Assert.Equal(7, slider.Value);
        slider.Max = 0;
        // A range of zero must give an empty fill and not the result of 0 / 0.
        Assert.Equal((0, 0), (slider.Value, slider.FillNode.Size.X));
    }

    [Fact]
    public void LayoutsSkipHiddenChildrenAndNestedOnesSettleTogether()
    {
        Node column = Box(Scene, "column", 0, 0, 100, 10);
        column.Add(new ColumnLayout { Spacing = 5, StretchAcross = true });
        column.Add<FitToContent>();
        Node grid = column.AddChild("grid").Add(new GridLayout { CellSize = new Vector2(30), Spacing = new Vector2(5) }).Node;
        grid.Add<FitToContent>();
        Node[] cells = [.. Enumerable.Range(0, 4).Select(i => grid.AddChild($"{i}"))];
        Label text = column.AddChild("text").Add(new Label { Text = "一二三四五六", FontSize = 20, LineSpacing = 1, Wrap = true });
        text.Node.Add<FitToContent>();

        Game.Step();
        // Three cells of 30 with gaps of 5 fill the width of 100, so four cells make two rows, 65
        // high. Six characters of 20 need two lines, 40 high.
        Assert.Equal(65 + 5 + 40, column.Size.Y);
        Assert.Equal(new Vector2(0, -35), cells[3].Position - cells[0].Position);

        cells[1].Active = false;
        text.Text = "一";
        Game.Step();
        Assert.Equal(30 + 5 + 20, column.Size.Y);
        // The hidden cell gives up its place, and the last one moves to the third column, at 2 *
        // 35.
        Assert.Equal(new Vector2(70, 0), cells[3].Position - cells[0].Position);
    }

    Toggle Tab(string name, float x, ToggleGroup group)
    {
        Node node = Box(Scene, name, x, 0, 90, 40);
        return node.Add(new Toggle { Group = group, ShownWhenOn = [node.AddChild("mark")], Changed = on => Events.Add($"{name} {on}") });
    }
}
