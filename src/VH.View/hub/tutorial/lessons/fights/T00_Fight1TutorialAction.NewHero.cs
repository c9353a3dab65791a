/*
 * Builds the custom step of the fight in which the starter heroes are met. Preload fetches the
 * shared drawing and each starter's assets, the walk-in then shows the drawing, and two lines of
 * talk lead to OfferHeroes. The step goes on when the selection screen's callback calls
 * CustomFightStepUtils.Continue.
 */
namespace VH.View;

// Further down the beach, Grumbo comes upon the heroes of whom the player chooses one.
public sealed partial class T00_Fight1TutorialAction
{
    CustomFightStep NewHeroStep()
    {
        var starters = Config.GetServerConfig(GameModel.World.WorldId).StarterHeroes;
        // The drawing is matched to the whole set of starters that the server's config names for
        // this world, so both follow that config.
        var drawing = ReferenceProvider.StarterHeroes.GetBestMatch(starters).AssetReference;
        return new(afterWave: 0, environmentVariant: 2)
        {
            PreloadAction = onLoaded => Preload(drawing, starters, onLoaded),
            WalkInStartAction = () =>
                Environment.Instance.LoadAdditionalPrefab(AssetLoader<Func<SceneElement>>.LoadSync(drawing)),
            WalkInEndAction = () =>
                Say(
                    [
                        Line(9, background: TalkBackground.ClickBlock),
                        Line(10, TalkAnimation.Shocked, TalkBackground.ClickBlock),
                    ],
                    OfferHeroes
                ),
        };
    }

    static void Preload(AssetReference drawing, IEnumerable<UnitType> starters, Action? onLoaded)
    {
        var loader = new MultiAssetLoader(onLoaded);
        loader.AddLoader<Func<SceneElement>>(drawing);
        foreach (var hero in starters)
            loader.AddLoader<UnitAssets>(ReferenceProvider.Units.Get(hero).AssetReference);
        // Comes after the loop, when the drawing and the heroes' assets have all been added.
        loader.FinishSetup();
    }

    static void OfferHeroes() =>
        new OpenScreenAction<StartHeroSelectionScreenProps>(
            ScreenType.StartHeroSelection,
            new(_ => CustomFightStepUtils.Continue())
        )
        {
            Parameters = new(showLoadingOverlay: false),
        }.Execute();
}
