/*
 * Builds the enhance dialog's layout in the constructor and holds the two methods that repaint its
 * level label and its button. Show decides whether the piece can act, whether a breakpoint waits
 * and whether the price can be paid, then hands these answers to ShowLevelLabel and ShowButton.
 * Both methods only display what they are given and keep no state of their own.
 */
namespace VH.View;

public sealed partial class SmithEnhanceDialog
{
    const float SlotSize = 160;
    const float DetailHeight = 150;
    /// <summary>
    /// Shared by the button and the max level text, which take turns in the same row, so the costs
    /// beside them don't shift when one replaces the other.
    /// </summary>
    const float ButtonWidth = 420;

    /// <summary>
    /// Three costs fit beside the button, at a size where what the player has over the price reads at the size of
    /// running text.
    /// </summary>
    const float CostSize = 152;

    readonly CanvasGroup interactionCanvas = new();
    readonly ItemSlot equipmentSlot = ItemCell(SlotSize);
    readonly EquipmentHeader equipmentHeader = new();
    readonly TamselText equipmentLevelText = Number();
    readonly Image equipmentLevelGlint = Glow(Palette.GoldLight, 260);
    readonly LevelPathVisualizer levelPathVisualizer = new();
    readonly EquipmentDetailList equipmentDetailList = EquipmentDetails();
    readonly TamselText maxLevelText = Heading("smith_max_level").Golden();
    /// <summary>
    /// Stays hidden until ShowVfx turns it on; HideVfx turns it off again whenever a piece is
    /// shown.
    /// </summary>
    readonly SceneObject enhanceVfx = Box(
            Sparkles(Palette.Gold, count: 30, speed: 700),
            Rays(Palette.Gold.WithAlpha(0.5f), 420)
        )
        .Hidden();
    readonly Image mainAttributeUpgradeArrow = Icon(Art.Fx.Up, 44).Colored(Palette.Positive);
    /// <summary>
    /// This field and those below it are assigned while the constructor builds the tree, hence the
    /// null! until then.
    /// </summary>
    List<ItemSlot> costItems = null!;
    SceneObject equipmentLevelBg = null!;
    ScrollView equipmentScrollRect = null!;
    TamselButton enhanceButton = null!;
    Image enhanceButtonGlint = null!;
    Image enhanceIconImage = null!;

    public SmithEnhanceDialog() =>
        Object
            .With(interactionCanvas)
            .Containing(
                SmithScreen.DialogPanel(
                    Row(
                        gap: Space.M,
                        Box(equipmentLevelGlint, equipmentSlot, enhanceVfx).Size(SlotSize),
                        Column(
                                gap: Space.S,
                                equipmentHeader.Width(640),
                                Row(
                                    gap: Space.S,
                                    equipmentLevelBg = Tag(Tone.Violet, equipmentLevelText.Sized(TextSize.Number))
                                        .Height(64),
                                    mainAttributeUpgradeArrow
                                )
                            )
                            .Width(680)
                    ),
                    levelPathVisualizer.Width(900),
                    equipmentScrollRect = Scroll(equipmentDetailList).Height(DetailHeight).Flexible(),
                    Row(
                        gap: Space.M,
                        ItemRow(out costItems, size: CostSize),
                        EnhanceButton(),
                        maxLevelText.Size(ButtonWidth, 96)
                    )
                )
            );

    /// <summary>
    /// Creates the button together with its icon and glint and stores all three in fields, so
    /// ShowButton may run only after the constructor has placed it.
    /// </summary>
    TamselButton EnhanceButton()
    {
        enhanceIconImage = Icon(Art.Menu.Ascend, 56);
        enhanceButtonGlint = Glow(Palette.GoldLight, 200);
        return enhanceButton = ButtonOf(Tone.Go, OnEnhanceClicked, enhanceIconImage, Heading("smith_enhance"))
            .Named("Enhance")
            .Width(ButtonWidth)
            .Containing(enhanceButtonGlint);
    }

    /// <summary>
    /// Picks one of three labels, testing the maximum first: a finished piece reads as max, one at
    /// a breakpoint as unlock, and a level 7 piece shows 7, an arrow and 8. The tone below follows
    /// the same order, so text and colour can't disagree.
    /// </summary>
    void ShowLevelLabel(EquipmentItem item, bool canAct, bool needUnlock)
    {
        equipmentLevelText.Text =
            !canAct ? LocaProvider.Localize("level_max")
            : needUnlock ? LocaProvider.Localize("unlock")
            : $"{LocaProvider.Localize("level_short", item.Level.ToNumberString())} {RichTextHelper.Arrow} {(item.Level + 1).ToNumberString()}";
        var tone =
            !canAct ? Tone.Violet
            : needUnlock ? Tone.Gold
            : Tone.Go;
        // The tag's sprite is swapped rather than tinted, and nothing happens if the tag has no
        // image.
        equipmentLevelBg.GetComponent<Image>()?.Sprite = SpriteOf(ToneArt.Of(tone).Tag);
        equipmentLevelGlint.SetActive(canAct);
    }

    /// <summary>
    /// The glint needs both a possible step and the means to pay for it. The button itself shows
    /// for any possible step, because a click without enough resources opens the resource screen
    /// instead.
    /// </summary>
    void ShowButton(bool canAct, bool canUpgrade, bool needUnlock)
    {
        enhanceButtonGlint.SetActive(canAct && canUpgrade);
        enhanceButton.TextID = needUnlock ? "unlock" : "smith_enhance";
        enhanceButton.Image?.Sprite = SpriteOf(ToneArt.Of(needUnlock ? Tone.Gold : Tone.Go).Wide);
        enhanceIconImage.Sprite = needUnlock ? SpriteProvider.GetWhiteLock(false) : SpriteOf(Art.Menu.Ascend);
        // Exactly one of the two is visible, since both depend on canAct.
        enhanceButton.SetActive(canAct);
        maxLevelText.SetActive(!canAct);
    }
}
