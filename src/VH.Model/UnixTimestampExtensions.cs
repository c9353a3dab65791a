namespace VH.Model;

/// <summary>Compares timestamps with the server's clock, which the device's own may be far from.</summary>
public static class UnixTimestampExtensions
{
    /// <summary>The current Unix time, corrected to the server's clock.</summary>
    public static double Now => UnixTimestamp.UtcSecondsDouble + GameModel.Instance.Server.TimeDelta;

    extension<T>(T timestamp)
        where T : System.Numerics.INumber<T>
    {
        public bool IsExpired() => double.CreateChecked(timestamp) < Now;

        public bool IsReached() => double.CreateChecked(timestamp) <= Now;

        public bool IsInFuture() => Now < double.CreateChecked(timestamp);

        public bool IsCurrentlyActive(T end) => timestamp.IsReached() && end.IsInFuture();
    }
}
