namespace Data;

[Record]
public sealed partial class ReqUploadPlayerData
{
    public string? Token;

    /// <summary>The gzip of the marshalled <see cref="RoleData"/>.</summary>
    public List<byte> ZipPlayerData = [];
}

[Record]
public sealed partial class ResUploadPlayerData
{
    public bool BanLogin;
    public string? ErrorMsg;
    public bool Succeed;

    /// <summary>Orders the client to reset its character.</summary>
    public bool ClearLocal;
}

[Record]
public sealed partial class ReqCheckNameUsed
{
    public string? Name;
}

[Record]
public sealed partial class ResCheckNameUsed
{
    /// <summary>Empty when the name may be taken, else the reason as the player reads it.</summary>
    public string? Msg;
}
