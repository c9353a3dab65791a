using Google.FlatBuffers;

namespace VH.LocalServer;

/// <summary>
/// The answers given to each character, by the id that the client gave its request. A request that arrives again,
/// because its answer was lost on the way, the network sent it twice or the server stopped before the client heard
/// back, gets the same answer and changes nothing a second time. They are kept in the characters' database, in the
/// transaction of the request itself, so that a change and the memory of having made it are never parted.
/// </summary>
sealed class RecentAnswers(WorldTables tables)
{
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS answered_requests (
            character INTEGER NOT NULL,
            request_id TEXT NOT NULL,
            answered INTEGER NOT NULL,
            frames BLOB,
            PRIMARY KEY (character, request_id)
        );
        """;

    /// <summary>Far more than a client ever has in flight; older answers keep only their id.</summary>
    const int AnswersKeptPerCharacter = 64;

    /// <summary>How long a request's id is remembered at all; clients give up on a request within minutes.</summary>
    const long IdsKeptSeconds = 7 * 24 * 60 * 60;

    /// <summary>The answer given before; a refusal when only the id is left, so that the request is not paid twice.</summary>
    public List<object>? Find(int characterId, string? requestId)
    {
        if (requestId is not { Length: > 0 })
            return null;
        var found = tables.Rows(
            row => row.IsDBNull(0) ? null : (byte[])row[0],
            "SELECT frames FROM answered_requests WHERE character = $1 AND request_id = $2",
            characterId,
            requestId
        );
        if (found.Count == 0)
            return null;
        if (found[0] is not { } frames)
            throw new Refusal("request_already_answered");

        return
        [
            .. MessageFrames
                .Split(frames)
                .Select(frame => MessageTables.Unpack(frame.Type, new ByteBuffer(frames, frame.Start))),
        ];
    }

    /// <summary>Keeps an answer; it must run inside the request's transaction.</summary>
    public void Keep(int characterId, string? requestId, List<object> answer, long now)
    {
        if (requestId is not { Length: > 0 })
            return;
        tables.Run(
            "INSERT OR REPLACE INTO answered_requests (character, request_id, answered, frames) VALUES ($1, $2, $3, $4)",
            characterId,
            requestId,
            now,
            MessageFrames.Write(answer)
        );
        tables.Run(
            """
            UPDATE answered_requests SET frames = NULL
            WHERE character = $1 AND frames IS NOT NULL AND request_id NOT IN (
                SELECT request_id FROM answered_requests WHERE character = $1 AND frames IS NOT NULL
                ORDER BY rowid DESC LIMIT $2)
            """,
            characterId,
            AnswersKeptPerCharacter
        );
        tables.Run(
            "DELETE FROM answered_requests WHERE character = $1 AND answered < $2",
            characterId,
            now - IdsKeptSeconds
        );
    }
}
