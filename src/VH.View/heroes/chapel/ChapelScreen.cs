namespace VH.View;

/// <summary>Where heroes ascend, start over, or are aligned to the level of the best of their rarity.</summary>
public sealed partial class ChapelScreen : AScreen<ChapelScreenProps>
{
    public enum ChapelScreenState
    {
        Empty = 0,
        HeroSelection = 1,
        AscendHeroPanel = 2,
        ResetHeroPanel = 3,
        LevelAlignment = 4,
    }

    public enum MainTabNames
    {
        Empty = 0,
        LevelAlignment = 1,
    }

    const float HeroScaleFactor = 0.75f;
    const int AscendTab = 0;
    const int ResetTab = 1;

    int heroID = HeroSelector.NoHero;
    ChapelScreenState currentState = ChapelScreenState.Empty;
    UnitData? unitData;
    UnitRenderCam? unitRenderCam;

    public override ScreenType Type => ScreenType.Chapel;

    public ChapelScreenState CurrentState
    {
        get => currentState;
        set
        {
            if (value == currentState)
                return;
            currentState = value;
            SetCurrentStateActive();
        }
    }

    /// <summary>An id that is not the player's shows the first hero of the last selection, or nobody.</summary>
    public int HeroID
    {
        get => heroID;
        set
        {
            if (unitRenderCam is { IsLoadingAsset: true })
                return;
            heroID = value;
            LoadHero();
        }
    }

    public List<UnitData> SortedHeroList => heroSelector.SortedHeroList;

    internal LevelAlignmentPanel Alignment => levelAlignmentPanel;
    internal TamselTabBar MainTabBar => mainTabBar;

    protected override IEnumerable<AssetReference> RequiredSprites => GameModel.Players.Own.Units.GetIdlePortraits();

    public UnitData? GetUnitData() => unitData;

    public void SetUnitData(UnitData? data) => unitData = data;

    public override void OnOpen()
    {
        (heroSelector.CloseAction, heroSelector.ShowHeroAction) = (
            () => CurrentState = ChapelScreenState.Empty,
            ShowHero
        );
        ascendHeroPanel.ChapelReference = resetHeroPanel.ChapelReference = this;
        levelAlignmentPanel.Setup(this);
        currentState = ChapelScreenState.HeroSelection;
        if (Properties.HeroID != HeroSelector.NoHero)
            HeroID = Properties.HeroID;
        else
            CurrentState = ChapelScreenState.Empty;
        PrepareAlignmentTab();
    }

    public override void OnClose()
    {
        unitRenderCam?.Hide();
        unitRenderCam = null;
    }

    // The hero's panels write its name, kind and the steps ahead from code; the reset panel asks for its preview again.
    public override void OnLanguageChanged()
    {
        switch (currentState)
        {
            case ChapelScreenState.AscendHeroPanel:
                ascendHeroPanel.Open(animated: false);
                break;
            case ChapelScreenState.ResetHeroPanel:
                resetHeroPanel.Open();
                break;
            case ChapelScreenState.LevelAlignment:
                levelAlignmentPanel.Setup(this);
                break;
        }
    }

    public void ShowHero(int id) => HeroID = id;

    public void ShowHeroSelection(int preSelectId)
    {
        heroSelector.SetupList();
        heroSelector.SelectId(preSelectId);
        CurrentState = ChapelScreenState.HeroSelection;
        heroContainer.SetActive(false);
    }

    public void ShowLevelAlignment() => CurrentState = ChapelScreenState.LevelAlignment;

    /// <summary>The hero as the model has it now, after an ascension or a reset.</summary>
    internal void RefreshUnitData() => unitData = GameModel.Players.Own.GetUnit(heroID) ?? unitData;

    void LoadHero()
    {
        // Opened for a hero that is not owned, before any selection has listed the heroes, there is nobody to show.
        var hero = GameModel.Players.Own.GetUnit(heroID) ?? SortedHeroList.FirstOrDefault();
        if (hero is null)
        {
            heroID = HeroSelector.NoHero;
            CurrentState = ChapelScreenState.Empty;
            return;
        }

        heroID = hero.ID;
        unitData = hero;
        unitRenderCam ??= UnitRenderCamPool.GetRendererCam(heroRendererImage);
        unitRenderCam.ShowUnit(hero, HeroScaleFactor, OnHeroLoaded);
    }

    void OnHeroLoaded(UnitInstance instance)
    {
        unitRenderCam?.UpdateHeroScale();
        heroContainer.SetActive(true);
        heroContainer.Pop(0.08f, 0.3f);
        ascendHeroPanel.Open(animated: true);
    }
}
