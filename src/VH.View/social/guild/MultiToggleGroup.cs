namespace VH.View;

/// <summary>The guild's tags to choose from, at least one and at most two, kept in the order they were chosen.</summary>
public sealed class MultiToggleGroup : Component
{
    public const int MinSelected = 1;
    public const int MaxSelected = 2;

    readonly Action onChanged;
    readonly List<(GuildTag Tag, TamselButton Button, Image Check)> items = [];
    readonly TamselText amountLabel = Number();

    public MultiToggleGroup(Action onChanged)
    {
        this.onChanged = onChanged;
        var tags = Enum.GetValues<GuildTag>().Where(tag => tag != GuildTag.None).ToList();
        foreach (var tag in tags)
        {
            var check = Icon(Art.Ui.CheckBoxOn, 40).Hidden();
            var button = ButtonOf(
                Tone.Other,
                () => Toggle(tag),
                Caption(GuildUtility.TagKey(tag)).Colored(Palette.Ink),
                check
            );
            items.Add((tag, button.Named(tag.ToString()), check));
        }
        Column(
                gap: Space.S,
                Row(gap: Space.S, Heading("guild_tags"), amountLabel),
                Row(gap: Space.S, [.. items.Take(3).Select(item => item.Button.Size(300, 84))]),
                Row(gap: Space.S, [.. items.Skip(3).Select(item => item.Button.Size(300, 84))])
            )
            .As(this);
    }

    public List<GuildTag> Selected { get; } = [];

    public bool IsValid => Selected.Count is >= MinSelected and <= MaxSelected;

    /// <summary>The chosen tags in the order they were chosen; none while the choice is not a valid one.</summary>
    public List<GuildTag> GetSelectedTags() => IsValid ? [.. Selected] : [];

    public List<int> GetSelectedTagsAsInt() => [.. GetSelectedTags().Select(tag => (int)tag)];

    public bool Matches(List<GuildTag> tags) => Selected.Count == tags.Count && tags.All(Selected.Contains);

    public void SetInitial(List<GuildTag> tags)
    {
        Selected.Clear();
        Selected.AddRange(tags.Where(tag => items.Exists(item => item.Tag == tag)).Take(MaxSelected));
        Redraw();
    }

    /// <summary>A third tag is refused, and the two chosen ones wobble to say why.</summary>
    void Toggle(GuildTag tag)
    {
        if (Selected.Remove(tag)) { }
        else if (Selected.Count < MaxSelected)
            Selected.Add(tag);
        else
        {
            foreach (var item in items.Where(item => Selected.Contains(item.Tag)))
                item.Button.Pop(0.15f, 0.3f);
            return;
        }
        Redraw();
        onChanged();
    }

    void Redraw()
    {
        foreach (var (tag, _, check) in items)
            check.SetActive(Selected.Contains(tag));
        amountLabel.Text = $"{Selected.Count}/{MaxSelected}";
        amountLabel.Color = Selected.Count < MaxSelected ? Palette.Negative : Palette.Positive;
    }
}
