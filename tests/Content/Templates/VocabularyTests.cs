/*
 * Puts node trees built from the template words into a Showroom and checks them by screenshot, by
 * world rectangle and by click. A test shows a tree with Show, lets frames pass with Step or
 * Step(2) where a copy or a scroll must take effect, and then finds nodes by their path of names.
 * xUnit makes a new instance for each test, so no tree or button handler carries over from one to
 * the next, and Dispose ends the room.
 */
using Lanxiao.Engine.Drawing;
using Lanxiao.Engine.Ui;
using Lanxiao.Host.Widgets;
using static Lanxiao.Content.Templates.Vocabulary.Words;

namespace Lanxiao.Tests.Content.Templates;

public sealed class VocabularyTests : IDisposable
{
    readonly Showroom room = new();

    public void Dispose() => room.Dispose();

    [Fact]
    public void EveryWordDrawsWithItsTextInsideItsBox()
    {
        Node panels = room.Show(Gallery.Panels());
        panels.Find("left/password")!.Require<InputField>().Text = "secret";
        room.Hover("hovered");
        room.Screenshot("gallery-panels");
        room.Show(Gallery.OverLandscape());
        room.Screenshot("gallery-landscape");
        room.Show(Gallery.Question());
        room.Screenshot("gallery-dialog");

        // Collects the paths of the overflowing labels instead of counting them, so that a failure
        // names the labels to look at.
        Assert.Empty(room.VisibleLabels.Where(label => label.Overflows).Select(label => label.Node.Path));
    }

    [Fact]
    public void BoxesAreMeasuredFromTheParentsUpperLeftCorner()
    {
        Node page = room.Show(Group("page").With(Panel("outer", (20, 124, 840, 518)).With(Cell("inner", (32, 28, 72, 72)))));

        // Template boxes are x, y, width and height with y running down, while WorldRect starts at
        // its lower left corner with y running up. The inner box begins 20 + 32 = 52 from the left
        // and 124 + 28 = 152 from the top, so its lower edge lies at 720 - 152 - 72 = 496.
        Assert.Equal(new Rect(new Vector2(52, 720 - 152 - 72), new Vector2(72)), page.Find("outer/inner")!.WorldRect);
    }

    [Fact]
    public void ACopyOfTheFirstTabJoinsItsRowAndGroup()
    {
        Node tabs = room.Show(Tabs("tabs", (20, 78, 840, 38), Tab("first", "背包")));
        Node first = tabs.Children[0], second = first.Place(tabs);
        room.Step();

        room.Click(second);

        // If the copy had not joined the group, the first tab would stay chosen beside it and both
        // values would be true.
        Assert.Equal([false, true], new[] { first, second }.Select(tab => tab.Find("chosen")!.Active));
    }

    [Fact]
    public void ADialogBlocksWhatLiesBeneathAndOnlyItsCoverClosesIt()
    {
        Node beneath = room.Show(Button("beneath", (10, 10, 100, 40), "背包"));
        room.Show(Gallery.Question());
        var clicked = new List<string>();
        // Replaces the handler of each button in the scene, the one beneath included, so that the
        // list tells which button a click really reached.
        foreach (Button button in room.Stage.Scene.GetAllBelow<Button>())
        {
            button.Clicked = () => clicked.Add(button.Node.Name);
        }

        // Four clicks leave three names: the one aimed at the button beneath lands on the cover
        // "bg", and the one on the question's text reaches no button at all.
        room.ClickAt(beneath.WorldRect.Center);
        room.Click("确定分解该道具吗？");
        room.Click("yes");
        room.Click("close");

        Assert.Equal(["bg", "yes", "close"], clicked);
    }

    [Fact]
    public void ARenamedListStillScrollsAndShowsItsBarOnlyWhenLong()
    {
        Node list = room.Show(ScrollColumn("list", (0, 0, 300, 200), 8, Card("row", (0, 120))).Renamed("Viewport/Content", "view/con"));
        // One row of 120 fits into the height of 200. The copy placed below brings the rows to at
        // least 240, which is when the bar has to appear.
        Assert.False(list.Find("scrollBar")!.Active);

        Node last = list.Find("view/con/row")!.Place(list.Find("view/con")!);
        room.Step(2);
        // Position 0 is the bottom end of the scroll, so the last row must then sit on the list's
        // lower edge, narrower than the list by the room for the bar.
        list.Require<ScrollView>().VerticalPosition = 0;

        Assert.True(list.Find("scrollBar")!.Active);
        Assert.Equal(new Rect(list.WorldRect.Min, new Vector2(300 - ScrollBarRoom, 120)), last.WorldRect);
    }

    [Fact]
    public void ARecyclerShowsWholeCellsWithTheirNamesFromItsFirstRowToItsLast()
    {
        Node row = ItemRow(3).With(ItemCell("a"), ItemCell("b"), ItemCell("c"));
        Node list = room.Show(Recycler("list", (100, 100, 3 * 88 + ScrollBarRoom, 250), row, gap: 30));
        var recycler = list.Require<InfinityScrollView>();
        recycler.Setup(20);
        room.Step(2);
        Rect view = list.Find("view")!.WorldRect;

        Assert.Equal(view.TopLeft, list.Find("view/content/item_0/a/check")!.WorldRect.TopLeft);
        // Scrolls to the end, where item_19 is the last of the 20 cells. Both corners of its name
        // are checked, as one alone would miss a name that is half cut off.
        list.Require<ScrollView>().VerticalPosition = 0;
        room.Step(2);
        Rect lastName = list.Find("view/content/item_19/c/name")!.WorldRect;
        Assert.True(view.Contains(lastName.Min) && view.Contains(lastName.Max));
    }

    [Fact]
    public void TheUpdateScreenNeedsNoPackageButItsOwn()
    {
        Node screen = room.Show("hotupdate");
        screen.Find("pgsDownloader/val")!.Require<Image>().FillAmount = 5 / 12f;
        screen.Find("pgsDownloader/txtProgress")!.Require<Label>().Text = "5/12";
        room.Screenshot("update");
        screen.Find("Dialog")!.Active = true;
        room.Screenshot("update-failed");

        // An image without a sprite counts as passing, because its missing path is replaced by the
        // prefix itself.
        Assert.All(screen.GetAllBelow<Image>(), image => Assert.StartsWith("prefab_p/", image.Sprite?.Path ?? "prefab_p/"));
    }
}
