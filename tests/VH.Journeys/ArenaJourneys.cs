/*
 * Plays the arena through its screens as a player would and checks the game model behind them at
 * each stage. One journey runs from a first defence through a paid reroll and a won fight to rank,
 * log, shop and the way out. The other fills a defence to five heroes and has a further one
 * refused. Each sets up its player through the visit passed to ArrivesInVillage, then taps in a
 * fixed order, since each step needs the screen and the state that the one before it left. The
 * first ends by handing the avatars it met to a check that the arena's art has been unloaded.
 */
using static VH.Rules.UnitType;

namespace VH.Journeys;

public class ArenaJourneys
{
    /// <summary>
    /// The reroll must take exactly this much VC: a balance of 2000 has to end at 1750.
    /// </summary>
    const int RerollPrice = 250;

    static GameModel Model => GameModel.Instance;

    /// <summary>
    /// These are properties, so the text is looked up anew at each use and not fixed when the class
    /// loads.
    /// </summary>
    static Target AllPlaced => LocaProvider.Localize("arena_defense_all_placed");
    static Target TeamFull => LocaProvider.Localize("team_full");
    static Target WayOn => LocaProvider.Localize("arena_defense_way_on");

    /// <summary>
    /// The heroes are granted first because the attack team is built from their ids. Four are
    /// granted here, yet the journey finds five in the defence, so the character already owns one
    /// on arrival.
    /// </summary>
    static readonly Action<Visit> Gladiator = visit =>
    {
        visit.GrantHeroes(level: 50, Monika, Robyn, WhiteMage, Assassin);
        visit.Character.AttackTeam = [.. visit.Character.Heroes.Select(hero => hero.Id)];
        visit.OpenFullTeam();
        visit.Wallet.Add(ResType.AXP, 200_000);
        visit.Wallet.Add(ResType.VC, 2000);
    };

    [Journey]
    public async Task A_first_visit_defends_and_a_won_fight_after_a_paid_reroll_brings_a_rank(Player player)
    {
        // A player without a defence is told so by the server, which the arena foresees: nothing is logged as an error.
        await player.ArrivesInVillage(Gladiator);
        await player.Tap("Arena");
        await player.Sees<ArenaScreen>();
        await player.Sees("Save defence");
        Assert.False(player.CanSee("Challengers"));
        Assert.Equal(5, Model.Fight.Heroes.Count);
        // Every hero stands in the defence: the empty list says so, until a place is freed.
        await player.Sees(AllPlaced, picture: "1-defence");
        // Freeing places 5 and 2 leaves a gap in the middle of the team; the saved defence must
        // then count 5 - 2 = 3 heroes.
        await player.Tap(Named("Defender 5"));
        await player.SeesNo(AllPlaced);
        await player.Tap(Named("Defender 2"));
        // The hint must be absent before saving, or seeing it afterwards would prove nothing.
        Assert.False(player.CanSee(WayOn));
        await player.Tap("Save defence");
        await player.WaitsUntil(() => Model.Arena.HasDefenders);
        await player.Sees("Saved");
        // With no tabs above it, the saved defence says where the fights are.
        await player.Sees(WayOn, picture: "2-saved");
        Assert.Equal(3, Model.Arena.Defenders!.Length);

        await player.Tap(Named("Back"));
        await player.Sees("Challenge", picture: "3-select");
        // No player is chosen yet, so the arena's front speaks of no one in particular.
        Assert.False(player.CanSee(Containing("this player")));
        await player.Resizes(1080, 1920);
        await player.Waits(0.5f);
        await player.Picture("3-select-large");
        // Back to the small size before the journey goes on; the large one serves only the
        // picture.
        await player.Resizes(540, 960);
        await player.Tap("Challenge");
        await player.Sees<ArenaChallengerCard>(picture: "4-challengers");
        var coins = Model.Inventory.GetResource(ResType.VC);
        await player.Tap("New challengers");
        // Waits for any change of the balance, not for the right one, so a wrong price fails below
        // with both numbers instead of running out of time here.
        await player.WaitsUntil(() => Model.Inventory.GetResource(ResType.VC) != coins);
        Assert.Equal(coins - RerollPrice, Model.Inventory.GetResource(ResType.VC));

        // The card is looked up only after the reroll, so that the fight is against a challenger
        // from the new list.
        var card = await player.Sees<ArenaChallengerCard>();
        await player.Tap(card.CostButton.Button);
        await player.Sees<PreFightScreen>(picture: "5-opponent");
        await player.Tap(LocaProvider.Localize("fight"));
        await player.FightsAutomatically();
        await player.ListensUntil(() => ScreenManager.Instance.IsScreenTypeOpen(ScreenType.ArenaRankUp));
        await player.Sees<ArenaRankUpScreen>();
        await player.Waits(1);
        await player.Picture("6-counting");
        await player.Waits(1.5f);
        await player.Picture("7-rank-up");
        Assert.Equal(1, Model.Arena.CurrentRank);
        await player.Tap("Continue");
        await player.SeesNo<ArenaRankUpScreen>();

        await player.TapsOnTo(ScreenType.Arena);
        await player.Sees<ArenaChallengerCard>();
        await player.Tap("Log");
        await player.Sees("VICTORY");
        await player.Waits(0.5f);
        await player.Picture("8-log");
        await player.SeesTabsBelowTheTitleRibbon(The<ArenaScreen>(), "8-log");
        Assert.True(Model.Arena.History[0].Medals > 0);
        // Only one fight has been won, so its medals are the whole balance. The check above for
        // more than zero also keeps the cast to uint from wrapping a negative number.
        Assert.Equal((uint)Model.Arena.History[0].Medals, Model.Arena.CurrentMedals);

        // Under the tabs the way on is in sight, and the defence says nothing of it.
        await player.Tap(LocaProvider.Localize("arena_tab_defense"));
        await player.Sees("Saved");
        Assert.False(player.CanSee(WayOn));

        await player.Tap("Rewards");
        await player.Sees<ArenaRewardListItem>();
        await player.Waits(0.5f);
        await player.Picture("9-ranks");
        await player.Resizes(1920, 1080);
        await player.Tap("Challengers");
        await player.Tap(Named("Season prizes"));
        await player.Sees("Season rewards");
        await player.Waits(1);
        await player.Picture("10-season-rewards-wide");

        await player.Tap(Named("Back"));
        await player.Tap(LocaProvider.Localize("shop"));
        await player.Sees<TraderItemTile>();
        Assert.NotEmpty(Model.Trader.Get(ShopType.ArenaShop)!.Offers);
        await player.Waits(1);
        await player.Picture("11-warmaster-wide");

        ScreenType.Arena.Open(new ArenaScreenProps());
        await player.Sees("Challenge");
        await player.Waits(0.5f);
        await player.Picture("12-select-ranked-wide");
        // ToList reads the avatar ids now, while the opponents are still at hand; a lazy query
        // would run only after the arena has closed.
        var met = Model.Arena.Opponents.Select(opponent => (int)opponent.Player!.Value.Player!.Value.Avatar).ToList();
        await player.Tap(Named("Back"));
        // The arena has to be gone before the loaded assets are checked, as its art may stay while
        // it is open.
        await player.SeesNo<ArenaScreen>();
        AssertNothingOfTheArenaStaysLoaded(met);
    }

    [Journey]
    public async Task A_new_player_s_defence_holds_five_heroes_and_refuses_a_sixth(Player player)
    {
        await player.ArrivesInVillage(visit =>
        {
            visit.GrantHeroes(level: 20, Monika, Robyn, WhiteMage, Assassin, Berserker);
            // An attack team of one hero makes the defence open with one place taken and four
            // free.
            visit.Character.AttackTeam = [visit.Character.Heroes[0].Id];
            visit.Wallet.Add(ResType.AXP, 200_000);
        });
        await player.Tap("Arena");
        await player.Sees("Save defence");
        await player.Waits(0.5f);
        await player.Picture("1-open-places");
        Assert.False(player.CanSee(AllPlaced));
        Assert.Single(Model.Fight.Heroes);
        // The four open places show room for a hero, not the look of a fallen one.
        var places = Enumerable
            .Range(1, 5)
            .Select(place => Named($"Defender {place}").Visible.Single().GetComponent<UnitPortrait>()!)
            .ToList();
        Assert.Equal([false, true, true, true, true], places.Select(place => place.IsFree));
        Assert.DoesNotContain(places, place => place.IsDead);

        // A placed hero leaves the list, so the same tap reaches another hero each time: 1 + 4 = 5
        // fills the team. The message must still be missing then, which ties it to the tap after
        // these.
        for (var added = 0; added < 4; added++)
            await player.Tap<UnitListItem>();
        Assert.False(player.CanSee(TeamFull));
        await player.Tap<UnitListItem>();
        // The sixth is refused, with the way to free a place, and the hero it touched stays in the list unmarked.
        await player.Sees(TeamFull, picture: "1-team-full");
        Assert.DoesNotContain(The<UnitListItem>().Visible, hero => hero.GetComponent<UnitListItem>()!.IsSelected);
        await player.Tap("Save defence");
        await player.WaitsUntil(() => Model.Arena.HasDefenders);
        await player.Sees(WayOn, picture: "2-five-saved");
        // Still five: the refused hero neither joined the team nor pushed another out.
        Assert.Equal(5, Model.Arena.Defenders!.Length);
    }

    /// <summary>Figures, portraits and the avatars of the players met go with the arena; the player's own avatar stays.</summary>
    static void AssertNothingOfTheArenaStaysLoaded(List<int> avatarsMet)
    {
        var loaded = AssetLoader.LoadedAssets.Keys.ToHashSet();
        // Goes through the whole enum, not just the units met. Without the fallback, a type that
        // has no entry of its own gives nothing to check, and OfType drops it.
        var art = Enum.GetValues<UnitType>()
            .Select(type => ReferenceProvider.Units.Get(type, 1, useFallback: false))
            .OfType<UnitReferenceEntry>()
            .SelectMany(unit =>
                new[] { unit.AssetReference, unit.PortraitIdleReference, unit.PortraitActionReference }
            );
        Assert.DoesNotContain(art, loaded.Contains);
        var avatars = avatarsMet
            .Where(id => id != Model.Players.Own.AvatarId)
            .Select(ReferenceProvider.Avatars.Get)
            .OfType<AssetReference>()
            .ToList();
        // Guards the next check, which would pass on an empty list, for instance if the opponents
        // met all wore the player's own avatar.
        Assert.NotEmpty(avatars);
        Assert.DoesNotContain(avatars, loaded.Contains);
    }
}
