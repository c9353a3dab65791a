namespace VH.View;

/// <summary>The medal that marks a piece as unique, or as one of a set in the colour of the set's rarity.</summary>
public sealed class EquipmentTypeIcon : SequenceComponent
{
    const float RainbowSpeed = 0.2f;
    const float MatchPulseSpeed = 8;

    readonly Image outline;
    readonly Image backgroundImage;
    readonly Image iconImage;
    readonly ShineEffect shine = new()
    {
        Duration = 2,
        LoopDelay = 0,
        Enabled = false,
    };
    bool isRainbowFxEnabled;

    public EquipmentTypeIcon() =>
        Object
            .Size(56)
            .Containing(
                outline = Icon(Art.Ui.Circle, 66).Hidden(),
                Icon(Art.Ui.Circle, 56).Colored(Palette.Ink),
                backgroundImage = Icon(Art.Ui.Circle, 48),
                iconImage = Icon(44).With(shine)
            );

    /// <summary>Lets the medal pulse, for a piece of the set that the hero is wearing.</summary>
    public bool IsMatchingSet { get; set; }

    /// <summary>Hides the medal for a plain piece.</summary>
    public void Setup(EquipmentSetState? setState, StaticEquipments data)
    {
        Current?.Kill();
        outline.SetActive(false);
        iconImage.Color = Color.White;
        isRainbowFxEnabled = data.IsUnique();
        iconImage.Sprite = data.IsUnique() ? SpriteProvider.EquipmentUnique : SpriteProvider.EquipmentSet;
        backgroundImage.Color = ColorProvider.GetSetRarityColor(setState?.Rarity ?? Rarity.RARITY_NONE);
        shine.Enabled = !data.IsUnique() && setState is { HasAllEffects: true };
        SetActive(data.IsUnique() || data.IsEquipmentSet());
    }

    public void Blink(Rarity rarity) => NewSequence().Blink(backgroundImage, outline, rarity);

    protected override void OnUpdate()
    {
        if (isRainbowFxEnabled)
        {
            backgroundImage.Color = ColorProvider.EquipUniqueRainbow.Evaluate((float)(Time.Real * RainbowSpeed % 1));
        }
        else if (IsMatchingSet && !shine.Enabled)
        {
            outline.Alpha = iconImage.Alpha = 0.55f + 0.45f * (float)Math.Sin(Time.Real * MatchPulseSpeed);
            outline.SetActive(true);
        }
    }
}
