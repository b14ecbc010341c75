namespace Lanxiao.Tests.Journeys;

public class RandomPlayJourneys
{
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void Random_clicks_drags_and_keys_break_nothing_and_every_screen_can_be_left(bool late, int seed)
    {
        using Game game = Game.Start(late ? LateGame.Arrange : null);
        new RandomPlayer(game, seed).Play(1500);
    }
}
