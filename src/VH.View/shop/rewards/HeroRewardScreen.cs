namespace VH.View;

public sealed class HeroRewardScreenProps : IScreenProps;

/// <summary>An empty page that keeps its place in the catalogue: heroes are presented by the summoning instead.</summary>
public sealed class HeroRewardScreen : AScreen<HeroRewardScreenProps>
{
    public override ScreenType Type => ScreenType.HeroReward;

    protected override SceneObject Build() => Page(Art.Backdrops.Gold, BackButton(Close));
}
