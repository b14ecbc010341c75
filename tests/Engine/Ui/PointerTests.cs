/*
 * Checks how pointer and back presses find their target. Tests lay out overlapping boxes, click,
 * drag or hover through Game, and compare what the handlers wrote to Events. A press goes to the
 * topmost node that blocks the pointer and from there up to the nearest handler; later siblings
 * lie on top. The last test covers the shell itself, which refuses a click by name that a player
 * could not make.
 */
using Lanxiao.Engine.Ui;

namespace Lanxiao.Tests.Engine.Ui;

public class PointerTests : WidgetFixture
{
    [Fact]
    public void AClickGoesToTheTopmostNodeAndBubblesToTheNearestHandler()
    {
        Node root = Scene.AddChild("root").Stretch();
        root.Add<PointerEvents>().Set(PointerEventKind.Click, _ => Events.Add("root"));
        AddButton(Box(root, "under", 0, 0, 100, 100));
        Node over = AddButton(Box(root, "over", 50, 0, 100, 100)).Node;
        over.AddChild("icon").Stretch().Add<Image>();
        Box(root, "caption", 0, 0, 400, 100).Add(new Label { Text = "文字不挡" });
        Box(root, "panel", 200, 0, 100, 100).Add<Image>();

        // At 75 both buttons overlap and the later one wins through its icon. At 250 the panel
        // blocks but has no handler, so the root gets the click. The caption covers all three
        // points and stops none.
        Array.ForEach([25, 75, 250], x => Game.ClickAt(new Vector2(x, 50)));
        AssertEvents("under", "over", "root");

        over.Require<Button>().Enabled = false;
        Game.ClickAt(new Vector2(75, 50));
        Assert.Same(over, Game.Input.Selected);
        over.Require<Button>().Destroy();
        Game.ClickAt(new Vector2(75, 50));
        // A single "root" for two clicks: the disabled button swallowed the first, and the second
        // passed on because the button was gone.
        AssertEvents("root");
    }

    [Fact]
    public void HitsFollowRotationAndClipping()
    {
        Node bar = AddButton(Box(Scene, "bar", 100, 190, 200, 20)).Node;
        bar.Rotation = 90;
        Node window = Box(Scene, "window", 500, 0, 50, 50).Add<Clip>().Node;
        AddButton(Box(window, "wide", 0, 0, 200, 50));

        // Turned about its centre at (200, 200), the bar reaches from 100 to 300 in height and
        // just from 190 to 210 in width.
        Assert.Same(bar, Game.Stage.NodeAt(new Vector2(200, 290)));
        Assert.Null(Game.Stage.NodeAt(new Vector2(290, 200)));
        Assert.NotNull(Game.Stage.NodeAt(new Vector2(540, 10)));
        // The child reaches to 700, but its parent clips it at 550.
        Assert.Null(Game.Stage.NodeAt(new Vector2(560, 10)));
    }

    [Fact]
    public void ADragRunsThroughItsEventsAndCancelsTheClick()
    {
        PointerEvents source = Box(Scene, "source", 0, 0, 100, 100).Add<PointerEvents>();
        Array.ForEach(Enum.GetValues<PointerEventKind>(), kind => source.Set(kind, _ => Events.Add(kind.ToString())));
        Box(Scene, "bin", 200, 0, 100, 100).Add<PointerEvents>().Set(PointerEventKind.Drop, _ => Events.Add("bin"));

        Game.Drag("source", new Vector2(200, 0));
        // Distinct removes the repeated Drag events. The drop goes to the node under the pointer
        // and comes before the source's EndDrag.
        Assert.Equal(["Enter", "Down", "BeginDrag", "Drag", "Exit", "Up", "bin", "EndDrag"], Events.Distinct());
        Events.Clear();
        Game.Drag("source", new Vector2(30, 0));
        Assert.DoesNotContain("Click", Events);
    }

    [Fact]
    public void AButtonFiresOnlyWhenReleasedOverItself()
    {
        Button button = AddButton(Box(Scene, "ok", 0, 0, 100, 100));
        Game.Drag("ok", new Vector2(200, 0));
        AssertEvents();
        Game.Drag("ok", new Vector2(20, 0));
        // A small move inside the button still clicks, unlike on the node with drag handlers
        // above.
        AssertEvents("ok");

        Game.Hover("ok");
        Game.Input.PressPointer();
        Assert.True(button is { IsHovered: true, IsPressed: true });
        // Lets go without a click, although the pointer is over the button.
        Game.Input.ReleaseAll();
        Assert.True(button is { IsHovered: false, IsPressed: false });
        AssertEvents();
    }

    [Fact]
    public void AShortPressOfEscapeIsSeenByExactlyOneStepUnlessSomethingTakesIt()
    {
        Scene.AddChild("watch").Add(new BackWatcher(Events));
        Game.PressEscape();
        AssertEvents("back");

        Game.Input.BackOverride = () => Events.Add("taken");
        Game.PressEscape();
        AssertEvents("taken");
    }

    [Fact]
    public void TheShellSaysWhyItCannotClick()
    {
        AddButton(Box(Scene, "twin", 0, 0, 50, 50));
        AddButton(Box(Scene, "twin", 60, 0, 50, 50));
        AddButton(Box(Scene, "away", 120, 0, 50, 50)).Node.Active = false;
        AddButton(Box(Scene, "under", 200, 0, 50, 50)).Node.AddChild("text").Stretch().Add(new Label { Text = "<color=red>确定</color>" });
        // The label is found by its visible text without the colour tag, and the click lands on
        // the button around it.
        Game.Click("确定");
        AssertEvents("under");
        Box(Scene, "cover", 190, 0, 100, 100).Add<Image>();

        foreach ((string target, string why) in new[] { ("twin", "ambiguous"), ("away", "hidden"), ("确定", "covered by \"cover\""), ("x", "no") })
        {
            Assert.Contains(why, Assert.Throws<InvalidOperationException>(() => Game.Click(target)).Message);
        }
        // An error logged by the engine makes the next Wait throw, so it cannot pass unnoticed in
        // a test.
        EngineLog.Error("surprise");
        Assert.Contains("surprise", Assert.Throws<InvalidOperationException>(() => Game.Wait(0.1)).Message);
    }

    sealed class BackWatcher(List<string> events) : Component, IFixedStepHandler
    {
        public void OnFixedStep()
        {
            // Adds an entry in each step that sees the press, so a press lasting two steps would
            // be noted twice.
            if (InputRouter.Current.BackHeld)
            {
                events.Add("back");
            }
        }
    }
}
