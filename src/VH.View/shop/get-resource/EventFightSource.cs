namespace VH.View;

/// <summary>A running event's fights of one kind, which drop a wanted resource. The opener is set while they are closed.</summary>
public readonly record struct EventFightSource(Event Live, Feature Feature, PlaceOpener? Opener);

/// <summary>What a closed place waits for: an adventure rank, or else the win of the stage with this code.</summary>
public readonly record struct PlaceOpener(int Rank, string AfterStage)
{
    public (string Key, string Value) Caption =>
        AfterStage.Length > 0 ? ("get_resource_after_stage", AfterStage) : ("hub_rank", Rank.ToNumberString());
}
