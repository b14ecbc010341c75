namespace Lanxiao.Logic.Ui;

static class ProgressBar
{
    /// <summary>Fills a bar's "val" and writes its "Text", if it has one. Without a need the last level has been reached.</summary>
    public static void ShowProgress(this Node bar, long gathered, long? need)
    {
        bar.Child<Image>("val").FillAmount = need is { } whole ? (float)gathered / whole : 1;
        bar.Find("Text")?.Require<Label>().Text = need is null ? "Max" : $"{gathered}/{need}";
    }
}
