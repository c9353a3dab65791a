namespace VH.LocalServer;

/// <summary>
/// Rewarded videos. A video is announced first; once it is watched, or skipped, the next poll grants its reward and
/// confirms it.
/// </summary>
static class VideoRequests
{
    public static void Start(Visit visit, Form form)
    {
        var video = new StartedVideo(form.Choice<VideoFeatureId>(RequestFields.FeatureId), form.Int(RequestFields.Id));
        if (!IsOnOffer(visit, video))
            throw new Refusal("video_not_available");
        visit.Character.Shop.Video = video;
    }

    /// <summary>Without a video service on this machine, every player may skip an announced video.</summary>
    public static void Skip(Visit visit, Form form)
    {
        var ledger = visit.Character.Shop;
        var video = new StartedVideo(form.Choice<VideoFeatureId>(RequestFields.FeatureId), form.Int(RequestFields.Id));
        if (ledger.Video != video)
            throw new Refusal("no_skip_available");
        ledger.Video = video with { Watched = true };
    }

    /// <summary>The local stand-in has shown its card in place of the announced video.</summary>
    public static bool Watched(Visit visit)
    {
        var ledger = visit.Character.Shop;
        if (ledger.Video is not { } video)
            return false;
        ledger.Video = video with { Watched = true };
        return true;
    }

    /// <summary>The offers may have moved on since the video began; then it is forgotten, and nothing is granted.</summary>
    public static void Confirm(Visit visit)
    {
        var ledger = visit.Character.Shop;
        if (ledger.Video is not { Watched: true } video)
            return;
        ledger.Video = null;
        if (!IsOnOffer(visit, video with { Watched = false }))
            return;

        var loot = new Loot(visit);
        if (video.Feature == VideoFeatureId.SHOP_CHEST)
        {
            var offer = Stock.Find(video.Id);
            TraderRequests.Take(visit, offer, 1);
            offer.Grant(loot);
        }
        else if (video.Feature == VideoFeatureId.CITY_OFFER)
            CityOffer.Grant(visit, loot);
        visit.CountVideo(video);
        visit.Reply(new VideoConfirmT { FeatureId = video.Feature, Rewards = loot.ToMessage() });
        visit.Reply(loot.Chests);
        visit.Reply(TraderRequests.Shops(visit));
    }

    static bool IsOnOffer(Visit visit, StartedVideo video) =>
        video.Feature switch
        {
            VideoFeatureId.SHOP_CHEST => Stock.All.FirstOrDefault(offer => offer.Id == video.Id) is { } offer
                && offer.Special == SpecialCost.VIDEO
                && offer.Stock > visit.Character.Shop.BoughtOf(offer, Stock.EndOf(offer.Shop, visit.Now)),
            VideoFeatureId.CITY_OFFER => CityOffer.IsOpen(visit, video.Id),
            VideoFeatureId.QUEST => visit.AsksForVideo(video.Id),
            _ => false,
        };
}
