namespace GameEngine;

/// <summary>What a coroutine yields. It may also yield null (one frame), another routine or a running coroutine.</summary>
public sealed class Wait
{
    public static readonly Wait NextFrame = new(static () => true);
    public static readonly Wait EndOfFrame = new(static () => true);

    readonly Func<bool> isOver;

    Wait(Func<bool> isOver) => this.isOver = isOver;

    internal bool IsOver => isOver();

    /// <summary>Waits in game time, counted from this call.</summary>
    public static Wait Seconds(float seconds)
    {
        var end = Time.Scaled + seconds;
        return new(() => Time.Scaled >= end);
    }

    /// <summary>Waits whatever the time scale, counted from this call.</summary>
    public static Wait RealSeconds(float seconds)
    {
        var end = Time.Unscaled + seconds;
        return new(() => Time.Unscaled >= end);
    }

    /// <summary>Tests the condition once in every following frame.</summary>
    public static Wait Until(Func<bool> condition) => new(condition);

    public static Wait While(Func<bool> condition) => new(() => !condition());
}
