namespace VH.View;

public enum ServerSelectMode
{
    CreateNewChar = 0,
    ChooseChar = 1,
}

/// <summary>The screen has closed by the time that either callback runs.</summary>
public sealed class ServerSelectScreenProps : IScreenProps
{
    /// <summary>For the caller; the lists are the same in both modes.</summary>
    public ServerSelectMode Mode { get; set; }

    public Action<ServerListData>? OnServerSelected { get; set; }

    public Action? OnCancel { get; set; }
}
