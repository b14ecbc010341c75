namespace Data;

[Record]
public sealed partial class ReqAccountRegister
{
    public string? Account;
    public string? Passwd;
    public string? DeviceId;
    public int Version;
    public string? DeviceType;
    public string? DeviceName;
}

[Record]
public sealed partial class ResAccountRegister
{
    /// <summary>Empty on success, else the reason as the player reads it.</summary>
    public string? ErrMsg;

    public bool Succeed;
}

[Record]
public sealed partial class ReqLoginToGame
{
    public string? Account;
    public string? Passwd;
    public int Version;
    public string? DeviceId;
    public string? SdkUid;
}

[Record]
public sealed partial class ResLoginToGame
{
    /// <summary>The server's copy of the character, if it has one.</summary>
    public RoleData? Data;

    public string? Token;

    /// <summary>
    /// Without a token, the reason of the refusal as the player reads it. With one the login is granted, and a text here
    /// is what the player reads on entering (why the server sends no character, when its copy could not be read).
    /// </summary>
    public string? ErrMsg;

    public bool NeedIdCard;
    public int AccountId;
}

[Record]
public sealed partial class ReqFindUserAccount;

[Record]
public sealed partial class ResFindUserAccount
{
    /// <summary>The accounts registered from this device.</summary>
    public List<UserAccountBean> Beans = [];
}

[Record]
public sealed partial class UserAccountBean
{
    public string? Account;
    public string? Pwd;
}
