namespace VH.View;

/// <param name="PreSelectBannerId">The banner to show first; below 0, the first active one.</param>
public sealed record GachaScreenProps(int PreSelectBannerId = -1) : IScreenProps;
