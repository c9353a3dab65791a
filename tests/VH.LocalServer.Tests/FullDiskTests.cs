/*
 * Checks that a full disk makes the server refuse a request cleanly, without losing or half
 * writing anything. Each test mounts a small file system, puts all or part of the server's data on
 * it, fills it with a filler file, sends a request, and then deletes the filler to see what was
 * kept and whether the request works now. Mounting needs rights that an ordinary user lacks;
 * without them a test writes a line to the output and ends early. Dispose unmounts and removes the
 * folder.
 */
using System.Diagnostics;
using Xunit.Abstractions;

namespace VH.LocalServer.Tests;

/// <summary>The server's data on a small file system of its own, filled to the last byte in the middle of play.</summary>
public sealed class FullDiskTests(ITestOutputHelper output) : IDisposable
{
    const string Size = "size=4m";
    /// <summary>
    /// Small enough to reach the end closely, large enough to be quick: 4 MiB hold at most 64 such
    /// blocks.
    /// </summary>
    const int Chunk = 64 * 1024;
    const string Mail = "cato@example.org";
    const string Password = "Cato-secret-1";

    readonly string mountPoint = Directory.CreateTempSubdirectory("vellhold-full").FullName;
    bool mounted;

    public void Dispose()
    {
        if (mounted)
            Run("umount", mountPoint);
        Directory.Delete(mountPoint, recursive: true);
    }

    [Fact]
    public void A_full_disk_refuses_with_a_clear_error_and_keeps_what_was_stored()
    {
        if (!Mount())
            return;
        using var server = new TestServer(Path.Combine(mountPoint, "server"));
        var ada = server.Adventurer();
        // Plenty of draws for the summons below, so that the refusal can come only from the disk
        // and not from an empty purse.
        ada.Change(visit => visit.Wallet.Add(ResType.GachaDraw, 50));
        ada.Summon(1).Accepted();
        var stored = ada.StoredState;
        var filler = Path.Combine(mountPoint, "filler");

        Fill(filler);
        var refused = ada.Summon(10);

        Assert.Equal("storage_full", Assert.IsType<Error>(Assert.Single(refused.Tables)).Message);
        File.Delete(filler);
        // Compared twice, before and after the restart, because the running server and the files
        // on the disk could each be wrong on their own.
        Assert.Equal(stored, ada.StoredState);
        server.Restart();
        Assert.Equal(stored, ada.StoredState);
        ada.Summon(1).Accepted();
    }

    /// <summary>
    /// The disk fills up after the account has been written and before the character has: the save is undone on both
    /// sides, and can be made again once there is room.
    /// </summary>
    [Fact]
    public async Task A_guest_save_that_the_full_disk_stops_half_way_leaves_no_account()
    {
        if (!Mount())
            return;
        using var server = new TestServer(Path.Combine(mountPoint, "server"));
        var site = new AccountSite(server);
        var cato = server.Adventurer("Cato");
        var filler = Path.Combine(mountPoint, "filler");
        server.BeforeCommit = () =>
        {
            // Removes itself before filling, so it acts on one commit only. Otherwise the second
            // save, made after the filler is deleted, would fill the disk again.
            server.BeforeCommit = null;
            Fill(filler);
        };

        var refused = cato.Send(RequestNames.AccountCompleteEmail, ("email", Mail), ("pass", Password));
        File.Delete(filler);

        Assert.Equal("storage_full", Assert.IsType<Error>(Assert.Single(refused.Tables)).Message);
        // The name is free again, no letter has gone out and the guest can still play, so the
        // refused save has left no trace on either side.
        Assert.True((await site.Call("/json/check/username", null, ("username", "Cato"))).Success);
        Assert.Empty(await site.Letters());
        cato.Send(RequestNames.Poll).Accepted();
        cato.Send(RequestNames.AccountCompleteEmail, ("email", Mail), ("pass", Password)).Accepted();
        server.Stranger().Send(RequestNames.AccountLogin, ("name", "Cato"), ("pass", Password)).Accepted();
        await site.Confirm();
        var login = await site.Call(
            "/json/login",
            null,
            ("username", "Cato"),
            ("password", AccountSite.AsClientSends(Password))
        );
        Assert.True(login.Success);
    }

    /// <summary>
    /// The disk of the accounts fills up once the character's side of a save has been written: the save is refused, and
    /// the same request sent again saves the guest, instead of being told that it was saved.
    /// </summary>
    [Fact]
    public void A_guest_save_whose_account_the_full_disk_refuses_is_not_answered_as_saved_when_sent_again()
    {
        if (!Mount())
            return;
        var folder = Directory.CreateTempSubdirectory("vellhold-server").FullName;
        var accounts = Path.Combine(mountPoint, "accounts.db");
        File.Create(accounts).Dispose();
        // The link puts only the accounts on the small disk while the characters stay on the
        // ordinary one. Filling the small disk therefore stops one half of the save and lets the
        // other be written.
        File.CreateSymbolicLink(Path.Combine(folder, "accounts.db"), accounts);
        using var server = new TestServer(folder);
        var cato = server.Adventurer("Cato");
        var filler = Path.Combine(mountPoint, "filler");
        server.BeforeCommit = () =>
        {
            server.BeforeCommit = null;
            Fill(filler);
        };
        (string, object)[] save = [("email", Mail), ("pass", Password), (RequestFields.RequestId, "save-1")];

        var refused = cato.Send(RequestNames.AccountCompleteEmail, save);
        File.Delete(filler);
        var again = cato.Send(RequestNames.AccountCompleteEmail, save);

        Assert.Equal("storage_full", Assert.IsType<Error>(Assert.Single(refused.Tables)).Message);
        again.Accepted();
        server.Stranger().Send(RequestNames.AccountLogin, ("name", "Cato"), ("pass", Password)).Accepted();
    }

    bool Mount()
    {
        // The result is kept in the field so that Dispose unmounts only what was mounted.
        mounted = Run("mount", "-t", "tmpfs", "-o", Size, "tmpfs", mountPoint);
        if (!mounted)
            output.WriteLine($"Skipped: no small file system can be mounted at {mountPoint} without root.");
        return mounted;
    }

    static void Fill(string path)
    {
        using var file = File.Create(path);
        var block = new byte[Chunk];
        try
        {
            while (true)
            {
                file.Write(block);
                // Flushing inside the try makes a full disk show itself here, where the exception
                // is the expected end of the loop, and not when the file is disposed outside the
                // catch.
                file.Flush();
            }
        }
        catch (IOException) { }
    }

    static bool Run(string program, params string[] arguments)
    {
        try
        {
            using var process = Process.Start(
                new ProcessStartInfo(program, arguments) { RedirectStandardError = true }
            )!;
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
