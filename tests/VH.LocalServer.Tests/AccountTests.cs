/*
 * Registers guests on a test server and checks which names, passwords and tokens later requests
 * accept or refuse. Each test sends its requests as the guest or as a stranger and compares the
 * refusal code or the single answer table. xUnit builds a new instance for each test case, so
 * every case starts with its own server, clock and data, and Dispose ends them.
 */
using System.Text;

namespace VH.LocalServer.Tests;

public sealed class AccountTests : IDisposable
{
    readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void A_name_is_taken_in_its_own_world_only_and_in_any_case()
    {
        server.Guest("Ada Lune");

        Assert.True(IsTaken(World.Ordinary, "ADA LUNE"));
        Assert.False(IsTaken(World.Developer, "Ada Lune"));

        bool IsTaken(World world, string name) =>
            server
                .Stranger(world)
                .Send(RequestNames.AccountCheckName, ("name", name))
                .Single<AccountCheckName>()
                .NameExists;
    }

    /// <summary>
    /// Only a taken name has a code of its own; unfit names share DEFAULT. "Al" has two characters
    /// and "Seventeen letters" has 17, counting the space.
    /// </summary>
    [Theory]
    [InlineData("Ada", ErrorCode.REGISTER_NAME_ALREADY_EXISTS)]
    [InlineData("Al", ErrorCode.DEFAULT)]
    [InlineData("<b>Bold</b>", ErrorCode.DEFAULT)]
    [InlineData("Seventeen letters", ErrorCode.DEFAULT)]
    [InlineData("Line\n", ErrorCode.DEFAULT)]
    public void A_taken_or_unfit_name_is_refused(string name, ErrorCode refusal)
    {
        server.Guest("Ada");

        var answer = server
            .Stranger()
            .Send(
                RequestNames.AccountRequestCreate,
                ("name", name),
                ("password", "secret-1"),
                ("avatar", 1),
                ("language", "en")
            );

        Assert.Equal(refusal, answer.Refusal);
    }

    [Theory]
    [InlineData("Ada", "not-the-password", ErrorCode.LOGIN_PASSWORD_INCORRECT)]
    [InlineData("Nobody", Caller.Password, ErrorCode.LOGIN_USER_NOT_EXISTING)]
    public void A_wrong_login_is_refused(string name, string password, ErrorCode refusal)
    {
        server.Guest("Ada");

        Assert.Equal(
            refusal,
            server.Stranger().Send(RequestNames.AccountLogin, ("name", name), ("pass", password)).Refusal
        );
    }

    [Fact]
    public void A_token_outlives_a_restart_but_not_a_month_or_a_new_login_and_opens_no_other_world()
    {
        var ada = server.Guest();
        var elsewhere = server.Stranger(World.Developer);
        // The same token works for Ada just below, so the refusal of this caller can only come
        // from the other world.
        elsewhere.Bearer = ada.Bearer;
        server.Restart();
        Assert.Equal("Ada", ada.Send(RequestNames.AccountStartSession).Single<CharacterData>().CharacterName);
        Assert.Equal(ErrorCode.SESSION_ENDED, elsewhere.Send(RequestNames.Poll).Refusal);

        var renewed = ada.Send(RequestNames.AccountLogin, ("name", "Ada"), ("pass", Caller.Password))
            .Single<Login>()
            .Jwt;
        // Ada still sends her old token here, because Bearer is replaced only afterwards.
        Assert.Equal(ErrorCode.SESSION_ENDED, ada.Send(RequestNames.Poll).Refusal);

        ada.Bearer = renewed;
        ada.Send(RequestNames.Poll).Single<ResourceUpdate>();
        server.Now = server.Now.AddDays(31);
        Assert.Equal(ErrorCode.SESSION_ENDED, ada.Send(RequestNames.Poll).Refusal);
    }

    [Fact]
    public void Neither_password_nor_token_is_stored()
    {
        var ada = server.Guest();
        server.Server.Dispose();

        // Latin1 turns each byte into one character, so binary files can be searched for plain
        // text too.
        var stored = string.Concat(
            Directory.GetFiles(server.Options.DataFolder).Select(file => File.ReadAllText(file, Encoding.Latin1))
        );

        // Finding the name proves that the search reaches stored data; without it, an empty folder
        // would pass the two checks below.
        Assert.Contains("Ada", stored, StringComparison.Ordinal);
        Assert.DoesNotContain(Caller.Password, stored, StringComparison.Ordinal);
        Assert.DoesNotContain(ada.Bearer!, stored, StringComparison.Ordinal);
    }

    [Fact]
    public void A_port_in_use_is_named()
    {
        // The copied options share the data folder as well as the port, so the message must show
        // that the port was the cause.
        var refusal = Assert.Throws<ServerStartException>(() =>
            GameServer.Start(server.Options with { Port = server.Server.Port })
        );

        Assert.Contains($"Port {server.Server.Port}", refusal.Message);
    }
}
