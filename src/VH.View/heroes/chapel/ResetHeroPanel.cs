/*
 * Previews a hero's reset and carries it out. Open merely asks for the preview; OnPreview stores
 * the refund, lets Show fill the panel and then switches the screen to it. A click sends the costs
 * and the refund last shown, and OnReset refreshes the screen's hero and calls Open again, so the
 * panel passes through the same path with the new values. The screen must set ChapelReference
 * before the first Open.
 */
namespace VH.View;

/// <summary>What a hero would be after a reset, and what the reset gives back.</summary>
public sealed partial class ResetHeroPanel : Component
{
    public const string ChapelPrefix = "chapel_";

    Costs resetCosts = new();
    /// <summary>
    /// Replaced as a whole by each valid preview and sent along with the reset, so the request
    /// carries what the player saw.
    /// </summary>
    List<IItem> resetPreview = [];
    /// <summary>
    /// True when the last preview gives back at least one item and no reset has been sent since.
    /// </summary>
    bool canReset;

    public ChapelScreen ChapelReference { get; set; } = null!;

    /// <summary>
    /// Without a hero nothing happens. The hero is captured here, so the answer is shown for the
    /// one it was asked for.
    /// </summary>
    public void Open()
    {
        if (ChapelReference.GetUnitData() is { } hero)
            new ChapelResetHeroPreviewRequest(hero.ID).Send(response => OnPreview(hero, response));
    }

    static bool IsResetting => RequestManager.IsRequestInProgress(RequestNames.ChapelReset);

    public void OnResetClicked()
    {
        if (
            ChapelReference.GetUnitData() is not { } hero
            || RequestManager.IsRequestInProgress(RequestNames.ChapelReset)
        )
            return;
        // A reset on its way also clears canReset, but the check above has already returned then,
        // so this dialog does not appear for it. It comes before the price, so nobody is sent to
        // get resources for a reset that gives nothing.
        if (!canReset)
        {
            DialogScreen.Open(
                LocaProvider.Localize("chapel_no_reset_title"),
                LocaProvider.Localize("chapel_no_reset_message")
            );
            return;
        }
        if (!resetCosts.CanAfford)
        {
            Log.Info($"Cannot afford to reset {hero.ID}.");
            ScreenType.GetResource.Open(new GetResourceScreenProps(resetCosts));
            return;
        }

        Log.Info($"Resetting {hero.ID}");
        // Cleared before sending; an error sets it again, and after a success the next preview
        // decides.
        canReset = false;
        var resetting = new ChapelResetHeroRequest(hero.ID, resetCosts, resetPreview);
        resetButton.AwaitAnswer(resetting);
        resetting.Send(response => OnReset(hero, response));
    }

    public void OnHelpClicked() => HelpLayerUtility.TryShowHelpLayer(HelpLayerType.ChapelResets, force: true);

    /// <summary>
    /// An error, an answer without a preview or a closed screen ends here, leaving the earlier
    /// refund and the screen's state untouched.
    /// </summary>
    void OnPreview(UnitData hero, Response response)
    {
        if (response.HasError)
        {
            ErrorLocaUtil.Show(response);
            return;
        }
        if (!response.TryGetFlatBuffer(MessageType.ResourcePreview, out ResourcePreview preview))
        {
            Log.Error("No ResourcePreview received when requesting reset preview.");
            return;
        }
        if (!ChapelReference.IsScreenOpen())
            return;

        resetPreview =
        [
            .. FlatVector
                .Rows(preview.ResourcesLength, preview.Resources)
                .Select(resource => (IItem)new ResourceItem(resource)),
        ];
        // Fills the panel before the state makes it visible.
        Show(hero);
        ChapelReference.CurrentState = ChapelScreen.ChapelScreenState.ResetHeroPanel;
    }

    void Show(UnitData hero)
    {
        resetTitleText.SetIDAndValues("chapel_reset_title", hero.Type.GetName());
        // Works on a clone so that the screen's hero keeps its values: level 60, ascension 4 with
        // baseline 2 and upgrade 5 become 1, 2 and 1.
        var reborn = hero.Clone();
        (reborn.Level, reborn.Ascension, reborn.Upgrade) = (1, hero.AscensionBaseline, 1);
        resetPreviewList.Populate(resetPreview, showTooltip: true, tooltipIsOwnedByPlayer: false, isCost: false);
        resetCosts = GameModel.Instance.StaticData.GetFeatureCosts(FeatureCosts.CHAPEL_RESET_HERO);
        resetCostList.Populate(resetCosts);
        canReset = resetPreview.Count > 0;
        // A preview that arrives while a reset is on its way leaves the button waiting for that answer.
        if (IsResetting)
            resetButton.AwaitAnswer(static () => IsResetting);
        else
            resetButton.SetInteractable(true);
        // As with ascending: short of the price the button still leads to getting it, but does not look ready.
        resetButton.SetTone(resetCosts.CanAfford ? Tone.Danger : Tone.Locked);
        nothingToRefund.SetActive(!canReset);
        resetHeroPortraitCurrent.Setup(null, hero);
        resetHeroPortraitNew.Setup(null, reborn);
        resetStarBarCurrent.SetUnitStars(hero, animated: true, showBlinkingStars: true);
        resetStarBarNew.SetUnitStars(reborn, animated: true, showBlinkingStars: true);
        arrow.Object.Pop(0.15f, 0.4f);
    }

    void OnReset(UnitData hero, Response response)
    {
        if (response.HasError)
        {
            (canReset, resetButton.Interactable) = (true, true);
            ErrorLocaUtil.Show(response);
            return;
        }

        // Spelt as the log has always had it, so that searches of old logs still find it.
        Log.Info($"Succesfully reset {hero.ID}");
        if (!ChapelReference.IsScreenOpen())
            return;
        // Has to precede Open, which reads this hero; the old figures stay until the new preview
        // arrives.
        ChapelReference.RefreshUnitData();
        CelebrateReset();
        Open();
    }
}
