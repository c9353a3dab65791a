/*
 * Plays the chapel through requests sent as Ada and checks both the answer tables and the stored
 * character. Each test starts from the wealth and heroes given in the constructor, then runs a
 * sequence in which later steps build on the state left by earlier ones. The helpers at the end
 * turn heroes and amounts into indexed request fields, such as unit_ids[0]. Refused calls sit
 * between accepted ones to show which field or moment decides. The last test covers the profile
 * settings.
 */
namespace VH.LocalServer.Tests;

/// <summary>The chapel: ascending and resetting heroes, and the level alignment.</summary>
public sealed class ChapelTests : AServerTest
{
    const int Rare = (int)Rarity.RARITY_RARE;
    const int FirstStage = 4;

    /// <summary>
    /// Looked up again on each access, so the ascension loop sees the level that its last call
    /// reached.
    /// </summary>
    OwnedHero Starter => Ada.Character.Heroes[0];

    /// <summary>
    /// xUnit builds a new instance per test, so each starts with this. The alignment test needs at
    /// least four rare heroes: three targets and one to align.
    /// </summary>
    public ChapelTests() =>
        Ada.Change(visit =>
        {
            Array.ForEach(Enum.GetValues<ResType>(), type => visit.Wallet.Add(type, 1_000_000));
            foreach (var friend in (UnitType[])[UnitType.Redhood, UnitType.WhiteMage, UnitType.Robyn, UnitType.Witch])
                new Loot(visit).AddHero((int)friend);
        });

    [Fact]
    public void A_hero_ascends_at_the_shown_price_until_the_last_row()
    {
        // The change is laid over the price that Ascend fills in. The refusal must leave the hero
        // as it was, because the next call is expected to reach exactly 3.
        Ada.IsRefused(() => Ascend(Starter, ("costs[1]", 1)));
        Assert.Equal(3, Ascend(Starter).Single<UnitsUpdate>().Units(0)!.Value.AscensionLevel);
        // Ends when the rules have no row for the next level, which is the same lookup that Ascend
        // takes its price from.
        while (Server.Rules.TryGetAscensionData(Starter.Ascension + 1, out _))
            Ascend(Starter).Accepted();

        Ada.IsRefused(() => Ascend(Starter, ("costs[1]", 0)));
        Ada.IsRefused(() => Ascend(Starter, ("hero_id", 999)));
    }

    [Fact]
    public void A_reset_gives_back_the_previewed_refund_and_starts_the_hero_over()
    {
        Ada.Change(visit =>
        {
            // Xp is set to the start of level 20 so that level and experience agree.
            var hero = visit.Character.Heroes[0];
            (hero.Level, hero.Upgrade, hero.Xp) = (20, 2, visit.GetLevelStartXP(20));
            // Index 1 is the slot that the answer calls EquipmentSlot2, checked for 0 after the
            // reset.
            hero.Equipment[1] = visit.Character.Pieces[0].Id;
        });
        // Lifts the hero from ascension 2 to 3, so the reset has an ascension to take back.
        Ascend(Starter).Accepted();
        var refund = Ada.Send(RequestNames.ChapelResetPreview, ("hero_id", Starter.Id))
            .Single<ResourcePreview>()
            .UnPack()
            .Resources;
        var stone = (int)ResType.ReincarnationStone;
        var before = Ada.Character.Resources;
        (string, object)[] fields =
        [
            ("hero_id", Starter.Id),
            ($"costs[{stone}]", 1),
            .. refund.Select(item => ($"expected_resources[{item.ResourceId}]", (object)item.Value)),
        ];

        // Leaves out the last expected resource: a request that doesn't name the whole previewed
        // refund is refused.
        Ada.IsRefused(() => Ada.Send(RequestNames.ChapelReset, [.. fields[..^1]]));
        var hero = Ada.Send(RequestNames.ChapelReset, fields).Single<UnitsUpdate>().UnPack().Units[0];

        Assert.Equal((1u, 1u, 2, 0u), (hero.Level, hero.Upgrade, (int)hero.AscensionLevel, hero.EquipmentSlot2));
        var after = Ada.Character.Resources;
        // The stone is left out because the reset itself costs one, so its balance isn't simply
        // before plus refund.
        Assert.All(refund.Where(item => item.ResourceId != stone), item =>
            Assert.Equal(before[(ResType)item.ResourceId] + item.Value, after[(ResType)item.ResourceId])
        );
        Ada.IsRefused(() => Ada.Send(RequestNames.ChapelReset, ("hero_id", Starter.Id), ($"costs[{stone}]", 1)));
    }

    [Fact]
    public void A_reset_gives_back_what_levels_cost_in_the_tavern_and_nothing_for_experience_from_fights()
    {
        Assert.True(Campaigner.Play(FirstStage));
        var fought = Ada.Character.Heroes.First(hero => hero.Xp > 0);
        // Experience won in a fight cost nothing, so there is nothing to refund and even a
        // matching empty expectation is refused.
        Assert.Empty(Preview(fought));
        Ada.IsRefused(() => Reset(fought, []));

        // Read before the level is bought, as these are the prices that the refund must equal.
        var costs = fought.LevelUpCosts(Server.Rules);
        Ada.LevelUp(fought).Accepted();
        // A second fight adds experience on top of the bought level; the refund must still be the
        // tavern price alone.
        Assert.True(Campaigner.Play(FirstStage));
        var refund = Preview(fought);

        Assert.Equal(
            costs.ToDictionary(item => item.ResourceId, item => item.Value),
            refund.ToDictionary(item => item.ResourceId, item => item.Value)
        );
        // Taken after the fight, so that only the refund can move the balance. The check below
        // relies on the first cost being the one in VC.
        var coins = Ada.Character.Resources[ResType.VC];
        Reset(fought, refund).Accepted();
        Assert.Equal(coins + costs[0].Value, Ada.Character.Resources[ResType.VC]);
        Assert.Empty(Preview(fought));
    }

    [Fact]
    public void Aligned_heroes_take_the_weakest_target_level_and_a_changed_slot_waits_or_is_paid_for()
    {
        var heroes = Ada.Character.Heroes.Where(hero => hero.Template(Server.Rules).Rarity == Rarity.RARITY_RARE);
        var (targets, aligned) = (heroes.Take(3).ToList(), heroes.Skip(3).First());
        // Targets get 30 to 34 by their id (id 7 gets 32) and the hero to align gets 1, so a
        // raised level can only come from the targets.
        Ada.Change(visit =>
            visit.Character.Heroes.ForEach(hero => hero.Level = hero.Id == aligned.Id ? 1 : 30 + hero.Id % 5)
        );
        var weakest = Ada
            .Character.Heroes.Where(hero => targets.Exists(target => target.Id == hero.Id))
            .Min(h => h.Level);

        // One target is too few to align a hero, and a target can't be aligned to its own group.
        Ada.IsRefused(() => Align([targets[0].Id], [aligned.Id]));
        Ada.IsRefused(() => Align([.. targets.Select(hero => hero.Id)], [targets[0].Id]));
        var answer = Align([.. targets.Select(hero => hero.Id)], [aligned.Id]);
        Assert.Equal((uint)weakest, answer.Tables.OfType<UnitsUpdate>().Single().UnPack().Units.Single().AlignedLevel);
        Assert.Equal(
            aligned.Id,
            (int)answer.Single<UnitAlignmentUpdate>().Tabs(1)!.Value.AlignmentSlots(0)!.Value.Unit
        );

        // The slot was only just filled, so emptying it has to wait.
        Ada.IsRefused(() => Align([.. targets.Select(hero => hero.Id)], [-1]));
        var rest = Ada.Character.Tab(Rarity.RARITY_RARE).Slot(0).LockedUntil;
        Server.Now = Server.Now.AddHours(1);
        // Emptying works with a single target, unlike filling, and leaves LockedUntil as it was.
        Align([targets[0].Id], [-1]).Accepted();
        var emptied = Ada.Character.Tab(Rarity.RARITY_RARE).Slot(0);
        Assert.Equal((AlignmentTab.NoHero, rest), (emptied.Hero, emptied.LockedUntil));
        Align([.. targets.Select(hero => hero.Id)], [-1]).Accepted();
        var gems = Ada.Character.Resources[ResType.RC];
        // Skipping costs RC and sets the lock to 0, after which there is no wait left to skip and
        // the next request is refused.
        var slot = Ada.Send(RequestNames.ChapelSkipCooldownAndClear, ("rarity", Rare), ("slot_nr", 0))
            .Single<UnitAlignmentUpdate>()
            .Tabs(1)!
            .Value.AlignmentSlots(0)!
            .Value;
        Assert.Equal((-1L, 0u), (slot.Unit, slot.LockedUntil));
        Assert.True(Ada.Character.Resources[ResType.RC] < gems);
        Ada.IsRefused(() => Ada.Send(RequestNames.ChapelSkipCooldown, ("rarity", Rare), ("slot_nr", 0)));
    }

    [Fact]
    public void A_profile_keeps_only_unlocked_looks_and_short_texts_and_sends_the_text_escaped()
    {
        Ada.IsRefused(() => SetProfile(frame: 1150, text: "hi"));
        Ada.IsRefused(() => SetProfile(frame: 2, text: new string('a', 121)));

        // The answer carries < as $P3C, > as $P3E and / as $s, while = stays as typed.
        var data = SetProfile(frame: 2, text: "<size=99>a/b").Single<CharacterData>();

        Assert.Equal(
            (2u, 3u, "$P3Csize=99$P3Ea$sb"),
            (data.ProfileFrameId, data.ProfileBackgroundId, data.ProfileText)
        );
        // The stored text is the typed one, also after a restart; escaping belongs to the answer
        // only.
        Server.Restart();
        Assert.Equal("<size=99>a/b", Ada.Character.ProfileText);
    }

    Answer SetProfile(int frame, string text) =>
        Ada.Send(
            RequestNames.SettingsSetProfileOptions,
            ("avatar", 2),
            ("frame", frame),
            ("background", 3),
            ("text", text)
        );

    List<ResourceT> Preview(OwnedHero hero) =>
        Ada.Send(RequestNames.ChapelResetPreview, ("hero_id", hero.Id)).Single<ResourcePreview>().UnPack().Resources;

    /// <summary>
    /// Repeats the previewed refund as expected_resources and offers one stone as the price.
    /// </summary>
    Answer Reset(OwnedHero hero, List<ResourceT> refund) =>
        Ada.Send(
            RequestNames.ChapelReset,
            [
                ("hero_id", hero.Id),
                ($"costs[{(int)ResType.ReincarnationStone}]", 1),
                .. refund.Select(item => ($"expected_resources[{item.ResourceId}]", (object)item.Value)),
            ]
        );

    /// <summary>
    /// The position in each array becomes the field's index: targets 5 and 7 give unit_ids[0]=5 and
    /// unit_ids[1]=7. An aligned id of -1 empties the slot.
    /// </summary>
    Answer Align(int[] targets, int[] aligned) =>
        Ada.Send(
            RequestNames.ChapelSetAlignment,
            [
                ("rarity", Rare),
                .. targets.Select((id, index) => ($"unit_ids[{index}]", (object)id)),
                .. aligned.Select((id, index) => ($"aligned_unit_ids[{index}]", (object)id)),
            ]
        );

    /// <summary>
    /// Fills in the price of the next row, or none after the last row, and applies the changes last
    /// so that they can overwrite any field, hero_id included.
    /// </summary>
    Answer Ascend(OwnedHero hero, params (string Key, object Value)[] changes)
    {
        Dictionary<string, object> fields = new() { ["hero_id"] = hero.Id };
        if (Server.Rules.TryGetAscensionData(hero.Ascension + 1, out var next))
            (fields[$"costs[{(int)ResType.AscensionTokenR}]"], fields[$"costs[{(int)ResType.VC}]"]) = (
                next.OrbCost,
                next.VcCost
            );
        foreach (var (key, value) in changes)
            fields[key] = value;
        return Ada.Send(RequestNames.ChapelAscend, [.. fields.Select(field => (field.Key, field.Value))]);
    }
}
