namespace VH.LocalServer;

/// <summary>
/// The worlds and all who live in them. Requests take turns, and each is one transaction: it happens whole, or it is
/// refused and changes nothing.
/// </summary>
public sealed class Realm : IDisposable
{
    const int LongestRequestId = 64;

    readonly Lock turn = new();
    readonly ServerOptions options;
    readonly CharacterStore store;
    readonly RecentAnswers recent;

    readonly List<(int Character, object Message)> pushes = [];
    readonly List<Action> afterKept = [];

    /// <summary>Run in a transaction of their own where the request is refused; kept with it otherwise.</summary>
    readonly List<Action> keptAnyway = [];

    internal Realm(ServerOptions options, ServedContent content)
    {
        this.options = options;
        Content = content;
        Dice = options.Seed is { } seed ? new(seed) : new();
        // Both marks are read before either store opens: opening the characters brings them up to this version, and a
        // later book beside them would stop the start only once they were written.
        CharacterStore.RefuseLater(options.DataFolder);
        AccountBook.RefuseLater(options.DataFolder);
        var isBookKept = AccountBook.IsKept(options.DataFolder);
        store = new(options.DataFolder, options.ReportFault, options.BeforeCommit);
        try
        {
            Shared = new(store.Connection, content.Rules);
            var tables = new WorldTables(store.Connection);
            tables.Run(RecentAnswers.Schema);
            recent = new(tables);
            Accounts = new(options, turn, this);
            CloseLetGoGuests(isBookKept);
        }
        catch
        {
            // A book that cannot be opened stops the start, and leaves no store held open behind it.
            store.Dispose();
            throw;
        }
    }

    public ServedContent Content { get; }

    /// <summary>Where the server answers, for the links in the letters that game requests send.</summary>
    internal string Site { get; set; } = "";

    internal string PasswordSalt => options.PasswordSalt;
    internal AccountServer Accounts { get; }
    internal Random Dice { get; }
    internal SharedWorld Shared { get; }

    /// <summary>For the requests that forget a character or tie it to an account.</summary>
    internal Registry RegistryOf(World world) => new(store, world, Content.Rules, Now);

    /// <summary>One is enough, since requests take turns.</summary>
    internal FightSimulator Simulator => field ??= new(Content.Rules);
    internal PushChannel Push { get; } = new();

    /// <summary>Unix seconds.</summary>
    internal long Now => options.Clock.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>The messages that answer a request.</summary>
    public IReadOnlyList<object> Answer(World world, string? bearer, Form form)
    {
        var hashes = new PasswordHashes();
        try
        {
            return hashes.Run(() => InTurn(() => Route(world, bearer, form, hashes)), options.BeforePasswordHashed);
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

    /// <summary>A view that the local video stand-in reports for a character of this world.</summary>
    /// <returns>Whether the character had announced a video, which now counts as watched.</returns>
    internal bool ReportVideoView(World world, int characterId) =>
        InTurn(() =>
        {
            var isReported = false;
            if (store.Lives(world, characterId))
                Receive(world, characterId, visit => isReported = VideoRequests.Watched(visit));
            return isReported;
        });

    public void Dispose()
    {
        lock (turn)
            store.Dispose();
        Accounts.Dispose();
    }

    /// <summary>
    /// Ends the sessions of the characters that these account tokens opened, and hangs up their sockets, which would
    /// otherwise go on telling the game to whoever held the session.
    /// </summary>
    internal void EndPlay(List<byte[]> tokenHashes)
    {
        List<int> ended;
        lock (turn)
            ended = [.. tokenHashes.Select(store.DropToken).OfType<int>()];
        foreach (var character in ended)
            Push.HangUp(character);
    }

    /// <summary>
    /// After the account's password has changed, its characters open only through the account: the password of its own
    /// that a saved guest kept is the old one, and is the account's no more. Their games end too, but for those that the
    /// kept tokens opened.
    /// </summary>
    internal void CloseCharacters(List<AccountCharacter> characters, List<byte[]> keptTokens)
    {
        List<int> ended = [];
        lock (turn)
            foreach (var held in characters)
            {
                var character = store.Load(held.Character);
                character.HasAccountPassword = false;
                store.Save(character);
                if (store.Close(held.Character, keptTokens))
                    ended.Add(held.Character);
            }
        foreach (var character in ended)
            Push.HangUp(character);
    }

    /// <summary>
    /// An account that ends sets its characters free, but a saved guest's password of its own is the account's too, and
    /// opens its character no more.
    /// </summary>
    internal void CloseSavedGuests(List<AccountCharacter> characters)
    {
        lock (turn)
            CloseCharacters([.. characters.Where(held => store.Load(held.Character).HasAccountPassword is true)], []);
    }

    /// <summary>
    /// A version before a deletion closed a saved guest left one that its account deleted open by its password, which is
    /// the account's still and which no account's count holds any more: it is closed as one that its account deletes
    /// now. Beside a book begun at this start, no account has that password, and such a guest plays on as any guest.
    /// </summary>
    void CloseLetGoGuests(bool isBookKept)
    {
        var letGo = store
            .WithAccountPasswords()
            .Where(saved => Accounts.InTurn(() => Accounts.Book.HolderOf(saved.World, saved.Id)) is null)
            .ToList();
        if (letGo.Count == 0)
            return;
        store.InTransaction(() =>
        {
            foreach (var (_, id) in letGo)
            {
                var character = store.Load(id);
                character.HasAccountPassword = false;
                store.Save(character);
                if (isBookKept)
                    store.Close(id, []);
            }
            return 0;
        });
    }

    /// <summary>Whether a character of an account has yet to finish its first session, so that it may go at once.</summary>
    internal bool IsNewcomer(AccountCharacter character) =>
        InTurn(() => !store.Load(character.Character).Tutorial.HasFlag(TutorialFlags.FirstSessionFinished));

    /// <summary>What an account's list shows of a character: its rank and its portrait.</summary>
    internal (int Level, int Avatar) Describe(AccountCharacter held) =>
        InTurn(() =>
        {
            var character = store.Load(held.Character);
            var world = World.All.First(world => world.Id == held.World);
            return (new Visit(this, world, character).AdventureRank, character.Avatar);
        });

    /// <summary>The waits that a refused request read, brought down as it read them.</summary>
    void BoundEnds(World world, int characterId)
    {
        var character = store.Load(characterId);
        if (StoredEnds.Bound(new Visit(this, world, character)))
            store.Save(character);
    }

    /// <summary>
    /// What a request pushes to other clients leaves only once its transaction has been kept. What it changed in the
    /// accounts is kept after its own, and is undone with it.
    /// </summary>
    T InTurn<T>(Func<T> work)
    {
        lock (turn)
        {
            try
            {
                var result = store.InTransaction(work);
                Accounts.Book.KeepHeld();
                foreach (var step in afterKept)
                    store.InTransaction(() =>
                    {
                        step();
                        return 0;
                    });
                foreach (var (character, message) in pushes)
                    Push.Send(character, [message]);
                return result;
            }
            catch (Refusal) when (keptAnyway.Count > 0)
            {
                store.InTransaction(() =>
                {
                    keptAnyway.ForEach(step => step());
                    return 0;
                });
                throw;
            }
            finally
            {
                Accounts.Book.DropHeld();
                afterKept.Clear();
                keptAnyway.Clear();
                pushes.Clear();
            }
        }
    }

    /// <summary>
    /// Runs once the request and what it changed in the accounts have both been kept, in a transaction of its own: what
    /// must not happen without the account waits for it.
    /// </summary>
    internal void AfterKept(Action step) => afterKept.Add(step);

    List<object> Route(World world, string? bearer, Form form, PasswordHashes hashes)
    {
        var registry = new Registry(store, world, Content.Rules, Now)
        {
            Hashes = hashes,
            AccountOf = character => Accounts.HolderOf(world, character),
            PasswordSalt = PasswordSalt,
            Guard = Accounts.Guard,
        };
        if (Routes.Open.TryGetValue(form.Method, out var open))
            return [open(registry, form)];
        if (form.Method == RequestNames.SsoLogin)
            return [AccountLinkRequests.Login(registry, Accounts, world, bearer, form)];
        if (!Routes.SignedIn.TryGetValue(form.Method, out var signedIn))
            throw new Refusal("unknown_request");
        var id = registry.Identify(bearer);
        var requestId = form.Has(RequestFields.RequestId) ? form.Text(RequestFields.RequestId, LongestRequestId) : null;
        if (recent.Find(id, requestId) is { } given)
            return given;
        var answer = Receive(world, id, visit => signedIn(visit, form), hashes);
        // A request that changes an account is answered for good only once the account is kept too: sent again after
        // the account was refused, it is handled afresh instead of being told that it succeeded.
        if (Accounts.Book.IsHeld)
            AfterKept(() => recent.Keep(id, requestId, answer, Now));
        else
            recent.Keep(id, requestId, answer, Now);
        return answer;
    }

    List<object> Receive(World world, int characterId, Action<Visit> handle, PasswordHashes? hashes = null)
    {
        var character = store.Load(characterId);
        var visit = new Visit(this, world, character) { Hashes = hashes ?? new() };
        if (StoredEnds.Bound(visit))
            keptAnyway.Add(() => BoundEnds(world, characterId));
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
