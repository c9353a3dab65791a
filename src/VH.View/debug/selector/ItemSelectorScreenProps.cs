namespace VH.View;

/// <param name="Icons">May be shorter than the titles, or none.</param>
public sealed record ItemSelectorScreenProps(
    IReadOnlyList<string> Titles,
    Action<int>? ItemClickCallback,
    IReadOnlyList<Sprite?>? Icons = null
) : IScreenProps;
