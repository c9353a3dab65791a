using static VH.View.Theme;

namespace VH.View.Tests;

/// <summary>
/// Every card heads what a win pays every time as certain, whatever the fight: a stage's or a dungeon's drops, a
/// floor's first-completion pool, a titan's sure rewards. Only a reward that comes by chance is likely.
/// </summary>
public sealed class CardHeadingTests : AProvidedTest
{
    const int Lighthouse = 1;
    const int FirstStage = 4;
    const int Cellar = 8;
    const string FirstFloor = "tower_1_floor_1";
    const string Certain = "reward_guaranteed";
    const string Likely = "high_chance";

    public enum Card
    {
        StageFirstWin,
        StageRepeat,
        DungeonRepeat,
        TitanRepeat,
    }

    public CardHeadingTests()
    {
        Scene.Current.Add(UILayers.Create(UILayers.Scene, Backdrop(Art.Backdrops.Dusk)));
        Scene.Persistent.Add(new ScreenManager()).OverlayContainer.Add(new TopUI());
    }

    [Theory]
    [InlineData(0, Certain)]
    [InlineData(100, Certain)]
    [InlineData(40, Likely)]
    public void Each_reward_of_the_floor_is_headed_as_its_pool_pays_it(int firstChance, string firstHeading)
    {
        var tables = Model.StaticData.Index.Data.UnPack();
        var pool = tables.Rewardpools.Single(row => row.Id == FirstFloor);
        pool.Rewards[0].Chance = firstChance;
        Model.StaticData.SetLoadedData(StaticDataIndex.Of(tables).Data, "chances");

        var headings = OpenCard(
            new PreFightScreenProps(FightType.Tower, DifficultyLevel.None, AreaType.GetForTower(Lighthouse), Lighthouse)
        );

        var icons = pool.Rewards.ConvertAll(reward => SpriteProvider.GetResourceIcon((ResType)reward.Itemid));
        Assert.Contains((icons[0], firstHeading), headings);
        Assert.All(icons[1..], icon => Assert.Contains((icon, Certain), headings));
        Assert.Equal(firstHeading == Likely, headings.Exists(cell => cell.Heading == Likely));
    }

    /// <summary>
    /// A first win adds its gift, and the drops of the same resource are summed into it; a won difficulty's drops and a
    /// titan's sure rewards come with every win on their own.
    /// </summary>
    [Theory]
    [InlineData(
        Card.StageFirstWin,
        new[] { ResType.AXP, ResType.VC, ResType.EXP, ResType.Essence },
        ResType.SkillTomeUC
    )]
    [InlineData(Card.StageRepeat, new[] { ResType.AXP, ResType.VC, ResType.EXP, ResType.Essence }, ResType.SkillTomeUC)]
    [InlineData(Card.DungeonRepeat, new[] { ResType.VC, ResType.WeaponDust, ResType.DungeonShard }, ResType.None)]
    [InlineData(Card.TitanRepeat, new[] { ResType.WaterShard, ResType.Essence }, ResType.SkillTomeR)]
    public void A_reward_that_every_win_pays_is_headed_as_certain(Card card, ResType[] certain, ResType likely)
    {
        var headings = OpenCard(Arrange(card));

        Assert.All(certain, type => Assert.Contains((SpriteProvider.GetResourceIcon(type), Certain), headings));
        if (likely == ResType.None)
            Assert.DoesNotContain(headings, cell => cell.Heading == Likely);
        else
            Assert.Contains((SpriteProvider.GetResourceIcon(likely), Likely), headings);
    }

    static PreFightScreenProps Arrange(Card card)
    {
        var stars = card == Card.StageFirstWin ? 0 : 1;
        switch (card)
        {
            case Card.StageFirstWin or Card.StageRepeat:
                Model.WorldMapModel.GetArea(Area.Maerwynn).UnlockedStages[FirstStage] = new(FirstStage, stars, 0);
                return new(
                    FightType.CampaignStage,
                    DifficultyLevel.Easy,
                    Model.StaticData.GetAreaType(FirstStage),
                    FirstStage
                );
            case Card.DungeonRepeat:
                Model.WorldMapModel.GetArea(Area.Maerwynn).UnlockedStages[Cellar] = new(Cellar, stars, 0);
                return new(FightType.Dungeon, DifficultyLevel.Easy, Model.StaticData.GetAreaType(Cellar), Cellar);
            default:
                // Waiting at the second difficulty, the titan has paid the first one's gift.
                var awake = (int)(UnixTimestampExtensions.Now + 3600);
                Model.Titans.LoadTitans([new(TitanType.Water, 2, awake)]);
                return new(TitanType.Water, DifficultyLevel.Easy);
        }
    }

    /// <summary>Each cell in sight with the heading that it stands under: its tag's, or the likely row's caption.</summary>
    static List<(Sprite Icon, string Heading)> OpenCard(PreFightScreenProps props)
    {
        ScreenManager.Instance.OpenScreen(ScreenType.PreFight, props);
        HeadlessHost.Run(1);
        var spawner = ScreenManager.Instance.GetComponentInChildren<PreFightRewardSpawner>()!;
        var likelyShown = spawner.GetComponentsInChildren<TamselText>().Exists(text => text.TextID == Likely);
        return
        [
            .. spawner
                .GetComponentsInChildren<ItemSlot>()
                .Where(slot => slot.Object.ActiveInHierarchy && slot.ItemSprite is not null)
                .Select(slot =>
                    (
                        slot.ItemSprite!,
                        slot.GetComponentInParents<ATaggedReward>() is { } tagged
                            ? tagged
                                .GetComponentsInChildren<TamselText>()
                                .Single(text => text.GetComponentInParents<ItemSlot>() is null)
                                .TextID
                        : likelyShown ? Likely
                        : ""
                    )
                ),
        ];
    }
}
