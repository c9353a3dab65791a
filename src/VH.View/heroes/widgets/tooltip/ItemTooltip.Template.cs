/*
 * Builds the item tooltip as one column: the item's cell beside its name and tags, then the
 * description and the sections for equipment, chests and subscriptions. The sections are all
 * created once, and the other half of the class switches them on or off for the item at hand.
 * FitStats then sets the height of the stats area.
 */
namespace VH.View;

public sealed partial class ItemTooltip
{
    const float MaxStatsHeight = 1200;

    readonly ItemSlot item;
    readonly TamselText itemName;
    readonly Image rarityImage;
    readonly TamselText rarityLabel;
    readonly SceneObject uniqueLabel;
    readonly DamageClassComponent itemClass;
    readonly TamselText itemDescription;
    readonly SceneObject statsContainer;
    readonly EquipmentDetailList equipmentDetailList;
    readonly SceneObject chestDistributionContainer;
    /// <summary>
    /// Starts with one row, which the constructor places in the column; ShowEach receives a factory
    /// for the further ones.
    /// </summary>
    readonly List<ChestToolTipModuleDistribution> distributionRows = [new()];
    readonly SceneObject chestHighChanceDrops;
    /// <summary>
    /// Populate clones the first cell of this list, so the grid has to provide at least one.
    /// </summary>
    readonly List<ItemSlot> boostedDrops;
    readonly SceneObject subscriptionContainer;
    readonly List<ItemSlot> subscriptionItems;

    public ItemTooltip() =>
        Column(
                gap: Space.M,
                Row(
                    gap: Space.M,
                    item = ItemCell(),
                    Column(
                            gap: Space.XS,
                            itemName = Heading().Sized(52).Golden().Left(),
                            Row(
                                    gap: Space.S,
                                    rarityImage = RarityTag(rarityLabel = Number()),
                                    uniqueLabel = Tag(Tone.Gold, Number("unique")),
                                    itemClass = new DamageClassComponent()
                                )
                                .Align(Anchors.Left)
                        )
                        .FillAcross()
                        .Width(0)
                        .Flexible()
                ),
                itemDescription = Paragraph().Left(),
                statsContainer = Box(Scroll(equipmentDetailList = EquipmentDetails())),
                chestDistributionContainer = Titled(
                    "chest_chances",
                    Column(gap: Space.XS, distributionRows[0]).FillAcross()
                ),
                chestHighChanceDrops = Titled("chest_boosted_drops", ItemGrid(out boostedDrops, columns: 5, size: 148)),
                subscriptionContainer = Titled(
                    "subscription_contents",
                    ItemGrid(out subscriptionItems, columns: 5, size: 148)
                )
            )
            .FillAcross()
            .With(this);

    /// <summary>
    /// The heading and its content share one parent, so switching that off hides both and leaves no
    /// heading over an empty section.
    /// </summary>
    static SceneObject Titled(string key, SceneElement content) =>
        Column(gap: Space.S, Section(Heading(key)), content).FillAcross();

    // The stats scroll only when they are too long for the screen.
    void FitStats()
    {
        // The layout is rebuilt first so that the height read below belongs to the current item,
        // not to the one shown before.
        Object.RebuildLayout();
        // Stats 900 high get a box of 900; stats 1500 high get one of 1200 and scroll inside it.
        statsContainer.Height = Math.Min(equipmentDetailList.Object.Height, MaxStatsHeight);
    }
}
