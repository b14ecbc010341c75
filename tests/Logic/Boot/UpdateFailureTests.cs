/*
 * Checks that an update that fails leads to the retry dialog and leaves the installed files as
 * they were. The main test boots once to fill the cache, publishes version 11, applies one fault
 * from Faults, and then repairs the release and retries. A second test cuts the connection with a
 * hand-written server, and a third follows the dialog's two buttons.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Lanxiao.Engine.Packages;

namespace Lanxiao.Tests.Logic.Boot;

public sealed class UpdateFailureTests : UpdateScenario
{
    /// <summary>
    /// Each fault is applied after version 11 is published, so an edited package no longer matches
    /// the hash that its manifest gives.
    /// </summary>
    static readonly Dictionary<string, Action<UpdateFailureTests>> Faults = new()
    {
        ["dead server"] = test => test.Installation.Server.Stop(),
        ["no manifest"] = test => File.Delete(test.Published.Content.ManifestFile),
        ["garbage manifest"] = test => test.EditManifest(_ => "<html>"),
        ["manifest without items"] = test => test.EditManifest(_ => """{"Version":11}"""),
        ["climbing name"] = test => test.EditManifest(json => json.Replace("drop_p", "../../x")),
        ["name unlike its key"] = test => test.EditManifest(json => json.Replace("\"drop_p\":", "\"other_p\":")),
        ["bad hash"] = test => test.EditManifest(json => json.Replace("\"Hash\":\"", "\"Hash\":\"../")),
        ["newer without logic"] = test => test.EditManifest(json => json.Replace("scripts_p", "other_p")),
        ["no package"] = test => File.Delete(test.Published.Content.FileOf("drop_p")),
        ["garbage package"] = test => test.EditPackage(_ => "<html>Please sign in to this network</html>"u8.ToArray()),
        ["half a package"] = test => test.EditPackage(bytes => bytes[..^20]),
        ["one wrong byte"] = test => test.EditPackage(bytes => [.. bytes[..^17], 0, .. bytes[^16..]]),
        ["another package"] = test => test.EditPackage(_ => PackageFormat.Write("etc_p", [])),
        ["yesterday's package"] = test => File.Copy(test.Shipped.Content.FileOf("drop_p"), test.Published.Content.FileOf("drop_p"), overwrite: true),
    };

    /// <summary>
    /// Taken from the table's keys, so a new entry there becomes a test case by itself.
    /// </summary>
    public static TheoryData<string> FaultNames => [.. Faults.Keys];

    [Theory]
    [MemberData(nameof(FaultNames))]
    public void AFaultEndsInTheRetryDialogWithTheInstallationIntact(string fault)
    {
        Boot().Dispose();
        string[] installed = InstalledFiles();
        Published.Text("drop_p", "second").Publish(11);
        Faults[fault](this);

        using BootedGame game = Launch();
        AwaitRetryDialog(game);
        // The requests must stay the same for two seconds: the game waits for the player and does
        // not retry by itself.
        string asked = Transfers;
        game.Wait(2);
        Assert.Equal(asked, Transfers);
        Assert.Equal(installed, InstalledFiles());
        Assert.Equal(Shipped.Manifest, StoredVersion(game));

        // These two lines undo whichever fault was applied: the server runs again, and the package
        // and manifest are written anew.
        Installation.Server.Start();
        Published.Text("drop_p", "second").Publish(11);
        game.Click("btnOk");
        game.Boot();
        Assert.Equal("second", TextOf(game, "drop_p"));
    }

    [Fact]
    public async Task AConnectionThatIsCutLeavesNothingInTheCache()
    {
        Boot().Dispose();
        string[] installed = InstalledFiles();
        Published.Text("drop_p", "second").Publish(11);
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        // Serves exactly two connections in this order: the whole manifest, then half of drop_p.
        Task served = Task.Run(() =>
        {
            Answer(listener, Encoding.UTF8.GetBytes(Published.Manifest), share: 1);
            Answer(listener, File.ReadAllBytes(Published.Content.FileOf("drop_p")), share: 0.5);
        });

        using (BootedGame game = Launch())
        {
            // Port 0 above let the system choose a free port, so the address is known only now,
            // and must be set before the update asks for it.
            game.App.Settings.UpdateServer = listener.LocalEndpoint.ToString()!;
            AwaitRetryDialog(game);
            Assert.Equal(installed, InstalledFiles());
        }
        // Brings up any exception from the server task, which would otherwise go unseen.
        await served;
    }

    [Fact]
    public void EachRetryAsksAgainAndCancelQuits()
    {
        File.Delete(Published.Content.ManifestFile);
        using BootedGame game = Launch();
        AwaitRetryDialog(game);
        game.Click("btnOk");
        AwaitRetryDialog(game);
        Assert.Equal("UpdateManifest.txt UpdateManifest.txt", Transfers);

        game.Click("btnCancel");
        Assert.True(game.App.HasQuit);
    }

    static void Answer(TcpListener listener, byte[] body, double share)
    {
        using TcpClient client = listener.AcceptTcpClient();
        var request = new StreamReader(client.GetStream());
        // Reads the request up to the empty line that ends its headers, or to the end of the
        // stream.
        while (request.ReadLine() is { Length: > 0 })
        {
        }
        // The header promises the full length whatever the share, so a client sees that a smaller
        // body was cut off.
        client.GetStream().Write(Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nConnection: close\r\nContent-Length: {body.Length}\r\n\r\n"));
        client.GetStream().Write(body, 0, (int)(body.Length * share));
    }

    /// <summary>
    /// Sorted because GetFiles promises no order; each entry compares path and length, not content.
    /// </summary>
    string[] InstalledFiles() =>
        [.. Directory.GetFiles(CacheFolder, "*", SearchOption.AllDirectories).Order().Select(file => $"{file} {new FileInfo(file).Length}")];

    void EditManifest(Func<string, string> edit) => File.WriteAllText(Published.Content.ManifestFile, edit(Published.Manifest));

    void EditPackage(Func<byte[], byte[]> edit) =>
        File.WriteAllBytes(Published.Content.FileOf("drop_p"), edit(File.ReadAllBytes(Published.Content.FileOf("drop_p"))));
}
