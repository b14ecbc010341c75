/*
 * Joins each family name with each given name the game can suggest and checks that no word of the
 * list occurs in the result.
 */
using Lanxiao.Content.Text;
using Lanxiao.Host.Foundation;

namespace Lanxiao.Tests.Content.Text;

public class WordListTests
{
    [Fact]
    public void NoNameThatTheGameSuggestsIsRefused()
    {
        string[] words = TextStudio.Words().Text.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        IEnumerable<string> names =
            from family in UtilsExtend.firName
            from given in UtilsExtend.manSecond.Concat(UtilsExtend.womanSecond)
            select family + given;

        // The spaces keep a word from matching across the end of one name and the start of the
        // next.
        string allNames = string.Join(' ', names);
        // An empty list would pass the next check, so a known word is looked for first.
        Assert.Contains("管理员", words);
        Assert.DoesNotContain(words, allNames.Contains);
    }
}
