namespace VH.View;

/// <summary>The tavern's view of one hero, with the arrows and the swipe that lead to the next.</summary>
public sealed partial class TavernHeroPanel : Component
{
    const float HeroScaleFactor = 0.85f;

    readonly TavernScreen tavern;
    int heroID = HeroSelector.NoHero;
    UnitRenderCam? unitRenderCam;

    /// <summary>An id that is not the player's shows the first hero. It cannot change while a figure is loading.</summary>
    public int HeroID
    {
        get => heroID;
        set
        {
            if (IsLoadingFigure)
                return;
            heroID = value;
            LoadHero();
        }
    }

    public TamselButton LevelUpButton => stats.LevelUpButton;

    bool IsLoadingFigure => unitRenderCam is { IsLoadingAsset: true };

    public void LoadHero()
    {
        if (IsLoadingFigure || (tavern.Hero ?? tavern.SortedHeroList.FirstOrDefault()) is not { } hero)
            return;

        heroID = hero.ID;
        unitRenderCam?.ShowUnit(hero, HeroScaleFactor);
        UpdateHero(hero, animated: true);
    }

    public void UpdateHero(UnitData data, bool animated)
    {
        heroInfoHeader.SetHeader(data, fade: true);
        SetEquipment(data);
        stats.Setup(data, animated, updateLayout: true);
        tavern.Skills.Setup(data);
        TopBar.Instance.Setup(tavern.TopUIMode);
        levelAlignmentTargetLevel.SetActive(data.HasHigherAlignedLevel);
        if (data.HasHigherAlignedLevel)
            levelAlignmentTargetLevel.SetLevel(data.AlignedLevel);
    }

    public void OnPrevClicked() => scrollRect.SlideOut(-1, SwitchHero);

    public void OnNextClicked() => scrollRect.SlideOut(1, SwitchHero);

    public void OnHeroInfoClicked()
    {
        if (tavern.Hero is { } hero)
            new ShowHeroInfoAction(hero.Type).Execute();
    }

    // The screen names the hero right after it has shown this panel; loading the last one here would lock that out.
    protected override void OnEnabled()
    {
        unitRenderCam = UnitRenderCamPool.GetRendererCam(heroRendererImage);
        var hasOthers = GameModel.Instance.Players.Own.Units.Count > 1;
        prevButton.SetActive(hasOthers);
        nextButton.SetActive(hasOthers);
        scrollRect.Horizontal = hasOthers;
        EventBus.Instance.ScreenSizeChangeEvent += OnScreenSizeChanged;
    }

    protected override void OnDisabled()
    {
        unitRenderCam?.Hide();
        unitRenderCam = null;
        scrollRect.Content.KillTweens();
        EventBus.Instance.ScreenSizeChangeEvent -= OnScreenSizeChanged;
        DestroyAllActiveEquipVfxInstantly();
    }

    void OnScreenSizeChanged(int width, int height) => unitRenderCam?.UpdateHeroScale();

    void SwitchHero(int direction)
    {
        SoundPlayer.Play(TamselButton.SwipeSound, SoundType.UI);
        scrollRect.SlideIn(direction);
        DestroyAllActiveEquipVfxInstantly();

        var heroes = tavern.SortedHeroList;
        var place = heroes.FindIndex(hero => hero.ID == heroID);
        HeroID = place < 0 ? HeroSelector.NoHero : heroes[(place + direction + heroes.Count) % heroes.Count].ID;
    }
}
