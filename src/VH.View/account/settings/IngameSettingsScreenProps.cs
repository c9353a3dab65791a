/*
 * Carries no data; IngameSettingsScreen needs a props type to open with.
 */
namespace VH.View;

public sealed class IngameSettingsScreenProps : IScreenProps;
