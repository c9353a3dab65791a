/*
 * Plays back one result that the fight has already worked out: it receives the final health and
 * the change of action points, and only shows them. DoExecute picks the display by damage type,
 * puts a text over the target and passes the new values to FightUtils. For damage, AnnounceDamage
 * uses the flags to choose the text, its colour and size, and the sound.
 */
using VH.Simulation;

namespace VH.View;

/// <summary>Shows damage, healing or a change of action points: its number, its sound and the target's bars.</summary>
/// <param name="health">The target's health afterwards.</param>
public sealed class FightDamageAction(
    int attackerIndex,
    int targetIndex,
    DamageType dmgType,
    int dmg,
    DamageFlags flags,
    int health,
    ulong atbChange,
    ulong atbTimer
) : AFightPlaybackAction
{
    const float Percent = 100;

    static readonly Color ActionPointColor = new(0, 1, 1);
    /// <summary>
    /// Static, so successive hits share it: PlayRandom receives it by reference and can carry its
    /// choice from one action to the next.
    /// </summary>
    static int hitClipIndex;

    public int AttackerIndex => attackerIndex;

    protected override void DoExecute()
    {
        // A type without a case, such as DAMAGE_NONE, shows nothing and changes no bar.
        switch (dmgType)
        {
            case DamageType.DAMAGE_NORMAL or DamageType.DAMAGE_TRUE:
                AnnounceDamage();
                FightUtils.ReceiveDamage(targetIndex, health, dmg);
                break;
            case DamageType.DAMAGE_AP:
                ChangeActionPoints();
                break;
            case DamageType.DAMAGE_HEAL:
                ShowGoodNews($"+{dmg.Abbreviate()}");
                FightUtils.ReceiveHeal(targetIndex, health);
                break;
            case DamageType.DAMAGE_HEAL_PERCENT:
                // The check on MaxHealth prevents a division by zero; without a number to show,
                // the health is still updated below. Healing 150 of 600 reads +25%.
                if (GameModel.Fight.GetFighter(targetIndex) is { MaxHealth: > 0 } fighter)
                    ShowGoodNews($"+{(int)MathF.Round((float)dmg / fighter.MaxHealth * Percent)}%");
                FightUtils.ReceiveHeal(targetIndex, health);
                break;
        }
    }

    /// <summary>
    /// Flags can be combined, and the first match wins: a hit that is both Execute and Crit shows
    /// the execute text. An invincible target gets its text without a hit sound.
    /// </summary>
    void AnnounceDamage()
    {
        if (flags.HasFlag(DamageFlags.Invincible))
            FightMessage.ShowTextAt(
                targetIndex,
                LocaProvider.Localize("status_invincibility"),
                ColorProvider.StatusPositiveColor,
                PlainText
            );
        else if (flags.HasFlag(DamageFlags.Miss))
            ShowHit(dmg.Abbreviate(), Color.Grey, PlainText);
        else if (flags.HasFlag(DamageFlags.Execute))
            ShowHit(LocaProvider.Localize("fight_execute"), ColorProvider.StatusNegativeColor, LargeText);
        else if (flags.HasFlag(DamageFlags.Crit))
            ShowCriticalHit();
        else
            ShowPlainHit();
    }

    void ShowCriticalHit()
    {
        SoundPlayer.Play(FightSounds.Instance.CriticalHitClip);
        FightMessage.ShowTextAt(targetIndex, dmg.Abbreviate(), ColorProvider.StatusNegativeColor, LargeText);
    }

    void ShowPlainHit()
    {
        // Shown in addition to the number, and only for a hit that is neither a miss, an execution
        // nor critical.
        if (flags.HasFlag(DamageFlags.Sustain) && !GameModel.Tutorial.IsActive)
            ShowGoodNews(LocaProvider.Localize("fight_sustain"));
        ShowHit(dmg.Abbreviate(), Color.White, PlainText);
    }

    void ShowHit(string text, Color color, float scale)
    {
        SoundPlayer.PlayRandom(FightSounds.Instance.GenericHitClip, ref hitClipIndex);
        FightMessage.ShowTextAt(targetIndex, text, color, scale);
    }

    void ShowGoodNews(string text) =>
        FightMessage.ShowTextAt(targetIndex, text, ColorProvider.StatusPositiveColor, LargeText);

    void ChangeActionPoints()
    {
        FightUtils.ChangeAtb(targetIndex, atbChange, atbTimer);

        // The change has no sign; the engine marks a gain as a critical hit.
        var sign = flags.HasFlag(DamageFlags.Crit) ? '+' : '-';
        // A change of a quarter of AtbTurnDuration reads 25. Math.Round takes an exact half to the
        // even number, so 12.5 becomes 12.
        var percent = (int)Math.Round(Percent * (double)atbChange / GameConstants.AtbTurnDuration);
        var text = LocaProvider.Localize("fight_action_points", $"{sign}{percent}");
        FightMessage.ShowTextAt(targetIndex, text, ActionPointColor, LargeText);
    }
}
