namespace VH.Model;

/// <summary>The summon banners and the heroes of the last draw.</summary>
public sealed class Gacha(GameModel root) : AModel<GameModel>(root)
{
    /// <summary>Seconds to wait past a free draw's time, so that the server has surely reached it too.</summary>
    const double FreeDrawMargin = 2;

    int nextRefreshAt;

    public List<GachaBanner> Banners { get; } = [];
    public List<GachaUnitReward> DrawResults { get; } = [];

    public List<GachaBanner> ActiveBanners => Banners.FindAll(IsActive);

    /// <summary>Falls back on the first banner when all have ended; empty only without any.</summary>
    public GachaBanner FirstActiveBanner => Banners.FirstOrDefault(IsActive, Banners.FirstOrDefault());

    public override void ResetModel()
    {
        Banners.Clear();
        DrawResults.Clear();
        nextRefreshAt = 0;
    }

    public bool TryGetBanner(int id, out GachaBanner banner)
    {
        banner = Banners.Find(candidate => candidate.Id == id);
        return banner.IsSet();
    }

    public bool TryGetActiveBanner(int id, out GachaBanner banner)
    {
        banner = Banners.Find(candidate => candidate.Id == id && IsActive(candidate));
        return banner.IsSet();
    }

    public int GetBannerIndex(int bannerId) => Banners.FindIndex(banner => banner.Id == bannerId);

    public void SetNextRefreshAt(int timestamp) => nextRefreshAt = timestamp;

    public bool IsAnyRefreshTimerExpired() =>
        (nextRefreshAt > 0 && nextRefreshAt.IsExpired())
        || Banners.Exists(banner => banner.NextFreeDrawTs > 0 && (banner.NextFreeDrawTs + FreeDrawMargin).IsExpired());

    static bool IsActive(GachaBanner banner) => banner.EndTs == 0 || banner.StartTs.IsCurrentlyActive(banner.EndTs);
}

/// <summary>A hero that a banner can give, with the chance in percent.</summary>
public sealed record GachaUnit(UnitData UnitData, double Chance);
