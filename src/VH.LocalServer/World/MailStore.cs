/*
 * Keeps mails and their statuses in two tables that are written separately: Send stores a mail,
 * SetStatus stores how far a player has got with it. Nothing in the schema ties the two together,
 * so a status can exist for an id that has no row in mails, and a mail without a status row reads
 * as unread. A mail's rewards travel as one text column, packed by Send and unpacked by Rewards
 * when Of reads the rows, so both ends must change together.
 */
using Microsoft.Data.Sqlite;

namespace VH.LocalServer;

/// <summary>
/// Each player's mail, and how far each player has dealt with every mail and announcement they were shown. Mails
/// that stand for something kept elsewhere, such as a guild's invitation, keep only their status here.
/// </summary>
sealed class MailStore(WorldTables tables)
{
    /// <summary>
    /// Ids are unique per player, not per world, so one id can go to several players. The
    /// announcement flag is part of the status key, which keeps mail 5 and announcement 5 apart.
    /// </summary>
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS mails (
            world INTEGER NOT NULL,
            player INTEGER NOT NULL,
            id INTEGER NOT NULL,
            type INTEGER NOT NULL,
            headline TEXT NOT NULL,
            content TEXT NOT NULL,
            rewards TEXT NOT NULL,
            created INTEGER NOT NULL,
            PRIMARY KEY (world, player, id)
        );
        CREATE TABLE IF NOT EXISTS mail_status (
            world INTEGER NOT NULL,
            player INTEGER NOT NULL,
            announcement INTEGER NOT NULL,
            id INTEGER NOT NULL,
            status INTEGER NOT NULL,
            PRIMARY KEY (world, player, announcement, id)
        );
        """;

    public bool HasAny(World world, int player) =>
        tables.Run("SELECT 1 FROM mails WHERE world = $1 AND player = $2", world.Id, player) is not null;

    /// <summary>
    /// A plain INSERT: a second mail with the same id for the same player breaks the primary key
    /// and fails instead of overwriting. Rewards of type 3, amount 50 and type 7, amount 1 are
    /// stored as "3:50,7:1".
    /// </summary>
    public void Send(World world, int player, StoredMail mail) =>
        tables.Run(
            "INSERT INTO mails (world, player, id, type, headline, content, rewards, created) VALUES ($1, $2, $3, $4, $5, $6, $7, $8)",
            world.Id,
            player,
            mail.Id,
            (int)mail.Type,
            mail.Headline,
            mail.Content,
            string.Join(',', mail.Rewards.Select(reward => $"{(int)reward.Type}:{reward.Amount}")),
            mail.Created
        );

    /// <summary>
    /// Newest first, with the higher id first among mails created at the same time.
    /// </summary>
    public List<StoredMail> Of(World world, int player) =>
        tables.Rows(
            Read,
            "SELECT id, type, headline, content, rewards, created FROM mails WHERE world = $1 AND player = $2 ORDER BY created DESC, id DESC",
            world.Id,
            player
        );

    /// <summary>A mail that was never opened is unread.</summary>
    public MailboxStatus StatusOf(World world, int player, bool announcement, int id) =>
        (MailboxStatus)(
            (long?)
                tables.Run(
                    "SELECT status FROM mail_status WHERE world = $1 AND player = $2 AND announcement = $3 AND id = $4",
                    world.Id,
                    player,
                    announcement ? 1 : 0,
                    id
                )
            ?? (long)MailboxStatus.UNREAD
        );

    /// <summary>
    /// Replaces any earlier status without comparing them, so the last call wins.
    /// </summary>
    public void SetStatus(World world, int player, bool announcement, int id, MailboxStatus status) =>
        tables.Run(
            "INSERT OR REPLACE INTO mail_status (world, player, announcement, id, status) VALUES ($1, $2, $3, $4, $5)",
            world.Id,
            player,
            announcement ? 1 : 0,
            id,
            (int)status
        );

    /// <summary>
    /// Reads by position, so the order must match the column list in Of.
    /// </summary>
    static StoredMail Read(SqliteDataReader row) =>
        new(
            row.GetInt32(0),
            (MailboxType)row.GetInt32(1),
            row.GetString(2),
            row.GetString(3),
            Rewards(row.GetString(4)),
            row.GetInt64(5)
        );

    /// <summary>
    /// Splitting an empty text still yields one empty piece, which int.Parse would reject, hence
    /// the length check. Types are stored as numbers, so renumbering ResType would change what
    /// stored mails grant.
    /// </summary>
    static List<(ResType Type, long Amount)> Rewards(string text) =>
        text.Length == 0
            ? []
            :
            [
                .. text.Split(',')
                    .Select(pair => pair.Split(':'))
                    .Select(pair => ((ResType)int.Parse(pair[0]), long.Parse(pair[1]))),
            ];
}

/// <summary>A mail as it is kept: its texts as they go out, escaped or keyed.</summary>
sealed record StoredMail(
    int Id,
    MailboxType Type,
    string Headline,
    string Content,
    List<(ResType Type, long Amount)> Rewards,
    long Created
);
