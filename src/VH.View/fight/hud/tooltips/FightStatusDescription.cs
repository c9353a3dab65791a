/*
 * Draws one status effect as a row: the icon, then the name with its duration above the
 * description. CreateSlots makes a fixed set of rows, which Show refills from a list of effects by
 * calling Setup on each row in use. The other Setup overload takes a ready sprite and texts
 * instead, for an entry that has no duration.
 */
namespace VH.View;

/// <summary>A status with its name, what it does and how long it lasts.</summary>
public sealed class FightStatusDescription : Component
{
    const string NoDuration = "-";

    readonly Image statusIcon = Icon(72);
    readonly TamselText statusNameText = Number().Sized(32).Left();
    readonly TamselText statusDescriptionText = Caption().Left();
    readonly TamselText durationTxt = Number().Sized(TextSize.Small).Colored(Palette.Gold);

    public FightStatusDescription() =>
        Row(
                gap: Space.S,
                statusIcon,
                Column(Row(statusNameText.Width(0).Flexible(), durationTxt), statusDescriptionText)
                    .FillAcross()
                    .Width(0)
                    .Flexible()
            )
            .AddComponent(this);

    /// <summary>As many as a fighter can carry statuses.</summary>
    public static FightStatusDescription[] CreateSlots() =>
        Repeat(StatusEffect.MaxEffects, _ => new FightStatusDescription());

    /// <summary>
    /// Slots are matched to effects by position: with 3 effects, slots 0 to 2 are filled and the
    /// later ones hidden. Effects beyond the last slot are not drawn.
    /// </summary>
    public static void Show(FightStatusDescription[] slots, List<StatusEffect> effects)
    {
        foreach (var (index, slot) in slots.Index())
        {
            slot.SetActive(index < effects.Count);
            if (index < effects.Count)
                slot.Setup(effects[index]);
        }
    }

    public void Setup(StatusEffect effect)
    {
        statusNameText.Text = StatusEffectLocalizer.GetTitle(effect.Index);
        statusDescriptionText.Text = StatusEffectLocalizer.GetDescription(effect.Index);
        // The stacks text takes precedence; the count of turns stands in only where that text is
        // null.
        durationTxt.Text = StatusEffectComponent.HasDuration(effect)
            ? StatusEffectComponent.GetStacksText(effect)
                ?? LocaProvider.LocalizePlural("turn", "turns", effect.Duration)
            : NoDuration;

        // The manager's icon is tried first. Without one, the icon is loaded through the effect's
        // static data, and an effect unknown there gets the empty sprite.
        statusIcon.Sprite = FightFxManager.IsInitialized ? FightFxManager.GetStatusEffectIcon(effect.Index) : null;
        if (statusIcon.Sprite is not null)
            return;
        if (GameModel.Instance.StaticData.TryGetStatusEffect(effect.Index, out var status))
            statusIcon.LoadSprite(ReferenceProvider.StatusEffects.Get(status.Id)?.Icon);
        else
            statusIcon.Sprite = SpriteProvider.Empty;
    }

    public void Setup(Sprite? sprite, string title, string desc) =>
        (statusIcon.Sprite, statusNameText.Text, statusDescriptionText.Text, durationTxt.Text) = (
            sprite,
            title,
            desc,
            NoDuration
        );
}
