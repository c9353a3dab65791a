/*
 * Lays out skill names in a headless scene and collects those that do not fit, so that one failure
 * lists all the offending names of a language. The first test puts each title key from the
 * language's baked file into the name texts of one button. The second sets the bottom panel's bar
 * up for each hero at each window size and lets NameFaults measure the names where they stand.
 * Both call Speaks first, and both step a frame after changing a text, before they measure it.
 */
using static GameEngine.Template;

namespace VH.View.Tests;

/// <summary>The names under the skill buttons, in every language that the game speaks.</summary>
public sealed class SkillBarTests : AProvidedTest
{
    const string TitlePrefix = "skill_";
    const string DescriptionSuffix = "_desc";

    /// <summary>Wider than the cooldown's count on the button itself.</summary>
    const float SkillButtonTextWidth = 140;

    /// <summary>Rounding in the layout and the transforms.</summary>
    const float Tolerance = 0.5f;

    /// <summary>
    /// A small and a large portrait window of the same shape, and a landscape one.
    /// </summary>
    static readonly (int Width, int Height)[] WindowSizes = [(540, 960), (1080, 1920), (1920, 1080)];

    public static TheoryData<string> Languages => [.. Config.Languages];

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_skill_name_fits_under_its_button_and_above_it(string language)
    {
        Speaks(language);
        var bar = new FightHeroSkillBar(_ => { });
        Scene.Current.Add(Box(bar).Size(1080, 1920).OnCanvas());
        // The name texts are told from the button's other texts by width alone. Hidden ones are
        // included, as a button need not show both at once.
        var names = bar.GetSkillButton(0)
            .Object.GetComponentsInChildren<TamselText>(includeInactive: true)
            .Where(text => text.Object.Rect.Width > SkillButtonTextWidth)
            .ToList();
        // Guards the filter by width: if a changed layout let through more or fewer texts, the
        // loop below would measure the wrong ones.
        Assert.Equal(2, names.Count);

        List<string> spilling = [];
        foreach (var key in SkillTitleKeys(language))
        {
            // Both texts take the key before the one step, so a single frame lays out both.
            foreach (var name in names)
                name.TextID = key;
            HeadlessHost.Step();
            if (names.Any(name => name.Overflows))
                spilling.Add(LocaProvider.Localize(key));
        }
        Assert.Empty(spilling);
    }

    /// <summary>
    /// Each hero's three names side by side, as its turn shows them, at every window size: each keeps to its own
    /// column, its button and half the gap on either side, and to the window, so that none runs into another, and none
    /// is set below the least size of text.
    /// </summary>
    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_heros_skill_names_keep_to_their_own_columns(string language)
    {
        Speaks(language);
        var panel = new FightBottomPanel();
        Scene.Current.Add(UILayers.Create(UILayers.Scene, panel));
        var bar = panel.HeroesSkillBar;
        // NameFaults passes over inactive buttons, so with the bar left hidden the test would find
        // nothing to measure.
        bar.SetActive(true);

        List<string> faults = [];
        foreach (var (width, height) in WindowSizes)
        {
            Display.Resize(width, height);
            foreach (var (type, _) in Model.StaticData.GetHeroes())
            {
                bar.Setup(new Fighter(0, new UnitData { Type = type }));
                HeadlessHost.Step();
                // NameFaults is lazy; AddRange runs it here, before the next hero's names replace
                // these.
                faults.AddRange(NameFaults(bar).Select(fault => $"{type} at {width}x{height}: {fault}"));
            }
        }
        Assert.Empty(faults);
    }

    static IEnumerable<string> NameFaults(FightHeroSkillBar bar)
    {
        var buttons = Enumerable.Range(0, SkillButton.Slots).Select(bar.GetSkillButton).ToList();
        // Buttons are taken as evenly spaced. With centres at 200 and 500 half a column is 150, so
        // the first name may reach from 50 to 350, give or take the tolerance.
        var halfColumn = (buttons[1].Object.WorldRect.Center.X - buttons[0].Object.WorldRect.Center.X) / 2;
        var window = Scene.Current.Root.Rect;
        foreach (var button in buttons.Where(button => button.Object.ActiveInHierarchy))
        {
            // The name is the one visible text on the button that wraps; Single throws if there is
            // none or more than one.
            var name = button.Object.GetComponentsInChildren<TamselText>().Single(text => text.Wraps);
            // The text's bounds are in its own space and the buttons' rectangles in world space,
            // so the bounds are brought over before they are compared.
            var text = name.TextBounds!.Value.Transformed(name.Object.WorldMatrix);
            var middle = button.Object.WorldRect.Center.X;
            var quoted = $"\"{name.Text}\"";
            if (text.Left < middle - halfColumn - Tolerance || text.Right > middle + halfColumn + Tolerance)
                yield return $"{quoted} leaves its column";
            if (text.Left < window.Left - Tolerance || text.Right > window.Right + Tolerance)
                yield return $"{quoted} leaves the window";
            if (name.ShownFontSize < TextSize.Least - Tolerance)
                yield return $"{quoted} is set at {name.ShownFontSize:F1}, below {TextSize.Least}";
            if (name.Overflows)
                yield return $"{quoted} overflows its box";
        }
    }

    /// <summary>
    /// Descriptions share the prefix: "skill_a" would be kept and "skill_a_desc" dropped.
    /// </summary>
    static IEnumerable<string> SkillTitleKeys(string language) =>
        BakedKeys(language).Where(key => key.StartsWith(TitlePrefix) && !key.EndsWith(DescriptionSuffix));

    /// <summary>
    /// The file is a run of string pairs, a key and then its text. It stays open until the caller
    /// has finished or dropped the enumeration.
    /// </summary>
    static IEnumerable<string> BakedKeys(string language)
    {
        using var reader = new BinaryReader(File.OpenRead(Assets.PathOf($"lang/{language}")));
        while (reader.BaseStream.Position < reader.BaseStream.Length)
        {
            yield return reader.ReadString();
            // Reads past the text, so that the next read starts at a key.
            reader.ReadString();
        }
    }
}
