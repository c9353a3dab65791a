/*
 * Chooses for the player while the autopilot is on. After a delay it calls the same Choose and
 * ComeBackLater that taps lead to, going past the check that blocks taps. A null choice means
 * leaving the room.
 */
using static VH.Model.DungeonAutopilotData;

namespace VH.View;

public sealed partial class DungeonInteractionScreen
{
    const float PressedScale = 0.7f;
    const float PressDuration = 0.175f;
    const float PressDelay = 0.42f;

    /// <summary>A fountain that is not needed is saved, but only once: a second visit would otherwise never end.</summary>
    static int? ChooseAtFountain(DungeonAutopilotData memory) =>
        memory.GetAllyIndexWithVeryLowHealth() >= 0 ? HealOne
        : memory.HasTeamLowHealth() || !memory.DidJustVisitCurrentRoomForTheFirstTime() ? HealAll
        : null;

    void ScheduleAutoPilot()
    {
        var choice =
            RoomType == DungeonRoomType.ROOM_TYPE_INTERACABLE_HEALINGFOUNTAIN
                ? ChooseAtFountain(Dungeon.AutopilotData)
                : FirstRealCard();
        if (choice is { } card)
            Tween.Delay(RoomType.IsKey() ? KeyInteractionDelay : DefaultInteractionDelay, () => Choose(card)).For(this);
        else
            Tween.Delay(SkipInteractionDelay, () => ComeBackLater(byAutoPilot: true)).For(this);
    }

    /// <summary>
    /// Skips cards that only give a local answer. In a lever room that leaves index 1; a pedestal
    /// without a carried artifact has only the inspect card and gives null.
    /// </summary>
    int? FirstRealCard() => Array.FindIndex(cardData, card => !card.IsLocal) is >= 0 and var index ? index : null;

    /// <summary>
    /// Only imitates a press of the button; the map is opened by a separate timer.
    /// </summary>
    void ActOutLeaving()
    {
        comeBackLaterButton.Object.TweenScale(PressedScale, PressDuration).After(PressDelay);
        Tween.Delay(SkipInteractionDelay, OpenMap).For(this);
    }
}
