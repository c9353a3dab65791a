/*
 * Checks what the model derives for heroes and enemies by joining server messages with the static
 * rules. The constructor loads one small rule set for all tests: two heroes, one encounter, one
 * stage and the alignment slots of one rarity. The Hero helper sends a unit through a UnitsUpdate,
 * so heroes are read from a received table as in the game.
 */
namespace VH.Model.Tests;

public class UnitDataTests : AModelTest
{
    const int Epic = (int)UnitType.Assassin;
    const int Legendary = (int)UnitType.Medusa;

    public UnitDataTests() =>
        LoadRules(
            new()
            {
                Units =
                [
                    new()
                    {
                        Id = "Unit_Assassin",
                        EngineId = Epic,
                        Rarity = Rarity.RARITY_EPIC,
                        Behaviourpattern = [1],
                    },
                    new()
                    {
                        Id = "Unit_Medusa",
                        EngineId = Legendary,
                        Rarity = Rarity.RARITY_LEGENDARY,
                    },
                ],
                Encounters =
                [
                    new()
                    {
                        // 999 matches no unit in these rules, so the wave's preview has to leave
                        // it out.
                        Id = "a",
                        FixedEncounters = [Epic, 999],
                        RandomEnemyCountRare = 2,
                    },
                ],
                Stages =
                [
                    new()
                    {
                        Id = 4,
                        Encounter1 = "a",
                        HardLevel = 25,
                    },
                ],
                UnitAlignment = [new() { Rarity = Rarity.RARITY_RARE, SlotRequiredUnitsAmount = [1, 2, 3] }],
            }
        );

    [Fact]
    public void A_servers_hero_takes_its_rarity_and_first_ascension_from_the_rules()
    {
        var hero = Hero(
            new()
            {
                Id = (1UL << 32) + 7,
                UnitEngineId = Epic,
                Xp = (1UL << 32) + 5,
                TalentTier1 = TalentOption.LEFT,
                TalentTier3 = TalentOption.CAPSTONE,
            }
        );

        // Id and Xp are sent with bit 32 set, and only the low 32 bits are expected back: 7 and 5.
        // The message carries no ascension, so the 3 comes from the epic rarity in the rules.
        Assert.Equal((7, UnitType.Assassin, 3, 5L), (hero.ID, hero.Type, hero.Ascension, hero.XP));
        // The second tier was not chosen and leaves no gap, so an index in Talents is not a tier
        // number.
        Assert.Equal([TalentOption.LEFT, TalentOption.CAPSTONE], hero.Talents);
    }

    [Fact]
    public void The_own_skill_pattern_counts_only_with_the_behaviour_editor()
    {
        var hero = Hero(new() { UnitEngineId = Epic, BehaviourPattern = [3, 2] });
        Assert.Equal([1], hero.GetSkillPattern());

        Model.FeatureFlags.LoadFeatureFlags(
            Message.Of(new ActiveFeatureFlagsT { Featureflags = [FeatureFlagType.BEHAVIOUR_EDITOR] })
        );
        // The same hero answers differently once the flag is on, so the choice between the rules'
        // pattern and its own is made at each call.
        Assert.Equal([3, 2], hero.GetSkillPattern());
    }

    [Fact]
    public void Heroes_sort_by_rarity_and_then_by_the_level_that_counts()
    {
        List<UnitData> heroes =
        [
            Hero(
                new()
                {
                    Id = 1,
                    UnitEngineId = Epic,
                    Level = 20,
                    AlignedLevel = 5,
                }
            ),
            Hero(
                new()
                {
                    Id = 2,
                    UnitEngineId = Legendary,
                    Level = 1,
                }
            ),
            Hero(
                new()
                {
                    Id = 3,
                    UnitEngineId = Epic,
                    Level = 10,
                    AlignedLevel = 30,
                }
            ),
        ];

        // The legendary hero leads in spite of level 1. Among the epic ones, hero 3 with its
        // aligned level 30 beats hero 1 with level 20.
        Assert.Equal([2, 3, 1], heroes.Order().Select(hero => hero.ID));
        // Without alignment the plain levels decide, 20 against 10, and the order turns round.
        // Negative means that the first hero sorts ahead.
        Assert.True(heroes[0].Compare(heroes[2], considerAlignment: false) < 0);
    }

    [Fact]
    public void A_waves_preview_holds_the_known_enemies_and_counts_the_random_ones()
    {
        var enemy = Assert.Single(
            Model.StaticData.Stages[4].GetEnemies(Model, DifficultyLevel.Hard, 0, out var random)
        );

        Assert.Equal((25, 3, 1), (enemy.Level, enemy.Upgrade, enemy.Ascension));
        // The random enemies are not named, only listed: one entry of rarity and level for each of
        // the two that the encounter announces.
        Assert.Equal([new(Rarity.RARITY_RARE, 25), new(Rarity.RARITY_RARE, 25)], random);
    }

    [Fact]
    public void An_alignment_tab_is_filled_up_to_the_slots_of_its_rarity()
    {
        UnitAlignmentRarityT rare = new()
        {
            SlottedUnits = [11, 12],
            AlignmentSlots = [new() { Nr = 2, Unit = 9 }, new() { Nr = 5, Unit = 8 }],
        };
        // A tab's place in the list gives its rarity, so an empty tab comes before the rare one.
        Model.UnitAlignmentModel.HandleAlignmentUpdate(Message.Of(new UnitAlignmentUpdateT { Tabs = [new(), rare] }));
        var tab = Model.UnitAlignmentModel.GetAlignmentRarityData(Rarity.RARITY_RARE)!;

        tab.FillWithEmpty(Rarity.RARITY_RARE);
        var edited = new UnitAlignmentRarityData(tab);
        Assert.Equal(tab, edited);
        // Changing the copy must leave the tab as it was, which the last two assertions check; a
        // shared list would show the 4 there.
        edited.SetAlignedUnit(0, 4);

        Assert.NotEqual(tab, edited);
        Assert.Equal([11, 12, -1, -1, -1], tab.SlottedUnits);
        // Nr counts from 0, so unit 9 sits in the third place. Nr 5 lies beyond the three slots in
        // the rules and is dropped; -1 marks an empty slot.
        Assert.Equal([-1, -1, 9], tab.GetUnitIdsOfAlignedUnits());
    }

    static UnitData Hero(UnitT unit) => new(Received<UnitsUpdate>(new UnitsUpdateT { Units = [unit] }).Units(0)!.Value);
}
