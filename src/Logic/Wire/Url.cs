namespace Lanxiao.Logic.Wire;

/// <summary>The game server's requests. Each sends the record "Req" + its name and is answered with "Res" + its name.</summary>
public enum Url
{
    AccountRegister = 0,
    LoginToGame = 1,
    UploadPlayerData = 2,
    ServerNotice = 3,
    CheckAdWatched = 4,
    ServerTimeNow = 5,
    GiftCodeReward = 6,
    RankList = 7,
    OnlineState = 8,
    CheckNameUsed = 9,
    UploadIllegal = 10,
    FindUserAccount = 11,
    WatchAdCallBack = 12,
}
