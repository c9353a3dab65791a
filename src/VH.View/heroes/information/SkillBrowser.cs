/*
 * Shows a unit's skills as buttons and describes the chosen one. The constructor makes a button
 * for each possible slot, Setup binds them to a unit and closes the description, and ShowSkill
 * fills and opens it. Both a tap and the owner can call ShowSkill, but it does nothing before
 * Setup.
 */
namespace VH.View;

/// <summary>A hero's skills in a row, over the description of the one that was tapped last.</summary>
public sealed class SkillBrowser : Component
{
    readonly TavernSkillInfoButton[] skillButtons;
    readonly SceneObject skillDescriptionHolder;
    readonly Image skillIcon = Icon(96);
    readonly Image passiveSkillIcon = Picture(Art.Ui.CircleOutline).Stretch(-Space.XS);
    readonly TamselText skillName = Number().Colored(Palette.Gold).Left().StretchX();
    readonly TamselText skillDescription = Paragraph().Sized(30).Left().Top().StretchX();
    UnitData? unit;

    public SkillBrowser(float buttonSize, float textHeight)
    {
        skillButtons =
        [
            .. Enumerable
                .Range(0, UnitData.SkillSlots)
                .Select(slot => new TavernSkillInfoButton(() => ShowSkill(slot), buttonSize)),
        ];
        var texts = Column(skillName, skillDescription.Height(textHeight)).Width(0).Flexible();
        skillDescriptionHolder = Well(Row(gap: Space.S, skillIcon.Containing(passiveSkillIcon), texts)).StretchX();
        Column(gap: Space.S, Row(gap: Space.L, skillButtons), skillDescriptionHolder).With(this);
    }

    /// <summary>Of the skill that is described.</summary>
    public bool IsActiveSkill { get; private set; }

    public void Setup(UnitData unit)
    {
        this.unit = unit;
        // Closed until a skill is chosen, so the former unit's text does not stay under the new
        // buttons.
        skillDescriptionHolder.SetActive(false);
        foreach (var (slot, button) in skillButtons.Index())
        {
            button.Setup(unit, slot, canUpgrade: false);
            // A type with two skills shows slots 0 and 1 and hides the rest.
            button.SetActive(slot < GameModel.Instance.StaticData.GetSkillCount(unit.Type));
        }
    }

    public void ShowSkill(int skillIndex)
    {
        // With no unit or no skill at this index, the present description stays as it is.
        if (unit is null || ReferenceProvider.Skills.Get(unit.Type, skillIndex) is not { } entry)
            return;

        skillIcon.LoadSprite(entry.GetIconRef(unit.Type));
        IsActiveSkill = TavernSkillInfoButton.IsActiveSkill(unit.Type, skillIndex);
        // The ring marks passive skills only, in the colour of the unit's element.
        passiveSkillIcon.SetActive(!IsActiveSkill);
        passiveSkillIcon.Color = ColorProvider.GetElementColor(unit.Element);
        skillName.TextID = SkillLocalizer.GetTitleID(entry.ID);
        // A skill at upgrade 0 is described as at level 1, while 3 stays 3.
        skillDescription.Text = SkillLocalizer.GetDescription(entry.ID, Math.Max(1, unit.SkillUpgrade[skillIndex]));
        skillDescriptionHolder.SetActive(true);
    }
}
