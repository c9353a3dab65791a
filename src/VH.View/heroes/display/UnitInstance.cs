/*
 * Keeps a unit's identity, place and shadow around a figure that the constructor creates. Setup
 * assigns slot, assets, shadow and spawn data and can run again, but SkeletonAnim remains the
 * figure built from the constructor's assets. Position, Scale and SetActive pass each change on to
 * the shadow, which may be absent. To reveal a unit after Setup, its owner must both activate it
 * and lower DissolveAmount.
 */
namespace VH.View;

/// <summary>One hero or enemy in the world: its figure, its shadow, and the points at which effects meet it.</summary>
public sealed partial class UnitInstance : Component
{
    Image? dropShadow;

    public UnitInstance(UnitAssets assets)
    {
        Assets = assets;
        SkeletonAnim = Object.Named(assets.Type.ToString()).AddComponent(new Figure(assets.SkeletonDataAsset));
    }

    public UnitAssets Assets { get; private set; }

    public Figure SkeletonAnim { get; }

    public UnitType UnitType => Assets.Type;

    public int UnitSkin => Assets.Skin;

    /// <summary>The fight slot: 0 to 4 for heroes, 5 to 9 for enemies, and 0 outside fights.</summary>
    public int Index { get; private set; }

    public IUnitStatusBar? StatusBar { get; set; }

    public bool IsSpawnedFighterInScene { get; private set; }

    public Vector3 SpawnPos { get; private set; }

    public Vector2 SpawnScale { get; private set; } = Vector2.One;

    public Vector3 UIBarPos { get; private set; }

    /// <summary>
    /// Takes effect the next time Position is set.
    /// </summary>
    public Vector3 DropShadowOffset { get; set; }

    public Vector3 CenterLocalPos => SkeletonAnim.Center.WithZ(0);

    public Vector3 CenterPos => Object.TransformPoint(CenterLocalPos);

    public Vector3 HeadPos => Object.TransformPoint(SkeletonAnim.Head.WithZ(0));

    public Vector3 Position
    {
        get => Object.Position;
        set
        {
            Object.Position = value;
            dropShadow?.Object.Position = value + DropShadowOffset;
        }
    }

    public Vector2 Scale
    {
        set
        {
            // The caller's scale is multiplied by a factor from the assets, one for the figure and
            // another for the shadow: 2 with a factor of 0.5 gives 1.
            Object.LocalScale = (value * Assets.ScaleFactor).WithZ(1);
            dropShadow?.Object.LocalScale = (value * Assets.ShadowScaleFactor).WithZ(1);
        }
    }

    /// <summary>Leaves the unit idling, dissolved and inactive, for its owner to reveal. The shadow stays the owner's.</summary>
    public void Setup(int index, UnitAssets assets, Image? shadow = null, IUnitSpawnPoint? spawnPoint = null)
    {
        (Index, Assets, dropShadow) = (index, assets, shadow);
        IsSpawnedFighterInScene = spawnPoint is not null;
        SpawnScale = Vector2.One;
        if (spawnPoint is not null)
        {
            (SpawnPos, SpawnScale) = spawnPoint.GetSpawnData(UnitType);
            // Lowers the bar by the unit's shortfall in scaled units: a shortfall of 2 at a Y
            // scale of 0.5 brings it down by 1.
            UIBarPos = SpawnPos + spawnPoint.BarOffset - Vector3.UnitY * assets.Shortfall * SpawnScale.Y;
        }

        // Needs the fields assigned above: the dissolve updates the shadow's alpha from Assets,
        // and idling picks its animation by unit type and Index.
        DissolveAmount = 1;
        StartIdling();
        // Goes to the object directly, since this class's own SetActive would hide the shadow too.
        Object.SetActive(false);
        Scale = SpawnScale;
    }

    /// <summary>
    /// Skins below 1 count as skin 1, so 0 matches a unit with skin 1.
    /// </summary>
    public bool IsUnit(UnitType type, int skin) => type == UnitType && Math.Max(skin, 1) == UnitSkin;

    /// <summary>Shows or hides the unit together with its shadow.</summary>
    public new void SetActive(bool active)
    {
        // The method hides the base one, so a call through a base-typed reference does not reach
        // the shadow.
        Object.SetActive(active);
        dropShadow?.SetActive(active);
    }

    public void SetParticleSystemsEnabled(bool isEnabled)
    {
        foreach (var particles in GetComponentsInChildren<ParticleSystem>(includeInactive: true))
            particles.SetActive(isEnabled);
    }

    protected override void OnDestroyed()
    {
        // Shadow and bar are separate objects that may already be gone when the unit is destroyed,
        // hence the checks before hiding them.
        if (dropShadow.IsAlive())
            dropShadow.SetActive(false);
        if (StatusBar is { Object: { Exists: true } bar } && StatusBar.CanHide())
            bar.SetActive(false);
    }
}
