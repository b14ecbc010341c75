/*
 * Lets a seeded random player loose on an early, middle or late save, restarts, and compares the
 * role held just before with the one loaded afterwards.
 */
using Data;

namespace Lanxiao.Tests.Journeys;

public class RandomPlayJourneys
{
    [Theory]
    [InlineData("early", 1, false)]
    [InlineData("middle", 4, false)]
    [InlineData("late", 2, false)]
    [InlineData("early", 3, true)]
    public void Random_clicks_drags_and_keys_break_nothing_leave_every_screen_open_and_lose_nothing_on_restart(string stage, int seed, bool upsets)
    {
        using Game game = Game.Start(stage switch { "middle" => MidGame.Arrange, "late" => LateGame.Arrange, _ => null });
        new RandomPlayer(game, seed) { Upsets = upsets }.Play(800);

        // Taken before the restart, as the side to compare against.
        RoleData before = game.Role;
        using Game later = game.Restart();
        Losses.AssertNone(before, later.Role, "After a restart");
    }
}
