/*
 * Checks how StaticDataIndex links tables while it is built and what it reports about rows that
 * don't fit together. The shared tables are faulty on purpose: ids differ in letter case, engine
 * ids repeat, a unit has no matching type and a set states a wrong size. Faults don't stop the
 * build; the index settles on a usable value, and Problems collects messages for some of them.
 * Because one test compares that list in full, an extra or changed row here can break it even if
 * the row was added for another test.
 */
namespace VH.Rules.Tests;

public class StaticDataIndexTests
{
    static readonly StaticDataIndex Rules = StaticDataIndex.Of(
        new()
        {
            Units =
            [
                new()
                {
                    Id = "Boss_Rat",
                    EngineId = 1007,
                    Flags = UnitFlags.UNIT_FLAGS_BOSS,
                },
                new() { Id = "unit_RAT", EngineId = 7 },
                new()
                {
                    Id = "Unit_RatFire",
                    EngineId = 8,
                    Behaviourpattern = [1, 2],
                },
                new() { Id = "Unit_TitanFire", EngineId = 120 },
                new() { Id = "Unit_Nobody", EngineId = 999 },
            ],
            Activeskills =
            [
                new()
                {
                    Id = "Rat_Primary",
                    EngineId = 1,
                    Level = 1,
                },
                new()
                {
                    Id = "rat_secondary",
                    EngineId = 2,
                    Level = 1,
                },
                new()
                {
                    Id = "titan_primary",
                    EngineId = 2,
                    Level = 1,
                },
            ],
            Passiveskills =
            [
                new()
                {
                    Id = "rat_secondary",
                    EngineId = 3,
                    Level = 1,
                    SkillId = 1,
                    Chance = 10,
                },
                new()
                {
                    Id = "rat_secondary",
                    EngineId = 3,
                    Level = 1,
                    SkillId = 2,
                    Chance = 20,
                },
            ],
            Statuseffects = [new() { Id = "burn", EngineId = 8 }, new() { Id = "Burn", EngineId = 9 }],
            Encounters = [new() { Id = "Cellar", FixedEncounters = [5, 7, 1007] }],
            Stages = [new() { Id = 8, Encounter3 = "CELLAR" }],
            Equipmentexport =
            [
                new()
                {
                    Id = 50,
                    SetId = 1,
                    Type = EquipmentType.RING,
                },
                new()
                {
                    Id = 20,
                    SetId = 1,
                    Type = EquipmentType.HELMET,
                },
                new()
                {
                    Id = 10,
                    SetId = 1,
                    Type = EquipmentType.WEAPON,
                },
            ],
            EquipmentSets =
            [
                new()
                {
                    Id = 1,
                    Identifier = "oak",
                    TotalItemAmount = 4,
                },
            ],
        }
    );

    /// <summary>
    /// Names come back in lower case, whatever the table holds. RatFire has no skills of its own
    /// and takes those of Rat, but TitanFire gets the dummy names although a "titan_primary" row
    /// exists.
    /// </summary>
    [Theory]
    [InlineData(UnitType.Rat, "rat_primary rat_secondary")]
    [InlineData(UnitType.RatFire, "rat_primary rat_secondary")]
    [InlineData(UnitType.TitanFire, "dummy_primary dummy_secondary dummy_ultimate")]
    public void Variants_share_their_base_skills_but_titans_do_not(UnitType type, string skills) =>
        Assert.Equal(skills.Split(), Rules.UnitSkillNames[type]);

    /// <summary>
    /// The passive "rat_secondary" has two rows, one per trigger, with chances 10 and 20. The slot
    /// gives the first and the engine id the last.
    /// </summary>
    [Fact]
    public void A_slot_prefers_the_first_trigger_of_a_passive_and_an_engine_id_gives_its_last()
    {
        // Slots count from 0, so 1 is "rat_secondary". That id is also an active skill, yet the
        // passive is returned, and level 0 is answered by a row of level 1.
        Assert.True(Rules.TryGetSkill(UnitType.Rat, level: 0, skillSlot: 1, out var bySlot));
        Assert.True(Rules.TryGetSkill(3, out var byEngineId));

        Assert.Equal((10, 20), (bySlot.Passive.Chance, byEngineId.Passive.Chance));
        // Rat has two skills, so slot 2 is past the end and gives false.
        Assert.False(Rules.TryGetSkill(UnitType.Rat, 1, skillSlot: 2, out _));
    }

    [Fact]
    public void Bosses_are_found_only_by_those_who_ask_for_one()
    {
        // Boss_Rat stands first in the table and has the same type, but the plain lookup has to
        // skip it and return engine id 7.
        Assert.True(Rules.TryGetStaticUnit(UnitType.Rat, out var plain));
        Assert.Equal(7, plain.EngineId);
        // The stage names its encounter in another letter case. Of the fixed encounters 5, 7 and
        // 1007, the first has no unit row, the second is no boss, and 1007 is the flagged Rat.
        Assert.Equal(UnitType.Rat, Rules.GetDungeonBossType(Rules.Stages[8]));
        // This overload returns the type for an engine id. Unit 999 has a row, but its name
        // matches no type, so the result is None.
        Assert.Equal(UnitType.None, Rules.TryGetStaticUnit(999, out _));
    }

    [Fact]
    public void The_later_of_two_status_ids_wins_and_is_found_in_its_own_case_only()
    {
        Assert.Equal(9, Assert.Single(Rules.StatusEffects.Values).EngineId);
        Assert.True(Rules.TryGetStatusEffect("Burn", out _));
        Assert.False(Rules.TryGetStatusEffect("burn", out _));
    }

    /// <summary>
    /// Helmet, ring and weapon make three items, which replaces the stated 4. The ids have four
    /// fixed slots with the helmet first and the ring last; 0 marks a slot without an item, and the
    /// weapon's id 10 doesn't appear.
    /// </summary>
    [Fact]
    public void A_weapon_counts_towards_a_set_but_takes_no_slot()
    {
        var set = Rules.EquipmentSets[1];

        Assert.Equal(3, set.TotalItemAmount);
        Assert.Equal([20u, 0, 0, 50], set.EquipmentIds);
        // RARITY_NONE marks a slot that the set can fill, null one for which it has no item.
        Assert.Equal([Rarity.RARITY_NONE, null, null, Rarity.RARITY_NONE], set.GetEmptyRarities());
    }

    /// <summary>
    /// The comparison covers text, number and order of the messages. The pattern position counts
    /// from 0, so "2 @ pos 1" is the second entry of [1, 2], which points to the passive
    /// "rat_secondary". The repeated status id and the unknown unit 5 in the encounter produce no
    /// message.
    /// </summary>
    [Fact]
    public void Faulty_rows_are_reported() =>
        Assert.Equal(
            [
                "Multiple skills with engine ID 2: 'rat_secondary' and 'titan_primary'",
                "Invalid pattern for RatFire: 2 @ pos 1 (passive skill)",
                "No skills for unit TitanFire - assigning Dummy skills instead",
                "no enum entry found for unit ID 'Unit_Nobody'",
                "Equipment set 'oak' (1): TotalItemAmount 4 does not match amount of actual items 3!",
            ],
            Rules.Problems.Select(problem => problem.Message)
        );

    /// <summary>
    /// An index without tables must answer with neutral values and not throw. Hero levels start at
    /// 1, so that is the fallback there, while dungeon levels, floors and difficulties fall back to
    /// 0. A null encounter id counts as a miss as well.
    /// </summary>
    [Fact]
    public void Without_a_file_every_look_up_misses_quietly()
    {
        var empty = StaticDataIndex.Empty;

        Assert.Equal((1, 0L), (empty.GetLevelFromXp(500), empty.GetLevelStartXP(5)));
        Assert.Equal((0, 0), (empty.GetDungeonLevelFromXp(500), empty.ClampDungeonLevelXp(500)));
        Assert.Equal((0, 0), (empty.GetTowerFloorCount(1), empty.GetTitanMaxDifficulty(TitanType.Fire)));
        Assert.False(empty.TryGetEncounter(null, out _));
        Assert.False(empty.GetSentinelLvlFromHealth(SentinelType.NONE, 1).IsSet());
    }
}
