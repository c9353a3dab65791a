/*
 * Carries no data, as the registry needs none to open.
 */
namespace VH.View;

public sealed class GuildRegistryScreenProps : IScreenProps;
