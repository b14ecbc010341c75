/*
 * Sends requests through the game's own Http to a LocalServer, which TestApp reaches by a
 * LocalServerRoute set as its handler, and checks when the child process is started, replaced or
 * ended. AskTime posts the requests and returns their errors, while Children reads the process ids
 * out of the app's log. Between the two, a test kills the child, spoils its database or makes the
 * game give up. The server keeps its data in a temporary folder that belongs to the test.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Lanxiao.Desktop;
using Lanxiao.Engine.Net;
using Lanxiao.Server.Storage;

namespace Lanxiao.Tests.Desktop;

/// <summary>The real server as a child process, reached as the game reaches it.</summary>
public sealed class LocalServerTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly LocalServer server;
    readonly TestApp app;

    public LocalServerTests()
    {
        server = new LocalServer(AppContext.BaseDirectory, folder.Path, Installation.Packed);
        app = new TestApp(options => options with { HttpHandler = new LocalServerRoute(server) });
    }

    /// <summary>
    /// Takes the id from each log entry such as "process 4711: Listening", which gives 4711.
    /// Children that have since died stay in the list, so its length is the number of servers that
    /// came up and not of those still running.
    /// </summary>
    int[] Children =>
    [
        .. app.Log.Select(entry => Regex.Match(entry.Text, @"process (\d+): Listening"))
            .Where(greeting => greeting.Success)
            .Select(greeting => int.Parse(greeting.Groups[1].Value, CultureInfo.InvariantCulture)),
    ];

    public void Dispose()
    {
        // The order matters: first the app that sends requests, then the server that answers them,
        // and last the folder in which the server keeps its files.
        app.Dispose();
        server.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void A_server_that_died_is_brought_back_once_by_the_next_requests()
    {
        Assert.Null(AskTime(times: 1).Single());
        using (var child = Process.GetProcessById(Children.Single()))
        {
            child.Kill();
            // Makes sure that the process is gone before the next requests are sent. The test
            // below leaves this out on purpose.
            child.WaitForExit();
        }

        Assert.All(AskTime(times: 5), Assert.Null);
        // The first child and one replacement: the five requests must share a single restart
        // instead of starting a server each.
        Assert.Equal(2, Children.Length);
    }

    [Fact]
    public void Requests_sent_at_the_moment_of_its_death_reach_the_server_that_takes_its_place()
    {
        Assert.Null(AskTime(times: 1).Single());
        using (var child = Process.GetProcessById(Children.Single()))
        {
            // Not waited for: the game learns of the death only some time later.
            child.Kill();
        }

        Assert.All(AskTime(times: 5), Assert.Null);
        Assert.Equal(2, Children.Length);
    }

    [Fact]
    public void A_server_that_cannot_start_fails_the_request_and_is_tried_again_with_the_next()
    {
        File.WriteAllText(folder[Database.FileName], "not a database");
        Assert.Contains("本地服务器未能启动", AskTime(times: 1).Single());

        // With the spoiled file gone the same LocalServer must succeed, which shows that it does
        // not hold on to its earlier failure.
        File.Delete(folder[Database.FileName]);
        Assert.Null(AskTime(times: 1).Single());
    }

    [Fact]
    public void A_game_that_has_given_up_stops_its_server_and_starts_none()
    {
        server.RetireWhenGivenUp(app.App);
        Assert.Null(AskTime(times: 1).Single());
        // The process is looked up while it still runs, since GetProcessById throws for one that
        // has ended.
        using var child = Process.GetProcessById(Children.Single());

        app.App.GiveUp("游戏文件缺失或已损坏");
        Assert.True(child.WaitForExit(TimeSpan.FromSeconds(10)));
        Assert.All(AskTime(times: 2), error => Assert.Contains("本地服务器不再启动", error));
        Assert.Single(Children);
    }

    [Theory]
    [InlineData("at once")]
    [InlineData("once its database is made")]
    public void A_game_that_gives_up_before_it_asks_its_server_anything_ends_it_at_once_and_leaves_nothing_of_it(string when)
    {
        // A path inside the temporary folder that this server has to itself, so that its
        // disappearance can be watched.
        string data = folder["server"];
        using var early = new LocalServer(AppContext.BaseDirectory, data, Installation.Packed);
        early.RetireWhenGivenUp(app.App);
        Task<Uri> listening = early.WarmUp();
        if (when != "at once")
        {
            // Lets the start get as far as the database file, so that giving up meets a server
            // that already has something on the disk.
            SpinWait.SpinUntil(() => File.Exists(Path.Combine(data, Database.FileName)), TimeSpan.FromSeconds(10));
        }

        app.App.GiveUp("游戏文件缺失或已损坏");
        // Wait throws AggregateException only if the start failed or was cancelled. On a mere
        // timeout it returns false, and the assertion fails.
        Assert.Throws<AggregateException>(() => listening.Wait(TimeSpan.FromSeconds(10)));
        Assert.True(SpinWait.SpinUntil(() => !Directory.Exists(data), TimeSpan.FromSeconds(10)));
        Assert.DoesNotContain(app.Log, entry => entry.Text.Contains("Listening", StringComparison.Ordinal));
    }

    /// <returns>The error of each request.</returns>
    string?[] AskTime(int times)
    {
        const string Address = $"http://{LocalServerRoute.GameAddress}/gameRequest/5";
        // The whole batch is posted before the step, so the requests are under way together. The
        // array must be filled here, as a lazy sequence would post again each time it is read.
        Transfer[] transfers = [.. Enumerable.Range(0, times).Select(_ => app.App.Http.Post(Address, new WebForm(), TimeSpan.FromSeconds(10)))];
        app.Step();
        // One step must be enough to finish the batch. After that a null error means that the
        // request was answered.
        Assert.All(transfers, transfer => Assert.True(transfer.IsDone));
        return [.. transfers.Select(transfer => transfer.Error)];
    }
}
