namespace VH.LocalServer;

/// <summary>
/// One request of one character. Whatever it changes among the resources, pieces, heroes and stages is reported to
/// the client without the handler's help, ahead of the handler's own messages.
/// </summary>
public sealed class Visit : IStaticData
{
    readonly List<object> replies = [];
    Holdings known;

    internal Visit(Realm realm, World world, Character character)
    {
        (Realm, World, Character, Now) = (realm, world, character, realm.Now);
        Wallet = new(this, character, Now);
        known = Holdings.Of(character);
    }

    public Realm Realm { get; }
    public World World { get; }
    public Character Character { get; }
    public Wallet Wallet { get; }

    /// <summary>The password hashes of this request, which are made outside the turn that requests share.</summary>
    internal PasswordHashes Hashes { get; init; } = new();

    /// <summary>Unix seconds.</summary>
    public long Now { get; }
    public Random Dice => Realm.Dice;
    public StaticDataIndex Index => Realm.Content.Rules.Index;
    public StaticData Data => Index.Data;
    public int AdventureRank => this.GetAdventureRankData(Wallet[ResType.AXP], out _, out _);

    /// <summary>Adds messages, such as a <see cref="StageStartT"/>, to the answer.</summary>
    public void Reply(params IEnumerable<object> messages) => replies.AddRange(messages);

    /// <summary>Sends a message to another character's client once this request has gone through.</summary>
    public void Push(int characterId, object message) => Pushes.Add((characterId, message));

    internal List<(int Character, object Message)> Pushes { get; } = [];

    public void Require(FeatureUnlock feature)
    {
        if (!this.IsFeatureUnlocked(feature, AdventureRank))
            throw Refusal.NotUnlocked();
    }

    /// <summary>Reports all holdings, changed or not, for a client that knows nothing yet.</summary>
    internal void ReportEverything() => known = Holdings.Unknown;

    internal List<object> Conclude() => [.. known.ChangesIn(this), .. replies];
}
