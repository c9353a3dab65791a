/*
 * Shows what the hero's next ascension needs and brings, and carries it out. Open takes the hero
 * from ChapelReference, fills the dialog or the notice that the top is reached, and then sets the
 * screen's state, which makes the panel visible. A click sends the costs shown, and OnAscended
 * refreshes the screen's hero, celebrates and opens the panel again. The screen must set
 * ChapelReference before the first Open.
 */
namespace VH.View;

/// <summary>What the next ascension of the chapel's hero costs and gives, and the light in which it happens.</summary>
public sealed partial class AscendHeroPanel : Component
{
    public const string ChapelPrefix = "chapel_";

    const float DialogHiddenY = -800;
    const float DialogRestY = 170;
    const float BannerStartY = 200;
    const float BannerRestY = -Space.TopBar - Space.M;
    const float SlideDuration = 0.3f;
    const float OutlineClearDelay = 0.22f;
    const float ReopenDelay = 0.55f;

    Costs ascendCosts = new();
    /// <summary>
    /// True while a further ascension exists and none has been sent from here; Open works it out
    /// anew.
    /// </summary>
    bool canAscend;

    public ChapelScreen ChapelReference { get; set; } = null!;

    static StaticDataModel Rules => GameModel.Instance.StaticData;

    static bool IsAscending => RequestManager.IsRequestInProgress(RequestNames.ChapelAscend);

    public void Open(bool animated)
    {
        if (ChapelReference.GetUnitData() is not { } hero || !Rules.TryGetAscensionData(hero.Ascension, out var row))
        {
            ChapelReference.ShowHeroSelection(HeroSelector.NoHero);
            return;
        }

        starVfx.SetActive(false);
        // A row for the following ascension is what makes a step possible: with rows up to 5, a
        // hero at 5 finds none for 6 and gets the notice instead.
        canAscend = Rules.TryGetAscensionData(hero.Ascension + 1, out var next);
        heroInfoHeader.SetHeader(hero);
        ascendStarBar.SetUnitStars(hero, animated: false, ascendable: canAscend, showBlinkingStars: true);
        maxReachedDialog.SetActive(!canAscend);
        ascendHeroDialog.SetActive(canAscend);
        if (canAscend)
            ShowNextStep(hero, row, next, animated);
        // Opened again while an ascension is on its way, the button waits for that answer.
        if (IsAscending)
            ascendButton.AwaitAnswer(static () => IsAscending);
        // Comes last so that the panel appears already filled; if the state is the same, the
        // setter does nothing and just the contents have changed.
        ChapelReference.CurrentState = ChapelScreen.ChapelScreenState.AscendHeroPanel;
    }

    public void OnAscendClicked()
    {
        // Opening the panel again sets canAscend while a request may still be running, so the
        // request itself is checked as well.
        if (!canAscend || IsAscending || ChapelReference.GetUnitData() is not { } hero)
            return;
        if (!ascendCosts.CanAfford)
        {
            Log.Info($"Cannot afford ascension for {hero.ID}.");
            ScreenType.GetResource.Open(new GetResourceScreenProps(ascendCosts));
            return;
        }

        // Cleared before sending so that a second click does nothing; an error sets it again, and
        // a success leaves that to Open.
        canAscend = false;
        var ascending = new ChapelAscendHeroRequest(hero.ID, ascendCosts);
        ascendButton.AwaitAnswer(ascending);
        ascending.Send(OnAscended);
    }

    public void OnHelpClicked() => HelpLayerUtility.TryShowHelpLayer(HelpLayerType.ChapelAscension, force: true);

    void ShowNextStep(UnitData hero, StaticAscension row, StaticAscension next, bool animated)
    {
        // The price stands in the next row, not the hero's own, and starts from a new Costs so
        // that repeated openings do not add up.
        ascendCosts = new Costs(hero.Rarity.GetAscensionResource(), next.OrbCost);
        ascendCosts.AddRes(ResType.VC, next.VcCost);
        ascendCostList.Populate(ascendCosts);
        ascendButton.SetInteractable(true);
        // Short of the costs the button still answers, with the way to get them, but does not look ready.
        ascendButton.SetTone(ascendCosts.CanAfford ? Tone.Gold : Tone.Locked);
        maxUpgradeUp.Setup(
            LocaProvider.Localize("chapel_max_upgrade"),
            row.MaxUpgrades,
            next.MaxUpgrades,
            StatFormat.Plain
        );
        maxSkillUp.Setup(
            LocaProvider.Localize("chapel_max_skill"),
            row.MaxSkillLevel,
            next.MaxSkillLevel,
            StatFormat.Plain
        );
        if (!animated)
            return;

        // Ends slides left from an earlier opening, which would otherwise pull against the new
        // ones.
        dialogContainer.KillTweens();
        heroNameBanner.KillTweens();
        Tween
            .Sequence()
            .For(this)
            .Append(() =>
                (dialogContainer.AnchoredPosition, heroNameBanner.AnchoredPosition) = (
                    new(0, DialogHiddenY),
                    new(0, BannerStartY)
                )
            )
            .Append(dialogContainer.TweenAnchoredY(DialogRestY, SlideDuration).Ease(Ease.InOutQuad))
            .Join(heroNameBanner.TweenAnchoredY(BannerRestY, SlideDuration).Ease(Ease.InOutQuad));
    }

    void OnAscended(Response response)
    {
        if (response.HasError)
        {
            canAscend = true;
            ascendButton.SetInteractable(true);
            ErrorLocaUtil.Show(response);
            return;
        }
        if (!ChapelReference.IsScreenOpen())
            return;

        // Must come before Celebrate and Open, which work from the hero the screen holds.
        ChapelReference.RefreshUnitData();
        if (ChapelReference.GetUnitData() is { } hero)
            Celebrate(hero);
        Tween.Delay(OutlineClearDelay, () => ascendStarBar.SetOutlines(0)).For(this);
        // Waits until 0.55 s, after the outlines are cleared at 0.22 s, and then shows the step
        // after this one without sliding the dialog in again.
        Tween.Delay(ReopenDelay, () => Open(animated: false)).For(this);
    }
}
