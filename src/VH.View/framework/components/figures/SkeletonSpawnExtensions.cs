namespace VH.View;

/// <summary>Stands figures in the interface.</summary>
public static class SkeletonSpawnExtensions
{
    /// <summary>Makes a figure whose feet are on the bottom centre of the parent.</summary>
    public static Figure SpawnInUI(this FigureData asset, SceneObject parent, float scale)
    {
        var figure = new Figure(asset);
        figure.Object.Name = asset.Name;
        figure.Object.SetAnchors(Anchors.Bottom, Anchors.Bottom);
        (figure.Object.Pivot, figure.Object.LocalScale) = (Anchors.Bottom, new(scale));
        return parent.Add(figure);
    }
}

/// <summary>Plays a figure's animations, with a warning in place of an animation that it lacks.</summary>
public static class SkeletonPlaybackExtensions
{
    public static TrackEntry? SetAnimation(this Figure skel, string animName, bool loop) =>
        skel.Track.Set(animName, loop) ?? Refuse(nameof(SetAnimation), skel, animName);

    public static TrackEntry? AddAnimation(this Figure skel, string animName, bool loop, float delay = 0) =>
        skel.Track.Queue(animName, loop, delay) ?? Refuse(nameof(AddAnimation), skel, animName);

    static TrackEntry? Refuse(string operation, Figure skel, string animName)
    {
        Log.Warning($"{operation}: {skel.Data.Name} has no '{animName}' animation");
        return null;
    }
}
