/*
 * Plays the content of one chest: the opening, then a card per item, then a grid of the whole
 * content. PlayOpening starts the first card by itself, and later taps call ShowNextItem until
 * chestItemIndex reaches the item count, after which ListChestContent ends the chest. The
 * sequences form a chain, openSequence starting itemSequence and that one turnSequence, while
 * isPlayingShowItemAnimation tells the tap handler whether to skip or advance. ResetTween puts the
 * stage back to its starting state before a new card, grid or chest.
 */
namespace VH.View;

// The cards that rise from an open chest, and the list of its whole content.
public sealed partial class ChestScreen
{
    const float OpeningDuration = 0.85f;
    const float CardBesideDescription = -250;
    const float CardRestHeight = 80;
    const float CardRaisedHeight = 460;

    bool isPlayingShowItemAnimation;
    Sequence? openSequence;
    Sequence? itemSequence;
    Sequence? turnSequence;

    void PlayOpening(ChestData chest)
    {
        isPlayingShowItemAnimation = true;
        chestItemIndex = 0;
        chestComponent?.OpenChest();
        preOpenFx.SetActive(true);
        // The burst is timed to the lid at 0.5 seconds, and the first card follows at 0.85, just
        // after the chest's own opening has ended at 0.8.
        openSequence = Tween
            .Sequence()
            .For(this)
            .Insert(ChestComponent.TimeToOpen, openingBurst.Play)
            .Insert(OpeningDuration, ShowNextItem);
    }

    void ShowNextItem()
    {
        ResetTween();
        chestComponent?.ChestWiggle(loop: false);
        if (currentChestData?.GetItem(chestItemIndex) is not { } item)
            return;

        // With five items and index 0 the badge shows 5, then 4 once its punch is over; at the
        // last item it goes from 1 to 0 and hides.
        var remaining = currentChestData.ContentCount - chestItemIndex;
        var effects = ChestScreenVfxSettings.For(item.Rarity);
        SetInChestAmount(remaining);
        SetupCard(item);
        SoundPlayer.LoadAndPlay(Sounds.LootDrop);
        isPlayingShowItemAnimation = true;
        // Grows with the same wait as the shake in TurnItem. With a wait of 1 the turn starts at
        // 0.6, shakes from 1.0 to 2.0, and the card slides aside at 1.9.
        var slide = 0.9f + effects.Wait;
        itemSequence = Tween
            .Sequence()
            .For(this)
            .Append(badge.PunchScale(new Vector3(1.2f), 0.2f))
            .Append(() => rareItemFx.SetActive(item.Rarity is >= Rarity.RARITY_LEGENDARY and <= Rarity.RARITY_DIVINE))
            .Append(() => SetInChestAmount(remaining - 1))
            .Insert(0.6f, () => TurnItem(effects, item.Rarity))
            .Insert(slide, presentation.Object.TweenAnchoredX(CardBesideDescription, 0.05f))
            .Insert(slide + 0.05f, () => description.SetActive(true))
            .Insert(slide, description.Object.TweenScale(new Vector3(1.1f, 1, 1), 0.2f))
            .Insert(slide, description.TweenAlpha(1, 0.1f))
            .Insert(slide + 0.2f, description.Object.TweenScale(1, 0.05f))
            .Append(FinishItem);
    }

    /// <summary>
    /// The index moves on here and not at the start, so during the animation it still points at the
    /// item on show.
    /// </summary>
    void FinishItem()
    {
        isPlayingShowItemAnimation = false;
        chestItemIndex++;
    }

    void SetupCard(IItem item)
    {
        cardBack.Sprite = RarityArt.Card(item.Rarity);
        cardBackIcon.Color = Color.Lerp(ColorProvider.GetRarityColor(item.Rarity), Color.White, 0.6f);
        itemSlot.SetItem(item);
        itemSlot.SetActive(false);
        nameText.TextID = ItemLocalizer.GetNameKey(item);
        typeText.TextID = ItemLocalizer.GetTypeKey(item);
        totalAmount.SetActive(item is ResourceItem);
        if (item is not ResourceItem { ResourceType: var type })
            return;
        // What lies in the chests still to come is credited already, but must not be given away.
        totalAmountText.Text = (
            GameModel.Inventory.GetResource(type) - GameModel.Chest.GetResourceCount(type)
        ).Abbreviate();
        descriptionIcon.Sprite = itemSlot.ItemSprite;
    }

    void TurnItem(ChestScreenVfxSettings effects, Rarity rarity)
    {
        var color = ColorProvider.GetRarityColor(rarity);
        anticipationFx.Colored(color).SetActive(effects.Wait > 0);
        presentation.SetActive(true);
        itemAppearFx.SetActive(true);
        // ResetTween restores the card's position but not its scale, and a turn cut short may have
        // left it narrow.
        card.Scaled(1);
        // The turn is faked in two dimensions: the card is squeezed to a fifth of its width, its
        // face is swapped while it is narrowest, and it widens again.
        turnSequence = Tween
            .Sequence()
            .For(this)
            .Append(presentation.Object.TweenAnchoredY(CardRaisedHeight, 0.3f))
            .Insert(0.2f, presentation.TweenAlpha(1, 0.01f))
            .Insert(0.4f, card.ShakePosition(new Vector3(effects.Shake, effects.Shake, 0), effects.Wait, vibrato: 50))
            .Append(card.PunchScale(new Vector3(effects.Punch, effects.Punch, 0), 0.2f))
            .Append(card.TweenScale(new Vector3(0.2f, 1, 1), 0.15f))
            .Append(() => ShowCardFace(effects, color))
            .Append(card.TweenScale(new Vector3(1.1f, 1, 1), 0.1f))
            .Join(card.PunchPosition(new Vector3(-20, 0, 0), 0.1f))
            .Append(card.TweenScale(1, 0.1f))
            .Wait(0.1f);
    }

    void ShowCardFace(ChestScreenVfxSettings effects, Color color)
    {
        cardBack.SetActive(false);
        itemSlot.SetActive(true);
        anticipationFx.SetActive(false);
        revealGlow.Colored(color).SetActive(true);
        revealSparks.Colored(color).Emit(effects.Sparks);
    }

    // Each of the three starts the next, so the order matters.
    void SkipItemAnimation()
    {
        openSequence?.Complete();
        itemSequence?.Complete();
        turnSequence?.Complete();
        // Needed when ShowNextItem found no item: no sequence then reaches FinishItem, and taps
        // would keep landing here.
        isPlayingShowItemAnimation = false;
    }

    void ListChestContent(ChestData chest)
    {
        doExtraWaitForAutoClick = true;
        ResetTween();
        gridCells.Populate([.. chest], tooltipIsOwnedByPlayer: true, animate: false);
        contentGrid.SetActive(true);
        gridAppearance.ListAppear(visibleOnly: true, _ => LootSounds.PlayCount());
        itemSequence = Tween
            .Sequence()
            .For(this)
            .Append(contentGrid.TweenAlpha(1, 0.2f))
            .Join(contentGrid.Object.TweenAnchoredY(-280, 0.3f))
            .Join(chestArea.TweenAnchoredY(243, 0.2f));
        currentChestData = null;
        // Even an empty chest counts as shown, or the next one would open in this one's looks.
        chestItemIndex = Math.Max(chestItemIndex, 1);
        (Properties.VideoAdFeature, Properties.VideoAdChestId) = (VideoFeatureId.NONE, 0);
    }

    void SetInChestAmount(int count)
    {
        badge.SetActive(count > 0);
        badgeText.Text = count.ToNumberString();
        badgeBackCard.SetActive(count > 1);
    }

    /// <summary>
    /// Leaves openSequence alone, because ShowNextItem runs as a step of that sequence.
    /// turnSequence needs its own kill, since it is created separately and does not end with
    /// itemSequence.
    /// </summary>
    void ResetTween()
    {
        itemSequence?.Kill();
        turnSequence?.Kill();
        badge.Scaled(1).Hidden();
        card.At(0, 0);
        cardBack.SetActive(true);
        presentation.Faded(0).At(0, CardRestHeight).Hidden();
        description.Faded(0).Scaled(0, 1).Hidden();
        contentGrid.Faded(0).At(0, 0).Hidden();
        chestArea.At(0, -20);
        foreach (
            var effect in (ReadOnlySpan<SceneElement>)[itemAppearFx, rareItemFx, anticipationFx, revealGlow, preOpenFx]
        )
            effect.SetActive(false);
    }
}
