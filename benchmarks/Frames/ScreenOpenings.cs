/*
 * Pairs screen types with actions that open them over the village, so that a caller can walk
 * through a list and open one after another. Nothing about a screen is built while a list is made:
 * Of wraps each props factory in a closure, and only calling Open runs the factory and hands its
 * result to the screen type. The lists can therefore be read before the game has a player, but
 * opening some entries needs one with a unit.
 */
using VH.Generated;

namespace VH.Benchmarks;

/// <summary>A screen, and a way to open it over the village.</summary>
sealed record ScreenOpening(ScreenType Type, Action Open)
{
    /// <summary>Long enough for a screen's opening animation.</summary>
    public const float Seconds = 0.6f;
}

/// <summary>The screens that need no running fight or dungeon behind them.</summary>
static class ScreenOpenings
{
    const int Stage = 28;
    /// <summary>
    /// Stands where the tavern's props take a hero's ID, so Lists opens the tavern without one,
    /// while All also opens it with a real ID.
    /// </summary>
    const int NoHero = -1;

    /// <summary>Those that scroll up and down.</summary>
    public static ScreenOpening[] Lists =>
        [
            Of(ScreenType.Tavern, () => new TavernScreenProps(NoHero)),
            Of(ScreenType.WorldMap, () => new WorldMapScreenProps()),
            Of(ScreenType.AreaMap, () => new AreaMapScreenProps(Area.Gnarogrim)),
        ];

    /// <summary>
    /// The tavern comes twice, once by way of Lists and once with a hero, so Type is no unique key
    /// here.
    /// </summary>
    public static ScreenOpening[] All =>
        [
            .. Lists,
            Of(ScreenType.Dialog, () => new DialogScreenProps("A title", "A message")),
            Of(ScreenType.GetResource, () => new GetResourceScreenProps(ResType.VC)),
            Of(ScreenType.Tooltip, () => new TooltipScreenProps(Gold, IsOwnedByPlayer: true)),
            Of(ScreenType.Reward, () => new RewardScreenProps([Gold])),
            Of(ScreenType.AdventureRankLevelUp, () => new AdventureRankLevelUpScreenProps()),
            Of(ScreenType.HeroInformation, () => new HeroInformationScreenProps(Hero.Type)),
            Of(ScreenType.CharacterCreator, () => new CharacterCreatorScreenProps()),
            Of(ScreenType.AvatarGallery, () => new AvatarGalleryScreenProps()),
            Of(ScreenType.ServerSelect, () => new ServerSelectScreenProps()),
            Of(ScreenType.SaveAccount, () => new SaveAccountScreenProps()),
            Of(ScreenType.StartHeroSelection, () => new StartHeroSelectionScreenProps(OnClose: null)),
            Of(ScreenType.RateGame, () => new RateGameScreenProps()),
            Of(ScreenType.Gacha, () => new GachaScreenProps()),
            Of(ScreenType.Tavern, () => new TavernScreenProps(Hero.ID)),
            Of(ScreenType.BehaviourEditor, () => new BehaviourEditorScreenProps(Hero)),
            Of(ScreenType.PreFight, () =>
                new PreFightScreenProps(
                    FightType.CampaignStage,
                    DifficultyLevel.Easy,
                    new(Area.Gnarogrim, SubArea.Mountains, 1),
                    Stage
                )
            ),
            Of(ScreenType.DungeonProficiencyInfo, () => new DungeonProficiencyInfoScreenProps(CurrentXp: 300)),
            Of(ScreenType.DungeonProficiencyRankUp, () =>
                new DungeonProficiencyRankUpScreenProps(Level: 2, OnCloseAction: null)
            ),
        ];

    /// <summary>
    /// Read anew at each opening, from inside the factories; it fails if the player has no units.
    /// </summary>
    static UnitData Hero => GameModel.Instance.Players.Own.Units[0];

    static ResourceItem Gold => new(ResType.VC, 1000);

    /// <summary>
    /// The compiler checks only that the props are some screen's, not that they belong to the given
    /// type, so each entry must match the two itself.
    /// </summary>
    static ScreenOpening Of<T>(ScreenType type, Func<T> props)
        where T : IScreenProps => new(type, () => type.Open(props()));
}
