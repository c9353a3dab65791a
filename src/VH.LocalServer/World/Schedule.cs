namespace VH.LocalServer;

/// <summary>
/// The dice of the simulated players. Each roll is a fixed function of its coordinates, not of the server's dice, so
/// the world moves the same on every server and in every test, whoever visits it and when.
/// </summary>
static class Schedule
{
    public static ulong Roll(long season, int player, long step)
    {
        var mixed = (ulong)season * 0x9E3779B97F4A7C15UL ^ (ulong)player * 0xC2B2AE3D27D4EB4FUL ^ (ulong)step;
        mixed = (mixed ^ (mixed >> 30)) * 0xBF58476D1CE4E5B9UL;
        mixed = (mixed ^ (mixed >> 27)) * 0x94D049BB133111EBUL;
        return mixed ^ (mixed >> 31);
    }

    /// <summary>A number from min to max, both included.</summary>
    public static int Between(long season, int player, long step, int min, int max) =>
        min + (int)(Roll(season, player, step) % (ulong)(max - min + 1));
}
