/*
 * Shows one guild member as a row of the quest log, which the recycling list binds through
 * UpdateItemAction. The daily count and the weekly target are not part of the member: Setup reads
 * them from the quest model and from GuildQuestScreen at the moment of binding, so rows must be
 * bound again when either changes. A click on the row acts as a click on its portrait.
 */
namespace VH.View;

/// <summary>One member's part in the guild's quests: the day's quests finished and the share of the weekly quest.</summary>
public sealed class GuildQuestLogItem : TamselListItem
{
    public const float Height = 170;
    const int FullShare = 100;
    static readonly Vector2 BubblePosition = new(220, 10);

    readonly SceneObject avatarHolder = Box().Size(130);
    readonly TamselText playerName = Heading().Literal().Left().Size(420, 52);
    readonly TamselText dailyQuestAmount = Number().Size(150, 52);
    readonly TamselText weeklyQuestContribution = Number().Size(150, 52);
    /// <summary>
    /// Null until the first Setup; a click before that does nothing.
    /// </summary>
    CharacterPortrait? portrait;

    public GuildQuestLogItem()
    {
        var face = Row(
                gap: Space.M,
                avatarHolder,
                playerName,
                Column(gap: 0, Caption("guild_quest_log_daily"), dailyQuestAmount).Width(150),
                Column(gap: 0, Caption("guild_quest_log_weekly"), weeklyQuestContribution).Width(150)
            )
            .Padding(Space.M, Space.S)
            .Size(980, Height)
            .Background(Art.Ui.Row);
        Button = Tappable(face);
        Button.With(this);
    }

    /// <summary>Binds a row of the log list to its member.</summary>
    public static void UpdateItemAction(int index, TamselListItem item, object? data)
    {
        // A row or data of another type, null included, is passed over and the row stays as it
        // was.
        if (item is GuildQuestLogItem entry && data is MemberData member)
            entry.Setup(member);
    }

    public void Setup(MemberData member)
    {
        portrait = CharacterPortraitProvider.Spawn(avatarHolder, member.Player, isClickable: true);
        portrait.ClickArea.BubblePos = BubblePosition;
        playerName.Text = member.Player.Name.ToCharacterName();
        // Without a daily line the count is 0, and the row reads as so many out of 0.
        var dailyCount = GameModel.Instance.Quests.GuildDailyQuestData?.Quests.Count ?? 0;
        dailyQuestAmount.Text = $"{member.DailyQuestsFinished.ToNumberString()}/{dailyCount.ToNumberString()}";
        weeklyQuestContribution.Text = Share(member.WeeklyQuestContribution, GuildQuestScreen.WeeklyTargetValue);
    }

    /// <summary>A member's share of the weekly target, between none and all of it; none without a target.</summary>
    public static string Share(int contribution, int target)
    {
        // The cast keeps the division from dropping its fraction: 50 of 200 gives 0.25 and so 25,
        // where whole numbers would give 0; 250 of 200 is held at 100.
        var share = target > 0 ? Math.Clamp((float)contribution / target * FullShare, 0, FullShare) : 0;
        return share.ToNumberStringOptionalDecimals() + "%";
    }

    public override void OnClick() => OpenProfileBubble();

    void OpenProfileBubble() => portrait?.ClickArea.OnClickAreaClicked();
}
