namespace VH.LocalServer;

/// <summary>The game's side of the cross-game account: playing its characters, and tying a guest to it.</summary>
static class AccountLinkRequests
{
    const int MaxField = 256;

    /// <summary>Opens an account's character with the account's token, which the account server must know.</summary>
    public static object Login(Registry registry, AccountServer accounts, World world, string? bearer, Form form) =>
        accounts.InTurn(() =>
        {
            var (uuid, session) = SessionOf(accounts, bearer, form);
            var held = accounts.Book.CharacterById(form.Text(RequestFields.SsoCharacterId, MaxField));
            if (held is null || held.Uuid != uuid || held.World != world.Id || IsGone(held, accounts.Now))
                throw new Refusal("unknown_character", ErrorCode.LOGIN_USER_NOT_EXISTING);
            var expires = accounts.Now + AccountBook.PlayLifetime;
            accounts.Book.AddPlay(Secrets.HashToken(bearer!), uuid, session, expires, accounts.Now);
            return registry.AdmitAccount(held.Character, bearer!, expires, AccountBook.PlayLifetime);
        });

    /// <summary>The crystals that the save reminder and the settings promise for tying a guest to an account.</summary>
    const long ConnectReward = 50;

    /// <summary>Ties the guest being played to the account whose token it names. A character has one account.</summary>
    public static void AddCharacter(Visit visit, Form form)
    {
        var accounts = visit.Realm.Accounts;
        var token = form.Text(RequestFields.Token, MaxField);
        accounts.InTurn(() =>
        {
            var uuid = HolderOf(accounts, token, form);
            if (accounts.Book.HolderOf(visit.World.Id, visit.Character.Id) is { } held)
                return held.Uuid == uuid ? 0 : throw new Refusal("sso_multiaccount", ErrorCode.LOGIN_SSO_MULIACCOUNT);
            Tie(visit, accounts.Book, uuid);
            return 1;
        });
        visit.Reply(visit.Wallet.Statement([]));
    }

    /// <summary>
    /// Makes the character the account's newest, and pays the reward for it the first time that the character is
    /// tied to any account. It keeps its password of its own, which is no account's: a guest's save gives it the
    /// account's afterwards.
    /// </summary>
    public static void Tie(Visit visit, AccountBook book, string uuid)
    {
        visit.Character.HasAccountPassword = false;
        book.AddCharacter(
            new(
                Guid.NewGuid().ToString(),
                uuid,
                visit.World.Id,
                visit.Character.Id,
                visit.Character.Name,
                book.CharactersOf(uuid).Count,
                visit.Now,
                0
            )
        );
        if (visit.Character.IsAccountRewardPaid)
            return;
        visit.Character.IsAccountRewardPaid = true;
        visit.Wallet.Add(ResType.RC, ConnectReward);
    }

    /// <summary>Only a guest deletes itself here; an account's character is deleted through the account, which asks for proof.</summary>
    public static void Delete(Visit visit, Form form)
    {
        var accounts = visit.Realm.Accounts;
        if (accounts.InTurn(() => accounts.Book.HolderOf(visit.World.Id, visit.Character.Id)) is not null)
            throw new Refusal("sso_required", ErrorCode.LOGIN_SSO_REQUIRED);
        visit.Realm.RegistryOf(visit.World).Forget(visit.Character.Id);
        visit.Reply(new ResourceUpdateT());
    }

    /// <summary>The session tells a guest from a character that an account holds.</summary>
    public static CharacterDataT Describe(Visit visit)
    {
        var data = visit.Character.Describe();
        var accounts = visit.Realm.Accounts;
        data.IsGuest = accounts.InTurn(() => accounts.Book.HolderOf(visit.World.Id, visit.Character.Id)) is null;
        return data;
    }

    static string HolderOf(AccountServer accounts, string? token, Form form) => SessionOf(accounts, token, form).Uuid;

    static (string Uuid, string Session) SessionOf(AccountServer accounts, string? token, Form form)
    {
        var holder = string.IsNullOrEmpty(token)
            ? null
            : accounts.Book.Holder(Secrets.HashToken(token), AccountBook.Access, accounts.Now);
        return holder is { } session && session.Uuid == form.Text(RequestFields.Uuid, MaxField)
            ? session
            : throw new Refusal("sso_expired_token", ErrorCode.LOGIN_SSO_EXPIRED_TOKEN);
    }

    static bool IsGone(AccountCharacter character, long now) => character.DeleteAt > 0 && character.DeleteAt <= now;
}
