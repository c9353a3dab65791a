/*
 * An argument without data for opening the guild hub, passed after a successful join.
 */
namespace VH.View;

public sealed class GuildHubScreenProps : IScreenProps;
