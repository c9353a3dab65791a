/*
 * Converts the options of a message once, then splits that list by type and loads the three parts
 * together.
 */
namespace VH.Controller;

/// <summary>Sorts the unlocked profile options into avatars, frames and backgrounds.</summary>
public static class ProfileOptionsResponseHandler
{
    public static void HandleProfileOptionsUpdate(PlayerProfileOptions playerProfile, Message msg)
    {
        if (!msg.TryGetFlatBuffer(out ProfileOptions update))
            return;

        var options = FlatVector.Rows(update.AvailableLength, update.Available, option => new UnlockedOption(
            (int)option.OptionId,
            option.Type
        ));
        // A list shorter than the announced length means that entries were left out; the remaining
        // ones are still loaded.
        if (options.Count < update.AvailableLength)
            Log.Warning("profile option without value");

        playerProfile.LoadOptions(
            Of(ProfileOptionType.AVATAR),
            Of(ProfileOptionType.FRAME),
            Of(ProfileOptionType.BACKGROUND)
        );

        // An option of any other type lands in none of the lists.
        List<UnlockedOption> Of(ProfileOptionType type) => options.FindAll(option => option.Type == type);
    }
}
