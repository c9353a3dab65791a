namespace VH.LocalServer;

/// <summary>The developer commands that put the traders and the village's video offer back to a fresh period.</summary>
static class ShopCheats
{
    /// <summary>Everything bought from the traders in their current periods may be bought again.</summary>
    public static void ResetAllMerchants(Visit visit, Form form)
    {
        CheatRequests.RequireDeveloperWorld(visit);
        visit.Character.Shop.Offers.Clear();
        visit.Reply(TraderRequests.Shops(visit));
    }

    public static void ResetCityOffers(Visit visit, Form form)
    {
        CheatRequests.RequireDeveloperWorld(visit);
        visit.Character.Shop.CityOfferWatched = 0;
        visit.Reply(CityOffer.Describe(visit));
    }
}
