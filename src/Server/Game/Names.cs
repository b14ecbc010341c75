using System.Buffers;
using System.Globalization;
using System.Text;

namespace Lanxiao.Server.Game;

/// <summary>
/// Which account and character names can be told apart by how they look. A control character, a direction override or a
/// zero-width character is not seen, or turns the text around it ("‮侠客" reads "客侠"), so a name that holds one could
/// pass for another; nor is a name of blanks alone a name. Every other text is a name; case counts.
/// </summary>
static class Names
{
    public static bool LookAsWritten(string name) => !string.IsNullOrWhiteSpace(name) && !HasHiddenCharacter(name);

    public static bool HasHiddenCharacter(string name)
    {
        for (ReadOnlySpan<char> rest = name; !rest.IsEmpty;)
        {
            if (Rune.DecodeFromUtf16(rest, out Rune rune, out int length) != OperationStatus.Done
                || Rune.GetUnicodeCategory(rune) is UnicodeCategory.Control or UnicodeCategory.Format
                    or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator)
            {
                return true;
            }
            rest = rest[length..];
        }
        return false;
    }
}
