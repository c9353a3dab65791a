namespace VH.View;

/// <param name="Page">The first page to show, counted among those that are not stripped.</param>
/// <param name="StripPages">Pages of the layer's full list to leave out.</param>
public sealed record HelpScreenProps(
    HelpLayerType Type,
    Action? CloseAction,
    bool MustViewAllPages,
    int Page,
    HashSet<int>? StripPages
) : IScreenProps;
