/*
 * Plays a hero's growth through the server's requests: levelling and upgrading, handing on a piece
 * of equipment, choosing talents and drawing heroes. A test usually puts resources or heroes into
 * Ada's character through Ada.Change, sends requests, and then checks the tables of the answer or
 * the character as it stands afterwards. Requests that must fail are passed to Ada.IsRefused as
 * delegates. The tests rely on the first character having a hero and a piece at index 0.
 */
namespace VH.LocalServer.Tests;

/// <summary>The tavern and summoning.</summary>
public sealed class GrowthTests : AServerTest
{
    /// <summary>
    /// Looks the hero up again at each use, so the levelling loop sees the level that the last
    /// request left.
    /// </summary>
    OwnedHero Starter => Ada.Character.Heroes[0];

    [Fact]
    public void A_hero_is_levelled_to_its_cap_and_then_upgraded_and_no_price_is_paid_twice()
    {
        // With a million of each resource, the refusals below come from the hero's level and not
        // from a missing price.
        Ada.Change(visit => Array.ForEach(Enum.GetValues<ResType>(), type => visit.Wallet.Add(type, 1_000_000)));
        Ada.IsRefused(() => Ada.Send(RequestNames.TavernUpgrade, ("unit_id", Starter.Id)));

        // The pattern always matches and only binds the hero of this round. The same captured hero
        // is sent twice: the first request raises it by one level, the second must be refused
        // instead of buying another.
        while (Starter is var hero && hero.Level < hero.MaxLevel(Server.Rules))
        {
            Assert.Equal(hero.Level + 1, (int)Ada.LevelUp(hero).Single<UnitsUpdate>().Units(0)!.Value.Level);
            Ada.IsRefused(() => Ada.LevelUp(hero));
        }

        Ada.IsRefused(() => Ada.LevelUp(Starter));
        Assert.Equal(
            2u,
            Ada.Send(RequestNames.TavernUpgrade, ("unit_id", Starter.Id)).Single<UnitsUpdate>().Units(0)!.Value.Upgrade
        );
    }

    [Fact]
    public void A_piece_changes_hands_but_only_into_a_slot_that_it_fits()
    {
        var (other, stranger) = (0, 0);
        Ada.Change(visit =>
            (other, stranger) = (
                new Loot(visit).AddHero((int)UnitType.Berserker).Id,
                new Loot(visit).AddHero((int)UnitType.Monika).Id
            )
        );
        var sword = Ada.Character.Pieces[0].Id;
        // Puts the sword on the starter first, so that the later move has to take it away from
        // someone.
        Assert.Equal(
            (uint)sword,
            Ada.Send(RequestNames.EquipmentEquipAll, ("unit_id", Starter.Id))
                .Single<UnitsUpdate>()
                .Units(0)!
                .Value.EquipmentSlot1
        );

        // One thing is wrong in each refusal: the stranger fails on the weapon slot that the other
        // hero may fill, and the other hero fails only on the helmet slot.
        Ada.IsRefused(() => Equip(stranger, EquipmentType.WEAPON));
        Ada.IsRefused(() => Equip(other, EquipmentType.HELMET));
        var changed = Equip(other, EquipmentType.WEAPON).Single<UnitsUpdate>().UnPack().Units;

        // The answer must name both heroes: the former bearer with an empty slot (0), then the new
        // one with the sword.
        Assert.Equal(
            [(Starter.Id, 0), (other, sword)],
            changed.Select(hero => ((int)hero.Id, (int)hero.EquipmentSlot1))
        );

        Answer Equip(int hero, EquipmentType slot) =>
            Ada.Send(RequestNames.EquipmentSetSlot, ("unit_id", hero), ("slot_id", (int)slot), ("equipment_id", sword));
    }

    [Fact]
    public void Talents_open_in_order_for_tokens_and_switch_for_nothing()
    {
        Ada.IsRefused(() => Select(0, TalentOption.LEFT));
        // Grants exactly the price of tier 0, so the next two refusals are about the order of
        // tiers and the kind of option, not about tokens.
        Ada.Change(visit => visit.Character.Heroes[0].Tokens = visit.GetTalentUnlockCost(0));
        Ada.IsRefused(() => Select(1, TalentOption.LEFT));
        Ada.IsRefused(() => Select(0, TalentOption.CAPSTONE));

        // The first choice spends all tokens; the second is accepted with none left and replaces
        // LEFT instead of joining it.
        Select(0, TalentOption.LEFT).Accepted();
        Select(0, TalentOption.RIGHT).Accepted();

        Assert.Equal([TalentOption.RIGHT], Starter.Talents);
        Assert.Equal(0, Starter.Tokens);

        Answer Select(int tier, TalentOption option) =>
            Ada.Send(RequestNames.TalentSelect, ("unit_id", Starter.Id), ("tier", tier), ("option", (int)option));
    }

    [Fact]
    public void A_free_draw_comes_back_after_its_time()
    {
        Assert.False(DrawForFree().Single<GachaDraw>().RewardUnits(0)!.Value.IsDuplicate);
        Ada.IsRefused(DrawForFree);

        var banner = Ada.Send(RequestNames.GachaRefresh).Single<GachaBannerUpdate>().UnPack().ActiveBanner[0];
        // Moves the clock to the very second that the banner names, so the limit itself already
        // counts as due.
        Server.Now = DateTime.UnixEpoch.AddSeconds(banner.NextFreeDrawTs);

        Assert.Equal(100, banner.Chances.Sum(hero => hero.Chance), precision: 6);
        DrawForFree().Accepted();

        Answer DrawForFree() => Ada.Send(RequestNames.GachaFreeSummonHero, ("banner_id", 1));
    }

    [Fact]
    public void Pity_is_kept_and_spare_duplicates_are_paid_back()
    {
        const int Draws = 400;
        // Sets the balance instead of adding to it: 40 summons of ten use up exactly 400, and the
        // single summon at the end finds nothing left.
        Ada.Change(visit => visit.Character.Resources[ResType.GachaDraw] = Draws);
        var pity = Ada.Send(RequestNames.GachaRefresh)
            .Single<GachaBannerUpdate>()
            .ActiveBanner(0)!
            .Value.PittyLegendary;

        var drawn = Enumerable
            .Range(0, Draws / 10)
            .SelectMany(_ => Ada.Summon(10).Single<GachaDraw>().UnPack().RewardUnits)
            .ToList();

        // Each run of pity draws, counted from the first, must hold a legendary hero. A shorter
        // last run would be held to the same rule, so Draws should stay a multiple of the pity.
        Assert.All(drawn.Chunk(pity), run =>
            Assert.Contains(run, draw => Server.Rules.Index.Units[draw.EngineId].Row.Rarity == Rarity.RARITY_LEGENDARY)
        );
        // A draw marked TokenReceived stands for exactly one token on a hero; other duplicates
        // must turn up that pay currency instead.
        Assert.Equal(drawn.Count(draw => draw.TokenReceived), Ada.Character.Heroes.Sum(hero => hero.Tokens));
        Assert.Contains(drawn, draw => draw is { IsDuplicate: true, TokenReceived: false, Currency.Value: > 0 });
        Assert.Equal(ErrorCode.RESOURCE_MISSING, Ada.IsRefused(() => Ada.Summon(1)));
    }
}
