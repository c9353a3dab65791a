/*
 * Lists the sceneries of the game and turns them into loadable backgrounds. Create expands each
 * Scenery into variants numbered from 1, registers a decoder that builds a variant's assets when
 * its key is requested, and returns the entries that carry those keys. A key is made from the
 * sub-area and the number, while the pictures come from the folder, so several sceneries can share
 * pictures and still differ in sound, motes and area.
 */
namespace VH.View;

public sealed partial class EnvironmentReferences
{
    /// <summary>The variants of a scenery differ in their front layer, of which each has this many.</summary>
    const int NearLayers = 3;
    const float ShadowAlpha = 0.55f;

    /// <summary>
    /// Static fields are set in the order they are written, so these colours must stay above the
    /// table that uses them.
    /// </summary>
    static readonly Color Dust = Color.Hex(0xFFE9B8);
    static readonly Color Fireflies = Color.Hex(0xD6FF7A);
    static readonly Color Embers = Color.Hex(0xFFB04A);
    static readonly Color Frost = Color.Hex(0xCFEBFF);

    /// <summary>
    /// A sub-area may appear only once: a second row would repeat its keys, and ToDictionary in
    /// Create would throw.
    /// </summary>
    static readonly Scenery[] Sceneries =
    [
        new(Area.CoralCoast, SubArea.CoralCoast, "coral_coast", Sounds.Ambience.Coast, Dust),
        new(Area.CoralCoast, SubArea.CoralCoast2, "coral_coast2", Sounds.Ambience.Coast, Dust),
        new(Area.CoralCoast, SubArea.TutorialCave, "cave", Sounds.Ambience.Cave, Frost) { Variants = 6 },
        Dungeon(Area.CoralCoast, SubArea.DefaultCave, "cave", Frost),
        new(Area.Maerwynn, SubArea.Meadows, "meadows", Sounds.Ambience.Meadow, Dust),
        new(Area.Maerwynn, SubArea.ForestPath, "forest_path", Sounds.Ambience.Forest, Fireflies),
        Dungeon(Area.Maerwynn, SubArea.WineCellar, "wine_cellar", Embers),
        new(Area.Blackwood, SubArea.SpookyForest, "spooky_forest", Sounds.Ambience.Forest, Fireflies),
        new(Area.Blackwood, SubArea.PumpkinFields, "pumpkin_fields", Sounds.Ambience.Meadow, Embers),
        Dungeon(Area.Blackwood, SubArea.RootCave, "root_cave", Fireflies),
        new(Area.Gnarogrim, SubArea.Valley, "valley", Sounds.Ambience.Mountain, Dust),
        new(Area.Gnarogrim, SubArea.Mountains, "mountains", Sounds.Ambience.Mountain, Frost),
        Dungeon(Area.Gnarogrim, SubArea.MinesOfGloria, "mines_of_gloria", Embers),
        new(Area.Towers, SubArea.Lighthouse, "coral_coast2", Sounds.Ambience.Coast, Dust) { Variants = 1 },
        new(Area.Towers, SubArea.AbandonedTower, "cave", Sounds.Ambience.Cave, Frost) { Variants = 1 },
        new(Area.Arenas, SubArea.Arena, "valley", Sounds.Ambience.Arena, Dust) { Variants = 1 },
        new(Area.Titans, SubArea.Titan, "mountains", Sounds.Ambience.Mountain, Embers) { Variants = 1 },
        new(Area.Sentinels, SubArea.Sentinel, "mountains", Sounds.Ambience.Shimmer, Frost),
    ];

    /// <summary>The game's own backgrounds.</summary>
    public static EnvironmentReferences Create()
    {
        var variants = Sceneries
            .SelectMany(scenery => Enumerable.Range(1, scenery.Variants).Select(number => new Variant(scenery, number)))
            .ToDictionary(variant => variant.Key);
        // Only the lookup is set up here, and pictures are decoded when a variant is loaded. A key
        // that is not in the dictionary throws.
        Assets.RegisterDecoder(key => variants[key].Load());
        return new(variants.Values.Select(variant => variant.Entry));
    }

    /// <summary>
    /// One room more than there are near layers: rooms 1 to 3 are ordinary, and room 4 is the boss
    /// room.
    /// </summary>
    static Scenery Dungeon(Area area, SubArea subArea, string folder, Color motes) =>
        new(area, subArea, folder, Sounds.Ambience.Cave, motes) { Variants = NearLayers + 1, EndsWithBossRoom = true };

    static SceneElement DriftingMotes(Color color) =>
        new ParticleSystem(
            new(Assets.Load<Sprite>(Art.Ui.Sparkle))
            {
                Rate = 2.5f,
                Duration = 1,
                Loop = true,
                Area = new(1080, 1100),
                Direction = (40, 140),
                Speed = (12, 36),
                Lifetime = (3, 5),
                Size = (14, 30),
                FadeIn = 0.3f,
            }
        )
        {
            Color = color,
            PlayOnEnable = true,
        }.At(0, 200);

    sealed record Scenery(Area Area, SubArea SubArea, string Folder, AssetReferenceAudioClip Ambience, Color Motes)
    {
        /// <summary>
        /// By default each near layer is used once. A row with fewer variants uses only the first
        /// ones, and one with more repeats them.
        /// </summary>
        public int Variants { get; init; } = NearLayers;
        public bool EndsWithBossRoom { get; init; }
    }

    sealed record Variant(Scenery Scenery, int Number)
    {
        public string Key => $"environments/{Scenery.SubArea}/{Number}";

        public EnvironmentReferenceEntry Entry => new(AreaType, Type, Key, PictureOf("preview"));

        AreaType AreaType => new(Scenery.Area, Scenery.SubArea, Number);

        /// <summary>
        /// The boss room is the last number, so raising Variants moves it along.
        /// </summary>
        EnvironmentType Type =>
            Scenery.EndsWithBossRoom && Number == Scenery.Variants ? EnvironmentType.Boss : EnvironmentType.Default;

        /// <summary>
        /// The near layer goes round in threes: numbers 1, 2 and 3 take their own, 4 takes near_1
        /// again, and the tutorial cave's 6 takes near_3. A dungeon's boss room thus looks like its
        /// first room and differs in its type. With no distribution mode given, the three layers
        /// are spread over the full range of depths.
        /// </summary>
        public EnvironmentAssets Load() =>
            new()
            {
                AreaType = AreaType,
                EnvType = Type,
                Layers = [Layer($"near_{1 + (Number - 1) % NearLayers}"), Layer("ground"), Layer("far")],
                Prefab = () => DriftingMotes(Scenery.Motes),
                DropShadowAlpha = ShadowAlpha,
                AmbientSoundRef = Scenery.Ambience,
            };

        Sprite Layer(string name) => SpriteFiles.Decode(PictureOf(name));

        /// <summary>
        /// The number plays no part here, so all variants of a scenery share one preview, ground
        /// and far layer.
        /// </summary>
        string PictureOf(string name) => $"environments/{Scenery.Folder}/{name}";
    }
}
