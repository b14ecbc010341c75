namespace Lanxiao.Content.Recipes;

/// <summary>
/// A maker of assets, one to a folder and found by reflection. What a studio makes may depend only on its own folder,
/// on Art/Painting and on <see cref="BorrowedFolders"/>: it is made again only when those change.
/// </summary>
abstract class Studio
{
    public static IReadOnlyList<Studio> All { get; } =
    [
        .. typeof(Studio).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(Studio)) && !type.IsAbstract)
            .Select(type => (Studio)Activator.CreateInstance(type)!)
            .OrderBy(studio => studio.Folder, StringComparer.Ordinal),
    ];

    /// <summary>The studio's folder in this project, such as "Art/Icons".</summary>
    public string Folder => GetType().Namespace!["Lanxiao.Content.".Length..].Replace('.', '/');

    /// <summary>Other folders of this project whose code the studio calls.</summary>
    public virtual IEnumerable<string> BorrowedFolders => [];

    /// <summary>The ground on which its pictures are seen in the game, and so on contact sheets.</summary>
    public virtual SKColor SheetGround => Palette.Lacquer;

    public abstract IEnumerable<Recipe> Recipes();
}
