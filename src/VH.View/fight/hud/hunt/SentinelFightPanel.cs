/*
 * Fills and animates the guild hunt's display. Init has to run first: it stores the sentinels in
 * fighter, which the skill, cooldown and tooltip calls read by side. The hunt model holds the real
 * damage, while displayedDamage is what the bar shows at the moment, and CountUpTo brings the
 * second up to the first. Updates of the skill buttons go through ForEachShownSkill, which does
 * nothing while the panel is switched off.
 */
using System.Collections;

namespace VH.View;

/// <summary>A guild hunt's display: the phase, the damage done in it, and the sentinels' gauges and skills.</summary>
public sealed partial class SentinelFightPanel : Component
{
    const int PhasesPerColor = 10;
    const float PhaseColorDuration = 1.5f;
    const float NudgeDistance = 30;
    const float NudgeDuration = 0.5f;

    /// <summary>
    /// Indexed by side; the second entry is null for a lone sentinel.
    /// </summary>
    readonly Fighter?[] fighter = new Fighter?[Sentinels];

    ulong displayedDamage;
    Coroutine? damageAnimation;

    public static ulong HealthTotal => Hunt.TotalHealth;

    static GuildHuntModel Hunt => GameModel.Instance.GuildHunts;

    public void Init(bool isGuildHunt)
    {
        // The zones are no children of this panel, so both must be switched off.
        if (!isGuildHunt)
        {
            SetActive(false);
            ClickZones.SetActive(false);
            return;
        }

        // The order among the enemies decides the sides here, whereas FightEnemyUI hands out the
        // bars by type. For a pair, the sun must therefore come second, or skills and gauge would
        // belong to different sentinels.
        var sentinels = GameModel.Instance.Fight.Enemies.FindAll(enemy => enemy.Unit.Type.IsSentinel());
        (fighter[0], fighter[1]) = (sentinels.ElementAtOrDefault(0), sentinels.ElementAtOrDefault(1));
        if (fighter[0] is not { } first)
        {
            Log.Error("SentinelFightPanel: no sentinels, skip init");
            return;
        }

        var type = first.Unit.Type.ToSentinelType();
        (personalBuffIcon.Sprite, elementImage.Sprite) = (
            GetPersonalBuffIcon(type),
            SpriteProvider.GetSentinelElementIcon(type)
        );
        secondSentinel.SetActive(fighter[1] is not null);
        (displayedDamage, damageChangeBar.Alpha) = (Hunt.DamageInflicted, 0);
        // displayedDamage was just set to the hunt's present total, so the bar starts there
        // without counting up.
        UpdateHealth();
        SetupSkillButtons();
        ClickZones.SetActive(true);

        // The first sentinel's bar, which shares this object, fades it in.
        if (Hunt.Phase == 1)
            canvasGroup.Alpha = 0;
        // Must come before UpdateCooldowns, which skips the buttons of an inactive panel.
        SetActive(true);
        UpdateCooldowns();
        SetPhase(Hunt.Phase, playFx: false);
    }

    public void SetPhase(int phase, bool playFx)
    {
        // Phases 1 to 10 take the first colour, 11 to 20 the second, and 21 and above the last.
        // The clamp holds later phases at the end of the array.
        var color = PhaseColors[Math.Clamp((phase - 1) / PhasesPerColor, 0, PhaseColors.Length - 1)];
        phaseCountText.Text = phase.ToNumberString();
        foreach (var text in (TamselText[])[phaseCountText, phaseText])
        {
            // A colour tween still running from the last phase would overwrite the new colour, and
            // a punch cut short would leave the text at an odd size.
            text.Scaled(1).KillTweens();
            if (playFx)
                text.TweenColor(color, PhaseColorDuration);
            else
                text.Color = color;
        }
        if (playFx)
            Array.ForEach([phaseCountText.Object, phaseText.Object, damageText.Object], Punch);
    }

    public void SetTurnText(int turn, int turnsTotal, Color color)
    {
        turnCountText.SetValues(turn, turnsTotal);
        turnCountText.Color = color;
    }

    /// <summary>Adds to the hunt's damage, and counts up to it.</summary>
    public void ChangeDamageInflictedAnimated(int damageInflicted)
    {
        // A negative amount counts as 0, since the cast would turn it into a huge one. The model
        // is updated even when the panel is hidden and no animation starts.
        Hunt.DamageInflicted += (ulong)Math.Max(damageInflicted, 0);
        // Two counts at once would both write displayedDamage. The new one starts from the value
        // that the stopped one had reached, so the bar does not jump back.
        damageAnimation?.Stop();
        if (Object.ActiveInHierarchy)
            damageAnimation = StartCoroutine(CountUpTo(Hunt.DamageInflicted));
    }

    public void UpdateCooldowns() =>
        ForEachShownSkill(
            (button, owner, slot) => button.UpdateCooldown(owner.Cooldowns[slot], SkillButton.IsBlocked(owner, slot))
        );

    public void UpdateSkillIcons() => ForEachShownSkill((button, owner, slot) => button.UpdateIcon(owner, slot));

    /// <summary>Nudges the button of the skill with this engine id.</summary>
    public void UseSkill(int unitIndex, int skillIndex)
    {
        // Units of the player's side have no buttons here. For the others, the button is found by
        // engine id among those shown.
        if (unitIndex < Fight.EnemyStartIndex)
            return;
        SceneObject? used = null;
        ForEachShownSkill(
            (button, owner, slot) =>
            {
                var unit = owner.Unit;
                if (
                    GameModel.Instance.StaticData.TryGetSkill(unit.Type, unit.SkillUpgrade[slot], slot, out var skill)
                    && skill.EngineId == skillIndex
                )
                    used = button.Object;
            }
        );
        if (used is not { } nudged)
            return;
        // Each button sits in a box of its own, so x 0 is its resting place, and a nudge that
        // interrupts another still ends there.
        nudged.KillTweens();
        nudged
            .TweenAnchoredX(NudgeDistance, NudgeDuration)
            .Ease(Ease.OutBack)
            .OnComplete(() => nudged.TweenAnchoredX(0, NudgeDuration).Ease(Ease.OutBack));
    }

    protected override void OnDisabled()
    {
        // Completing the tweens, instead of only stopping them, takes a running phase colour to
        // its final value rather than leaving it halfway.
        foreach (var part in (Component[])[phaseCountText, phaseText, damageText, .. skillButtons])
            part.Object.KillTweens(complete: true);
    }

    /// <summary>
    /// A total of 0 gives an empty bar instead of a division by zero, and damage beyond the total
    /// stays at a full one.
    /// </summary>
    static float ShareOf(ulong damage) => HealthTotal == 0 ? 0 : Math.Min((float)damage / HealthTotal, 1);

    /// <summary>
    /// The closing tween returns the text to scale 1, wherever an interrupted punch had left it.
    /// </summary>
    static void Punch(SceneObject text)
    {
        text.KillTweens();
        text.PunchScale(Vector3.One, 1).OnComplete(() => text.TweenScale(1, NudgeDuration));
    }

    void UpdateHealth()
    {
        damageBar.FillAmount = ShareOf(displayedDamage);
        damageText.Text = $"{Math.Min(displayedDamage, HealthTotal).Abbreviate()} / {HealthTotal.Abbreviate()}";
    }

    IEnumerator CountUpTo(ulong target)
    {
        var start = displayedDamage;
        (damageChangeBar.FillAmount, damageChangeBar.Alpha) = (ShareOf(target), 1);
        // The fading alpha of the change bar is also the clock. At 1 the lerp gives start and at 0
        // it gives target: from 100 to 300, an alpha of 0.25 shows 250. The change bar marks the
        // target from the first frame while the damage bar catches up.
        while (damageChangeBar.Alpha > 0)
        {
            damageChangeBar.Alpha = Maths.Clamp01(damageChangeBar.Alpha - Time.Delta);
            displayedDamage = Math.Min(target, (ulong)double.Lerp(target, start, damageChangeBar.Alpha));
            UpdateHealth();
            yield return null;
        }
    }

    void SetupSkillButtons()
    {
        // Buttons of a missing sentinel are switched off, and ForEachShownSkill later passes over
        // them for that reason.
        foreach (var (position, button) in skillButtons.Index())
            if (fighter[position / SkillButton.Slots] is { } owner)
                button.Setup(owner, position % SkillButton.Slots, isSkillBlocked: false, null, null);
            else
                button.SetActive(false);
    }

    void ForEachShownSkill(Action<SkillButton, Fighter, int> action)
    {
        if (!Object.ActiveSelf)
            return;
        foreach (var (position, button) in skillButtons.Index())
            if (button.Object.ActiveSelf && fighter[position / SkillButton.Slots] is { } owner)
                action(button, owner, position % SkillButton.Slots);
    }

    /// <summary>
    /// Without a slot the tooltip opens with no skill explained. A side without a sentinel ignores
    /// the tap.
    /// </summary>
    void Explain(int sentinel, int slot = FightSceneUI.NoSkill)
    {
        if (fighter[sentinel] is { } explained)
            FightSceneUI.Instance.ShowCharacterTooltip(explained.Index, slot);
    }

    /// <summary>A lone sentinel stands for both zones.</summary>
    int PositionOf(int sentinel) => (fighter[sentinel] ?? fighter[0]!).Index - Fight.EnemyStartIndex;
}
