/*
 * Lists the practice tab's recipes, one atlas and six single pictures, whose getters build a new
 * object at each read.
 */
namespace Lanxiao.Content.Art.Exercise;

/// <summary>Paints what the practice tab alone shows.</summary>
sealed class ExerciseStudio : Studio
{
    public override IEnumerable<string> BorrowedFolders => ["Art/Figures", "Theme"];

    public override IEnumerable<Recipe> Recipes() =>
        [Meditator.UnderTheMoon, Drills.Atlas, Drills.Star, StarChart.Sky, StarChart.Star, StarChart.Link, StarChart.Sight];
}
