namespace VH.View;

/// <summary>Explains power and energy before the second fight, and has the new hero put into the team.</summary>
public sealed class T02_PreFightTutorialAction(
    SceneElement teamPowerIndicator,
    SceneElement enemyPowerIndicator,
    TamselButton heroSelectionButton,
    TamselScrollList heroList,
    TamselButton fightButton
) : ALessonAction
{
    const float UnfoldDuration = 0.3f;

    /// <summary>
    /// The team's buttons stand right above the fight button, so a hand from above or below either would lie on the
    /// other: it comes from the side, where nothing else stands.
    /// </summary>
    internal const FocusHandMode HandBesideTheButtons = FocusHandMode.Right;

    protected override void DoExecute() =>
        Explain(enemyPowerIndicator, 15, TalkAnimation.Regular, () =>
            Explain(teamPowerIndicator, 16, TalkAnimation.Coping, AskForTeam)
        );

    static void Explain(SceneElement number, int line, TalkAnimation mood, Action then)
    {
        Spotlight(number);
        Say(Line(line, mood, TalkBackground.ClickBlock), then);
    }

    void AskForTeam()
    {
        Focus.Hide();
        Say(Line(17), () => PointAt(heroSelectionButton, HandBesideTheButtons, AskForHero));
    }

    // The list has no entries until its panel has unfolded, and the shade takes the clicks meanwhile.
    void AskForHero()
    {
        Focus.Show();
        When.IsTrueForDuration(
            () => heroList.GetItemInstance(0) is not null,
            UnfoldDuration,
            PointAtHero,
            cancelCondition: () => !heroList.Exists
        );
    }

    void PointAtHero() =>
        PointAt(heroList.GetItemInstance(0)?.Button, FocusHandMode.Bottom, () =>
            Explain(teamPowerIndicator, 18, TalkAnimation.Coping, ExplainEnergy)
        );

    void ExplainEnergy()
    {
        if (TopBar.Instance.GetResourceField(ResType.Energy) is { } energy)
            Spotlight(energy);
        Say([Line(19, TalkAnimation.Coping, TalkBackground.ClickBlock), Line(20).Along(Focus.Hide)], () =>
            PointAt(fightButton, HandBesideTheButtons)
        );
    }
}

/// <summary>Sends the team into the cave.</summary>
public sealed class T05_DungeonPreFightTutorialAction(TamselButton fightButton) : ALessonAction
{
    protected override void DoExecute()
    {
        Focus.Hide();
        Talks.Hide();
        PointAt(fightButton, T02_PreFightTutorialAction.HandBesideTheButtons);
        new T06_DungeonMovementTutorialAction().Execute();
    }
}
