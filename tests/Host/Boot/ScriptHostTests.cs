/*
 * Tests how ScriptHost finds, creates, binds and calls logic classes by name, with this test
 * assembly shared as the logic. Probe writes each event it receives into one string, so a single
 * comparison checks which events arrived, how often and in what order. The last two tests load
 * images instead, one from bytes and one from a signed file. ScriptHost is static, so each test
 * shares the assembly anew and disposes the host afterwards.
 */
using Lanxiao.Engine.Ui;
using ScriptAdapter;

namespace Lanxiao.Tests.Host.Boot;

/// <summary>This assembly plays the logic package.</summary>
public sealed class ScriptHostTests : IDisposable
{
    readonly TestApp app = new();

    public ScriptHostTests() => ScriptHost.Share(typeof(Probe).Assembly);

    public void Dispose()
    {
        app.Dispose();
        ScriptHost.Dispose();
    }

    [Fact]
    public void AddingALogicComponentRunsNoConstructorAndActivatesTheNode()
    {
        Node node = app.Stage.Scene.AddChild("node");
        // Switched off first, so that the assertion below shows that Add itself activates the
        // node.
        node.Active = false;
        Probe probe = node.Add<DerivedProbe>();

        Assert.True(node.Active);
        // The initialiser sets this to true, so false means that the object was made without
        // running it.
        Assert.False(probe.Constructed);
        Assert.Same(node, probe.Node);
        Assert.Equal("awake enable visible ", probe.Events);
        Assert.Same(probe, node.Get<DerivedProbe>());
        // The lookup goes by the exact class: a DerivedProbe is not found as a Probe.
        Assert.Null(node.Get<Probe>());
        Assert.Equal(typeof(DerivedProbe).FullName, node.Require<ScriptBehaviour>().ToString());
    }

    [Fact]
    public void AHostWakesOnceWhenLookedUpAndForwardsItsEventsButNoFrames()
    {
        // The template is inactive, so nothing wakes on placing it; the first lookup of Probe does
        // that, and activating the node afterwards must not wake it again.
        var template = new Node("screen") { Active = false };
        template.Add(new ScriptBehaviour { Name = typeof(Probe).FullName! });
        Node node = template.Place(app.Stage.Scene);
        Probe probe = node.Require<Probe>();
        Assert.True(probe.Constructed);

        node.Active = true;
        app.Step(2);
        app.Stage.SendFocus(false);
        app.Stage.SendPause(true);
        // Probe does not implement IDragListener, so these calls go to its host, which passes on
        // the begin. Probe has no OnEndDrag, and the end is dropped without an error.
        node.Require<IDragListener>().OnBeginDrag(default!);
        node.Require<IDragListener>().OnEndDrag(default!);
        app.App.Quit();
        node.DestroyNow();

        // There is no "frame" in spite of two steps and Probe's OnFrame, and "awake" stands there
        // once.
        Assert.Equal("awake enable visible start focus-False pause-True drag quit invisible disable destroy ", probe.Events);
        Assert.Empty(app.Errors);
    }

    [Fact]
    public void AHostOfAnUnknownClassFailsOnceAndStaysUnbound()
    {
        ScriptBehaviour host = app.Stage.Scene.AddChild("node").Add(new ScriptBehaviour { Name = "No.Such" });
        app.Step();
        Assert.Null(host.Node.Get<Probe>());
        // Single also proves that the lookup above, which came after the failure, did not log it a
        // second time.
        Assert.Contains("KeyNotFoundException: No.Such", Assert.Single(app.Errors));
        // The engine's own classes are not found by name, only those of the logic.
        Assert.Null(ScriptHost.GetType(typeof(ScriptBehaviour).FullName!));
    }

    [Fact]
    public void CallsByNameMatchTheArgumentCountAndIgnoreWhatIsMissing()
    {
        string probe = typeof(Probe).FullName!;
        Assert.Equal(5, ScriptHost.Invoke<int>(probe, "Sum", null, [2, 3]));
        // With one argument the one-parameter Sum answers 2; with two, the other adds 2 and 3.
        Assert.Equal(2, ScriptHost.Invoke<int>(probe, "Sum", null, [2]));
        Assert.Null(ScriptHost.Invoke<string>(probe, "Missing", null, []));
        Assert.Null(ScriptHost.Invoke<string>("No.Such", "Sum", null, []));
        // A missing class or method gives null, but a result of the wrong type throws.
        Assert.Throws<InvalidCastException>(() => ScriptHost.Invoke<string>(probe, "Sum", null, [2]));
        Assert.IsType<Probe>(ScriptHost.Instantiate(probe, []));
    }

    [Fact]
    public void AnEmptyImageLeavesNoDomainAndADamagedOneAnEmptyDomain()
    {
        // An empty image is refused with an exception and leaves no domain, so the call after it
        // fails too. Three bytes of rubbish are logged instead: the domain exists, but the
        // completion callback must not run.
        Assert.Throws<ArgumentException>("dllBytes", () => ScriptHost.LoadAssembly([]));
        Assert.False(ScriptHost.IsInit);
        Assert.Throws<TypeInitializationException>(() => ScriptHost.Call("Any", "Method", null, []));

        ScriptHost.LoadAssembly([1, 2, 3], complete: () => Assert.Fail("completed"));
        Assert.True(ScriptHost.IsInit);
        Assert.Equal(["加载程序集失败"], app.Errors);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnImageInAFileRunsOnlyWithItsSignature(bool genuine)
    {
        using var folder = new TempFolder();
        using var key = Installation.OpenKey();
        byte[] image = File.ReadAllBytes(typeof(HUResources).Assembly.Location);
        File.WriteAllBytes(folder["logic.dll"], image);
        // The false signature comes from the right key but covers a single zero byte, so only the
        // check against the image can tell it apart.
        File.WriteAllBytes(folder["logic.dll.sig"], key.Sign(genuine ? image : [0]));
        File.WriteAllBytes(folder["logic.pdb"], []);
        app.App.Settings.VerificationKey = key.VerificationKey;

        // Set by the completion callback alone, so it stays false when the image is refused.
        bool loaded = false;
        app.Stage.Tasks.Start(app.Stage.Scene, ScriptHost.LoadAssembly(folder["logic.dll"], () => loaded = true));
        app.Step(5);
        Assert.Equal(genuine, loaded);
    }

    /// <summary>
    /// Events starts as null, and appending to null gives just the appended text. Each entry ends
    /// in a space, which the expected strings must include.
    /// </summary>
    public class Probe : Component, IFrameHandler
    {
        public bool Constructed { get; } = true;

        public string? Events { get; private set; }

        public static int Sum(int a) => a;

        public static int Sum(int a, int b) => a + b;

        public void OnFrame() => Events += "frame ";

        public void OnBeginDrag(PointerEvent pointer) => Events += "drag ";

        protected internal override void OnAwake() => Events += "awake ";

        protected internal override void OnEnable() => Events += "enable ";

        protected internal override void OnStart() => Events += "start ";

        protected internal override void OnDisable() => Events += "disable ";

        protected internal override void OnDestroy() => Events += "destroy ";

        protected internal override void OnQuit() => Events += "quit ";

        protected internal override void OnFocus(bool focused) => Events += $"focus-{focused} ";

        protected internal override void OnPause(bool paused) => Events += $"pause-{paused} ";

        protected internal override void OnVisible() => Events += "visible ";

        protected internal override void OnInvisible() => Events += "invisible ";
    }

    public sealed class DerivedProbe : Probe;
}
