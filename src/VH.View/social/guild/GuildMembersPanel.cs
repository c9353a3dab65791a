namespace VH.View;

/// <summary>A guild's members, the owner first; in the own guild each row offers what the own rank may do to it.</summary>
public sealed class GuildMembersPanel : Component
{
    readonly TamselScrollList list = RecyclingList(() => new GuildMemberListItem());
    GuildData? guild;
    bool isOwn;

    public GuildMembersPanel() => Box(list.Stretch(new(Space.M, Space.M))).Background(Art.Ui.Panel).As(this);

    public void Setup(GuildData shown, bool own)
    {
        (guild, isOwn) = (shown, own);
        list.GetCount = () => guild?.Members.Count ?? 0;
        list.GetData = index => guild?.Members[index];
        list.UpdateItemAction = (_, item, data) =>
        {
            if (item is GuildMemberListItem row && data is MemberData member)
                row.Setup(member, isOwn);
        };
        list.ForceUpdateList(immediate: true);
    }
}
