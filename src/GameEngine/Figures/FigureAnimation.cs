namespace GameEngine;

public enum PoseChannel
{
    X,
    Y,
    Turn,
    ScaleX,
    ScaleY,
}

/// <summary>The keys of one channel of one part. <paramref name="Times"/> are shares of the animation, ascending.</summary>
public sealed record PoseKeys(int Part, PoseChannel Channel, float[] Times, float[] Values)
{
    /// <summary>The value between the keys, easing out of each and into the next.</summary>
    public float At(float share)
    {
        if (share <= Times[0])
            return Values[0];
        for (var next = 1; next < Times.Length; next++)
        {
            if (share >= Times[next])
                continue;
            var t = (share - Times[next - 1]) / (Times[next] - Times[next - 1]);
            return float.Lerp(Values[next - 1], Values[next], t * t * (3 - 2 * t));
        }
        return Values[^1];
    }
}

/// <summary>A named movement of a figure's parts.</summary>
public sealed record FigureAnimation(string Name, float Duration, PoseKeys[] Keys)
{
    public void Sample(float time, bool loop, Span<PartPose> poses)
    {
        poses.Fill(PartPose.Rest);
        var share = Duration > 0 ? time / Duration : 1;
        share = loop ? share - MathF.Floor(share) : Math.Min(share, 1);
        foreach (var keys in Keys)
            Channel(ref poses[keys.Part], keys.Channel) = keys.At(share);
    }

    static ref float Channel(ref PartPose pose, PoseChannel channel)
    {
        switch (channel)
        {
            case PoseChannel.X:
                return ref pose.Shift.X;
            case PoseChannel.Y:
                return ref pose.Shift.Y;
            case PoseChannel.ScaleX:
                return ref pose.Scale.X;
            case PoseChannel.ScaleY:
                return ref pose.Scale.Y;
            default:
                return ref pose.Turn;
        }
    }
}
