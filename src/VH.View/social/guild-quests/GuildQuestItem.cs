/*
 * Shows one quest as a card that serves both the daily list and the weekly place, the isWeekly
 * flag choosing its height and its kind of progress. Setup binds the quest and may run again on
 * the same card with another one; ShowCollected then paints whatever depends on the prize being
 * taken. A click either leads to the quest's place or sends a collect through the request shared
 * with the whole screen, and the answer repaints the card only if it still shows that quest.
 */
namespace VH.View;

/// <summary>
/// One guild quest: what it asks, the guild medals and the prize that it pays, and how far it has come. A finished
/// card collects, any other leads to where the quest is done.
/// </summary>
public sealed class GuildQuestItem : Component
{
    public const float WeeklyHeight = 335;
    public const float DailyHeight = 190;
    const float Width = 980;
    const float SlotSize = 130;
    /// <summary>
    /// The four Space.M are the row's left and right padding and the two gaps between medal, texts
    /// and prize: 980 - 2 * 130 = 720, less those four.
    /// </summary>
    const float TextWidth = Width - 2 * SlotSize - 4 * Space.M;
    const float ProgressWidth = 220;

    readonly ItemSlot rewardMedal = ItemCell(SlotSize);
    readonly ItemSlot rewardResource = ItemCell(SlotSize);
    readonly Image shineCollect = Glow(Palette.Gold, 520).Hidden();
    /// <summary>
    /// Title, gap and progress box add up to exactly TextWidth, so a change to ProgressWidth moves
    /// the title's edge with it.
    /// </summary>
    readonly TamselText questTitle = Heading().Left().Size(TextWidth - ProgressWidth - Space.S, 52);
    readonly TamselText questDescription = Paragraph().Left().Wrapping().Size(TextWidth, 84);
    /// <summary>
    /// The 48 taken off leaves room for the check mark, 40 wide, and the gap before the count.
    /// </summary>
    readonly TamselText dailyProgressText = Number().Right().Size(ProgressWidth - 48, 48);
    readonly SceneObject dailyProgressHolder;
    readonly Image fillImage = BarFill(Art.Ui.FillGreen);
    readonly TamselText progressText = Number();
    readonly SceneObject weeklyProgressBarContainer;
    readonly SceneObject collectHint;
    readonly Image doneMark = Icon(Art.Ui.SignCheck, 40);
    readonly Image background;
    readonly TamselButton button;
    readonly SceneObject itemLayout;
    Quest questData;
    bool isWeekly;

    public GuildQuestItem()
    {
        dailyProgressHolder = Row(gap: Space.XS, doneMark, dailyProgressText).Width(ProgressWidth);
        weeklyProgressBarContainer = Bar(fillImage, progressText).Width(TextWidth);
        collectHint = Tag(Tone.Go, Caption("guild_quest_collect_hint").Colored(Palette.Ink));
        var texts = Column(
                gap: 0,
                Row(gap: Space.S, questTitle, Box(dailyProgressHolder, collectHint).Size(ProgressWidth, 52)),
                questDescription,
                weeklyProgressBarContainer
            )
            .Align(Anchors.Left)
            .Width(TextWidth);
        itemLayout = Row(gap: Space.M, rewardMedal, texts, rewardResource)
            .Padding(Space.M, Space.S)
            .Size(Width, DailyHeight)
            .Background(Art.Ui.Row);
        // Read back from the row because Background put the image there; it has to follow that
        // call, and ShowCollected swaps its sprite.
        background = itemLayout.GetComponent<Image>()!;
        button = Tappable(itemLayout, OnClick).Containing(shineCollect);
        button.With(this);
    }

    public Quest QuestData => questData;

    /// <summary>
    /// Reads the bound quest, so it has a meaning only after Setup.
    /// </summary>
    public bool IsCollectable => questData.IsComplete && !questData.IsCollected;

    public void Setup(Quest quest, bool isWeekly)
    {
        (questData, this.isWeekly) = (quest, isWeekly);
        questTitle.Text = QuestLocaHelper.LocalizeTitle(quest.Type);
        QuestLocaHelper.LocalizeDescription(questDescription, quest);

        var medal = new ResourceItem(ResType.GuildMedals, quest.Points);
        rewardMedal.SetItem(medal);
        // Set anew at each Setup, so that a card bound to another quest opens the tooltip of its
        // present medal, not of the former one.
        rewardMedal.OnClickAction = () => TooltipScreen.OpenForItem(medal, false);
        rewardResource.SetActive(quest.HasRewards);
        if (quest.HasRewards)
        {
            // The card has room for the first reward only; the reward screen opened after
            // collecting gets the whole list.
            var prize = quest.Rewards.GetFirstReward();
            rewardResource.SetItem(prize);
            rewardResource.OnClickAction = () => TooltipScreen.OpenForItem(prize, false);
        }

        weeklyProgressBarContainer.SetActive(isWeekly);
        doneMark.SetActive(quest.IsComplete);
        fillImage.FillAmount = quest.CompletionPercent;
        progressText.Text = dailyProgressText.Text =
            $"{quest.Value.ToNumberString()}/{quest.TargetValue.ToNumberString()}";
        itemLayout.Height(isWeekly ? WeeklyHeight : DailyHeight);
        // Comes after questData and isWeekly are stored, since it reads both.
        ShowCollected(quest.IsCollected);
        SetActive(true);
    }

    /// <summary>Unfinished, it leads to the quest's place; finished, it collects once.</summary>
    public void OnClick()
    {
        if (!IsCollectable)
        {
            QuestGoToHelper.OnGoToClicked(questData);
            return;
        }
        // Held in a local because the card may be bound to another quest before the answer comes;
        // the rewards shown must be those of the quest that was sent.
        var quest = questData;
        GuildQuestScreen.Collecting.Send(new QuestCollectSpecificIdRequest(quest.Id), response =>
            OnCollected(quest, response)
        );
    }

    void OnCollected(Quest quest, Response response)
    {
        if (response.HasError)
        {
            ErrorLocaUtil.Show(response);
            return;
        }
        ScreenType.Reward.Open(new RewardScreenProps(quest.Rewards.Rewards));
        // The rewards are shown in any case, but the card is marked only while it is alive and
        // still on that quest: sent for id 7 and since bound to id 8, it stays as it is.
        if (Object.IsAlive() && questData.Id == quest.Id)
            ShowCollected(true);
    }

    void ShowCollected(bool collected)
    {
        // The state comes as an argument, not from the quest, so that OnCollected can mark the
        // card without waiting for the next Setup.
        rewardMedal.IsCollected = rewardResource.IsCollected = collected;
        var collectable = questData.IsComplete && !collected;
        shineCollect.SetActive(collectable);
        collectHint.SetActive(collectable);
        // The hint takes the place of a daily card's count.
        dailyProgressHolder.SetActive(!isWeekly && !collectable);
        button.SetInteractable(!collected, "waits_for_collected");
        background.Sprite = SpriteOf(
            collected ? Art.Ui.RowDone
            : collectable ? Art.Ui.RowGold
            : Art.Ui.Row
        );
    }
}
