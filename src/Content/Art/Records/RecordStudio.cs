namespace Lanxiao.Content.Art.Records;

/// <summary>Paints for the screens that keep the score: exploration, achievements, the treasure pavilion and the leaderboard.</summary>
sealed class RecordStudio : Studio
{
    public override IEnumerable<string> BorrowedFolders => ["Art/Scenery", "Art/Figures", "Art/Icons", "Theme"];

    public override IEnumerable<Recipe> Recipes() =>
    [
        Paintings.Journey, Paintings.Archway, Paintings.Pavilion, Paintings.Duel, Paintings.MapCard, Woodwork.Shelf, Woodwork.Plaque,
    ];
}
