namespace VH.View;

/// <summary>Finds the point of the world at which an effect starts or lands.</summary>
public static class FightPosUtils
{
    public const FightFxPosition GlobalPosStart = FightFxPosition.GlobalGroundCenter;
    public const FightFxPosition CamPosStart = FightFxPosition.Fullscreen;
    public const float MaxDepthVfx = 6 * Camera.Meter;

    /// <summary>How far the feet of a unit beyond the effects' depth are moved towards its centre.</summary>
    const float FarFeetLift = 0.65f;

    public static readonly Vector3 PortraitCenterOffset = new(0, 0.18f * Camera.Meter, 0);

    public static Vector3 GetStartPos(int unitIndex, FightFxPosition fxPos) =>
        fxPos >= GlobalPosStart ? FightFxManager.GetGlobalSkillFxPosition(isMuzzle: true, unitIndex, fxPos)
        : unitIndex >= Fight.EnemyStartIndex ? GetUnitPos(EnemySpawner.Instance.GetEnemy(unitIndex), fxPos)
        : GetUnitPos(FightSceneUI.BottomPanel.GetUnitInstance(unitIndex), fxPos);

    /// <param name="parent">What the effect should follow, if anything.</param>
    public static Vector3 GetTargetPos(int targetIndex, FightFxPosition fxPos, out SceneObject? parent)
    {
        parent = null;
        if (fxPos >= GlobalPosStart)
            return FightFxManager.GetGlobalSkillFxPosition(isMuzzle: false, targetIndex, fxPos);
        if (targetIndex >= Fight.EnemyStartIndex)
        {
            var lastEnemy = Fight.EnemyStartIndex + EnemySpawner.Instance.Enemies.Count - 1;
            return GetUnitPos(EnemySpawner.Instance.GetEnemy(Math.Min(targetIndex, lastEnemy)), fxPos);
        }
        if (!FightSceneUI.Instance.TryGetStatusBar(targetIndex, out var bar))
            return Vector3.Zero;
        parent = bar.Object;
        return parent.Position + PortraitCenterOffset;
    }

    public static Vector3 GetUnitPos(UnitInstance? instance, FightFxPosition fxPos)
    {
        if (!instance.IsAlive())
            return Vector3.Zero;
        var point = fxPos switch
        {
            FightFxPosition.UnitFeet => GetFeetPos(instance),
            FightFxPosition.UnitHead => instance.HeadPos,
            FightFxPosition.UnitRandom => instance.CenterPos + Scatter(instance),
            _ => instance.CenterPos,
        };
        return point with { Z = Math.Min(point.Z, MaxDepthVfx) };
    }

    public static Vector3 GetFeetPos(UnitInstance instance) =>
        !instance.IsSpawnedFighterInScene ? instance.Position
        : instance.SpawnPos.Z > MaxDepthVfx ? Vector3.Lerp(instance.SpawnPos, instance.CenterPos, FarFeetLift)
        : instance.SpawnPos;

    /// <summary>A point of the ellipse that is two metres wide and as tall as the unit.</summary>
    static Vector3 Scatter(UnitInstance instance)
    {
        var halfHeight = instance.CenterPos.Y - instance.Position.Y;
        return (SharedRandom.InsideUnitCircle * new Vector2(Camera.Meter, halfHeight)).WithZ(0);
    }
}
