/*
 * Draws the state of the fighters in the running fight inside a scroll box of fixed height.
 * DrawFighters goes through the heroes, then the enemies, and ShowFighter prints a header row for
 * each, then its statuses, then its stats if they are switched on. The figures are read from the
 * FightWrapper by slot number on every draw, while the Fighter supplies the slot, the unit type
 * and a second maximum health to compare with. Gui.Color is shared drawing state, so it has to be
 * set before each label it should affect.
 */
using VH.Controller;

namespace VH.View;

public sealed partial class DebugViewEvents
{
    const float SlotWidth = 25;
    const float FightersHeight = 220;
    const float PercentWidth = 45;
    const float StatusWidth = 250;
    const float WideStat = 125;
    const float NarrowStat = 100;
    /// <summary>
    /// A timer at this value reads as 100%, so 500,000,000,000 reads as 25%. Being a double, it
    /// also keeps the division from cutting off the fraction.
    /// </summary>
    const double FullAtb = 2_000_000_000_000;
    /// <summary>
    /// A status whose source equals this gets no "s:" part in its text.
    /// </summary>
    const int NoSource = 255;
    /// <summary>
    /// Status types below this are drawn greenish, and this value and those above it reddish.
    /// </summary>
    const int FirstNegativeStatus = 32000;
    const int PercentFactor = 1000;

    static readonly Color Yellow = new(1, 0.92157f, 0.01569f);
    /// <summary>
    /// Each bit is tested on its own, so flags of 5 give "ND". Bits without an entry, such as 16,
    /// add no letter.
    /// </summary>
    static readonly (int Bit, char Letter)[] StatusFlagLetters = [(1, 'N'), (2, 'U'), (4, 'D'), (8, 'P'), (128, 'T')];

    /// <summary>
    /// The position of a row sets the width of its cells: the first two rows have four cells of
    /// 125, the third has five of 100, so each row fills 500.
    /// </summary>
    static readonly (string Caption, StatType Stat)[][] PercentRows =
    [
        [
            ("ACC: ", StatType.STAT_ACC),
            ("RES: ", StatType.STAT_RES),
            ("CrCh: ", StatType.STAT_CRITC),
            ("CrD: ", StatType.STAT_CRITD),
        ],
        [
            ("CrRes: ", StatType.STAT_CRITRES),
            ("CrDRed: ", StatType.STAT_CRITDMGRED),
            ("BsD: ", StatType.STAT_BOSSDMG),
            ("BsDRed: ", StatType.STAT_BOSSDMGRED),
        ],
        [
            ("AoE: ", StatType.STAT_AOEDMGRED),
            ("AP: ", StatType.STAT_APDMGRED),
            ("LStl: ", StatType.STAT_LIFESTEAL),
            ("HealR: ", StatType.STAT_HEALINGREC),
            ("HealE: ", StatType.STAT_HEALINGEFF),
        ],
    ];

    static readonly Color FireColor = new(1, 0.7f, 0.4f);
    static readonly Color NatureColor = new(0.7f, 1, 0.7f);
    static readonly Color WaterColor = new(0.7f, 1, 1);
    static readonly Color LightColor = new(1, 1, 0.7f);
    static readonly Color ShadowColor = new(1, 0.7f, 1);

    /// <summary>
    /// The order must follow the numbering of StatType, because DrawElementRow adds the position
    /// here to the first stat of the group.
    /// </summary>
    static readonly (string Damage, string Resist, Color Color)[] Elements =
    [
        ("FireD: ", "FireR: ", FireColor),
        ("NatrD: ", "NatrR: ", NatureColor),
        ("WatrD: ", "WatrR: ", WaterColor),
        ("LghtD: ", "LghtR: ", LightColor),
        ("ShdwD: ", "ShdwR: ", ShadowColor),
    ];

    static FightWrapper FE => FightWrapper.Instance;

    /// <summary>
    /// The group colour is set again before the second heading because ShowFighter leaves the
    /// colour white. EndScrollView returns the new position, which must be stored for the next draw
    /// to start from it.
    /// </summary>
    void DrawFighters()
    {
        var fight = GameModel.Instance.Fight;
        Gui.BeginScrollView(statusScroll, height: FightersHeight);
        Gui.Color = HeroColor;
        Gui.Label("--- Heroes ---");
        fight.Heroes.ForEach(ShowFighter);
        Gui.Color = EnemyColor;
        Gui.Label("--- Enemies ---");
        fight.Enemies.ForEach(ShowFighter);
        statusScroll = Gui.EndScrollView();
        Gui.Color = Color.White;
    }

    /// <summary>
    /// The cast to double avoids whole-number division, and the result is cut, not rounded: 199 of
    /// 200 gives 99, and 1 of 200 gives 0. A maximum of zero or less gives 0 instead of dividing,
    /// and health outside the range is held to 0 or 100.
    /// </summary>
    public static int HealthPercent(int health, int max) =>
        max <= 0 ? 0 : (int)(Math.Clamp((double)health / max, 0, 1) * 100);

    /// <summary>
    /// The arms are tried from the top, so each limit belongs to the lower band: 25 is orange and
    /// 26 is yellow.
    /// </summary>
    public static Color HealthColor(int percent) =>
        percent switch
        {
            <= 10 => Color.Red,
            <= 25 => new(1, 0.5f, 0),
            <= 50 => Yellow,
            <= 75 => new(0.65f, 1, 0),
            _ => Color.Green,
        };

    void ShowFighter(Fighter fighter)
    {
        var slot = fighter.Index;
        Gui.BeginHorizontal();
        Gui.Color = slot < Fight.EnemyStartIndex ? HeroColor : EnemyColor;
        Gui.Label($"[{slot}]", SlotWidth);
        Gui.Label(fighter.Unit.Type.ToString(), NameWidth);
        var health = HealthPercent(FE.UnitGetHealth(slot), FE.UnitGetMaxHealth(slot));
        Gui.Color = HealthColor(health);
        Gui.Label($"{health}%", PercentWidth);
        var atb = FE.UnitGetAtbTimer(slot);
        // A timer of exactly zero is dark blue, and any other value is cyan.
        Gui.Color = atb != 0 ? Cyan : new(0, 0, 1);
        // Math.Min holds a timer beyond FullAtb at 100%.
        Gui.Label($"{(int)(Math.Min(atb / FullAtb, 1) * 100)}%", PercentWidth);
        Gui.Color = Grey;
        Gui.Label(
            "CD " + string.Join("|", Enumerable.Range(0, UnitData.SkillSlots).Select(s => FE.UnitGetCooldown(slot, s)))
        );
        Gui.EndHorizontal();
        ShowStatuses(slot);
        if (showStats)
            ShowStats(fighter);
        Gui.Color = Color.White;
    }

    static void ShowStatuses(int slot)
    {
        var count = FE.UnitGetStatusCount(slot);
        // Two statuses share a row. With a count of 3 the rows hold statuses 0 and 1, then 2
        // alone, as the inner bound stops at the count.
        for (var n = 0; n < count; n += 2)
        {
            Gui.BeginHorizontal();
            for (var i = n; i < Math.Min(n + 2, count); i++)
            {
                var type = FE.UnitGetStatusType(slot, i);
                Gui.Color = type < FirstNegativeStatus ? new(0.6f, 1, 0.6f) : new(1, 0.6f, 0.6f);
                Gui.Label(StatusText(slot, i, type), StatusWidth);
            }
            Gui.EndHorizontal();
        }
        Gui.Color = Color.White;
    }

    /// <summary>
    /// Optional parts appear only when they carry something: duration 2, type 7, source 3, value 0
    /// and flags 5 end in "(d:2 t:7 s:3 f:ND)".
    /// </summary>
    static string StatusText(int slot, int i, int type)
    {
        var id = FE.UnitGetStatusIndex(slot, i);
        var source = FE.UnitGetStatusSource(slot, i);
        var value = FE.UnitGetStatusValue(slot, i);
        var flags = FE.UnitGetStatusFlags(slot, i);
        var letters = string.Concat(
            StatusFlagLetters.Where(flag => (flags & flag.Bit) != 0).Select(flag => flag.Letter)
        );
        return $"{id} {GameModel.Instance.StaticData.GetStatusEffectName(id)} (d:{FE.UnitGetStatusDuration(slot, i)} t:{type}"
            + (source != NoSource ? $" s:{source}" : "")
            + (value != 0 ? $" v:{value}" : "")
            + (flags >= 1 ? $" f:{letters}" : "")
            + ")";
    }

    static void ShowStats(Fighter fighter)
    {
        var slot = fighter.Index;
        // Binds the slot, so that DrawElementRow can read stats without knowing the fighter.
        int Stat(StatType stat) => FE.UnitGetStat(slot, (int)stat);
        Gui.BeginHorizontal();
        var max = FE.UnitGetMaxHealth(slot);
        // When the engine's maximum differs from the fighter's own, the cell turns yellow and
        // shows both, as in "HP: 80/120 (100)".
        Gui.Color = fighter.MaxHealth == max ? Color.White : Yellow;
        Gui.Label(
            fighter.MaxHealth == max
                ? $"HP: {FE.UnitGetHealth(slot)}/{fighter.MaxHealth}"
                : $"HP: {FE.UnitGetHealth(slot)}/{max} ({fighter.MaxHealth})",
            WideStat
        );
        Gui.Color = Color.White;
        Gui.Label($"ATK: {Stat(StatType.STAT_ATK)}", WideStat);
        Gui.Label($"DEF: {Stat(StatType.STAT_DEF)}", WideStat);
        Gui.Label($"AGI: {Stat(StatType.STAT_AGI)}", WideStat);
        Gui.EndHorizontal();
        foreach (var (row, number) in PercentRows.Select((row, number) => (row, number)))
        {
            Gui.BeginHorizontal();
            foreach (var (caption, stat) in row)
                Gui.Label(caption + ShowPercentStat(Stat(stat)), number < 2 ? WideStat : NarrowStat);
            Gui.EndHorizontal();
        }
        DrawElementRow(Stat, StatType.STAT_FIREDMG, resist: false);
        DrawElementRow(Stat, StatType.STAT_FIREDMGRED, resist: true);
        Gui.Color = Color.White;
    }

    /// <summary>
    /// Reads five stats in a row by number, starting at first: with STAT_FIREDMG and i = 2 it reads
    /// the stat two places on and labels it "WatrD: ". Inserting a value into either group of the
    /// enum would shift the captions.
    /// </summary>
    static void DrawElementRow(Func<StatType, int> stat, StatType first, bool resist)
    {
        Gui.BeginHorizontal();
        foreach (var (i, element) in Elements.Index())
        {
            Gui.Color = element.Color;
            var percent = stat((StatType)((int)first + i)).ToPercentFactorString(1, PercentFactor);
            Gui.Label((resist ? element.Resist : element.Damage) + percent, NarrowStat);
        }
        Gui.EndHorizontal();
    }

    /// <summary>
    /// The raw number follows in brackets, so that the engine's own value stays visible beside the
    /// formatted one.
    /// </summary>
    public static string ShowPercentStat(int val) => $"{val.ToPercentFactorString(1, PercentFactor)} ({val})";
}
