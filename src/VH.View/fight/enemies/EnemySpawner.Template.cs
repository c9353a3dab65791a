/*
 * Holds the formations in which a wave can stand, and the look of its shadows, bursts and sparks.
 * GetSpawnPoints takes the row for the number of enemies, lets EnemySpawnPoints.FindSuitable
 * narrow it down and draws one at random. Formations are written in screen terms, and At turns
 * them into world positions, so the numbers in the table can be read off a picture of the screen.
 * A formation in the row for n enemies needs n points, because LoadWave pairs fighters with points
 * and drops whatever is left over. Each row also needs an ordinary formation, the last resort of
 * FindSuitable.
 */
namespace VH.View;

public sealed partial class EnemySpawner
{
    const float SpawnRandomDelay = 0.3f;
    const float SpawnDuration = 0.9f;
    const float SpawnVfxDuration = 2;

    const float BarGap = 50;

    /// <summary>Enemies whose feet are higher on the screen than this stand in the back line.</summary>
    const float BackLineFrom = 50;
    const float BackLineDepth = 0.8f * Camera.Meter;

    public static readonly Color DeathDissolveColor = Color.Hex(0xFF8A3D);

    /// <summary>
    /// Colours both the dissolving enemy and the sparks of its burst, so that the two match.
    /// </summary>
    static readonly Color SpawnDissolveColor = Color.Hex(0xD08BFF);
    static readonly Vector3 DropShadowOffset = new(0, 0, 1);
    static readonly Vector3 SpawnVfxOffset = new(0, 0, 0.5f);

    /// <summary>By the number of enemies. A boss is the first of its wave, and the lower left is left to the acting unit.</summary>
    static readonly List<EnemySpawnPoints>[] Formations =
    [
        [
            new(At(40, -150, 1)),
            new(At(30, -190, 1.25f)) { IsBossSpawn = true },
            new(At(0, -240, 1.45f)) { IsTitanSpawn = true },
            new(At(30, -200, 1.1f)) { SentinelType = SentinelType.WEAVER },
        ],
        [
            new(At(-230, 20, 0.84f), At(240, -170, 0.88f)),
            new(At(-140, -40, 1), At(330, -240, 0.6f)) { IsBossSpawn = true },
        ],
        [
            new(At(-290, 140, 0.74f), At(60, -280, 0.76f), At(290, 170, 0.72f)),
            new(At(0, 60, 0.92f), At(-360, -130, 0.52f), At(350, -250, 0.56f)) { IsBossSpawn = true },
            new(At(0, 40, 0.92f), At(-130, -330, 0.52f), At(320, -310, 0.52f))
            {
                SentinelType = SentinelType.STAR_BREAKER,
            },
        ],
        [
            new(At(-260, 210, 0.68f), At(210, 210, 0.68f), At(-70, -290, 0.64f), At(300, -290, 0.64f)),
            new(At(0, 130, 0.82f), At(-380, -70, 0.46f), At(30, -330, 0.48f), At(370, -190, 0.48f))
            {
                IsBossSpawn = true,
            },
            new(At(-205, 100, 0.68f), At(205, 100, 0.68f), At(-40, -310, 0.52f), At(320, -310, 0.52f))
            {
                SentinelType = SentinelType.EQUINOX,
            },
        ],
        [new(At(0, 215, 0.56f), At(-350, 170, 0.52f), At(350, 170, 0.52f), At(-70, -280, 0.58f), At(300, -280, 0.58f))],
    ];

    readonly AudioClip[] spawnClips = [Assets.Load<AudioClip>(Sounds.Spawn1), Assets.Load<AudioClip>(Sounds.Spawn2)];
    /// <summary>
    /// One shadow per position, used again by wave after wave. This is why FinishSpawn removes the
    /// old enemies at once and switches off the shadows beyond the new wave.
    /// </summary>
    readonly Image[] dropShadows = Repeat(Fight.UnitsPerTeam, i =>
        Picture(Art.Ui.GroundShadow).Size(500, 110).Named($"DropShadow{i}").Hidden()
    );

    /// <summary>Where the five enemies of a full wave stand.</summary>
    public static IReadOnlyList<EnemySpawnPoint> FiveEnemyLayout => Formations[^1][0].SpawnPoints;

    public EnemySpawner() => Object.Containing(dropShadows);

    public static SceneObject DeathVfx() => Box(Puffs(Color.Hex(0x6B5A94)), Sparks(DeathDissolveColor));

    static SceneObject SpawnVfx() => Box(Puffs(Color.Hex(0xB9ABD9)), Sparks(SpawnDissolveColor));

    /// <summary>A point given by where the feet appear on the screen, and how large the figure looks there.</summary>
    static EnemySpawnPoint At(float x, float y, float scale)
    {
        var isBackLine = y > BackLineFrom;
        // The higher the feet, the deeper the enemy stands: y = -280 gives a depth of -28, and y =
        // 140 gives 14 plus the extra depth of the back line. Units lower on the screen therefore
        // stand in front of those above them.
        var depth = (isBackLine ? BackLineDepth : 0) + y / 10;
        // Position, scale and bar offset are all multiplied by the factor for this depth, which
        // makes up for the camera showing distant things smaller. Without it, changing the depth
        // would also move and shrink the figure on the screen.
        var factor = FightCamera.SizeFactorAt(depth);
        return new(new(x * factor, y * factor, depth), new(scale * factor))
        {
            IsBackLine = isBackLine,
            BarOffset = new(0, (UnitAssets.StandardHeight * scale + BarGap) * factor, 0),
        };
    }

    static ParticleSystem Puffs(Color color) => new(FxParticles.Smoke(7) with { Size = (110, 170) }) { Color = color };

    /// <summary>
    /// Shared by spawning and death, which differ in colour alone.
    /// </summary>
    static ParticleSystem Sparks(Color color) =>
        new(
            new(SpriteOf(Art.Ui.Sparkle))
            {
                Burst = 14,
                Area = new(220, 260),
                Direction = (60, 120),
                Speed = (120, 340),
                Lifetime = (0.6f, 1.1f),
                Size = (28, 60),
                Growth = 0.3f,
            }
        )
        {
            Color = color,
            PlayOnEnable = true,
        };
}
