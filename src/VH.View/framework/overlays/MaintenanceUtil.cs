namespace VH.View;

public static class MaintenanceUtil
{
    public const uint DefaultTimeFrame = 300;
    public const uint LongTimeFrame = 600;

    /// <summary>Starts a fight, but asks first if a maintenance begins within so many seconds.</summary>
    public static void RunFightWithMaintenanceWarning(Action action, uint warnTimeFrame = DefaultTimeFrame)
    {
        var isNear =
            GameModel.Instance.Server.TryGetActiveMaintenance(out var planned)
            && ((long)planned.StartAt - warnTimeFrame).IsReached();
        if (!isNear)
        {
            action();
            return;
        }

        // The question may come while a tutorial holds the screen, and it must still be answered.
        DialogScreen.OpenOverTutorial(
            new(LocaProvider.Localize("maintenance_title"), LocaProvider.Localize("maintenance_fight_warning"), action)
            {
                OkText = LocaProvider.Localize("start"),
                CancelText = DialogScreen.DefaultCancelText,
            }
        );
    }
}
