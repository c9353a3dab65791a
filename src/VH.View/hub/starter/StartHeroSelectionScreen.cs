/*
 * Runs a new player's choice of a first hero. OnCreated collects the candidates' data, and OnOpen
 * fills the cards from it, so it has to come second. Each snap of the carousel highlights the
 * centred card; selecting locks the carousel on it, and the back button undoes that. Confirming
 * plays a farewell line, then grants the hero and lets the card fall away before the screen
 * closes. Cards and unitDataList share their indexes throughout.
 */
namespace VH.View;

/// <param name="OnClose">Gets the chosen hero, after the screen has closed.</param>
public sealed record StartHeroSelectionScreenProps(Action<UnitType>? OnClose) : IScreenProps;

/// <summary>Lets a new player browse the world's starter heroes, look closer at one, and take it along.</summary>
public sealed partial class StartHeroSelectionScreen : AScreen<StartHeroSelectionScreenProps>
{
    public const string ChooseStarterID = "choose_starter";

    const int GreetingLine = 11;
    const int FarewellLine = 12;

    readonly List<UnitData> unitDataList = [];
    /// <summary>
    /// Kept from the selection until the farewell talk has ended, when the card and its type are
    /// looked up by it.
    /// </summary>
    int selectedIndex;
    bool didFirstHighlight;

    public override ScreenType Type => ScreenType.StartHeroSelection;

    protected override IEnumerable<AssetReference> RequiredAssets =>
        unitDataList.Select(unit => ReferenceProvider.Units.Get(unit).AssetReference);

    static IReadOnlyList<UnitType> StarterHeroes => Config.GetServerConfig(GameModel.World.WorldId).StarterHeroes;

    StartHeroCard CentredCard => startHeroCard[scrollSnap.SnapIndex];

    public override void OnOpen()
    {
        titleText.TextID = ChooseStarterID;
        // Zip stops at the shorter list, so spare cards stay empty and surplus heroes are ignored.
        foreach (var (card, unit) in startHeroCard.Zip(unitDataList))
            card.Setup(unit);
        // A confirmed choice switches input off, so opening the screen switches it on again.
        mainCanvasGroup.Interactable = true;
        Say(GreetingLine, TalkAnimation.Regular, onComplete: null);
    }

    protected override void OnCreated()
    {
        // A wrong count is only logged, and the screen carries on with what there is.
        if (StarterHeroes.Count != CardCount)
            Log.Error(
                $"Wrong number of start heroes defined in Server Config for world {GameModel.World.WorldId}. Should be {CardCount} but was {StarterHeroes.Count}."
            );

        foreach (var type in StarterHeroes)
            if (GameModel.StaticData.TryGetStaticUnit(type, out var row))
                unitDataList.Add(new(row, type));
        ShowCards(_ => true);
    }

    protected override void OnDisabled() => KillCardAnimations();

    static void Say(int line, TalkAnimation mood, Action? onComplete) =>
        new ShowTalkTutorialAction(
            onComplete,
            TalkPart.Of(TutorialDataUtils.GrumboKey(line), ATutorialAction.Unit, unitSkin: 1, isLeft: true, mood)
        ).Execute();

    /// <summary>A card without a candidate never shows.</summary>
    void ShowCards(Predicate<StartHeroCard> isShown)
    {
        foreach (var (index, card) in startHeroCard.Index())
            card.SetActive(index < unitDataList.Count && isShown(card));
    }

    void HighlightHero()
    {
        AnimateHighlight();
        MarkCentredCard();
        // The first highlight is silent, because it comes from the carousel's start and not from
        // the player.
        if (didFirstHighlight)
            SoundPlayer.Play(TamselButton.InfoBubbleSound, SoundType.UI);
        didFirstHighlight = true;
    }

    void MarkCentredCard() => Array.ForEach(startHeroCard, card => card.IsHighlightedCard = card == CentredCard);

    void ShowSwipeIndicator()
    {
        // Hiding the arrow at either end also keeps OnArrowClicked within the indexes 0 to 2.
        arrowLeft.SetActive(scrollSnap.SnapIndex > 0);
        arrowRight.SetActive(scrollSnap.SnapIndex < CardCount - 1);
    }

    void OnArrowClicked(int direction) => scrollSnap.InstantlyScrollToIndex(scrollSnap.SnapIndex + direction);

    void OnSelectHero()
    {
        // A card that was never set up has no data and cannot be selected.
        if (CentredCard.UnitData is not { } hero)
            return;

        selectedIndex = scrollSnap.SnapIndex;
        titleText.SetIDAndValues("choose_starter_x", hero.GetName());
        ShowSelection(true);
        AnimateSelection();
    }

    void OnUnconfirmHero()
    {
        titleText.TextID = ChooseStarterID;
        ShowSelection(false);
        // Has to follow ShowSelection, which turns the glow off along with the selection; this
        // lights the centred card again.
        MarkCentredCard();
        AnimateReturn();
    }

    void ShowSelection(bool isSelected)
    {
        CentredCard.IsSelectedCard = isSelected;
        // Stopping the scrolling keeps CentredCard the same card until the selection is undone.
        scrollSnap.ScrollRect.Enabled = !isSelected;
        paginationContainer.SetActive(!isSelected);
        selectButton.SetActive(!isSelected);
        confirmButtonGroup.SetActive(isSelected);
        ShowCards(card => !isSelected || card == CentredCard);
    }

    /// <summary>
    /// The rest waits for the talk: OnPostConfirmHero runs when the line is done.
    /// </summary>
    void OnConfirmHero() => Say(FarewellLine, TalkAnimation.Dorky, OnPostConfirmHero);

    void OnPostConfirmHero()
    {
        var (card, type) = (startHeroCard[selectedIndex], unitDataList[selectedIndex].Type);
        // Blocks further taps while the card is leaving.
        mainCanvasGroup.Interactable = false;
        card.IsConfirmedCard = true;
        // This only starts the animation, so the hero is added and the setting sent below before
        // the callback runs. The callback closes the screen first, and then passes on the type.
        AnimateFarewell(card, () =>
        {
            Close();
            Properties.OnClose?.Invoke(type);
        });

        GameModel.Players.Own.Units.Add(TutorialHeroes.Create(TutorialModel.ChosenUnitIndex, type, level: 1));
        new ChangeServerSettingAction(ServerSetting.TutorialHero, (int)type).Execute();
    }
}
