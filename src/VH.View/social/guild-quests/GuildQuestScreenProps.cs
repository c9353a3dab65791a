namespace VH.View;

/// <summary>The guild's daily and weekly quests.</summary>
public sealed class GuildQuestScreenProps : IScreenProps;
