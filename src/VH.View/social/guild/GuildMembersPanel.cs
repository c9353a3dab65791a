namespace VH.View;

/// <summary>A guild's members, the owner first; in the own guild a tap on a member shows what the own rank may do.</summary>
public sealed class GuildMembersPanel : Component
{
    readonly TamselScrollList list = RecyclingList(() => new GuildPlayerListItem());
    readonly GuildMembersTooltip guildMembersTooltip = new();
    List<MemberData> members = [];
    bool isOwn;

    public GuildMembersPanel() => Box(list.Stretch(new(Space.M, Space.M))).Background(Art.Ui.Panel).As(this);

    /// <summary>The tooltip lies over the whole screen, not only over the list.</summary>
    public GuildMembersTooltip Tooltip => guildMembersTooltip;

    /// <summary>The owner first and down the ranks; within a rank the members keep the order in which they came.</summary>
    public void Setup(GuildData shown, bool own)
    {
        isOwn = own;
        members = [.. shown.Members.OrderByDescending(member => member.GuildRank)];
        list.GetCount = () => members.Count;
        list.GetData = index => members[index];
        list.UpdateItemAction = (_, item, data) =>
        {
            if (item is GuildPlayerListItem row && data is MemberData member)
                row.Setup(member, isOwn, OnMemberSelected);
        };
        list.ForceUpdateList(immediate: true);
    }

    /// <summary>Members of other guilds open nothing.</summary>
    public void OnMemberSelected(MemberData member)
    {
        if (isOwn)
            guildMembersTooltip.Setup(member);
    }
}
