using Microsoft.AspNetCore.Http;

namespace VH.LocalServer;

/// <summary>The characters of an account, and the end of an account or of one of its characters.</summary>
static class CharacterCalls
{
    const string ByPassword = "credentials";

    /// <summary>Time to change one's mind about a character who has been played.</summary>
    static readonly long DeletionDelay = (long)TimeSpan.FromDays(7).TotalSeconds;

    public static object List(AccountCall call) => AccountCall.Success(ListOf(call));

    public static object Get(AccountCall call, string id) =>
        AccountCall.Success(new { character = Json(call, Own(call, id)) });

    public static object Sort(AccountCall call)
    {
        var owned = call.Book.CharactersOf(call.Account.Uuid);
        for (var order = 0; order < owned.Count; order++)
            if (owned.Find(character => character.Id == call.Text($"order[{order}]")) is { } character)
                call.Book.SetSort(character.Id, order);
        return AccountCall.Success(ListOf(call));
    }

    /// <summary>
    /// A newcomer goes at once; a character who has been played is kept a while. Once it goes, a saved guest's password
    /// of its own, which is the account's, opens it no more: no account would count the guesses at it.
    /// </summary>
    public static object Delete(AccountCall call, string id, Func<AccountCharacter, bool> isNewcomer)
    {
        var character = Own(call, id);
        Verify(call);
        if (isNewcomer(character))
        {
            call.CloseSavedGuests([character]);
            call.Book.RemoveCharacter(character.Id);
            return AccountCall.Success(code: GPAccountErrorCodes.CODE_CHARACTER_DELETED);
        }
        var deleteAt = character.DeleteAt > 0 ? character.DeleteAt : call.Now + DeletionDelay;
        call.Book.ScheduleDeletion(character.Id, deleteAt);
        return AccountCall.Success(new { character = Json(call, character with { DeleteAt = deleteAt }) });
    }

    /// <summary>The characters go free, but a saved guest's password of its own opens its character no more.</summary>
    public static object DeleteAccount(AccountCall call)
    {
        Verify(call);
        call.CloseSavedGuests(call.Book.CharactersOf(call.Account.Uuid));
        call.Book.Delete(call.Account.Uuid);
        return AccountCall.Success();
    }

    /// <summary>
    /// The password and the address, or a fresh token of one of the account's proven methods: one tied with a proof of
    /// the account, or the one that made it.
    /// </summary>
    static void Verify(AccountCall call)
    {
        var account = call.Account;
        var type = call.Required("verifier_type");
        if (type == ByPassword)
        {
            if (
                account.Mail.Length == 0
                || !call.Text("verifier_email").Equals(account.Mail, StringComparison.OrdinalIgnoreCase)
            )
                throw new AccountRefusal(
                    GPAccountErrorCodes.TAMSEL_ACCOUNT_EMAIL_WRONG,
                    "email_wrong",
                    StatusCodes.Status403Forbidden
                );
            call.CheckPassword(account, "verifier_value");
        }
        else if (!SignOnCalls.IsProvenBy(call, account, "verifier_type", "verifier_value"))
            throw SignOnCalls.InvalidProof();
    }

    static AccountCharacter Own(AccountCall call, string id) =>
        call.Book.CharacterById(id) is { } character && character.Uuid == call.Account.Uuid
            ? character
            : throw new AccountRefusal(
                GPAccountErrorCodes.CHARACTER_UNKNOWN,
                "character_unknown",
                StatusCodes.Status404NotFound
            );

    static object ListOf(AccountCall call)
    {
        var owned = call.Book.CharactersOf(call.Account.Uuid);
        var gone = owned.Where(character => character.DeleteAt is > 0 && character.DeleteAt <= call.Now).ToList();
        call.CloseSavedGuests(gone);
        foreach (var character in gone)
            call.Book.RemoveCharacter(character.Id);
        var left = owned.Where(character => character.DeleteAt is 0 || character.DeleteAt > call.Now).ToList();
        return new
        {
            characters = left.Select(character => Json(call, character)),
            servers = left.Select(character => character.World).Distinct(),
        };
    }

    static object Json(AccountCall call, AccountCharacter character)
    {
        var (level, avatar) = call.Describe(character);
        return new
        {
            id = character.Id,
            name = character.Name,
            server_id = character.World,
            order = character.Sort,
            connected_since = character.ConnectedSince,
            delete_at = character.DeleteAt,
            level,
            avatar,
        };
    }
}
