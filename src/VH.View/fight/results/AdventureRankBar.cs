/*
 * Animates the gain of adventure experience after a win. Show draws the state before the gain at
 * once, then appends the counting to the caller's sequence, in one run within a rank or in up to
 * two runs around a rank-up. Count drives both the bar and the gained text through ShowTotal, and
 * RankSpan supplies the thresholds of the rank that a total falls in. All thresholds are running
 * totals, not amounts within a rank.
 */
namespace VH.View;

/// <summary>The adventure rank and its bar, which a first win fills further and may run over into a new rank.</summary>
public sealed class AdventureRankBar : Component
{
    const float RankUpPause = 0.1f;

    readonly TamselText rankText = Number();
    readonly TamselText xpGainedText = Heading().Colored(Palette.Positive);
    readonly TamselText xpText = Number().Sized(TextSize.Small);
    readonly Image barFillImage = BarFill(Art.Ui.FillBlue);
    readonly Image barNewFillImage = BarFill(Art.Ui.FillCyan);

    public AdventureRankBar() =>
        Row(
                gap: Space.M,
                Box(Picture(Art.Ui.Laurel).Size(156, 135).At(0, -6), CharacterPortrait.RankBadge(rankText).Size(116))
                    .Size(156, 128),
                Column(
                        gap: Space.XS,
                        Row(Heading("adventure_rank_title").Sized(40), Spacer(), xpGainedText).Height(56),
                        Bar(barNewFillImage, barFillImage, xpText)
                    )
                    .FillAcross()
                    .Width(0)
                    .Flexible()
            )
            .As(this);

    /// <param name="xp">The total after the gain.</param>
    public void Show(Sequence seq, long xp, long gain, Action playProgressSound)
    {
        // The total already includes the gain, so the starting point is xp - gain: 260 after a
        // gain of 100 starts at 160.
        var (before, after) = (RankSpan.At(xp - gain), RankSpan.At(xp));
        rankText.Text = before.Rank.ToNumberString();
        ShowTotal(before, xp - gain);
        // This fill keeps the old share while barNewFillImage grows, so the gained part stands
        // out.
        barFillImage.FillAmount = barNewFillImage.FillAmount;
        xpGainedText.SetActive(false);
        // Without a gain the bar stays as drawn, and neither sound nor tween is added to the
        // sequence.
        if (gain == 0)
            return;

        seq.Append(playProgressSound);
        if (before.Rank == after.Rank)
            seq.Append(Count(after, xp - gain, xp, duration: 1).Ease(Ease.InOutSine));
        else
            AppendRankUp();
        seq.Append(xpGainedText.Object.PunchScale(new Vector3(1.5f), 0.5f));

        void AppendRankUp()
        {
            var goesOn = xp > after.Start;
            // The part of the gain that fills the old rank, used as seconds so that both runs
            // together last one second. Going from 160 to 260 over a threshold of 200 gives 40 /
            // 100 = 0.4, then 0.6 for the rest. When the total lands exactly on the new rank's
            // start there is no second run, and the first takes the whole second.
            var share = (float)(before.Next - (xp - gain)) / gain;
            seq.Append(
                    Count(before, xp - gain, before.Next, goesOn ? share : 1)
                        .Ease(goesOn ? Ease.InSine : Ease.InOutSine)
                )
                .Wait(RankUpPause)
                .Append(() =>
                {
                    rankText.Text = after.Rank.ToNumberString();
                    // In the new rank everything shown is newly gained, so the old fill starts
                    // from nothing.
                    barFillImage.FillAmount = 0;
                    ShowTotal(after, after.Start);
                    // If no second run follows, the full gain is written here. The first run stops
                    // at before.Next, which falls short of the total when the gain skips a whole
                    // rank.
                    xpGainedText.Text = goesOn ? xpGainedText.Text : $"+{gain}";
                })
                .Append(rankText.Object.PunchScale(new Vector3(2), 0.75f));
            if (goesOn)
                seq.Append(Count(after, after.Start, xp, 1 - share).Ease(Ease.InOutSine));
        }

        // Counts the total, not the gain, and derives the gained text from it, so the second run
        // continues where the first stopped: at 230, with a start of 160, it reads +70.
        Tween Count(RankSpan rank, long from, long to, float duration) => Tween.Value(0, 1, duration, progress =>
            {
                var total = from + (to - from) * (double)progress;
                ShowTotal(rank, total);
                xpGainedText.SetActive(true);
                xpGainedText.Text = $"+{(long)total - (xp - gain)}";
            });
    }

    void ShowTotal(RankSpan rank, double xp)
    {
        // Turns the running total into progress within the rank: with a start of 200 and a next of
        // 400, a total of 260 reads 60 / 200.
        var (within, span) = (Math.Max(xp - rank.Start, 0), rank.Next - rank.Start);
        barNewFillImage.FillAmount = Maths.Progress(within, span);
        // Past the last rank there is no next one to count towards, and the bar counts all the experience there is,
        // as the top bar does: from that rank's start a full bar would read 0.
        xpText.Text =
            span > 0 ? $"{((long)within).ToNumberString()} / {span.ToNumberString()}" : ((long)xp).ToNumberString();
    }

    /// <param name="Next">0 at the highest rank.</param>
    readonly record struct RankSpan(int Rank, int Start, int Next)
    {
        /// <summary>
        /// A negative total, which arises when the gain exceeds xp, is looked up as 0.
        /// </summary>
        public static RankSpan At(long xp) =>
            new(
                GameModel.Instance.StaticData.GetAdventureRankData(Math.Max(xp, 0), out var start, out var next),
                start,
                next
            );
    }
}
