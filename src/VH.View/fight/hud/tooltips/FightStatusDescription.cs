using VH.Simulation;

namespace VH.View;

/// <summary>A status effect in a tooltip: icon, name, how long it lasts and what it does.</summary>
public sealed class FightStatusDescription : Component
{
    const string NoDuration = "-";

    readonly Image statusIcon = Icon(80);
    readonly TamselText statusNameText = Number().Left();
    readonly TamselText durationTxt = Number().Sized(TextSize.Small).Colored(Palette.Quiet);
    readonly TamselText statusDescriptionText = Caption().Left();

    public FightStatusDescription() =>
        Row(
                gap: Space.S,
                statusIcon,
                Column(Row(gap: Space.S, statusNameText.Width(0).Flexible(), durationTxt), statusDescriptionText)
                    .FillAcross()
                    .Width(0)
                    .Flexible()
            )
            .Padding(Space.M, Space.S)
            .Background(Art.Ui.Well)
            .With(this);

    public void Setup(StatusEffect effect)
    {
        Setup(
            FightFxManager.GetStatusEffectIcon(effect.Index) ?? SpriteProvider.Empty,
            StatusEffectLocalizer.GetTitle(effect.Index),
            StatusEffectLocalizer.GetDescription(effect.Index)
        );
        durationTxt.Text = DurationOf(effect);
        if (!FightFxManager.IsInitialized && IconOf(effect) is { IsValid: true } icon)
            statusIcon.LoadSprite(icon);
    }

    public void Setup(Sprite? sprite, string title, string desc) =>
        (statusIcon.Sprite, statusNameText.Text, statusDescriptionText.Text, durationTxt.Text) = (
            sprite,
            title,
            desc,
            NoDuration
        );

    static AssetReference? IconOf(StatusEffect effect) =>
        GameModel.Instance.StaticData.TryGetStatusEffect(effect.Type, out var row)
            ? ReferenceProvider.StatusEffects.Get(row.Id)?.Icon
            : null;

    static string DurationOf(StatusEffect effect) =>
        effect is { Duration: >= StatusEffect.DurationHidden } or { Type: StatusEffectType.STATUS_EFFECT_SHIELD }
            ? NoDuration
        : effect.Flags.HasFlag(StatusEffectFlags.Durable) ? $"<size=20>X <size=100%>{effect.Duration}"
        : LocaProvider.LocalizePlural("turn", "turns", effect.Duration);
}
