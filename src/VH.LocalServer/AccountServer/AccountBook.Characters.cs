/*
 * Stores which account holds which character, one row of account_characters for each. Rows are
 * looked up by account, by row id, or by world and character number, and are changed or removed by
 * row id. Deleting an account removes its rows too.
 */
using Microsoft.Data.Sqlite;

namespace VH.LocalServer;

/// <summary>A character that an account holds: its world and its id in that world.</summary>
sealed record AccountCharacter(
    string Id,
    string Uuid,
    int World,
    int Character,
    string Name,
    int Sort,
    long ConnectedSince,
    long DeleteAt
);

// Which characters of which worlds belong to which account.
sealed partial class AccountBook
{
    /// <summary>
    /// The order is a contract: AddCharacter binds $1 to $8 in it, and ReadCharacter reads columns
    /// 0 to 7 by position. A new column must be added to all three.
    /// </summary>
    const string CharacterColumns = "id, uuid, world, character, name, sort, connected_since, delete_at";

    /// <summary>
    /// Rows with equal sort values are ordered by id, which keeps the list stable between calls.
    /// </summary>
    public List<AccountCharacter> CharactersOf(string uuid) =>
        Rows(
            $"SELECT {CharacterColumns} FROM account_characters WHERE uuid = $1 ORDER BY sort, id",
            ReadCharacter,
            uuid
        );

    public AccountCharacter? CharacterById(string id) =>
        Rows($"SELECT {CharacterColumns} FROM account_characters WHERE id = $1", ReadCharacter, id).FirstOrDefault();

    public AccountCharacter? HolderOf(int world, int character) =>
        Rows(
                $"SELECT {CharacterColumns} FROM account_characters WHERE world = $1 AND character = $2",
                ReadCharacter,
                world,
                character
            )
            .FirstOrDefault();

    public void AddCharacter(AccountCharacter character) =>
        Run(
            $"INSERT INTO account_characters ({CharacterColumns}) VALUES ($1, $2, $3, $4, $5, $6, $7, $8)",
            character.Id,
            character.Uuid,
            character.World,
            character.Character,
            character.Name,
            character.Sort,
            character.ConnectedSince,
            character.DeleteAt
        );

    public void SetSort(string id, int sort) => Run("UPDATE account_characters SET sort = $2 WHERE id = $1", id, sort);

    /// <summary>
    /// Only records the time: the row is still returned by the lookups until RemoveCharacter or the
    /// account's deletion takes it.
    /// </summary>
    public void ScheduleDeletion(string id, long deleteAt) =>
        Run("UPDATE account_characters SET delete_at = $2 WHERE id = $1", id, deleteAt);

    public void RemoveCharacter(string id) => Run("DELETE FROM account_characters WHERE id = $1", id);

    /// <summary>
    /// Reads by position without null checks, so a NULL in one of these columns throws.
    /// </summary>
    static AccountCharacter ReadCharacter(SqliteDataReader row) =>
        new(
            row.GetString(0),
            row.GetString(1),
            row.GetInt32(2),
            row.GetInt32(3),
            row.GetString(4),
            row.GetInt32(5),
            row.GetInt64(6),
            row.GetInt64(7)
        );
}
