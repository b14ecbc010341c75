/*
 * Checks what the app reads from its data directory at the start, what it writes there on
 * quitting, and which conditions keep it from starting. Start makes a TestApp on the test's
 * temporary folder, so a test can lay out files before it and read them afterwards, or start a
 * second app on what the first one left. Two tests need no app and use BuildSettings and LogFile
 * directly.
 */
using Lanxiao.Engine.Storage;

namespace Lanxiao.Tests.Engine;

public sealed class AppTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void QuitTellsTheComponentsOnceAndWhatTheySaveIsOnTheDisk()
    {
        using TestApp app = Start();
        SavesOnQuit saver = app.Stage.Scene.AddChild("root").Add<SavesOnQuit>();

        app.App.Quit();
        app.App.Quit();

        // The second Quit must not reach the component again. The file is read while the app is
        // still alive, so Quit itself has done the saving and not Dispose.
        Assert.Equal(1, saver.Quits);
        Assert.Contains("last words", File.ReadAllText(folder["preferences.json"]));
    }

    [Fact]
    public void ASaveThatFailsOnQuitIsShownAndTriedOnceMore()
    {
        var writer = new FailingWriter { FailsAt = WriteStep.Create };
        using (TestApp app = Start(writer))
        {
            app.Stage.Scene.AddChild("root").Add<SavesOnQuit>();
            app.App.Quit();
            Assert.Contains("存档未能写入", Assert.Single(app.Shell.Messages));
            // Lets the writer work again before the block ends, because the second attempt comes
            // when the app is disposed. The file is therefore read only after the block.
            writer.FailsAt = null;
        }
        Assert.Contains("last words", File.ReadAllText(folder["preferences.json"]));
    }

    [Fact]
    public void ADataDirectoryServesOneGameAtATimeAndKeepsItsDeviceId()
    {
        // The test holds the lock itself, in the place of a game that is already running. It is
        // released at the end of the block, so the later Start succeeds.
        using (DirectoryLock.Take(folder.Path))
        {
            Assert.Contains("游戏已在运行", Assert.Throws<StartupException>(() => Start()).Message);
        }
        string id = new('7', 32);
        File.WriteAllText(folder["device-id"], id);

        using TestApp app = Start();
        Assert.Equal(id, app.App.Device.Id);
    }

    [Fact]
    public void ThePlayerHearsOfADamagedSaveAndOneThatCannotBeOpenedStopsTheStart()
    {
        // The JSON breaks off inside a string. The app still starts, and its one message names the
        // file to which the damaged save was moved.
        File.WriteAllText(folder["preferences.json"], "{\"playerGameData\": \"H4sI");
        using (TestApp app = Start())
        {
            Assert.Contains(app.App.Preferences.SetAsideAs!, Assert.Single(app.Shell.Messages));
        }

        // A directory in the file's place cannot be opened as a save. CreateDirectory would itself
        // throw if the damaged file still lay there, so this step also relies on its having been
        // set aside.
        Directory.CreateDirectory(folder["preferences.json"]);
        Assert.Throws<StartupException>(() => Start());
    }

    [Fact]
    public void OnlyWebPagesAreOpened()
    {
        using TestApp app = Start();
        Array.ForEach(["", "file:///etc/passwd", "/bin/sh", "javascript:alert(1)", "https://example.org/store"], app.App.OpenPage);
        Assert.Equal([new Uri("https://example.org/store")], app.Shell.OpenedPages);
    }

    [Theory]
    [InlineData("{")]
    [InlineData("null")]
    [InlineData("{\"gameServer\": null}")]
    public void DamagedSettingsStopTheStartAndSparseOnesKeepTheDefaults(string damaged)
    {
        File.WriteAllText(folder["settings.json"], damaged);
        Assert.Throws<StartupException>(() => BuildSettings.Load(folder["settings.json"]));

        File.WriteAllText(folder["settings.json"], "{\"gameServer\": \"host:1\"}");
        // The whole objects are compared, so each setting that the file leaves out must have its
        // default value.
        Assert.Equal(new BuildSettings { GameServer = "host:1" }, BuildSettings.Load(folder["settings.json"]));
    }

    [Fact]
    public void TheLogStaysUnderItsCapAndKeepsTheNewestLines()
    {
        // Assert.Fail is the log's way of reporting trouble, so a problem with writing fails the
        // test instead of passing unseen.
        using (new LogFile(folder["logs/client.log"], Assert.Fail, cap: 1000))
        {
            for (int i = 1; i <= 200; i++)
            {
                EngineLog.Warning($"line {i}");
            }
        }
        // The 200 lines come to more than 3600 bytes, counting only the text from "[Warning]" on.
        // The sum covers the whole folder and may reach twice the cap, and the lower limit shows
        // that the log is not simply emptied when it is full.
        Assert.InRange(new DirectoryInfo(folder["logs"]).GetFiles().Sum(file => file.Length), 900, 2000);
        Assert.EndsWith("[Warning] line 200\n", File.ReadAllText(folder["logs/client.log"]));
    }

    TestApp Start(DurableWriter? writer = null) => new(options => options with { DataDirectory = folder.Path, Writer = writer ?? new() });

    /// <summary>
    /// Sets a preference only while the app is quitting, so its value reaches the disk only if the
    /// app saves after it has told the components.
    /// </summary>
    sealed class SavesOnQuit : Component
    {
        public int Quits { get; private set; }

        protected internal override void OnQuit()
        {
            Quits++;
            App.Current.Preferences.Set("save", "last words");
        }
    }
}
