/*
 * Shows one line of the dialog's list, with a picture, a name and an amount. The constructor
 * builds both an icon and an item slot in the same square, and each of the two setup methods shows
 * one and hides the other. Both set the name's width, the click action and the visibility of the
 * amount again, so neither depends on what the row showed before.
 */
namespace VH.View;

/// <summary>One row of a package's content: an item, or a perk of the VIP pass with its own icon.</summary>
public sealed class PaymentPackageDialogEntry : Component
{
    /// <summary>
    /// The name may take this width when no amount stands beside it.
    /// </summary>
    public const float MaxNameWidth = 540;
    const float NameWidth = 420;

    readonly Image iconImage = Icon(112);
    readonly ItemSlot slot = ItemCell(112);
    readonly TamselText nameText = Number().Left().Wrapping();
    readonly TamselText amountText = Number().Colored(Palette.Gold).Right();
    readonly TamselButton button;

    public PaymentPackageDialogEntry()
    {
        button = Tappable(
            Strip(Row(gap: Space.M, Box(iconImage, slot).Size(112), nameText.Width(NameWidth), amountText.Flexible()))
        );
        button.Object.With(this);
    }

    public void Setup(IItem item)
    {
        iconImage.SetActive(false);
        slot.SetActive(true);
        slot.SetItem(item);
        // Shared by the slot and the row around it, so a tap on either opens the same tooltip.
        void OpenTooltip() => TooltipScreen.OpenForItem(item, isOwnedByPlayer: false);
        slot.OnClickAction = OpenTooltip;
        button.SetClickAction(OpenTooltip);
        nameText.Text = item.GetName();
        nameText.Object.Width(NameWidth);
        // A count below 1 is shown as x1, so an item without a count still reads as one piece.
        amountText.Text = $"x{Math.Max(1, item.Count).Abbreviate()}";
        amountText.SetActive(true);
        SetActive(true);
    }

    public void SetupCustomContent(Sprite icon, string text, string countText)
    {
        iconImage.Sprite = icon;
        iconImage.SetActive(true);
        slot.SetActive(false);
        // A perk has no item behind it, so the row has no tooltip to open.
        button.SetClickAction(null);
        nameText.Text = text;
        // An empty count text hides the amount and gives its room to the name: 540 instead of 420.
        nameText.Object.Width(countText.Length == 0 ? MaxNameWidth : NameWidth);
        amountText.Text = countText;
        amountText.SetActive(countText.Length > 0);
        SetActive(true);
    }
}
