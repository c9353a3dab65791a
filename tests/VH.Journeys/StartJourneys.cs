/*
 * Plays the start of the game as a player meets it: the first launch, a server that cannot be
 * started, quitting, ended sessions, failing or stalled requests. A journey arranges its trouble
 * through player.Game, the settings or a real launcher, then taps and checks what the window
 * shows. An error the game will log is announced with ExpectsError before the step that raises it.
 * LaunchesInto opens the journeys with a failing server, and LogsInAgain closes those that must
 * end with the same guest back in the game.
 */
using System.Net;
using System.Net.Sockets;
using Microsoft.Data.Sqlite;
using VH.Desktop;

namespace VH.Journeys;

public class StartJourneys
{
    const string Guest = "Play as guest";

    static GameModel Model => GameModel.Instance;

    [Journey]
    public async Task A_first_start_offers_the_login_choices_in_any_window(Player player)
    {
        await player.Launches();
        await player.Sees(Guest, picture: "start");
        Assert.Contains(player.Heard, clip => clip.StartsWith("music/start"));
        Assert.False(player.CanSee(Named("Cover")));

        // One window is far wider than high and the other about three times as high as wide. In
        // both the cover must appear, which the first window does without, and both buttons must
        // stay within reach.
        foreach (var (width, height) in new[] { (1920, 1080), (270, 800) })
        {
            await player.Resizes(width, height);
            await player.Sees(Named("Cover"), picture: $"{width}x{height}");
            Assert.True(player.CanTap(Guest) && player.CanTap(Named("Settings")));
        }
    }

    /// <summary>
    /// A player who started the game from the desktop has no terminal to read why it cannot start: the game's own window
    /// tells it, in the player's language, and offers to quit.
    /// </summary>
    [Journey]
    public async Task A_port_held_by_another_program_is_told_in_the_window_in_the_players_language(Player player)
    {
        // Port 0 lets the system choose a free port, so the real number is known only after Start.
        // The listener lives until the journey ends, which keeps the port taken while the launcher
        // tries it.
        using var other = new TcpListener(IPAddress.Loopback, 0);
        other.Start();
        var port = ((IPEndPoint)other.LocalEndpoint).Port;
        var terminal = new StringWriter();
        // The error stream belongs to the whole process, so the old writer is kept and put back in
        // the finally block, even when the launcher throws or the assertion fails.
        var console = Console.Error;
        Console.SetError(terminal);
        try
        {
            using var launcher = new Launcher([$"-port={port}", $"-data={player.Game.DataFolder}"]);
            launcher.StartGame();
            Assert.True(launcher.IsRefused);
        }
        finally
        {
            Console.SetError(console);
        }
        // Equal rather than Contains: apart from white space at the ends, nothing else may reach
        // the error stream during the refused start.
        Assert.Equal(
            $"Vellhold cannot reach a server. Port {port} cannot be used. Is the game running already? Choose another with -port=N.",
            terminal.ToString().Trim()
        );

        // The player's settings are read with the launch parameters, and the window reads the language at its first frame.
        Model.Settings.UpdateLanguage("de");
        await player.Sees(Says("start_port_taken_title"), picture: "port-taken");
        Assert.Equal("de", LocaProvider.CurrentLanguage);
        await player.Sees(Containing($"Port {port}"));
        Assert.False(player.CanSee(Named("Close")));
        await player.Tap(Says("quit"));
        Assert.True(Application.IsQuitting);
    }

    /// <summary>A book that a later version of the game wrote stops the start as a taken port does, and says whose it is.</summary>
    [Journey]
    public async Task A_book_of_a_later_version_is_told_as_a_taken_port_is(Player player)
    {
        var book = Path.Combine(player.Game.DataFolder, "server", "accounts.db");
        // SQLite creates a missing database file but not a missing folder, and the game has not
        // run yet to make one.
        Directory.CreateDirectory(Path.GetDirectoryName(book)!);
        // Without pooling, disposing the connection really closes the file, so no handle is left
        // on it when the launcher opens the same book.
        using (var database = new SqliteConnection($"Data Source={book};Pooling=False"))
        {
            database.Open();
            using var mark = database.CreateCommand();
            // SQLite keeps user_version in the file's header and leaves its meaning to the
            // application. Setting it is enough to turn an empty file into a book of version 4,
            // with no tables needed.
            mark.CommandText = "PRAGMA user_version = 4";
            mark.ExecuteNonQuery();
        }
        var terminal = new StringWriter();
        var console = Console.Error;
        Console.SetError(terminal);
        try
        {
            // With port 0 the system picks a free one, so a taken port cannot be the reason for
            // the refusal.
            using var launcher = new Launcher(["-port=0", $"-data={player.Game.DataFolder}"]);
            launcher.StartGame();
            Assert.True(launcher.IsRefused);
        }
        finally
        {
            Console.SetError(console);
        }

        var said = terminal.ToString().Trim();
        Assert.StartsWith($"Vellhold cannot reach a server. The file {book}\nwas written by a later version", said);
        Assert.Contains("as of version 4.", said);
        await player.Sees(Says("start_later_file_title"), picture: "later-book");
        // The dialog's texts are joined first, so the path and the version are found whichever
        // label holds them.
        var told = string.Join(' ', player.Reads(The<DialogScreen>()));
        Assert.Contains(book, told);
        Assert.Contains("4", told);
        await player.Tap(Says("quit"));
        Assert.True(Application.IsQuitting);
    }

    [Journey]
    public async Task Escape_and_closing_the_window_ask_before_quitting(Player player)
    {
        await player.Launches();
        await player.Sees(Guest);
        await player.Press(Key.Escape);
        await player.Sees("Leaving?", picture: "quit");
        // The guest button still lies behind the question, but must not take taps while it is
        // open.
        Assert.False(player.CanTap(Guest));
        await player.Tap("Cancel");
        await player.SeesNo("Leaving?");

        // Quit only asks at first: IsQuitting stays false until the player confirms, just as after
        // Escape.
        Application.Quit();
        await player.Sees("Leaving?");
        Assert.False(Application.IsQuitting);
        await player.Tap("Quit");
        Assert.True(Application.IsQuitting);
    }

    [Journey]
    public async Task A_stale_token_is_replaced_without_a_word(Player player)
    {
        await player.LaunchesAs("Ada");
        Model.Settings.GuestCharJwt = "stale";
        // The token must be stored as well as set, because the restarted game reads its settings
        // afresh.
        Model.Settings.SaveInPreferences();

        await player.Restarts(async player =>
        {
            // The refusal of the old token is still logged, though the player is told nothing.
            player.ExpectsError("SESSION_ENDED");
            await player.IsLoggedIn();
            Assert.Equal("Ada", Model.Players.Own.Name);
            // The new token must be neither missing nor the old one, which shows that a fresh
            // login was stored.
            Assert.DoesNotContain(Model.Settings.GuestCharJwt, new[] { "", "stale" });
            Assert.False(player.CanSee("Session ended"));
        });
    }

    [Journey]
    public async Task A_session_that_keeps_ending_is_retried_once_and_then_reported(Player player)
    {
        var sessionStarts = 0;
        player.ExpectsError("SESSION_ENDED");
        player.Game.CreateGuest("Ada", UnitType.Duzuver);
        Model.Settings.GuestCharJwt = "stale";
        // The hook sees each request's method, and null lets the request pass. The first session
        // start makes the count 1 and is left alone, so only the stale token can fail it. The
        // second makes it 2 and signs in elsewhere, which ends the new session too.
        player.Game.Outage = method =>
        {
            if (method == RequestNames.AccountStartSession && ++sessionStarts > 1)
                player.Game.SignInElsewhere();
            return null;
        };

        await player.Launches();
        await player.Sees("Session ended", picture: "dialog");
        // Exactly two starts: the first try and one retry. A game that kept trying would count
        // further.
        Assert.Equal(2, sessionStarts);
        await player.Tap("OK");
        await LogsInAgain(player);
    }

    [Journey]
    public async Task A_server_in_maintenance_offers_to_retry_or_log_out(Player player)
    {
        await LaunchesInto(player, HttpStatusCode.ServiceUnavailable);
        await player.Sees("Maintenance", picture: "dialog");
        // The outage still stands, so the retry meets the same 503 and the player can then choose
        // to log out.
        await player.Tap("Retry");
        await player.Tap("Log out");
        await LogsInAgain(player);
    }

    [Journey]
    public async Task A_failing_server_shows_the_network_dialog(Player player)
    {
        await LaunchesInto(player, HttpStatusCode.InternalServerError);
        await player.Sees("Connection problem", picture: "dialog");
        await player.Tap("OK");
        await LogsInAgain(player);
    }

    [Journey]
    public async Task A_stalled_request_dims_the_screen_and_then_offers_to_cancel(Player player)
    {
        await player.LaunchesAs();
        player.Game.IsStalled = true;
        // Any request would do here: its answer is held back, and the callback has nothing to
        // handle.
        new GuildGetOverviewRequest().Send(_ => { });
        // Stops a tenth of a second short of the delay, when nothing may show yet. The veil comes
        // next, and Cancel only some time after it.
        await player.Waits(ConnectionOverlay.BecomeVisibleDelay - 0.1f);
        Assert.False(player.CanSee("Connecting…"));
        await player.Sees("Connecting…");
        Assert.False(player.CanSee("Cancel"));
        await player.Sees("Cancel", picture: "stalled");
        await player.Tap("Cancel");
        await player.Picture("loading");

        // The server must answer again first, or the new login would be held back like the request
        // before it.
        player.Game.IsStalled = false;
        await LogsInAgain(player);
    }

    [Journey]
    public async Task A_server_that_fails_during_play_leads_back_to_the_village(Player player)
    {
        await player.ArrivesInVillage();
        foreach (
            var (status, title, answer) in new[]
            {
                (HttpStatusCode.InternalServerError, "Connection problem", "OK"),
                (HttpStatusCode.ServiceUnavailable, "Maintenance", "Retry"),
            }
        )
        {
            await player.Tap("Tavern");
            await player.Sees<TavernScreen>();
            await player.Waits(11);
            player.ExpectsError($"{(int)status}");
            // Set only once the tavern is open, so that the request sent next is the one that
            // fails.
            player.Game.Outage = _ => status;
            new GuildGetOverviewRequest().Send(_ => { });
            await player.Sees(title, picture: title);

            // Cleared before the answer is tapped, because both OK and Retry lead to a new
            // connection, which has to succeed.
            player.Game.Outage = null;
            await player.Tap(answer);
            // The next round begins with a tap in the village, so both the connection and the
            // village must be back.
            await player.WaitsUntil(() => Model.Server.IsConnected && player.CanTap("Adventure"));
        }
    }

    [Journey]
    public async Task A_login_answer_without_a_login_leaves_a_usable_start_screen(Player player)
    {
        await player.Launches();
        await player.Sees(Guest);
        StartScreen.Open(tryAutoLogin: false, showLoggingInOverlay: true);
        // The answer is empty but reports no error, so the game has to notice the missing login by
        // itself. The overlay opened just before must also go, or the guest button could not be
        // tapped afterwards.
        new PostLoginAction(new([], hasError: false), isGuestLogin: true).Execute();
        await player.Sees("Bad Login Response");
        await player.Tap("OK");
        await player.Tap(Guest);
        await player.Sees<CharacterCreatorScreen>();
    }

    /// <summary>
    /// The guest is created before the outage begins, and the outage answers every method with the
    /// given status, so the very first request of the launch fails.
    /// </summary>
    static Task LaunchesInto(Player player, HttpStatusCode status)
    {
        player.ExpectsError($"{(int)status}");
        player.Game.CreateGuest("Ada", UnitType.Duzuver);
        player.Game.Outage = _ => status;
        return player.Launches();
    }

    /// <summary>
    /// Expects a guest named Ada from before. The outage is lifted first: the hook that signs in
    /// elsewhere would otherwise end this session too, as its count is already past one.
    /// </summary>
    static async Task LogsInAgain(Player player)
    {
        player.Game.Outage = null;
        await player.Tap(Guest);
        await player.IsLoggedIn();
        Assert.Equal("Ada", Model.Players.Own.Name);
    }
}
