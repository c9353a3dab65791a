/*
 * Holds one status bar for each place in the hero team, built once and reused for whichever heroes
 * take part. SetupHeroUI decides which bars are shown and fills their portraits; the other methods
 * then refresh gauges, statuses or the active mark. A bar's position in the array is also the
 * hero's unit index, because heroes come first in the fight's numbering.
 */
namespace VH.View;

/// <summary>The row of the heroes' cards and gauges.</summary>
public sealed class FightHeroesBar : Component
{
    readonly UnitStatusBar[] heroStatusBar = [.. Enumerable.Range(0, Fight.UnitsPerTeam).Select(CreateBar)];

    public FightHeroesBar() => Object.Stretch().Add(Row(gap: Space.M, heroStatusBar).Anchor(Anchors.Bottom, 0, 18));

    public IReadOnlyList<UnitStatusBar> StatusBars => heroStatusBar;

    public UnitStatusBar? GetStatusBar(int unitIndex) => heroStatusBar.ElementAtOrDefault(unitIndex);

    /// <summary>
    /// Bars beyond the number of heroes are hidden and keep their old contents. The caller owns the
    /// loader and has to finish it, as UpdateHeroUI does.
    /// </summary>
    public void SetupHeroUI(MultiAssetLoader loader, List<Fighter> heroes)
    {
        foreach (var (index, bar) in heroStatusBar.Index())
        {
            bar.SetActive(index < heroes.Count);
            if (index >= heroes.Count)
                continue;
            bar.Portrait?.SetCanShowAlignedLevel(false);
            bar.Portrait?.Setup(loader, heroes[index].Unit);
        }
    }

    /// <summary>Shows the heroes as the model has them, after one was replaced.</summary>
    public void UpdateHeroUI(List<Fighter> heroes, bool updateAtb, bool updateHealth, bool updateStatusEffects)
    {
        // The setup comes before the gauges because it activates the bars, and a gauge starts its
        // animation only on an active bar. Zip then stops at the shorter list, which leaves out
        // bars without a hero.
        var loader = new MultiAssetLoader(null);
        SetupHeroUI(loader, heroes);
        loader.FinishSetup();
        foreach (var (bar, hero) in heroStatusBar.Zip(heroes))
        {
            if (updateAtb)
                bar.ChangeAtbAnimated(UnitStatusBar.AtbShare(hero.InitialAtbTimer));
            if (updateHealth)
                bar.ChangeHealthAnimated(UnitStatusBar.HealthShare(hero.Health, hero.MaxHealth));
            if (updateStatusEffects)
                bar.StatusEffects.UpdateEffects(hero.StatusEffects);
        }
    }

    public void UpdateAtbBars()
    {
        for (var index = 0; index < heroStatusBar.Length; index++)
            if (heroStatusBar[index].Object.ActiveSelf)
                heroStatusBar[index].AtbAmount = FightWrapper.Instance.UnitGetAtbTimer(index);
    }

    /// <param name="heroIndex">The hero whose turn it is, or -1.</param>
    public void SetActiveHero(int heroIndex)
    {
        // An index of -1 matches no bar and so clears the mark from all portraits.
        for (var index = 0; index < heroStatusBar.Length; index++)
            heroStatusBar[index].Portrait?.IsActive = index == heroIndex;
    }

    /// <summary>
    /// The click handler looks up the display only when tapped. The bars are built while the
    /// display itself is being constructed, too early to read its instance.
    /// </summary>
    static UnitStatusBar CreateBar(int index) =>
        UnitStatusBar
            .ForHero()
            .Named($"Hero {index}")
            .Hidden()
            .Configure(bar => bar.Portrait?.OnClickAction = () => FightSceneUI.Instance.OnHeroClicked(index));
}
