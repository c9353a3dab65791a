/*
 * Shows how far a hero is from the next level and lets the player buy it with coins and scrolls.
 * ShowLevelUp fills the texts and the two bars from the hero's XP, the costs and the inventory. A
 * click hands the costs, a way to create the request and CelebrateLevel to Buy.
 */
namespace VH.View;

public sealed partial class TavernHeroStatsPanel
{
    public TamselButton LevelUpButton { get; private set; } = null!;

    public void OnLevelUpClicked()
    {
        // Read once, so that the price given to Buy and the amounts in the request agree.
        var costs = unitData.LevelUpCosts;
        if (canImprove)
            Buy(
                costs,
                () => new TavernLevelUpRequest(unitData.ID, costs.GetRes(ResType.VC), costs.GetRes(ResType.FreeXP)),
                CelebrateLevel
            );
    }

    static long Owned(ResType type) => GameModel.Instance.Inventory.GetResource(type);

    void ShowLevelUp(int cap)
    {
        if (!Rules.TryGetLevelUpCost(unitData.Level, out var levelEnd, out _))
            Log.Error($"levelup data missing for level {unitData.Level}");
        var levelStart = Rules.GetLevelStartXP(unitData.Level);
        // XP is a running total, so the level's start is taken off both numbers: 1300 XP in a
        // level from 1000 to 1500 reads 300/500.
        var (gained, span) = (unitData.XP - levelStart, levelEnd - levelStart);
        var scrolls = unitData.LevelUpCosts.GetRes(ResType.FreeXP);

        ShowLevel(unitData.Level, cap);
        xpText.Text = $"{gained.Abbreviate()}/{span.Abbreviate()}";
        (coinsText.Text, scrollsText.Text) = (OwnedOfCost(ResType.VC), OwnedOfCost(ResType.FreeXP));
        // Set before the scrolls' bar, which copies this fill when the player has too few.
        fillXPImg.FillAmount = Maths.Progress(gained, span);

        // Scrolls buy a whole level or nothing, and so their bar is full or adds nothing.
        fillScrollsImg.FillAmount =
            scrolls < 1 ? 0
            : Owned(ResType.FreeXP) >= scrolls ? 1
            : fillXPImg.FillAmount;
        levelUpGlint.Enabled = unitData.LevelUpCosts.CanAfford;
    }

    void ShowLevel(int level, int cap) => levelText.Text = $"{level.ToNumberString()}/{cap.ToNumberString()}";

    string OwnedOfCost(ResType type)
    {
        // Owning exactly the cost counts as enough: 50/50 is marked positive, 49/50 negative.
        var (owned, cost) = (Owned(type), unitData.LevelUpCosts.GetRes(type));
        return $"{(owned < cost ? owned.Abbreviate().MakeNegative() : owned.Abbreviate().MakePositive())}/{cost.Abbreviate()}";
    }

    void CelebrateLevel()
    {
        upgradeVfx.SetActive(false);
        levelUpVfx.PlayVfx();
        SoundPlayer.LoadAndPlay(Sounds.LevelUp);
        // Below the cap everything is redrawn at once. At the cap only the level text changes now,
        // to 40/40 for a cap of 40, and the rest follows after the celebration.
        if (unitData.Level < LevelCap)
        {
            UpdateData(updateLayout: true);
            return;
        }

        ShowLevel(LevelCap, LevelCap);
        UpdateDataDelayed(Celebration);
    }
}
