namespace VH.View;

/// <summary>Puts a decoration in one of several places, each time that it is shown.</summary>
public sealed class RandomPositioner : Component
{
    public required SceneObject DecoObject { get; init; }

    public IReadOnlyList<Vector2> PossiblePositions { get; init; } = [];

    public bool RandomFlip { get; init; }

    protected override void OnEnabled()
    {
        if (PossiblePositions.Count == 0)
            return;

        DecoObject.AnchoredPosition = PossiblePositions[SharedRandom.Range(0, PossiblePositions.Count)];
        if (RandomFlip && SharedRandom.Value < 0.5f)
            DecoObject.LocalScale *= new Vector3(-1, 1, 1);
    }
}
