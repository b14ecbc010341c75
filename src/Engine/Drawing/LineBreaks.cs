using System.Text;

namespace Lanxiao.Engine.Drawing;

/// <summary>Where a line may end: between any two Chinese characters, but not inside a word or number, nor next to the wrong mark.</summary>
static class LineBreaks
{
    const string NeverFirst = "，。、；：？！）》」』】〕〉”’…—～·％,.;:?!)]}%";
    const string NeverLast = "（《「『【〔〈“‘([{";
    const int FirstIdeographic = 0x2E80;

    public static bool AreAllowedBetween(Rune before, Rune after)
    {
        if (Rune.IsWhiteSpace(after) || IsOneOf(NeverFirst, after) || IsOneOf(NeverLast, before))
        {
            return false;
        }
        return Rune.IsWhiteSpace(before) || before.Value >= FirstIdeographic || after.Value >= FirstIdeographic;
    }

    static bool IsOneOf(string marks, Rune rune) => rune.IsBmp && marks.Contains((char)rune.Value);
}
