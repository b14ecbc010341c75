/*
 * Declares the records for listing, reading, deleting and claiming the rewards of mail. A mail is
 * referred to by its MailId text: the three action requests carry ids as map keys with a flag
 * each, while their answers carry plain lists of ids.
 */
namespace Data;

/// <summary>The mail records belong to the protocol, but no request carries them.</summary>
[Record]
public sealed partial class Mail
{
    public string? MailId;
    public string? Msg;
    public bool Read;
    public bool TakeReward;
    public List<string> ItemList = [];
    public long SendTime;
    public long EndTime;
    public string? Title;
}

[Record]
public sealed partial class NewMailNotify
{
    public List<Mail> MailList = [];
}

[Record]
public sealed partial class ReqMailList;

[Record]
public sealed partial class ResMailList
{
    public List<Mail> MailList = [];
}

[Record]
public sealed partial class ReqReadMail
{
    /// <summary>
    /// Keyed by id, so one request names a mail at most once.
    /// </summary>
    public OrderedMap<string, bool> MailUidList = [];
}

[Record]
public sealed partial class ResReadMail
{
    public List<string> MailUidList = [];
}

[Record]
public sealed partial class ReqDeleteMail
{
    public OrderedMap<string, bool> MailUidList = [];
}

[Record]
public sealed partial class ResDeleteMail
{
    public List<string> MailUidList = [];
}

[Record]
public sealed partial class ReqTakeRewardMail
{
    public OrderedMap<string, bool> MailUidList = [];
}

[Record]
public sealed partial class ResTakeRewardMail
{
    public List<string> MailUidList = [];
    /// <summary>
    /// Ids kept apart from MailUidList, so a reader of this answer has two lists to go through.
    /// </summary>
    public List<string> TimeOutList = [];
}
