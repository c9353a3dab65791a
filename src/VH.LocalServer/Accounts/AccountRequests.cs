namespace VH.LocalServer;

/// <summary>Creating a guest character and signing in as one.</summary>
static class AccountRequests
{
    const int MinPasswordLength = 6;
    const int MaxPasswordLength = 128;

    /// <summary>Avatars from 1 to this are open to everybody; the others come with heroes.</summary>
    const int LastFreeAvatar = 12;

    /// <summary>Frames and backgrounds from 1 to this are open to everybody; the arena's are won.</summary>
    const int LastFreeLook = 3;

    public static object CheckName(Registry registry, Form form) =>
        new AccountCheckNameT { NameExists = registry.IsTaken(ChosenName(form)) };

    public static object Create(Registry registry, Form form)
    {
        var password = form.Text(RequestFields.Password, MaxPasswordLength);
        var avatar = form.Int(RequestFields.Avatar);
        if (password.Length < MinPasswordLength || avatar is < 1 or > LastFreeAvatar)
            throw Refusal.Malformed();

        var character = new Character
        {
            Name = ChosenName(form),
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

    /// <summary>A character chosen before its letters were judged signs in by its name all the same.</summary>
    public static object Login(Registry registry, Form form) =>
        registry.SignIn(
            form.Text(RequestFields.Name) is var name && NameRule.Character.IsShaped(name) ? name : throw NameInvalid(),
            form.Text(RequestFields.Pass, MaxPasswordLength)
        );

    static string ChosenName(Form form) =>
        form.Text(RequestFields.Name) is var name && NameRule.Character.BreachOf(name) is { } breach
            ? throw new Refusal(InvalidName) { NameBreach = breach }
            : name;

    const string InvalidName = "NAME_INVALID";

    static Refusal NameInvalid() => new(InvalidName);
}
