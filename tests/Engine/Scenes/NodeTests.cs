/*
 * Checks the life cycle, copying, geometry and scene changes of nodes. Probe components write
 * their life cycle events to one static list, and Probe.Take returns and empties it, so each
 * expected string covers the time since the previous Take. Steps of the app drive what is
 * deferred, such as start events, destruction and scene loading.
 */
using Lanxiao.Engine.Drawing;

namespace Lanxiao.Tests.Engine.Scenes;

public sealed class NodeTests : IDisposable
{
    readonly TestApp app = new();

    /// <summary>
    /// The event list is static and outlives a test, so leftovers of an earlier one are thrown away
    /// here.
    /// </summary>
    public NodeTests() => Probe.Take();

    Node Scene => app.Stage.Scene;

    public void Dispose() => app.Dispose();

    [Fact]
    public void PlacingWakesTheActiveNodesAndTheOthersWhenFirstShown()
    {
        Node template = new Node("page").Add<Probe>().Node;
        template.AddChild("shy").Add(new Probe { HidesWhenWaking = true });
        template.AddChild("late").Add<Probe>().Node.Active = false;
        Assert.Equal("", Probe.Take());

        Node page = template.Place(Scene);
        // Parents wake before children. "shy" switches itself off while waking and so gets no
        // enable, and "late" is inactive and does not wake yet.
        Assert.Equal("page awake, page enable, shy awake", Probe.Take());
        page.Find("late")!.Active = true;
        page.Find("late")!.Active = false;
        app.Step();
        // Waking and enabling happen inside the setter, but start waits for the step. "late" is
        // hidden again by then and gets none.
        Assert.Equal("late awake, late enable, late disable, page start", Probe.Take());
        page.Find("shy")!.Active = true;
        app.Step();
        Assert.Equal("shy enable, shy start", Probe.Take());
    }

    [Fact]
    public void ACopyPointsAtItsOwnPartsAndHasNoListeners()
    {
        Node row = Scene.AddChild("row");
        row.Add(new Probe { Partner = row.AddChild("icon"), Stepped = () => { } });
        row.Find("icon")!.Add(new Probe { Partner = Scene });

        Node copy = row.Place(Scene);
        Assert.Same(copy.Find("icon"), copy.Require<Probe>().Partner);
        // A reference that leads out of the copied tree keeps its target; one that stays inside is
        // turned to the copy's own node.
        Assert.Same(Scene, copy.Find("icon")!.Require<Probe>().Partner);
        Assert.Null(copy.Require<Probe>().Stepped);
    }

    [Fact]
    public void DestructionWaitsForTheEndOfTheFrameAndSparesWhatNeverWoke()
    {
        Node node = Scene.AddChild("node").Add<Probe>().Node;
        Node asleep = node.AddChild("asleep");
        asleep.Active = false;
        asleep.Add<Probe>();
        app.Step();
        Probe.Take();

        node.Destroy();
        Assert.Single(Scene.Children);
        app.Step();
        Assert.Equal("node disable, node destroy", Probe.Take());
        Assert.True(asleep.IsDestroyed && Scene.Children.Count == 0);
    }

    [Fact]
    public void SizesFollowTheAnchorsAtOnceAndReparentingCanKeepTheWorldPlace()
    {
        Node panel = Scene.AddChild("panel").Stretch(new Insets(40, 10, 40, 10));
        panel.Active = false;
        Node child = panel.AddChild("child").Stretch(new Insets(100));
        // The insets add up to 40 + 100 and 10 + 100 on each side, which leaves 1000 by 500 of a
        // 1280 by 720 scene. The panel is inactive and no step has run, so sizes cannot depend on
        // either.
        Assert.Equal(new Rect(new Vector2(140, 110), new Vector2(1000, 500)), child.WorldRect);

        Node other = Scene.AddChild("other");
        (other.Scale, other.Rotation, other.Position) = (new Vector2(2), 90, new Vector2(30, 40));
        child.SetParent(other, keepWorldPlace: true);
        Assert.True(Vector2.Distance(child.WorldRect.Max, new Vector2(1140, 610)) < 0.01f);
        // The child now hangs under "other", so this would close a circle.
        Assert.Throws<InvalidOperationException>(() => other.SetParent(child));
    }

    [Fact]
    public void TheOldSceneIsGoneAndReportedBeforeTheNewOneWakes()
    {
        app.Stage.Scenes = [new("boot", root => root.AddChild("old").Add<Probe>()), new("game", root => root.AddChild("new").Add<Probe>())];
        app.Stage.SceneUnloaded += name => Probe.Events.Add($"{name} unloaded");
        app.Stage.Persistent.AddChild("kept").Add<Probe>();
        app.Stage.LoadScene(0);
        app.Step(2);
        Probe.Take();

        app.Stage.LoadScene("game");
        Assert.Equal("", Probe.Take());
        app.Step();
        app.App.Quit();
        // "new" has no start event, since its scene is loaded too late in the step for one.
        Assert.Equal("old disable, old destroy, boot unloaded, new awake, new enable, new quit, kept quit", Probe.Take());
    }
}
