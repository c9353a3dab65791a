namespace VH.Journeys;

/// <summary>A saved guest whose account someone else locked, by guessing at the address that it waits for.</summary>
public class AccountLockJourneys
{
    const string Mail = "ann@example.org";
    const string Password = "Secret12";
    const int Tries = 5;

    static readonly HttpClient Http = new();

    static GameModel Model => GameModel.Instance;

    /// <summary>
    /// The game signs the saved guest in with its kept name and password while the account is locked: it is told so,
    /// keeps the password, and plays the character once the lock ends.
    /// </summary>
    [Journey]
    public async Task A_saved_guest_keeps_its_password_through_a_lock_that_guesses_at_its_address_reached(Player player)
    {
        await player.ArrivesInVillage();
        new AccountCompleteEmailRequest(Mail, Password).Send(_ => { });
        await player.WaitsUntil(() => !Model.Players.Own.IsGuest);
        // The character now plays with the account's password, which the game keeps as the save screen does.
        Model.Settings.GuestCharPw = Password;
        var kept = (Model.Settings.GuestCharName, Model.Settings.GuestCharPw);
        for (var guess = 0; guess < Tries; guess++)
            await GuessesByTheAddress(player, $"guess{guess}");
        // Its token has run out, so the game signs in with the name and the password.
        Model.Settings.GuestCharJwt = "";
        Model.Settings.SaveInPreferences();

        new TryAutoLoginAction(trySsoLogin: false).Execute();
        await player.Sees(LocaProvider.Localize("error_account_locked"), picture: "locked");
        await player.Sees(Says("login").In(The<DialogScreen>()));
        Assert.Equal(kept, (Model.Settings.GuestCharName, Model.Settings.GuestCharPw));
        await player.Tap("OK");
        await player.Skips(TimeSpan.FromMinutes(15));
        new TryAutoLoginAction(trySsoLogin: false).Execute();

        await player.WaitsUntil(() => Model.Settings.GuestCharJwt.Length > 0 && Model.Server.IsConnected);
        Assert.Equal(kept, (Model.Settings.GuestCharName, Model.Settings.GuestCharPw));
    }

    /// <summary>Another program on the machine logs in by the address, as the game would.</summary>
    static async Task GuessesByTheAddress(Player player, string password)
    {
        using var refused = await Http.SendAsync(
            new(HttpMethod.Post, $"{player.Game.Server.Url}/json/login")
            {
                Content = new FormUrlEncodedContent([new("username", Mail), new("password", password)]),
                Headers = { { "TG-ClientID", "vellhold" }, { GameServer.KeyHeader, player.Game.Server.Key } },
            }
        );
        Assert.Contains(GPAccountErrorCodes.WRONG_LOGIN_BY_ADDRESS, await refused.Content.ReadAsStringAsync());
    }
}
