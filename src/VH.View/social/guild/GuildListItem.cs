/*
 * Draws one guild as a list row. The constructor builds the layout once, and UpdateItem checks
 * what it is given before handing the guild to Initialize. Initialize then rewrites the sigil, the
 * texts and the tag slots, so a row can be used again for another guild.
 */
namespace VH.View;

/// <summary>One guild of a list: its sigil, name, level, members, how it is joined and its tags.</summary>
public sealed class GuildListItem : TamselListItem
{
    public const float Height = 190;
    const float TagWidth = 200;
    const float TagHeight = 56;

    readonly GuildSigil sigil = new(150);
    readonly TamselText guildName = Heading().Literal().Left().Size(520, 56);
    readonly TamselText guildLevel = Number();
    readonly TamselText memberCount = Number().Left();
    readonly TamselText joinStatus = Caption().Left();
    /// <summary>
    /// Two slots are built once and then shown or hidden; a third tag of a guild has no slot and
    /// does not appear.
    /// </summary>
    readonly List<(SceneObject Slot, TamselText Text)> tags = [TagSlot(), TagSlot()];

    public GuildListItem()
    {
        var level = Box(Picture(Art.Ui.BadgeLevel).Stretch(), guildLevel.Stretch()).Size(84);
        var details = Column(
                gap: Space.XS,
                guildName,
                Row(gap: Space.S, Icon(Art.Icons.Banner, 40), memberCount, joinStatus)
            )
            .Align(Anchors.Left)
            .Width(0)
            .Flexible();
        var row = Row(
                gap: Space.M,
                sigil,
                details,
                Column(gap: Space.XS, tags[0].Slot, tags[1].Slot).FillAcross(),
                level
            )
            .Stretch(new(Space.M, 0, Space.L, 0));
        // The tappable box stretches over the whole row, so a tap anywhere on it counts for
        // Button.
        Button = Object.Size(980, Height).Add(Tappable(Box(row).Stretch().Background(Art.Ui.Row)));
    }

    /// <summary>
    /// Any other kind of item, or data that is null or no guild, leaves the row as it was.
    /// </summary>
    public static void UpdateItem(int index, TamselListItem item, object? data)
    {
        if (item is GuildListItem row && data is GuildData guild)
            row.Initialize(guild);
    }

    public void Initialize(GuildData listed)
    {
        // Everything below reads the guild that Shown returns, not the listed one.
        var guild = GuildUtility.Shown(listed);
        memberCount.Text = GuildUtility.GetGuildMemberCountDisplayString(guild);
        sigil.Setup(guild.CoatOfArms);
        guildName.Text = guild.Name;
        guildLevel.Text = guild.Level.ToNumberString();
        joinStatus.TextID = guild.InviteType.ToString();
        foreach (var (index, (slot, text)) in tags.Index())
        {
            // With one tag, index 0 is shown and index 1 hidden. The text of a hidden slot is not
            // touched, since there is no tag to read for it.
            slot.SetActive(index < guild.Tags.Count);
            if (index < guild.Tags.Count)
                text.TextID = GuildUtility.TagKey(guild.Tags[index]);
        }
        Object.PopIn(0);
    }

    /// <summary>A pill of one line, which grows with its word rather than break it over a second line it has no room for.</summary>
    static (SceneObject, TamselText) TagSlot()
    {
        var text = Caption().Colored(Palette.Ink).Wrapping(false);
        return (Tag(Tone.Gold, text).Named("Tag").MinWidth(TagWidth).Height(TagHeight), text);
    }
}
