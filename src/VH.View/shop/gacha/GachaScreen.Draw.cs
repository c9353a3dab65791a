namespace VH.View;

// One draw. Nothing is sent, and so nothing is paid, before the orb has been thrown.
public sealed partial class GachaScreen
{
    Coroutine? waitingSkip;

    /// <summary>
    /// Reads the first hero's figure for the show. Each figure after it is read while the hero before it is shown: a
    /// figure shown whole holds its full sheet, and the sheets of ten heroes read at once stood beside the summoning's
    /// scenery at its highest moment. The portraits are read by the results' cards as they come in, one by one.
    /// </summary>
    static Rarity PrepareHero(GachaUnitReward reward, int index)
    {
        var type = GameModel.StaticData.TryGetStaticUnit((int)reward.EngineId, out var row);
        if (type == UnitType.None)
        {
            Log.Warning($"Unit draw with unknown unit: {reward.EngineId}");
            return Rarity.RARITY_UNCOMMON;
        }

        var art = ReferenceProvider.Units.Get(type);
        if (index == 0)
            AssetLoader<UnitAssets>.Load(art.AssetReference);
        return row.Rarity;
    }

    void StartShowingToilet(ARequest request)
    {
        TopUI.Instance.SetVisible(false);
        Gacha.DrawResults.Clear();
        var followsDraw = reveal.Object.ActiveSelf || result.Object.ActiveSelf;
        HideDrawnHeroes();
        HideStart(followsDraw);

        var orb = DrawResource == ResType.EventDraw ? GachaThrow.EventOrb : GachaThrow.PlainOrb;
        gachaAnimation.ShowToilet(
            followsDraw,
            orb,
            ShowSwipeHand,
            HideSwipeHand,
            () => StartThrow(request),
            StartReveal
        );
        if (!GameModel.Tutorial.IsHubTutorialFinished())
            HideNavigation();
    }

    void StartThrow(ARequest request)
    {
        HideNavigation();
        skipButton.SetActive(true);
        request.Send(OnResponse);
    }

    void OnResponse(Response response)
    {
        if (response.HasError)
            ErrorLocaUtil.Show(response);
        else
            TrackingEvents.HeroesDrawn(currentBanner.Type, Gacha.DrawResults.Count);
        if (IsClosed)
            return;

        if (!response.HasError)
        {
            gachaAnimation.Setup([.. Gacha.DrawResults.Select(PrepareHero)]);
            return;
        }

        waitingSkip?.Stop();
        skipButton.SetActive(false);
        ReturnToBannerSelection();
        ShowNavigation();
    }

    void OnSkipClicked()
    {
        GachaAnimation.OnSkipClicked();
        skipButton.SetActive(false);
        waitingSkip = StartCoroutine(SkipWhenReady());
    }

    System.Collections.IEnumerator SkipWhenReady()
    {
        while (GachaAnimation.IsWaitingForHeroes)
            yield return null;
        gachaAnimation.JumpToEnd();
        StartReveal();
    }

    void StartReveal()
    {
        skipButton.SetActive(false);
        reveal.SetActive(true);
        reveal.Init(FinishReveal, gachaAnimation);
        reveal.Reveal(0);
    }

    void FinishReveal()
    {
        TopUI.Instance.SetVisible(true);
        if (Gacha.DrawResults.Count > 1)
        {
            reveal.SetActive(false);
            gachaAnimation.SpawnPoint.DestroyAllChildren();
            result.SetActive(true);
            result.Setup();
        }
        ShowNavigation();

        var isStillOffered = Gacha.TryGetActiveBanner(CurrentBannerId, out var banner);
        currentBanner = isStillOffered ? banner : Gacha.FirstActiveBanner;
        if (isStillOffered)
        {
            UpdateButtons();
            Restore(flushButtonsCanvasGroup, buttonPos);
        }
        gachaAnimation.Animator.FireEvents = gachaAnimation.Animator.Enabled = true;
    }

    void ReturnToBannerSelection()
    {
        gachaAnimation.ReturnToBannerSelection();
        HideSwipeHand();
        ShowStart();
        HideDrawnHeroes();
    }

    void HideDrawnHeroes()
    {
        reveal.SetActive(false);
        result.SetActive(false);
    }
}
