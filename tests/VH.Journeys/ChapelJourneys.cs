/*
 * Takes heroes through the chapel: ascending, resetting and aligning levels. Grown prepares the
 * account for every journey, and one of them then empties two of its resources to see how the
 * buttons behave without them. The journeys act through the screens and read the outcome from the
 * model, waiting for a value to change before checking the rest. Hero and Places find heroes by ID
 * for the alignment, while AscendButton and ResetButton fetch the buttons whose look shows whether
 * the price can be paid.
 */
namespace VH.Journeys;

public class ChapelJourneys
{
    static GameModel Model => GameModel.Instance;

    /// <summary>
    /// Looked up at each use, so a check after an ascension or a reset reads the hero as the model
    /// holds him then.
    /// </summary>
    static UnitData Duzuver => Model.Players.Own.GetUnit(UnitType.Duzuver)!;

    /// <summary>A rank that opens the chapel and its alignment, riches, and a rare hero at the cap of its stars.</summary>
    static void Grown(Visit visit)
    {
        visit.Wallet.Add(ResType.AXP, 200_000);
        foreach (var type in (ResType[])[ResType.VC, ResType.FreeXP, ResType.RC, ResType.AscensionTokenR])
            visit.Wallet.Add(type, 1_000_000);
        visit.Wallet.Add(ResType.ReincarnationStone, 3);
        // The account's first hero is Duzuver. His experience is set to the start of level 30 so
        // that it agrees with the level given to him.
        var hero = visit.Character.Heroes[0];
        (hero.Level, hero.Upgrade, hero.Xp) = (30, 3, visit.GetLevelStartXP(30));
    }

    [Journey]
    public async Task A_hero_ascends_from_the_tavern_is_reset_for_its_refund_and_returns_to_the_tavern(Player player)
    {
        await player.ArrivesInVillage(Grown);
        await player.Tap("Tavern");
        var heroes = (await player.Sees<TavernScreen>()).SortedHeroList;
        // List items know only their position, so the hero is first sought in the list as the
        // tavern sorts it.
        await player.Tap<UnitListItem>(item => item.Index == heroes.FindIndex(hero => hero.Type == UnitType.Duzuver));
        await player.Tap("Upgrade");
        await player.Tap("OK");

        await player.Sees<AscendHeroPanel>(picture: "ascend");
        // Measured now and kept, since this panel is gone by the time the reset's prices can be
        // compared with it.
        var ascendCosts = CostRow.Measure(The<ItemSlot>().In(The<AscendHeroPanel>()));
        CostRow.ReadAlike(ascendCosts);
        await player.Resizes(1920, 1080);
        await player.Sees<AscendHeroPanel>(picture: "ascend-wide");
        await player.Resizes(540, 960);
        // Gold marks a price that can be paid; the journey without tokens expects the locked tone
        // on the same button.
        Assert.Equal(ToneSprite(Tone.Gold), (await AscendButton(player)).Image!.Sprite);
        await player.Tap(Named("Ascend"));
        await player.WaitsUntil(() => Duzuver.Ascension == 3);
        await player.Waits(0.3f);
        await player.Sees<AscendHeroPanel>(picture: "ascended");
        await player.Waits(1);
        // The third ascension allows a fourth upgrade, one more than the three at which the hero
        // stood.
        Assert.Equal(4, Rules.MaxUpgradesOf(Duzuver.Ascension));

        // Counted before the reset, which must take exactly one stone.
        var stones = Model.Inventory.GetResource(ResType.ReincarnationStone);
        await player.Tap("Reset");
        await player.Sees<ResetHeroPanel>(picture: "reset");
        // The two tabs' prices are one kind of tile, and a player who turns from one to the other sees them alike.
        CostRow.ReadAlike([.. ascendCosts, .. CostRow.Measure(The<ItemSlot>().In(The<ResetHeroPanel>()))]);
        StandsClearAboveTheResetPanel();
        await player.Resizes(1920, 1080);
        await player.Sees<ResetHeroPanel>(picture: "reset-wide");
        StandsClearAboveTheResetPanel();
        await player.Resizes(540, 960);
        Assert.Equal(ToneSprite(Tone.Danger), (await ResetButton(player)).Image!.Sprite);
        await player.Tap(Named("Reset"));
        await player.WaitsUntil(() => Duzuver.Level == 1);
        // The reset undoes the ascension too, from 3 back to 2, and puts the upgrade at 1.
        Assert.Equal(
            (2, 1, stones - 1),
            (Duzuver.Ascension, Duzuver.Upgrade, Model.Inventory.GetResource(ResType.ReincarnationStone))
        );
        await player.Sees<ResetHeroPanel>(picture: "after-reset");

        await player.Tap(Named("Back"));
        Assert.Equal(Duzuver.ID, (await player.Sees<TavernScreen>()).HeroID);
    }

    [Journey]
    public async Task Short_of_their_prices_ascend_and_reset_do_not_look_ready_and_lead_to_getting_them(Player player)
    {
        await player.ArrivesInVillage(visit =>
        {
            Grown(visit);
            // Pays out the whole balance of just these two, so gold and the other riches remain
            // and only tokens and stones are short.
            foreach (var type in (ResType[])[ResType.AscensionTokenR, ResType.ReincarnationStone])
                visit.Wallet.Pay(type, visit.Wallet[type]);
        });
        Assert.Equal(0, Model.Inventory.GetResource(ResType.AscensionTokenR));
        await player.Tap("Tavern");
        var heroes = (await player.Sees<TavernScreen>()).SortedHeroList;
        await player.Tap<UnitListItem>(item => item.Index == heroes.FindIndex(hero => hero.Type == UnitType.Duzuver));
        await player.Tap("Upgrade");
        await player.Tap("OK");

        await player.Sees<AscendHeroPanel>(picture: "short");
        Assert.Equal(ToneSprite(Tone.Locked), (await AscendButton(player)).Image!.Sprite);
        // The locked button still answers a tap: it opens the way to get the resource and leaves
        // the hero's ascension at 2.
        await player.Tap(Named("Ascend"));
        await player.Sees<GetResourceScreen>(picture: "get-shards");
        Assert.Equal(2, Duzuver.Ascension);

        await player.Tap(Named("Close").In(await player.Sees<GetResourceScreen>()));
        await player.Tap("Reset");
        await player.Sees<ResetHeroPanel>(picture: "short-of-stones");
        Assert.Equal(ToneSprite(Tone.Locked), (await ResetButton(player)).Image!.Sprite);
        await player.Tap(Named("Reset"));
        await player.Sees<GetResourceScreen>(picture: "get-stones");
        Assert.Equal(30, Duzuver.Level);
    }

    /// <summary>The hero's feet, and so all of the hero, are above the panel that tells what a reset does.</summary>
    static void StandsClearAboveTheResetPanel()
    {
        var stage = The<UnitRendererImage>().In(The<ChapelScreen>()).Visible.Single().WorldRect;
        // Heights grow upwards. Were the stage centred at 500, 400 high and the share 0.4, the
        // feet would be at 340, and the panel's top could be no higher than that.
        var feet = stage.Center.Y - UnitRenderCam.FloorShare * stage.Height;
        Assert.InRange(feet, Named("ResetPanel").Visible.Single().WorldRect.Top, stage.Top);
    }

    static Sprite ToneSprite(Tone tone) => Theme.SpriteOf(ToneArt.Of(tone).Wide);

    static async Task<TamselButton> AscendButton(Player player) =>
        await player.Sees<TamselButton>(button => button.Object.Name == "Ascend");

    static async Task<TamselButton> ResetButton(Player player) =>
        await player.Sees<TamselButton>(button => button.Object.Name == "Reset");

    [Journey]
    public async Task Heroes_are_aligned_from_the_village_a_rest_is_paid_once_and_a_restart_keeps_it(Player player)
    {
        await player.ArrivesInVillage(visit =>
        {
            Grown(visit);
            // Redhood stands at level 25 and Duzuver at 30, so the 25 expected for Robyn is the
            // lower of the two targets' levels.
            new Loot(visit).AddHero((int)UnitType.Redhood).Level = 25;
            new Loot(visit).AddHero((int)UnitType.WhiteMage).Level = 25;
            new Loot(visit).AddHero((int)UnitType.Robyn);
        });
        await player.Tap("Chapel");
        await player.Sees<ChapelScreen>(picture: "empty");
        await player.Tap("Alignment");
        await player.Sees<LevelAlignmentPanel>(picture: "alignment");

        await player.Tap(The<LevelAlignmentTabSwitch>(tab => tab.Rarity == Rarity.RARITY_RARE));
        await player.Waits(0.3f);
        var (target, second) = (Hero(UnitType.Redhood), Hero(UnitType.Robyn));
        // Two heroes go into target places and Robyn into the slot to be aligned; nothing is
        // checked in the model until Confirm.
        await Places(player, Named("Target0"), target);
        await Places(player, Named("Target1"), Duzuver.ID);
        await Places(player, Named("AlignmentSlot0"), second);
        await player.Sees<LevelAlignmentPanel>(picture: "edited");
        await player.Tap(Named("Confirm"));
        await player.WaitsUntil(() => Model.Players.Own.GetUnit(second)!.AlignedLevel == 25);
        await player.Sees<LevelAlignmentPanel>(picture: "aligned");

        var gems = Model.Inventory.GetResource(ResType.RC);
        await player.Tap(Named("AlignmentSlot0"));
        await player.Sees<LevelAlignmentCooldownSkipPanel>(picture: "skip");
        await player.Tap(Named("SkipCooldown"));
        await player.WaitsUntil(() => Model.Inventory.GetResource(ResType.RC) < gems);
        // The price of ending the rest is the aligned level, 25, times the number of the rarity.
        Assert.Equal(gems - 25 * (int)Rarity.RARITY_RARE, Model.Inventory.GetResource(ResType.RC));
        await player.Sees<LevelAlignmentPanel>(picture: "skipped");
        await player.Resizes(1920, 1080);
        await player.Sees<LevelAlignmentPanel>(picture: "skipped-wide");
        await player.Resizes(540, 960);

        await player.Tap(Named("Back"));
        await player.Tap("Tavern");
        var heroes = (await player.Sees<TavernScreen>()).SortedHeroList;
        await player.Tap<UnitListItem>(item => item.Index == heroes.FindIndex(hero => hero.ID == second));
        await player.Sees(The<LevelAlignmentTargetLevel>(), picture: "badge");

        // The hero's ID is handed over as an argument, and the model is read afresh once the
        // player is logged in again.
        await player.Restarts(second, async (player, aligned) =>
        {
            await player.IsLoggedIn();
            Assert.Equal(25, Model.Players.Own.GetUnit(aligned)!.AlignedLevel);
            var tab = Model.UnitAlignmentModel.GetAlignmentRarityData(Rarity.RARITY_RARE)!;
            // Empty slots have no ID above 0 and are left out, so Robyn must be the only hero
            // aligned.
            Assert.Equal([aligned], tab.AlignmentSlots.ConvertAll(slot => slot.Unit).Where(id => id > 0));
            // A lock time of 0 shows that the rest paid for before the restart does not come back.
            Assert.Equal(0, tab.AlignmentSlots[0].LockedUntil);
        });
    }

    /// <summary>
    /// The hero must be owned already, as a missing one has no ID to give.
    /// </summary>
    static int Hero(UnitType type) => Model.Players.Own.GetUnit(type)!.ID;

    /// <summary>
    /// Opens the picker by tapping the slot, then taps the item whose data is the hero with this
    /// ID. Items without a list, data or hero do not match.
    /// </summary>
    static async Task Places(Player player, Target slot, int hero)
    {
        await player.Tap(slot);
        await player.Tap<UnitListItem>(item =>
            item.ParentList?.Data?[item.Index] is UnitData { ID: var id } && id == hero
        );
    }

    static StaticDataModel Rules => Model.StaticData;
}

static class AscensionRows
{
    /// <summary>
    /// Gives 0 for an ascension that the rules have no row for.
    /// </summary>
    public static int MaxUpgradesOf(this StaticDataModel rules, int ascension) =>
        rules.TryGetAscensionData(ascension, out var row) ? row.MaxUpgrades : 0;
}
