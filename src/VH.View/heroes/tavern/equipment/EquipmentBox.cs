/*
 * Fills a panel with the name, picture and scrollable details of one piece, above a row of buttons
 * that the owner passes in. The equipment dialog holds two of these, for the worn and the picked
 * piece. It calls Show on them for the content, then SetDualView on both, because the arrangement
 * depends on whether the other box is visible too.
 */
namespace VH.View;

/// <summary>Describes one piece, over its buttons. Alone it has the picture beside the details; in a pair, above them.</summary>
sealed class EquipmentBox : Component
{
    const float SingleViewLeftOffset = 320;
    const float DualViewTopSpacing = 103;
    const float SingleViewTopSpacing = 118;
    /// <summary>
    /// Kept free below the details in both views, so that they don't run under the buttons.
    /// </summary>
    const float ButtonsHeight = 176;

    static readonly Vector2 SingleViewItemPos = new(-70, -112.8f);
    static readonly Vector2 SingleViewItemSize = new(480, 200);

    readonly TamselText itemName = Heading().Sized(40);
    readonly DamageClassComponent damageClass = new();
    readonly ItemSlot slot = ItemCell(150);
    readonly EquipmentDetailList detailList = EquipmentDetails();
    readonly SceneObject picture;
    readonly ScrollView scrollRect;

    public EquipmentBox(params ReadOnlySpan<SceneElement?> buttons)
    {
        picture = Column(gap: 4, slot, damageClass);
        scrollRect = Scroll(Column(gap: Space.XS, picture, detailList).FillAcross());
        Object
            .Width(0)
            .Flexible()
            .StretchY()
            .Background(Art.Ui.Panel)
            .Containing(
                itemName.Anchor(Anchors.Top, 0, -Space.XL).StretchX(Space.L, Space.L).Height(56),
                scrollRect,
                Row(gap: Space.XS, buttons).Anchor(Anchors.Bottom, 0, 40)
            );
    }

    /// <param name="setState">The state of its set to show in place of its own.</param>
    public void Show(EquipmentItem? item, EquipmentSetState? setState = null, int heroId = 0, bool fitsClass = true)
    {
        // Without a piece the box hides and the old content stays in it unseen.
        SetActive(item is not null);
        if (item is null)
            return;

        itemName.TextID = item.GetNameKey();
        damageClass.Setup(item, hideNone: true);
        damageClass.IsRed = !fitsClass;
        slot.SetEquipment(item);
        detailList.Setup(item, setState: setState, equipUnitId: heroId);
        // 1 is the top, so a new piece starts at its first line and not where the last one was
        // scrolled to.
        scrollRect.VerticalNormalizedPosition = 1;
        // Blinks when wearing the piece would change the rarity of its set's state. Without a
        // preview, or for a piece with no state of its own, there is nothing to compare.
        if (setState is not null && item.SetState is { } own && own.Rarity != setState.Rarity)
            slot.EquipmentTypeIcon.Blink(setState.Rarity);
    }

    public void SetDualView(bool isDual)
    {
        var (left, top) = isDual ? (Space.L, DualViewTopSpacing) : (SingleViewLeftOffset, SingleViewTopSpacing);
        scrollRect.Stretch(new Insets(left, top, Space.L, ButtonsHeight));
        // In a pair the picture scrolls with the details; alone it hangs on the box itself and
        // stays put.
        picture.SetParent(isDual ? scrollRect.Content : Object);
        // First in the scrolled column means above the details; first in the box means drawn
        // behind its other children.
        picture.SetAsFirstSibling();
        picture
            .Anchor(Anchors.TopLeft, SingleViewItemPos.X, SingleViewItemPos.Y)
            .Size(isDual ? float.NaN : SingleViewItemSize.X, SingleViewItemSize.Y);
    }
}
