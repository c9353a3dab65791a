/*
 * Opens result screens for arranged fights and reads which headings and item icons are in sight.
 * For a defeat, Arrange writes the fight's state into the shared Model and returns its props,
 * CardOf reads the icons on the pre-fight card, and DefeatAfter reads those on the defeat screen
 * for the same props. Arrange has to come first, since the props alone do not carry stars,
 * completed floors or loaded titans. The victory test opens the win screen with each mix of filled
 * and empty sources, and Shows and Icons do the reading for both kinds of result.
 */
using static GameEngine.Template;
using static VH.View.Theme;

namespace VH.View.Tests;

/// <summary>
/// A result's heading stands only over a list that holds something: a defeat names each kind that the fight's card
/// offered, and a victory's chest shelves show only what was found.
/// </summary>
public sealed class ResultHeadingTests : AProvidedTest
{
    const int FirstStage = 4;
    const int Cellar = 8;
    const int Lighthouse = 1;
    /// <summary>
    /// Set as the last completed floor, this leaves TowerClimbed with no floor to offer rewards
    /// for.
    /// </summary>
    const int LighthouseFloors = 20;

    static readonly AreaType Meadow = new(Area.Maerwynn, default, Variant: 1);

    /// <summary>
    /// The test runner makes a new instance for each case, and the base constructor resets the
    /// engine before this runs, so each case gets its own scene and ScreenManager.
    /// </summary>
    public ResultHeadingTests()
    {
        Scene.Current.Add(UILayers.Create(UILayers.Scene, Backdrop(Art.Backdrops.Dusk)));
        Scene.Persistent.Add(new ScreenManager()).OverlayContainer.Add(new TopUI());
    }

    public enum Case
    {
        StageNeverWon,
        StageWon,
        DungeonNeverWon,
        TowerFloor,
        TowerClimbed,
        TitanAwake,
        TitanAtAHigherDifficulty,
        TitanAsleep,
    }

    [Theory]
    [InlineData(Case.StageNeverWon, true)]
    [InlineData(Case.StageWon, true)]
    [InlineData(Case.DungeonNeverWon, true)]
    [InlineData(Case.TowerFloor, true)]
    [InlineData(Case.TowerClimbed, false)]
    [InlineData(Case.TitanAwake, true)]
    [InlineData(Case.TitanAtAHigherDifficulty, true)]
    [InlineData(Case.TitanAsleep, false)]
    public void A_defeat_names_each_kind_that_its_card_offered(Case fight, bool offersAnything)
    {
        var props = Arrange(fight);

        var offered = CardOf(props);
        var atRisk = DefeatAfter(props, out var heading);

        Assert.Equal(offersAnything, offered.Count > 0);
        // Sets compare kinds and ignore order and repeats: a card with icons A, A, B matches a
        // defeat with A, B.
        Assert.Equal(offered.ToHashSet(), atRisk.ToHashSet());
        // The sets above would hide a kind listed twice in the defeat, so A, B, B is caught here.
        Assert.Equal(atRisk.Distinct().Count(), atRisk.Count);
        Assert.Equal(offersAnything, heading);
    }

    /// <summary>A stage won before offers its first win's ticket no more, and its defeat does not name it as lost.</summary>
    [Fact]
    public void A_stage_won_before_names_no_gift_at_risk()
    {
        var never = DefeatAfter(Arrange(Case.StageNeverWon), out _);
        // Arrange replaces the stage's entry in the same Model, raising its stars from 0 to 1, so
        // the second defeat is that of a won stage.
        var won = DefeatAfter(Arrange(Case.StageWon), out _);

        var gift = SpriteProvider.GetResourceIcon(ResType.GachaDraw);
        Assert.Contains(gift, never);
        Assert.DoesNotContain(gift, won);
    }

    /// <summary>
    /// The first three flags fill the loot, the chest and the finds on the way; the last two say
    /// which of the first two headings must show. The third heading is expected just when runFound
    /// is true, so it has no column of its own.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, true, false)]
    [InlineData(false, true, false, false, true)]
    [InlineData(true, true, false, true, true)]
    [InlineData(false, false, true, false, false)]
    [InlineData(true, true, true, true, true)]
    public void A_victorys_chest_shelves_stand_only_over_what_they_hold(
        bool hasLoot,
        bool chestHolds,
        bool runFound,
        bool showsLoot,
        bool showsContents
    )
    {
        var loot = new RewardlistT { Resources = hasLoot ? [new() { ResourceId = (int)ResType.VC, Value = 120 }] : [] };
        var finish = RootTable.Of(
            new StageFinishT
            {
                Stage = Cellar,
                Difficulty = 1,
                Unlock = false,
                Rewards = loot,
            },
            StageFinish.Pack
        );
        List<ResourceItem> found = chestHolds ? [new(ResType.RC, 5)] : [];
        Model.Fight.Type = FightType.Dungeon;
        ScreenManager.Instance.OpenScreen(
            ScreenType.FightWin,
            new FightWinScreenProps(finish, [new ChestData(found, [], ChestType.UncommonChest)], playWin: false)
            {
                FoundOnTheWay = runFound ? [new ResourceItem(ResType.WeaponDust, 40)] : [],
            }
        );
        HeadlessHost.Run(8);
        var victory = ScreenManager.Instance.GetScreen(ScreenType.FightWin)!;

        Assert.Equal(
            (showsLoot, showsContents, runFound),
            (Shows(victory, "dungeon_won"), Shows(victory, "chest_contents"), Shows(victory, "dungeon_found"))
        );
        // Each filled source holds one item, so the icons must number the filled sources: three in
        // the last row, one in the row before it. This also catches an icon that stands without
        // its heading.
        Assert.Equal((hasLoot ? 1 : 0) + (chestHolds ? 1 : 0) + (runFound ? 1 : 0), Icons(victory).Count);
    }

    /// <summary>
    /// Compares the shown text with the key's text in the current language, so the language must
    /// not change between building the screen and asking. A heading that is present but hidden does
    /// not count.
    /// </summary>
    static bool Shows(AScreen screen, string heading) =>
        screen
            .Object.GetComponentsInChildren<TamselText>()
            .Any(text => text.Object.ActiveInHierarchy && text.Text == LocaProvider.Localize(heading));

    static PreFightScreenProps Arrange(Case fight)
    {
        // One hour ahead, in seconds, so that a loaded titan is still there while the test runs.
        var open = (UnixTimestampExtensions.Now + 3600);
        switch (fight)
        {
            // The two stage cases differ only in stars: 1 counts as won before, 0 as never won.
            case Case.StageNeverWon or Case.StageWon:
                Model.WorldMapModel.GetArea(Area.Maerwynn).UnlockedStages[FirstStage] = new(
                    FirstStage,
                    Stars: fight == Case.StageWon ? 1 : 0,
                    CurrentXp: 0
                );
                return new(
                    FightType.CampaignStage,
                    DifficultyLevel.Easy,
                    Model.StaticData.GetAreaType(FirstStage),
                    FirstStage
                );
            case Case.DungeonNeverWon:
                Model.WorldMapModel.GetArea(Area.Maerwynn).UnlockedStages[Cellar] = new(Cellar, 0, 0);
                return new(FightType.Dungeon, DifficultyLevel.Easy, Model.StaticData.GetAreaType(Cellar), Cellar);
            case Case.TowerFloor or Case.TowerClimbed:
                // With 4 of 20 floors done there is a next floor to fight for; with 20 there is
                // none, and neither the card nor the defeat may offer anything.
                Model.Towers.LastCompletedFloor[Lighthouse] = fight == Case.TowerFloor ? 4 : LighthouseFloors;
                return new(FightType.Tower, DifficultyLevel.Easy, AreaType.GetForTower(Lighthouse), Lighthouse);
            default:
                // The props are the same for all three titan cases; only the loaded titan differs,
                // with 1 for the awake case and 2 for the higher difficulty. TitanAsleep loads
                // none and relies on the base constructor having reset the Model.
                if (fight != Case.TitanAsleep)
                    Model.Titans.LoadTitans([new(TitanType.Water, fight == Case.TitanAwake ? 1 : 2, (int)open)]);
                return new(TitanType.Water, DifficultyLevel.Easy);
        }
    }

    /// <summary>The icons of the card's own rewards: what is certain and what is likely.</summary>
    static List<Sprite> CardOf(PreFightScreenProps props)
    {
        ScreenManager.Instance.OpenScreen(ScreenType.PreFight, props);
        HeadlessHost.Run(1);
        var card = ScreenManager.Instance.GetScreen(ScreenType.PreFight)!;
        // Only the slots under the reward spawner are read, so other item slots on the screen
        // cannot slip in. They are read before Close, while they are still active.
        var icons = Icons(card.GetComponentInChildren<PreFightRewardSpawner>()!);
        card.Close();
        HeadlessHost.Run(1);
        return icons;
    }

    /// <summary>
    /// Opens the defeat screen for the props, reads its icons and whether the heading shows, then
    /// closes it so that a test can call this again for another fight.
    /// </summary>
    static List<Sprite> DefeatAfter(PreFightScreenProps props, out bool hasHeading)
    {
        // The defeat's props name no fight type, so it is handed over through the Model and must
        // be set before the screen opens.
        Model.Fight.Type = props.FightType;
        // A titan fight is identified by its titan's type, any other by its stage's ID.
        var id = props.FightType == FightType.Titan ? (int)props.TitanType : props.StageServerID;
        ScreenManager.Instance.OpenScreen(
            ScreenType.FightDefeat,
            new FightDefeatScreenProps(props.Difficulty, props.AreaType, id, Progress: 0.5f, new([], hasError: false))
        );
        HeadlessHost.Run(2);
        var defeat = ScreenManager.Instance.GetScreen(ScreenType.FightDefeat)!;
        hasHeading = Shows(defeat, "defeat_rewards_at_risk");
        var icons = Icons(defeat);
        defeat.Close();
        HeadlessHost.Run(1);
        return icons;
    }

    /// <summary>
    /// Keeps repeats and the order of the slots, which the check for kinds listed twice depends on.
    /// Hidden slots and slots without a sprite are left out.
    /// </summary>
    static List<Sprite> Icons(Component holder) =>
        [
            .. holder
                .GetComponentsInChildren<ItemSlot>()
                .Where(slot => slot.Object.ActiveInHierarchy && slot.ItemSprite is not null)
                .Select(slot => slot.ItemSprite!),
        ];
}
