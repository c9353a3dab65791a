/*
 * Checks that wrong passwords count towards one lock per account, whichever door they come
 * through: the calls that take a password, the login by name or by address, and the game's own
 * login. Each lock test spends `Tries` wrong guesses, then offers the right password, since only a
 * refusal of that shows the lock at work. Two further tests check that guesses at made-up names
 * leave a real player's login open, and that hashing a password holds up no game request.
 */
using static VH.LocalServer.Tests.AccountSite;

namespace VH.LocalServer.Tests;

/// <summary>How every guess at a password meets the one lock, and how guessing slows nobody else.</summary>
public sealed partial class AccountAttackTests
{
    [Theory]
    [MemberData(nameof(PasswordCalls))]
    public async Task Every_call_that_checks_the_password_counts_towards_the_lock_of_the_login(string call)
    {
        var access = await site.LoggedIn();
        var (path, fields) = PasswordCall(call);

        // The codes are kept in order because the try that reaches the limit is itself answered as
        // locked: four answers of 1040, then 1012 on the fifth.
        var wrong = new List<int>();
        for (var attempt = 0; attempt < Tries; attempt++)
            wrong.Add((await site.Call(path, access, fields("wrong"))).Code);
        var right = await site.Call(path, access, fields(Hashed));

        Assert.Equal([1040, 1040, 1040, 1040, 1012], wrong);
        Assert.Equal(1012, right.Code);
        Assert.Equal(1012, (await site.LogIn()).Code);
    }

    [Fact]
    public async Task Tries_of_made_up_names_fill_no_table_and_neither_lock_out_a_player_nor_spare_one()
    {
        // Every try hashes its password, so the guard is made small enough to fill.
        using var small = new TestServer(adjust: options => options with { GuardedNames = GuardedNames });
        // Hides the class's `site`, so that the calls below reach the small server.
        var site = new AccountSite(small);
        await site.SignUp();
        await site.Confirm();
        var names = Enumerable.Range(0, GuardedNames).Select(number => $"Nobody{number}");
        await Parallel.ForEachAsync(names, new ParallelOptions { MaxDegreeOfParallelism = 8 }, async (name, _) =>
            await site.Call("/json/login", null, ("username", name), ("password", "x"))
        );

        // A name not tried before, asked for once the guard has had as many names as it is set to
        // hold.
        var latecomer = await site.Call("/json/login", null, ("username", "Latecomer"), ("password", "x"));
        var player = await site.LogIn();
        var guesses = new List<int>();
        for (var attempt = 0; attempt < Tries; attempt++)
            guesses.Add(
                (await site.Call("/json/login", null, ("username", "ann@example.org"), ("password", "x"))).Code
            );
        // The guesses went by address and this login goes by name, so 1012 here shows that both
        // count towards one lock.
        var byName = await site.LogIn();

        Assert.Equal(1008, latecomer.Code);
        Assert.True(player.Success);
        Assert.Equal([1008, 1008, 1008, 1008, 1012], guesses);
        Assert.Equal(1012, byName.Code);
    }

    [Fact]
    public async Task A_game_request_is_answered_while_a_password_is_hashed()
    {
        var player = server.Adventurer("Brin");
        var answered = new List<bool>();
        // The poll runs on another thread while the hashing waits for it; were it held up until
        // the hash was done, the wait would run out and add false.
        server.BeforePasswordHashed = () =>
            answered.Add(Task.Run(() => player.Send(RequestNames.Poll).Accepted()).Wait(GenerousWait));

        await site.SignUp();
        await site.LogIn("wrong");
        var guess = server.Stranger().Send(RequestNames.AccountLogin, ("name", "Brin"), ("pass", "wrong"));
        server.Guest("Cato");

        Assert.Equal(ErrorCode.LOGIN_PASSWORD_INCORRECT, guess.Refusal);
        // One entry for each of the four calls made after the hook was set.
        Assert.Equal([true, true, true, true], answered);
    }

    [Fact]
    public async Task Guessing_the_password_of_a_saved_character_counts_towards_the_lock_of_its_account()
    {
        SavedCato();
        var guesser = server.Stranger();

        var guesses = new List<string>();
        for (var attempt = 0; attempt < Tries; attempt++)
            guesses.Add(
                RefusalOf(guesser.Send(RequestNames.AccountLogin, ("name", "Cato"), ("pass", $"guess{attempt}")))
            );
        var right = guesser.Send(RequestNames.AccountLogin, ("name", "Cato"), ("pass", CatoPassword));
        // Asked over the web after guesses made in the game, so 1012 rather than 1008 shows a
        // shared count.
        var account = await site.Call("/json/login", null, ("username", "Cato"), ("password", "guess"));

        Assert.Equal([.. Enumerable.Repeat("wrong_password", Tries - 1), "account_locked"], guesses);
        Assert.Equal("account_locked", RefusalOf(right));
        Assert.Equal(1012, account.Code);
    }
}
