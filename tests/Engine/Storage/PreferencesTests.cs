/*
 * Checks that preferences reach the disk, survive failed writes and cope with damaged files.
 * Preferences saves from a background thread through the FailingWriter, which fails at the step a
 * test chooses. Its notices arrive from that thread too, hence the concurrent queue and the
 * waiting with SpinUntil.
 */
using System.Collections.Concurrent;
using Lanxiao.Engine.Storage;

namespace Lanxiao.Tests.Engine.Storage;

public sealed class PreferencesTests : IDisposable
{
    /// <summary>
    /// An upper limit for slow machines; the waits end as soon as their condition holds.
    /// </summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    readonly TempFolder folder = new();
    readonly FailingWriter writer = new();
    readonly ConcurrentQueue<string> notices = [];

    string FilePath => folder["preferences.json"];

    public void Dispose() => folder.Dispose();

    [Fact]
    public void ValuesAndRemovalsSurviveARestart()
    {
        const string Awkward = "{\"Data\":\"a+b\\\n岚😀\"}";
        using (Preferences preferences = Open())
        {
            preferences.Set("同意协议", Awkward);
            preferences.Set("empty", "");
            // Half of a surrogate pair has no valid UTF-8 form. It must not spoil the saving of
            // the other values.
            preferences.Set("half a character", "\uD83D");
            preferences.Set("gone", "soon");
            preferences.Remove("gone");
        }

        using Preferences reopened = Open();
        Assert.Equal(Awkward, reopened.Get("同意协议"));
        Assert.Equal((true, false, ""), (reopened.Has("empty"), reopened.Has("gone"), reopened.Get("gone")));
    }

    [Theory]
    [InlineData(WriteStep.Create)]
    [InlineData(WriteStep.Fill)]
    [InlineData(WriteStep.Flush)]
    [InlineData(WriteStep.Replace)]
    public void AFailedWriteKeepsTheOldFileIsShownAndIsTriedAgainUnasked(WriteStep step)
    {
        using Preferences preferences = Open();
        preferences.Set("save", "old");
        Assert.True(preferences.Flush());
        string before = File.ReadAllText(FilePath);

        // Has to come before Set, or the background thread could save "new" successfully first.
        writer.FailsAt = step;
        preferences.Set("save", "new");
        Assert.True(SpinWait.SpinUntil(() => !notices.IsEmpty, Patience));
        Assert.False(preferences.Flush());
        Assert.Equal(before, File.ReadAllText(FilePath));
        // The failed Flush adds no second notice, so a lasting failure is reported once.
        Assert.Contains("存档写入失败", Assert.Single(notices));

        writer.FailsAt = null;
        Assert.True(SpinWait.SpinUntil(() => notices.Count == 2, Patience));
        // Nothing was called since the writer recovered. The file is read right after the second
        // notice, so that notice must follow the finished write.
        Assert.Contains("new", File.ReadAllText(FilePath));
    }

    [Fact]
    public void EveryDamagedFileIsSetAsideAsItWas()
    {
        // Some of these are valid JSON of the wrong shape, such as a list or a number as value.
        string[] damaged = ["", "\0\0\0\0", "{\"save\": \"cut", "[]", "{\"save\": 1}", "{\"save\": null}"];
        foreach (string content in damaged)
        {
            File.WriteAllText(FilePath, content);
            using Preferences preferences = Open();
            Assert.False(preferences.Has("save"));
            preferences.Set("save", "fresh");
        }
        // Strict comparison allows no extra files, so the good file written at the end of each
        // round must not be set aside, and the six damaged ones need different names.
        Assert.Equivalent(damaged, Directory.GetFiles(folder.Path, "*damaged*").Select(File.ReadAllText), strict: true);
    }

    Preferences Open() => new(FilePath, writer, notices.Enqueue);
}
