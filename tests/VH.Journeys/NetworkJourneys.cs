namespace VH.Journeys;

/// <summary>Play through a network that delays, drops, doubles and cuts: nothing confirmed is lost or paid twice.</summary>
public class NetworkJourneys
{
    public const int ShortRounds = 8;
    const int Tickets = 50;

    [Journey]
    public async Task Summons_and_fights_through_a_bad_network_lose_and_double_nothing(Player player)
    {
        await using var relay = new FaultRelay(player.Game.Port, seed: 1);
        var session = await NetworkSession.Arrives(player, relay, Tickets);

        var figures = await session.Plays(ShortRounds);

        Assert.True(figures.Faults > 0);
        Assert.Equal((0, 0, 0), (figures.Lost, figures.Doubled, figures.Hangs));
        await player.Quits();
    }
}
