/*
 * Records started purchases in a list and mirrors it to the preferences as JSON.
 * AddRecentlyInitiatedPayment appends, prunes and saves; WasPaymentInitiatedRecently asks the list
 * in memory alone; LoadRecentlyInitiatedPayments fills it again when the model resets. File access
 * errors on saving and bad JSON on loading are logged, not thrown.
 */
using System.Text.Json;

namespace VH.Model;

// Starting to buy the last unit of a limited article blocks its button for a while, across restarts too,
// so that a slow store cannot charge twice for what can be delivered only once.
public sealed partial class Payment
{
    public const string InitiatedPaymentsPrefKey = "initpay";
    public const double InitiatedPaymentBlockDuration = 300;

    List<InitiatedPayment> recentlyInitiatedPayments = [];

    /// <summary>
    /// World, character and checkout must all match, so another character's purchase does not block
    /// this one. Age is checked here too, because old entries stay until the next purchase is
    /// added.
    /// </summary>
    public bool WasPaymentInitiatedRecently(int worldId, long characterId, string checkoutId) =>
        recentlyInitiatedPayments.Exists(payment =>
            payment.WorldId == worldId
            && payment.CharId == characterId
            && payment.CheckoutId == checkoutId
            && IsRecent(payment)
        );

    public void AddRecentlyInitiatedPayment(int worldId, long charId, string checkoutId)
    {
        recentlyInitiatedPayments.Add(
            new InitiatedPayment(worldId, charId, checkoutId, UnixTimestamp.UtcSecondsDouble)
        );
        Log($"add recently initiated: world {worldId}, char {charId}, checkout {checkoutId}");
        recentlyInitiatedPayments.RemoveAll(payment => !IsRecent(payment));
        SaveRecentlyInitiatedPayments();
    }

    public void SaveRecentlyInitiatedPayments()
    {
        try
        {
            // An empty list removes the key, which the loader reads as an empty string and takes
            // for no entries.
            if (recentlyInitiatedPayments.Count == 0)
                Preferences.DeleteKey(InitiatedPaymentsPrefKey);
            else
                Preferences.SetString(InitiatedPaymentsPrefKey, JsonSerializer.Serialize(recentlyInitiatedPayments));
            Preferences.Save();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            LogFailure("failed to save recently initiated payments", exception);
        }
    }

    public void LoadRecentlyInitiatedPayments()
    {
        // Emptied first, so that a missing key or broken JSON leaves no entries from before.
        recentlyInitiatedPayments = [];
        var json = Preferences.GetString(InitiatedPaymentsPrefKey, "");
        if (json.Length == 0)
            return;

        try
        {
            recentlyInitiatedPayments = JsonSerializer.Deserialize<List<InitiatedPayment>>(json) ?? [];
            recentlyInitiatedPayments.ForEach(payment => Log($"loaded recently initiated: {payment}"));
        }
        catch (JsonException exception)
        {
            LogFailure("failed to load recently initiated payments", exception);
        }
    }

    /// <summary>
    /// With a limit of 300 seconds, a payment started at 1000 is recent up to and including 1300.
    /// </summary>
    static bool IsRecent(InitiatedPayment payment) =>
        payment.Timestamp >= UnixTimestamp.UtcSecondsDouble - InitiatedPaymentBlockDuration;

    static void LogFailure(string message, Exception exception)
    {
        TamselLog.LogError(LogFlags.Payment, message);
        TamselLog.LogException(LogFlags.Payment, exception);
    }
}
