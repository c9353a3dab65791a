using System.Text.RegularExpressions;

namespace VH.LocalServer;

/// <summary>Creating a guest character and signing in as one.</summary>
static partial class AccountRequests
{
    const int MinPasswordLength = 6;
    const int MaxPasswordLength = 128;

    /// <summary>Avatars from 1 to this are open to everybody; the others come with heroes.</summary>
    const int LastFreeAvatar = 12;

    /// <summary>Frames and backgrounds from 1 to this are open to everybody; the arena's are won.</summary>
    const int LastFreeLook = 3;

    public static object CheckName(Registry registry, Form form) =>
        new AccountCheckNameT { NameExists = registry.IsTaken(ValidName(form)) };

    public static object Create(Registry registry, Form form)
    {
        var password = form.Text(RequestFields.Password, MaxPasswordLength);
        var avatar = form.Int(RequestFields.Avatar);
        if (password.Length < MinPasswordLength || avatar is < 1 or > LastFreeAvatar)
            throw Refusal.Malformed();

        var character = new Character
        {
            Name = ValidName(form),
            Avatar = avatar,
            Language = SettingsRequests.LanguageOf(form),
            ProfileOptions =
            [
                .. Enumerable.Range(1, LastFreeAvatar).Select(id => (ProfileOptionType.AVATAR, id)),
                .. Enumerable.Range(1, LastFreeLook).Select(id => (ProfileOptionType.FRAME, id)),
                .. Enumerable.Range(1, LastFreeLook).Select(id => (ProfileOptionType.BACKGROUND, id)),
            ],
        };
        return registry.Enrol(character, password);
    }

    public static object Login(Registry registry, Form form) =>
        registry.SignIn(ValidName(form), form.Text(RequestFields.Pass, MaxPasswordLength));

    static string ValidName(Form form) =>
        form.Text(RequestFields.Name) is var name && Name().IsMatch(name) ? name : throw new Refusal("NAME_INVALID");

    // 3 to 16 characters: words of letters and digits, joined by one blank, hyphen, apostrophe or underscore.
    [GeneratedRegex(@"^(?=.{3,16}\z)[\p{L}\p{Nd}]+([ '_-][\p{L}\p{Nd}]+)*\z")]
    private static partial Regex Name();
}
