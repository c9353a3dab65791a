namespace VH.View;

/// <summary>
/// The part of the world in which effects play. Heroes are portraits on the interface, so a twin of the fight's camera
/// shows this part above it; a fireball can then fly from the field onto a portrait.
/// </summary>
public sealed class FightFxStage : Component
{
    const int SortOrder = UILayers.Scene + 50;

    readonly Camera twin;
    readonly CameraImage view;

    public FightFxStage()
    {
        Root = Object.Add(Box().Named("Effects"));
        twin = Object.Add(new Camera { IsOffScreen = true, Stage = Root });
        view = new CameraImage { Camera = twin, RaycastTarget = false };
        Object.Add(Box(view.Stretch()).Size(0, 0).OnCanvas(SortOrder));
    }

    public SceneObject Root { get; }

    protected override void OnLateUpdate()
    {
        var camera = Camera.Main?.Object;
        twin.Object.Position = camera?.Position ?? Camera.RestPosition;
        twin.Object.Rotation = camera?.Rotation ?? Vector3.Zero;
        view.Object.Parent?.Size = Display.CanvasSize;
        view.ViewHeight = Display.CanvasSize.Y;
    }
}
