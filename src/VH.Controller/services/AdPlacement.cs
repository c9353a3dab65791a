namespace VH.Controller;

/// <summary>The places in the game at which a video is offered, as the advertisement service knows them.</summary>
public static class AdPlacement
{
    public const string AdEnergyBoost = "Ad_Energy_Boost";
    public const string Adkey = "Ad_Key";
    public const string FreeChestBoost = "Free_Chest_Boost";
    public const string DailyAdQuest = "Daily_Ad_Quest";
    public const string AdventureAdChest = "Adventure_Ad_Chest";
    public const string VillageAdOffer = "Village_Ad_Offer";
    public const string VillageEnergy = "Village_Energy";
    public const string VillageVc = "Village_VC";
    public const string Test = "Test";
}

/// <summary>What has just happened to a rewarded video.</summary>
public enum AdState
{
    None = 0,
    Available = 1,
    Unavailable = 2,
    Open = 3,
    CloseRewarded = 4,
    CloseUnrewarded = 5,
    Failed = 6,
    Rewarded = 7,
    Clicked = 8,
}
