/*
 * Fills a popup with one hero and shows its figure through a render camera from a pool. The
 * properties carry either a full record or just a unit type, from which a preview record is made.
 * The camera is fetched when the screen is enabled, then hidden and let go when it is disabled.
 */
namespace VH.View;

/// <summary>Presents a hero that the player need not own: its looks, its stars and its skills.</summary>
public sealed partial class HeroInformationScreen : AScreen<HeroInformationScreenProps>
{
    public const float HeroScaleFactor = 0.94f;

    UnitData unitData = null!;

    public override ScreenType Type => ScreenType.HeroInformation;

    public override bool IsTransparent => true;

    /// <summary>
    /// The record's type wins, because properties made from a record leave their own UnitType at
    /// its default.
    /// </summary>
    public UnitType UnitType => Properties.UnitData?.Type ?? Properties.UnitType;

    public UnitRenderCam? UnitRenderCam { get; private set; }

    /// <summary>
    /// OfType drops the skills that have no icon reference.
    /// </summary>
    protected override IEnumerable<AssetReference> RequiredSprites =>
        ReferenceProvider
            .Skills.GetAllForUnitType(UnitType)
            .Select(skill => skill.GetIconRef(UnitType))
            .OfType<AssetReference>();

    protected override IEnumerable<AssetReference> RequiredAssets =>
        [ReferenceProvider.Units.Get(UnitType, Properties.UnitData?.Skin ?? 1).AssetReference];

    public static void Open(UnitData hero) => ScreenType.HeroInformation.Open(new HeroInformationScreenProps(hero));

    public override void OnOpen()
    {
        unitData = Properties.UnitData ?? Preview(UnitType);
        heroInfo.SetHeader(unitData);
        starBar.SetUnitStars(unitData, animated: true, showBlinkingStars: true);
        heroFrame.Color = heroBG.Color = ColorProvider.GetRarityColor(unitData.Rarity);
        // Skipped without a camera or while it is still loading; the scale is updated once the
        // unit is shown.
        if (UnitRenderCam is { IsLoadingAsset: false })
            UnitRenderCam.ShowUnit(unitData, HeroScaleFactor, _ => UpdateHeroScale());
        skills.Setup(unitData);
        // Must follow the skills' Setup, which closes the description that this opens.
        ShowSkill(0);
    }

    public void ShowSkill(int skillIndex) => skills.ShowSkill(skillIndex);

    public void UpdateHeroScale() => UnitRenderCam?.UpdateHeroScale();

    protected override void OnEnabled() => UnitRenderCam = UnitRenderCamPool.GetRendererCam(heroRendererImage);

    protected override void OnDisabled()
    {
        UnitRenderCam?.Hide();
        UnitRenderCam = null;
    }

    /// <summary>
    /// A type without static data gives an empty record rather than null.
    /// </summary>
    static UnitData Preview(UnitType type) =>
        GameModel.StaticData.TryGetStaticUnit(type, out var row) ? new(row, type) : new();
}
