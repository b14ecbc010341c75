namespace Lanxiao.Engine;

/// <summary>What the application asks of the desktop around it.</summary>
public interface IShell
{
    string Clipboard { get; set; }

    void OpenPage(Uri page);

    /// <summary>Shows a message box of the system, which needs no content, and returns once it is dismissed.</summary>
    void ShowMessage(string text);
}
