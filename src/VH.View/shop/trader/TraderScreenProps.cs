namespace VH.View;

public enum TraderType
{
    Default = 0,
    Warmaster = 1,
    Event = 2,
}

/// <param name="InitialTabIndex">The tab to open when no shop type is given.</param>
public sealed record TraderScreenProps(
    TraderType TraderType,
    int InitialTabIndex = 0,
    ShopType ShopType = ShopType.None
) : IScreenProps;
