namespace Lanxiao.Logic.Ui;

/// <summary>The short way to speak to the player.</summary>
public static class ExtentOfTips
{
    /// <summary>A red floating message.</summary>
    public static void Fly(string text) => Fly(text, Color.Red);

    public static void Fly(string text, Color color) => TipsManager.FloatMsg(text, color);

    /// <inheritdoc cref="TipsNode.Alert"/>
    public static void Alert(string text, Action? action = null, bool maskClose = false) => TipsManager.GetInstance().Alert(text, action, maskClose);

    /// <inheritdoc cref="TipsNode.Confirm"/>
    public static void Confirm(string text, Action? yes, Action? no = null) => TipsManager.GetInstance().Confirm(text, yes, no);
}
