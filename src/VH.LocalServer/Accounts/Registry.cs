namespace VH.LocalServer;

/// <summary>Who is who in one world: names, passwords and bearer tokens.</summary>
sealed class Registry(CharacterStore store, World world, IStaticData rules, long now)
{
    /// <summary>Stands in the answer where a guest's token would, since the client keeps none for an account.</summary>
    const string AccountSession = "account";

    static readonly long TokenLifetime = (long)TimeSpan.FromDays(30).TotalSeconds;

    /// <summary>Made outside the turn that requests share, which a slow hash would hold up.</summary>
    public PasswordHashes Hashes { get; init; } = new();

    /// <summary>The account that holds a character, if one does.</summary>
    public Func<int, AccountRow?> AccountOf { get; init; } = _ => null;

    /// <summary>What the game's client mixes into a password before it sends it to the account server.</summary>
    public string PasswordSalt { get; init; } = "";

    public LoginGuard Guard { get; init; } = new(TimeProvider.System);

    /// <summary>Whether a character bears the name, or one that reads as it does.</summary>
    public bool IsTaken(string name) => store.IsNameTaken(world, name);

    public LoginT Enrol(Character character, string password)
    {
        if (IsTaken(character.Name))
            throw new Refusal("name_taken", ErrorCode.REGISTER_NAME_ALREADY_EXISTS);
        new Wallet(rules, character, now).FillUp();
        store.Add(world, character, Hashes.Hash(password));
        return Admit(character);
    }

    public LoginT SignIn(string name, string password)
    {
        var (id, hash) = store.Find(world, name)
            ?? throw new Refusal("unknown_character", ErrorCode.LOGIN_USER_NOT_EXISTING);
        var character = store.Load(id);
        var holder = character.HasAccountPassword is false ? null : AccountOf(id);
        var account = holder is { PasswordHash: not null } ? holder.Name : null;
        try
        {
            if (account is not null)
                Guard.CheckOpen(account);
            // Where another door spent the account's count, the password is not checked.
            var checkedAgainst = account is null ? hash : Guard.ToCheck(account, hash);
            if (!Hashes.Matches(password, checkedAgainst))
            {
                if (account is not null)
                    Guard.Failed(account);
                // The game forgets the password that it keeps for the player on a wrong one: a password that was not
                // checked is answered as the lock that kept it from being checked, and the game signs in once it ends.
                if (checkedAgainst != hash)
                    throw new Refusal(LoginGuard.LockedMessage);
                throw new Refusal("wrong_password", ErrorCode.LOGIN_PASSWORD_INCORRECT);
            }
        }
        catch (AccountRefusal locked)
        {
            // Not told as a wrong password, for the same reason.
            throw new Refusal(locked.Message);
        }
        if (holder is { PasswordHash: not null } && IsAccountsOwn(character, holder, password))
            Guard.Succeeded(holder.Name);
        return Admit(character);
    }

    /// <summary>
    /// Whether the right password of a character whose sign-in is a door of its account's count is the account's, so
    /// that it gives the account's tries back. Only a saved guest plays with the account's password, so that a wrong
    /// guess at it counts towards that account's lock as one at its login does. Any other character that an account
    /// holds, one tied with a password of its own or one whose password a new one of the account closed, is signed in
    /// as a guest is: its password tells nothing of the account's, so guesses at it lock nothing of the account, and its
    /// right one, which whoever tied it may have chosen, gives the account's count nothing back. A character that an
    /// account held before characters were marked so is a door, as every character that an account held was one then,
    /// for it may be a saved guest: its right password is told by the account's own, as the client would send it, and
    /// marked for good.
    /// </summary>
    bool IsAccountsOwn(Character character, AccountRow holder, string password)
    {
        if (character.HasAccountPassword is null && holder.PasswordHash is { } stored)
        {
            character.HasAccountPassword = Hashes.Matches(Secrets.AsClientSends(password, PasswordSalt), stored);
            store.Save(character);
        }
        return character.HasAccountPassword is true;
    }

    /// <summary>The id of the bearer's character. A stale token asks the client to sign in again.</summary>
    public int Identify(string? bearer) =>
        string.IsNullOrEmpty(bearer)
            ? throw new Refusal("not_signed_in", ErrorCode.INVALID_METHOD_OR_AUTHENTICATION)
            : store.FindByToken(world, Secrets.HashToken(bearer), now, TokenLifetime)
                ?? throw new Refusal("", ErrorCode.SESSION_ENDED);

    /// <summary>An account's character is played with the account's own token, which it cannot have twice.</summary>
    public LoginT AdmitAccount(int characterId, string accessToken, long expires, long lifetime)
    {
        var hash = Secrets.HashToken(accessToken);
        store.DropToken(hash);
        store.SetToken(characterId, hash, expires, lifetime);
        return new() { Jwt = AccountSession, Name = Uri.EscapeDataString(store.Load(characterId).Name) };
    }

    public void Forget(int characterId) => store.Delete(characterId);

    /// <summary>A saved guest plays on with a password of its own, the one that it gave its account.</summary>
    public void GiveAccountPassword(int characterId, byte[] passwordHash)
    {
        store.SetPassword(characterId, passwordHash);
        var character = store.Load(characterId);
        character.HasAccountPassword = true;
        store.Save(character);
    }

    /// <summary>Gives out a new token, which ends the one before it.</summary>
    LoginT Admit(Character character)
    {
        var token = Secrets.NewToken();
        store.SetToken(character.Id, Secrets.HashToken(token), now + TokenLifetime, TokenLifetime);
        return new() { Jwt = token, Name = Uri.EscapeDataString(character.Name) };
    }
}
