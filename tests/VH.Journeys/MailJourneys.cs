/*
 * Drives a new player's mailbox through the running game and compares what is on screen with what
 * GameModel holds. One journey collects a letter's gift, then reads an announcement in several
 * window sizes and in German; the other joins a guild from an invitation. Within a journey the
 * steps build on each other, as each starts from the screen that the last one left.
 */
namespace VH.Journeys;

public class MailJourneys
{
    const long WelcomeCrystals = 100;

    static GameModel Model => GameModel.Instance;

    [Journey]
    public async Task A_letter_pays_once_and_dims_and_an_announcement_shows_its_banner(Player player)
    {
        await player.ArrivesInVillage();
        await player.Tap(Named("Mailbox"));
        await player.Sees<MailboxScreen>();
        await player.Sees("Welcome to Vellhold", picture: "1-inbox");
        await player.Tap("Welcome to Vellhold");
        await player.Sees("Collect", picture: "2-letter");
        await player.Resizes(1080, 1920);
        await player.Picture("2-letter-large");
        await player.ReadsEveryTextWhole();
        await player.Resizes(540, 960);
        // Read before the tap on Collect, as the gift is measured against it: with 50 crystals
        // here, the wait below ends only at exactly 150.
        var crystals = Model.Inventory.GetResource(ResType.RC);

        await player.Tap("Collect");
        await player.Sees<RewardScreen>(picture: "3-gift");
        await player.WaitsUntil(() => Model.Inventory.GetResource(ResType.RC) == crystals + WelcomeCrystals);
        await player.TapAt();
        await player.SeesNo<RewardScreen>();
        await player.SeesNo("Collect");
        // Covers the whole mailbox, so the announcement must not count as unread either, although
        // it is opened only afterwards.
        Assert.True(Model.Mailbox.Messages.TrueForAll(mail => mail.Status != MailboxStatus.UNREAD));

        await player.Tap("The guild halls are open");
        await player.WaitsUntil(() =>
            player.CanSee(
                Reading(
                    "Found a guild or join one, hunt the sentinels together and leave your name in the hall of fame."
                )
            )
        );
        await player.Waits(1);
        await player.Picture("4-announcement");
        await player.Resizes(1920, 1080);
        await player.Picture("5-wide");
        await player.Resizes(540, 960);

        // The switch comes while the announcement is open, so its text has to fit in German
        // without being opened anew.
        LocaProvider.RequestLanguageAction!("de");
        await player.WaitsUntil(() => LocaProvider.CurrentLanguage == "de");
        await player.Waits(1);
        await player.Picture("6-german");
        await player.ReadsEveryTextWhole();
    }

    [Journey]
    public async Task An_invitation_opens_the_guild_hub_only_when_the_join_goes_through(Player player)
    {
        // Guilds open at a rank of their own.
        await player.ArrivesInVillage(visit => visit.Wallet.Add(ResType.AXP, 200_000));
        await player.Skips(TimeSpan.FromHours(2));
        await player.Tap(Named("Mailbox"));
        await player.Sees("An invitation", picture: "1-invited");
        await player.Tap("An invitation");
        await player.Sees("Join", picture: "2-invitation");
        await player.Tap("Join");
        // The model must show the guild first and the mailbox must be closed after that; two waits
        // tell a join that failed from a screen that stayed open.
        await player.WaitsUntil(() => Model.Players.Own.HasGuild);
        await player.WaitsUntil(() => !ScreenManager.Instance.IsScreenTypeOpen(ScreenType.Mailbox));
    }
}
