/*
 * Switches between a list of the player's heroes and a view of one of them, with the equipment
 * dialog and the stats window lying over the latter. OnOpen hooks up the list, shows it and goes
 * on to a hero if the props name one. SwitchView makes the list and the hero view exclude each
 * other. The shown id lives in heroPanel, and Hero looks the unit up anew at each read, so panels
 * see what a request has changed. Answers to requests come back through OnAnswer.
 */
namespace VH.View;

/// <summary>Where the player looks after one hero at a time: level, equipment, skills and talents.</summary>
public sealed partial class TavernScreen : AScreen<TavernScreenProps>
{
    const int HeroTab = 0;

    public override ScreenType Type => ScreenType.Tavern;
    public override TopUIMode TopUIMode => TopUIMode.Tavern;

    public int HeroID => heroPanel.HeroID;

    /// <summary>The shown hero as the model has it now.</summary>
    public UnitData? Hero => GameModel.Players.Own.GetUnit(HeroID);
    /// <summary>
    /// The arrows and the swipe of the hero panel step through this order, and its first entry
    /// stands in for an unknown id.
    /// </summary>
    public List<UnitData> SortedHeroList => heroSelector.SortedHeroList;
    public TavernSkillsPanel Skills => skills;

    protected override IEnumerable<AssetReference> RequiredSprites => GameModel.Players.Own.Units.GetIdlePortraits();

    public override void OnOpen()
    {
        (heroSelector.CloseAction, heroSelector.ShowHeroAction) = (Leave, ShowHero);
        // Runs even when a hero is named, so that the list is set up behind the hero view.
        ShowHeroSelection(Properties.HeroID);
        if (Properties.HeroID >= 0)
            ShowHero(Properties.HeroID);
        else
            this.DoAtEndOfFrame(ContinueTutorial);
    }

    /// <summary>
    /// The top bar is shared and would otherwise keep a function that reads from this closed
    /// screen.
    /// </summary>
    public override void OnClose() => TopBar.Instance.GetUnitDataFunc = null;

    public void ShowHeroSelection(int preSelectId)
    {
        ShowDuplicatesOf(null);
        heroSelector.SetupList();
        heroSelector.SelectId(preSelectId);
        SwitchView(showsHero: false);
    }

    public void ShowHero(int id)
    {
        // A function rather than the unit, so that it follows the arrows to another hero.
        ShowDuplicatesOf(() => Hero);
        // Must come before the id is set: enabling the panel fetches the camera into which the
        // figure is loaded.
        SwitchView(showsHero: true);
        heroPanel.HeroID = id;
    }

    /// <param name="show">Closes whatever lies over the hero.</param>
    public void UpdateHero(bool show, bool animated)
    {
        if (show)
            SwitchView(showsHero: true);
        if (Hero is { } hero)
            heroPanel.UpdateHero(hero, animated);
    }

    public void UpdateEquipment() => heroPanel.UpdateEquipment();

    // The chosen skill's description is written from code, with the numbers of its level.
    public override void OnLanguageChanged()
    {
        UpdateHero(show: false, animated: false);
        if (skills.Object.ActiveInHierarchy)
            skills.Refresh();
    }

    public void ShowEquipVfx(EquipmentType slotType) => heroPanel.ShowEquipVfx(slotType);

    /// <param name="slot">Counts from 0.</param>
    public void OpenEquipment(int heroID, int slot) => equipment.Open(heroID, EquipmentType.WEAPON + (byte)slot);

    public void ShowStatsInfo() => statsInfo.Setup(HeroID);

    public void OnBackClicked() => ShowHeroSelection(HeroID);

    /// <summary>Takes the answer to a request. A refusal is always told; the rest only matters while the tavern is open.</summary>
    internal Action<Response> OnAnswer(Action<Response> redraw) =>
        response =>
        {
            // Runs for a refusal too, so a redraw that celebrates has to check HasError itself.
            if (this.IsScreenOpen())
                redraw(response);
            if (response.HasError)
                ErrorLocaUtil.Show(response);
        };

    static void ShowDuplicatesOf(Func<UnitData?>? hero)
    {
        TopBar.Instance.GetUnitDataFunc = hero;
        TopUI.SetDirty();
    }

    /// <summary>
    /// Closes the dialog and the stats window even if the view stays the same; the dialog's back
    /// button relies on this.
    /// </summary>
    void SwitchView(bool showsHero)
    {
        heroSelectorPanel.SetActive(!showsHero);
        heroPanel.SetActive(showsHero);
        navigation.SetActive(showsHero);
        HideSubObjects();
    }

    void HideSubObjects()
    {
        tabBar.SetTabSilently(HeroTab);
        equipment.SetActive(false);
        statsInfo.SetActive(false);
    }

    void ContinueTutorial()
    {
        // Points at the first entry of the list, and so OnOpen starts it only when no hero was
        // named.
        if (
            GameModel.Tutorial.GetLastHubTutorialStep() == (int)HubTutorialSteps.TavernHub
            && heroSelector.GetFirstUnitFromList() is { } first
        )
            new T13_TavernScreenTutorialAction(
                first.Object,
                heroPanel.LevelUpButton,
                heroPanel.EquipBestButton,
                backButtonHero
            ).Execute();
    }

    void Leave()
    {
        // The screen goes first, then the assets that it was showing.
        Close();
        UnloadScreenAsset();
        ReferenceProvider.Units.UnloadAll(unloadPortraits: true, keepTutorialChars: true);
        ReferenceProvider.Skills.UnloadAll();
    }
}
