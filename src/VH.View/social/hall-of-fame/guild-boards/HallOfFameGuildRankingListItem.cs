/*
 * Lays out a guild's row once and refills it through Setup, which hands the common parts to the
 * base class and writes members and experience itself.
 */
using System.Globalization;

namespace VH.View;

/// <summary>One guild on the guild board: place, sigil, level, name, members and experience.</summary>
public sealed class HallOfFameGuildRankingListItem : GuildBoardRow
{
    readonly TamselText members = Caption().Left();
    readonly TamselText xp = Number();

    public HallOfFameGuildRankingListItem() =>
        Build(
            Column(GuildName.Height(48), members.Height(40)),
            Row(gap: Space.XS, Icon(Art.Ui.Star, 44), xp).Width(220)
        );

    public void Setup(GuildData? listed, int index, Action<int> onClicked)
    {
        if (listed is null)
            return;
        var guild = GuildUtility.Shown(listed);
        Show(guild.Rank, guild, index, onClicked);
        members.Text = GuildUtility.GetGuildMemberCountDisplayString(guild);
        // Written in full, without group separators and whatever the device's culture: 1234567
        // stays 1234567.
        xp.Text = guild.Experience.ToString(CultureInfo.InvariantCulture);
    }
}
