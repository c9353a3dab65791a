/*
 * Creates the fixed points for effects that belong to the whole scene and not to one unit. The
 * constructor puts some in the world and others on the interface. GetGlobalSkillFxPosition picks
 * one by side, stage and position type, and reads its place at the time of the call.
 */
namespace VH.View;

public sealed partial class FightFxManager
{
    static readonly Vector3 FullscreenPosition = Vector3.UnitY * Camera.Meter;

    public FightFxManager()
    {
        GlobalGroundCenter = InWorld(y: -0.5f, z: 1);
        GlobalForeground = InWorld(y: -1.8f, z: -1);
        GlobalBackground = InWorld(y: 2, z: 5);

        // These keep their distance to the bottom panel on screens of any height.
        Object.Add(
            UILayers.Create(
                UILayers.Scene,
                GlobalHeroPortraits = Box().Anchor(Anchors.Bottom, 0, 170),
                GlobalHeroPortraitsWhip = Box().Anchor(Anchors.Bottom, 0, 400),
                GlobalProjectile = Box().Anchor(Anchors.Bottom, -240, 560)
            )
        );
    }

    public SceneObject GlobalGroundCenter { get; }
    public SceneObject GlobalForeground { get; }
    public SceneObject GlobalBackground { get; }
    public SceneObject GlobalHeroPortraits { get; }
    public SceneObject GlobalHeroPortraitsWhip { get; }

    /// <summary>Where the acting hero's projectiles start.</summary>
    public SceneObject GlobalProjectile { get; }

    /// <summary>
    /// Fullscreen needs no manager. Without a manager, or for a type that has no anchor, the result
    /// is the world's origin.
    /// </summary>
    public static Vector3 GetGlobalSkillFxPosition(bool isMuzzle, int unitIndex, FightFxPosition position) =>
        position == FightFxPosition.Fullscreen
            ? FullscreenPosition
            : instance?.GetAnchor(isMuzzle, unitIndex < Fight.EnemyStartIndex, position)?.Position ?? Vector3.Zero;

    /// <summary>
    /// The order of the cases matters. The whip comes before the rule that sends everything else of
    /// a hero that is not a muzzle to the portraits; GlobalBackground, for instance, gives
    /// GlobalBackground for a hero's muzzle but GlobalHeroPortraits for a hero's other effects.
    /// </summary>
    SceneObject? GetAnchor(bool isMuzzle, bool isHero, FightFxPosition position) =>
        position switch
        {
            FightFxPosition.GlobalWhip => isHero && isMuzzle ? GlobalForeground : GlobalHeroPortraitsWhip,
            _ when isHero && !isMuzzle => GlobalHeroPortraits,
            FightFxPosition.GlobalGroundCenter => GlobalGroundCenter,
            FightFxPosition.GlobalForeground => GlobalForeground,
            FightFxPosition.GlobalBackground => GlobalBackground,
            FightFxPosition.GlobalHeroPortraits => GlobalHeroPortraits,
            FightFxPosition.GlobalProjectile => GlobalProjectile,
            _ => null,
        };

    /// <summary>
    /// Takes y and z in meters and scales them to world units.
    /// </summary>
    SceneObject InWorld(float y, float z)
    {
        var anchor = Object.Add(Box());
        anchor.LocalPosition = new Vector3(0, y, z) * Camera.Meter;
        return anchor;
    }
}
