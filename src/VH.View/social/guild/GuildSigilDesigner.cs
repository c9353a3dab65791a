/*
 * Lets the player step through the choices of each sigil part with a pair of arrows and a counter.
 * Setup sets the starting sigil; each arrow then calls Step, which replaces the shown sigil,
 * refreshes the counters and reports through onChanged. The part number ties everything together:
 * it indexes PartKeys, counters, the sigil's ids and GuildSigilParts.Counts.
 */
namespace VH.View;

/// <summary>
/// Shapes the guild's sigil part by part: each of the six parts steps through its choices. It remembers which parts
/// differ from the sigil it started from, so that saving and leaving know whether anything changed.
/// </summary>
public sealed class GuildSigilDesigner : Component
{
    /// <summary>
    /// The position of a key is its part number, so the order must match that of the sigil's ids.
    /// </summary>
    static readonly string[] PartKeys =
    [
        "guild_sigil_frame",
        "guild_sigil_pattern",
        "guild_sigil_top",
        "guild_sigil_side",
        "guild_sigil_center",
        "guild_sigil_palette",
    ];

    readonly Action onChanged;
    readonly GuildSigil sigil = new(300);
    /// <summary>
    /// One counter for each key, made before the constructor body runs, because PartRow places
    /// them.
    /// </summary>
    readonly TamselText[] counters = [.. PartKeys.Select(_ => Number())];
    CoatOfArmsData initial = new();

    public GuildSigilDesigner(Action onChanged)
    {
        this.onChanged = onChanged;
        var rows = PartKeys.Select((key, part) => PartRow(key, part)).ToArray();
        Row(gap: Space.L, Box(Glow(Palette.Gold, 400), sigil).Size(320), Column(gap: 0, rows).Width(560)).As(this);
    }

    public bool IsChanged => !sigil.CoatData.Equals(initial);

    public List<int> Sigil => sigil.ToIntList();

    public void Setup(CoatOfArmsData data)
    {
        initial = data.Copy();
        sigil.Setup(data);
        Redraw();
    }

    void Step(int part, int by)
    {
        var ids = sigil.ToIntList();
        var count = GuildSigilParts.Counts[part];
        // Wraps at both ends. With 4 choices, back from 0 gives (0 - 1 + 4) % 4 = 3, and on from 3
        // gives (3 + 1 + 4) % 4 = 0. Adding count keeps the left side from going negative, as %
        // would keep the sign.
        ids[part] = (GuildSigilParts.Within(part, ids[part]) + by + count) % count;
        sigil.Setup(new CoatOfArmsData(ids));
        sigil.Pop(0.08f, 0.25f);
        Redraw();
        onChanged();
    }

    void Redraw()
    {
        var ids = sigil.ToIntList();
        // Ids count from 0 and the label from 1: id 2 of 6 reads "3/6", and an id outside the
        // range reads "1/6", matching the choice that is drawn.
        foreach (var (part, counter) in counters.Index())
            counter.Text = $"{GuildSigilParts.Within(part, ids[part]) + 1}/{GuildSigilParts.Counts[part]}";
    }

    SceneObject PartRow(string key, int part) =>
        Row(
            gap: Space.S,
            Caption(key).Left().Width(220),
            SquareButton(Tone.Other, Art.Ui.ArrowLeft, () => Step(part, -1)).Named($"{key} back").Size(76),
            counters[part].Width(100),
            SquareButton(Tone.Other, Art.Ui.ArrowRight, () => Step(part, 1)).Named($"{key} on").Size(76)
        );
}
