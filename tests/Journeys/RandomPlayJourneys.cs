namespace Lanxiao.Tests.Journeys;

public class RandomPlayJourneys
{
    [Theory]
    [InlineData(false, 1, false)]
    [InlineData(true, 2, false)]
    [InlineData(false, 3, true)]
    public void Random_clicks_drags_and_keys_break_nothing_and_every_screen_can_be_left(bool late, int seed, bool upsets)
    {
        using Game game = Game.Start(late ? LateGame.Arrange : null);
        new RandomPlayer(game, seed) { Upsets = upsets }.Play(1000);
    }
}
