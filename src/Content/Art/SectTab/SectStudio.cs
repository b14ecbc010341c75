namespace Lanxiao.Content.Art.SectTab;

/// <summary>Paints the alchemy room, the escort road and the tomb.</summary>
sealed class SectStudio : Studio
{
    public override IEnumerable<string> BorrowedFolders => ["Art/Scenery", "Art/Icons", "Art/Marks"];

    public override IEnumerable<Recipe> Recipes() =>
    [
        Views.AlchemyRoom, Views.Road, Views.Tomb, Cauldron.Body, Cauldron.Trigrams, Cauldron.Fire, Wagon.ByGrade,
    ];
}
