using Microsoft.Data.Sqlite;
using static VH.LocalServer.Tests.AccountSite;

namespace VH.LocalServer.Tests;

/// <summary>The characters that an account holds with a password that is not the account's, and its lock.</summary>
public sealed partial class AccountAttackTests
{
    /// <summary>
    /// A thief who held her token for a while tied a guest of his own, whose password he chose, to her account. The
    /// guest plays on by its password, but its right sign-in gives her count no tries back: wherever he guesses hers,
    /// the fifth guess in a row meets her lock.
    /// </summary>
    [Theory]
    [InlineData("name", 1008)]
    [InlineData("confirmed address", 1008)]
    [InlineData("password change", 1040)]
    public async Task A_tied_guests_own_password_gives_her_account_no_tries_back(string door, int wrong)
    {
        var access = await site.LoggedIn();
        server
            .Adventurer("Brin")
            .Send(RequestNames.SsoAddCharacter, ("uuid", await site.Uuid(access)), ("token", access))
            .Accepted();

        var guesses = new List<int>();
        for (var round = 0; round < 3; round++)
        {
            for (var attempt = 0; attempt < Tries - 1; attempt++)
                guesses.Add((await GuessAt(door, access, AsClientSends($"guess{round}-{attempt}"))).Code);
            server.Stranger().Send(RequestNames.AccountLogin, ("name", "Brin"), ("pass", Caller.Password)).Accepted();
        }

        Assert.Equal([.. Enumerable.Repeat(wrong, Tries - 1), .. Enumerable.Repeat(1012, 2 * Tries - 2)], guesses);
        Assert.Equal(1012, (await site.LogIn()).Code);
    }

    /// <summary>
    /// A character that her game tied to her account keeps the password that the game made up for it, and a saved
    /// guest keeps its old one after a new password of the account closed it: neither is the account's. Guesses by the
    /// character's name, which every player sees, are answered as a guest's are, and lock nothing of her account.
    /// </summary>
    [Theory]
    [InlineData("tied by the game")]
    [InlineData("saved, then closed by a new password")]
    public async Task Guesses_at_a_tied_characters_own_password_are_a_guests_and_lock_nothing_of_the_account(string how)
    {
        var (name, password, logIn) = how == "tied by the game" ? await TiedBrin() : await ClosedCato();
        server.Adventurer("Dag");

        var guesses = Guesses(name);
        var guest = Guesses("Dag");

        Assert.Equal(guest, guesses);
        Assert.All(guesses, answer => Assert.Equal("wrong_password", answer));
        Assert.True((await logIn()).Success);
        if (password is not null)
            server.Stranger().Send(RequestNames.AccountLogin, ("name", name), ("pass", password)).Accepted();
    }

    /// <summary>
    /// A saved guest that its account deleted, at once as a newcomer or a week after it was played, is held by no
    /// account to count its guesses: its password, which is the account's, opens it no more.
    /// </summary>
    [Theory]
    [InlineData("newcomer")]
    [InlineData("played")]
    public async Task A_saved_guest_that_its_account_deleted_opens_by_the_accounts_password_no_more(string who)
    {
        var cato = who == "newcomer" ? server.Guest("Cato") : server.Adventurer("Cato");
        cato.Send(RequestNames.AccountCompleteEmail, ("email", CatoMail), ("pass", CatoPassword)).Accepted();
        await site.Confirm();
        var password = AsClientSends(CatoPassword);
        var logIn = () => site.Call("/json/login", null, ("username", "Cato"), ("password", password));
        var access = AccessOf(await logIn());
        var id = (await site.Call("/json/client/characters", access)).Data!["characters"]![0]!["id"]!;

        var deleted = await site.Call(
            $"/json/client/character/{id.GetValue<string>()}/delete",
            access,
            ("verifier_type", "credentials"),
            ("verifier_value", password),
            ("verifier_email", CatoMail)
        );
        server.Now += TimeSpan.FromDays(8);
        var left = (await site.Call("/json/client/characters", AccessOf(await logIn()))).Data!["characters"]!.AsArray();

        Assert.True(deleted.Success);
        Assert.Empty(left);
        Assert.Equal(
            ErrorCode.LOGIN_PASSWORD_INCORRECT,
            server.Stranger().Send(RequestNames.AccountLogin, ("name", "Cato"), ("pass", CatoPassword)).Refusal
        );
    }

    /// <summary>
    /// A version that did not yet mark whether a character's password was its account's counted the guesses at every
    /// character that an account held. Its saved guest, whose password is the account's, still counts them, and its
    /// right sign-in gives the tries back. A character that her game tied plays on too, but its right password gives her
    /// count nothing back, and once it has told that it is not hers, guesses at it are a guest's.
    /// </summary>
    [Theory]
    [InlineData("saved", "account_locked")]
    [InlineData("tied by the game", "wrong_password")]
    public async Task A_character_that_a_former_version_tied_is_a_door_of_its_account_only_by_the_accounts_password(
        string how,
        string lastGuess
    )
    {
        var (name, password, guessAtAccount) = how == "saved" ? FormerCato() : await FormerBrin();
        server.Restart(whileStopped: () =>
            InCharacters("UPDATE characters SET state = json_remove(state, '$.HasAccountPassword')")
        );

        for (var attempt = 0; attempt < Tries - 1; attempt++)
            Assert.Equal(1008, (await guessAtAccount($"guess{attempt}")).Code);
        server.Stranger().Send(RequestNames.AccountLogin, ("name", name), ("pass", password)).Accepted();
        var guesses = Guesses(name)[..Tries];

        Assert.Equal([.. Enumerable.Repeat("wrong_password", Tries - 1), lastGuess], guesses);
        Assert.Equal(1012, (await guessAtAccount("guess")).Code);
    }

    /// <summary>
    /// A version before a deletion closed a saved guest left one that its account deleted open by its password, the
    /// account's, which no account counted the guesses at. It opens by it no more, as one that its account deletes now;
    /// beside a book begun afresh, where no account has that password, it plays on as any guest.
    /// </summary>
    [Theory]
    [InlineData("kept", "wrong_password")]
    [InlineData("begun afresh", "signed in")]
    public void A_saved_guest_that_a_former_version_let_go_opens_by_the_accounts_password_no_more(
        string book,
        string answer
    )
    {
        SavedCato();
        server.Restart(whileStopped: () =>
        {
            if (book == "kept")
                InAccounts("DELETE FROM account_characters");
            else
                foreach (var file in Directory.GetFiles(server.Options.DataFolder, "accounts.db*"))
                    File.Delete(file);
        });

        var signIn = server.Stranger().Send(RequestNames.AccountLogin, ("name", "Cato"), ("pass", CatoPassword));

        Assert.Equal(answer, signIn.IsRefused ? RefusalOf(signIn) : "signed in");
    }

    (string, string, Func<string, Task<Reply>>) FormerCato()
    {
        SavedCato();
        return ("Cato", CatoPassword, guess =>
            site.Call("/json/login", null, ("username", "Cato"), ("password", guess))
        );
    }

    async Task<(string, string, Func<string, Task<Reply>>)> FormerBrin()
    {
        var access = await site.LoggedIn();
        server
            .Adventurer("Brin")
            .Send(RequestNames.SsoAddCharacter, ("uuid", await site.Uuid(access)), ("token", access))
            .Accepted();
        return ("Brin", Caller.Password, guess => site.LogIn(guess));
    }

    void InCharacters(string sql) => Stored("characters.db", sql);

    void InAccounts(string sql) => Stored("accounts.db", sql);

    void Stored(string file, string sql)
    {
        using var database = new SqliteConnection(
            $"Data Source={Path.Combine(server.Options.DataFolder, file)};Pooling=False"
        );
        database.Open();
        using var command = database.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    List<string> Guesses(string name)
    {
        var guesser = server.Stranger();
        return
        [
            .. Enumerable
                .Range(0, 2 * Tries)
                .Select(attempt =>
                    RefusalOf(guesser.Send(RequestNames.AccountLogin, ("name", name), ("pass", $"guess{attempt}")))
                ),
        ];
    }

    /// <summary>Ann's character that her game tied to her account, which plays on by its own password.</summary>
    async Task<(string Name, string? Password, Func<Task<Reply>> LogIn)> TiedBrin()
    {
        var access = await site.LoggedIn();
        await Playing(access);
        return ("Brin", Caller.Password, () => site.LogIn());
    }

    /// <summary>Cato's saved character, after the account's password changed: its own opens it no more.</summary>
    async Task<(string Name, string? Password, Func<Task<Reply>> LogIn)> ClosedCato()
    {
        SavedCato();
        await site.Confirm();
        await ChangeCatosPassword();
        return ("Cato", null, () => site.Call("/json/login", null, ("username", "Cato"), ("password", OtherHashed)));
    }

    /// <summary>Cato logs in by her password and changes it to the other one.</summary>
    async Task ChangeCatosPassword()
    {
        var old = AsClientSends(CatoPassword);
        var login = await site.Call("/json/login", null, ("username", "Cato"), ("password", old));
        var changed = await site.Call(
            "/json/client/password-change",
            AccessOf(login),
            ("password_old", old),
            ("password", OtherHashed),
            ("password_repeat", OtherHashed)
        );
        Assert.True(changed.Success);
    }

    Task<Reply> GuessAt(string door, string access, string password) =>
        door switch
        {
            "name" => site.LogIn(password),
            "confirmed address" => site.Call("/json/login", null, ("username", Mail), ("password", password)),
            _ => site.Call(
                "/json/client/password-change",
                access,
                ("password_old", password),
                ("password", OtherHashed),
                ("password_repeat", OtherHashed)
            ),
        };
}
