/*
 * Keeps a pool of wave pages in a carousel, with a counter and arrows below. Show adds missing
 * pages, has the caller fill those in use, sets the snap points and returns to the first page.
 * From then on each snap runs OnEnemyPageChanged, which brings the counter and the arrows up to
 * date.
 */
namespace VH.View;

/// <summary>Shows the waves of a fight one at a time, to swipe or to step through with arrows.</summary>
public sealed class EnemyWavePager : Component
{
    const float PageWidth = 952;

    readonly List<(SceneObject Page, EnemyWaveComponent Wave)> enemyWaveHolders = [];
    readonly CustomScrollSnap snap = Carousel(PageWidth, PageWidth);
    readonly TamselText waveText = Number();
    readonly TamselButton wavesLeftArrow;
    readonly TamselButton wavesRightArrow;
    bool hasArrows;

    public EnemyWavePager()
    {
        Object
            .Stretch()
            .Containing(
                Box(snap).Stretch(new(0, 144, 0, 88)),
                Row(
                        gap: Space.XS,
                        wavesLeftArrow = PictureButton(Art.Ui.ArrowLeft, () => snap.SnapIndex--)
                            .Named("PreviousWave")
                            .Size(84),
                        Stack(waveText).Padding(Space.L, 0).Height(70).Background(Art.Ui.Pill),
                        wavesRightArrow = PictureButton(Art.Ui.ArrowRight, () => snap.SnapIndex++)
                            .Named("NextWave")
                            .Size(84)
                    )
                    .Anchor(Anchors.Bottom, 0, Space.XS)
                    .Height(84)
            );
        snap.OnSnap.Add(OnEnemyPageChanged);
    }

    /// <summary>Starts over on the first wave.</summary>
    public void Show(int waveCount, Action<EnemyWaveComponent, int> setUpWave, bool hasArrows = false)
    {
        // Pages are added but not removed. After a fight with 3 waves, one with 2 hides the third
        // page and does not set it up.
        while (enemyWaveHolders.Count < waveCount)
        {
            var wave = new EnemyWaveComponent();
            enemyWaveHolders.Add((snap.ScrollRect.Content.Add(Box(wave).Width(PageWidth).StretchY()), wave));
        }
        foreach (var (index, (page, wave)) in enemyWaveHolders.Index())
        {
            page.SetActive(index < waveCount);
            if (index < waveCount)
                setUpWave(wave, index);
        }

        // A single wave gets no arrows, even if the caller asks for them.
        this.hasArrows = hasArrows && waveCount > 1;
        // Each point is the middle of its page: 476, 1428 and 2380 for three pages of 952.
        snap.SnapPoints = [.. Enumerable.Range(0, waveCount).Select(page => PageWidth * (page + 0.5f))];
        snap.InstantlyScrollToIndex(0);
        // Called directly, so the counter and arrows are right even if the jump to the first page
        // raises no snap. It needs the new SnapPoints, from which it takes the count.
        OnEnemyPageChanged(0);
    }

    public void OnEnemyPageChanged(int page)
    {
        var count = snap.SnapPoints.Length;
        // The page counts from 0 and the text from 1, held between 1 and the count: of 3 waves,
        // page 0 shows 1, and both -1 and 5 stay in range as 1 and 3.
        waveText.SetIDAndValues("prefight_wave", Math.Min(Math.Max(page + 1, 1), count), count);
        wavesLeftArrow.SetActive(hasArrows);
        wavesRightArrow.SetActive(hasArrows);
        wavesLeftArrow.SetInteractable(page > 0, "waits_for_page");
        wavesRightArrow.SetInteractable(page < count - 1, "waits_for_page");
    }
}
