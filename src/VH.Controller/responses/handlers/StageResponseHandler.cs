using static VH.Rules.FlatVector;

namespace VH.Controller;

/// <summary>Replaces the unlocked stages of all areas.</summary>
public static class StageResponseHandler
{
    public static void Handle(WorldMapModel worldMapModel, Message msg)
    {
        if (!msg.TryGetFlatBuffer(out StagesUpdate update))
            return;

        foreach (var known in worldMapModel.Areas.Values)
            known.UnlockedStages.Clear();

        var area = Area.None;
        foreach (var stage in Rows(update.UnlockedStagesLength, update.UnlockedStages))
        {
            if (!worldMapModel.Root.StaticData.TryGetStage(stage.Id, out var row))
                continue;

            // A stage without an area of its own, such as a rift, joins that of the stage before it.
            if (row.GetArea() != Area.None)
                area = row.GetArea();
            worldMapModel.GetArea(area).UnlockedStages[stage.Id] = new(stage.Id, stage.Stars, (int)stage.CurrentXp);
        }
        worldMapModel.SetDirty();
    }
}
