namespace VH;

/// <summary>The reactions to events that hold whatever screen is open.</summary>
public static class GlobalEventBinder
{
    public static void BindGlobalEvents()
    {
        EventBus.Instance.AdventureRankChanged -= OnAdventureRankChanged;
        EventBus.Instance.AdventureRankChanged += OnAdventureRankChanged;
    }

    static void OnAdventureRankChanged(int rank)
    {
        var model = GameModel.Instance;
        AppsFlyerWrapper.TrackAdventureRank(rank);
        if (SsoManager.IsLoggedOutOrGuest)
        {
            model.Settings.GuestCharRank = rank;
            model.Settings.SaveInPreferences();
        }

        // After a fight, its result screen celebrates the new rank; a rank that fell is followed above, not celebrated.
        if (SceneManager.CurrentType != SceneType.Fight && model.Players.Own.HadAdventureRankLevelUp)
            ScreenType.AdventureRankLevelUp.Open(new AdventureRankLevelUpScreenProps());
    }
}
