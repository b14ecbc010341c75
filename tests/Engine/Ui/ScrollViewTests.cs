/*
 * Checks scrolling by drag, flick, wheel, bar and code. NewList builds ten button rows of 100 in a
 * clipped window of 200, which leaves a scroll range of 800, and the tests move the list through
 * Game and read the content's position. The vertical position is 1 at the top and 0 at the bottom,
 * while the horizontal one grows from 0 to 1.
 */
using Lanxiao.Engine.Ui;

namespace Lanxiao.Tests.Engine.Ui;

public class ScrollViewTests : WidgetFixture
{
    [Fact]
    public void ADragOnAButtonScrollsInsteadOfClickingAndAFlickGlidesToRest()
    {
        ScrollView view = NewList(vertical: true);
        view.Content.Children[1].Add(new DragNoter(Events));
        Game.Drag("row1", new Vector2(0, 100));
        Game.Wait(1);
        Assert.Equal(100, view.Content.AnchoredPosition.Y, 0.5);
        // The row's own listener hears of the drag although the view scrolls, and no "row1" shows
        // that the button did not fire.
        AssertEvents("begin", "end");

        Game.Drag("row2", new Vector2(0, 100), flick: true);
        Game.Wait(4);
        // The list stood at 100 and the drag adds 100, so at least another 100 must come from
        // gliding; 800 is the end.
        Assert.InRange(view.Content.AnchoredPosition.Y, 300, 800);
        Game.Stage.NeedsDrawing = false;
        Game.Wait(1);
        // A list at rest must not ask for drawing again.
        Assert.False(Game.Stage.NeedsDrawing);
    }

    [Fact]
    public void ContentSpringsBackFromAPullAndAfterShrinking()
    {
        ScrollView view = NewList(vertical: true);
        Game.Drag("row0", new Vector2(0, -150));
        // Beyond 1 means that the content is pulled past its top edge.
        Assert.True(view.VerticalPosition > 1);
        Game.Wait(1);
        Assert.Equal(1, view.VerticalPosition, 0.0001);

        view.VerticalPosition = 0;
        Assert.Equal(800, view.Content.AnchoredPosition.Y, 0.01);
        view.Content.Children.Skip(1).ToList().ForEach(row => row.Active = false);
        Game.Step(2);
        // One row of 100 is shorter than the window, so the old offset of 800 has to fall back to
        // 0 and the bar has nothing to show.
        Assert.Equal(0, view.Content.AnchoredPosition.Y, 0.01);
        Assert.False(view.Bar!.Node.Active);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheWheelTheBarAndCodeAllMoveTheListAndReportIt(bool vertical)
    {
        ScrollView view = NewList(vertical);
        Vector2 reported = default;
        view.Scrolled = position => reported = position;

        Game.Scroll("row0", 100);
        Assert.Equal(vertical ? 0 : 1, vertical ? reported.Y : reported.X, 0.0001);
        // The list stands at its end, where the first row is clipped away, so the click has to
        // bring the row into view first.
        Game.Click("row0");
        Game.Click("row9");
        AssertEvents("row0", "row9");
        Game.Click("bar");
        // A click on the middle of the bar moves the list to its middle.
        Assert.Equal(0.5, vertical ? reported.Y : reported.X, 0.001);
    }

    ScrollView NewList(bool vertical)
    {
        Node viewport = Box(Scene, "list", 100, 200, 200, 200).Add<Clip>().Node;
        Node content = Box(viewport, "content", 0, 0, 200, 200);
        // UnitY is (0, 1), the top left corner. The content then grows down or to the right, and
        // an anchored position of zero is the start of the list.
        content.AnchorMin = content.AnchorMax = content.Pivot = Vector2.UnitY;
        content.AnchoredPosition = Vector2.Zero;
        content.Add<LineLayout>(vertical ? new ColumnLayout() : new RowLayout());
        content.Add(new FitToContent { Width = !vertical, Height = vertical });
        for (int i = 0; i < 10; i++)
        {
            AddButton(Box(content, $"row{i}", 0, 0, 100, 100));
        }
        Node track = Box(Scene, "bar", 400, 200, 200, 200);
        ScrollBar bar = track.Add(new ScrollBar { Vertical = vertical, Handle = track.AddChild("handle").Stretch() });
        ScrollView view = viewport.Add(new ScrollView { Content = content, Vertical = vertical, Horizontal = !vertical, Bar = bar });
        // Lets the layout and the fitted size settle before a test measures or scrolls.
        Game.Step(2);
        return view;
    }

    sealed class DragNoter(List<string> events) : Component, IDragListener
    {
        public void OnBeginDrag(PointerEvent pointer) => events.Add("begin");

        public void OnEndDrag(PointerEvent pointer) => events.Add("end");
    }
}
