/*
 * Keeps the panel in step with one hero and runs its purchases. Setup writes stars, power and
 * stats, and ShowSection picks the offer: level up below the cap, otherwise an upgrade or the
 * notice that the maximum is reached. Buy locks the panel through canImprove, sends the request,
 * and refreshes the hero when the answer arrives. On success the new layout waits for the
 * celebration, which must end in UpdateDataDelayed, because only ShowSection lifts the lock.
 */
namespace VH.View;

/// <summary>A hero's stars, power and main stats, over the one way in which the hero can grow next.</summary>
public sealed partial class TavernHeroStatsPanel : Component
{
    /// <summary>How long an improvement is celebrated before the panel moves on to the next section.</summary>
    const float Celebration = 1;
    const float ResizeDuration = 0.3f;

    static readonly StatType[] MainStats = [StatType.STAT_HP, StatType.STAT_ATK, StatType.STAT_DEF, StatType.STAT_AGI];

    readonly TavernScreen tavern;
    readonly StarBar starBar;
    UnitData unitData = new();

    /// <summary>False from a request until the panel is laid out again, so that one click buys one improvement.</summary>
    bool canImprove;

    static StaticDataModel Rules => GameModel.Instance.StaticData;

    /// <summary>
    /// True when the upgrade count is one above the ascension and the rules know no further
    /// ascension. For example, Ascension 5 with Upgrade 6 is the maximum if there is no ascension
    /// row 6.
    /// </summary>
    bool IsMaxReached =>
        unitData.Upgrade == unitData.Ascension + 1 && !Rules.TryGetAscensionData(unitData.Upgrade, out _);

    int LevelCap
    {
        get
        {
            unitData.GetUpgradeData(Rules, out var cap);
            return cap;
        }
    }

    /// <summary>
    /// With updateLayout false the numbers change, but the visible offer, the panel's height and
    /// canImprove stay as they are.
    /// </summary>
    public void Setup(UnitData data, bool animated, bool updateLayout)
    {
        // UpdateData passes animated as false, so a refresh does not cut running effects short.
        if (animated)
            HideEffects();
        unitData = data;
        starBar.SetUnitStars(
            data,
            animated,
            delay: 0,
            ascendable: Rules.TryGetAscensionData(data.Ascension + 1, out _),
            showBlinkingStars: true
        );
        powerText.Text = data.Power.Abbreviate();
        // GetStat is given no hero and reads what TavernHelper last prepared, so this call has to
        // come before the loop.
        TavernHelper.InitEquippedUnit(data);
        foreach (var (stat, text) in MainStats.Zip(statTexts))
            text.Text = TavernHelper.GetStat(TavernHelper.UnitIndexBase, stat).Abbreviate();
        if (updateLayout)
            ShowSection();
    }

    public void UpdateData(bool updateLayout)
    {
        // If the player has no unit with this id, the panel keeps the data it shows. The equipment
        // is refreshed either way.
        if (GameModel.Instance.Players.Own.GetUnit(unitData.ID) is { } current)
            Setup(current, animated: false, updateLayout);
        tavern.UpdateEquipment();
    }

    /// <summary>
    /// The tween is tied to this panel, and the check skips the update if the panel was closed or
    /// disabled during the delay.
    /// </summary>
    public void UpdateDataDelayed(float delay) =>
        Tween
            .Delay(delay, () =>
            {
                if (IsActiveAndEnabled)
                    UpdateData(updateLayout: true);
            })
            .For(this);

    public void OnStatsInfoClicked() => tavern.ShowStatsInfo();

    protected override void OnDisabled() => HideEffects();

    void ShowSection()
    {
        var cap = LevelCap;
        // A hero at the cap is not below it: level 20 of 20 leads to an upgrade or to the maximum
        // notice, level 19 to the level-up offer.
        var isBelowCap = unitData.Level < cap;
        levelUpContainer.SetActive(isBelowCap);
        upgradeContainer.SetActive(!isBelowCap && !IsMaxReached);
        maxReachedContainer.SetActive(!isBelowCap && IsMaxReached);
        if (isBelowCap)
            ShowLevelUp(cap);
        else if (!IsMaxReached)
            ShowUpgrade(cap);
        Resize(
            IsMaxReached ? MaxHeights
            : isBelowCap ? LevelUpHeights
            : UpgradeHeights
        );
        canImprove = true;
    }

    void Resize((float Panel, float Stats) heights)
    {
        foreach (
            var (part, height) in (ReadOnlySpan<(SceneObject, float)>)
                [(Object, heights.Panel), (statsHolder, heights.Stats)]
        )
        {
            // Stops a resize still under way, so that two tweens do not pull the same height in
            // different directions.
            part.KillTweens();
            Tween.To(() => part.Height, value => part.SetHeight(value), height, ResizeDuration).For(part);
        }
    }

    /// <summary>Sends an improvement if it can be paid, and otherwise shows where to get what is missing.</summary>
    void Buy(Costs costs, Func<ARequest> request, Action celebrate)
    {
        // Without enough resources no request is built, and canImprove stays true so that the
        // player can try again.
        if (!costs.CanAfford)
        {
            ScreenType.GetResource.Open(new GetResourceScreenProps(costs));
            return;
        }

        // Remembered because the panel may show another hero by the time the answer arrives.
        var buyer = unitData.ID;
        canImprove = false;
        request()
            .Send(
                tavern.OnAnswer(response =>
                {
                    // An error or a change of hero counts as not succeeded: the layout is then
                    // refreshed at once, which also unlocks the buttons, and nothing is
                    // celebrated.
                    var succeeded = !response.HasError && buyer == unitData.ID;
                    UpdateData(updateLayout: !succeeded);
                    if (succeeded)
                        celebrate();
                })
            );
    }

    void HideEffects()
    {
        levelUpVfx.SetActive(false);
        upgradeVfx.SetActive(false);
        starVfx.SetActive(false);
    }
}
