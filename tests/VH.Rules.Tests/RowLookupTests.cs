/*
 * Checks the StaticDataIndex lookups that find single rows or small groups by id, type, name or a
 * pair of keys. Each test builds its own index through StaticDataIndex.Of with just the tables it
 * needs, so its rows can change without touching other tests. Most assertions compare a tuple of
 * the Try result and a column of the row found; the call comes first in the tuple because its out
 * variable has to be filled before it is read. Local functions below the assertions build rows
 * that differ in few columns.
 */
namespace VH.Rules.Tests;

/// <summary>Each table holds a near miss before the row that is wanted.</summary>
public class RowLookupTests
{
    /// <summary>
    /// Stage 5 is the wanted row in these tables; stage 4 comes before it as the near miss, and
    /// stage 6 has a row but no dialogue.
    /// </summary>
    [Fact]
    public void Stages_lead_to_their_area_barrier_and_talk()
    {
        var rules = StaticDataIndex.Of(
            new()
            {
                Stages =
                [
                    new()
                    {
                        Id = 4,
                        Area = 1,
                        LevelType = 4,
                    },
                    new()
                    {
                        Id = 5,
                        Area = 2,
                        LevelType = 10,
                    },
                    new()
                    {
                        Id = 6,
                        Area = 255,
                        LevelType = 10,
                    },
                ],
                Roadblockdata = [new() { StageId = 4, MinStars = 1 }, new() { StageId = 5, MinStars = 9 }],
                MapEvents = [new() { Id = 1 }, new() { Id = 2, Param0 = 6 }],
                StageDialogues =
                [
                    Line(4, "Before", "a"),
                    Line(5, "village", "b"),
                    Line(5, "After", "c"),
                    Line(5, "Village", "d"),
                ],
                AreaIntroductions = [new() { Areaid = 1 }, new() { Areaid = 2, Locaid = "e" }],
            }
        );

        Assert.Equal(new(Area.Blackwood, SubArea.SpookyForest, 0), rules.GetAreaType(5));
        // Stage 6 has the same LevelType as stage 5 but area 255, and the sub area must still lead
        // to Blackwood. Stage 7 has no row and gives Area.None instead of throwing.
        Assert.Equal((Area.Blackwood, Area.None), (rules.GetArea(SubArea.SpookyForest), rules.GetAreaType(7).Area));
        Assert.Equal((true, 9), (rules.TryGetRoadBlockerStars(5, out var stars), stars));
        Assert.Equal((true, 6u), (rules.TryGetStaticMapEvent(2, out var rift), rift.Param0));
        Assert.Equal((true, false), (rules.HasDialoguesForStage(4), rules.HasDialoguesForStage(6)));
        // All timings count here, and the lines keep their table order.
        Assert.Equal(["b", "c", "d"], rules.GetAllDialoguesForStage(5).Select(line => line.Locaid));
        // Timing is compared without regard to case, so "village" and "Village" both count while
        // "After" is left out. Stage 4 has only a "Before" line and gets no entry, which is why a
        // single one is expected.
        Assert.Equal(["b", "d"], Assert.Single(rules.GetAllVillageDialogues()).Value.Select(line => line.Locaid));
        Assert.Equal("e", Assert.Single(rules.GetAllDialoguesForArea(2)).Locaid);

        static StaticStageDialoguesT Line(uint stage, string timing, string text) =>
            new()
            {
                Stageid = stage,
                Timing = timing,
                Locaid = text,
            };
    }

    /// <summary>
    /// Covers the lookups by role and position as well as the cost tables, where a missing row
    /// means either false or a price of 0.
    /// </summary>
    [Fact]
    public void Heroes_find_their_talents_and_the_prices_of_growing()
    {
        const UnitRole Role = UnitRole.TANK;
        var rules = StaticDataIndex.Of(
            new()
            {
                PassiveTalents =
                [
                    new()
                    {
                        Role = Role,
                        Position = 1,
                        Capstone = true,
                        Param0 = 7,
                    },
                    new()
                    {
                        Role = Role,
                        Position = 1,
                        Param0 = 8,
                    },
                ],
                BuffTalents = [new() { Role = UnitRole.THIEF, Position = 1 }, new() { Role = Role, Position = 2 }],
                TalentCosts = [new() { Tier = 0, CostValue = 1 }, new() { Tier = 1, CostValue = 3 }],
                Xpdroptable =
                [
                    new() { Herolevel = 1 },
                    new()
                    {
                        Herolevel = 2,
                        XpCumulated = 250,
                        VcRequired = 40,
                    },
                ],
                Upgradecosts =
                [
                    Upgrade(Element.ELEMENT_WATER, 10),
                    Upgrade(Element.ELEMENT_FIRE, 20),
                    Upgrade(Element.ELEMENT_FIRE, 30),
                ],
                UnitAscension = [new() { Level = 1 }, new() { Level = 2, OrbCost = 5 }],
            }
        );

        // The capstone row has position 1 but is asked for with position 2, so a capstone is found
        // by its role and the position is ignored.
        Assert.Equal(
            (true, 7),
            (rules.TryGetPassiveTalent(Role, 2, isCapstone: true, out var capstone), capstone.Param0)
        );
        // Both passive rows share role and position. Without the capstone check, the first row
        // would be returned with 7 instead of 8.
        Assert.Equal(
            (true, 8),
            (rules.TryGetPassiveTalent(Role, 1, isCapstone: false, out var passive), passive.Param0)
        );
        // Position 1 exists for THIEF alone, so role and position have to match in the same row.
        Assert.Equal((false, true), (rules.TryGetBuffTalent(Role, 1, out _), rules.TryGetBuffTalent(Role, 2, out _)));
        // Tier 2 has no row and costs 0, so a caller can't tell a missing tier from a free one.
        Assert.Equal((3, 0), (rules.GetTalentUnlockCost(1), rules.GetTalentUnlockCost(2)));
        // Both prices come from the row of the level passed in, here 2, and are returned as long.
        Assert.Equal((true, 250L, 40L), (rules.TryGetLevelUpCost(2, out var xp, out var coins), xp, coins));
        // Three rows have upgrade step 2: water is skipped because of its element, and of the two
        // fire rows the first one wins, giving 20 rather than 30.
        Assert.Equal((true, 20), (rules.TryGetUpgradeData(Element.ELEMENT_FIRE, 2, out var upgrade), upgrade.Maxlevel));
        Assert.Equal((true, 5), (rules.TryGetAscensionData(2, out var ascension), ascension.OrbCost));

        static StaticUnitUpgradeT Upgrade(Element element, int cap) =>
            new()
            {
                Element = element,
                Upgrade = 2,
                Maxlevel = cap,
            };
    }

    /// <summary>
    /// Where ids or types repeat, the first row in the table has to win, so the order of the rows
    /// below matters.
    /// </summary>
    [Fact]
    public void Skill_parts_keep_the_first_row_of_an_id()
    {
        var rules = StaticDataIndex.Of(
            new()
            {
                Conditions = [new() { Id = 1, Chance = 10 }, new() { Id = 1, Chance = 20 }],
                Effects = [new() { Id = 1, Param0 = 30 }, new() { Id = 1, Param0 = 40 }],
                Statuseffects = [new() { Id = "guard", EngineId = 1 }, Burn("burn", 2), Burn("burn_lvl2", 3)],
            }
        );

        Assert.Equal((true, 10), (rules.TryGetSkillCondition(1, out var condition), condition.Chance));
        Assert.Equal((true, 30), (rules.TryGetSkillEffect(1, out var effect), effect.Param0));
        // Both burn rows have the same type, and the search by type stops at the first. "guard"
        // sets no type and must not be taken for a burn.
        Assert.Equal(
            (true, "burn"),
            (rules.TryGetStatusEffect(StatusEffectType.STATUS_EFFECT_BURN, out var burn), burn.Id)
        );
        // The engine id tells the two burn rows apart, and an unknown engine id gives null rather
        // than an empty name.
        Assert.Equal(("burn_lvl2", null), (rules.GetStatusEffectName(3), rules.GetStatusEffectName(4)));

        // The row stores its type as a number, hence the cast from the enum.
        static StaticStatusEffectT Burn(string id, int engineId) =>
            new()
            {
                Id = id,
                EngineId = engineId,
                Type = (int)StatusEffectType.STATUS_EFFECT_BURN,
            };
    }

    /// <summary>
    /// Resource names must match exactly, whereas equipment identifiers, reward pools and
    /// encounters are found in any letter case.
    /// </summary>
    [Fact]
    public void Only_the_names_of_resources_mind_the_letter_case()
    {
        var rules = StaticDataIndex.Of(
            new()
            {
                Resources = [new() { Id = "gold", Internalid = 1 }, new() { Id = "energy", Internalid = 6 }],
                Equipmentexport = [new() { Id = 1, Identifier = "cap" }, new() { Id = 2, Identifier = "wand" }],
                Rewardpools = [new() { Id = "first_win" }],
                Encounters = [new() { Id = "cave", FixedEncounters = [7] }, new() { Id = "Cave" }],
                Perks = [new() { Id = 8, Type = PerkType.PERK_DEF }, new() { Id = 9, Type = PerkType.PERK_ATK }],
            }
        );

        // A name in the wrong case gives ResType.None and no exception.
        Assert.Equal(
            (ResType.Energy, ResType.None),
            (rules.GetResourceType("energy"), rules.GetResourceType("Energy"))
        );
        Assert.Equal((true, "energy"), (rules.TryGetStaticResource(6, out var resource), resource.Id));
        Assert.Equal((true, 2u), (rules.TryGetEquipmentData("WAND", out var wand), wand.Id));
        Assert.True(rules.TryGetRewardPool("First_Win", out _));
        // "cave" and "Cave" count as the same id and the first row is kept. Its one fixed
        // encounter proves this, since the second row has none and would give a length of 0.
        Assert.Equal((true, 1), (rules.TryGetEncounter("Cave", out var cave), cave.FixedEncountersLength));
        Assert.Equal((true, 9u), (rules.TryGetPerkData(PerkType.PERK_ATK, out var perk), perk.Id));
        // Perks can be looked up in both directions, by type and by id; an id without a row gives
        // PERK_NONE.
        Assert.Equal((PerkType.PERK_ATK, PerkType.PERK_NONE), (rules.GetPerkType(9), rules.GetPerkType(2)));
    }

    /// <summary>
    /// Tower 1 and the fire titan come first with higher numbers, 9 and 7, which would show up in
    /// the results if a lookup forgot to filter by tower or type.
    /// </summary>
    [Fact]
    public void Towers_and_titans_count_their_own_rows_only()
    {
        var rules = StaticDataIndex.Of(
            new()
            {
                Towers = [new() { Id = 1 }, new() { Id = 2, Name = "Obelisk" }],
                Towerfloors =
                [
                    new() { Tower = 1, Floor = 9 },
                    new()
                    {
                        Tower = 2,
                        Floor = 4,
                        Level = 12,
                    },
                    new() { Tower = 2, Floor = 1 },
                ],
                Titans = [Titan("firetitan", 7), Titan("ShadowTitan", 3), Titan("shadowtitan", 1)],
            }
        );

        Assert.Equal((true, "Obelisk"), (rules.TryGetTower(2, out var tower), tower.Name));
        Assert.Equal((true, 12), (rules.TryGetTowerFloor(2, 4, out var floor), floor.Level));
        // The floor count is the highest floor number of the tower, not its number of rows: tower
        // 2 has two rows, for floors 4 and 1, and gives 4. Floor 9 belongs to tower 1, so tower 2
        // misses it.
        Assert.Equal((4, false), (rules.GetTowerFloorCount(2), rules.TryGetTowerFloor(2, 9, out _)));
        // TitanType.Dark matches the type text "ShadowTitan" in any letter case. Its rows have
        // difficulties 3 and 1, so the maximum is 3 while the amount counts the two rows.
        Assert.Equal(
            (3, 2),
            (rules.GetTitanMaxDifficulty(TitanType.Dark), rules.GetDifficultyAmountForTitan(TitanType.Dark))
        );
        Assert.Equal(
            (true, false),
            (rules.TryGetStaticTitan(TitanType.Dark, 3, out _), rules.TryGetStaticTitan(TitanType.Dark, 7, out _))
        );

        static StaticTitansT Titan(string type, ushort difficulty) => new() { Type = type, Difficulty = difficulty };
    }

    /// <summary>
    /// The last row sets the cap: XP is clamped between 0 and its requirement of 100, and its level
    /// counts as the maximum. A level beyond it has no benefit.
    /// </summary>
    [Fact]
    public void Dungeon_proficiency_ends_at_its_last_row()
    {
        var rules = StaticDataIndex.Of(
            new()
            {
                DungeonLevels =
                [
                    new() { Id = 0 },
                    new()
                    {
                        Id = 1,
                        RequiredXpCumulated = 100,
                        Benefit = DungeonBenefit.GOLD_BONUS,
                    },
                ],
            }
        );

        Assert.Equal((0, 100), (rules.ClampDungeonLevelXp(-5), rules.ClampDungeonLevelXp(500)));
        Assert.Equal((false, true), (rules.IsDungeonLevelReachedMax(0), rules.IsDungeonLevelReachedMax(1)));
        Assert.Equal(
            (DungeonBenefit.GOLD_BONUS, DungeonBenefit.NONE),
            (rules.GetDungeonBenefitFromLevel(1), rules.GetDungeonBenefitFromLevel(2))
        );
    }

    /// <summary>
    /// Level 1 alone needs int.MaxValue, so adding anything to it as a 32-bit number would
    /// overflow.
    /// </summary>
    [Fact]
    public void Guild_levels_add_up_beyond_32_bits_and_each_sentinel_has_its_own_phases()
    {
        var rules = StaticDataIndex.Of(
            new()
            {
                GuildLevels =
                [
                    new() { Level = 1, RequiredXp = int.MaxValue },
                    new()
                    {
                        Level = 2,
                        RequiredXp = 100,
                        FeatureUnlock = GuildFeatures.HUNT,
                    },
                    new() { Level = 3, RequiredXp = 250 },
                ],
                SentinelLevels = [new() { Sentinel = SentinelType.WEAVER, Level = 1 }],
                SentinelPhase =
                [
                    new() { Id = 2 },
                    new()
                    {
                        Sentinel = SentinelType.STAR_BREAKER,
                        Id = 1,
                        Hp = 70,
                    },
                ],
            }
        );

        // The sum includes the requirement of the level asked for: 2147483647 + 100 = 2147483747.
        // The L suffix makes the expected value a long as well.
        Assert.Equal(int.MaxValue + 100L, rules.TryGetCumulativeXpToGuildLevel(2));
        // The XP to the next level is the requirement in the following row, 250 for level 3. Level
        // 3 has no following row, so the lookup returns false.
        Assert.Equal(
            (true, 250L, false),
            (rules.TryGetXpToNextGuildLevel(2, out var xp), xp, rules.TryGetXpToNextGuildLevel(3, out _))
        );
        // Level 0 means that no row unlocks the feature.
        Assert.Equal(
            (2, 0),
            (rules.GetGuildFeatureUnlockLevel(GuildFeatures.HUNT), rules.GetGuildFeatureUnlockLevel(GuildFeatures.WAR))
        );
        // GetSentinelLvl has no Try result. A miss returns a row for which IsSet is false, so
        // callers have to test that before they use the row.
        Assert.Equal(
            (true, false),
            (
                rules.GetSentinelLvl(SentinelType.WEAVER, 1).IsSet(),
                rules.GetSentinelLvl(SentinelType.EQUINOX, 1).IsSet()
            )
        );
        Assert.Equal((true, 70UL), (rules.TryGetSentinelPhase(SentinelType.STAR_BREAKER, 1, out var phase), phase.Hp));
        // The row with phase 2 names no sentinel and counts neither for STAR_BREAKER nor for NONE.
        Assert.Equal(
            (1, 0),
            (rules.GetHighestSentinelPhase(SentinelType.STAR_BREAKER), rules.GetHighestSentinelPhase(SentinelType.NONE))
        );
    }

    /// <summary>
    /// The rows are deliberately out of order, so that a lookup returning them in table order would
    /// fail.
    /// </summary>
    [Fact]
    public void Calendars_and_passes_come_sorted_and_achievements_name_their_category()
    {
        var rules = StaticDataIndex.Of(
            new()
            {
                DailyloginSets = [new() { Id = uint.MaxValue }, new() { Id = 1 }],
                DailyloginStreakRewards =
                [
                    new() { Day = 3 },
                    new()
                    {
                        Day = 6,
                        Reward = new() { Count = 60 },
                    },
                ],
                EventLoginBoni =
                [
                    new() { Id = "fair", Day = 3 },
                    new() { Id = "feast", Day = 2 },
                    new() { Id = "Fair", Day = 1 },
                ],
                EventResourceSpend = [new() { Id = "feast" }, new() { Id = "Fair", SpendAmount = 50 }],
                BattlePasses = [new() { PassId = 2 }, new() { PassId = 1 }],
                Achievements =
                [
                    new() { Id = "domination" },
                    new() { Id = "Exploration", Achievements = [new() { Id = "stars" }] },
                ],
            }
        );

        // Cast to uint without a check, -1 would become uint.MaxValue and match the first set, so
        // a negative id has to be turned away.
        Assert.Equal(
            (true, false),
            (rules.TryGetDailyLoginSetFromID(1, out _), rules.TryGetDailyLoginSetFromID(-1, out _))
        );
        Assert.Equal((true, 60), (rules.TryGetDailyLoginStreakFromDay(6, out var streak), streak.Reward?.Count));
        // "fair" and "Fair" are one event, and its rows are sorted by day: 3 and 1 come back as 1
        // and 3. "feast" is left out.
        Assert.Equal([1u, 3u], rules.GetAllStaticEventLoginsForId("fair").Select(row => row.Day));
        // Despite the Try in its name, this returns the matching rows themselves and no bool.
        Assert.Equal(50u, Assert.Single(rules.TryGetAllStaticEventResourceSpend("fair")).SpendAmount);
        Assert.Equal([1u, 2u], rules.GetAllStaticBattlePasses().Select(pass => pass.PassId));
        Assert.True(rules.TryGetStaticAchievement("Stars", out _));
        // The category comes from the id of the entry that contains the achievement,
        // "Exploration", and the achievement id is matched in any letter case.
        Assert.Equal(AchievementCategory.Exploration, rules.TryGetAchievementCategoryForAchievement("Stars"));
    }
}
