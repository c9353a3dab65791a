using static VH.LocalServer.Tests.AccountSite;

namespace VH.LocalServer.Tests;

/// <summary>What was stored while the computer's clock ran a day ahead, once the clock is put right.</summary>
public sealed partial class AccountAttackTests
{
    /// <summary>
    /// What is stored while the clock runs ahead, how long it lasts by its own rule, and whether it can be looked at
    /// without being used up.
    /// </summary>
    public static TheoryData<string, TimeSpan, bool> StoredAhead =>
        new()
        {
            { "lock", TimeSpan.FromMinutes(15), true },
            { "tries", TimeSpan.FromMinutes(15), false },
            { "accounts made", TimeSpan.FromMinutes(1), true },
            { "reset link", TimeSpan.FromDays(2), true },
            { "access token", TimeSpan.FromDays(1), true },
            { "refresh token", TimeSpan.FromDays(30), false },
            { "guest's game", TimeSpan.FromDays(30), true },
            { "account's game", TimeSpan.FromDays(1), true },
            { "sign-in", TimeSpan.FromMinutes(15), true },
        };

    /// <summary>
    /// A lock, tries, the accounts of the minute, a link, a session or a sign-in stored while the clock ran a day ahead
    /// last at most their own length from when the server next sees the clock put right, not a day more.
    /// </summary>
    [Theory]
    [MemberData(nameof(StoredAhead))]
    public async Task What_a_clock_a_day_ahead_stored_lasts_at_most_its_own_length_once_it_is_put_right(
        string what,
        TimeSpan length,
        bool isLookedAtFirst
    )
    {
        var rightTime = server.Now;
        server.SetClock(rightTime.AddDays(1));
        var inForce = await StoreAhead(what);
        server.SetClock(rightTime);

        Assert.True((await site.Call("/json/check/username", null, ("username", "Nobody"))).Success);
        if (isLookedAtFirst)
            Assert.True(await inForce(), $"The {what} lasts from the clock put right");
        server.Now += length;

        Assert.False(await inForce(), $"The {what} lasts beyond its own length");
    }

    /// <summary>
    /// What is kept in memory alone, how far the computer's clock is moved once it is kept, how much time passes then,
    /// and whether it is still in force.
    /// </summary>
    public static TheoryData<string, int, TimeSpan, bool> KeptInMemory =>
        new()
        {
            { "lock", -1, TimeSpan.FromMinutes(15), false },
            { "lock", 1, TimeSpan.FromMinutes(14), true },
            { "tries", -1, TimeSpan.FromMinutes(20), false },
            { "tries", 1, TimeSpan.FromMinutes(14), true },
            { "accounts made", -1, TimeSpan.FromMinutes(1), false },
            { "accounts made", 1, TimeSpan.FromSeconds(50), true },
            { "sign-in", -1, TimeSpan.FromMinutes(15), false },
            { "sign-in", 1, TimeSpan.FromMinutes(14), true },
        };

    /// <summary>
    /// A lock, tries, the accounts of the minute or a sign-in kept while the clock ran a day ahead end their own length
    /// after they were made, though nothing read them when the clock was put right: four tries do not lock her at her
    /// first typo twenty minutes later. Nor does a clock set a day ahead end any of them sooner.
    /// </summary>
    [Theory]
    [MemberData(nameof(KeptInMemory))]
    public async Task What_is_kept_in_memory_ages_by_the_time_that_passes_whichever_way_the_clock_is_moved(
        string what,
        int daysMoved,
        TimeSpan passing,
        bool isInForce
    )
    {
        var inForce = await StoreAhead(what);
        server.SetClock(server.Now.AddDays(daysMoved));
        server.Now += passing;

        Assert.Equal(isInForce, await inForce());
    }

    /// <returns>Whether what was stored is still in force.</returns>
    async Task<Func<Task<bool>>> StoreAhead(string what)
    {
        switch (what)
        {
            case "lock":
                await site.LoggedIn();
                for (var attempt = 0; attempt < Tries; attempt++)
                    await site.LogIn("wrong");
                return async () => (await site.LogIn()).Code == 1012;
            case "tries":
                await site.LoggedIn();
                for (var attempt = 0; attempt < Tries - 1; attempt++)
                    await site.LogIn("wrong");
                return async () => (await site.LogIn("wrong")).Code == 1012;
            case "accounts made":
                for (var number = 0; number < AccountsPerMinute; number++)
                    Assert.True((await MadeUpSignOn(number)).Success);
                var next = AccountsPerMinute;
                return async () => (await MadeUpSignOn(next++)).Code == 4000;
            case "reset link":
                await site.LoggedIn();
                await site.Call("/json/reset-password", null, ("email", Mail));
                var link = (await site.Letters())[0];
                return async () => !(await site.Page(link)).Contains("used or has expired");
            case "access token":
                var access = await site.LoggedIn();
                return async () => (await site.Call("/json/client/status", access)).Success;
            case "refresh token":
                await site.LoggedIn();
                var refresh = RefreshOf(await site.LogIn());
                return async () => (await Renew(refresh)).Success;
            case "guest's game":
                var guest = server.Adventurer("Brin");
                return () => Task.FromResult(!guest.Send(RequestNames.Poll).IsRefused);
            case "sign-in":
                var signOn = await StartSignOn();
                return async () =>
                    (await site.Call($"/json/sso/googleauth/check/{signOn.Id}", null)).Code
                    == GPAccountErrorCodes.SSO_LOGIN_PENDING;
            default:
                var player = await Playing(await site.LoggedIn());
                return () => Task.FromResult(!player.Send(RequestNames.Poll).IsRefused);
        }
    }
}
