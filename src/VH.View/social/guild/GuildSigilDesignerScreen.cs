/*
 * Edits a sigil through six part buttons and one shared row of choices. ShowPart is the single
 * place that refreshes the row: it runs when a part is picked, after Setup and after every change,
 * and redraws each preview from the current ids. Choose and the random roll alter the sigil and
 * then meet in Changed, which refreshes the row and tells the owner through onChanged. Setup must
 * supply the starting sigil, and it does not raise onChanged.
 */
namespace VH.View;

/// <summary>
/// Shapes the guild's sigil part by part: one part at a time offers all of its choices, each drawn as the sigil would
/// look with it, or a roll picks every part at once. It remembers which parts differ from the sigil it started from,
/// so that saving and leaving know whether anything changed.
/// </summary>
public sealed class GuildSigilDesignerScreen : Component
{
    const float ChoiceSize = 88;
    const float ColumnWidth = 556;
    const float RandomButtonHeight = 80;

    /// <summary>
    /// A key's position is its part number, which also indexes the sigil's ids and the counts.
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
    readonly GuildSigil sigil = new(240);
    readonly TamselButton[] partButtons;
    /// <summary>
    /// The entry at a position stands for the choice with that id, whichever part is shown. The
    /// buttons are made once and reused for all parts.
    /// </summary>
    readonly List<(TamselButton Button, GuildSigil Preview, Image Mark)> choices = [];
    readonly SceneObject choiceRow = Row(gap: Space.XS);
    CoatOfArmsData initial = new();
    /// <summary>
    /// Kept when Setup runs again, so the player stays on the part last opened.
    /// </summary>
    int part;

    public GuildSigilDesignerScreen(Action onChanged)
    {
        this.onChanged = onChanged;
        partButtons =
        [
            .. PartKeys.Select(
                (key, index) =>
                    ButtonOf(Tone.Other, () => ShowPart(index), Caption(key).Colored(Palette.Ink))
                        .Named(key)
                        .Size(272, 64)
            ),
        ];
        // The longest part sets how many buttons are made, 8 with the present counts. A part with
        // fewer hides the rest: the frame has 4, so 4 stay hidden.
        var maxChoices = GuildSigilParts.Counts.Max();
        for (var index = 0; index < maxChoices; index++)
            choiceRow.Add(Choice(index));
        Row(
                gap: Space.M,
                Box(Glow(Palette.Gold, 320), sigil).Size(260),
                Column(
                        gap: Space.S,
                        Row(gap: Space.XS, partButtons[0], partButtons[1]),
                        Row(gap: Space.XS, partButtons[2], partButtons[3]),
                        Row(gap: Space.XS, partButtons[4], partButtons[5]),
                        Box(Scroll(choiceRow, Axis.Horizontal))
                            .Size(ColumnWidth, ChoiceSize + Space.S)
                            .Background(Art.Ui.Well),
                        // A low button: its caption keeps to one line across the column's width, for two lines
                        // would stand out over its face.
                        ButtonOf(
                                Tone.Gold,
                                OnRandomSigilClicked,
                                Icon(Art.Menu.Refresh, 64),
                                Heading("guild_sigil_random")
                            )
                            .Named("Random sigil")
                            .Size(ColumnWidth, RandomButtonHeight)
                    )
                    .Width(ColumnWidth)
            )
            .As(this);
    }

    public bool HasUnsavedChanges() => !sigil.CoatData.Equals(initial);

    public List<int> Sigil => sigil.ToIntList();

    public void Setup(CoatOfArmsData data)
    {
        initial = data.Copy();
        sigil.Setup(data);
        ShowPart(part);
    }

    public void OnRandomSigilClicked()
    {
        var counts = GuildSigilParts.Counts;
        // The counts are passed in part order, from frame to palette.
        sigil.Setup(
            CoatOfArmsData.CreateRandomCoatOfArms(counts[0], counts[1], counts[2], counts[3], counts[4], counts[5])
        );
        Changed();
    }

    void ShowPart(int shown)
    {
        part = shown;
        // The button of the part on show is the one that cannot be pressed.
        foreach (var (index, button) in partButtons.Index())
            button.SetInteractable(index != part, "waits_for_shown");
        var ids = sigil.ToIntList();
        for (var index = 0; index < choices.Count; index++)
        {
            var (button, preview, mark) = choices[index];
            var offered = index < GuildSigilParts.Counts[part];
            button.SetActive(offered);
            if (!offered)
                continue;
            // Each preview needs its own copy. Writing into ids itself would make the test for the
            // mark below true for every choice.
            var with = ids.ToList();
            with[part] = index;
            preview.Setup(new CoatOfArmsData(with));
            // An id outside the part's range marks the first choice, the one that the sigil draws
            // for it.
            mark.SetActive(GuildSigilParts.Within(part, ids[part]) == index);
            button.Object.Name = $"{PartKeys[part]} {index + 1}";
        }
    }

    /// <summary>
    /// Hands the sigil the very element from its own lists, because it finds the id by reference
    /// and would ignore an equal copy. Only the chosen part's id is stored; the other five stay as
    /// they are. The index is within the list because ShowPart hides the buttons beyond it.
    /// </summary>
    void Choose(int choice)
    {
        var assets = sigil.GetSigilDataAssets();
        switch (part)
        {
            case CoatOfArmsData.Frame:
                sigil.AdjustFrame(assets.Shape[choice]);
                break;
            case CoatOfArmsData.Pattern:
                sigil.AdjustPattern(assets.Pattern[choice]);
                break;
            case CoatOfArmsData.TopIcon:
                sigil.AdjustTopIcon(assets.Top[choice]);
                break;
            case CoatOfArmsData.SideIcon:
                sigil.AdjustSideIcon(assets.Side[choice]);
                break;
            case CoatOfArmsData.CenterIcon:
                sigil.AdjustCenterIcon(assets.Center[choice]);
                break;
            // The palette, the one part left after the five above.
            default:
                sigil.AdjustPalette(assets.Palette[choice]);
                break;
        }
        Changed();
    }

    /// <summary>The designed sigil alone: everything else goes exactly as the guild has it stored.</summary>
    public static GuildEditRequest SigilOnlyEdit(GuildData stored, List<int> sigil) =>
        new(stored.Rules, stored.Tags.Select(tag => (int)tag), stored.Language, sigil, stored.InviteType);

    /// <summary>
    /// The previews are redrawn whatever part changed, since each shows the whole sigil with one
    /// part replaced. The owner is told last, when the sigil and the row already agree.
    /// </summary>
    void Changed()
    {
        sigil.Pop(0.08f, 0.25f);
        ShowPart(part);
        onChanged();
    }

    /// <summary>
    /// Must be called with rising indexes from 0, as the entry's place in choices has to equal its
    /// index. The tap handler captures this parameter, which stays fixed for each button; the
    /// constructor's loop variable would have moved on to its end value.
    /// </summary>
    SceneElement Choice(int index)
    {
        // Smaller than the button, so a rim of the mark behind it stays visible.
        var preview = new GuildSigil(ChoiceSize - Space.S);
        var mark = Picture(Art.Ui.RowGold).Stretch().Hidden();
        var button = Tappable(Box(mark, preview).Size(ChoiceSize), () => Choose(index));
        choices.Add((button, preview, mark));
        return button;
    }
}
