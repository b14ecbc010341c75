namespace Lanxiao.Tests.Journeys;

public class RandomPlayJourneys
{
    [Theory]
    [InlineData(false, 1, false)]
    [InlineData(true, 2, false)]
    [InlineData(false, 3, true)]
    public void Random_clicks_drags_and_keys_break_nothing_leave_every_screen_open_and_lose_nothing_on_restart(bool late, int seed, bool upsets)
    {
        using Game game = Game.Start(late ? LateGame.Arrange : null);
        new RandomPlayer(game, seed) { Upsets = upsets }.Play(1000);

        Data.RoleData before = game.Role;
        using Game later = game.Restart();
        Losses.AssertNone(before, later.Role, "After a restart");
    }
}
