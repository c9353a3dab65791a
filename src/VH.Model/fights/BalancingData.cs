using System.Globalization;

namespace VH.Model;

/// <summary>The speeds at which fights can be watched.</summary>
/// <param name="speedSettings">The steps of every player, in the order in which the speed button goes through them.</param>
/// <param name="speedSettingsTest">The steps that a test device has besides.</param>
public sealed class BalancingData(SpeedSetting[] speedSettings, SpeedSetting[] speedSettingsTest)
{
    public const int VipPassSpeed = 5;

    const string SpeedFactorKey = "speedFactor";

    public BalancingData()
        : this([new(1), new(2), new(3)], [new(10), new(20)]) { }

    public List<SpeedSetting> SpeedSettings => GetSpeedSettings();

    public float LowestTestTimeScale => speedSettingsTest[0].TimeScale;

    /// <summary>The steps that this player has now: in their own order, or slowest first once an event or a pass added one.</summary>
    public List<SpeedSetting> GetSpeedSettings()
    {
        var model = GameModel.Instance;
        List<SpeedSetting> settings = [.. speedSettings];
        if (model.Settings.IsTestDevice)
            settings.AddRange(speedSettingsTest);
        var ownSteps = settings.Count;
        AddEventSpeed(settings);
        if (model.Subscriptions.IsVipPassActive)
            settings.Add(new(VipPassSpeed));

        if (settings.Count > ownSteps)
            settings.Sort((a, b) => a.DisplayFactor.CompareTo(b.DisplayFactor));
        return settings;
    }

    /// <summary>
    /// The step after the one shown. A step left over from a longer list, once a pass or an event has run out, is shown
    /// as the last, so the next one is the first.
    /// </summary>
    public int GetNextSpeedSetting(int current)
    {
        var count = SpeedSettings.Count;
        return (Math.Clamp(current, 0, count - 1) + 1) % count;
    }

    public static void AddEventSpeed(List<SpeedSetting> settings)
    {
        if (!FeatureFlagType.EVENTS.IsActive())
            return;

        foreach (var speedEvent in GameModel.Instance.Events.GetActiveEventsOfType(EventType.HIGH_SPEED))
        {
            var value = speedEvent.GetValue(parameter => parameter.Key == SpeedFactorKey);
            if (int.TryParse(value, CultureInfo.InvariantCulture, out var factor))
                settings.Add(new(factor));
        }
    }
}
