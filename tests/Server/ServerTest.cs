namespace Lanxiao.Tests.Server;

/// <summary>A fresh server for each test, which must end without having logged a fault.</summary>
public abstract class ServerTest : IDisposable
{
    protected ServerTest() => Server = new TestServer(Time);

    protected SimulatedTime Time { get; } = new();

    protected TestServer Server { get; }

    public void Dispose()
    {
        Server.Dispose();
        Assert.Empty(Server.Errors);
        GC.SuppressFinalize(this);
    }

    protected void Restart()
    {
        Server.Stop();
        Server.Start();
    }
}
