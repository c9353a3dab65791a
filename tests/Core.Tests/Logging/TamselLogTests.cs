/*
 * Checks which messages reach the log sink for a set of enabled flags and a message category, and
 * that setting the flags also stores them in the preferences.
 */
namespace Core.Tests;

public class TamselLogTests : CoreTest
{
    readonly LogFlags flags = TamselLog.LogFlags;

    public override void Dispose()
    {
        TamselLog.LogFlags = flags;
        base.Dispose();
    }

    /// <summary>
    /// With 32 enabled, Assets passes at each level, but Assets joined with Requests does not.
    /// </summary>
    [Theory]
    [InlineData(3, LogFlags.Assets, "warning error")]
    [InlineData(0, LogFlags.Nothing, "info warning error")]
    [InlineData(32, LogFlags.Assets, "info warning error")]
    [InlineData(32, LogFlags.Assets | LogFlags.Requests, "")]
    [InlineData(2, LogFlags.Requests, "error")]
    public void A_message_passes_by_its_category_or_its_level(int enabled, LogFlags category, string written)
    {
        TamselLog.LogFlags = (LogFlags)enabled;

        TamselLog.Log(category, "info");
        TamselLog.LogWarning(category, "warning");
        TamselLog.LogError(category, "error");

        Assert.Equal(written, string.Join(' ', Logged));
        Assert.Equal(enabled, Preferences.GetInt(TamselLog.PrefKey, -1));
    }
}
