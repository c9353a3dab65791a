/*
 * Builds the refine dialog's layout: the piece with its stats, the row of base piece and
 * ingredients, the two buttons, and a reward layer on top. The constructor creates everything
 * once; Show later fills the slots and attaches the click actions, and ShowReward fills and
 * reveals the reward layer. The ingredient arrays share one index, which ties a place's button,
 * slot and outline together.
 */
namespace VH.View;

public sealed partial class SmithRefineDialog
{
    // Small enough that the piece's stats keep room for a few rows between the piece and the ingredients.
    const float SlotSize = 140;
    const float PlaceSize = 120;
    const float DetailHeight = 170;

    readonly CanvasGroup interactionCanvas = new();
    readonly ItemSlot equipmentToRefine = ItemCell(SlotSize);
    readonly EquipmentHeader equipmentHeader = new();
    readonly EquipmentDetailList equipmentDetailList = EquipmentDetails();
    readonly TamselText newPerkInfo = Caption("smith_refine_new_perk").Colored(Palette.Positive);
    readonly ItemSlot baseItem = ItemCell(PlaceSize);
    /// <summary>
    /// Entry i shows the selected piece i + 1, since the selection begins with the piece to refine.
    /// This array, the outlines and the two Place calls must grow together with
    /// IngredientsRequired, because Show and UpdateCostItems loop over this length and index the
    /// others with it.
    /// </summary>
    readonly ItemSlot[] costItem = [ItemCell(PlaceSize), ItemCell(PlaceSize)];
    readonly Image[] costExpectedTypeImage = [Icon(96), Icon(96)];
    /// <summary>
    /// Starts with empty entries that Place fills while the constructor runs; Show relies on them
    /// being there.
    /// </summary>
    readonly TamselButton[] costPlaces = new TamselButton[SmithRefineUtils.IngredientsRequired];
    readonly ItemSlot rewardItem = ItemCell(260);
    readonly TamselText rewardItemName = Title().Golden();
    readonly TamselText rewardItemRarity = Number();
    /// <summary>
    /// Begins with the one row that the reward layer puts in its column; ShowReward passes a
    /// factory for the rows beyond it.
    /// </summary>
    readonly List<StatComponent> rewardStats = [new()];
    /// <summary>
    /// Caught from the rarity tag while RewardLayer configures it, so that ShowReward can tint the
    /// tag's background.
    /// </summary>
    Image rewardItemRarityColor = null!;
    SceneObject rewardLayer = null!;
    /// <summary>
    /// Both buttons are created without an action here and do nothing until Show sets one, as
    /// cancelling needs the screen.
    /// </summary>
    TamselButton cancelBtn = null!;
    TamselButton confirmBtn = null!;

    public SmithRefineDialog() =>
        Object
            .With(interactionCanvas)
            .Containing(
                SmithScreen.DialogPanel(
                    Row(
                        gap: Space.M,
                        equipmentToRefine,
                        Column(gap: Space.XS, equipmentHeader.Width(640), newPerkInfo.Left().Width(640))
                    ),
                    Scroll(equipmentDetailList).Height(DetailHeight).Flexible(),
                    Row(gap: Space.S, baseItem, Icon(Art.Fx.Up, 56).Colored(Palette.Gold), Place(0), Place(1)),
                    Row(
                        gap: Space.M,
                        cancelBtn = Button(Tone.Violet, "cancel").Width(300),
                        confirmBtn = Button(Tone.Go, "smith_refine", null, Art.Menu.Ascend).Named("Refine").Width(420)
                    )
                ),
                rewardLayer = RewardLayer().Hidden()
            );

    /// <summary>An ingredient's place: the chosen piece, or the outline of the type it wants.</summary>
    SceneObject Place(int index) =>
        (
            costPlaces[index] = Tappable(
                Box(costExpectedTypeImage[index].Colored(Palette.Quiet.WithAlpha(0.6f)), costItem[index])
                    .Size(PlaceSize)
                    .Background(Art.Ui.Well)
            )
        ).Object;

    /// <summary>
    /// Starts hidden and floats over the dialog. The negative DialogArea insets extend it past the
    /// dialog's edges, so the veil also covers what lies around the dialog.
    /// </summary>
    SceneObject RewardLayer() =>
        Box(
                Veil(),
                Rays(Palette.Gold.WithAlpha(0.45f), 900).At(0, 420),
                Sparkles(Palette.Gold, count: 40, speed: 800).At(0, 420),
                Column(
                        gap: Space.M,
                        rewardItem,
                        rewardItemName.Size(900, 90),
                        Stack(rewardItemRarity)
                            .Padding(Space.M, 0)
                            .Height(56)
                            .Background(Art.Ui.TagWhite)
                            .Configure(tag => rewardItemRarityColor = tag.GetComponent<Image>()!),
                        Column(gap: Space.XS, rewardStats[0]).Width(760),
                        Button(Tone.Go, "continue", OnRewardContinueClicked).Named("Continue").Width(420)
                    )
                    .At(0, 160)
            )
            .Floating()
            .Stretch(new Insets(-Space.S, -SmithScreen.DialogArea.Top, -Space.S, -SmithScreen.DialogArea.Bottom));
}
