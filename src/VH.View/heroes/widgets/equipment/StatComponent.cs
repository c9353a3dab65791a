/*
 * Writes a name, an optional icon and one or two values into a row. The other Setup overloads,
 * ShowPerk and ShowRandom all lead to the Setup that takes a sprite, which passes the numbers to
 * SetValues and on to StatFormat.Describe. ShowPerk and ShowRandom also activate the row, whereas
 * Setup leaves that to the caller. Lock state, click action and sparkles are untouched by a new
 * Setup, so whoever reuses a row must reset them.
 */
namespace VH.View;

/// <summary>One row of a piece's attributes or perks: a name, its value, and what the value would become.</summary>
public sealed partial class StatComponent : Component, IClickHandler
{
    public const int PlainFactor = EquipmentMath.Factor;

    const float LockedAlpha = 0.5f;

    public Action? OnClickAction { get; set; }
    public TamselText PerkNameText => noIconText;
    public TamselText ValueText => statText;

    public void Setup(StatType type, ulong currentStat, ulong newStat) =>
        Setup(
            SpriteProvider.GetStatIcon(type),
            StatLocalizer.Localize(type, true),
            currentStat,
            newStat,
            type.GetFormat()
        );

    /// <summary>
    /// Passes no sprite, so the icon is hidden and the name stands alone.
    /// </summary>
    public void Setup(string statStr, ulong currentStat, ulong newStat, StatFormat format) =>
        Setup(null, statStr, currentStat, newStat, format);

    /// <param name="newStat">0 means that nothing is compared.</param>
    public void Setup(Sprite? sprite, string statStr, ulong currentStat, ulong newStat, StatFormat format)
    {
        icon.ShowSpriteOrHide(sprite);
        noIconText.Text = statStr;
        SetValues(currentStat, newStat, format);
    }

    /// <summary>
    /// Changes the numbers but keeps icon and name. In Plain format, 10 and 12 show both with an
    /// arrow between; 10 and 0 show only 10.
    /// </summary>
    public void SetValues(ulong currentStat, ulong newStat, StatFormat format)
    {
        statText.SetActive(format != StatFormat.Hidden);
        statText.Text = format.Describe(currentStat, newStat);
    }

    /// <summary>
    /// Both values arrive already multiplied, by PlainFactor for flat perks and by 1000 for
    /// percentages, and the format divides them back. Without showTwoValues, the 0 suppresses the
    /// comparison.
    /// </summary>
    public void ShowPerk(PerkType type, ulong valueA, ulong valueB, bool showTwoValues)
    {
        var sprite = SpriteProvider.GetStatIcon(type.GetAffectedStat());
        var isFlat = type.GetCalculationType() == PerkCalculationType.FLAT;
        var format = isFlat ? StatFormat.PlainFactor : StatFormat.PercentFactor;
        Setup(sprite, type.LocalizeShort(), valueA, showTwoValues ? valueB : 0, format);
        SetActive(true);
    }

    public void ShowPerkDelta(PerkDelta delta, bool showTwoValues) =>
        ShowPerk(delta.Type, delta.Value, delta.NewValue, showTwoValues);

    /// <summary>Stands for a perk that has yet to be rolled.</summary>
    public void ShowRandom()
    {
        // The zeros are never seen, since Hidden switches the value text off.
        Setup(SpriteProvider.Unknown, LocaProvider.Localize("random_perk"), 0, 0, StatFormat.Hidden);
        SetActive(true);
    }

    /// <summary>
    /// A row that stays locked shows its lock and, if allowed, fades to half alpha. One about to be
    /// unlocked shows the other lock sprite at full alpha, even while locked is true. With both
    /// flags false, the lock is hidden.
    /// </summary>
    public void SetLockState(bool locked, bool willBeUnlocked, bool allowGrayOut)
    {
        lockIcon.ShowSpriteOrHide(locked || willBeUnlocked ? SpriteProvider.GetWhiteLock(!willBeUnlocked) : null);
        lockCanvasGroup.Alpha = locked && !willBeUnlocked && allowGrayOut ? LockedAlpha : 1;
    }

    public void PlayVfx() => vfx.PlayVfx();

    public void HideVfx() => vfx.SetActive(false);

    public void OnPointerClick(PointerEvent pointer) => OnClickAction?.Invoke();
}

/// <summary>
/// Fills a list of rows from attribute deltas, where each delta's stat type decides the icon, name
/// and format.
/// </summary>
public static class StatComponentListExtensions
{
    /// <summary>Shows one row for each delta. The list must hold a first row, beside which more are added.</summary>
    public static void ShowDeltas(this List<StatComponent> statsItems, List<StatDelta> deltas) =>
        statsItems.ShowEach(deltas, () => new(), (row, delta) => row.Setup(delta.Type, delta.Value, delta.NewValue));
}
