using System.Diagnostics.CodeAnalysis;

namespace VH.View;

public static class AScreenExtensions
{
    /// <summary>False for a screen that is closed, still loading, or hidden by an opaque screen above it.</summary>
    public static bool IsScreenOpen([NotNullWhen(true)] this AScreen? screen) =>
        screen.IsAlive() && screen.Object.ActiveSelf;
}
