namespace VH.View;

/// <summary>Who asked to join the own guild; a rank that may accept them takes them in or turns them down.</summary>
public sealed class GuildApplicationsPanel : Component
{
    readonly TamselScrollList applicantList = RecyclingList(() => new GuildApplicantListItem());
    readonly SceneObject empty = Paragraph("guild_no_applications").Object;

    public GuildApplicationsPanel() =>
        Box(applicantList.Stretch(new(Space.M, Space.M)), empty).Background(Art.Ui.Panel).As(this);

    static List<GuildApplication> Applications => GameModel.Instance.Guilds.OwnGuild.GuildApplications;

    public void Setup()
    {
        applicantList.GetCount = () => Applications.Count;
        applicantList.GetData = index => Applications[index];
        applicantList.UpdateItemAction = GuildApplicantListItem.UpdateItem;
        applicantList.ScrollToStart();
        applicantList.ForceUpdateList(immediate: true);
        empty.SetActive(Applications.Count == 0);
    }
}
