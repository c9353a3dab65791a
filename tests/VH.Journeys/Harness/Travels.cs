namespace VH.Journeys;

/// <summary>Finding one's way over the maps.</summary>
public static class Travels
{
    /// <summary>The button of a stage on the area map.</summary>
    public static Target Stage(int id) => The<AreaStageButton>(button => button.ServerID == id);

    extension(Visit visit)
    {
        /// <summary>Gives stars on stages and opens what they unlock, without paying their rewards.</summary>
        public void WinStages(int stars, params IEnumerable<int> stages)
        {
            foreach (var id in stages)
            {
                Assert.True(visit.TryGetStage(id, out var stage));
                // As a won fight does, no stage is given more stars than it has difficulties.
                visit.Character.Stages[id] = new(Stars: Math.Min(stars, stage.Sterne), Proficiency: 0);
                visit.UnlockStagesAfter(stage);
            }
        }

        /// <summary>Spares the player the tours of the areas up to this one.</summary>
        public void KnowsAreas(Area last = Area.Gnarogrim) =>
            visit.Character.Settings[ServerSetting.AreaIntroduction] = $"{(int)last}";
    }

    extension(Player player)
    {
        /// <summary>Goes from the village through the world map to an area's map, and hears out its tour.</summary>
        public async Task TravelsTo(Area area)
        {
            await player.Tap(Says("hub_adventure"));
            await player.Tap<AreaMapWorldButton>(button => button.AreaType == area);
            await player.ReachesMap(area);
        }

        /// <summary>Waits until an area's map is open and the clouds have cleared.</summary>
        public async Task ReachesMap(Area area)
        {
            await player.WaitsUntil(() =>
                ScreenManager.Instance.GetScreen<AreaMapScreen>(ScreenType.AreaMap)?.Area == area
            );
            await player.WaitsUntil(() => !CloudsTransition.Instance.Object.ActiveSelf && !LoadingOverlay.IsShown);
            await player.ListensUntil(() => true);
        }
    }
}
