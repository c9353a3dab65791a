namespace VH.LocalServer;

/// <summary>
/// The password hashes of one request, made outside the turn that requests share. A request that needs one it has not
/// got gives up its turn with <see cref="PasswordWork"/>, and runs again once <see cref="Do"/> has made it.
/// </summary>
sealed class PasswordHashes
{
    /// <summary>A race with another request may ask for a hash more than once, but not without end.</summary>
    public const int MostWork = 8;

    readonly Dictionary<string, byte[]> newHashes = [];
    readonly List<(string Password, byte[] Stored, bool IsMatch)> checks = [];

    /// <exception cref="PasswordWork">The password has yet to be hashed, outside the turn.</exception>
    public bool Matches(string password, byte[] stored) =>
        checks.Find(check => check.Password == password && check.Stored.SequenceEqual(stored))
            is { Stored: not null } done
            ? done.IsMatch
            : throw new PasswordWork(password, stored);

    /// <summary>A new password's salted hash, the same each time that the request runs.</summary>
    /// <exception cref="PasswordWork">The password has yet to be hashed, outside the turn.</exception>
    public byte[] Hash(string password) =>
        newHashes.GetValueOrDefault(password) ?? throw new PasswordWork(password, stored: null);

    /// <summary>The slow part, which takes no turn.</summary>
    public void Do(PasswordWork work)
    {
        if (work.Stored is { } stored)
            checks.Add((work.Password, stored, Secrets.Matches(work.Password, stored)));
        else
            newHashes[work.Password] = Secrets.HashPassword(work.Password);
    }

    /// <summary>Runs the work in turns until it has every hash that it asks for.</summary>
    /// <param name="beforeHashing">Runs just before each hash, outside the turn.</param>
    public T Run<T>(Func<T> inTurn, Action? beforeHashing)
    {
        for (var round = 1; ; round++)
        {
            try
            {
                return inTurn();
            }
            catch (PasswordWork work) when (round < MostWork)
            {
                beforeHashing?.Invoke();
                Do(work);
            }
        }
    }
}
