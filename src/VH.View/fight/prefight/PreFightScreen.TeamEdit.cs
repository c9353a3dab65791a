/*
 * Switches between the rewards and the hero list by one motion that slides both panels and fades
 * their contents. ToggleTeamEdit and OpenTeamEdit start it through AnimateTeamEdit, while
 * ResetTeamEdit sets the closed state without motion. isTeamEditOpen changes as the motion starts,
 * and isTeamEditAnimating turns further requests away until the slide has ended.
 */
namespace VH.View;

// The team's panel grows over the rewards to make room for the list of heroes.
public sealed partial class PreFightScreen
{
    const float DefaultDuration = 0.2f;
    const Ease DefaultEasing = Ease.InOutQuad;
    const float RewardFadeDuration = 0.1f;
    const float ShakeDuration = 0.1f;

    /// <summary>
    /// The two panels trade height: on opening, the enemy's shrinks by 438 (988 to 550) while the
    /// team's grows by 448 (512 to 960).
    /// </summary>
    static readonly PanelPlace EnemyPanelMinimized = new(Y: 525, Height: 550);
    static readonly PanelPlace EnemyPanelMaximized = new(Y: 300, Height: 988);
    static readonly PanelPlace TeamPanelMaximized = new(Y: -246, Height: 960);
    static readonly PanelPlace TeamPanelMinimized = new(Y: -468, Height: 512);
    static readonly Vector3 ShakeIntensity = new(0, 10, 0);

    Sequence? entry;
    Sequence? teamEditMotion;
    bool isTeamEditOpen;
    bool isTeamEditAnimating;

    public void ToggleTeamEdit()
    {
        if (isTeamEditAnimating)
            return;

        if (isTeamEditOpen)
        {
            AnimateTeamEdit(open: false);
            return;
        }
        OpenTeamEdit();
        // Only the button returns the list to its start; opening by a tap on a slot leaves its
        // scroll position alone.
        heroList.StopMovement();
        heroList.ScrollToStart();
    }

    void OpenTeamEdit()
    {
        if (!isTeamEditAnimating && !isTeamEditOpen)
            AnimateTeamEdit(open: true);
    }

    /// <summary>The screen is used again when it is opened while it is still on the stack.</summary>
    void ResetTeamEdit()
    {
        // Stopped first, or a motion still running would go on moving the panels after they are
        // put in place.
        teamEditMotion?.Kill();
        (isTeamEditOpen, isTeamEditAnimating) = (false, false);
        panel.Panel.At(0, EnemyPanelMaximized.Y).Size(PanelWidth, EnemyPanelMaximized.Height);
        teamPanel.At(0, TeamPanelMinimized.Y).Size(PanelWidth, TeamPanelMinimized.Height);
        (difficultyGroup.Alpha, tavernGroup.Alpha) = (1, 0);
        tavernGroup.SetActive(false);
        changeTeamButton.TextID = "change_team";
    }

    void AnimateTeamEdit(bool open)
    {
        (isTeamEditOpen, isTeamEditAnimating) = (open, true);
        changeTeamButton.TextID = open ? "team_done" : "change_team";
        // Both sides stay active during the motion, since one fades out while the other fades in;
        // the callback at its end switches off the faded one.
        ShowGroups(top: true, heroes: true);

        teamEditMotion?.Kill(complete: true);
        teamEditMotion = Tween
            .Sequence()
            .For(this)
            .Insert(0, panel.RewardGroup.TweenAlpha(open ? 0 : 1, RewardFadeDuration))
            .Insert(0, difficultyGroup.TweenAlpha(open ? 0 : 1, DefaultDuration))
            .Insert(0, tavernGroup.TweenAlpha(open ? 1 : 0, DefaultDuration))
            .Insert(0, Slide(panel.Panel, open ? EnemyPanelMinimized : EnemyPanelMaximized))
            .Insert(0, Slide(teamPanel, open ? TeamPanelMaximized : TeamPanelMinimized))
            .Insert(DefaultDuration, () =>
            {
                // Runs at 0.2 s, when the slide ends and the shake of 0.1 s begins, so the button
                // answers again while the panels still shake.
                isTeamEditAnimating = false;
                ShowGroups(top: !open, heroes: open);
            });
    }

    void ShowGroups(bool top, bool heroes)
    {
        panel.RewardGroup.SetActive(top);
        // Fights that offer no difficulty keep the selector hidden even when the top is shown.
        difficultyGroup.SetActive(top && OffersDifficulty);
        tavernGroup.SetActive(heroes);
    }

    /// <summary>
    /// Position and height change together over 0.2 s, then the panel shakes for 0.1 s, 0.3 s in
    /// all.
    /// </summary>
    static Sequence Slide(SceneObject rect, PanelPlace place) =>
        Tween
            .Sequence()
            .Append(rect.TweenAnchoredY(place.Y, DefaultDuration).Ease(DefaultEasing))
            .Join(rect.TweenSize(new(PanelWidth, place.Height), DefaultDuration).Ease(DefaultEasing))
            .Append(rect.ShakePosition(ShakeIntensity, ShakeDuration, vibrato: 1, randomness: 1, snaps: true));

    readonly record struct PanelPlace(float Y, float Height);
}
