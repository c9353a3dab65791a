namespace VH.View;

/// <summary>Shades everything but one object. It is never done by itself, so a sequence ends with it.</summary>
public sealed class HighlightObjectTutorialAction(
    SceneObject target,
    Vector2 size,
    Vector2 offset = default,
    FocusMode mode = FocusMode.Circle,
    FocusHandMode hand = FocusHandMode.None,
    Camera? camera = null
) : ATutorialAction
{
    protected override void DoExecute() => TutorialManager.Focus.Show(target, size, offset, mode, hand, camera);
}
