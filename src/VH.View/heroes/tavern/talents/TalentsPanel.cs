/*
 * Connects the talent tree to the hero shown in the tavern. UpdateData takes the hero from the
 * tavern and redraws counter, button and tiers; taps come back through OnTalentClicked and
 * OnInvestClicked, and a change goes out as a TalentSelectRequest. The tiers are redrawn from the
 * tavern's hero once the answer is there, not in advance. The number of unlocked tiers doubles as
 * the index of the next one, on which price, path and tier states rest.
 */
namespace VH.View;

/// <summary>The tavern's tab with a hero's talents. Duplicates of the hero unlock the tiers, from the bottom up.</summary>
public sealed partial class TalentsPanel : Component
{
    public const int TiersTotal = 6;

    const int TalentsPerLoop = 3;

    readonly TavernScreen tavern;
    UnitData data = new();
    Tween? feedbackDelay;

    public int TiersUnlocked => data.Talents.Count;

    static StaticDataModel Rules => GameModel.Instance.StaticData;

    int NextCost => Rules.GetTalentUnlockCost(TiersUnlocked);

    TalentPath? NextPath => paths.ElementAtOrDefault(TiersUnlocked);

    public void OnInvestClicked()
    {
        if (NextPath is not { } path)
            return;

        // The pick is asked for before the price, so a player short of duplicates still has to
        // choose first.
        if (path is { IsDouble: true, Selection: TalentOption.NONE })
        {
            Centre(path);
            path.PlaySelectSomethingAnimation();
        }
        else if (!investButton.CanAfford)
            ScreenType.GetResource.Open(new GetResourceScreenProps(data, NextCost));
        else
            Unlock(path, path.IsDouble ? path.Selection : TalentOption.CAPSTONE);
    }

    protected override void OnEnabled()
    {
        UpdateData();
        foreach (var path in paths)
            path.HideDescription();
        SetInitialScrollPosition();
    }

    /// <summary>
    /// A redraw that is cancelled here is made up for by OnEnabled.
    /// </summary>
    protected override void OnDisabled() => feedbackDelay?.Kill();

    void OnTalentClicked(int tier, Talent talent)
    {
        foreach (var other in paths.Where(path => path != paths[tier]))
            other.HideDescription();
        // A tap one tier beyond the next points the player to the button: with 2 tiers unlocked,
        // the next has index 2 and a tap on index 3 punches it.
        if (tier == TiersUnlocked + 1)
            investFeedback.PunchScale();
        paths[tier].ShowDescription(talent, talent.Describe(Rules, data.Rarity));
        if (tier < TiersUnlocked && data.Talents[tier] != talent.Option)
            SwitchPick(tier, talent.Option);
    }

    void SwitchPick(int tier, TalentOption option) =>
        new TalentSelectRequest(data.ID, tier, option).Send(
            tavern.OnAnswer(response =>
            {
                // Runs after an error too, which puts the buttons back to the pick in the hero's
                // data.
                UpdateData();
                if (!response.HasError)
                    tavern.UpdateHero(show: false, animated: true);
            })
        );

    void Unlock(TalentPath path, TalentOption option)
    {
        // Stays hidden while the request is pending, so that it cannot be pressed twice.
        investButton.SetActive(false);
        new TalentSelectRequest(data.ID, TiersUnlocked, option).Send(
            tavern.OnAnswer(response =>
            {
                if (response.HasError)
                {
                    UpdateInvestButton();
                    return;
                }

                // The button returns with the redraw: until then it would offer the next tier at the last one's price.
                tavern.UpdateHero(show: false, animated: true);
                SoundPlayer.LoadAndPlay(Sounds.Unlock);
                feedbackDelay = Tween.Delay(path.UnlockTween(option), UpdateData).For(this);
            })
        );
    }

    void UpdateData()
    {
        if (tavern.Hero is not { } hero)
            return;

        data = hero;
        talentsCounter.SetValues(TiersUnlocked, TiersTotal);
        UpdateInvestButton();
        UpdateTree();
    }

    void UpdateInvestButton()
    {
        investButton.SetActive(TiersUnlocked < TiersTotal);
        investButton.SetCost(ResType.None, NextCost);
        heroDuplicate.SetUnit(data);
        heroDuplicate.HideCount();
    }

    void UpdateTree()
    {
        foreach (var (tier, talents) in Talent.TreeOf(data).Index())
        {
            foreach (var (side, talent) in talents.Index())
                paths[tier].SetButton(side, talent, () => OnTalentClicked(tier, talent));
            // The state of the tier above colours the upper half of the stem. With 2 tiers
            // unlocked, tier 1 is Active and its upper half is gold.
            paths[tier].SetState(StateOf(tier), data.Talents.ElementAtOrDefault(tier), StateOf(tier + 1));
        }
    }

    TalentState StateOf(int tier) =>
        tier < TiersUnlocked ? TalentState.Active
        : tier == TiersUnlocked ? TalentState.Next
        : TalentState.Disabled;

    void SetInitialScrollPosition()
    {
        // The scroll positions depend on the heights of the tiers, which hiding the descriptions
        // may just have changed.
        Object.ForceLayoutUpdate();
        // The tree grows upwards, so 0 shows its start and 1 its top. A single next tier leaves
        // the position as it is.
        if (TiersUnlocked is 0 or TiersTotal)
            scrollRect.VerticalNormalizedPosition = TiersUnlocked == 0 ? 0 : 1;
        else if (NextPath is { IsDouble: true } path)
            Centre(path);
    }

    void Centre(TalentPath path)
    {
        scrollRect.Content.AnchoredPosition = scrollRect.GetTargetAnchoredPosition(path);
        scrollRect.StopMovement();
    }
}
