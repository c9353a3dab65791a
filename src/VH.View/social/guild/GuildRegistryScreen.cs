/*
 * Runs the guild registry: opening either offers to withdraw a pending application or lists the
 * guilds that the model holds. A search sends a request by id or by name, and its answer is read
 * from Guilds.GuildsList rather than from the response. Whatever is to be listed goes through
 * Show, which keeps the rows, the scroll position and the notice for no results in step.
 */
using System.Globalization;

namespace VH.View;

/// <summary>
/// Where a player without a guild finds one: the suggested guilds, a search by name or by id, and the way to found
/// a guild of their own. A pending application is offered for withdrawal before anything else.
/// </summary>
public sealed partial class GuildRegistryScreen : AScreen<GuildRegistryScreenProps>
{
    const float SlideFrom = -1000;
    const int NoId = -1;

    public override ScreenType Type => ScreenType.GuildRegistry;

    public override bool IsTransparent => false;

    public override TopUIMode TopUIMode => TopUIMode.Hidden;

    static Guilds Guilds => GameModel.Instance.Guilds;

    public override void OnOpen()
    {
        SlideIn();
        // With an application pending only the dialog opens; Show is not called, so the list keeps
        // what it had.
        if (GameModel.Players.Own.OwnApplication is { } application)
            OfferCancel(application);
        else
            Show(Guilds.GuildsList);
    }

    public void OnSearchClicked()
    {
        var typed = searchText.Text;
        var trimmed = typed.Trim();
        if (trimmed.Length == 0)
            return;
        // Whole numbers within int range search by id, so "42" and "+42" both ask for 42. Text
        // such as "1,000", or a number too large for an int, fails to parse and is searched as a
        // name.
        if (int.TryParse(trimmed, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var id))
            new GuildGetByIdRequest(id).Send(response => OnSearchAnswer(response, "", id));
        else
            new GuildSearchByNameRequest(typed).Send(response => OnSearchAnswer(response, searchText.Text, NoId));
    }

    public void OnSearchResetClicked()
    {
        searchText.Text = "";
        Show(Guilds.PotentialGuilds);
    }

    public void OnGuildSelected()
    {
        if (guildList.SelectedData is GuildData guild)
            ScreenType.GuildInfoMembers.Open(new GuildInfoMembersScreenProps(guild.ID, ShowMembers: false), true);
    }

    public void OnCreateGuildClicked() => ScreenType.GuildEdit.Open(new GuildEditScreenProps(), true);

    /// <summary>The server's answer is filtered once more, so the list holds only what matches what was typed.</summary>
    void OnSearchAnswer(Response response, string text, int id)
    {
        if (response.HasError)
            response.ErrorHandled = true;
        // The answer can arrive after the screen is gone, when there is no list left to fill.
        if (!Exists)
            return;
        // Each search fills one half of the test: by id the text is empty, by name the id is NoId.
        // The length check matters because every name contains the empty string, so an id search
        // would otherwise list every guild.
        var found = Guilds.GuildsList.Where(guild =>
            (text.Length > 0 && guild.Name.Contains(text, StringComparison.OrdinalIgnoreCase))
            || (id != NoId && guild.ID == id)
        );
        Show([.. found]);
    }

    /// <summary>
    /// Only CancelAction withdraws the application; the other two callbacks close this screen.
    /// </summary>
    void OfferCancel(GuildApplicationPlayer application) =>
        DialogScreen.Open(
            new DialogScreenProps(
                LocaProvider.Localize("guild_application_pending_title"),
                LocaProvider.Localize("guild_application_pending_body"),
                Close
            )
            {
                CancelText = LocaProvider.Localize("guild_cancel_application"),
                CancelAction = () => CancelApplication(application),
                CloseAction = Close,
            }
        );

    void CancelApplication(GuildApplicationPlayer application) =>
        new GuildCancelApplicationRequest((int)(application.Guild?.Id ?? 0)).Send(response =>
        {
            if (response.HasError)
                ErrorLocaUtil.Show(response);
            // Opening again reads OwnApplication afresh, after a failure too: the dialog returns
            // if the application is still there, otherwise the guilds are listed.
            if (Exists)
                OnOpen();
        });

    void Show(List<GuildData> guilds)
    {
        // Must come before the update, as the list asks shown for its count and rows.
        shown = guilds;
        guildList.ForceUpdateList(immediate: true);
        guildList.ScrollToStart();
        noResults.SetActive(guilds.Count == 0);
    }

    void SlideIn()
    {
        // OnOpen can run again on an open screen, so a slide still under way is stopped before the
        // content is moved back to its start.
        content.KillTweens();
        content.AnchoredPosition = new(0, SlideFrom);
        content.TweenAnchoredPosition(Vector2.Zero, 0.25f).Ease(Ease.InOutQuad).After(0.1f);
    }
}
