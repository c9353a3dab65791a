/*
 * Runs a visit to one room. OnOpen records the time scale and the heroes' health, furnishes the
 * room, deals the cards and, if the autopilot is on, schedules a choice. Choose answers with a
 * dialog or plays the card, and then the request, the card's animation and the ShowOutcome
 * coroutine run side by side. The coroutine waits on the two fields that the others set,
 * animationComplete and interactionResponse. Playing a card, an error and leaving all lead to
 * OpenMap.
 */
using System.Collections;

namespace VH.View;

public sealed record DungeonInteractionScreenProps(int RoomId) : IScreenProps;

/// <summary>Offers what can be done in a room, reports the choice, and shows what the server made of it.</summary>
public sealed partial class DungeonInteractionScreen : AScreen<DungeonInteractionScreenProps>
{
    const float PauseBeforeOutcome = 0.3f;
    const float UsedObjectDuration = 1;

    readonly HashSet<DungeonItemType> receivedItemTypes = [];
    DungeonInteractionCardData[] cardData = [];
    DungeonInteractionObject? interactionObject;
    Response? interactionResponse;
    Sequence? seq;
    int[] originalHealthValues = [];
    /// <summary>
    /// Null until the screen has opened, so that OnDisabled does not restore a value that was never
    /// read.
    /// </summary>
    float? timeScaleOnOpen;
    bool animationComplete;
    bool isComeBackLaterButtonClicked;

    public override ScreenType Type => ScreenType.DungeonInteraction;

    public override bool IsTransparent => true;

    static Dungeon Dungeon => GameModel.Dungeon;

    static DungeonRoomType RoomType => Dungeon.CurrentRoom?.Type ?? DungeonRoomType.ROOM_TYPE_NONE;

    static bool IsTutorial => GameModel.Tutorial.IsActive;

    /// <summary>
    /// Guards taps only; the autopilot calls Choose and ComeBackLater directly.
    /// </summary>
    static bool CanInteract => !Dungeon.IsAutoPilotActive();

    public override void OnOpen()
    {
        // Must be read before the dungeon's speed is set, or OnDisabled would restore the wrong
        // value.
        timeScaleOnOpen = TimeScale.Get();
        TimeScale.Set(Dungeon.GetSpeedMultiplier());
        // Copies the numbers before a choice can change them; ShowOutcome shows the difference.
        originalHealthValues = [.. GameModel.Fight.Heroes.Select(hero => hero.Health)];
        // Comes first because the dealing, the button's visibility and the autopilot all read
        // cardData.
        Furnish();
        DealCards();
        // Leaving is not offered in key rooms, which hold the fake card, in lever rooms or during
        // the tutorial.
        comeBackLaterButton.SetActive(
            !cardData.Any(card => card.IsFake) && !IsTutorial && RoomType != DungeonRoomType.ROOM_TYPE_INTERACABLE_LEVER
        );
        if (Dungeon.IsAutoPilotActive())
            ScheduleAutoPilot();
    }

    public void OnCardClicked(int card)
    {
        if (CanInteract)
            Choose(card);
    }

    public void OnComeBackLaterClicked()
    {
        if (CanInteract)
            ComeBackLater(byAutoPilot: false);
    }

    protected override void OnDisabled()
    {
        seq?.Kill();
        if (timeScaleOnOpen is { } timeScale)
            TimeScale.Set(timeScale);
    }

    void DealCards()
    {
        foreach (var (index, card) in cards.Index())
        {
            card.SetActive(index < cardData.Length);
            if (index < cardData.Length)
                card.Setup(cardData[index]);
        }
        listAppearTween.ListAppear(visibleOnly: true);
    }

    void Choose(int index)
    {
        // An index without a card, such as 1 in a chest room, is logged and changes nothing.
        if (cardData.ElementAtOrDefault(index) is not { } card)
            Log.Error(
                $"invalid card index: {index} (0-{cardData.Length} expected), room {Properties.RoomId}, {RoomType}, dungeon {Dungeon.StageServerID}"
            );
        else if (card.LocalResponse is { } answer)
            DialogScreen.Open(LocaProvider.Localize(card.Title), LocaProvider.Localize(answer));
        else
            Play(card, cards[index]);
    }

    void Play(DungeonInteractionCardData card, DungeonInteractionCard widget)
    {
        card.ClickAction?.Invoke();
        // All cards are switched off, the played one included, so that only one can be played.
        foreach (var other in cards)
            other.Interactable = false;

        // A fake card or the tutorial sends nothing, and ShowOutcome must know that or it would
        // wait forever for a response.
        var isReported = !card.IsFake && !IsTutorial;
        if (isReported)
            new DungeonFinishInteractableRequest(Properties.RoomId, card.Option).Send(response =>
            {
                // ShowOutcome displays the error itself and then opens the map.
                response.ErrorHandled = true;
                interactionResponse = response;
            });
        Present(widget);
        StartCoroutine(ShowOutcome(card, isReported));
    }

    void Present(DungeonInteractionCard widget)
    {
        var card = widget.Object;
        // The appearing and the layout are finished first, so that the card is in its final place
        // when the new parent takes over its world position.
        listAppearTween.Skip();
        cardHolder.RebuildLayout();
        card.KillTweens(complete: true);
        card.SetParent(presentationParent, keepWorldPosition: true);
        // Must follow the change of parent, or the card would vanish together with the options.
        options.SetActive(false);
        seq = Tween
            .Sequence()
            .For(this)
            .Append(card.TweenLocalPosition(Vector3.Zero, 0.3f))
            .Join(card.TweenScale(1.3f, 0.3f))
            .Wait(0.5f)
            .Append(card.TweenScale(1.5f, 0.2f))
            .Append(card.TweenScale(0, 0.1f))
            .Join(darken.TweenAlpha(0, 0.2f))
            .OnComplete(() =>
            {
                card.SetActive(false);
                animationComplete = true;
            });
    }

    IEnumerator ShowOutcome(DungeonInteractionCardData card, bool isReported)
    {
        // The response can arrive before or after the animation ends, so both are awaited; an
        // unreported card waits for the animation alone.
        yield return Wait.Until(() => animationComplete && (!isReported || interactionResponse is not null));
        if (interactionResponse is { HasError: true })
        {
            ErrorLocaUtil.Show(interactionResponse, OpenMap);
            yield break;
        }

        // Real seconds, so the dungeon's speed multiplier does not shorten the pause.
        yield return Wait.RealSeconds(PauseBeforeOutcome);
        // No request was sent in the tutorial, so the healing happens here, before the health
        // values are compared.
        if (IsTutorial && RoomType == DungeonRoomType.ROOM_TYPE_INTERACABLE_HEALINGFOUNTAIN)
            TutorialFountain.Heal(GameModel.Fight, everyone: card.Option == HealAll);
        FightSceneUI.Instance.UpdateStatusEffects();
        DungeonHeroEffects.ShowHealthChanges(originalHealthValues);
        // The action runs first and returns the wait: 0.3 seconds for a key, 1 for a used object,
        // 0 if the room has no object.
        yield return Wait.RealSeconds((card.FinishAction ?? UseObject)());
        (card.PreOpenMapAction ?? HideObjectAndOpenMap)();
    }

    float UseObject()
    {
        interactionObject?.SetUsed(true);
        return interactionObject is null ? 0 : UsedObjectDuration;
    }

    void ComeBackLater(bool byAutoPilot)
    {
        // Lets the first call through only, since the autopilot's way out takes a while before the
        // map opens.
        if (isComeBackLaterButtonClicked)
            return;
        isComeBackLaterButtonClicked = true;

        // The room is recorded under its id less one: room 5 is stored as 4.
        var room = new DungeonLayerRoomPair(Dungeon.Layer, Properties.RoomId - 1);
        if (!Dungeon.SkippedRoomsInCurrentSession.Contains(room))
            Dungeon.SkippedRoomsInCurrentSession.Add(room);

        if (byAutoPilot)
            ActOutLeaving();
        else
            OpenMap();
    }

    void HideObjectAndOpenMap()
    {
        interactionObject?.Hide(DungeonInteractionObject.PopDuration);
        OpenMap();
    }

    /// <summary>
    /// Closes and unloads this screen before the map action runs, and hands over the item types
    /// gathered in a key room; in other rooms the set is empty.
    /// </summary>
    void OpenMap()
    {
        Close();
        UnloadScreenAsset();
        new DungeonShowMapAction(new() { ReceivedDungeonItemTypes = receivedItemTypes }).Execute();
    }
}
