/*
 * Checks the developer panel for setting up fights, along with its unit editor, pickers, context
 * menu and background loader. Line-ups live in the static arrays DebugViewFight.Heroes and
 * Enemies; the 15 enemy slots form three waves of five, starting at 0, 5 and 10. A panel holds its
 * numbers as typed text, GetCurrentConfig turns them into a checked configuration, and BuildFight
 * writes the line-ups into Model.Fight. The unit editor works in the order Start, change
 * UnitSetupTexts, Save. Status effects need an initialised engine, so their test prepares a fight
 * first.
 */
using VH.View;

namespace VH.View.Tests;

public sealed class FightWorkbenchTests : AProvidedTest
{
    /// <summary>
    /// Turns are held between 1 and 99 and damage factors between 1 and 10000. Text that is no
    /// number gives the lower limit 1, but a seed gives 0.
    /// </summary>
    [Theory]
    [InlineData("0", "0", "0", 1, 1, 1)]
    [InlineData("150", "20000", "100", 99, 10000, 100)]
    [InlineData("many", "x", "", 1, 1, 1)]
    public void Typed_numbers_are_held_within_what_a_fight_allows(
        string turns,
        string player,
        string enemy,
        int maxTurns,
        int dmgPlayer,
        int dmgEnemy
    )
    {
        var panel = new DebugViewFight
        {
            SeedText = "seed",
            MaxTurnsText = turns,
            DmgMultPlayerText = player,
            DmgMultEnemyText = enemy,
        };
        var config = panel.GetCurrentConfig();
        Assert.Equal(
            (0, maxTurns, dmgPlayer, dmgEnemy),
            (config.Seed, config.MaxTurns, config.DmgMultPlayer, config.DmgMultEnemy)
        );
        // The limits apply to the configuration alone. The text stays as typed, so the field does
        // not change under the user's hands.
        Assert.Equal(turns, panel.MaxTurnsText);
    }

    [Fact]
    public void A_new_panel_offers_a_seed_and_the_longest_fight_when_the_model_has_none()
    {
        (Model.Fight.Seed, Model.Fight.MaxTurns) = (0, 0);
        var panel = new DebugViewFight();
        Assert.Equal(("123", "99"), (panel.SeedText, panel.MaxTurnsText));
    }

    [Fact]
    public void A_configuration_goes_to_the_clipboard_and_back_and_one_of_other_sizes_is_refused()
    {
        var panel = new DebugViewFight { SeedText = "42" };
        // Slot 7 is the third place of the second wave, so a mistake in the order of slots would
        // move this unit.
        var unit = DebugViewFight.Enemies[7];
        (unit.Type, unit.Level, unit.Upgrade, unit.ExtraTalentType) = (UnitType.Slime, 12, 2, (FightTalentType)3);
        unit.Talents = [TalentOption.LEFT, TalentOption.NONE, TalentOption.CAPSTONE];
        unit.ExtraTalentParams[3] = 250;
        var json = DebugViewFight.ToJson(panel.GetCurrentConfig());

        var other = new DebugViewFight();
        Assert.True(other.LoadFightConfig(DebugViewFight.FromJson(json)!));
        // Has to be read again: loading puts new units into the slots, and the variable above
        // still points to the old one.
        var loaded = DebugViewFight.Enemies[7];
        Assert.NotSame(unit, loaded);
        Assert.Equal(
            (UnitType.Slime, 12, 2, (FightTalentType)3),
            (loaded.Type, loaded.Level, loaded.Upgrade, loaded.ExtraTalentType)
        );
        Assert.Equal(unit.Talents, loaded.Talents);
        Assert.Equal(250, loaded.ExtraTalentParams[3]);
        Assert.Equal("42", other.SeedText);

        // Three enemies do not fit the 15 slots. The seed 9 shows that a refusal is complete, as
        // the panel must keep 42.
        var shortConfig = other.GetCurrentConfig() with { EnemyData = new UnitData[3], Seed = 9 };
        Assert.False(other.LoadFightConfig(shortConfig));
        Assert.Equal(15, DebugViewFight.Enemies.Length);
        Assert.Equal("42", other.SeedText);
    }

    [Fact]
    public void Waves_are_filled_emptied_and_closed_up_when_the_fight_is_made()
    {
        var panel = new DebugViewFight();
        var (enemies, heroes) = (DebugViewFight.Enemies, DebugViewFight.Heroes);
        // Fills three slots of the wave that begins at 0 and leaves its last two empty.
        DebugViewFight.SpawnRandom(enemies, 0, 3);
        Assert.Equal([true, true, true, false, false], enemies[..5].Select(unit => unit.Type != UnitType.None));
        // The number is the start of the wave, not the slot. Two calls fill slots 10 and 11, and
        // one Despawn leaves a single dummy in 10.
        DebugViewFight.SpawnDummy(enemies, 10);
        DebugViewFight.SpawnDummy(enemies, 10);
        DebugViewFight.Despawn(enemies, 10);
        Assert.Equal([UnitType.Dummy, UnitType.None], enemies[10..12].Select(unit => unit.Type));
        // The second wave is empty already, and removing from it must change nothing.
        DebugViewFight.Despawn(enemies, 5);
        Assert.All(enemies[5..10], unit => Assert.Equal(UnitType.None, unit.Type));

        // Leaves gaps between the heroes on purpose. The built fight closes them up, so slots 0, 2
        // and 4 become indices 0, 1 and 2.
        foreach (var slot in new[] { 0, 2, 4 })
            heroes[slot].Type = UnitType.Slime;
        Assert.Equal(SentinelType.NONE, panel.BuildFight());

        var fight = Model.Fight;
        Assert.Equal([0, 1, 2], fight.Heroes.Select(hero => hero.Index));
        // The empty middle wave is left out, so the third one follows the first. Enemy indices
        // within the first wave start at 5, after the hero slots.
        Assert.Equal([3, 1], fight.Waves.Select(wave => wave.Enemies.Count));
        Assert.Equal([5, 6, 7], fight.Waves[0].Enemies.Select(enemy => enemy.Index));
        Assert.Equal((Fight.FakeID, FightType.CampaignStage), (fight.ServerID, fight.Type));
        Assert.NotEqual(0, fight.Heroes[0].Unit.EngineID);

        // BuildFight returns the kind of sentinel that it finds among the enemies. This one stands
        // in the last wave behind an empty slot and is still found.
        enemies[12].Type = UnitType.Sentinel02_Moon;
        Assert.Equal(SentinelType.EQUINOX, panel.BuildFight());
    }

    [Fact]
    public void A_stage_brings_its_fixed_enemies_at_the_difficulty_level_and_leaves_chosen_heroes()
    {
        var panel = new DebugViewFight();
        DebugViewFight.Heroes[1].Type = UnitType.Dummy;
        // Takes a stage that has a hard level and a first encounter, as others might give no
        // enemies to check.
        var stage = Model.StaticData.Index.Stages.Values.First(row => row.HardLevel > 0 && row.Encounter1 is not null);
        panel.LoadStageData(stage, DifficultyLevel.Hard);

        var filled = DebugViewFight.Enemies.Where(unit => unit.Type != UnitType.None).ToList();
        Assert.NotEmpty(filled);
        // The upgrade follows from the level by whole-number division: level 25 gives 25 / 10 + 1
        // = 3.
        Assert.All(filled, unit =>
            Assert.Equal((stage.HardLevel, stage.HardLevel / 10 + 1), (unit.Level, unit.Upgrade))
        );
        Assert.Equal([UnitType.None, UnitType.Dummy], DebugViewFight.Heroes[..2].Select(unit => unit.Type));
    }

    [Fact]
    public void An_encounter_of_more_than_five_fills_its_wave_with_the_first_five()
    {
        // The encounter lists seven units, five slimes before two crabs. It is the stage's third,
        // so it belongs in slots 10 to 14, and a crab there would mean that the wrong five were
        // kept.
        var rules = StaticDataIndex.Of(
            new()
            {
                Units = [new() { Id = "Unit_Slime", EngineId = 1 }, new() { Id = "Unit_Crab", EngineId = 2 }],
                Encounters = [new() { Id = "crowd", FixedEncounters = [1, 1, 1, 1, 1, 2, 2] }],
                Stages =
                [
                    new()
                    {
                        Id = 1,
                        Encounter3 = "crowd",
                        HardLevel = 4,
                    },
                ],
            }
        );
        // Replaces the model's rules, so the stage above is the only one that Single can find
        // below.
        Model.StaticData.SetLoadedData(rules.Data, "rules");
        var panel = new DebugViewFight();

        panel.LoadStageData(Model.StaticData.Index.Stages.Values.Single(), DifficultyLevel.Hard);

        Assert.All(DebugViewFight.Enemies[10..], unit => Assert.Equal(UnitType.Slime, unit.Type));
        Assert.All(DebugViewFight.Enemies[..10], unit => Assert.Equal(UnitType.None, unit.Type));
    }

    /// <summary>
    /// Level is held between 1 and 1000, so a typed 0 becomes 1, but text that is no number is
    /// saved as 0 without being raised. Upgrade is held between 0 and 100. Talent parameters may be
    /// negative, and 1.5 counts as no number.
    /// </summary>
    [Theory]
    [InlineData("1500", "200", "9", "-3,-2,-1,0", 1000, 100, 9, "-3,-2,-1,0")]
    [InlineData("0", "-4", "0", "0,0,0,0", 1, 0, 0, "0,0,0,0")]
    [InlineData("seven", "", "fire", "a,,1.5,x", 0, 0, 0, "0,0,0,0")]
    public void The_set_up_editor_holds_numbers_in_their_limits_and_takes_a_text_that_is_no_number_as_0(
        string level,
        string upgrade,
        string extraType,
        string parameters,
        int savedLevel,
        int savedUpgrade,
        int savedType,
        string savedParameters
    )
    {
        var unit = new UnitData
        {
            Type = UnitType.Slime,
            Level = 7,
            Upgrade = 3,
            ExtraTalentType = (FightTalentType)4,
            ExtraTalentParams = [1, 2, 3, 4],
        };
        // Start fills the texts from the unit, so it has to come before the changes or it would
        // overwrite them.
        DebugFightUnitSetup.Start(5, unit);
        // The texts have fixed places: level, upgrade, ascension and extra talent type at 0 to 3,
        // and the four talent parameters from 4 on.
        var texts = DebugFightUnitSetup.UnitSetupTexts;
        (texts[0], texts[1], texts[3]) = (level, upgrade, extraType);
        parameters.Split(',').CopyTo(texts, 4);

        DebugFightUnitSetup.Save([], [], unit);

        Assert.Equal(
            (savedLevel, savedUpgrade, savedType, savedParameters),
            (unit.Level, unit.Upgrade, (int)unit.ExtraTalentType, string.Join(',', unit.ExtraTalentParams))
        );
        Assert.Equal(DebugFightUnitSetup.Closed, DebugFightUnitSetup.UnitSetupIndex);
    }

    [Fact]
    public void The_set_up_editor_stays_closed_on_an_empty_slot()
    {
        // A new unit has no type, so there is nothing to edit and Start leaves the index at
        // Closed.
        DebugFightUnitSetup.Start(0, new UnitData());
        Assert.Equal(DebugFightUnitSetup.Closed, DebugFightUnitSetup.UnitSetupIndex);
    }

    /// <summary>
    /// The start ascension of a legendary unit is 4. It replaces the unit's former 6 when the text
    /// is no number, while 500 is a number and is cut to 100.
    /// </summary>
    [Theory]
    [InlineData("7", 7)]
    [InlineData("500", 100)]
    [InlineData("seven", 4)]
    [InlineData("", 4)]
    public void An_ascension_that_is_no_number_gives_the_start_ascension_of_the_rarity(string typed, int saved)
    {
        var unit = new UnitData
        {
            Type = UnitType.Slime,
            Rarity = Rarity.RARITY_LEGENDARY,
            Level = 7,
            Ascension = 6,
        };
        DebugFightUnitSetup.Start(5, unit);
        DebugFightUnitSetup.UnitSetupTexts[2] = typed;

        DebugFightUnitSetup.Save([], [], unit);

        Assert.Equal((7, saved), (unit.Level, unit.Ascension));
    }

    /// <summary>
    /// Slots 0 and 1 step through the roles and return to NONE after RIGHT. Slots 2 and 5 switch
    /// CAPSTONE on and off. An option that does not belong in its slot goes back to NONE.
    /// </summary>
    [Theory]
    [InlineData(0, TalentOption.NONE, TalentOption.LEFT)]
    [InlineData(0, TalentOption.RIGHT, TalentOption.NONE)]
    [InlineData(1, TalentOption.CAPSTONE, TalentOption.NONE)]
    [InlineData(2, TalentOption.NONE, TalentOption.CAPSTONE)]
    [InlineData(5, TalentOption.CAPSTONE, TalentOption.NONE)]
    [InlineData(5, TalentOption.LEFT, TalentOption.NONE)]
    public void Talent_slots_cycle_through_the_roles_and_capstones_switch(
        int slot,
        TalentOption from,
        TalentOption to
    ) => Assert.Equal(to, DebugFightUnitSetup.Next(slot, from));

    [Fact]
    public void The_fourth_talent_slot_describes_the_second_buff_tier()
    {
        var rules = Model.StaticData;
        // Takes the first role that has a buff talent of tier 2, so the test does not depend on a
        // particular role being in the data.
        var role = Enum.GetValues<UnitRole>().First(role => rules.TryGetBuffTalent(role, 2, out _));
        rules.TryGetBuffTalent(role, 2, out var second);
        var unit = new UnitData { Role = role, Talents = [.. Enumerable.Repeat(TalentOption.LEFT, 6)] };
        // Describe counts slots from 0, so 3 is the fourth slot.
        Assert.Equal(DebugFightUnitSetup.ShowBuffTalent(second, unit), DebugFightUnitSetup.Describe(3, unit));
    }

    [Fact]
    public void The_unit_picker_sorts_types_without_a_row_last_by_name()
    {
        var rules = Model.StaticData;
        var listed = DebugUnitPicker.Listed(DebugUnitPicker.SortMode.Rarity);
        // Stops at the first type without a row. If one with a row came later, it would land in
        // the rest and fail the check there.
        var withRow = listed.TakeWhile(type => rules.TryGetStaticUnit(type, out _)).ToList();
        var rest = listed.Skip(withRow.Count).ToList();
        Assert.All(rest, type => Assert.False(rules.TryGetStaticUnit(type, out _)));
        Assert.Equal(rest.OrderBy(type => type.ToString(), StringComparer.CurrentCulture), rest);
        Assert.DoesNotContain(UnitType.None, listed);
        // The types with a row have to be in rising order of rarity; equal rarities may stand side
        // by side.
        var rarities = withRow.Select(type => rules.TryGetStaticUnit(type, out var row) ? (int)row.Rarity : -1);
        Assert.Equal(rarities.Order(), rarities);
        Assert.True(
            DebugUnitPicker.Matches(DebugUnitPicker.Label(withRow[^1]), DebugUnitPicker.Label(withRow[^1])[..2])
        );
    }

    /// <summary>
    /// 50% of 25 is 12.5 and goes to the even 12, while 30% of 45 is 13.5 and goes to 14. With a
    /// maximum of 2,000,000,000, multiplying by 100 before dividing would overflow an int.
    /// </summary>
    [Theory]
    [InlineData(50, 25, 12)]
    [InlineData(30, 45, 14)]
    [InlineData(100, 2_000_000_000, 2_000_000_000)]
    [InlineData(0, 80, 0)]
    public void Health_is_the_share_of_the_maximum_with_halves_to_even(int percent, int max, int health) =>
        Assert.Equal(health, DebugViewFight.HealthFor(percent, max));

    [Fact]
    public void The_health_menu_offers_the_low_percentages_and_then_steps_of_five()
    {
        Assert.Equal([0, 1, 2, 3, 4, 5, 10, 15, 20], DebugViewFight.HealthChoices().Take(9));
        // Six values from 0 to 5 and nineteen from 10 to 100 make 25.
        Assert.Equal((25, 100), (DebugViewFight.HealthChoices().Count(), DebugViewFight.HealthChoices().Last()));
    }

    /// <summary>
    /// Amounts are held between 1 and 99, and text that is no number counts as 1.
    /// </summary>
    [Theory]
    [InlineData("250", 99)]
    [InlineData("0", 1)]
    [InlineData("-1", 1)]
    [InlineData("lots", 1)]
    public void A_status_amount_is_a_stack_or_duration_the_engine_takes(string typed, int amount) =>
        Assert.Equal(amount, DebugStatusEffectPicker.ReadAmount(typed));

    [Fact]
    public void Status_effects_added_to_a_unit_are_read_back_and_all_of_them_removed_again()
    {
        // Effects are added to the running engine, so units have to be cached, lined up and
        // initialised before unit 0 can take any.
        DebugInternalFightRunner.CacheAvailableUnits(Model.StaticData);
        DebugInternalFightRunner.InitEnemies(Model.Fight);
        new Controller.FightEngineInitAction(clearInput: true, fullHealth: true, log: false).Execute();
        StatusEffectType[] types =
        [
            StatusEffectType.STATUS_EFFECT_BURN,
            StatusEffectType.STATUS_EFFECT_POISON,
            StatusEffectType.STATUS_EFFECT_STUN,
        ];
        foreach (var type in types)
        {
            Assert.True(Model.StaticData.TryGetStatusEffect(type, out var effect));
            DebugStatusEffectUtil.Add(0, effect.EngineId, 2);
        }
        var hero = Model.Fight.GetFighter(0)!;
        // Both sides are sorted, because the order in which the unit lists its effects does not
        // matter here.
        Assert.Equal(types.Order(), hero.StatusEffects.Select(effect => effect.Type).Order());

        DebugStatusEffectUtil.RemoveAllFromUnit(0);
        // The engine and the model each hold the unit's effects, so both have to be empty after
        // the removal.
        Assert.Equal(0, Controller.FightWrapper.Instance.UnitGetStatusCount(0));
        Assert.Empty(hero.StatusEffects);
    }

    [Fact]
    public void A_menu_option_may_open_the_next_menu_and_a_separator_only_closes()
    {
        DebugCtxMenu.Init("first");
        DebugCtxMenu.Add("- - - - -", null);
        DebugCtxMenu.Add("next", () => DebugViewFight.PickHealth("second", _ => { }));
        // The chosen action opens a menu of its own. The old one therefore has to be closed before
        // the action runs, or closing would wipe the 25 new health options.
        DebugCtxMenu.Choose(1);
        Assert.Equal(("second", 25), (DebugCtxMenu.Title, DebugCtxMenu.Options.Count));
        DebugCtxMenu.Init("third");
        DebugCtxMenu.Add("- - - - -", null);
        // A separator has no action, so choosing it just empties the menu.
        DebugCtxMenu.Choose(0);
        Assert.Empty(DebugCtxMenu.Options);
    }

    [Fact]
    public void Background_layers_are_found_beside_the_chosen_one_in_number_order()
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        // The files are created out of order and one has another name, so the result shows both
        // the sorting by number and the match on the name before it.
        foreach (var name in new[] { "layer_03.png", "layer_01.png", "other_02.png" })
            File.WriteAllBytes(Path.Combine(folder, name), []);
        // The chosen layer_02.png need not exist, as its name alone gives the folder and the
        // pattern to look for.
        var layers = DebugEnvLoader.FindLayers(Path.Combine(folder, "layer_02.png"), out var warn);
        Assert.Equal(["layer_01.png", "layer_03.png"], layers!.Select(Path.GetFileName));
        Assert.False(warn);
        // Without a number in the name there is no pattern to find neighbours by, and the warning
        // is set.
        DebugEnvLoader.FindLayers(Path.Combine(folder, "layer.png"), out warn);
        Assert.True(warn);
        Directory.Delete(folder, recursive: true);
    }
}
