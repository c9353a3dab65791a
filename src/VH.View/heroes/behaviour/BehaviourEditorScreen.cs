/*
 * Holds the working copy of a hero's skill pattern and lets the player append, undo, clear or
 * restore the default. OnOpen loads the skills and then the pattern; from there each change goes
 * through Edit, which replaces the list and rebuilds the grid and buttons. Saving sends the
 * pattern to the server, and the answer refreshes the unit that the working copy is compared with.
 */
namespace VH.View;

/// <summary>
/// A missing unit asks for no sprites, and OnOpen logs an error and closes the screen.
/// </summary>
public sealed record BehaviourEditorScreenProps(UnitData? UnitData) : IScreenProps;

/// <summary>Lets the player set the order in which a hero uses its skills in automatic fights.</summary>
public sealed partial class BehaviourEditorScreen : AScreen<BehaviourEditorScreenProps>
{
    const int RowCount = BehaviourHelper.MaxBehaviourRows;

    readonly List<SkillData> currentSkills = [];
    UnitData unitData = new();
    /// <summary>
    /// Entries are skill numbers from 1, while skill indices count from 0.
    /// </summary>
    List<int> currentPattern = [];

    public override ScreenType Type => ScreenType.BehaviourEditor;

    /// <summary>
    /// Slots without a skill give null, which OfType drops.
    /// </summary>
    protected override IEnumerable<AssetReference> RequiredSprites =>
        Properties.UnitData is { } hero
            ? Enumerable
                .Range(0, BehaviourHelper.MaxSkillAmount)
                .Select(slot => IconOf(hero, slot))
                .OfType<AssetReference>()
            : [];

    bool IsFull => currentPattern.Count >= RowCount;

    public override void OnOpen()
    {
        if (Properties.UnitData is not { } hero)
        {
            Log.Error("Tried to open Behaviour Editor with no UnitData provided.");
            Close();
            return;
        }

        unitData = hero;
        hintText.SetValues(hero.GetName().Highlight());
        // Must come before Edit, which checks the pattern against these skills.
        SetUpSkills();
        Edit([.. hero.GetSkillPattern()]);
    }

    /// <summary>
    /// Tests only for room and an active skill. Cooldowns are kept by the heads and cells, which
    /// offer no click while a skill is blocked.
    /// </summary>
    public void OnSkillClicked(int index, SkillData skill)
    {
        if (!IsFull && skill.IsActive)
            Edit([.. currentPattern, index + 1], animate: true);
    }

    /// <summary>
    /// On an empty pattern this leaves it empty.
    /// </summary>
    public void Undo() => Edit([.. currentPattern.SkipLast(1)]);

    public void OnResetClicked() => Edit([]);

    public void OnDefaultClicked() => Edit([.. unitData.GetStaticSkillPattern()]);

    public void OnSaveClicked()
    {
        if (!BehaviourHelper.IsBehaviourValid(currentSkills, currentPattern, out _))
            return;

        // A pattern equal to the default is saved as a return to the default, without sending the
        // list.
        ARequest request = BehaviourHelper.IsDefaultSkillPattern(unitData, currentPattern)
            ? new SetDefaultBehaviourPatternRequest(unitData.ID)
            : new SetBehaviourPatternRequest(unitData.ID, currentPattern);
        saveButton.AwaitAnswer(request, afterwards: "waits_for_change");
        request.Send(OnUpdateSkillPatternResponse);
    }

    public void OnBackClicked()
    {
        if (BehaviourHelper.IsCurrentSkillPattern(unitData, currentPattern))
            Close();
        else
            DialogScreen.OpenConfirmLeaveWithChanges(Close);
    }

    static AssetReference? IconOf(UnitData hero, int slot) =>
        ReferenceProvider.Skills.Get(hero.Type, slot)?.GetIconRef(hero.Type);

    /// <summary>
    /// The working pattern is kept even after an error, so the player's edits survive.
    /// </summary>
    void OnUpdateSkillPatternResponse(Response response)
    {
        if (response.HasError)
            ErrorLocaUtil.Show(response);
        if (!this.IsScreenOpen())
            return;

        // The comparison for the save button needs the unit as it is after the answer; if none is
        // found, the old one stays.
        unitData = GameModel.Players.Own.GetUnit(unitData.Type) ?? unitData;
        BuildSkillGrid(animate: false);
    }

    void SetUpSkills()
    {
        for (var slot = 0; slot < BehaviourHelper.MaxSkillAmount; slot++)
        {
            var exists = GameModel.StaticData.TryGetSkill(unitData.Type, level: 1, slot, out var skill);
            // Heads and columns are built for the maximum number of skills, so those without one
            // are hidden.
            skills[slot].SetActive(exists);
            columns[slot].SetActive(exists);
            if (!exists)
                continue;
            currentSkills.Add(skill);
            skills[slot].Setup(unitData, slot, skill, OnSkillClicked);
        }
    }

    void Edit(List<int> pattern, bool animate = false)
    {
        currentPattern = pattern;
        BuildSkillGrid(animate);
    }

    void UpdateButtons(bool isValidPattern)
    {
        var isEmpty = currentPattern.Count == 0;
        // An empty pattern passes validation, having nothing to conflict, and so needs its own
        // test. The second argument names the reason in order: no skill yet, nothing changed, or a
        // cooldown conflict.
        saveButton.SetInteractable(
            !isEmpty && isValidPattern && !BehaviourHelper.IsCurrentSkillPattern(unitData, currentPattern),
            isEmpty ? "waits_for_skill"
                : isValidPattern ? "waits_for_change"
                : "waits_for_cooldown"
        );
        defaultButton.SetInteractable(
            !BehaviourHelper.IsDefaultSkillPattern(unitData, currentPattern),
            "waits_for_shown"
        );
        resetButton.SetInteractable(!isEmpty, "waits_for_skill");

        var cooldowns = BehaviourHelper.GetCurrentSkillCooldownsForPattern(currentSkills, currentPattern);
        // With the first use in row 0 and a cooldown of 3, a skill has room after 16 turns, as 16
        // + 3 is below 20, but not after 17.
        for (var skill = 0; skill < currentSkills.Count; skill++)
            skills[skill].Show(cooldowns[skill], hasRoom: !IsFull && HasSpaceForCooldown(skill));
    }

    /// <summary>Whether another use could cool down before the longest pattern comes round to the skill's first use.</summary>
    bool HasSpaceForCooldown(int skill) =>
        BehaviourHelper.GetFirstPositionOfSkillInPattern(skill, currentPattern) is var first
        && (first < 0 || currentPattern.Count + currentSkills[skill].GetCooldown() < first + RowCount);
}
