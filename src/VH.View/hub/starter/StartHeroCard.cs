/*
 * Fills a starter's card and drives its three looks: highlighted, selected and confirmed. The hero
 * is drawn through a render camera borrowed from a pool while the card is enabled. Hero data and
 * camera arrive by different routes, Setup and OnEnabled, so both call ShowHero, which waits until
 * it has the two. The lighting depends on the remembered highlight and is applied again once the
 * hero has loaded.
 */
namespace VH.View;

/// <summary>A starter hero on a large card: a silhouette at the side, alive in the middle, with its skills when selected.</summary>
public sealed partial class StartHeroCard : Component
{
    public const string StarterPrefix = "starter_";
    public const float HeroScaleFactor = 0.85f;

    static readonly Vector2 SizeNormal = new(580, 1050);
    static readonly Vector2 SizeHighlighted = new(760, 1050);

    UnitRenderCam? unitRenderCam;
    /// <summary>
    /// Remembered because the highlight may be set while there is no hero yet; LightHero reads it
    /// when the hero arrives.
    /// </summary>
    bool isHighlighted;

    public StartHeroCard() => Object.Size(SizeNormal.X, SizeNormal.Y).Add(Build().Stretch());

    public UnitData? UnitData { get; private set; }

    /// <summary>Of the skill whose description is shown.</summary>
    public bool IsActiveSkill => skills.IsActiveSkill;

    /// <summary>
    /// Switches glowLayer, which IsSelectedCard switches too, so the setter called last wins.
    /// </summary>
    public bool IsHighlightedCard
    {
        set
        {
            isHighlighted = value;
            inactiveLayer.SetActive(!value);
            glowLayer.SetActive(value);
            highlightFX.SetActive(value);
            LightHero();
        }
    }

    /// <summary>
    /// Selecting replaces description and attributes with the skill browser, opened at the first
    /// skill, and widens the card from 580 to 760. Deselecting also turns the glow off, so a card
    /// that is still centred has to be highlighted again afterwards.
    /// </summary>
    public bool IsSelectedCard
    {
        set
        {
            Array.ForEach<SceneElement>([selectedLayer, glowLayer, skills, selectFX], part => part.SetActive(value));
            description.SetActive(!value);
            attributes.SetActive(!value);
            Object.Size = value ? SizeHighlighted : SizeNormal;
            if (value)
                ShowSkill(0);
        }
    }

    public bool IsConfirmedCard
    {
        set
        {
            // Without a camera or a loaded hero the animation is skipped, but the burst still
            // shows.
            unitRenderCam?.UnitInstance?.SkeletonAnim.SetAnimation(value ? "action" : "idle", loop: true);
            burstFX.SetActive(true);
        }
    }

    public void Setup(UnitData unitData)
    {
        UnitData = unitData;
        ShowHero();
        elementIcon.Sprite = SpriteProvider.GetElementIcon(unitData.Element);
        glowLayer.Color = ColorProvider.GetElementColor(unitData.Element);
        nameText.Text = unitData.Type.GetName();
        // The text's key is the prefix followed by the type's name, as in "starter_Robyn".
        descriptionText.ShowIDOrHide(StarterPrefix + unitData.Type);
        (classIcon.Sprite, classText.Text) = (
            SpriteProvider.GetRoleClassIcon(unitData.UnitClass),
            unitData.UnitClass.Localize()
        );
        mainAttributeIcon.Sprite = SpriteProvider.GetDamageClassIcon(unitData.DamageClass);
        mainAttributeText.Text = unitData.DamageClass.Localize();
        skills.Setup(unitData);
    }

    public void ShowSkill(int skillIndex) => skills.ShowSkill(skillIndex);

    public void UpdateHeroScale() => unitRenderCam?.UpdateHeroScale();

    protected override void OnEnabled()
    {
        unitRenderCam = UnitRenderCamPool.GetRendererCam(heroRendererImage);
        ShowHero();
    }

    protected override void OnDisabled()
    {
        // The reference is dropped after hiding, so later calls do nothing until OnEnabled fetches
        // a camera again.
        unitRenderCam?.Hide();
        unitRenderCam = null;
    }

    void ShowHero()
    {
        // The pattern also fails on null, so this returns quietly before the card is enabled.
        // While an asset is loading, no second request is made.
        if (UnitData is not null && unitRenderCam is { IsLoadingAsset: false })
            unitRenderCam.ShowUnit(UnitData, HeroScaleFactor, _ => LightHero());
    }

    void LightHero()
    {
        if (unitRenderCam?.UnitInstance is not { } hero)
            return;

        // A black tint turns the hero into a silhouette and a track speed of 0 freezes it; the
        // highlighted hero gets its colours and motion back.
        hero.TintColor = isHighlighted ? Color.White : Color.Black;
        hero.SkeletonAnim.Track.Speed = isHighlighted ? 1 : 0;
    }
}
