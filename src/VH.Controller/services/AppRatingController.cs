namespace VH.Controller;

/// <summary>Asks for a store review: on phones, of players who have stayed a while, and only once.</summary>
public static class AppRatingController
{
    public const int MinAdventureRankForRating = 3;
    public const int AppRatingLimit = 1;
    public const string PrefKey = "appRatings";

    static int Ratings => Preferences.GetInt(PrefKey);

    public static bool CanOpenRating() =>
        DeviceInfo.IsMobile
        && GameModel.Instance.Players.Own.AdventureRank >= MinAdventureRankForRating
        && Ratings < AppRatingLimit;

    public static void OpenRating()
    {
        IncreaseRatings();
        Log.Info($"increase ratings to {Ratings}, try open native rating");
        PlatformServices.Current.Review.Request();
    }

    public static void IncreaseRatings()
    {
        Preferences.SetInt(PrefKey, Ratings + 1);
        Preferences.Save();
    }
}
