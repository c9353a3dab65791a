using VH.Simulation;

namespace VH.View;

/// <summary>A status's icon, with the turns that it has left.</summary>
public sealed class StatusEffectComponent : Component
{
    const string DurablePrefix = "<size=20>X <size=100%>";

    /// <summary>The count's type and its place at the icon's corner, in shares of the icon's size.</summary>
    const float CountSize = 0.52f;
    const float CountRight = 0.08f;
    const float CountDown = -0.16f;

    readonly Image iconImg;
    readonly TamselText durationTxt;

    public StatusEffectComponent(float size) =>
        Object
            .Size(size)
            .Containing(
                iconImg = Icon(size),
                durationTxt = Number()
                    .Sized(size * CountSize)
                    .Anchor(Anchors.BottomRight, size * CountRight, size * CountDown)
            );

    public static bool HasDuration(StatusEffect effect) =>
        effect.Duration < StatusEffect.DurationHidden && effect.Type != StatusEffectType.STATUS_EFFECT_SHIELD;

    /// <summary>A durable status counts its stacks, not turns.</summary>
    public static string? GetStacksText(StatusEffect effect) =>
        effect.Flags.HasFlag(StatusEffectFlags.Durable) ? DurablePrefix + effect.Duration : null;

    /// <summary>A made-up status with the turns that it has left, as the help shows one.</summary>
    public StatusEffectComponent Showing(AssetReference icon, int turns)
    {
        iconImg.Sprite = SpriteOf(icon);
        durationTxt.Text = turns.ToNumberString();
        return this;
    }

    public void Setup(StatusEffect effect)
    {
        iconImg.Sprite = FightFxManager.GetStatusEffectIcon(effect.Index);
        if (iconImg.Sprite is null && GameModel.Instance.StaticData.TryGetStatusEffect(effect.Index, out var status))
            iconImg.LoadSprite(ReferenceProvider.StatusEffects.Get(status.Id)?.Icon);

        durationTxt.SetActive(HasDuration(effect));
        durationTxt.Text = GetStacksText(effect) ?? effect.Duration.ToNumberString();
    }
}
