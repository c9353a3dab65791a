namespace VH.Controller;

/// <summary>Asks for whatever has changed.</summary>
public sealed class PollRequest : ARequest
{
    public PollRequest()
        : base(RequestNames.Poll) => IsBackgroundRequest = true;
}

/// <summary>Asks about the game world.</summary>
public sealed class WorldInfoRequest : ARequest
{
    public WorldInfoRequest()
        : base(RequestNames.WorldInfo) => IsBackgroundRequest = true;
}

/// <summary>Asks for the resources that have regenerated.</summary>
public sealed class ResourceUpdateRequest : ARequest
{
    public ResourceUpdateRequest()
        : base(RequestNames.ResourceUpdate) => IsBackgroundRequest = true;
}

/// <summary>Asks for the live events.</summary>
public sealed class EventRefreshRequest : ARequest
{
    public EventRefreshRequest()
        : base(RequestNames.EventRefresh) => IsBackgroundRequest = true;
}

/// <summary>Asks for the gacha banners.</summary>
public sealed class GachaRefreshRequest() : ARequest(RequestNames.GachaRefresh);
