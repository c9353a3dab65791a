using System.Net;
using System.Security.Cryptography;
using System.Text;
using Microsoft.Data.Sqlite;
using static VH.LocalServer.Tests.AccountSite;

namespace VH.LocalServer.Tests;

/// <summary>
/// Books that former versions wrote, whose addresses they keyed otherwise: keyed afresh, they leave no account that
/// cannot reset its password, no page that fails, and no server that does not start.
/// </summary>
public sealed partial class AccountAttackTests
{
    /// <summary>
    /// A version that keyed addresses otherwise, and two spellings of one mailbox that its keys told apart: by the text
    /// in upper case, which tells the two normal forms apart, or by the text after the one normal form with ASCII letters
    /// in lower case, which tells the forms of the domain apart.
    /// </summary>
    public static TheoryData<int, string, string> FormerSpellings =>
        new()
        {
            { 1, "\u00e9lise@example.org", "e\u0301lise@example.org" },
            { 2, "cato@bücher.example", "cato@BÜCHER.example" },
        };

    /// <summary>
    /// Under the former keys, an account waited for the mailbox that another had confirmed in another spelling. Keyed
    /// afresh, that claim ends as a confirmation ends its rivals', and its link's page says why.
    /// </summary>
    [Theory]
    [MemberData(nameof(FormerSpellings))]
    public async Task A_former_claim_of_a_mailbox_that_another_account_confirmed_ends_and_its_page_says_why(
        int version,
        string confirmed,
        string claimed
    )
    {
        await site.SignUp("Ann", confirmed);
        server.Now += TimeSpan.FromMinutes(1);
        await site.SignUp("Bea", claimed);
        // The server that starts again takes another port.
        var beasLink = new Uri((await site.Letters())[0]).AbsolutePath;
        server.Restart(whileStopped: () =>
            AsFormerVersionLeftIt(
                version,
                "UPDATE accounts SET mail = new_mail, new_mail = NULL, pending = NULL WHERE username = 'Ann'"
            )
        );

        var beasPage = await site.Page(beasLink);
        var resent = await ResendWith("Bea", Hashed);
        var byAddress = await site.Call("/json/login", null, ("username", claimed), ("password", Hashed));
        var byName = await site.Call("/json/login", null, ("username", "Bea"), ("password", Hashed));

        Assert.Equal("Address not confirmed", HeadingOf(beasPage));
        Assert.Contains("another account has confirmed the address first", beasPage);
        Assert.Equal(1310, resent.Code);
        Assert.Equal((1011, "address_taken"), (byName.Code, MessageOf(byName)));
        Assert.Equal("Ann", byAddress.Data!["account"]!["username"]!.GetValue<string>());
    }

    /// <summary>
    /// Under the former keys, two accounts confirmed one mailbox in two spellings. Each still resets its password: a
    /// reset asked for under any spelling of the mailbox reaches both, a letter each, to the address that each confirmed
    /// and naming its account.
    /// </summary>
    [Theory]
    [MemberData(nameof(FormerSpellings))]
    public async Task Each_account_that_confirmed_one_mailbox_under_the_former_keys_can_reset_its_password(
        int version,
        string first,
        string second
    )
    {
        await site.SignUp("Ann", first);
        await site.Confirm();
        server.Now += TimeSpan.FromMinutes(1);
        await site.SignUp("Bea", "bea@example.org");
        await site.Confirm();
        server.Restart(whileStopped: () =>
            AsFormerVersionLeftIt(version, "UPDATE accounts SET mail = $1 WHERE username = 'Bea'", Sealed(second))
        );

        var (local, domain) = (second.Split('@')[0], second.Split('@')[1]);
        await site.Call("/json/reset-password", null, ("email", $"{local}@{domain.ToUpperInvariant()}"));
        var resets = (await site.Texts()).Where(letter => letter.Text.Contains("choose a new password")).ToList();
        var beasReset = (await site.Letters()).First(link => link.Contains("/local/reset/"));
        var changed = await SetPassword(beasReset, "Abcdefg1");
        var bea = await site.Call("/json/login", null, ("username", "Bea"), ("password", AsClientSends("Abcdefg1")));

        Assert.Equal(
            [(second, "Bea"), (first, "Ann")],
            resets.Select(letter => (letter.To, letter.Text.Split(',')[0]))
        );
        Assert.Contains("saved", changed);
        Assert.Equal(second, bea.Data!["account"]!["email"]!.GetValue<string>());
    }

    public static TheoryData<int, string> Unreadable =>
        new()
        {
            { 1, "a damaged page" },
            { 2, "a damaged page" },
            { 2, "a book copied without its key" },
        };

    /// <summary>
    /// A former book whose address cannot be opened still starts, and tells the log which file cannot be read. Nothing
    /// finds the account by that address, which is answered as an address that nobody has, and the account logs in by
    /// its name.
    /// </summary>
    [Theory]
    [MemberData(nameof(Unreadable))]
    public async Task A_former_book_with_an_address_that_no_longer_opens_still_starts(int version, string how)
    {
        var faults = new List<Exception>();
        using var former = new TestServer(adjust: options => options with { ReportFault = faults.Add });
        var on = new AccountSite(former);
        await on.SignUp("Ann", Mail);
        await on.Confirm();
        former.Now += TimeSpan.FromMinutes(1);
        await on.SignUp("Bea", "bea@example.org");
        await on.Confirm();
        var folder = former.Options.DataFolder;

        former.Restart(whileStopped: () =>
        {
            AsFormerVersionLeftIt(version, folder: folder);
            if (how == "a damaged page")
                StoredIn(folder, "UPDATE accounts SET mail = $1 WHERE username = 'Bea'", Damaged(folder, "Bea"));
            else
                File.Delete(Path.Combine(folder, "accounts.key"));
        });
        var byAddress = await on.Call("/json/login", null, ("username", "bea@example.org"), ("password", Hashed));
        var nobody = await on.Call("/json/login", null, ("username", "nobody@example.org"), ("password", Hashed));
        await on.Call("/json/reset-password", null, ("email", "bea@example.org"));
        var resets = (await on.Letters()).Count(link => link.Contains("/local/reset/"));
        var byName = await on.Call("/json/login", null, ("username", "Bea"), ("password", Hashed));

        Assert.Contains(faults, fault => fault.Message.Contains("accounts.key") && fault.Message.Contains("Bea"));
        Assert.Equal((nobody.Status, nobody.Code), (byAddress.Status, byAddress.Code));
        Assert.Equal(0, resets);
        Assert.True(byName.Success);
    }

    /// <summary>A page whose server fails while it serves it says so, in a page of its own, and the log is told why.</summary>
    [Theory]
    [InlineData("confirmation", "links")]
    [InlineData("reset", "links")]
    [InlineData("outbox", "outbox")]
    public async Task A_fault_while_a_page_is_served_answers_a_page_that_says_so(string page, string table)
    {
        var faults = new List<Exception>();
        using var failing = new TestServer(adjust: options => options with { ReportFault = faults.Add });
        var on = new AccountSite(failing);
        await on.SignUp();
        var address = page switch
        {
            "confirmation" => (await on.Letters())[0],
            "reset" => $"{on.Url}/local/reset/{new string('x', 43)}",
            _ => failing.Server.OutboxUrl,
        };
        StoredIn(failing.Options.DataFolder, $"ALTER TABLE {table} RENAME TO {table}_aside");

        using var answer = await Http.GetAsync(address);
        var text = await answer.Content.ReadAsStringAsync();

        Assert.Equal(HttpStatusCode.InternalServerError, answer.StatusCode);
        Assert.Equal("Something went wrong", HeadingOf(text));
        Assert.Contains("could not answer this page", text);
        Assert.Single(faults);
    }

    /// <summary>
    /// Makes the book as a former version left it: first the change given, then every address keyed as that version
    /// keyed it, and without what came after it: the mailboxes that accounts confirmed, and the claims that wait.
    /// </summary>
    void AsFormerVersionLeftIt(int version, string change = "", params object[] values) =>
        AsFormerVersionLeftIt(version, server.Options.DataFolder, change, values);

    static void AsFormerVersionLeftIt(int version, string folder, string change = "", params object[] values)
    {
        if (change.Length > 0)
            StoredIn(folder, change, values);
        var key = File.ReadAllBytes(Path.Combine(folder, "accounts.key"));
        byte[] FormerKey(string mail) =>
            HMACSHA256.HashData(
                key,
                Encoding.UTF8.GetBytes(version == 1 ? mail.ToUpperInvariant() : FoldAscii(mail.Trim().Normalize()))
            );
        using var database = Open(folder);
        var accounts = new List<(string Uuid, byte[]? Mail, byte[]? NewMail)>();
        using (var read = database.CreateCommand())
        {
            read.CommandText = "SELECT uuid, mail, new_mail FROM accounts ORDER BY rowid";
            using var row = read.ExecuteReader();
            while (row.Read())
                accounts.Add((row.GetString(0), row[1] as byte[], row[2] as byte[]));
        }
        Execute(database, "UPDATE accounts SET mail_key = NULL, new_mail_key = NULL");
        foreach (var (uuid, mail, newMail) in accounts)
        {
            if (mail is not null)
                Execute(
                    database,
                    "UPDATE accounts SET mail_key = $2 WHERE uuid = $1",
                    uuid,
                    FormerKey(Unsealed(key, mail))
                );
            if (newMail is not null)
                Execute(
                    database,
                    "UPDATE accounts SET new_mail_key = $2 WHERE uuid = $1",
                    uuid,
                    FormerKey(Unsealed(key, newMail))
                );
        }
        using (var column = database.CreateCommand())
        {
            column.CommandText = "SELECT 1 FROM pragma_table_info('accounts') WHERE name = 'mailbox_key'";
            if (column.ExecuteScalar() is not null)
                Execute(
                    database,
                    "DROP INDEX IF EXISTS accounts_of_mailbox; ALTER TABLE accounts DROP COLUMN mailbox_key"
                );
        }
        Execute(
            database,
            $"""
            DROP INDEX IF EXISTS accounts_of_mailbox;
            DROP TABLE IF EXISTS waiting;
            PRAGMA user_version = {version};
            """
        );
    }

    /// <summary>An address sealed as the server seals it, with the key in its folder.</summary>
    byte[] Sealed(string text)
    {
        var key = File.ReadAllBytes(Path.Combine(server.Options.DataFolder, "accounts.key"));
        var plain = Encoding.UTF8.GetBytes(text);
        var nonce = RandomNumberGenerator.GetBytes(12);
        var (sealedText, tag) = (new byte[plain.Length], new byte[16]);
        using var aes = new AesGcm(key, 16);
        aes.Encrypt(nonce, plain, sealedText, tag);
        return [.. nonce, .. tag, .. sealedText];
    }

    static string Unsealed(byte[] key, byte[] sealedText)
    {
        var plain = new byte[sealedText.Length - 28];
        using var aes = new AesGcm(key, 16);
        aes.Decrypt(sealedText[..12], sealedText[28..], sealedText[12..28], plain);
        return Encoding.UTF8.GetString(plain);
    }

    /// <summary>The account's sealed address with one letter changed, as a damaged page of the book would hold it.</summary>
    static byte[] Damaged(string folder, string name)
    {
        using var database = Open(folder);
        using var read = database.CreateCommand();
        read.CommandText = "SELECT mail FROM accounts WHERE username = $1";
        read.Parameters.AddWithValue("$1", name);
        var mail = (byte[])read.ExecuteScalar()!;
        mail[^1] ^= 0x20;
        return mail;
    }

    static string FoldAscii(string text) =>
        string.Concat(text.Select(letter => char.IsAsciiLetterUpper(letter) ? char.ToLowerInvariant(letter) : letter));

    static void StoredIn(string folder, string sql, params object[] values)
    {
        using var database = Open(folder);
        Execute(database, sql, values);
    }

    static SqliteConnection Open(string folder)
    {
        var database = new SqliteConnection($"Data Source={Path.Combine(folder, "accounts.db")};Pooling=False");
        database.Open();
        return database;
    }

    static void Execute(SqliteConnection database, string sql, params object[] values)
    {
        using var command = database.CreateCommand();
        command.CommandText = sql;
        foreach (var (index, value) in values.Index())
            command.Parameters.AddWithValue($"${index + 1}", value);
        command.ExecuteNonQuery();
    }
}
