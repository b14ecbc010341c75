namespace Lanxiao.Logic.Extensions;

public static partial class Extend
{
    /// <summary>The sensitive words by their length, each list in file order.</summary>
    static readonly Dictionary<int, List<string>> wordLengthMap = [];

    public static void LoadMaskWord()
    {
        string list = ResourcesLoader.Load<TextAsset>("etc_p/mask")?.Text ?? "";
        foreach (var words in list.Split('\r', '\n').GroupBy(word => word.Length))
        {
            wordLengthMap[words.Key] = [.. words];
        }
    }

    /// <summary>Whether a text holds "@" or a sensitive word.</summary>
    public static bool MsgIllegal(this string text)
    {
        text.maskWords(out bool found);
        return found;
    }

    /// <summary>Replaces with "*" the first sensitive word of each length that occurs, longest first.</summary>
    public static string maskWords(this string text, out bool found)
    {
        if (wordLengthMap.Count == 0)
        {
            LoadMaskWord();
        }
        found = text.Contains('@');
        if (found)
        {
            return "*";
        }
        for (int length = text.Length; length > 0; length--)
        {
            if (wordLengthMap.GetValue(length)?.Find(text.Contains) is { } word)
            {
                text = text.Replace(word, "*");
                found = true;
            }
        }
        return text;
    }

    public static string replaceThis(this string line, string[] mask) => mask.Aggregate(line, (rest, word) => rest.Replace(word, ""));
}
