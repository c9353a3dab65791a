/*
 * Shows a titan with its level, power, elements and rewards. ShowOpponent fills in everything
 * during Setup, using the difficulty the screen was opened with, since this mode offers no choice
 * of its own. ActiveTitan, the progress on a titan whose end still lies ahead, decides both
 * whether the fight is open and whether rewards are listed.
 */
namespace VH.View;

/// <summary>A titan, with the element that does best against it.</summary>
public sealed class TitanPreFightPanel : APreFightPanel
{
    const float TitanScale = 0.8f;

    readonly SceneObject titanContainer;
    readonly Image titanElementIcon;
    readonly Image titanEffectiveElementIcon;
    readonly TamselText titanLevel;
    readonly TamselText titanPower;

    public TitanPreFightPanel()
    {
        // The parent is the dark tag around the description, so hiding it leaves no empty box. The
        // shared power indicator goes too, as titanPower shows the value in its own sign.
        DescriptionText.Object.Parent!.SetActive(false);
        PowerIndicator.SetActive(false);
        titanContainer = Ground.Add(Box().Anchor(Anchors.Bottom, 0, -Space.M));
        Signs.Containing(
            Sign(titanElementIcon = Icon(56), titanLevel = Number()).Anchor(Anchors.BottomLeft, Space.S, Space.S),
            Sign(Icon(Art.Stats.Power, 56), titanPower = Number()).Anchor(Anchors.BottomRight, -Space.S, Space.S)
        );
        // Placed in the reward group so that it fades together with the rewards while the team is
        // edited.
        RewardGroup.Object.Add(
            Row(gap: Space.S, Paragraph("recommended_element").Wrapping(false), titanEffectiveElementIcon = Icon(84))
                .Height(120)
        );
    }

    TitanType Titan => Screen.Properties.TitanType;

    /// <summary>The player's progress, while the titan can be fought.</summary>
    TitanData? ActiveTitan =>
        Model.Titans.TryGetTitanData(Titan, out var data) && data.EndTS.IsInFuture() ? data : null;

    public override void SetupButtons(CostButton skipButton, CostButton fightButton, SceneObject fightButtonLock)
    {
        skipButton.SetActive(false);
        fightButton.SetCost(Model.StaticData.GetFeatureCosts(FeatureCosts.TITANS_START_FIGHT));
        // A locked screen shows the lock and waits for the unlock. A titan that is not active
        // closes the button without a lock, and if both are fine only a missing team keeps it
        // closed.
        OfferFight(
            fightButton,
            fightButtonLock,
            Screen.IsLocked,
            isOpen: ActiveTitan is not null,
            waitsFor: Screen.IsLocked ? "waits_for_unlock" : "waits_for_titan"
        );
    }

    protected override void ShowOpponent()
    {
        SpawnTitan();
        TitleText.Text = Titan.Localize();
        titanElementIcon.Sprite = SpriteProvider.GetElementIcon(Titan.GetElement());
        titanEffectiveElementIcon.Sprite = SpriteProvider.GetElementIcon(Titan.GetOpposingElement());
        // Starts with no rewards, because the real ones follow only if the titan has static data
        // for this difficulty and is active.
        RewardSpawner.SpawnRewards(null, null, null, null);

        var difficulty = Screen.Properties.Difficulty;
        if (!Model.StaticData.TryGetStaticTitan(Titan, difficulty, out var titan))
        {
            Log.Error($"No titan defined for type {Titan} and difficulty {difficulty}");
            return;
        }
        titanLevel.SetIDAndValues("level", titan.Level);
        titanPower.Text = $"{titan.Power}";
        ShowRewards(difficulty);
    }

    void SpawnTitan()
    {
        // Without a unit only the figure is missing; the texts and rewards are still filled in.
        if (Screen.TitanType == UnitType.None)
            return;

        AssetLoader<UnitAssets>.Load(ReferenceProvider.Units.Get(Screen.TitanType).AssetReference, assets =>
        {
            // The assets may arrive after the panel has been destroyed, for instance when the
            // screen replaced it, and the container would then be gone.
            if (Exists)
                assets.SkeletonDataAsset.SpawnInUI(titanContainer, TitanScale);
        });
    }

    void ShowRewards(int difficulty)
    {
        // Without current progress the reward list stays as it was cleared, and the same check
        // keeps the fight button closed.
        if (ActiveTitan is null)
        {
            Log.Warning("Titan is not active. No data about progress available.");
            return;
        }

        var stakes = FightStakes.OfTitan(Model, Titan, difficulty);
        RewardSpawner.SpawnRewards(
            stakes.Certain,
            stakes.Likely,
            boosts: null,
            PreFightRewardSpawner.GetDropEventRewardsWithChances(Feature.TITAN)
        );
    }

    static SceneObject Sign(Image icon, TamselText text) =>
        Row(gap: Space.XS, icon, text).Padding(Space.M, 0).Height(70).Background(Art.Ui.Pill);
}
