namespace VH.View;

/// <summary>A new arena rank: the medals count up to it, the rank shows, and what it brought the first time fades in.</summary>
public sealed partial class ArenaRankUpScreen : AScreen<ArenaRankUpScreenProps>
{
    const float CountDuration = 1.5f;
    const float PauseBeforeRewards = 0.5f;
    const float RewardFade = 0.2f;
    const float RewardInterval = 0.15f;

    IReadOnlyList<AudioClip?> lootCountClips = [];
    Sequence? seq;
    int lootCountClipIndex;

    public override ScreenType Type => ScreenType.ArenaRankUp;

    public override bool IsTransparent => true;

    public override TopUIMode TopUIMode => TopUIMode.Inherit;

    static Arena Arena => GameModel.Instance.Arena;

    public override void OnOpen()
    {
        lootCountClips = LootSounds.CountClips;
        lootCountClipIndex = 0;
        itemHolder.Object.SetActive(false);
        rankHolder.SetActive(false);
        glow.SetActive(false);
        var hasRow = GameModel.StaticData.TryGetArenaRank(Properties.Rank, out var rankData);
        var required = hasRow ? (int)rankData.MedalsNeeded : 0;
        seq?.Kill();
        seq = Tween
            .Sequence()
            .For(this)
            .Append(Tween.Value(0, 1, CountDuration, fraction => ShowCount(fraction, required)).Ease(Ease.InOutSine))
            .Append(ShowRank)
            .Wait(PauseBeforeRewards)
            .Append(() => ShowRewards(Properties.Rewards));
    }

    /// <summary>A rank's first reward is paid once in all seasons; what this climb paid is all there is to show.</summary>
    public void ShowRewards(Rewardlist? paid)
    {
        if (paid.ToItemList() is not { Count: > 0 } gifts)
            return;
        itemHolder.Alpha = 0;
        itemHolder.Object.SetActive(true);
        itemHolder.TweenAlpha(1, RewardFade).For(this);
        items.Populate(gifts, showTooltip: true, tooltipIsOwnedByPlayer: false, animate: false);
        foreach (var (index, slot) in items.Where(slot => slot.Object.ActiveSelf).Index())
        {
            slot.Object.LocalScale = Vector3.Zero;
            Tween
                .Delay(index * RewardInterval, () =>
                {
                    slot.Object.TweenScale(1, 0.4f).Ease(Ease.OutBack).For(slot);
                    PlayNextCountClip();
                })
                .For(this);
        }
    }

    /// <summary>The clinks run in order from the first, so that a row of rewards sounds like coins counted out.</summary>
    void PlayNextCountClip()
    {
        if (lootCountClips.Count == 0)
            return;
        SoundPlayer.Play(lootCountClips[lootCountClipIndex % lootCountClips.Count]);
        lootCountClipIndex++;
    }

    /// <summary>Also while the count still runs.</summary>
    public void OnContinueClicked() => Close();

    protected override void OnDisabled() => seq?.Kill();

    void ShowCount(float fraction, int required)
    {
        barFill.FillAmount = fraction;
        var counted = (int)(Arena.CurrentMedals * fraction);
        rankExp.Text = $"{RichTextHelper.Medal} {counted.ToNumberString()} / {required.ToNumberString()}";
    }

    void ShowRank()
    {
        rankNumber.Text = Properties.Rank.ToNumberString();
        rankHolder.SetActive(true);
        glow.SetActive(true);
        rankHolder.PunchScale(0.3f, 0.3f);
    }
}
