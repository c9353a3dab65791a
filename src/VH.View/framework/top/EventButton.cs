using static VH.View.MenuTemplate;

namespace VH.View;

/// <summary>The event menu's shortcut to one running event, in that event's colour.</summary>
public sealed class EventButton : Component
{
    readonly TamselButton button = Shortcut("Event", Tone.Violet, Art.Ui.Empty, null);
    readonly Image face = Icon(Art.Ui.Circle, 74).At(0, 3);
    readonly Image icon;
    readonly TimerComponent timer;

    public EventButton()
    {
        icon = button.Icon!;
        button.Timed(out timer).Containing(face).As(this);
        face.Object.SetAsFirstSibling();
    }

    /// <summary>An event that the client has no look for gets no button.</summary>
    public void Setup(Event liveEvent, Action timeoutAction)
    {
        icon.Sprite = SpriteProvider.Empty;
        SetActive(ReferenceProvider.Events.TryGetEventReferences(liveEvent.GetAssetKey(), out var entry));
        if (entry is null)
            return;

        button.Object.Name = $"Event {liveEvent.EventName}";
        icon.LoadSprite(entry.Sprite);
        face.Color = entry.ButtonColor;
        button.SetClickAction(() =>
            ScreenType.Event.Open(new EventScreenProps(liveEvent, EventScreenProps.OpenedByPlayer))
        );
        timer.FinishAction = timeoutAction;
        timer.SetCountdown(liveEvent.ValidTo);
    }
}
