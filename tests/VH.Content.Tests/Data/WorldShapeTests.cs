/*
 * Checks relations between rows of the game's own tables that span more than one row: stages that
 * can be reached, bosses, complete upgrade and talent rows, ascending thresholds and the names the
 * tutorial uses. Tables gives the rows as written and Baked gives the lookups on the finished
 * file. Checks that go through AssertNone name the faulty row's place, the others only show the
 * differing values.
 */
using static VH.Content.Tests.SampleWorld;

namespace VH.Content.Tests;

/// <summary>What the client takes for granted about the rules, and would not complain about.</summary>
public sealed class WorldShapeTests
{
    [Fact]
    public void The_campaign_leads_from_the_first_stage_to_every_other()
    {
        // Stage 1 and the stages that map events name are open from the start.
        HashSet<int> open = [1, .. Tables.MapEvents.Select(rift => (int)rift.Param0)];
        var stages = Tables.Stages;
        // Add returns true only for an id that is new, so Count is the number of stages opened in
        // this pass, and the loop ends when a pass opens none. The query walks the stages and not
        // the set, which may therefore grow meanwhile.
        while (stages.Where(stage => open.Contains(stage.Id)).SelectMany(stage => stage.Unlocks).Count(open.Add) > 0)
        { }

        AssertNone(
            stages
                .Where(stage => !open.Contains(stage.Id))
                .Select(stage => ((object)stage, "Nothing unlocks this stage."))
        );
    }

    [Fact]
    public void Every_dungeon_ends_in_a_boss()
    {
        // An enemy with any unit flag counts as a boss. Single throws when no wave has this id, so
        // the query below rules out an empty third encounter before it asks.
        bool HasBoss(string encounter) =>
            Tables
                .Encounters.Single(wave => wave.Id == encounter)
                .FixedEncounters.Any(id => Baked.Index.Units[(uint)id].Row.Flags != UnitFlags.UNIT_FLAGS_NONE);

        AssertNone(
            from stage in Tables.Stages
            where stage.Type == StageType.DUNGEON && (stage.Encounter3 == "" || !HasBoss(stage.Encounter3))
            select ((object)stage, "The third wave of a dungeon holds its boss.")
        );
    }

    [Fact]
    public void Every_hero_can_grow_to_the_last_level_with_a_full_talent_tree() => Assert.All(Heroes, hero =>
        {
            Assert.Equal(3, Baked.GetSkillCount(TypeOf(hero)));
            Assert.True(Baked.TryGetAscensionData(HeroRules.GetAscensionBaseline(hero.Rarity), out _));
            // The upgrades of the hero's element, once sorted, must be exactly 1 up to the maximum
            // of the last ascension row. A gap, a double or a surplus row fails.
            Assert.Equal(
                Enumerable.Range(1, Tables.UnitAscension[^1].MaxUpgrades),
                Tables.Upgradecosts.Where(row => row.Element == hero.Element).Select(row => row.Upgrade).Order()
            );
            Assert.All([hero.Role, hero.Subrole], role =>
            {
                // Neither talent list is sorted here, so the order of the rows in the table counts
                // as well. In the passive list the capstone is written as 0 and has to come last.
                Assert.Equal(
                    [1, 2],
                    Tables.BuffTalents.Where(row => row.Role == role).Select(row => (int)row.Position)
                );
                Assert.Equal(
                    [1, 2, 0],
                    Tables.PassiveTalents.Where(row => row.Role == role).Select(row => row.Capstone ? 0 : row.Position)
                );
            });
        });

    [Fact]
    public void Tables_that_are_walked_in_order_ascend()
    {
        IEnumerable<long>[] thresholds =
        [
            Tables.Xpdroptable.Select(row => (long)row.XpCumulated),
            Tables.Adventurerank.Select(row => (long)row.RequiredXp),
            Tables.DungeonLevels.Select(row => (long)row.RequiredXpCumulated),
            Tables.EventResourceSpend.Select(row => (long)row.SpendAmount),
        ];

        // Sorting and dropping doubles must change nothing, so a column has to rise at each row:
        // 100, 300, 300 fails because one value is lost, and 100, 600, 300 because the order
        // differs.
        Assert.All(thresholds, column => Assert.Equal(column.Distinct().Order(), column));
    }

    [Fact]
    public void The_tutorial_finds_what_it_asks_for_by_name()
    {
        Assert.True(Baked.TryGetEncounter("CoralCoast_Cave_1", out var guards) && guards.FixedEncountersLength >= 2);
        Assert.True(Baked.TryGetEncounter("CoralCoast_Cave_3", out _));
        Assert.True(
            Baked.TryGetSkill(UnitType.TutorialGrumbo, level: 1, skillSlot: 2, out var third) && third.IsActive
        );
        Assert.True(Baked.TryGetStatusEffect(StatusEffectType.STATUS_EFFECT_SUSTAIN, out _));
        Assert.True(Baked.TryGetStatusEffect(StatusEffectType.STATUS_EFFECT_PETRIFIED, out _));
        // These three pieces must be present once each, in this order in the table and with these
        // classes.
        Assert.Equal(
            [(1001u, DamageClass.INT), (1005u, DamageClass.STR), (1010u, DamageClass.DEX)],
            Tables
                .Equipmentexport.Where(piece => piece.Id is 1001 or 1005 or 1010)
                .Select(piece => (piece.Id, piece.Class))
        );
        // The starts of levels 1 to 3 are fixed as well, at 0, 100 and 200 XP.
        Assert.Equal([0, 100, 200], Enumerable.Range(1, 3).Select(Baked.GetLevelStartXP));
    }
}
