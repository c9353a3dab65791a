namespace VH.LocalServer;

/// <summary>
/// The worlds and all who live in them. Requests take turns, and each is one transaction: it happens whole, or it is
/// refused and changes nothing.
/// </summary>
public sealed class Realm : IDisposable
{
    readonly Lock turn = new();
    readonly ServerOptions options;
    readonly CharacterStore store;
    readonly List<(int Character, object Message)> pushes = [];

    internal Realm(ServerOptions options, ServedContent content)
    {
        this.options = options;
        Content = content;
        Dice = options.Seed is { } seed ? new(seed) : new();
        store = new(options.DataFolder);
        Shared = new(store.Connection, content.Rules);
    }

    public ServedContent Content { get; }
    internal Random Dice { get; }
    internal SharedWorld Shared { get; }

    /// <summary>One is enough, since requests take turns.</summary>
    internal FightSimulator Simulator => field ??= new(Content.Rules);
    internal PushChannel Push { get; } = new();

    /// <summary>Unix seconds.</summary>
    internal long Now => options.Clock.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>The messages that answer a request.</summary>
    public IReadOnlyList<object> Answer(World world, string? bearer, Form form)
    {
        try
        {
            return InTurn(() => Route(world, bearer, form));
        }
        catch (Refusal refusal)
        {
            return [refusal.ToMessage()];
        }
        catch (Exception fault)
        {
            options.ReportFault(fault);
            return [new Refusal("server_fault").ToMessage()];
        }
    }

    /// <summary>Changes a character outside any request, and pushes what changed to its client.</summary>
    public void Change(World world, string name, Action<Visit> change)
    {
        var (id, messages) = InTurn(() =>
        {
            var id = store.Find(world, name)?.Id ?? throw new KeyNotFoundException($"{world.Name} has no {name}.");
            return (id, Receive(world, id, change));
        });
        Push.Send(id, messages);
    }

    public void Dispose()
    {
        lock (turn)
            store.Dispose();
    }

    /// <summary>What a request pushes to other clients leaves only once its transaction has been kept.</summary>
    T InTurn<T>(Func<T> work)
    {
        lock (turn)
        {
            try
            {
                var result = store.InTransaction(work);
                foreach (var (character, message) in pushes)
                    Push.Send(character, [message]);
                return result;
            }
            finally
            {
                pushes.Clear();
            }
        }
    }

    List<object> Route(World world, string? bearer, Form form)
    {
        var registry = new Registry(store, world, Content.Rules, Now);
        if (Routes.Open.TryGetValue(form.Method, out var open))
            return [open(registry, form)];
        if (!Routes.SignedIn.TryGetValue(form.Method, out var signedIn))
            throw new Refusal("unknown_request");
        return Receive(world, registry.Identify(bearer), visit => signedIn(visit, form));
    }

    List<object> Receive(World world, int characterId, Action<Visit> handle)
    {
        var character = store.Load(characterId);
        var visit = new Visit(this, world, character);
        visit.Wallet.Regenerate();
        Shared.Open(visit);
        handle(visit);
        Shared.Close(visit);
        var messages = visit.Conclude();
        store.Save(character);
        pushes.AddRange(visit.Pushes);
        return messages;
    }
}
