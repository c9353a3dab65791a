namespace VH.LocalServer;

/// <summary>Where a character stands in the login calendar. Stored with the character.</summary>
public sealed class LoginCalendar
{
    /// <summary>The server day of the last login, counted from 1970; -1 before the first.</summary>
    public long LastDay { get; set; } = -1;
    public int Streak { get; set; }

    /// <summary>The calendar, by its id.</summary>
    public int Set { get; set; }

    /// <summary>The day within the calendar, from 1; 0 before the first.</summary>
    public int Day { get; set; }

    /// <summary>The days that each login-bonus event has given, by the event's name and start.</summary>
    public Dictionary<string, int> EventDays { get; init; } = [];
}
