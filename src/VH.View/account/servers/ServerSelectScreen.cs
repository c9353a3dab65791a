/*
 * Sorts the worlds into two lists each time the screen opens: rows with a character plus the
 * default world above, the remaining available worlds below. A tap in either list ends in Choose,
 * which closes the screen and hands the row to the caller's callback. The lower list is worked out
 * from the upper one, so that no world stands in both.
 */
namespace VH.View;

/// <summary>Lists the player's characters and the default world, then every other world. The caller acts on the choice.</summary>
public sealed partial class ServerSelectScreen : AScreen<ServerSelectScreenProps>
{
    public override ScreenType Type => ScreenType.ServerSelect;

    public override bool IsTransparent => true;

    static string CurrentDomain => GameModel.Server.CurrentServerDomain;

    public override void OnOpen()
    {
        List<ServerListData> recommendedServers = [.. ListCharacters()];
        // A character on the default world already brings its row; otherwise a bare one is added,
        // with level 0 and an empty name.
        if (!recommendedServers.Exists(row => row.IsOn(Config.DefaultServer)))
            recommendedServers.Add(new(Config.DefaultServer));
        // Uses ServerListData.CompareTo, so the default world added last still takes its place by
        // name.
        recommendedServers.Sort();

        ShowRecommended(recommendedServers);
        ShowOthers(
            Config
                .AvailableServers.FindAll(server => !recommendedServers.Exists(row => row.IsOn(server.Url)))
                .ConvertAll(server => new ServerListData(server.Url))
        );
    }

    /// <summary>
    /// Yields the device's guest, if it has both a name and a domain, and then the account's
    /// characters. Logged out, the guest is all there can be.
    /// </summary>
    static IEnumerable<ServerListData> ListCharacters()
    {
        var account = SsoManager.CurrentGPAccount;
        // A guest that the account holds is listed once, as the account's.
        if (
            GameModel.Settings is { GuestCharName.Length: > 0, GuestCharDomain.Length: > 0 } guest
            && !(
                account.IsLoggedIn
                && account.Characters.GetCharacter(guest.GuestCharName, Config.GetServerID(guest.GuestCharDomain))
                    is not null
            )
        )
            yield return new(
                guest.GuestCharDomain,
                guest.GuestCharAvatar,
                ServerListItem.PlainFrame,
                guest.GuestCharRank,
                guest.GuestCharName,
                CharIsLocal: true
            );

        if (!account.IsLoggedIn)
            yield break;

        foreach (var character in account.Characters.characters)
        {
            // The account knows worlds by id, the rows by domain.
            var domain = Config.GetServerDomain(character.server_id);
            yield return new(
                domain,
                character.avatar,
                character.active_frame,
                character.level,
                character.name,
                character.id
            )
            {
                DeleteAtTimeStamp = character.delete_at,
            };
        }
    }

    void ShowRecommended(List<ServerListData> rows)
    {
        // Clears the rows of an earlier opening, which would otherwise stay above the new ones.
        recommendedList.Content.DestroyAllChildren();
        foreach (var (index, row) in rows.Index())
        {
            var item = recommendedList.Content.Add(listItem());
            item.Setup(index, row);
            item.Button!.SetClickAction(() => Choose(row));
            // World and name must both match, as one world may hold several characters. A player
            // without a name counts as "", which matches the bare row of the current world.
            item.IsSelected = row.IsOn(CurrentDomain) && row.CharName == (GameModel.Players.Own.Name ?? "");
        }
        recommendedArea.Height(HeightFor(rows.Count));
        // The new rows must be laid out before the position is set, since it is relative to the
        // content's height; 1 is the top.
        recommendedList.Content.ForceLayoutUpdate();
        recommendedList.VerticalNormalizedPosition = 1;
    }

    void ShowOthers(List<ServerListData> servers)
    {
        otherWorlds.SetActive(servers.Count > 0);
        otherArea.Height(HeightFor(servers.Count));
        // Set before the data, so that rows drawn on its arrival already read from this list.
        list.UpdateItemAction = (index, item, _) => ((ServerListItem)item).Setup(index, servers[index]);
        list.Data = servers;
        // Gives -1 when the current world is in the upper list; the scroll below then falls back
        // to row 0. Raising OnItemSelected here would close the screen through Choose.
        list.SelectIndexSilently(servers.FindLastIndex(row => row.IsOn(CurrentDomain)));
        list.ScrollToIndex(Math.Max(list.SelectedIndex, 0));
    }

    /// <summary>
    /// The cast gives null when no row is selected.
    /// </summary>
    void OnServerSelected() => Choose(list.SelectedData as ServerListData);

    /// <summary>
    /// Closes before it calls back, so the caller may open its next screen at once. A null row
    /// closes the screen with neither callback.
    /// </summary>
    void Choose(ServerListData? row)
    {
        Close();
        if (row is not null)
            Properties.OnServerSelected?.Invoke(row);
    }

    void OnCloseClicked()
    {
        Close();
        Properties.OnCancel?.Invoke();
    }
}
