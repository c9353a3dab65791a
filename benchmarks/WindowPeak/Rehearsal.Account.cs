/*
 * Plays the account's steps in the order in which Walk calls them: saving the character,
 * confirming and logging in, then buying. Each step starts from the screen where the one before it
 * ended, and all share the player, the list of touches and the moment that labels them. Taps are
 * written down by Note as the frames run. Note watches only the pointer and the wheel, so typed
 * text and the opened letter are added to the touches here.
 */
using System.Net;
using System.Text.RegularExpressions;
using Core;
using VH.Controller;
using static VH.Journeys.Targets;

namespace VH.Benchmarks;

/// <summary>The account's part of the first hour: saved from the shop's card, confirmed, logged in to, and paid from.</summary>
sealed partial class Rehearsal
{
    /// <summary>
    /// Saving and logging in both type this address and password, so the two steps must keep using
    /// the same pair.
    /// </summary>
    const string Mail = "newcomer@example.org";
    const string Password = "Secret12";

    // A purchase so soon after the shop opens would be taken for a second tap.
    const float SecondsBeforeBuying = 3;

    static readonly HttpClient Browser = new();

    /// <summary>
    /// Starts in the village and ends with the settings still open, where ConfirmsAndLogsIn finds
    /// its button.
    /// </summary>
    async Task SavesTheCharacterFromTheShop()
    {
        moment = "the shop";
        await GoesTo("Shop");
        await player.Sees<PaymentScreen>();
        await player.Sees(Reading("OK").In(The<DialogScreen>()));
        await player.Waits(SecondsOnAScreen);
        await player.Tap(Reading("OK").In(The<DialogScreen>()));
        moment = "the account's save";
        await player.Sees<SettingsScreen>();
        await player.Waits(1);
        await player.Tap(Reading("Save Character").In(The<SettingsScreen>()));
        var save = await player.Sees<SaveAccountScreen>();
        // Inactive fields are counted too, so a field's number is its place in the screen's
        // hierarchy, shown or not. The password goes into both 1 and 2.
        var fields = save.Object.GetComponentsInChildren<TamselInputField>(includeInactive: true).ToList();
        foreach (var (field, text) in new[] { (0, Mail), (1, Password), (2, Password) })
            await Fills(The<TamselInputField>(input => input == fields[field]), text);
        await player.Waits(1);
        await player.Tap(Reading("Save").In(The<SaveAccountScreen>()));
        await player.Sees(Containing(Mail).In(The<DialogScreen>()));
        await player.Waits(SecondsOnAScreen);
        await player.Tap(Reading("OK").In(The<DialogScreen>()));
        await player.SeesNo<DialogScreen>();
    }

    async Task ConfirmsAndLogsIn()
    {
        moment = "the address's confirmation";
        await player.Waits(1);
        // No finger moves for the letter, so it takes the pointer's last place. It is added before
        // the link is followed, so that its time is the moment to open it.
        var at = Display.ToPixels(Input.PointerPosition);
        touches.Add(new Letter(at.X, at.Y, Time.Unscaled, Moment));
        await FollowsLetter(player.Game.Server.OutboxUrl);
        await player.WaitsUntil(() => player.CanSee(Says("gpa_saved_confirmed_log_in")), seconds: 10);
        await player.Waits(1);
        moment = "the log-in";
        await player.Tap(Reading("Log in").In(The<SettingsScreen>()));
        var credentials = await player.Sees<GPAccountCredentialsScreen>();
        // Numbered as on the save screen, but here the password is field 3.
        var fields = credentials.Object.GetComponentsInChildren<TamselInputField>(includeInactive: true).ToList();
        foreach (var (field, text) in new[] { (0, Mail), (3, Password) })
            await Fills(The<TamselInputField>(input => input == fields[field]), text);
        await player.Waits(1);
        await player.Tap(Reading("Log in").In(The<GPAccountCredentialsScreen>()));
        await player.WaitsUntil(() => !SsoManager.IsLoggedOutOrGuest && Model.Server.IsConnected);
        await player.Waits(SecondsOnAScreen);
        await ReturnsToVillage();
    }

    async Task BuysTheSummonersBundle()
    {
        moment = "the shop as the account";
        await GoesTo("Shop");
        await player.Sees<PaymentScreen>();
        await player.Waits(SecondsBeforeBuying);
        await player.Tap(LocaProvider.Localize("article_summoner_offer_sale20"));
        moment = "the purchase";
        await player.Sees(Named("Price"));
        await player.Waits(1);
        await player.Tap(Named("Price"));
        await player.Sees("Buy for Free");
        await player.Waits(1);
        await player.Tap("Buy for Free");
        await player.Sees("Thank You!");
        // The thanks may show before the tickets are counted in the inventory, and SummonsTen
        // needs enough of them for its largest draw.
        await player.WaitsUntil(() => Model.Inventory.GetResource(ResType.GachaDraw) >= GachaScreen.MaxMultiDraws);
        await player.Waits(1);
        await player.Tap("OK");
        await player.Waits(SecondsOnAScreen);
        await ReturnsToVillage();
    }

    /// <summary>Taps a field, and clears it and types, which the window is told as one touch.</summary>
    async Task Fills(Target field, string text)
    {
        // The tap leaves the pointer on the field, so the position read next is the field's own.
        // The tap itself is noted as a press and a lift, ahead of the typing.
        await player.Tap(field);
        var at = Display.ToPixels(Input.PointerPosition);
        touches.Add(new Typing(at.X, at.Y, Time.Unscaled, Moment, text));
        await player.Press(Key.LeftControl, Key.A);
        await player.Press(Key.Backspace);
        await player.Type(text);
    }

    /// <summary>Opens the link of the newest letter in the outbox, as the player would in a browser.</summary>
    public static async Task FollowsLetter(string outbox)
    {
        // Match gives the first link on the page, so this counts on the newest letter standing on
        // top.
        var letters = await Browser.GetStringAsync(outbox);
        var link = Link().Match(letters);
        if (!link.Success)
            throw new InvalidOperationException("The outbox holds no letter with a link.");
        // An address inside HTML is escaped: "?a=1&amp;b=2" must become "?a=1&b=2" before it is
        // requested. An answer with an error status throws.
        await Browser.GetStringAsync(WebUtility.HtmlDecode(link.Groups[1].Value));
    }

    [GeneratedRegex("<a href=\"([^\"]+)\"")]
    private static partial Regex Link();
}
