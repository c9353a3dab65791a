/*
 * Changes the chance of the first reward in the first floor's pool, loads the changed tables into
 * the Model and checks the heading over each reward's icon on the tower's card. OpenCard opens
 * that card and pairs each visible icon with its heading. The tables must be loaded before the
 * card opens, since the card is built from the Model.
 */
using static VH.View.Theme;

namespace VH.View.Tests;

/// <summary>
/// A floor's card heads what its first-completion pool pays with every win as certain, as a stage's card does, and
/// leaves a reward that comes by chance under the likely ones.
/// </summary>
public sealed class TowerCardTests : AProvidedTest
{
    const int Lighthouse = 1;
    const string FirstFloor = "tower_1_floor_1";
    const string Certain = "reward_guaranteed";
    const string Likely = "high_chance";

    public TowerCardTests()
    {
        Scene.Current.Add(UILayers.Create(UILayers.Scene, Backdrop(Art.Backdrops.Dusk)));
        Scene.Persistent.Add(new ScreenManager()).OverlayContainer.Add(new TopUI());
    }

    /// <summary>
    /// A chance of 0 is headed as certain just as 100 is; of the three, only 40 falls under the
    /// likely ones.
    /// </summary>
    [Theory]
    [InlineData(0, Certain)]
    [InlineData(100, Certain)]
    [InlineData(40, Likely)]
    public void Each_reward_of_the_floor_is_headed_as_its_pool_pays_it(int firstChance, string firstHeading)
    {
        // UnPack gives editable objects, so the new chance reaches the Model only when the tables
        // are packed again and loaded below. The base constructor loads the sample tables anew for
        // each case, so the change does not carry over.
        var tables = Model.StaticData.Index.Data.UnPack();
        var pool = tables.Rewardpools.Single(row => row.Id == FirstFloor);
        pool.Rewards[0].Chance = firstChance;
        Model.StaticData.SetLoadedData(StaticDataIndex.Of(tables).Data, "chances");

        var headings = OpenCard();

        var icons = pool.Rewards.ConvertAll(reward => SpriteProvider.GetResourceIcon((ResType)reward.Itemid));
        Assert.Contains((icons[0], firstHeading), headings);
        // The other rewards keep the chances they have in the sample data, and must stay certain
        // whatever the first one does.
        Assert.All(icons[1..], icon => Assert.Contains((icon, Certain), headings));
        Assert.Equal(firstHeading == Likely, headings.Exists(cell => cell.Heading == Likely));
    }

    /// <summary>Each cell in sight with the heading that it stands under: its tag's, or the likely row's caption.</summary>
    static List<(Sprite Icon, string Heading)> OpenCard()
    {
        ScreenManager.Instance.OpenScreen(
            ScreenType.PreFight,
            new PreFightScreenProps(FightType.Tower, DifficultyLevel.None, AreaType.GetForTower(Lighthouse), Lighthouse)
        );
        HeadlessHost.Run(1);
        var spawner = ScreenManager.Instance.GetComponentInChildren<PreFightRewardSpawner>()!;
        // The likely row has no tag of its own, so its cells can be put under that heading only
        // while its caption is in sight.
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
