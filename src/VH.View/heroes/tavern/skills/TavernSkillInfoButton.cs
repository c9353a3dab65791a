/*
 * Shows one skill of a hero as a tappable tile. The constructor builds the tile, and the Setup
 * overloads fill it step by step: the first decides whether the skill is active, the second looks
 * up its id and icon, and the last writes everything to the controls. A caller that already knows
 * some of these can enter at a later overload. Setup can be called again to show another skill in
 * the same tile.
 */
namespace VH.View;

/// <summary>A hero's skill as a tile, with its level on the corner and, if there is room, its name below.</summary>
public sealed class TavernSkillInfoButton : Component
{
    readonly Image passiveIcon = Picture(Art.Ui.CircleOutline).Stretch(-Space.XS).Hidden();
    readonly Image upgradeableIndicator = Marker().Hidden();
    readonly TamselText levelText = Number();
    readonly TamselText skillNameText = Caption();

    public TavernSkillInfoButton(Action? onClick = null, float size = 160, bool showsName = false)
    {
        // The name hangs below the tile: for a size of 160 its offset is -80 minus Space.XL. When
        // showsName is false the text is still set by Setup but stays inactive.
        skillNameText.Size(size + Space.XXL, 72).Top().At(0, -size / 2 - Space.XL).SetActive(showsName);
        var level = Tag(Tone.Violet, levelText).Anchor(Anchors.BottomRight, Space.XS, -Space.XS);
        Button = Object
            .Size(size)
            .Add(Tappable(Box(SkillImage, passiveIcon, level, upgradeableIndicator, skillNameText).Stretch(), onClick));
    }

    public Image SkillImage { get; } = Icon(0).Stretch();
    public TamselButton Button { get; }

    /// <summary>A skill counts as active unless the rules say otherwise.</summary>
    public static bool IsActiveSkill(UnitType type, int skillIndex) =>
        !GameModel.Instance.StaticData.TryGetSkill(type, level: 1, skillIndex, out var skill) || skill.IsActive;

    public void Setup(UnitData unit, int skillIndex, bool canUpgrade) =>
        Setup(unit, skillIndex, canUpgrade, IsActiveSkill(unit.Type, skillIndex));

    public void Setup(UnitData unit, int skillIndex, bool canUpgrade, bool isActiveSkill)
    {
        // Without a reference entry nothing is written, and the tile keeps what it showed before.
        if (ReferenceProvider.Skills.Get(unit.Type, skillIndex) is { } entry)
            Setup(unit, entry.ID, entry.GetIconRef(unit.Type), skillIndex, canUpgrade, isActiveSkill);
    }

    public void Setup(
        UnitData unit,
        string skillId,
        AssetReference? iconRef,
        int skillIndex,
        bool canUpgrade,
        bool isActiveSkill
    )
    {
        SkillImage.LoadSprite(iconRef);
        // Indexes the hero's skill levels directly, so skillIndex must be a valid slot of this
        // hero.
        levelText.Text = unit.SkillUpgrade[skillIndex].ToNumberString();
        skillNameText.TextID = SkillLocalizer.GetTitleID(skillId);
        upgradeableIndicator.SetActive(canUpgrade);
        // The outline marks passive skills and is tinted in the colour of the hero's element.
        passiveIcon.SetActive(!isActiveSkill);
        passiveIcon.Color = ColorProvider.GetElementColor(unit.Element);
    }
}
