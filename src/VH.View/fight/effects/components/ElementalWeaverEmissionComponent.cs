/*
 * Watches the fighter behind a unit's figure and blends the figure's emissive colour when the
 * fighter's element changes. Each update finds the fighter if none is held, starts a switch if its
 * element differs from targetElement, and then advances a running fade. The fade starts from the
 * colour of element and ends at that of targetElement; a fade value of 1 or more means that
 * nothing is changing.
 */
namespace VH.View;

/// <summary>Makes the Weaver glow in its element, and shows it changing to the next.</summary>
public sealed class ElementalWeaverEmissionComponent(UnitInstance instance) : Component
{
    const float FadeDuration = 1.667f;
    const float SwitchVfxLifetime = 3;

    /// <summary>In the order of <see cref="Element"/>.</summary>
    static readonly Color[] ElementColors =
    [
        Color.Black,
        Color.Hex(0x6A1C04),
        Color.Hex(0x124E0A),
        Color.Hex(0x06346A),
    ];

    /// <summary>
    /// Begins with the entry for element value 1, one place off from ElementColors, so SwitchTo
    /// subtracts 1. Value 0 gives index -1, which finds no effect.
    /// </summary>
    static readonly FxTemplate[] SwitchVfx =
    [
        HitEffects.Eruption(FxKit.Fire),
        HitEffects.Eruption(FxKit.Nature),
        HitEffects.Eruption(FxKit.Water),
    ];

    Fighter? fighter;
    Element element;
    Element targetElement;
    float fade;

    /// <summary>
    /// Dropping the fighter makes the next update look it up again and take its current colour at
    /// once, without a transition.
    /// </summary>
    protected override void OnEnabled() => fighter = null;

    protected override void OnUpdate()
    {
        // The figure also poses on screens, where its index names no fighter of its own.
        if ((fighter ?? TakeUpFighter()) is not { } weaver)
            return;

        if (weaver.Element != targetElement)
            SwitchTo(weaver.Element);
        if (fade < 1)
            Fade();
    }

    /// <summary>
    /// Values past the end of the table take the last colour: 5 becomes index 3.
    /// </summary>
    static Color ColorOf(Element element) => ElementColors[Math.Min((int)element, ElementColors.Length - 1)];

    static string TransitionTo(Element element) =>
        element switch
        {
            Element.ELEMENT_FIRE => "transition_nature_ to_fire",
            Element.ELEMENT_NATURE => "transition_water_to_nature",
            _ => "transition_fire_to_water",
        };

    Fighter? TakeUpFighter()
    {
        if (
            GameModel.Instance.Fight.GetFighter(instance.Index) is not { } found
            || found.Unit.Type != instance.UnitType
        )
            return null;

        element = targetElement = found.Element;
        instance.EmissiveColor = ColorOf(element);
        fade = 1;
        return fighter = found;
    }

    void SwitchTo(Element next)
    {
        (targetElement, fade) = (next, 0);
        instance.Play(TransitionTo(next), speed: 1);
        if (instance.IsSpawnedFighterInScene && SwitchVfx.ElementAtOrDefault((int)next - 1) is { } template)
            ShowSwitch(template);
        if (FightSceneUI.IsInitialized)
            FightSceneUI.SentinelPanel.UpdateSkillIcons();
    }

    void ShowSwitch(FxTemplate template)
    {
        var effect = Scene.Current.Add(template.Create());
        effect.Position = FightFxManager.GetGlobalSkillFxPosition(
            isMuzzle: true,
            instance.Index,
            FightFxPosition.GlobalGroundCenter
        );
        Tween.Delay(SwitchVfxLifetime, effect.Destroy).For(effect);
    }

    void Fade()
    {
        // A frame of 1/60 s adds about 0.01, so a change takes about 100 frames.
        fade += Time.Delta / FadeDuration;
        instance.EmissiveColor = Color.Lerp(ColorOf(element), ColorOf(targetElement), fade);
        if (fade >= 1)
            element = targetElement;
    }
}
