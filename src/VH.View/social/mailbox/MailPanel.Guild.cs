/*
 * Runs the guild invitation of an open letter, from its button to the server's answer.
 * UpdateGuildButton gives the button one of three handlers: a notice for a player with a guild, a
 * notice for a running cooldown, or the join itself. When the cooldown ends,
 * OnGuildCooldownTimerFinish swaps the handler. The join goes out through joining, which the
 * letters share, and the answer either shows an error or opens the guild hub.
 */
using System.Globalization;

namespace VH.View;

public sealed partial class MailPanel
{
    /// <summary>The invitation's button: refused at once for a member or during the join cooldown.</summary>
    bool UpdateGuildButton(MailboxMessage message)
    {
        var isInvitation = IsGuildMessage(message);
        guildButton.SetActive(isInvitation);
        if (!isInvitation)
            return false;
        timer.SetActive(false);
        ShowJoining();
        // The same button serves one letter after another, so the old handler has to go or a press
        // would run both.
        guildButton.OnClick.Clear();
        // A moment in Unix seconds: with 1000 here and the clock at 990 the timer runs, and at
        // 1000 the invitation can be taken at once.
        var cooldown = Model.Players.Own.GuildJoinCooldown;
        if (Model.Players.Own.HasGuild)
            guildButton.OnClick.Add(ShowAlreadyJoined);
        else if (cooldown > UnixTimestamp.UtcSeconds)
        {
            timer.SetActive(true);
            timer.FinishAction = OnGuildCooldownTimerFinish;
            timer.SetCountdown(cooldown, LocaProvider.Localize("guild_join_again_in"));
            guildButton.OnClick.Add(() => ShowCooldown(UnixTimestamp.ToDateTime(cooldown)));
        }
        else
            guildButton.OnClick.Add(() => OnAcceptGuildClicked(currentGuildId));
        return true;
    }

    /// <summary>The wait is over while the invitation is open: the button takes the invitation from now on.</summary>
    public void OnGuildCooldownTimerFinish()
    {
        timer.SetActive(false);
        guildButton.SetActive(true);
        ShowJoining();
        guildButton.OnClick.Clear();
        // Asked again, because the player may have joined a guild during the wait.
        if (Model.Players.Own.HasGuild)
            guildButton.OnClick.Add(ShowAlreadyJoined);
        else
            guildButton.OnClick.Add(() => OnAcceptGuildClicked(currentGuildId));
    }

    void OnAcceptGuildClicked(int guildId)
    {
        if (joining.IsPending)
            return;
        guildButton.AwaitAnswer(joining);
        joining.Send(new GuildAcceptInviteRequest(guildId), OnAcceptGuildResponse);
    }

    void ShowJoining()
    {
        // An answer may still be due from a letter opened before, and then the button keeps
        // waiting. Otherwise it is enabled again, since OnAcceptGuildResponse may have disabled
        // it.
        if (joining.IsPending)
            guildButton.AwaitAnswer(joining);
        else
            guildButton.SetInteractable(true);
    }

    /// <summary>A refused invitation leaves the player in the mailbox; only a join that went through opens the hub.</summary>
    void OnAcceptGuildResponse(Response response)
    {
        // The panel may be gone when the answer comes; only the button is skipped then, and the
        // error or the hub still follows.
        if (Exists)
            guildButton.SetInteractable(!Model.Players.Own.HasGuild, "waits_for_no_guild");
        if (response.HasError)
        {
            ErrorLocaUtil.Show(response);
            return;
        }
        ScreenManager.Instance.CloseAllScreens();
        ScreenType.GuildHub.Open(new GuildHubScreenProps());
    }

    static void ShowAlreadyJoined() =>
        DialogScreen.Open(
            new DialogScreenProps(LocaProvider.Localize("error"), LocaProvider.Localize("guild_already_joined"))
        );

    static void ShowCooldown(DateTime end) =>
        DialogScreen.Open(
            new DialogScreenProps(
                LocaProvider.Localize("guild_application_cooldown"),
                LocaProvider.Localize("guild_application_cooldown_info", end.ToString(CultureInfo.InvariantCulture))
            )
        );
}
