/*
 * Checks in a boss fight that each fighter's name stands 0 to 8 world units above the visible top
 * of its picture, for figures of different scale.
 */
using Lanxiao.Engine.Drawing;
using Lanxiao.Engine.Ui;

namespace Lanxiao.Tests.Journeys;

public class BattleJourneys
{
    [Fact]
    public void The_heroes_and_the_bosss_names_stand_just_above_their_heads_whatever_their_size()
    {
        using Game game = Game.Start();
        game.WaitUntil(() => game.Shows("挑战"), mostSeconds: 300);
        game.Click("BossBtn");
        game.Wait(0.5);
        game.Screenshot("battle-names");

        // The img sibling tells fighters' names from other labels called name; the scales then
        // prove that one normal and one enlarged figure were found.
        Label[] names = [.. game.VisibleLabels.Where(label => label.Node.Name == "name" && label.Node.Parent?.Find("img") is not null)];
        Assert.Equal([1f, 1.5f], names.Select(name => name.Node.Parent!.Scale.Y).Order());
        Assert.All(names, name =>
        {
            // In world units: from the figure's topmost ink, as its picture is fitted into its box, to the foot of the name.
            Node figure = name.Node.Parent!.Find("img")!;
            Sprite picture = figure.Require<Image>().Sprite!;
            Rect box = figure.WorldRect;
            // The smaller ratio keeps the whole picture inside: 50 by 200 in a box of 100 by 100
            // gives 0.5, and 20 blank rows put the head 40 above the centre.
            float fit = MathF.Min(box.Size.X / picture.Size.X, box.Size.Y / picture.Size.Y);
            float head = box.Center.Y + (picture.Size.Y / 2 - picture.BlankAbove) * fit;
            Assert.InRange(name.Node.WorldRect.Min.Y - head, 0, 8);
        });
    }
}
