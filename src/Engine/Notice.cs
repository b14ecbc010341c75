namespace Lanxiao.Engine;

/// <summary>A message that the game's window shows above everything, with one button, until the player presses it.</summary>
/// <param name="Answer">Runs on the main thread once the button has been pressed and the notice has closed.</param>
public sealed record Notice(string Heading, string Text, string Caption, Action Answer);
