namespace Core;

/// <summary>A check mark, a cross, or neither.</summary>
public sealed class StateDisplayComponent(SceneElement check, SceneElement cross) : Component
{
    public void SetChecked(bool isChecked)
    {
        check.SetActive(isChecked);
        cross.SetActive(!isChecked);
    }

    public void Hide() => new[] { check, cross }.SetAllActive(false);
}
