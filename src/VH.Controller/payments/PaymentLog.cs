namespace VH.Controller;

/// <summary>Payment steps also go into crash reports, which help to trace a purchase that went astray.</summary>
static class PaymentLog
{
    public static void Info(string message)
    {
        FirebaseWrapper.LogCrashlytics(message);
        TamselLog.Log(LogFlags.Payment, message);
    }

    public static void Error(string message) => TamselLog.LogError(LogFlags.Payment, message);
}
