namespace VH.LocalServer;

/// <summary>
/// The last answers given to each character, by the id that the client gave its request. A request that arrives
/// again, because its answer was lost on the way or the network sent it twice, gets the same answer and changes
/// nothing a second time.
/// </summary>
sealed class RecentAnswers
{
    /// <summary>More than a client ever has in flight at once.</summary>
    const int KeptPerCharacter = 32;

    readonly Dictionary<int, Queue<(string RequestId, List<object> Answer)>> answers = [];

    public List<object>? Find(int characterId, string? requestId) =>
        requestId is { Length: > 0 } && answers.TryGetValue(characterId, out var kept)
            ? kept.FirstOrDefault(entry => entry.RequestId == requestId).Answer
            : null;

    public void Keep(int characterId, string? requestId, List<object> answer)
    {
        if (requestId is not { Length: > 0 })
            return;
        if (!answers.TryGetValue(characterId, out var kept))
            answers[characterId] = kept = new();
        if (kept.Count == KeptPerCharacter)
            kept.Dequeue();
        kept.Enqueue((requestId, answer));
    }
}
