namespace Lanxiao.Tests.Support;

/// <summary>A desktop that only takes notes.</summary>
public sealed class TestShell : IShell
{
    public string Clipboard { get; set; } = "";

    public List<Uri> OpenedPages { get; } = [];

    public List<string> Messages { get; } = [];

    public void OpenPage(Uri page) => OpenedPages.Add(page);

    public void ShowMessage(string text) => Messages.Add(text);
}
