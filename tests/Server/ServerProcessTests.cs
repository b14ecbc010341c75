/*
 * Runs the server as a separate process to test its command line, its announcement of the port and
 * its way of ending, and uses the fixture's server in this process for the data folder's file
 * modes and a damaged database. Child processes are started through one helper that redirects all
 * three streams, so a test can read what was announced, close the input or inspect the errors.
 */
using System.Diagnostics;
using System.Runtime.Versioning;
using Lanxiao.Server;
using Lanxiao.Server.Storage;

namespace Lanxiao.Tests.Server;

public class ServerProcessTests : ServerTest
{
    /// <summary>
    /// Bounds each wait on a child, so that one that hangs fails its test and doesn't stall the
    /// run.
    /// </summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <summary>
    /// Runs the assembly that holds the server type under the dotnet host, so the child is the same
    /// build the tests refer to.
    /// </summary>
    static Process Launch(params string[] arguments) => Process.Start(
        new ProcessStartInfo("dotnet", [typeof(GameServer).Assembly.Location, .. arguments])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;

    [Fact]
    public async Task AChildAnnouncesItsPortAndEndsWhenItsInputCloses()
    {
        using Process child = Launch("--data-dir", Server.DataDir, "--urls", "http://127.0.0.1:0", "--child");
        // Port 0 lets the system choose a free port, so the address is known only from the first
        // line of output. Reading it also waits until the child announces itself.
        string address = (await child.StandardOutput.ReadLineAsync().WaitAsync(Patience))!.Replace("Listening on ", "");
        Assert.True((await Server.Http.PostAsync(address + "/gameRequest/5", new FormUrlEncodedContent([]))).IsSuccessStatusCode);

        // Closing the input is the only signal to stop. The child must then exit with 0 and
        // nothing on its error stream.
        child.StandardInput.Close();
        await child.WaitForExitAsync().WaitAsync(Patience);
        Assert.Equal((0, ""), (child.ExitCode, await child.StandardError.ReadToEndAsync()));
    }

    /// <summary>
    /// DIR stands for the fixture's data folder and TAKEN for the address its server is listening
    /// on, which makes that port busy. The empty row starts the server with no arguments.
    /// </summary>
    [Theory]
    [InlineData("", "--data-dir")]
    [InlineData("--data-dir", "--data-dir")]
    [InlineData("--data-dir DIR --port 1", "--port")]
    [InlineData("--data-dir DIR --urls http://127.0.0.1:port", "127.0.0.1:port")]
    [InlineData("--data-dir DIR --content DIR/absent", "absent")]
    [InlineData("--data-dir DIR --urls http://TAKEN", "Cannot listen")]
    [InlineData("--data-dir DIR/server.json", "data folder")]
    public async Task ABadStartIsOneClearLine(string arguments, string expected)
    {
        using Process process = Launch([.. arguments.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(argument => argument.Replace("DIR", Server.DataDir).Replace("TAKEN", Server.Origin))]);
        await process.WaitForExitAsync().WaitAsync(Patience);

        Assert.Equal(1, process.ExitCode);
        // Exactly one line may remain after the final line break is trimmed, so a stack trace
        // would fail even if it held the expected words.
        Assert.Contains(expected, Assert.Single((await process.StandardError.ReadToEndAsync()).TrimEnd().Split('\n')));
    }

    [UnixFact]
    [UnsupportedOSPlatform("windows")]
    public void TheDataIsTheOwnersAloneAndAnOlderFolderIsTightened()
    {
        const UnixFileMode Folder = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
        const UnixFileMode Private = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        const UnixFileMode Readable = Private | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
        string[] files = [Database.FileName, $"{Database.FileName}-wal", $"{Database.FileName}-shm"];
        string PathOf(string file) => Path.Combine(Server.DataDir, file);
        void AssertPrivate(string[] which)
        {
            Assert.Equal(Folder, File.GetUnixFileMode(Server.DataDir));
            // The file's name is compared along with its mode, so that a failure tells which file
            // was wrong.
            Assert.All(which, file => Assert.Equal((file, Private), (file, File.GetUnixFileMode(PathOf(file)))));
        }

        // Stores a role, so that the write-ahead log has content and the level can be checked
        // after the restart.
        Server.SignUp("alice", new Data.RoleData { Level = 3 });
        AssertPrivate([.. files, ServerConfig.FileName]);

        // A crash leaves the -wal and -shm files behind, full, as an older server made them.
        byte[][] left = [.. files.Select(file => File.ReadAllBytes(PathOf(file)))];
        Assert.All(left[1..], content => Assert.NotEmpty(content));
        Server.Stop();
        File.SetUnixFileMode(Server.DataDir, Folder | UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute);
        foreach ((string file, byte[] content) in files.Zip(left))
        {
            File.WriteAllBytes(PathOf(file), content);
            File.SetUnixFileMode(PathOf(file), Readable);
        }
        // The operator's own file, which may belong to another user, keeps its mode.
        File.SetUnixFileMode(PathOf(ServerConfig.FileName), Readable);

        Server.Start();
        // The config file is left out this time: the next assertion expects it to stay readable by
        // others.
        AssertPrivate(files);
        Assert.Equal(Readable, File.GetUnixFileMode(PathOf(ServerConfig.FileName)));
        // The level comes back from the restored files, so tightening their modes hasn't cost any
        // data.
        Assert.Equal(3, Server.Login("alice").Data!.Level);
    }

    /// <summary>
    /// Starting on a file that isn't a database must fail with its path in the message and leave
    /// its content as it was, with no new database put in its place.
    /// </summary>
    [Fact]
    public void ADamagedDatabaseIsNamedAndLeftAlone()
    {
        Server.Stop();
        string path = Path.Combine(Server.DataDir, Database.FileName);
        File.WriteAllText(path, "not a database");

        Assert.Contains(path, Assert.Throws<StartupException>(Server.Start).Message);
        Assert.Equal("not a database", File.ReadAllText(path));
    }
}
