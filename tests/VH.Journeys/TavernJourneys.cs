/*
 * Plays the tavern, where heroes are looked through, levelled, equipped, taught talents and given
 * a battle plan. Journeys prepare the character on the server through a visit, act on the screen
 * and then compare the game's model. The long journey runs through the helpers at the end of the
 * class in a fixed order, each starting from the hero's screen that the one before leaves, and
 * then takes the hero into a fight and through a restart. The others cover refusals, paging
 * between heroes and the end of growth.
 */
namespace VH.Journeys;

public class TavernJourneys
{
    const uint RustySword = 1005;
    const uint WarHammer = 1008;
    const uint MoonStaff = 1003;
    const uint SetHelmet = 6011;
    /// <summary>
    /// Opened for the character and then started by the same number, so both must change together.
    /// </summary>
    const int Stage = 20;

    static GameModel Model => GameModel.Instance;

    /// <summary>
    /// Fetched from the model at each use, so that a wait sees the hero's newest state. The player
    /// must own him.
    /// </summary>
    static UnitData Duzuver => Model.Players.Own.GetUnit(UnitType.Duzuver)!;

    [Journey]
    public async Task A_long_list_of_heroes_stands_in_the_tavern(Player player)
    {
        await player.ArrivesInVillage(visit =>
            visit.GrantHeroes(level: 10, visit.GetHeroes().Select(unit => unit.Type))
        );
        await player.Tap("Tavern");
        await player.Sees<TavernScreen>(picture: "many");
        await player.Resizes(1080, 1920);
        await player.Picture("many-large");
    }

    [Journey]
    public async Task A_hero_grows_in_every_way_and_fights_as_the_tavern_said(Player player)
    {
        // The amounts cover all the later steps, so that none stops at a missing resource.
        await player.ArrivesInVillage(visit =>
        {
            Stock(visit);
            visit.Wallet.Add(ResType.VC, 100_000);
            visit.Wallet.Add(ResType.FreeXP, 10_000);
            visit.Wallet.Add(ResType.FireShard, 5);
            visit.Wallet.Add(ResType.Essence, 20);
            visit.Character.Heroes[0].Tokens = 20;
            visit.OpenStages(Stage);
        });
        await player.Tap("Tavern");
        await player.Sees<TavernScreen>(picture: "list");
        await Picks(player, UnitType.Duzuver);
        await player.Sees("Level up", picture: "hero");

        await LevelsToTheCapAndUpgrades(player);
        await EquipsAndTakesAnothersWeapon(player);
        await UnlocksATalent(player);
        await SavesAPlan(player);

        await player.Tap("Hero");
        // The panel's texts are kept here, before the tavern closes, to be compared with the
        // health the fight gives the hero.
        var health = player.Reads(await player.Sees<TavernHeroStatsPanel>());
        await player.Tap(Named("Back"));
        await player.Tap(Named("Back"));
        await player.SeesNo<TavernScreen>();
        await player.StartsStage(Stage, UnitType.Duzuver);
        Assert.Contains(Model.Fight.Heroes[0].MaxHealth.Abbreviate(), health);
        await player.GetsTurn();
        await player.Tap(Named("Auto"));
        await player.ListensUntil(() => Model.Fight.Input.Count > 0);
        // The saved plan is 2, 1, 1, 1. Plans count skills from 1 and fight inputs from 0, so the
        // plan's first skill arrives as 1.
        Assert.Equal(1, Model.Fight.Input[0].Skill);

        // The description is taken before the restart and handed over, then compared with the hero
        // loaded afterwards.
        await player.Restarts(Describe(Duzuver), async (player, before) =>
        {
            await player.IsLoggedIn();
            Assert.Equal(before, Describe(Duzuver));
        });
    }

    [Journey]
    public async Task What_cannot_be_done_yet_says_why(Player player)
    {
        await player.ArrivesInVillage(visit =>
        {
            Stock(visit);
            // Takes away all VC, so the level-up below must ask for more.
            visit.Wallet.Pay(ResType.VC, visit.Wallet[ResType.VC]);
        });
        ScreenType.Tavern.Open(new TavernScreenProps(Duzuver.ID));
        await player.Tap(Named("HELMET"));
        // Gives a dialog time to open before its absence is checked. A helmet is in stock, yet the
        // slot must not open.
        await player.Waits(0.3f);
        Assert.False(player.CanSee(The<TavernEquipmentDialog>()));

        await player.Tap("Level up");
        var wanted = The<Image>(image => image.Sprite == SpriteProvider.GetResourceIcon(ResType.VC));
        await player.Sees(wanted.In(The<GetResourceScreen>()), picture: "no-gold");
        await Closes<GetResourceScreen>(player);

        await player.Tap("Talents");
        await player.Tap("Unlock");
        // No talent is picked yet, so Unlock must not ask for resources. Only after the pick below
        // does it.
        await player.Waits(0.5f);
        Assert.False(player.CanSee(The<GetResourceScreen>()));
        // The path with the highest sibling index is the last child, the same one that
        // UnlocksATalent takes as its first.
        await player.Tap(
            The<TalentButton>().In(The<TalentPath>(path => path.Object.SiblingIndex == TalentsPanel.TiersTotal - 1))
        );
        await player.Tap("Unlock");
        await Closes<GetResourceScreen>(player);

        await player.Tap("Hero");
        await player.Tap(Named("WEAPON"));
        await PicksPiece(player, MoonStaff);
        await player.Sees("Equip", picture: "wrong-class");
        // The staff can be looked at, but its Equip button stays dead for this hero.
        Assert.False((await player.Sees<TamselButton>(button => button.TextID == "equip")).Interactable);
    }

    [Journey]
    public async Task Arrows_and_swipes_go_round_the_heroes(Player player)
    {
        await player.ArrivesInVillage(visit => visit.GrantHeroes(level: 3, UnitType.Robyn, UnitType.Assassin));
        await player.Tap("Tavern");
        var tavern = await player.Sees<TavernScreen>();
        // Copied before any paging, so the checks below compare with a fixed order.
        var ids = tavern.SortedHeroList.ConvertAll(hero => hero.ID);
        await Picks(player, tavern.SortedHeroList[0].Type);
        await player.Tap(Named("Previous").In(tavern));
        // Previous from the first hero goes round to the last; the swipe to the left then goes
        // round from the last to the first.
        await player.WaitsUntil(() => tavern.HeroID == ids[^1]);
        await player.Waits(1);
        await player.Drag(The<UnitRendererImage>().In(tavern), -300, 0);
        await player.WaitsUntil(() => tavern.HeroID == ids[0]);

        await player.Tap(Named("HeroInfo"));
        await player.Sees(Reading(tavern.Hero!.GetName()).In(The<DialogScreen>()));
        await player.Tap("OK");

        await player.Tap(Named("Back"));
        await Picks(player, tavern.SortedHeroList[1].Type);
        // The hero picked from the list must open, not the one shown before going back.
        Assert.Equal(ids[1], tavern.HeroID);
    }

    [Journey]
    public async Task Growth_ends_at_the_stars_of_the_ascension_and_at_the_last_star(Player player)
    {
        await player.ArrivesInVillage(visit =>
        {
            visit.GrantHeroes(level: 1, UnitType.Robyn);
            // The hero just granted stands last. Both are set to the top of their levels, ten for
            // each upgrade: 3 gives 30 and 6 gives 60. The first has no ascension to allow another
            // star, while the second has nothing left to gain.
            var (duzuver, robyn) = (visit.Character.Heroes[0], visit.Character.Heroes[^1]);
            (duzuver.Level, duzuver.Upgrade) = (30, 3);
            (robyn.Level, robyn.Upgrade, robyn.Ascension) = (60, 6, 5);
        });
        ScreenType.Tavern.Open(new TavernScreenProps(Duzuver.ID));
        await player.Tap("Upgrade");
        await player.Sees(LocaProvider.Localize("tavern_no_upgrade_possible"));
        await player.Tap("Cancel");

        // There are only two heroes, so Next leads to the fully grown one.
        await player.Tap(Named("Next"));
        await player.Sees("Fully grown", picture: "max");
        Assert.False(player.CanSee("Upgrade"));
    }

    /// <summary>
    /// Gives one piece for each case: a sword and a helmet the hero can wear, a staff of higher
    /// level that he cannot, and a hammer already worn by another hero, whose first equipment slot
    /// is the weapon.
    /// </summary>
    static void Stock(Visit visit)
    {
        var loot = new Loot(visit);
        loot.AddPiece(RustySword, level: 2);
        loot.AddPiece(MoonStaff, level: 9);
        loot.AddPiece(SetHelmet, level: 4);
        loot.AddHero((int)UnitType.Redhood).Equipment[0] = loot.AddPiece(WarHammer, level: 7).Id;
    }

    /// <summary>
    /// Puts everything the journey changes into one line, so that a single comparison covers it.
    /// The order of pieces, talents and skills counts too.
    /// </summary>
    static string Describe(UnitData hero) =>
        $"{hero.Level} {hero.Upgrade} {hero.Power} {string.Join(',', hero.EquipmentIDs)} {string.Join(',', hero.Talents)} {string.Join(',', hero.GetSkillPattern())}";

    static async Task Picks(Player player, UnitType type)
    {
        var heroes = (await player.Sees<TavernScreen>()).SortedHeroList;
        // List entries know only their position, so the type is turned into an index of the sorted
        // list. A hero the player lacks gives -1, which fits no entry.
        await player.Tap<UnitListItem>(item => item.Index == heroes.FindIndex(hero => hero.Type == type));
    }

    /// <summary>
    /// An entry finds its data through its list. One without a list, without data or with something
    /// other than equipment is passed over.
    /// </summary>
    static Task PicksPiece(Player player, uint type) =>
        player.Tap<ItemListItem>(entry =>
            entry.ParentList?.Data?[entry.Index] is EquipmentItem item && item.TypeID == type
        );

    static async Task Closes<T>(Player player)
        where T : AScreen
    {
        // The search for Close stays within the given screen, as others may be open. Waiting until
        // it is gone keeps it from covering the next tap.
        await player.Tap(Named("Close").In(await player.Sees<T>()));
        await player.SeesNo<T>();
    }

    static async Task LevelsToTheCapAndUpgrades(Player player)
    {
        // The pattern keeps the level as it was before the tap, while Duzuver is read anew in the
        // wait. At level 3 the loop taps once and waits for 4, so no tap is sent before the last
        // one has counted.
        while (Duzuver.Level is var level and < 10)
        {
            await player.Tap("Level up");
            await player.WaitsUntil(() => Duzuver.Level == level + 1);
        }
        await player.Waits(0.25f);
        await player.Picture("levelled");
        await player.Sees("Upgrade", picture: "upgrade");
        await player.Tap("Upgrade");
        await player.Waits(0.3f);
        await player.Picture("upgraded");
        // The level stays at 10, and the upgrade raises the limit from 10 to 20.
        await player.Sees("10/20");
    }

    static async Task EquipsAndTakesAnothersWeapon(Player player)
    {
        await player.Tap("Equip best");
        await player.WaitsUntil(() => Duzuver.GetWorn(EquipmentType.HELMET)?.TypeID == SetHelmet);
        await player.Tap(Named("WEAPON"));
        // Equip best has already filled the weapon slot, so the dialog offers to take the piece
        // off before another is picked.
        await player.Sees("Unequip", picture: "worn");
        await PicksPiece(player, WarHammer);
        await player.Sees("Swap", picture: "pair");
        await player.Tap(Named("Details"));
        await player.Sees("Comparison", picture: "comparison");
        await player.Tap(Named("Close"));
        await player.Tap("Swap");
        await player.Sees(Containing("is worn by Lotte"));
        // Limited to the question's own dialog, because the equipment dialog is still open behind
        // it.
        await player.Tap(The<TamselButton>(button => button.Text?.Text == "Equip").In(The<DialogScreen>()));
        await player.SeesNo<TavernEquipmentDialog>();
        Assert.Equal(WarHammer, Duzuver.GetWorn(EquipmentType.WEAPON)?.TypeID);
        // The hammer moves rather than being copied, and the other hero gets nothing in return.
        Assert.Null(Model.Players.Own.GetUnit(UnitType.Redhood)!.GetWorn(EquipmentType.WEAPON));

        await player.Sees("Level up", picture: "equipped");
        await player.Tap(Named("StatsInfo"));
        await player.Tap("Defence");
        await player.Sees(StatType.STAT_DEF.LocalizeDescription(), picture: "stats");
        await player.Tap(Named("Close"));
    }

    static async Task UnlocksATalent(Player player)
    {
        await player.Tap("Talents");
        var first = (await player.Sees<TalentsPanel>()).GetComponentsInChildren<TalentPath>().Last();
        await player.Tap(The<TalentButton>().In(first).Nth(0));
        await player.Sees("Training", picture: "talent-picked");
        await player.Tap("Unlock");
        await player.Sees("1/6 unlocked", picture: "talent-unlocked");
        // One of the path's two talents is active now, so the inactive button is the other choice.
        await player.Tap(The<TalentButton>(button => !button.IsActive).In(first));
        // The pattern wants exactly one talent, so the new choice must replace the first and not
        // be added to it.
        await player.WaitsUntil(() => Duzuver.Talents is [TalentOption.RIGHT]);
    }

    static async Task SavesAPlan(Player player)
    {
        await player.Tap("Skills");
        await player.Tap(The<TavernSkillInfoButton>().Nth(1));
        await player.Sees("Battle plan", picture: "skills");
        await player.Tap(Named("SkillInfo"));
        await player.Sees<FightSkillTooltip>(picture: "skill-tooltip");
        await player.TapAt(0, -700);
        await player.Tap("Battle plan");
        var editor = await player.Sees<BehaviourEditorScreen>(picture: "plan");
        await player.Tap("Clear");
        // Kept so that the loop can check the same button after each skill.
        var save = await player.Sees<TamselButton>(button => button.TextID == "behaviour_save");
        // The grey Save says what the plan lacks: a first skill, then turns in which each skill is ready.
        await player.Tap(Says("behaviour_save"));
        await player.Sees(Says("waits_for_skill"));
        // Positions count from 0, so 1, 0, 0, 0 becomes the plan 2, 1, 1, 1.
        foreach (var skill in (int[])[1, 0, 0, 0])
        {
            // Checked before each tap: with none, one, two or three skills the plan cannot be
            // saved yet, and only the fourth completes it.
            Assert.False(save.Interactable);
            await player.Tap(The<TavernSkillInfoButton>().In(editor).Nth(skill));
            // After the first skill alone the reason changes: the plan would repeat a skill that
            // is still cooling down. This is looked at once.
            if (skill != 1)
                continue;
            await player.Sees(editor, picture: "plan-conflict");
            await player.Tap(Says("behaviour_save"));
            await player.Sees(Says("waits_for_cooldown"), picture: "plan-conflict-save");
        }
        // Leaving with unsaved changes asks first. Cancel stays in the editor with the plan
        // intact, so Save can still store it.
        await player.Tap(Named("Back").In(editor));
        await player.Tap("Cancel");
        await player.Tap("Save");
        await player.WaitsUntil(() => Duzuver.GetSkillPattern() is [2, 1, 1, 1]);
        // With the plan stored, Back closes the editor without asking.
        await player.Tap(Named("Back").In(editor));
        await player.SeesNo<BehaviourEditorScreen>();
    }
}
