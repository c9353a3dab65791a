/*
 * Shows one achievement level as a recycled row: the list calls UpdateItem, which passes the level
 * to Setup. The reward hangs on Completed and Collected, the gift on FirstAchiever and
 * FirstAchieverRewardCollected, so the two slots carry independent states. The row sends no
 * request itself; HallOfFameAchievementsPanel reacts to the list's selection and collects from
 * there.
 */
namespace VH.View;

/// <summary>One level of an achievement: its goal, who reached it first, and the reward and gift with their state.</summary>
public sealed class HallOfFameMilestonesListItem : TamselListItem
{
    const float SlotSize = 130;

    readonly TamselText objectiveName = Heading().Golden();
    readonly TamselText playerName = Paragraph().Literal().Left().StretchX();
    readonly TamselText guildName = Caption().Literal().Left().StretchX();
    readonly ItemSlot giftItem = ItemCell(SlotSize);
    readonly ItemSlot rewardItem = ItemCell(SlotSize);
    readonly Image giftCollectedIcon = Icon(Art.Ui.MarkerDone, 56);
    readonly Image rewardCollectedIcon = Icon(Art.Ui.MarkerDone, 56);
    readonly Image giftLockedIcon = Icon(Art.Ui.Lock, 56);
    readonly Image rewardLockedIcon = Icon(Art.Ui.Lock, 56);
    /// <summary>
    /// Only a marker, despite its name: it has no handler, and the whole row is what can be tapped.
    /// </summary>
    readonly Image collectButton = Marker();
    readonly SceneObject portraitContainer = Box().Size(120);

    public HallOfFameMilestonesListItem()
    {
        var face = Row(
                gap: Space.M,
                objectiveName.Width(130),
                portraitContainer,
                Column(gap: Space.XS, playerName.Height(48), guildName.Height(40)).Width(0).Flexible(),
                Slot(giftItem, giftCollectedIcon, giftLockedIcon),
                Slot(rewardItem, rewardCollectedIcon, rewardLockedIcon)
            )
            .Padding(Space.L, Space.S)
            .Size(960, 180)
            .Background(Art.Ui.Row)
            .Containing(collectButton.Named("Collect"));
        // The button belongs to the base list item and wraps the complete face, so a tap anywhere
        // on the row counts.
        Button = Object.Size(960, 180).Add(Tappable(face));
    }

    static SceneObject Slot(ItemSlot slot, Image collected, Image locked) =>
        Box(slot, collected.Floating().Anchor(Anchors.BottomRight, 4, 4), locked.Floating().Anchor(Anchors.Center))
            .Size(SlotSize);

    /// <summary>
    /// Static, so that one delegate serves all rows; the row to fill comes in as an argument. Other
    /// item types and null data are passed over.
    /// </summary>
    public static void UpdateItem(int index, TamselListItem item, object? data)
    {
        if (item is HallOfFameMilestonesListItem row && data is AchievementLevelData level)
            row.Setup(level);
    }

    public void Setup(AchievementLevelData level)
    {
        // Levels count from 1 but the static table from 0: level 3 reads Levels(2), and only if
        // the table has more than 2 entries. Without a matching entry the row shows the localized
        // level number in place of the needed progress.
        objectiveName.Text =
            GameModel.Instance.StaticData.TryGetStaticAchievement(level.Id, out var row)
            && level.Level - 1 < row.LevelsLength
                ? row.Levels(level.Level - 1)!.Value.NeededProgress.ToString(LocaExtensions.Culture)
                : LocaProvider.Localize("hof_level", level.Level.ToString(LocaExtensions.Culture));
        ShowAchiever(level.FirstAchiever);
        // There is one slot each for reward and gift, so only the first item of either list is
        // drawn; the pattern also keeps an empty list from being indexed.
        if (level.Rewards.ToItemList() is [var reward, ..])
            rewardItem.SetItem(reward);
        if (level.Gifts.ToItemList() is [var gift, ..])
            giftItem.SetItem(gift);
        // Keep these conditions in step with OnAchievementLevelClicked, or the marker would invite
        // a tap that asks for nothing. With the reward collected but the first achiever's gift
        // still open, the marker stays and the tap asks for the gift alone.
        collectButton.SetActive(
            level
                is { Completed: true, Collected: false }
                    or { FirstAchiever: not null, FirstAchieverRewardCollected: false }
        );
        // Three states come from two icons: not completed shows the lock, completed but not
        // collected shows neither, collected shows the check mark. The gift follows the same
        // scheme, with a known first achiever in place of completion.
        rewardLockedIcon.SetActive(!level.Completed);
        rewardCollectedIcon.SetActive(level.Collected);
        giftLockedIcon.SetActive(level.FirstAchiever is null);
        giftCollectedIcon.SetActive(level.FirstAchieverRewardCollected);
    }

    void ShowAchiever(Player? achiever)
    {
        // Hidden only when nobody has reached the level; an achiever without a guild still gets a
        // line that says so.
        guildName.SetActive(achiever is not null);
        if (achiever is not { } first)
        {
            playerName.TextID = "hof_achievement_unclaimed";
            CharacterPortraitProvider.Spawn(portraitContainer, null, isClickable: false);
            return;
        }
        playerName.Text = first.Name.Parse().ToCharacterName();
        guildName.Text = first.Guild is { } guild ? guild.Name.Parse() : LocaProvider.Localize("no_guild_title");
        CharacterPortraitProvider.Spawn(portraitContainer, new PlayerData(first), isClickable: true);
    }
}
