namespace Core;

/// <summary>Turns by the real clock, so that all such things turn in step.</summary>
public sealed class RotateConstantly(float speed = 90) : Component
{
    protected override void OnUpdate() => Object.LocalRotation = new(0, 0, (float)(Time.Real * speed % 360));
}

/// <summary>Swings about its place by the real clock.</summary>
public sealed class SinusMove(Vector2 move, float speed = 1) : Component
{
    Vector2 home;

    protected override void OnCreated() => home = Object.AnchoredPosition;

    protected override void OnUpdate() => Object.AnchoredPosition = home + move * (float)Math.Sin(Time.Real * speed);
}
