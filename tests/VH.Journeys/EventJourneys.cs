namespace VH.Journeys;

public class EventJourneys
{
    [Journey]
    public async Task An_event_s_button_leads_to_its_trader_its_titans_or_the_package_it_shows(Player player)
    {
        await player.ArrivesInVillage(visit => ShopJourneys.Ranks(visit, gold: 0));
        ShopJourneys.SavesAccount();

        await player.Tap(Named("Event anniversary"));
        await player.Sees("Anniversary", picture: "anniversary");
        await player.Tap("To the stall");
        var trader = await player.Sees<TraderScreen>(picture: "event-trader");
        Assert.Equal(
            (TraderType.Event, ShopType.DropsShop),
            (trader.Properties.TraderType, trader.Properties.ShopType)
        );
        await player.SeesNo<EventScreen>();
        await player.Tap(Named("Back"));

        await player.Tap(Named("Event swift_winds"));
        await player.Sees("4x", picture: "swift-winds");
        await player.Tap("Hunt titans");
        var map = await player.Sees<WorldMapScreen>(picture: "titans");
        Assert.Equal(WorldMapScreen.TabTitans, map.Properties.InitialTab);
        await player.SeesNo<EventScreen>();
        await player.Tap(Named("Back"));

        await player.Tap(Named("Event wanderers_offer"));
        await player.Sees("Limit 0/1", picture: "offer");
        Assert.Equal(3, The<ItemSlot>().In(The<EventPopup>()).Visible.Count());
        await player.Resizes(1920, 1080);
        await player.Picture("offer-wide");
        await player.Resizes(540, 960);
        await player.Tap(Named("Event action"));
        await player.Tap("Buy for Free");
        await player.Sees("Thank You!");
        await player.Tap("OK");
        var bought = 0;
        player.Game.Change(visit => bought = visit.Character.Shop.Articles.GetValueOrDefault("starter_offer"));
        Assert.Equal(1, bought);

        await player.Tap(Named("Back"));
        await player.Tap(Named("Event wanderers_offer"));
        await player.Sees("Sold out", picture: "sold-out");
        await player.SeesNo(Named("Event action"));
    }
}
