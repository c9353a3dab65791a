/*
 * Puts a FaultRelay before the port of the game's server, lets a NetworkSession play through it,
 * and compares the session's tally of faults, losses, doubled payments and hangs with what is
 * allowed.
 */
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

        // Without a single fault met, the zeros below would prove nothing.
        Assert.True(figures.Faults > 0);
        Assert.Equal((0, 0, 0), (figures.Lost, figures.Doubled, figures.Hangs));
        await player.Quits();
    }

    [Journey]
    public Task An_answer_500_ends_in_a_dialog_and_costs_nothing(Player player) =>
        AnErrorAnswer(player, Fault.Status500, "UNHANDLED NON-SUCCESS");

    [Journey]
    public Task An_answer_503_ends_in_the_maintenance_dialog_and_costs_nothing(Player player) =>
        AnErrorAnswer(player, Fault.Status503, "PROTOCOL ERR");

    static async Task AnErrorAnswer(Player player, Fault status, string logged)
    {
        player.ExpectsError(logged);
        // Narrowed to one kind of fault, so the single draw meets exactly the answer that is
        // tested, and the tally must show one fault.
        await using var relay = new FaultRelay(player.Game.Port, seed: 2) { Faults = [status] };
        var session = await NetworkSession.Arrives(player, relay, Tickets);

        var figures = await session.DrawsOnce();

        await player.Sees<DialogScreen>(picture: $"{status}");
        Assert.Equal((1, 0, 0, 0), (figures.Faults, figures.Lost, figures.Doubled, figures.Hangs));
        await player.Quits();
    }
}
