/*
 * Shows one applicant in a recycled list row and sends the answer to the application. UpdateItem
 * binds the row through Initialize, which keeps the player; both buttons then go through Answer,
 * which differs only in the request it is given. The pending request is static, so all rows share
 * it.
 */
namespace VH.View;

/// <summary>One applicant, with the buttons to accept or decline.</summary>
public sealed class GuildApplicantListItem : TamselListItem
{
    /// <summary>One answer at a time across all applicants; cleared when the server answers, or the request is dropped.</summary>
    static readonly PendingRequest pendingRequest = new();

    readonly SceneObject characterPortraitHolder = Box().Size(130);
    readonly TamselText playerName = Heading().Literal().Left().Size(420, 52);
    readonly TamselText role = Caption("guild_Applicant").Left().Size(420, 40);
    /// <summary>
    /// Null until an application with a player is bound; Answer sends nothing before that.
    /// </summary>
    PlayerData? playerData;

    public GuildApplicantListItem()
    {
        // The name column starts at width 0 and is flexible, so it takes what the portrait and the
        // two buttons leave of the row.
        var row = Row(
                gap: Space.M,
                characterPortraitHolder,
                Column(gap: Space.XS, playerName, role).Align(Anchors.Left).Width(0).Flexible(),
                SquareButton(Tone.Go, Art.Ui.SignCheck, OnAcceptClicked).Named("Accept").Size(96),
                SquareButton(Tone.Danger, Art.Ui.Close, OnDeclineClicked).Named("Decline").Size(96)
            )
            .Stretch(new(Space.M, 0, Space.M, 0));
        Object.Size(980, 170).Background(Art.Ui.Row).Add(row);
    }

    public static void UpdateItem(int index, TamselListItem item, object? data)
    {
        if (data is GuildApplication application && item is GuildApplicantListItem row)
            row.Initialize(application);
    }

    public void Initialize(GuildApplication application)
    {
        if (application.Player is not { } player)
        {
            Log.Error($"Trying to setup {Object.Name} but GuildApplication has no Player defined.");
            return;
        }
        playerData = new PlayerData(player);
        CharacterPortraitProvider.Spawn(characterPortraitHolder, playerData, isClickable: true);
        playerName.Text = playerData.Name ?? "";
        Object.PopIn(0);
    }

    public void OnAcceptClicked() => Answer(id => new GuildAcceptApplicationRequest(id));

    public void OnDeclineClicked() => Answer(id => new GuildDeclineApplicationRequest(id));

    /// <summary>
    /// The caller passes how to build the request, not the request itself, because the id is known
    /// only from the player bound at the time of the click.
    /// </summary>
    void Answer(Func<int, ARequest> request)
    {
        if (playerData is null)
            return;
        pendingRequest.Send(request((int)playerData.ID), response =>
        {
            // Only a failure is handled here; after a success the row itself changes nothing.
            if (response.HasError)
                ErrorLocaUtil.Show(response);
        });
    }
}
