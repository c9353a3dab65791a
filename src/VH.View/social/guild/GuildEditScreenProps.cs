namespace VH.View;

/// <summary>Without a guild the screen founds one; with the own guild it edits it.</summary>
public sealed record GuildEditScreenProps(GuildData? GuildData = null, bool ShowSigilDesigner = false) : IScreenProps;
