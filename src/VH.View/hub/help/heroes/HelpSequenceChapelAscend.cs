/*
 * Steps a hero through the ascensions, about one a second, with the stars and both limits changing
 * together. ShowAscension sets the whole display for one step, and Play calls it directly for the
 * start and from the timeline for the rest.
 */
using static VH.View.HelpMockups;

namespace VH.View;

/// <summary>Each ascension adds a star, and raises the limits of level and skills.</summary>
public sealed class HelpSequenceChapelAscend : AHelpSequence
{
    const int LevelsPerStar = 10;

    /// <summary>
    /// Each star lies inside an empty one, which shows when the violet star is hidden.
    /// </summary>
    readonly Image[] stars =
    [
        .. Enumerable.Range(0, StarBar.MaxStarsDisplayed).Select(_ => Icon(Art.Ui.StarViolet, 84)),
    ];
    readonly TamselText upgradeLevelText = Title().Golden();
    readonly TamselText skillLevelText = Title().Golden();
    readonly SceneObject levelCapBox;
    readonly SceneObject skillBox;

    public HelpSequenceChapelAscend() =>
        Mount(
            Stage(
                Art.Backdrops.Blue,
                Glow(Palette.GoldLight, 640).At(-220, 0),
                Standing(Actor(UnitType.Monika, 0.68f)).At(-220, -180),
                Row([.. stars.Select(star => Icon(Art.Ui.StarEmpty, 84).Containing(star))]).At(0, -255),
                levelCapBox = Limit("help_level_cap", upgradeLevelText).At(220, 140),
                skillBox = Limit("help_skill_cap", skillLevelText).At(220, -80)
            )
        );

    protected override void Play()
    {
        ShowAscension(0);
        var timeline = Loop();
        // Starts at 1 because step 0 is already on display, and ends at the last star's index.
        foreach (var ascension in Enumerable.Range(1, stars.Length - 1))
        {
            var time = (float)ascension;
            timeline
                .Insert(time, () => ShowAscension(ascension))
                .Insert(time, levelCapBox.Pop(0.15f, 0.3f))
                .Join(skillBox.Pop(0.15f, 0.3f));
        }
        // The last pops take 0.3 seconds, so the final state stays for 3 in all.
        timeline.Wait(2.7f);
    }

    static SceneObject Limit(string key, TamselText value) => Panel(Column(Number(key), value)).Width(360);

    /// <summary>
    /// Step 2 lights stars 0 to 2 and shows a level limit of 10 * 3 = 30 and a skill limit of 2.
    /// </summary>
    void ShowAscension(int ascension)
    {
        foreach (var (index, star) in stars.Index())
            star.SetActive(index <= ascension);
        (upgradeLevelText.Text, skillLevelText.Text) = ($"{LevelsPerStar * (ascension + 1)}", $"{ascension}");
    }
}
