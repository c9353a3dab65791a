namespace VH.View;

/// <summary>A painted map, and where things stand on it. What a stage is and what it unlocks is for the rules to say.</summary>
/// <param name="Trails">The main road from the area's entrance, and then the side roads from where they branch off.</param>
public sealed record AreaMapLayout(AssetReference Picture, float Height, MapSpot[][] Trails)
{
    public const float Width = 1440;

    /// <summary>Each names the stage that it closes.</summary>
    public MapSpot[] Barriers { get; init; } = [];

    public (int EventId, MapSpot Spot)[] Rifts { get; init; } = [];
}

/// <summary>A point of a map, counted from the middle of its top edge, and the stage that stands there, if one does.</summary>
public readonly record struct MapSpot(float X, float Depth, int? Stage = null)
{
    public Vector2 Position => new(X, -Depth);
}
