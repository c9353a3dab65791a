namespace VH.View;

/// <summary>One picture of an effect. Its motions start fast and settle, over the whole time that it is there.</summary>
sealed class FxLayer(SceneObject picture, Clip clip, float start, float end)
{
    /// <summary>The scale at which a ring seems to lie on the ground.</summary>
    public static readonly Vector2 Flat = new(1, 0.3f);

    public FxLayer Grows(float from, float to) => Grows(new Vector2(from), new Vector2(to));

    public FxLayer Grows(Vector2 from, Vector2 to, Ease ease = Ease.OutQuart) =>
        Animate(ease, t => picture.LocalScale = Vector2.Lerp(from, to, t).WithZ(1));

    public FxLayer Moves(Vector2 from, Vector2 to, Ease ease = Ease.OutCubic) =>
        Animate(ease, t => picture.LocalPosition = Vector2.Lerp(from, to, t).WithZ(picture.LocalPosition.Z));

    public FxLayer Turns(float from, float to) =>
        Animate(Ease.OutCubic, t => picture.LocalRotation = new(0, 0, float.Lerp(from, to, t)));

    public FxLayer At(Vector2 place) => Moves(place, place);

    /// <summary>Grows from its lower edge, as what comes out of the ground does.</summary>
    public FxLayer Standing()
    {
        picture.Pivot = new(0.5f, 0.08f);
        return this;
    }

    FxLayer Animate(Ease ease, Action<float> pose)
    {
        clip.Track(pose, ease, (start, 0), (end, 1));
        return this;
    }
}
