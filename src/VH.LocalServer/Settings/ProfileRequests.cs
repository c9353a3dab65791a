/*
 * Changes a character's avatar, frame, background and profile text together, checking each value
 * first so that a refusal leaves the whole profile as it was, then replies with the updated
 * character.
 */
namespace VH.LocalServer;

/// <summary>The look and the text of a character's public profile.</summary>
static class ProfileRequests
{
    public const int MaxTextLength = 120;

    /// <summary>Frame and background 0 are what every character starts with.</summary>
    const int Plain = 0;

    public static void SetOptions(Visit visit, Form form)
    {
        var character = visit.Character;
        var avatar = Chosen(character, form, RequestFields.Avatar, ProfileOptionType.AVATAR);
        var frame = Chosen(character, form, RequestFields.Frame, ProfileOptionType.FRAME);
        var background = Chosen(character, form, RequestFields.Background, ProfileOptionType.BACKGROUND);
        var text = form.Text(RequestFields.Text, MaxTextLength);
        // Chosen lets 0 through for any type, but only frame and background have a plain form, so
        // an avatar of 0 is refused here.
        if (avatar == Plain)
            throw Refusal.Malformed();

        (character.Avatar, character.ProfileFrame, character.ProfileBackground, character.ProfileText) = (
            avatar,
            frame,
            background,
            text
        );
        visit.Reply(character.Describe());
    }

    /// <summary>
    /// Ownership is looked up by type and id together, so owning a frame does not unlock an avatar
    /// with the same number.
    /// </summary>
    static int Chosen(Character character, Form form, string key, ProfileOptionType type) =>
        form.Int(key) is var id && (id == Plain || character.ProfileOptions.Contains((type, id)))
            ? id
            : throw new Refusal("profile_option_locked");
}
