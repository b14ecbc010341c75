using System.Buffers;
using System.Globalization;
using System.Text;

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
    /// own (unassigned, private, a noncharacter, a combining mark without a base). EdgeBlank: a blank at either end.</summary>
    public enum Fault { Blank, Hidden, Undrawn, EdgeBlank }

    /// <summary>Draws nothing, yet is neither a blank nor default-ignorable.</summary>
    const int BrailleBlank = 0x2800;

    public static bool LookAsWritten(string name) => FaultOf(name) is null;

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
                or UnicodeCategory.ParagraphSeparator || rune.Value == BrailleBlank || IsDefaultIgnorable(rune.Value))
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

    /// <summary>Why the name cannot be an account's, as the player reads it; null when it can.</summary>
    public static string? AccountRefusal(string name) => FaultOf(name) switch
    {
        null => null,
        Fault.Blank or Fault.Hidden => "账号不能全是空格，也不能含有控制字符或看不见的字符",
        Fault.Undrawn => "账号不能含有无法正常显示的字符",
        _ => "账号的开头和结尾不能是空格",
    };

    /// <summary>Why the name cannot be a character's, as the player reads it; null when it can.</summary>
    public static string? CharacterRefusal(string name) => FaultOf(name) switch
    {
        null => null,
        Fault.Blank => "名字不能为空",
        Fault.Hidden => "名字不能含有控制字符或看不见的字符",
        Fault.Undrawn => "名字不能含有无法正常显示的字符",
        _ => "名字的开头和结尾不能是空格",
    };
}
