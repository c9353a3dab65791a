using System.Globalization;

namespace VH.Model;

/// <summary>The speeds at which fights can be watched.</summary>
public sealed class BalancingData
{
    public const int VipPassSpeed = 5;

    const string SpeedFactorKey = "speedFactor";

    readonly SpeedSetting[] speedSettings = [new(1), new(2), new(3)];
    readonly SpeedSetting[] speedSettingsTest = [new(10), new(20)];

    public List<SpeedSetting> SpeedSettings => GetSpeedSettings();

    public float LowestTestTimeScale => speedSettingsTest[0].TimeScale;

    /// <summary>The steps that this player has now, slowest first.</summary>
    public List<SpeedSetting> GetSpeedSettings()
    {
        var model = GameModel.Instance;
        List<SpeedSetting> settings = [.. speedSettings];
        if (model.Settings.IsTestDevice)
            settings.AddRange(speedSettingsTest);
        AddEventSpeed(settings);
        if (model.Subscriptions.IsVipPassActive)
            settings.Add(new(VipPassSpeed));

        settings.Sort((a, b) => a.DisplayFactor.CompareTo(b.DisplayFactor));
        return settings;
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
