namespace VH.View;

/// <param name="SourceScreen">The screen to return to.</param>
/// <param name="OpenSentinel">The sentinel on whose tab the guild hunt's board opens.</param>
public sealed record HallOfFameScreenProps(
    ScreenType SourceScreen = ScreenType.None,
    SentinelType OpenSentinel = SentinelType.NONE
) : IScreenProps;
