/*
 * Holds the state of the fight tab and decides which view of it is drawn. The numbers live as text
 * and the units as two flat slot arrays; GetCurrentConfig joins them into a FightConfig for
 * saving, copying and spawning, and LoadFightConfig puts such a record back. The constructor seeds
 * the text from the current Fight and registers the panel as the static instance, which the
 * Enemies and Heroes accessors and the stage menu rely on.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace VH.View;

/// <summary>
/// The "Fight" tab: a test fight composed by hand (three waves of five, five heroes, seed, turn limit, damage), kept in
/// the preferences or on the clipboard, filled from a stage, started in the fight scene or run in random batches.
/// </summary>
public sealed partial class DebugViewFight
{
    public const string FightConfigSaveKey = "fightConfigSave";
    public const string FightStateSaveKey = "fightStateSave";
    public const int EnemySlots = 15;
    public const int HeroSlots = 5;
    const string DefaultSeed = "123";
    const string DefaultTurns = "99";
    const int MaxTurnLimit = 99;
    const int MaxDamage = 10000;

    /// <summary>
    /// Members at their default value, such as a number 0 or a null, are left out of the text, so
    /// reading one back depends on the default that a new record gives them.
    /// </summary>
    static readonly JsonSerializerOptions Json = new()
    {
        WriteIndented = true,
        IndentSize = 2,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingDefault,
    };

    /// <summary>
    /// The panel built last; null until the first constructor runs, so Enemies and Heroes must not
    /// be read earlier.
    /// </summary>
    static DebugViewFight? instance;

    /// <summary>
    /// Not readonly, because loading a configuration swaps in its arrays. Code that needs the slots
    /// should ask for them again after a load, as an old reference no longer belongs to the panel.
    /// </summary>
    UnitData[] enemyData = NewSlots(EnemySlots);
    UnitData[] heroData = NewSlots(HeroSlots);
    readonly DebugUnitPicker unitPicker = new();
    readonly DebugStatusEffectPicker statusPicker = new();
    string saveFightConfigString = "";
    bool showFightConfigLoading;
    bool showFightStateLoading;
    bool confirmDeleteAll;
    bool manualMode;
    string seedString;
    string maxTurnsString;
    string dmgMultPlayerString;
    string dmgMultEnemyString;

    public DebugViewFight()
    {
        var fight = Fight;
        // A seed of 0 and a turn limit of 0 or less count as unset and give way to the defaults;
        // the damage values are taken over unchanged.
        seedString = fight.Seed != 0 ? Text(fight.Seed) : DefaultSeed;
        maxTurnsString = fight.MaxTurns > 0 ? Text(fight.MaxTurns) : DefaultTurns;
        dmgMultPlayerString = Text(fight.DmgMultPlayer);
        dmgMultEnemyString = Text(fight.DmgMultEnemy);
        instance = this;
    }

    /// <summary>The numbers as typed; they are read only when a fight is made of them.</summary>
    public string SeedText
    {
        get => seedString;
        set => seedString = value;
    }

    public string MaxTurnsText
    {
        get => maxTurnsString;
        set => maxTurnsString = value;
    }

    public string DmgMultPlayerText
    {
        get => dmgMultPlayerString;
        set => dmgMultPlayerString = value;
    }

    public string DmgMultEnemyText
    {
        get => dmgMultEnemyString;
        set => dmgMultEnemyString = value;
    }

    public bool ManualToggle
    {
        get => manualMode;
        set => manualMode = value;
    }

    /// <summary>Enemies are steered by hand only on a test device, whatever the toggle says.</summary>
    public bool ManualMode => manualMode && GameModel.Instance.Settings.IsTestDevice;

    public static UnitData[] Enemies => instance!.enemyData;

    public static UnitData[] Heroes => instance!.heroData;

    public static Fight Fight => GameModel.Instance.Fight;

    public void Draw()
    {
        // The operators stop at the first overlay that draws itself, so only one is shown at a
        // time and the panel beneath gets no clicks.
        if (unitPicker.TryDraw() || statusPicker.TryDraw() || DebugFightUnitSetup.Draw(enemyData, heroData))
            return;
        if (DebugCtxMenu.Draw())
            return;
        if (showFightStateLoading)
            DrawFightStateLoading();
        else if (showFightConfigLoading)
            DrawFightConfigLoading();
        else
        {
            DrawFightConfigOptions();
            DrawDebugOptions();
        }
    }

    /// <summary>
    /// Unreadable text parses to 0 and is then clamped: turns "abc" gives 1 and "500" gives 99,
    /// while damage "20000" gives 10000. The seed is not clamped. The record receives the live slot
    /// arrays, so later edits show in it too.
    /// </summary>
    public FightConfig GetCurrentConfig() =>
        new(
            Parse(seedString),
            Math.Clamp(Parse(maxTurnsString), 1, MaxTurnLimit),
            Math.Clamp(Parse(dmgMultPlayerString), 1, MaxDamage),
            Math.Clamp(Parse(dmgMultEnemyString), 1, MaxDamage),
            enemyData,
            heroData
        );

    /// <summary>A configuration whose slots are missing or of other sizes is refused, and the panel stays as it was.</summary>
    public bool LoadFightConfig(FightConfig config)
    {
        // All checks come before the first assignment, so a refusal changes nothing. The numbers
        // are not checked here: they appear as loaded and are clamped when GetCurrentConfig reads
        // them.
        if (
            config.EnemyData is not { Length: EnemySlots } enemies
            || config.HeroData is not { Length: HeroSlots } heroes
        )
        {
            Log.Warning(
                $"A fight configuration needs {EnemySlots} enemy and {HeroSlots} hero slots; it was not loaded."
            );
            return false;
        }
        // JSON can put null into an array whatever its declared type, and such a slot would pass
        // the length check but fail at the first draw.
        if (Array.Exists(enemies, unit => unit is null) || Array.Exists(heroes, unit => unit is null))
        {
            Log.Warning("A fight configuration with empty records was not loaded.");
            return false;
        }
        (seedString, maxTurnsString) = (Text(config.Seed), Text(config.MaxTurns));
        (dmgMultPlayerString, dmgMultEnemyString) = (Text(config.DmgMultPlayer), Text(config.DmgMultEnemy));
        (enemyData, heroData) = (enemies, heroes);
        return true;
    }

    public static string ToJson(FightConfig config) => JsonSerializer.Serialize(config, Json);

    public static FightConfig? FromJson(string text) => JsonSerializer.Deserialize<FightConfig>(text, Json);

    void CopyConfig()
    {
        var json = ToJson(GetCurrentConfig());
        Clipboard.Text = json;
        Log.Info("copied fight config JSON: " + json);
    }

    void PasteConfig()
    {
        try
        {
            // The literal "null" deserializes to null and is passed over silently; a refused
            // configuration has already logged its own warning.
            if (FromJson(Clipboard.Text) is { } config && LoadFightConfig(config))
                Log.Info("loaded fight config from clipboard");
        }
        catch (Exception failure) when (failure is JsonException or NotSupportedException or ArgumentException)
        {
            Log.Warning("The clipboard holds no fight configuration: " + failure.Message);
        }
    }

    /// <summary>
    /// Calls NewSlot for each element, since slots sharing one record would all change together.
    /// </summary>
    static UnitData[] NewSlots(int count) => [.. Enumerable.Range(0, count).Select(_ => NewSlot())];

    static UnitData NewSlot() =>
        new()
        {
            Stats = Stats.TestStats,
            Skin = 1,
            Level = 1,
            Upgrade = 0,
            Type = UnitType.None,
        };

    /// <summary>
    /// Accepts a sign and surrounding blanks but no decimals or group separators. Anything else,
    /// overflow included, gives 0: "1.5" and "3000000000" both do.
    /// </summary>
    static int Parse(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;

    static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
