namespace Lanxiao.Content.Art.Icons;

/// <summary>How a sect's manual looks.</summary>
/// <param name="Icon">The name of the small picture.</param>
/// <param name="Secret">The name of the large picture.</param>
/// <param name="Title">Four characters, of which the small picture shows the first two.</param>
/// <param name="Emblem">Drawn on the whole grid and reduced to fit the cover.</param>
sealed record Sect(string Icon, string Secret, string Title, SKColor Cover, Action<SKCanvas> Emblem);
