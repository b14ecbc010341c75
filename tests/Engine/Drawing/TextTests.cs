/*
 * Checks how text is laid out and how its markup is read: where lines break, which tags are
 * obeyed, how far a label shrinks, and that drawing goes on without fonts. Labels are made with
 * the fixture's Box and mostly read through their Block or Overflows, with no drawing. Only the
 * last test renders, to compare two screenshots.
 */
using Lanxiao.Engine.Drawing;
using Lanxiao.Engine.Ui;
using Lanxiao.Tests.Engine.Ui;

namespace Lanxiao.Tests.Engine.Drawing;

public class TextTests : WidgetFixture
{
    /// <summary>
    /// A line of 100 holds five characters of size 20. A comma may not start a line, so the
    /// character before it moves down too, as in "一二三四|五，六". Brackets and numbers hold together
    /// likewise, and a row of nothing but commas is broken at the edge after all.
    /// </summary>
    [Theory]
    [InlineData("一二三四五六", "一二三四五|六")]
    [InlineData("一二三四五，六", "一二三四|五，六")]
    [InlineData("一二三四《五》", "一二三四|《五》")]
    [InlineData("一二三四12345%", "一二三四|12345%")]
    [InlineData("一\r\n\n二", "一\r\n|\n|二")]
    [InlineData("，，，，，，，", "，，，，，|，，")]
    [InlineData("甲乙\t丙丁戊", "甲乙\t|丙丁戊")]
    [InlineData("甲\t一二三四五六七", "甲\t|一二三四五|六七")]
    public void LinesBreakWhereAChineseReaderExpects(string text, string lines)
    {
        Label label = Box(Scene, "text", 0, 0, 100, 100).Add(new Label { Text = text, FontSize = 20, Wrap = true, Alignment = Alignment.Left });
        // A character at offset 0 starts a line. The positions are taken from the last to the
        // first, because each inserted bar shifts all that follows it.
        IEnumerable<int> starts = Enumerable.Range(1, text.Length - 1).Where(i => label.Block.OffsetOf(i) == 0).Reverse();
        Assert.Equal(lines, starts.Aggregate(text, (marked, i) => marked.Insert(i, "|")));
    }

    [Fact]
    public void TagsNestAndAnythingElseStandsAsWritten()
    {
        const string Text = "<color=red>甲<color=#00FF00><size=30>乙</size></color>丙</color></color>丁<b>1<2";
        Assert.Equal("甲乙丙丁<b>1<2", Markup.Strip(Text));
        // Closing a tag brings back the colour around it, so the third letter is red again. The
        // surplus closing tag has no effect and is not shown, and the fourth letter has neither
        // colour nor size.
        Assert.Equal(
            [(Color.Red, null), (Color.Green, 30), (Color.Red, null), (null, null)],
            Markup.Read(Text, obeyTags: true).Take(4).Select(letter => (letter.Color, letter.Size)));
    }

    [Fact]
    public void TextShrinksOnlyAsFarAsItMustAndMay()
    {
        // Six characters of size 24 need 144 and have 90, so they shrink to 15 each. With a
        // minimum of 20 they need 120 and overflow.
        Label label = Box(Scene, "text", 0, 0, 90, 30).Add(new Label { Text = "一二三四五六", FontSize = 24, ShrinkToFit = true });
        Assert.Equal(90, label.Block.Size.X, 0.01);
        label.MinFontSize = 20;
        Assert.True(label.Overflows);
    }

    [Fact]
    public void LabelsSurviveHavingNoFonts()
    {
        Box(Scene, "text", 0, 0, 90, 30).Add(new Label { Text = "江湖", OutlineWidth = 2, Face = FontFace.Brush });
        byte[] withText = Renderer.Screenshot(Game.Stage, 320, 180);
        Fonts.Use(bodyFace: null, brushFace: null);
        // The two screenshots must differ, which shows that the label was really drawn anew
        // without its fonts and that this did not throw.
        Assert.NotEqual(withText, Renderer.Screenshot(Game.Stage, 320, 180));
    }
}
