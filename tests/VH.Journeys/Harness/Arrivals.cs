namespace VH.Journeys;

/// <summary>Short cuts into the game, for journeys that are about what comes later.</summary>
public static class Arrivals
{
    public static readonly Action<Visit> SeesNoLessons = visit =>
    {
        visit.Character.Settings[ServerSetting.SeenHelpLayers] = $"{int.MaxValue}";
        visit.Character.Settings[ServerSetting.SeenVillageDialogues] = string.Join(
            ',',
            visit.GetAllVillageDialogues().Keys
        );
    };

    extension(Player player)
    {
        /// <summary>Launches as a guest of the developer world who has finished the first session, and logs in.</summary>
        /// <param name="prepare">Gives the character whatever else the journey needs.</param>
        public async Task LaunchesAs(
            string name = "Ada",
            Action<Visit>? prepare = null,
            UnitType starter = UnitType.Duzuver,
            params string[] parameters
        )
        {
            Application.Arguments = parameters;
            player.Game.CreateGuest(name, starter);
            player.Game.Change(visit =>
            {
                visit.Character.Settings[ServerSetting.HubTutorialState] = $"{TutorialModel.LastHubTutorialStep}";
                // Today's login gift is behind the player, so that the village is idle; a journey may move on a day.
                visit.Character.Login.LastDay = visit.Now / TimeSpan.SecondsPerDay;
                prepare?.Invoke(visit);
            });
            await player.Launches(parameters);
            await player.IsLoggedIn();
        }

        /// <summary>Launches as a guest who has seen every help layer and village dialogue, and waits for the idle village.</summary>
        public async Task ArrivesInVillage(
            Action<Visit>? prepare = null,
            UnitType starter = UnitType.Duzuver,
            params string[] parameters
        )
        {
            await player.LaunchesAs(prepare: SeesNoLessons + prepare, starter: starter, parameters: parameters);
            await player.WaitsUntil(() => player.CanTap(Says("hub_adventure")));
        }

        /// <summary>Waits until the session has started and the start screen has handed over.</summary>
        public Task IsLoggedIn() =>
            player.WaitsUntil(() =>
                GameModel.Instance.Server.IsConnected
                && ScreenManager.Instance is { CurrentScreenType: not ScreenType.Start, IsLoading: false }
                && !LoadingOverlay.IsShown
            );
    }
}
