using System.Buffers;
using System.Globalization;
using System.Text;
using Lanxiao.Logic.Player;

namespace Lanxiao.Server.Game;

/// <summary>
/// Which account and character names can be told apart by how they look. A name holds only characters that draw
/// something: letters, digits, punctuation and symbols of assigned code points, blanks between them, and combining marks
/// after a base. A control character, a direction override, a zero-width character or a filler is not seen, or turns the
/// text around it ("‮侠客" reads "客侠"), so a name that holds one could pass for another; so could a name with a blank
/// at either end. Nor is a name of blanks alone a name. Case counts, and look-alike letters of other scripts (a Cyrillic
/// "а" for a Latin "a") are names of their own, as they are in the game's text.
/// </summary>
static partial class Names
{
    /// <summary>Blank: empty or blanks alone. Hidden: a character that draws nothing. Undrawn: one that has no look of its
    /// own (unassigned, private, a noncharacter, a combining mark without a base). EdgeBlank: a blank at either end.
    /// Length: too long as written, or too short or too long as stored.</summary>
    public enum Fault { Blank, Hidden, Undrawn, EdgeBlank, Length }

    /// <summary>An account's name: what the login form takes, in UTF-16 units.</summary>
    public const int ShortestAccount = 4, LongestAccount = 10;

    /// <summary>
    /// Draw nothing, or stand for what cannot be drawn, yet are neither blanks nor default-ignorable: the braille blank,
    /// the object replacement and replacement characters, the musical null notehead, the hieroglyph blanks and the
    /// Khitan filler.
    /// </summary>
    static readonly int[] DrawNothing = [0x2800, 0xFFFC, 0xFFFD, 0x1D159, 0x13441, 0x13442, 0x16FE4];

    public static Fault? FaultOf(string name)
    {
        if (string.IsNullOrWhiteSpace(name))
        {
            return Fault.Blank;
        }
        Fault? found = null;
        bool afterBase = false;
        for (ReadOnlySpan<char> rest = name; !rest.IsEmpty;)
        {
            if (Rune.DecodeFromUtf16(rest, out Rune rune, out int length) != OperationStatus.Done)
            {
                return Fault.Hidden;
            }
            rest = rest[length..];
            UnicodeCategory category = Rune.GetUnicodeCategory(rune);
            if (category is UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.LineSeparator
                or UnicodeCategory.ParagraphSeparator || DrawNothing.Contains(rune.Value) || IsDefaultIgnorable(rune.Value))
            {
                return Fault.Hidden;
            }
            bool isMark = category is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark;
            if (category is UnicodeCategory.OtherNotAssigned or UnicodeCategory.PrivateUse or UnicodeCategory.Surrogate || (isMark && !afterBase))
            {
                found = Fault.Undrawn;
            }
            afterBase = isMark ? afterBase : !Rune.IsWhiteSpace(rune);
        }
        return found ?? (char.IsWhiteSpace(name[0]) || char.IsWhiteSpace(name[^1]) ? Fault.EdgeBlank : null);
    }

    /// <summary>
    /// The fault of a name that must also be of <paramref name="shortest"/> to <paramref name="longest"/> UTF-16 units
    /// as stored (<see cref="Normal"/>). The length as written is bounded first, before any other work, so that a form
    /// holding thousands of marks costs no more than reading it; a client never sends more than it stores.
    /// </summary>
    public static Fault? FaultOf(string name, int shortest, int longest) =>
        name.Length > longest ? Fault.Length
        : FaultOf(name) ?? (Normal(name).Length is var stored && stored >= shortest && stored <= longest ? null : Fault.Length);

    /// <summary>Why the name cannot be an account's, as the player reads it; null when it can.</summary>
    public static string? AccountRefusal(string name) => FaultOf(name, ShortestAccount, LongestAccount) switch
    {
        null => null,
        Fault.Length => "账号须为4到10个字符",
        Fault.Blank or Fault.Hidden => "账号不能全是空格，也不能含有控制字符或看不见的字符",
        Fault.Undrawn => "账号不能含有无法正常显示的字符",
        _ => "账号的开头和结尾不能是空格",
    };

    /// <summary>Why the name cannot be a character's, as the player reads it; null when it can. A save holds as long a
    /// name as the game gives.</summary>
    public static string? CharacterRefusal(string name) => FaultOf(name, 1, DataBase.RoleData.LongestName) switch
    {
        null => null,
        Fault.Length => "名字太长了",
        Fault.Blank => "名字不能为空",
        Fault.Hidden => "名字不能含有控制字符或看不见的字符",
        Fault.Undrawn => "名字不能含有无法正常显示的字符",
        _ => "名字的开头和结尾不能是空格",
    };
}
