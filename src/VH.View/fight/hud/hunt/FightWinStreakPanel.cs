/*
 * Shows hunt damage as a bar between two streak thresholds and animates what the last fight added.
 * ShowStreaks derives the damage before the fight from the present total and appends tweens to the
 * caller's sequence, which it does not play itself. A fight that stays within one step gets a
 * single fill; one that passes a threshold fills the old step, swaps the reward and goes on in the
 * new one.
 */
namespace VH.View;

/// <summary>After a guild hunt: how far the player's own damage has come towards the next streak reward.</summary>
public sealed class FightWinStreakPanel : Component
{
    const float StepDuration = 0.5f;
    const float WholeDuration = 1;
    const float RewardPunch = 1.5f;
    const float RewardSettleDuration = 0.3f;

    readonly Image streakBarFill = BarFill(Art.Ui.FillGold);
    readonly TamselText streakBarText = Number();
    readonly ItemSlot streakRewardItem = ItemCell(130);

    public FightWinStreakPanel() =>
        Row(gap: Space.M, Bar(streakBarFill, streakBarText.Stretch()).Width(600), streakRewardItem).AddComponent(this);

    /// <summary>Appends the progress of this fight to the victory screen's sequence. False if there is none to show.</summary>
    public bool ShowStreaks(Sequence seq, FightWinScreenProps? props, AudioClip? progressClip, bool isSkipped)
    {
        if (props?.Data is not GuildSentinelFinish finish)
            return false;
        var hunt = GameModel.Instance.GuildHunts;
        var damage = (ulong)hunt.GetGlobalDamageInflicted(hunt.SentinelType);
        if (!GuildHuntUtil.TryGetStreakData(hunt.SentinelType, damage, out var step, out var previous))
            return false;
        if (!isSkipped)
            seq.Append(() => SoundPlayer.Play(progressClip));

        // The total already contains this fight. The subtraction is capped so that the unsigned
        // result stops at 0 instead of wrapping: a total of 500 with 700 from the fight gives 0.
        var before = damage - Math.Min((ulong)finish.GlobalDamage, damage);
        // The damage before the fight already lay in the present step, so no threshold was passed.
        if (before >= previous)
        {
            Show(step, before, previous);
            seq.Append(Fill(step, previous, before, damage, WholeDuration).Ease(Ease.OutCubic));
            return true;
        }

        GuildHuntUtil.TryGetStreakData(hunt.SentinelType, before, out var crossed, out var crossedPrevious);
        Show(crossed, before, crossedPrevious);
        // With a threshold at 1000, 800 before and 1300 now, the bar runs from 800 to 1000, the
        // old reward is punched and replaced, and the bar goes on from 1000 to 1300. The swap has
        // to be a step of the sequence, or the new reward would show before the old one is
        // reached.
        seq.Append(Fill(crossed, crossedPrevious, before, crossed.HealthRequirement, StepDuration).Ease(Ease.InCubic))
            .Append(streakRewardItem.Object.PunchScale(new Vector3(RewardPunch), 1))
            .Append(streakRewardItem.Object.TweenScale(1, RewardSettleDuration))
            .Append(() => ShowStreakReward(step))
            .Append(Fill(step, previous, crossed.HealthRequirement, damage, StepDuration).Ease(Ease.OutCubic));
        return true;
    }

    void Show(StaticSentinelStreakRewards step, ulong damage, ulong previous)
    {
        ShowStreakReward(step);
        UpdateStreakBar(damage, step.HealthRequirement, previous);
    }

    /// <summary>
    /// The count runs in long, so the amounts must fit into one.
    /// </summary>
    Tween Fill(StaticSentinelStreakRewards step, ulong previous, ulong from, ulong to, float duration) =>
        Tween.Count((long)from, (long)to, duration, value =>
            UpdateStreakBar((ulong)value, step.HealthRequirement, previous)
        );

    void UpdateStreakBar(ulong value, ulong total, ulong previous)
    {
        streakBarText.Text = $"{value.Abbreviate()}/{total.Abbreviate()}";
        // The bar measures from the previous threshold while the text shows whole amounts: 1200
        // between 1000 and 2000 is 200 out of 1000. Converting before subtracting keeps a value
        // below previous negative instead of letting it wrap.
        streakBarFill.FillAmount = Maths.Progress((double)value - previous, (double)total - previous);
    }

    void ShowStreakReward(StaticSentinelStreakRewards step)
    {
        // Only the first item of a reward is shown; a reward without items hides the slot.
        var item = step.Rewards.ToItemList().FirstOrDefault();
        streakRewardItem.SetActive(item is not null);
        if (item is null)
            return;
        streakRewardItem.SetItem(item);
        streakRewardItem.OnClickAction = () => TooltipScreen.OpenForItem(item, isOwnedByPlayer: false);
    }
}
