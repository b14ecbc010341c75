/*
 * Checks two lists that show many rows with few nodes, InfinityScrollView with even rows and
 * EndlessScroll with uneven ones. The constructor builds a 300 by 500 list with a scrolling
 * content node, and each test adds the list component it needs. The tests then scroll or drag, and
 * compare the row nodes' places with the indices their fill callbacks put into the shared list.
 */
using Lanxiao.Engine.Ui;
using Lanxiao.Host.Widgets;

namespace Lanxiao.Tests.Host.Widgets;

public sealed class ListTests : IDisposable
{
    readonly HeadlessShell app = new();
    readonly List<int> filled = [];
    readonly Node list;
    readonly Node content;
    readonly Node row = new("row") { Size = new Vector2(300, 100) };

    public ListTests()
    {
        list = app.Stage.Scene.AddChild("list");
        list.Size = new Vector2(300, 500);
        content = list.AddChild("view").Stretch().AddChild("content");
        // Pivot and anchors sit at the top left, so rows further down have more negative Y values.
        content.SetPivotAndAnchors(Vector2.UnitY);
        list.Add(new ScrollView { Content = content, Vertical = true, Horizontal = false, Elastic = true });
    }

    public void Dispose() => app.Dispose();

    [Fact]
    public void A_recycling_list_refills_only_the_rows_that_come_into_view()
    {
        var view = list.Add(new InfinityScrollView { RowTemplate = row, itemGap = 5 });
        view.OnFill = (_, index) => filled.Add(index);
        view.Setup(30);
        // A row takes 100 + 5 = 105, so thirty make 3150 with the gap after the last one counted.
        // Seven nodes serve them all.
        Assert.Equal((7, 3150), (content.Children.Count, content.GetHeight()));

        Assert.Equal([7], FilledAt(105));
        Assert.Equal([0], FilledAt(0));
        // 2650 is 3150 - 500, the very bottom, where the seven nodes hold the last seven rows, 23
        // to 29.
        Assert.Equal(Enumerable.Range(23, 7), FilledAt(2650));
        Assert.Equal(-29 * 105, content.Find("item_29")!.LocalPosition.Y);

        view.Show(3);
        Assert.Equal(["item_0", "item_1", "item_2"], content.Children.Where(child => child.Active).Select(child => child.Name));
        // A negative count acts as an empty list and hides the nodes instead of failing.
        view.Setup(-4);
        Assert.DoesNotContain(content.Children, child => child.Active);
    }

    [Fact]
    public void An_extra_object_takes_a_place_between_the_rows()
    {
        var view = list.Add(new InfinityScrollView { RowTemplate = row, list_skip_Index = [3], list_skip_Object = [new Node("heading")] });
        view.Setup(10);

        // The heading takes the fourth place, at -300, and moves row 3 down to -400; eleven places
        // of 100 make 1100.
        Assert.Equal((-300, -400, 1100), (content.Find("heading")!.LocalPosition.Y, content.Find("item_3")!.LocalPosition.Y, content.GetHeight()));
    }

    [Fact]
    public void An_endless_list_places_uneven_rows_and_reports_a_pull_once()
    {
        var pulls = new List<EndlessScroll.Direction>();
        var view = list.Add(new EndlessScroll { ItemTemplate = row, TopPadding = 10, BottomPadding = 20, ItemSpacing = 5, IsPullTop = true, LabelOffset = 20 });
        (view.OnHeight, view.OnFill, view.OnPull) = (index => new[] { 100, 50, 150 }[index % 3], (index, _) => filled.Add(index), pulls.Add);
        view.InitData(0);
        view.InitData(3);
        // Each row starts after the one before it and a spacing of 5: 10, 10 + 100 + 5 = 115, 115
        // + 50 + 5 = 170. The last row's 150 and the bottom padding of 20 make the height 340.
        Assert.Equal([-10, -115, -170], content.Children.Where(child => child.Active).Select(child => child.AnchoredPosition.Y));
        Assert.Equal(340, content.GetHeight());

        view.InitData(300);
        app.Drag("list", new Vector2(0, -240));
        Assert.Equal([EndlessScroll.Direction.Top], pulls);
        app.Wait(1);
        view.MoveToSide(EndlessScroll.Direction.Bottom);
        app.Wait(1);
        Assert.Equal(299, filled[^1]);
    }

    /// <summary>
    /// Scrolls, lets one step pass and returns the indices filled by it. The result is the shared
    /// list itself, so it must be compared before the next call clears it.
    /// </summary>
    List<int> FilledAt(float offset)
    {
        filled.Clear();
        content.AnchoredPosition = new Vector2(0, offset);
        app.Step();
        return filled;
    }
}
