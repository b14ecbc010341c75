namespace Lanxiao.Content.Art.Scenery;

/// <summary>Paints the landscapes behind the screens, the loading pictures and the window's icon.</summary>
sealed class SceneryStudio : Studio
{
    public override IEnumerable<string> BorrowedFolders => ["Art/Figures"];

    public override IEnumerable<Recipe> Recipes() =>
    [
        Backdrops.Update, Backdrops.Login, Backdrops.Creation, Backdrops.Battle, Backdrops.Map, Backdrops.Estate, Backdrops.Page,
        LoadingPictures.Atlas, Title.WindowIcon,
    ];
}
