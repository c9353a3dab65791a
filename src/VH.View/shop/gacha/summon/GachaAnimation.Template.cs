/*
 * Builds the scene of the summoning show: sky, glade and well, the souls and effects, the orb's
 * throw and the camera that looks at them. Effects that depend on rarity are kept in switches,
 * which Setup sets once the heroes are known, while the clip decides when each is seen. The fields
 * without a value are filled by Build, which the constructor runs before it makes the clip.
 */
using static VH.View.SummonEffects;

namespace VH.View;

public sealed partial class GachaAnimation
{
    /// <summary>The middle of the stone circle, on which the well and later the hero stand.</summary>
    const float Ground = -330;
    /// <summary>
    /// Counts from the foot of the well, so the mouth lies at -140 in the scene (-330 + 190).
    /// </summary>
    const float MouthHeight = 190;
    const float GladeTop = 1300;
    const float HeroScale = 1.15f;

    // Nearer than the orb, so that the flash lies over everything.
    const float FlashDistance = 4 * Camera.Meter;

    /// <summary>
    /// One fewer than the largest draw, because the highest hero is shown by the leading soul.
    /// </summary>
    readonly GachaRaritySwitch[] skyTrails =
    [
        .. Enumerable
            .Range(1, GachaScreen.MaxMultiDraws - 1)
            .Select(_ => new GachaRaritySwitch(rarity => Soul(rarity, 0.75f))),
    ];
    /// <summary>
    /// Setup shows this one for a draw of several and the solo one for a single hero, never both.
    /// </summary>
    readonly GachaRaritySwitch skyTrailHighest = new(LeadingSoul);
    readonly GachaRaritySwitch skyTrailSolo = new(LeadingSoul);
    readonly GachaRaritySwitch highestEntryplosion = new(rarity => Eruption(Palette.Of(rarity)));
    GachaThrow gachaThrow = null!;
    SceneObject cameraRig = null!;
    SceneObject well = null!;
    CanvasGroup wellLight = null!;
    SceneElement splash = null!;
    SceneElement inflow = null!;
    /// <summary>
    /// Joins the plain eruption with the one coloured by rarity, which Setup leaves hidden for a
    /// single hero.
    /// </summary>
    SceneObject eruption = null!;
    SceneObject leadingSoul = null!;
    SceneElement zenithFlare = null!;
    Image flash = null!;

    public Camera Cam { get; } = new();

    /// <summary>Where a revealed hero stands.</summary>
    public SceneObject SpawnPoint { get; } = Box().At(0, Ground).Scaled(HeroScale);

    public GachaRaritySwitch SkyTrailDownfall { get; } = new(rarity => Soul(rarity, 1.2f));

    public GachaRaritySwitch LastSceneVfx { get; } = new(Aura);

    public GachaRaritySwitch HighestOutroPlosion { get; } = new(Arrival);

    SceneObject Build()
    {
        // Built ahead of the stage because both the well and the throw need it.
        var mouth = Box(
                wellLight = Box(Beam(WellLight), Glow(WellLight, 700), Motes(WellLight)).As(new CanvasGroup()),
                splash = Splash(),
                inflow = Inflow(),
                eruption = Box(Eruption(WellLight), highestEntryplosion)
            )
            .At(0, MouthHeight);
        Cam.Object.LocalPosition = Camera.RestPosition;
        flash = Fill(Palette.GoldLight).Size(Space.Page, 1920);
        // A child of the camera, so that the flash fills the view wherever the camera goes.
        Cam.Object.Add(flash).Object.LocalPosition = new(0, 0, FlashDistance);

        // The camera sits in a rig: the clip moves the rig, while ShowToilet and
        // ReturnToBannerSelection move the camera inside it, so the two heights add up. The
        // leading souls and the zenith flare share a box, so that one track lifts them together.
        return Cam.Stage = Box(
            Placed(Art.Summon.Sky).At(0, GladeTop),
            Placed(Art.Summon.Glade),
            Fireflies().At(0, Ground),
            Placed(Art.Summon.Dais).At(0, Ground),
            well = Box(Placed(Art.Summon.Well), mouth).At(0, Ground),
            leadingSoul = Box(skyTrailHighest, skyTrailSolo, zenithFlare = Shock(Palette.GoldLight, 1100)),
            Box(skyTrails),
            LastSceneVfx.At(0, Ground),
            SpawnPoint,
            SkyTrailDownfall,
            HighestOutroPlosion.At(0, Ground),
            gachaThrow = new(mouth),
            cameraRig = Box(Cam)
        );
    }
}
