namespace VH.View;

/// <summary>A challenger on offer: who they are, how strong their defence is, and what beating it brings.</summary>
public sealed class ArenaChallengerCard : Component
{
    const string Unknown = "???";

    // The fight button takes the room that its caption needs beside the price, the name what is left.
    const float InfoWidth = 360;
    const float FightButtonWidth = 340;

    readonly SceneObject portraitContainer = Box().Size(150);
    readonly TamselText challengerName = Heading().Left();
    readonly TamselText challengerPower = Number();
    readonly TamselText rewardMedalsText = Number();
    readonly Image rewardCoinIcon = Icon(48);
    readonly TamselText rewardCoinText = Number();

    public ArenaChallengerCard(int index, Action<int> onFight)
    {
        // Three fights stand side by side, none of them the one thing to do next, so none of them is green.
        CostButton = PriceButton(Tone.Other, "fight", () => onFight(index));
        Row(
                gap: Space.M,
                portraitContainer,
                Column(
                        gap: Space.XS,
                        challengerName.Size(InfoWidth, 56),
                        Row(gap: Space.XS, Icon(Art.Stats.Power, 48), challengerPower),
                        Row(
                            gap: Space.S,
                            Icon(SpriteProvider.ResourceArt(ResType.ArenaMedals), 48),
                            rewardMedalsText,
                            rewardCoinIcon,
                            rewardCoinText
                        )
                    )
                    .Align(Anchors.Left)
                    .Width(InfoWidth),
                CostButton.Width(FightButtonWidth)
            )
            .Padding(Space.M, Space.S)
            .Height(200)
            .Background(Art.Ui.Row)
            .Named($"Challenger {index + 1}")
            .As(this);
    }

    public CostButton CostButton { get; }

    public void Setup(ArenaOpponent opponent, Costs fightCosts)
    {
        var arenaPlayer = opponent.Player;
        var player = arenaPlayer?.Player;
        CharacterPortraitProvider.Spawn(portraitContainer, player is { } shown ? new PlayerData(shown) : null, true);
        challengerName.Text = player is { } named ? named.Name.ToCharacterName() : Unknown;
        challengerPower.Text = (arenaPlayer?.Power ?? 0).ToNumberString();
        rewardMedalsText.Text = opponent.RewardMedals.ToNumberString();
        var hasCoins = opponent.RewardLength > 0;
        rewardCoinIcon.SetActive(hasCoins);
        rewardCoinText.SetActive(hasCoins);
        if (hasCoins && opponent.Reward(0) is { } first)
        {
            rewardCoinIcon.Sprite = SpriteProvider.GetResourceIcon((ResType)first.ResourceId);
            rewardCoinText.Text = first.Value.ToNumberString();
        }
        CostButton.SetCost(fightCosts);
    }
}
