namespace VH.View;

/// <summary>The icons of a fighter's statuses, laid out in lines from its own position.</summary>
/// <param name="along">From an icon to the next in its line.</param>
/// <param name="across">From a line to the next.</param>
public sealed class StatusEffectsBar(float iconSize, int perLine, Vector2 along, Vector2 across) : Component
{
    readonly List<StatusEffectComponent> icons = [];

    public void UpdateEffects(List<StatusEffect> effects)
    {
        var shown = 0;
        foreach (var effect in effects)
        {
            if (IsTutorialTrick(effect))
                continue;
            if (shown == icons.Count)
                icons.Add(CreateIcon(shown));
            icons[shown].Setup(effect);
            icons[shown++].SetActive(true);
        }
        HideFrom(shown);
    }

    public void ClearEffects() => HideFrom(0);

    /// <summary>The tutorial stages its fights with these, and the player is not to see it.</summary>
    static bool IsTutorialTrick(StatusEffect effect) =>
        effect.Type is StatusEffectType.STATUS_EFFECT_SUSTAIN or StatusEffectType.STATUS_EFFECT_PETRIFIED
        && GameModel.Instance.Tutorial.IsActive;

    StatusEffectComponent CreateIcon(int index)
    {
        var place = index % perLine * along + index / perLine * across;
        return Object.Add(new StatusEffectComponent(iconSize).At(place.X, place.Y));
    }

    void HideFrom(int index)
    {
        for (; index < icons.Count; index++)
            icons[index].SetActive(false);
    }
}
