namespace VH.View;

/// <summary>Opens the settings on one of their tabs.</summary>
public sealed record SettingsScreenProps(int InitialTab) : IScreenProps;
