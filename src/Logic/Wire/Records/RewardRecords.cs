namespace Data;

[Record]
public sealed partial class ReqGiftCodeReward
{
    public string? Code;
}

[Record]
public sealed partial class ResGiftCodeReward
{
    /// <summary>Empty on success, else the reason as the player reads it.</summary>
    public string? Msg;

    /// <summary>The items granted, as "id#count".</summary>
    public List<string> Reward = [];

    /// <summary>The code's id, which a character redeems only once. 0 is an invalid code.</summary>
    public long Uid;
}

[Record]
public sealed partial class ReqCheckAdWatched;

[Record]
public sealed partial class ResCheckAdWatched
{
    public bool Watched;
}

[Record]
public sealed partial class ReqWatchAdCallBack
{
    /// <summary>The reward that the advertisement was watched for.</summary>
    public string? Type;
}

[Record]
public sealed partial class ResWatchAdCallBack;
