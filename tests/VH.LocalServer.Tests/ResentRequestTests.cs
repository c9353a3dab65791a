/*
 * Checks that a summon pays its tickets once per character and request id. Each test goes through
 * Summon, which sends the id in the request, and then compares the ticket balance with the heroes
 * that Drawn reads out of the answer. The constructor gives Ada five tickets before each test, and
 * a test that needs another balance overwrites it with Holds.
 */
namespace VH.LocalServer.Tests;

/// <summary>A request that reaches the server again, because its answer was lost or the network doubled it.</summary>
public sealed class ResentRequestTests : AServerTest
{
    const int Tickets = 5;

    public ResentRequestTests() => Holds(Ada, Tickets);

    [Fact]
    public void The_same_request_twice_pays_once_and_gets_the_same_answer()
    {
        var first = Summon(Ada, "draw-1");
        var heroes = Ada.Character.Heroes.Count;

        var again = Summon(Ada, "draw-1");

        // Five tickets less one draw leave 4, and the hero count taken before the repeat must not
        // have grown. The next id, draw-2, pays again and leaves 3.
        Assert.Equal((Tickets - 1, heroes), (TicketsOf(Ada), Ada.Character.Heroes.Count));
        Assert.Equal(Drawn(first), Drawn(again));
        Summon(Ada, "draw-2");
        Assert.Equal(Tickets - 2, TicketsOf(Ada));
    }

    [Fact]
    public void A_request_answered_before_a_restart_and_many_others_is_still_paid_once()
    {
        Holds(Ada, 200);
        var first = Summon(Ada, "early");
        Server.Restart();

        var again = Summon(Ada, "early");
        Assert.Equal(Drawn(first), Drawn(again));

        // After seventy other requests the early answer is no longer repeated, yet the id is
        // refused instead of being paid anew: 200 - 1 - 70 = 129 tickets.
        foreach (var number in Enumerable.Range(0, 70))
            Summon(Ada, $"later-{number}");
        var late = Summon(Ada, "early");

        Assert.True(late.IsRefused);
        Assert.Equal(200 - 71, TicketsOf(Ada));
    }

    [Fact]
    public void Another_character_with_the_same_request_id_is_served_on_its_own()
    {
        Summon(Ada, "shared");
        var bea = Server.Adventurer("Bea");
        Holds(bea, Tickets);

        Summon(bea, "shared");

        Assert.Equal((Tickets - 1, Tickets - 1), (TicketsOf(Ada), TicketsOf(bea)));
    }

    [Fact]
    public void A_refused_request_is_weighed_again_when_it_returns()
    {
        // Six draws against five tickets are refused. The id is not used up by that: with six
        // tickets the same request goes through and leaves 0.
        var refused = Summon(Ada, "many", amount: Tickets + 1);
        Holds(Ada, Tickets + 1);

        var later = Summon(Ada, "many", amount: Tickets + 1);

        Assert.True(refused.IsRefused);
        Assert.False(later.IsRefused);
        Assert.Equal(0, TicketsOf(Ada));
    }

    /// <summary>
    /// Sets the balance instead of adding to it, so a test knows the exact count whatever the
    /// caller held before.
    /// </summary>
    static void Holds(Caller caller, long tickets) =>
        caller.Change(visit => visit.Character.Resources[ResType.GachaDraw] = tickets);

    static long TicketsOf(Caller caller) => caller.Character.Resources.GetValueOrDefault(ResType.GachaDraw);

    static Answer Summon(Caller caller, string requestId, int amount = 1) =>
        caller.Send(RequestNames.GachaSummonHero, ("banner_id", 1), ("amount", amount), ("request_id", requestId));

    static List<uint> Drawn(Answer answer) =>
        [.. answer.Single<GachaDraw>().UnPack().RewardUnits.Select(unit => unit.EngineId)];
}
