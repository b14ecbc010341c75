/*
 * Declares the exchanges for the server's notice, its clock and the heartbeat. Their requests have
 * no fields, and ServiceProvider checks Sec before using it.
 */
namespace Data;

[Record]
public sealed partial class ReqServerNotice;

[Record]
public sealed partial class ResServerNotice
{
    public string? Notice;
}

[Record]
public sealed partial class ReqServerTimeNow;

[Record]
public sealed partial class ResServerTimeNow
{
    /// <summary>Whole seconds since 1970 UTC.</summary>
    public long Sec;
}

[Record]
public sealed partial class ReqOnlineState;

[Record]
public sealed partial class ResOnlineState;
