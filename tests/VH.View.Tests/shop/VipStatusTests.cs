/*
 * Opens the pass's screen for one end time per case and reads the labels that are visible. The end
 * time must be in the model before the screen opens.
 */
namespace VH.View.Tests;

/// <summary>The pass's card warns of its last day only while a pass runs, and offers to buy or renew it then.</summary>
public sealed class VipStatusTests : AProvidedTest
{
    const int Day = 86400;

    /// <summary>
    /// One second under a day warns and offers "Renew". Five seconds over shows neither, which
    /// leaves room for the time the screen takes to open. Null stands for no pass and is stored as
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(null, false, "Buy")]
    [InlineData(Day - 1, true, "Renew")]
    [InlineData(Day + 5, false, null)]
    public void The_last_day_is_told_only_of_a_pass_that_runs(int? secondsLeft, bool warns, string? button)
    {
        Model.Subscriptions.VipPassEndTimestamp = secondsLeft is { } left
            ? (uint)(UnixTimestampExtensions.Now + left)
            : 0;
        Scene.Persistent.Add(new ScreenManager());
        ScreenManager.Instance.OpenScreen(ScreenType.VipStatus, NullScreenProps.Instance);
        // Opening takes some frames, so the host is stepped until the screen is current.
        while (ScreenManager.Instance.CurrentScreen is not VipStatusScreen)
            HeadlessHost.Step();
        HeadlessHost.Run(1);
        var shown = ScreenManager
            .Instance.CurrentScreen!.Object.GetComponentsInChildren<Label>()
            .Where(label => label.Object.ActiveInHierarchy)
            .Select(label => label.Text)
            .ToList();

        Assert.Equal(warns, shown.Contains(LocaProvider.Localize("vip_last_day")));
        Assert.Equal(button, shown.FirstOrDefault(text => text is "Buy" or "Renew"));
    }
}
