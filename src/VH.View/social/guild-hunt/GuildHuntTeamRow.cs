/*
 * Shows one team of the pre-fight screen and lets the player remove heroes from it or step to
 * another team. The screen first calls Setup for an unlocked team or SetupLocked for a shut one.
 * The row keeps no fighters itself: it reads and changes the screen's Heroes list at its own team
 * index. After a removal it redraws itself and has the screen refresh the heroes on offer. The
 * arrows only ask the screen to edit another team.
 */
namespace VH.View;

/// <summary>One of the three teams: five places, and a lock with the guild's damage that opens it.</summary>
public sealed class GuildHuntTeamRow : Component
{
    const int Places = 5;
    const float PortraitWidth = 150;

    /// <summary>The portraits stand below the team's label.</summary>
    const float PortraitsDrop = 20;

    readonly UnitPortrait[] unitPortraits;
    readonly TamselButton previousButton;
    readonly TamselButton nextButton;
    readonly SceneObject unlockOverlay;
    readonly TamselText unlockText = Paragraph().Wrapping(false);
    readonly TamselText teamLabel = Heading();
    readonly Image lockIcon = Icon(Art.Ui.Lock, 80);
    /// <summary>
    /// Null until Setup has run, so in a row that has only been locked, portrait taps and arrows do
    /// nothing.
    /// </summary>
    GuildHuntPreFightScreen? prefight;
    /// <summary>
    /// Counts from 0 and indexes the screen's Heroes; only the label adds 1.
    /// </summary>
    int team;

    public GuildHuntTeamRow(int number)
    {
        team = number;
        teamLabel.SetIDAndValues("guild_hunt_team", number + 1);
        unitPortraits = Repeat(Places, index => HeroCard(PortraitWidth).Named($"Place{index + 1}"));
        previousButton = PictureButton(Art.Ui.ArrowLeft, () => Move(-1)).Named("Previous team");
        nextButton = PictureButton(Art.Ui.ArrowRight, () => Move(+1)).Named("Next team");
        unlockOverlay = Tappable(
                Box(Fill(Palette.Veil).Stretch(), Row(gap: Space.S, lockIcon, unlockText)).Stretch(),
                OnLockedClicked
            )
            .Stretch()
            .Object;
        Box(
                Row(gap: Space.S, previousButton, Row(gap: Space.XS, unitPortraits), nextButton).At(0, -PortraitsDrop),
                teamLabel.Anchor(Anchors.TopLeft, Space.M, -Space.XS),
                unlockOverlay
            )
            .Size(1000, 260)
            .Background(Art.Ui.Well)
            .As(this);
    }

    /// <summary>
    /// Switches both arrows together. EditTeam shows them only while a single team is edited and
    /// more than one is unlocked.
    /// </summary>
    public bool NavigationVisible
    {
        set
        {
            previousButton.SetActive(value);
            nextButton.SetActive(value);
        }
    }

    public void Setup(SentinelType type, int number, int unlocked, GuildHuntPreFightScreen screen)
    {
        (team, prefight) = (number, screen);
        var fighters = screen.Heroes[number];
        foreach (var (index, portrait) in unitPortraits.Index())
        {
            var place = index;
            portrait.OnClickAction = () => OnPortraitClicked(place);
            // Fighters fill the places from the left: a team of three takes places 0 to 2, and 3
            // and 4 are drawn as free.
            if (index < fighters.Count)
            {
                portrait.Setup(null, fighters[index].Unit);
                (portrait.StatsVisible, portrait.ElementVisible, portrait.IsDead, portrait.IsLocked) = (
                    true,
                    true,
                    false,
                    false
                );
            }
            else
                SetupEmptyPortrait(portrait, isLocked: false);
        }
        unlockOverlay.SetActive(false);
        NavigationVisible = false;
    }

    public void SetupLocked(ulong globalDmg)
    {
        foreach (var portrait in unitPortraits)
        {
            // Clears the action that an earlier Setup may have left, which would otherwise still
            // edit the team.
            portrait.OnClickAction = null;
            SetupEmptyPortrait(portrait, isLocked: true);
        }
        unlockOverlay.SetActive(true);
        unlockText.Text = UnlockText(globalDmg);
    }

    /// <summary>How much damage the whole guild must deal before the team wakes.</summary>
    public static string UnlockText(ulong globalDmg) =>
        ((long)globalDmg).LocalizeAbbreviated("guild_hunt_global_dmg_one", "guild_hunt_global_dmg");

    /// <summary>An open place shows room for a hero; one of a team still shut shows its padlock.</summary>
    public static void SetupEmptyPortrait(UnitPortrait p, bool isLocked)
    {
        p.SetupWithNoLevel(Rarity.RARITY_NONE);
        (p.StatsVisible, p.ElementVisible, p.IsDead, p.IsLocked, p.IsFree) = (false, false, false, isLocked, !isLocked);
    }

    /// <summary>A tap on a hero takes it out of the team; a tap on an empty place only opens the team.</summary>
    public void OnPortraitClicked(int index)
    {
        if (prefight is not { } screen)
            return;
        // Opening the editor does not end the tap: if the place holds a hero, the same tap also
        // removes it.
        if (!screen.IsEditingTeam)
            screen.EditTeam(team);
        var fighters = screen.Heroes[team];
        if (index >= fighters.Count)
            return;
        fighters.RemoveAt(index);
        // The rest close the gap and are rebuilt with their new index: taking out index 1 of four
        // moves the old 2 and 3 to 1 and 2. This puts a new list in Heroes, so a reference to the
        // former one goes stale.
        screen.Heroes[team] = [.. fighters.Select((fighter, at) => new Fighter(at, fighter.Unit))];
        Setup(SentinelType.NONE, team, 0, screen);
        // Has to follow the change to Heroes, because the hero list gets the types already in use
        // from GetStagedUnitTypes, which reads it.
        screen.UpdateHeroesAvailableList();
    }

    public void OnLockedClicked()
    {
        var icon = lockIcon.Object;
        // Finishes the animation of an earlier tap first, so that quick taps don't start the next
        // shake from a displaced icon.
        icon.KillTweens(complete: true);
        icon.PunchScale(0.4f, 1, vibrato: 0, elasticity: 0);
        icon.ShakePosition(new Vector3(20, 20, 0), 1);
        icon.ShakeRotation(new Vector3(0, 0, 60), 1);
    }

    void Move(int offset)
    {
        // Wraps around the unlocked teams only. The remainder of a negative number is negative in
        // C#, hence the added count: with three open, going back from team 0 gives (-1 + 3) % 3 =
        // 2, and going on from 2 gives 0. With one team or none open it stays put.
        if (prefight is { } screen)
            screen.EditTeam(screen.TeamsUnlocked is > 1 and var open ? ((team + offset) % open + open) % open : team);
    }

    protected override void OnDisabled() => lockIcon.Object.KillTweens();
}
