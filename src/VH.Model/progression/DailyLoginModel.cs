/*
 * Keeps the player's place in the login calendar and a list of rewards that also tells whether the
 * login screen is due: a response adds to it, and ClearGivenRewards ends the display.
 */
namespace VH.Model;

/// <summary>The login calendar, and the rewards that its screen has yet to hand over.</summary>
public sealed class DailyLoginModel(GameModel root) : AModel<GameModel>(root)
{
    public const string DailyLoginPrefix = "daily_login_";

    readonly List<IItem> givenRewards = [];

    public int CurrentStreak { get; set; }
    public int CurrentSet { get; set; }
    public int CurrentSetDay { get; set; }

    public override void ResetModel()
    {
        CurrentStreak = CurrentSet = CurrentSetDay = 0;
        givenRewards.Clear();
    }

    public void LoadDailyLoginResponse(int currentSet, int currentSetDay, int currentStreak, List<IItem> rewards)
    {
        CurrentSet = currentSet;
        CurrentSetDay = currentSetDay;
        CurrentStreak = currentStreak;
        // Adds to rewards still waiting from an earlier response, whereas the counters above are
        // overwritten.
        givenRewards.AddRange(rewards);
    }

    public bool ShouldDisplayDailyLogin() => givenRewards.Count > 0;

    /// <summary>
    /// A copy, so it outlives ClearGivenRewards.
    /// </summary>
    public List<IItem> GetGivenRewards() => [.. givenRewards];

    public void ClearGivenRewards() => givenRewards.Clear();
}
