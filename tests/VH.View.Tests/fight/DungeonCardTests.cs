/*
 * Opens the pre-fight card of one dungeon in a headless scene and compares the amounts in its
 * guaranteed cells. Open writes the stars and the double-stake flag into shared state before it
 * opens the screen, lets the host run, and hands the cells to Amounts, which keys them by icon.
 * The tests then look amounts up by the icons that SpriteProvider returns. The constructor has to
 * add the layer and the screen manager first, since Open reaches the manager through its static
 * Instance.
 */
using System.Globalization;
using static GameEngine.Template;
using static VH.View.Theme;

namespace VH.View.Tests;

/// <summary>A dungeon's gift comes with the first win of a difficulty alone, and a double stake doubles only the drops.</summary>
public sealed class DungeonCardTests : AProvidedTest
{
    const int Cellar = 8;

    /// <summary>Enough proficiency in the cellar to offer the double stake.</summary>
    const int TwoKeysXp = 450;

    public DungeonCardTests()
    {
        // The flag is static and outlives a test, so a value left by an earlier one would
        // otherwise carry over.
        Dungeon.WasDoubleRewardModeActiveInSession = false;
        Scene.Current.Add(UILayers.Create(UILayers.Scene, Backdrop(Art.Backdrops.Dusk)));
        Scene.Persistent.Add(new ScreenManager()).OverlayContainer.Add(new TopUI());
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void Only_a_difficulty_not_yet_won_promises_its_gift(int stars, bool promisesGift)
    {
        var card = Open(DifficultyLevel.Easy, stars, isDouble: false);

        Assert.Equal(promisesGift, card.ContainsKey(SpriteProvider.GetResourceIcon(ResType.RC)));
    }

    /// <summary>
    /// One star leaves Medium unwon, so its card shows the gift and the drops together and one pair
    /// of cards can compare both.
    /// </summary>
    [Fact]
    public void A_double_stake_doubles_the_drops_and_leaves_the_gift()
    {
        var single = Open(DifficultyLevel.Medium, stars: 1, isDouble: false);
        var twice = Open(DifficultyLevel.Medium, stars: 1, isDouble: true);

        var (gems, dust) = (
            SpriteProvider.GetResourceIcon(ResType.RC),
            SpriteProvider.GetResourceIcon(ResType.WeaponDust)
        );
        // A missing icon makes the lookup throw, so this also proves that the gift is on both
        // cards.
        Assert.Equal(single[gems], twice[gems]);
        Assert.Equal(2 * single[dust], twice[dust]);
    }

    /// <summary>The amounts of the card's certain cells, which hold the gift and every sure drop.</summary>
    static Dictionary<Sprite, long> Open(DifficultyLevel difficulty, int stars, bool isDouble)
    {
        // A test may open two cards in a row. The earlier one is closed and given time to go, so
        // that the cells read below belong to the new card.
        ScreenManager.Instance.GetScreen(ScreenType.PreFight)?.Close();
        HeadlessHost.Run(1);
        Model.WorldMapModel.GetArea(Area.Maerwynn).UnlockedStages[Cellar] = new(Cellar, stars, TwoKeysXp);
        Dungeon.WasDoubleRewardModeActiveInSession = isDouble;
        ScreenManager.Instance.OpenScreen(
            ScreenType.PreFight,
            new PreFightScreenProps(FightType.Dungeon, difficulty, Model.StaticData.GetAreaType(Cellar), Cellar)
        );
        HeadlessHost.Run(1);
        // Hidden slots and slots without a sprite are skipped, and so is text that isn't a plain
        // whole number, such as "1,000". Two remaining cells with the same icon would make
        // ToDictionary throw.
        return Amounts(
            ScreenManager
                .Instance.GetComponentInChildren<PreFightRewardSpawner>()!
                .GetComponentsInChildren<GuaranteedRewardComponent>()
                .Select(cell => cell.ItemSlot)
        );
    }

    /// <summary>The amount of each resource shown, by its icon.</summary>
    static Dictionary<Sprite, long> Amounts(IEnumerable<ItemSlot> slots) =>
        slots
            .Where(slot => slot.Object.ActiveInHierarchy && slot.ItemSprite is not null)
            .Select(slot =>
                (
                    Icon: slot.ItemSprite!,
                    IsAmount: long.TryParse(slot.AmountText, CultureInfo.InvariantCulture, out var amount),
                    Amount: amount
                )
            )
            .Where(cell => cell.IsAmount)
            .ToDictionary(cell => cell.Icon, cell => cell.Amount);
}
