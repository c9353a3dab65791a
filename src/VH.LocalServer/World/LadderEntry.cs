namespace VH.LocalServer;

/// <summary>One player's standing in one season.</summary>
/// <param name="HighestRank">The best rank held this season; 0 before the first.</param>
/// <param name="Settled">Whether the season's end was paid out.</param>
public sealed record LadderEntry(
    int Player,
    int Medals = 0,
    int HighestRank = 0,
    int Wins = 0,
    int Losses = 0,
    int WinStreak = 0,
    bool Settled = false
)
{
    /// <summary>Medals never fall below 0, and a loss ends the streak.</summary>
    public LadderEntry After(bool won, int medals) =>
        this with
        {
            Medals = Math.Max(0, Medals + medals),
            Wins = Wins + (won ? 1 : 0),
            Losses = Losses + (won ? 0 : 1),
            WinStreak = won ? WinStreak + 1 : 0,
        };
}

/// <summary>One arena fight, from the side of the player whose history it is.</summary>
/// <param name="Medals">The change on that side.</param>
/// <param name="Attacked">Whether that player started the fight.</param>
public sealed record ArenaFightRecord(int Player, int Opponent, long Time, int Medals, bool Won, bool Attacked);
