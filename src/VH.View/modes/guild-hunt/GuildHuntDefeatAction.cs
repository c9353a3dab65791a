namespace VH.View;

/// <summary>Sends in the next team of a guild hunt against the sentinel as it stands, or ends the hunt.</summary>
public sealed partial class GuildHuntDefeatAction(bool verifyOnly) : AFightAction
{
    const int TeamCount = 3;
    const float PauseBeforeChange = 1;
    const float FadeDuration = 0.7f;
    const float BarShrinkDuration = 0.2f;
    const float BarStagger = 0.15f;
    const float PauseBeforeNextTeam = 0.95f;
    const int ReplaceTextSlot = 2;

    public bool VerifyOnly => verifyOnly;

    /// <summary>Set when a verification run goes on with the next team.</summary>
    public bool VerifyContinue { get; private set; }

    static GuildHuntModel Hunt => GameModel.Instance.GuildHunts;

    protected override void DoExecute()
    {
        if (FE.FightGetTurn() < Fight.MaxTurns && TryGetNextTeam(out var team))
            Continue(team);
        else
            End();
    }

    /// <summary>The team after the one that fell; the first when the fallen one is none of them.</summary>
    bool TryGetNextTeam(out List<Fighter> team)
    {
        team = [];
        if (Fight.ServerID <= 0 || Fight.Heroes.Count == 0)
            return false;
        var first = Fight.Heroes[0].Unit.ID;
        var current = Enumerable
            .Range(0, TeamCount)
            .FirstOrDefault(
                number => Hunt.GetTeam(Hunt.SentinelType, number) is [var leader, ..] && leader.Unit.ID == first,
                -1
            );
        if (current + 1 >= TeamCount)
            return false;
        team = Hunt.GetTeam(Hunt.SentinelType, current + 1);
        return team.Count > 0;
    }

    void Continue(List<Fighter> team)
    {
        Fight.State = FightState.Wait;
        if (verifyOnly)
        {
            LoadNextTeam(team);
            VerifyContinue = true;
            return;
        }
        DelayedCall(
            PauseBeforeChange,
            FightScene.WhileOpen(() => BottomPanel.ShowIdleUI(instant: false, () => ChangeTeams(team)))
        );
    }

    void ChangeTeams(List<Fighter> team)
    {
        var overlay = FightCamera.Instance.FadeOverlayImage;
        overlay.SetActive(true);
        overlay.Alpha = 0;
        overlay.TweenAlpha(1, FadeDuration);
        FightMessage.ShowAt(ReplaceTextSlot, "replace", Color.White);
        foreach (var (number, bar) in BottomPanel.HeroesBar.StatusBars.Index())
            bar.Object.TweenScale(0, BarShrinkDuration).After(number * BarStagger);
        DelayedCall(PauseBeforeNextTeam, FightScene.WhileOpen(() => LoadNextTeam(team)));
    }

    /// <summary>The sentinel keeps the wounds that the fallen team dealt it.</summary>
    void LoadNextTeam(List<Fighter> team)
    {
        TamselLog.Log(LogFlags.Fight, $"{nameof(GuildHuntDefeatAction)}: Load next hero team");
        Fight.Heroes.Clear();
        Fight.Heroes.AddRange(team);
        Hunt.InitMode = GuildHuntInitMode.NewHeroes;
        foreach (var enemy in Fight.Enemies)
            enemy.Health = FE.UnitGetHealth(enemy.Index);
        if (!verifyOnly)
            new FightSceneStartAction().Execute();
    }
}
