/*
 * Plays the deletion of a character and of a whole account through the dialogs that guard them,
 * and checks what is left in the client and on the server. Each journey arrives as a guest, signs
 * an account in, and confirms step by step; FillsIn types into whichever input dialog is open. The
 * character to delete is made by SavesAnotherCharacter, which calls the server over HTTP as a
 * second device would, and is then entered by PlaysAnotherCharacterOfTheAccount. One journey uses
 * a sign-on that this device has not registered, to reach the case where deletion has to be
 * refused.
 */
using Google.FlatBuffers;

namespace VH.Journeys;

/// <summary>Deleting a character of the account, and the account itself, through their confirmations.</summary>
public class DeletionJourneys
{
    /// <summary>
    /// The confirmation dialogs are filled with this mail and password, so they have to be those of
    /// the account that AccountJourneys.LogsIntoNewAccount signs up.
    /// </summary>
    const string Mail = "ann@example.org";
    const string Password = "Secret12";
    const string Other = "Brin";

    /// <summary>
    /// One client serves the calls of the pretended second device, so connections are reused
    /// instead of opened for each request.
    /// </summary>
    static readonly HttpClient Http = new();

    static GameModel Model => GameModel.Instance;
    static GPAccount Account => SsoManager.CurrentGPAccount;

    [Journey]
    public async Task Deleting_an_account_character_by_its_exact_name_leaves_the_guest_of_this_device(Player player)
    {
        await player.ArrivesInVillage();
        // Read before the account signs in, to prove at the end that deleting the account's
        // character left this device's guest name as it was.
        var guest = Model.Settings.GuestCharName;
        await AccountJourneys.LogsIntoNewAccount(player);
        await PlaysAnotherCharacterOfTheAccount(player);

        await player.Tap(Named("Avatar"));
        await player.Tap("Delete character");
        await player.Sees<DialogScreen>(picture: "question");
        // The same words label the button on the screen behind, so the target is narrowed to the
        // dialog.
        await player.Tap(Reading("Delete character").In(The<DialogScreen>()));
        await FillsIn(player, Mail, Password);
        await player.Tap(Reading("Delete character").In(The<DialogInputScreen>()));
        // The name in lower case, "brin" for "Brin", has to leave the button dead: the comparison
        // heeds case.
        await FillsIn(player, Other.ToLowerInvariant());
        Assert.False(player.CanTap(Reading("Delete character").In(The<DialogInputScreen>())));
        await FillsIn(player, Other);
        await player.Tap(Reading("Delete character").In(The<DialogInputScreen>()));
        await player.Sees("The character has been deleted.", picture: "deleted");
        await player.Tap("OK");

        await player.WaitsUntil(() => ScreenManager.Instance.CurrentScreenType == ScreenType.Start);
        Assert.Equal(guest, Model.Settings.GuestCharName);
        // A character counts as deleted when it is gone from the list or carries a deletion time;
        // only one that is still listed with delete_at 0 fails.
        Assert.DoesNotContain(Account.Characters.characters, character => character is { name: Other, delete_at: 0 });
        var list = await player.Sees<ServerSelectScreen>(picture: "server-list");
        // The server may remove the character at once or schedule its removal. In the first case
        // its name must not be readable in the server list; in the second the list must show the
        // date.
        var deleted = Account.Characters.characters.Find(character => character.name == Other);
        if (deleted is null)
            Assert.DoesNotContain(Other, player.Reads(list));
        else
        {
            var mark = Containing(UnixTimestamp.ToDateTime(deleted.delete_at).LocalizeDateTime());
            await player.ScrollTo(mark);
            await player.Sees(mark, picture: "server-list-scheduled");
        }
    }

    [Journey]
    public async Task A_deleted_account_can_no_longer_log_in(Player player)
    {
        await player.ArrivesInVillage();
        await AccountJourneys.LogsIntoNewAccount(player);
        await player.Tap(Named("Avatar"));
        await player.Tap("Account");

        // "Delete account" is found here by the text inside a button, then once more in the
        // question and in the input dialog, so each step names its container.
        await player.ScrollTo(Reading("Delete account").In(The<TamselButton>()));
        await player.Tap(Reading("Delete account").In(The<TamselButton>()));
        await player.Tap(Reading("Delete account").In(The<DialogScreen>()));
        await FillsIn(player, Mail, Password);
        await player.Tap(Reading("Delete account").In(The<DialogInputScreen>()));
        // The required phrase is tried in lower case first and must not enable the button; only
        // the exact phrase does.
        await FillsIn(player, GPAccountDeleteAction.CharacterDeleteCheck.ToLowerInvariant());
        Assert.False(player.CanTap(Reading("Delete account").In(The<DialogInputScreen>())));
        await FillsIn(player, GPAccountDeleteAction.CharacterDeleteCheck);
        await player.Sees<DialogInputScreen>(picture: "phrase");
        await player.Tap(Reading("Delete account").In(The<DialogInputScreen>()));
        await player.Sees(LocaProvider.Localize("gpa_delete_confirm_mail_text"), picture: "deleted");

        Assert.False(Account.IsLoggedIn);
        // Null means that no answer has come yet, so the wait ends on success and on failure
        // alike, and the check afterwards tells the two apart.
        bool? loggedIn = null;
        GPAccountRequest.LoginWithMail("Ann", Password, "en", false, () => loggedIn = true, () => loggedIn = false);
        await player.WaitsUntil(() => loggedIn is not null);
        Assert.Equal(
            (false, GPAccountErrorCodes.TAMSEL_ACCOUNT_LOGIN_UNKNOWN_OR_WRONG_CREDENTIALS),
            (loggedIn, SsoManager.LastErrorCode)
        );
    }

    [Journey]
    public async Task An_account_whose_sign_on_this_device_lacks_is_not_deleted_and_says_why(Player player)
    {
        await player.ArrivesInVillage();
        // This sign-on is handed straight to the request and the login action and never registered
        // with SsoManager. The account is thus signed in while GetMethod finds nothing for its
        // type, which is the state the deletion has to cope with.
        var elsewhere = new ElsewhereMethod();
        bool? signedUp = null;
        GPAccountRequest.SignUpWithSSO("Ann", elsewhere, "en", () => signedUp = true, () => signedUp = false);
        await player.WaitsUntil(() => signedUp is not null);
        var isLoggedIn = false;
        new GPAccountLoginAction(elsewhere, elsewhere.MethodType, true, () => isLoggedIn = true, null).Execute();
        await player.WaitsUntil(() => isLoggedIn);
        Assert.Null(SsoManager.GetMethod(SsoAuthenticationMethods.Facebook));

        await player.Tap(Named("Avatar"));
        await player.Tap("Account");
        await player.ScrollTo(Reading("Delete account").In(The<TamselButton>()));
        await player.Tap(Reading("Delete account").In(The<TamselButton>()));
        await player.Tap(Reading("Delete account").In(The<DialogScreen>()));
        await FillsIn(player, GPAccountDeleteAction.CharacterDeleteCheck);
        await player.Tap(Reading("Delete account").In(The<DialogInputScreen>()));

        await player.Sees(Reading(GPAccountLocaHelper.UnknownError).In(The<DialogInputScreen>()), picture: "no-method");
        // The refusal must leave the account signed in, not half deleted.
        Assert.True(Account.IsLoggedIn);
    }

    /// <summary>A sign-on that another device has and this one does not register.</summary>
    sealed class ElsewhereMethod : ASsoMethod
    {
        /// <summary>
        /// It reports the name and type of a real method, so the account is stored as belonging to
        /// that method.
        /// </summary>
        public override string MethodName => SsoManager.MethodNameFacebook;
        public override SsoAuthenticationMethods MethodType => SsoAuthenticationMethods.Facebook;
        /// <summary>
        /// The token is constant, so signing up and logging in afterwards present the same
        /// identity.
        /// </summary>
        public override string Token => "local-facebook-0123456789abcdef0123";
        /// <summary>
        /// These answers claim a sign-on that is ready and already logged in, so no step stops to
        /// ask for a connection or a permission.
        /// </summary>
        public override bool IsLoggedIn => true;
        public override bool HasRequiredPermissions => true;
        public override bool IsAvailable => true;
        public override bool IsInitialized => true;
        public override bool IsConnected => true;
        public override bool CanImportCharacters => false;

        public override void Init(Action? onInit) => onInit?.Invoke();

        public override void Reset() { }

        /// <summary>
        /// Succeeds at once and within the call, whatever forceLogin says; onFailure is not used.
        /// </summary>
        public override void Login(Action? onSuccess, Action? onFailure, bool forceLogin = false) =>
            onSuccess?.Invoke();
    }

    /// <summary>
    /// Writes the texts into the open input dialog by position: the first text goes into input 0,
    /// the second into input 1. Inputs beyond the texts given keep what they hold, and a second
    /// call on the same dialog replaces a wrong entry.
    /// </summary>
    static async Task FillsIn(Player player, params string[] texts)
    {
        var dialog = await player.Sees<DialogInputScreen>();
        foreach (var (index, text) in texts.Index())
            await player.Fill(The<TamselInputField>(field => field == dialog.GetInput(index)), text);
    }

    /// <summary>A character that another device made and saved in the account, played here through the account.</summary>
    static async Task PlaysAnotherCharacterOfTheAccount(Player player)
    {
        // Has to come first: it also refreshes the account's character list, without which the
        // lookup on the next line would find nothing.
        await SavesAnotherCharacter(player);
        var character = Account.Characters.GetCharacter(Other, Model.Server.ServerID)!;
        (Model.Server.IsConnected, Model.Server.GuestCharJwt) = (false, "");
        // The connection was marked as down just above, so the wait for the login below cannot be
        // met by the guest's session that was running until now.
        new SsoLoginRequest(Account.UserID, character.id, character.name).Send(answer =>
            new PostLoginAction(answer, isGuestLogin: false).Execute()
        );
        await player.IsLoggedIn();
        // Proves that the session now belongs to the account's character and not to the guest.
        Assert.Equal(Other, Model.Players.Own.Name);
    }

    /// <summary>Another device makes a character in this world and saves it in the account.</summary>
    internal static async Task SavesAnotherCharacter(Player player)
    {
        // The other device plays on this server too, and calls it as the game does.
        var site = (Url: $"http://{Model.Server.CurrentServerDomain}", player.Game.Server.Key);
        // Sent without a bearer, as no character exists yet to sign for. The answer is a login
        // whose token signs the two requests that follow.
        var created = await Send(
            site,
            null,
            (RequestFields.Method, RequestNames.AccountRequestCreate),
            ("name", Other),
            ("password", "open-sesame-42"),
            ("avatar", "1"),
            ("language", "en")
        );
        var jwt = ((Login)created!).Jwt;
        await Send(
            site,
            jwt,
            (RequestFields.Method, RequestNames.TutorialFinishFirstSession),
            ("hero", IDData.UnitPrefix + "duzuver")
        );
        // The user id and secret of the account signed in on this device tie the new character to
        // that account, although another character's token signs the request.
        await Send(
            site,
            jwt,
            (RequestFields.Method, RequestNames.SsoAddCharacter),
            ("uuid", Account.UserID),
            ("token", Account.Credentials!.Secret)
        );

        // The client knows nothing of a character added from outside until it fetches the list
        // again. No failure callback is given, so a failed fetch shows as a wait that is not met.
        var listed = false;
        GPAccountRequest.CharacterList(() => listed = true, null);
        await player.WaitsUntil(() => listed);
    }

    /// <summary>
    /// Posts one form request and returns the first message of the answer, opened as its table. An
    /// answer without any message makes First throw; a caller that needs a certain type has to
    /// cast.
    /// </summary>
    static async Task<IFlatbufferObject?> Send(
        (string Url, string Key) site,
        string? bearer,
        params (string Key, string Value)[] fields
    )
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, $"{site.Url}/req.php")
        {
            Content = new FormUrlEncodedContent(fields.Select(field => KeyValuePair.Create(field.Key, field.Value))),
            Headers = { { GameServer.KeyHeader, site.Key } },
        };
        // Only the request that creates the character passes null, and then goes out without an
        // authorization header.
        if (bearer is not null)
            request.Headers.Authorization = new("Bearer", bearer);
        using var response = await Http.SendAsync(request);
        var body = await response.Content.ReadAsByteArrayAsync();
        // One body can hold several frames; each is opened in place at its own start offset in the
        // shared array, with the type that its frame names.
        return MessageFrames
            .Split(body)
            .ConvertAll(frame => MessageTables.Open(frame.Type, new ByteBuffer(body, frame.Start)))
            .First();
    }
}
