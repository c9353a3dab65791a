/*
 * Walks a guest from the village to the save form, submits an address that another account has
 * taken, and checks that the refusal comes up in a dialog while the player stays a guest. Mallory
 * has to confirm the address first, or the save would have nothing to refuse.
 */
namespace VH.Journeys;

/// <summary>What a guest types to save the character is refused as an answer, on the save's own card.</summary>
public class GuestSaveJourneys
{
    const string Mail = "ann@example.org";
    const string Password = "Secret12";

    static GameModel Model => GameModel.Instance;

    [Journey]
    public async Task An_address_that_another_account_holds_is_refused_on_the_saves_card_and_the_guest_stays_one(
        Player player
    )
    {
        await player.ArrivesInVillage();
        await AccountTruthJourneys.ConfirmsAsMallory(player, Mail);
        await player.Tap(Named("Avatar"));
        await player.Tap(Says("settings_tab_account"));
        await player.Tap(Says("gpa_save_character").In(The<SettingsScreen>()));
        var save = await player.Sees<SaveAccountScreen>();
        var fields = save.Object.GetComponentsInChildren<TamselInputField>(includeInactive: true).ToList();
        // Fields are picked by position: 0 takes the address, 1 and 2 the same password twice.
        // Inactive inputs count too, so an input added or moved in the form shifts these numbers.
        foreach (var (field, text) in new[] { (0, Mail), (1, Password), (2, Password) })
            await player.Fill(The<TamselInputField>(input => input == fields[field]), text);
        await player.Tap(Says("save_account_save").In(save));

        var card = await player.Sees<DialogScreen>();
        await player.Sees(Says("save_account_title").In(card));
        await player.Sees(Says("error_email_exists").In(card), picture: "address-taken");
        await player.ReadsEveryTextWhole();
        Assert.True(Model.Players.Own.IsGuest);
        await player.Tap(Says("ok").In(card));
        await player.Sees<SaveAccountScreen>();
    }
}
