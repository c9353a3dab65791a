/*
 * Demonstrates a guild quest being completed and the reward bar advancing because of it. The
 * rewards and the quest are stacked in one tall panel, and the timeline slides that panel up to
 * the quest and down again. Play first puts texts, bars and chest into their starting state and
 * then builds the timeline, which runs from an opening curtain to a closing one. Numbers and bar
 * fills are separate tweens, so they have to be kept in step by hand.
 */
using static VH.View.HelpMockups;

namespace VH.View;

/// <summary>A member's part completes the guild's weekly quest, whose medals fill the reward bar.</summary>
public sealed class HelpSequenceGuildWeeklyQuest : AHelpSequence
{
    const float RewardsY = 0;
    /// <summary>
    /// The quest hangs this far below the rewards, so raising the panel by the same amount brings
    /// it to the middle.
    /// </summary>
    const float QuestY = 640;
    const int Goal = 800;

    /// <summary>The stage shows only the beginning of the long reward bar.</summary>
    const float RewardBarWidth = 4000;

    readonly Image fillProgress = BarFill(Art.Ui.FillGreen);
    readonly Image fillRewards = BarFill(Art.Ui.FillGold);
    readonly TamselText progressNumber = Figures();
    readonly TamselText rewardNumber = Heading();
    readonly Image questRewardItem = Icon(Art.Chests.Rare, 240).At(110, 130);
    readonly TamselButton collectButton = Button(Tone.Go, "quest_btn_collect").At(110, -160);
    readonly ParticleSystem userParticles = Sparkles(Palette.Positive, count: 28, speed: 700, size: 72);
    readonly Image darken = Curtain();
    readonly SceneObject mainPanel;

    public HelpSequenceGuildWeeklyQuest() =>
        Mount(Stage(Art.Backdrops.Blue, mainPanel = Box(Rewards(), Quest().At(0, -QuestY)), darken));

    protected override void Play()
    {
        // Acts at once, not as a timeline step, so the sparkles and the button are hidden before
        // the first frame of the script. The bar values below belong to the texts: 613 / 800 is
        // about 0.7663.
        HelpTimeline.SetActive(false, userParticles, collectButton);
        (progressNumber.Text, rewardNumber.Text, questRewardItem.Color) = ($"613/{Goal}", "563", Palette.Quiet);
        (fillProgress.FillAmount, fillRewards.FillAmount) = (0.7663f, 0.054f);
        mainPanel.SetY(RewardsY);

        var timeline = Loop()
            .Append(darken.TweenAlpha(0, 0.3f))
            .Wait(1)
            .Append(mainPanel.TweenAnchoredY(QuestY, 0.5f))
            .Wait(1);
        // The number counts for 1 second and the bar follows 0.2 seconds later, so the bar
        // finishes last, at 1.2 seconds.
        timeline
            .Show(userParticles)
            .Append(Tween.Count(613, Goal, 1, done => progressNumber.Text = $"{done}/{Goal}"))
            .Join(fillProgress.TweenFill(1, 1).After(0.2f))
            .Wait(2);
        // The fill is a share of the 4000 wide bar: 0.054 is 216 and 0.121 is 484. Measured from
        // the bar's left end at -380, it grows from about -164 to 104, just short of the chest's
        // centre at 110.
        timeline
            .Append(mainPanel.TweenAnchoredY(RewardsY, 0.5f))
            .Wait(0.5f)
            .Append(Tween.Count(563, 750, 1, medals => rewardNumber.Text = $"{medals}"))
            .Join(fillRewards.TweenFill(0.121f, 0.5f));
        // The chest regains its full colour and the button appears only after the medals have
        // arrived. The curtain closes last and hides the finished state.
        timeline
            .Append(() => questRewardItem.Color = Color.White)
            .Show(collectButton)
            .Append(questRewardItem.Pop(0.25f, 0.3f))
            .Wait(1.5f)
            .Append(darken.TweenAlpha(1, 0.3f))
            .Wait(2);
    }

    /// <summary>
    /// The left pivot fixes the bar's beginning at -380, so its great width runs off to the right
    /// alone.
    /// </summary>
    SceneObject Rewards() =>
        Box(
            Bar(fillRewards).Width(RewardBarWidth).Pivot(Anchors.Left).At(-380, -20),
            Icon(SpriteProvider.ResourceArt(ResType.GuildMedals), 140).At(-360, -20),
            rewardNumber.At(-360, -120),
            questRewardItem,
            Icon(Art.Chests.Epic, 240).Colored(Palette.Quiet).At(420, 130),
            collectButton
        );

    SceneObject Quest() =>
        Panel(
                Column(
                    gap: Space.L,
                    Heading("help_quest_guild"),
                    Bar(fillProgress, progressNumber).Width(680),
                    Row(
                        gap: Space.M,
                        Portrait(UnitType.Robyn, 150),
                        Portrait(UnitType.Duzuver, 180).Containing(userParticles),
                        Portrait(UnitType.Monika, 150)
                    )
                )
            )
            .Width(800);
}
