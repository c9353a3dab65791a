namespace VH.View;

/// <summary>A place in the fight scene where a unit can stand.</summary>
public interface IUnitSpawnPoint
{
    /// <summary>From the unit's feet to its status bar, with the back line's extra height.</summary>
    Vector3 BarOffset { get; }

    (Vector3 Position, Vector2 Scale) GetSpawnData(UnitType type);
}

/// <summary>The bar that goes with a unit, and goes when the unit does.</summary>
public interface IUnitStatusBar
{
    SceneObject Object { get; }

    bool CanHide();

    void FadeOut(bool instant);
}

/// <summary>What the scene around the units tells them. The fight sets these as it loads.</summary>
public static class UnitSurroundings
{
    public const float DefaultDropShadowAlpha = 0.3f;

    public static float DropShadowAlpha { get; set; } = DefaultDropShadowAlpha;

    public static Color DeathDissolveColor { get; set; } = Color.Hex(0xFF8A3D);

    /// <summary>The template of the effect that a dying unit leaves.</summary>
    public static Func<SceneObject>? DeathVfx { get; set; }
}
