namespace Lanxiao.Engine;

/// <summary>What the application asks of the desktop around it.</summary>
public interface IShell
{
    string Clipboard { get; set; }

    void OpenPage(Uri page);

    /// <summary>Passes on the text of a notice that the window shows, for whoever watches the game from outside it.</summary>
    void ShowMessage(string text);
}
