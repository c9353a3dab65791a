/*
 * Answers one yes-or-no question for each building, keeping no state of its own, so an answer
 * holds only for the moment of the call. Gacha and tavern work theirs out here from banners,
 * heroes and resources; the quest board, hall of fame and guild pass on what their own models
 * report.
 */
namespace VH.View;

/// <summary>Tells from the model alone whether a building has something for the player to do right now.</summary>
public static partial class CtaUtils
{
    /// <summary>
    /// One banner is enough. It counts with a free draw, a free-draw time that has passed, or at
    /// least one of its draw resource, whatever a draw costs. A time or resource of 0 means none is
    /// set.
    /// </summary>
    public static bool GachaHasCta(GameModel gameModel) =>
        gameModel.Gacha.ActiveBanners.Exists(banner =>
            banner.HasFreeDraw
            || (banner.NextFreeDrawTs > 0 && banner.NextFreeDrawTs.IsReached())
            || (banner.DrawResource != 0 && gameModel.Inventory.GetResource((ResType)banner.DrawResource) > 0)
        );

    public static bool QuestHasCta(GameModel gameModel) => gameModel.Quests.ShouldShowQuestBoardCta;

    public static bool TavernHasCta(GameModel gameModel)
    {
        // Read once, then handed to the check of each hero. Every hero is judged against the full
        // amounts, as if it alone were to spend them.
        var (freeXp, vc) = (
            gameModel.Inventory.GetResource(ResType.FreeXP),
            gameModel.Inventory.GetResource(ResType.VC)
        );
        return gameModel.Players.Own.Units.Exists(unit => UnitHasTavernCta(unit, gameModel, freeXp, vc));
    }

    public static bool HallOfFameHasCta(GameModel gameModel) => gameModel.Achievements.CanCollectInAnyCategory();

    public static bool GuildHasCta(GameModel gameModel) =>
        gameModel.Quests.ShouldShowGuildQuestCta || gameModel.Guilds.OwnGuild.HasApplicationCta;

    // These buildings never call for attention.
    public static bool TraderHasCta(GameModel gameModel) => false;

    public static bool EventsHasCta(GameModel gameModel) => false;

    public static bool ArenaHasCta(GameModel gameModel) => false;

    public static bool SmithHasCta(GameModel gameModel) => false;

    public static bool FriendsHasCta(GameModel gameModel) => false;

    public static bool PortalHasCta(GameModel gameModel) => false;

    public static bool ChapelHasCta(GameModel gameModel) => false;

    public static bool WarmasterHasCta(GameModel gameModel) => false;

    public static bool EventTraderHasCta(GameModel gameModel) => false;
}
