namespace VH.View;

/// <summary>On a figure that wears other effects in the bottom panel than in the field.</summary>
public sealed class FightBottomPanelVfxSwitch(SceneObject[] regularVfx, SceneObject[] bottomPanelVfx) : Component
{
    public void ShowBottomPanelVfx()
    {
        foreach (var effect in regularVfx)
            effect.SetActive(false);
        foreach (var effect in bottomPanelVfx)
            effect.SetActive(true);
    }
}
