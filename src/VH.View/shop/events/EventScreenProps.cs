namespace VH.View;

/// <summary>Opens a live event. The count of those shown so far decides whether another follows it.</summary>
public sealed record EventScreenProps(Event Event, int EventsDisplayed) : IScreenProps
{
    /// <summary>A count after which no further event follows.</summary>
    public const int OpenedByPlayer = 3;
}
