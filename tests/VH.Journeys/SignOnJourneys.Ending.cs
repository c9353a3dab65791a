namespace VH.Journeys;

/// <summary>How a sign-in in the browser ends when it is not the player's own, or not answered at all.</summary>
public partial class SignOnJourneys
{
    static ASsoMethod Steam => SsoManager.GetMethod(SsoAuthenticationMethods.SteamExternal)!;
    static ASsoMethod Google => SsoManager.GetMethod(SsoAuthenticationMethods.Google)!;

    [Journey]
    public async Task A_sign_in_is_linked_only_once_the_player_knows_its_identity_and_ends_plainly_otherwise(
        Player player
    )
    {
        await player.ArrivesInVillage();
        await RegistersWithGoogle(player);
        await player.Tap(Named("Avatar"));
        await player.Tap(Says("settings_tab_account"));
        await player.ScrollTo(Reading("Steam"));

        // Someone else answered the page first: the player says that it is not her, and nothing is linked.
        await player.Tap(Reading("Steam").In(The<SettingsScreen>()));
        await AnswersSignOnPage(player, "eve@steam", allow: true);
        await player.Sees(Containing("eve@steam").In(The<DialogScreen>()), picture: "someone-else");
        await player.Tap(Says("gpa_sso_confirm_no").In(The<DialogScreen>()));
        await player.SeesNo<DialogScreen>();
        await player.SeesNo(Named("SignOnOverlay"));
        Assert.DoesNotContain(SsoAuthenticationMethods.SteamExternal, Account.UsedMethods);
        Assert.False(Steam.IsInitialized);

        // Someone else opened the page first: the player's own opening ends the sign-in, and the game says so.
        await player.Tap(Reading("Steam").In(The<SettingsScreen>()));
        var page = await SignOnPageOpened(player);
        await Http.GetStringAsync(page);
        Assert.Contains("has ended", await Http.GetStringAsync(page));
        await player.Sees(SignInWait.TextOf(SignInEnd.Ended, Steam), picture: "ended");
        await player.Tap(Says("ok").In(The<DialogScreen>()));

        // The player leaves the card: the sign-in is given up, and her later answer links nothing.
        await player.Tap(Reading("Steam").In(The<SettingsScreen>()));
        page = await SignOnPageOpened(player);
        await player.Sees(Named("SignOnOverlay"), picture: "waiting");
        // A browser took the page, and may show nothing all the same: the card offers its address to open by hand.
        await player.Sees(Named("SignOnAddress"));
        Assert.Equal(page, new Uri(ShownAddress()));
        await player.Tap(Named("SignOnCopy"));
        await player.Sees(Says("gpa_sso_address_copied"), picture: "address-copied");
        Assert.Equal(page, new Uri(Clipboard.Text));
        await player.TapAt(-400, -600);
        await player.Sees(SignInWait.TextOf(SignInEnd.GivenUp, Steam), picture: "given-up");
        await player.Tap(Says("ok").In(The<DialogScreen>()));
        await Answers(page, "ann@steam", allow: true);
        await player.Waits(2 * SignInWait.PollSeconds);
        await player.SeesNo<DialogScreen>();
        Assert.DoesNotContain(SsoAuthenticationMethods.SteamExternal, Account.UsedMethods);

        // Without a browser, the card shows the page's address, and follows the sign-in that proves the account.
        ((HeadlessHost)Application.Host).HasBrowser = false;
        await player.Tap(Reading("Steam").In(The<SettingsScreen>()));
        await player.Sees(Named("SignOnAddress"), picture: "open-by-hand");
        await Answers(new Uri(ShownAddress()), "ann@steam", allow: true);
        await player.Tap(Says("gpa_sso_confirm_yes").In(The<DialogScreen>()));
        var google = (ABrowserSsoMethod)SsoManager.GetMethod(SsoAuthenticationMethods.Google)!;
        await player.WaitsUntil(() => google.PageToOpenByHand.Length > 0 && ShownAddress() == google.PageToOpenByHand);
        await player.Sees(Named("SignOnAddress"), picture: "open-by-hand-proof");
        await Answers(new Uri(ShownAddress()), "ann@google", allow: true);
        await player.WaitsUntil(() => Account.UsedMethods.Contains(SsoAuthenticationMethods.SteamExternal));
        await player.SeesNo(Named("SignOnOverlay"));

        // Adding an address says first that the game signs in again; the dialog, over the card, names the page.
        await player.ScrollTo(Says("gpa_add_mail"));
        await AddsAnAddress(player);
        await player.Sees(Says("gpa_add_mail").In(The<DialogScreen>()), picture: "add-mail-proof");
        await player.Tap(Says("ok").In(The<DialogScreen>()));
        await player.WaitsUntil(() => google.PageToOpenByHand.Length > 0);
        await player.Sees(
            Containing(google.PageToOpenByHand).In(The<DialogInputScreen>()),
            picture: "add-mail-by-hand"
        );
        await Answers(new Uri(google.PageToOpenByHand), "ann@google", allow: true);
        await player.Sees(Containing(LocaProvider.Localize("gpa_validate_mail")));
        Assert.Equal(GPAccountMailStatus.NotValidatedMail, Account.MailStatus);
    }

    /// <summary>
    /// Someone who read the page's address answered it first with an identity whose account is his: the game names it
    /// before it logs in, and the guest joins no account of his.
    /// </summary>
    [Journey]
    public async Task A_log_in_with_a_sign_in_that_someone_else_answered_joins_the_guest_to_nothing(Player player)
    {
        await player.ArrivesInVillage();
        await SignsUpElsewhere(player, "steamauth", "Eve", "eve@steam");
        var guest = Model.Settings.GuestCharJwt;
        await player.Tap(Named("Avatar"));
        await player.Tap("Account");
        await player.Tap("Log in");

        await player.Tap("Steam");
        await AnswersSignOnPage(player, "eve@steam", allow: true);
        await player.Sees(Containing("eve@steam").In(The<DialogScreen>()), picture: "log-in-someone-else");
        await player.Tap(Says("gpa_sso_confirm_no").In(The<DialogScreen>()));

        await player.SeesNo<DialogScreen>();
        await player.SeesNo(Named("SignOnOverlay"));
        await player.Sees<GPAccountCredentialsScreen>(picture: "log-in-declined");
        Assert.True(player.CanTap("Steam"));
        // The form's own button waits for a name and a password, as before the method was tapped.
        Assert.False(player.CanTap(Reading("Log in").In(The<TamselButton>())));
        Assert.False(Account.IsLoggedIn);
        Assert.True(SsoManager.IsLoggedOutOrGuest);
        Assert.Equal(guest, Model.Settings.GuestCharJwt);
        Assert.False(Steam.IsInitialized);
    }

    /// <summary>
    /// A dialog that proves the account by a sign-in in the browser can be left while it waits, and a page answered
    /// after that does what the dialog asked no more.
    /// </summary>
    [Journey]
    public async Task A_dialog_left_while_its_sign_in_waits_does_nothing_when_the_page_is_answered_later(Player player)
    {
        await player.ArrivesInVillage();
        await RegistersWithGoogle(player);
        await player.Tap(Named("Avatar"));
        await player.Tap(Says("settings_tab_account"));
        await player.ScrollTo(Says("gpa_add_mail"));
        await AddsAnAddress(player);
        await player.Tap(Says("ok").In(The<DialogScreen>()));
        var page = await SignOnPageOpened(player);
        await player.Sees<DialogInputScreen>(picture: "add-mail-waits");
        await player.Tap(Says("cancel").In(The<DialogInputScreen>()));
        await player.SeesNo<DialogInputScreen>();
        await player.Sees(SignInWait.TextOf(SignInEnd.GivenUp, Google), picture: "add-mail-given-up");
        await player.Tap(Says("ok").In(The<DialogScreen>()));
        await Answers(page, "ann@google", allow: true);
        await player.Waits(3 * SignInWait.PollSeconds);
        await player.SeesNo<DialogScreen>();
        Assert.Equal(GPAccountMailStatus.None, Account.MailStatus);

        await player.ScrollTo(Reading("Delete account").In(The<TamselButton>()));
        await player.Tap(Reading("Delete account").In(The<TamselButton>()));
        await player.Tap(Reading("Delete account").In(The<DialogScreen>()));
        var dialog = await player.Sees<DialogInputScreen>();
        await player.Fill(
            The<TamselInputField>(field => field == dialog.GetInput(0)),
            GPAccountDeleteAction.CharacterDeleteCheck
        );
        await player.Tap(Reading("Delete account").In(The<DialogInputScreen>()));
        page = await SignOnPageOpened(player);

        await player.Tap(Says("cancel").In(The<DialogInputScreen>()));
        await player.SeesNo<DialogInputScreen>();
        await player.Sees(SignInWait.TextOf(SignInEnd.GivenUp, Google), picture: "deletion-given-up");
        await player.Tap(Says("ok").In(The<DialogScreen>()));
        await Answers(page, "ann@google", allow: true);
        await player.Waits(3 * SignInWait.PollSeconds);

        await player.SeesNo<DialogScreen>();
        Assert.True(Account.IsLoggedIn);
        Assert.Null(SignInWait.Method);
    }

    /// <summary>Makes an account with a sign-in elsewhere, as another player's game would, unknown to this game.</summary>
    static async Task SignsUpElsewhere(Player player, string method, string name, string identity)
    {
        var server = player.Game.Server;
        async Task<System.Text.Json.Nodes.JsonNode> Call(string path, params (string, string)[] fields)
        {
            using var request = new HttpRequestMessage(
                fields.Length > 0 ? HttpMethod.Post : HttpMethod.Get,
                server.Url + path
            )
            {
                Headers = { { "TG-ClientID", "elsewhere" }, { GameServer.KeyHeader, server.Key } },
            };
            if (fields.Length > 0)
                request.Content = new FormUrlEncodedContent(
                    fields.Select(field => KeyValuePair.Create(field.Item1, field.Item2))
                );
            using var answer = await Http.SendAsync(request);
            return System.Text.Json.Nodes.JsonNode.Parse(await answer.Content.ReadAsStringAsync())!["data"]!;
        }
        var started = await Call($"/json/sso/{method}");
        await Answers(new Uri(started["redirect"]!.GetValue<string>()), identity, allow: true);
        var token = (await Call($"/json/sso/{method}/check/{started["id"]!.GetValue<string>()}"))["id_token"]!;
        var made = await Call($"/json/signup/sso/{method}", ("username", name), ("token", token.GetValue<string>()));
        Assert.Equal(name, made["account"]!["username"]!.GetValue<string>());
    }

    /// <summary>Asks to give the account Ann's address and a password, from its tab.</summary>
    static async Task AddsAnAddress(Player player)
    {
        await player.Tap(Says("gpa_add_mail"));
        var dialog = await player.Sees<DialogInputScreen>();
        foreach (var (field, text) in new[] { (0, "ann@example.org"), (1, "ann@example.org"), (2, Password) })
            await player.Fill(The<TamselInputField>(input => input == dialog.GetInput(field)), text);
        await player.Tap(Says("ok").In(The<DialogInputScreen>()));
    }

    /// <summary>The address on the card, as the player reads it off to type it into the browser.</summary>
    static string ShownAddress() =>
        Sight
            .All<TamselText>()
            .FirstOrDefault(text => text.Object.Name == "SignOnAddress" && Sight.IsVisible(text.Object))
            ?.Text
        ?? "";
}
