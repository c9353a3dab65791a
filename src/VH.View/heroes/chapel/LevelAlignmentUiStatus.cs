namespace VH.View;

/// <summary>How a slot or wire of the level alignment is lit.</summary>
public enum LevelAlignmentUiStatus
{
    Deactivated = 0,
    Activated = 1,
    Selected = 2,
}
