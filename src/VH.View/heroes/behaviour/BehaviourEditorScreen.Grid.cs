/*
 * Redraws the whole grid from the current pattern after each change. Validation comes first, since
 * its conflicts colour the rows, mark the uses in the columns and decide whether saving is
 * possible. BuildRows passes on the last conflicting row, which tells BuildColumns how far down to
 * draw, and the view finally scrolls to the row being edited.
 */
namespace VH.View;

public sealed partial class BehaviourEditorScreen
{
    void BuildSkillGrid(bool animate)
    {
        UpdateButtons(BehaviourHelper.IsBehaviourValid(currentSkills, currentPattern, out var errors));
        BuildColumns(errors, BuildRows(errors), animate);
        // A full pattern of 20 has no row to edit, so the view goes to row 19, the last.
        ScrollTo(rows[Math.Min(currentPattern.Count, RowCount - 1)]);
    }

    /// <returns>The last row that is in a conflict, or 0.</returns>
    int BuildRows(List<BehaviourConflict> errors)
    {
        var lastInvalid = 0;
        foreach (var (index, row) in rows.Index())
        {
            // Conflicts are counted in the pattern written twice, so they can lie below its last
            // entry. One use with a cooldown of 2 conflicts with its own repeat at position 1 for
            // 2 turns, which marks rows 1 and 2.
            var isValid = !errors.Exists(error => error.Covers(index));
            lastInvalid = isValid ? lastInvalid : index;
            if (index < currentPattern.Count)
                row.ShowEntry(index + 1, isValid, canUndo: index == currentPattern.Count - 1);
            else if (index == currentPattern.Count)
                row.ShowEditing(isValid);
            else
                row.ShowEmpty(isValid);
        }
        return lastInvalid;
    }

    void BuildColumns(List<BehaviourConflict> errors, int lastInvalid, bool animate)
    {
        foreach (var (index, skill) in currentSkills.Index())
        {
            var column = columns[index];
            // Columns must be filled from the top down, as they ignore a row that an earlier use
            // already covers.
            column.Reset();
            FillColumnWithPattern(index, errors.FindAll(error => error.SkillIndex == index), animate);
            AddEditSlot(index);
            for (
                var row = currentPattern.Count + 1;
                row <= Math.Min(Math.Max(lastInvalid, LastCooldownRow()), RowCount - 1);
                row++
            )
                column.AddBlank(row, skill.IsActive);
            // Each accepted cell recolours the line, so this has to come last.
            if (IsFull)
                column.SetLineActive(false);
        }
    }

    void FillColumnWithPattern(int skill, List<BehaviourConflict> errors, bool animate)
    {
        // Without a conflict the default lies past the last row, so no cell is marked.
        var firstError = errors.Select(error => error.Position).DefaultIfEmpty(RowCount).Min();
        foreach (var (row, entry) in currentPattern.Take(RowCount).Index())
        {
            var isActive = currentSkills.ElementAtOrDefault(entry - 1).IsActive;
            if (isActive && entry == skill + 1)
                columns[skill]
                    .AddSkill(
                        row,
                        IconOf(unitData, skill),
                        currentSkills[skill].GetCooldown(),
                        firstError,
                        sparkles: animate && row == currentPattern.Count - 1
                    );
            else
                columns[skill].AddBlank(row, isActive);
        }
    }

    void AddEditSlot(int index)
    {
        // A full pattern has no next turn to offer.
        if (IsFull)
            return;

        // No check for a running cooldown is needed here: a use in row 0 with a cooldown of 2 has
        // claimed rows 0 to 2, so the column drops an offer in row 1.
        var skill = currentSkills[index];
        if (skill.IsActive)
            columns[index]
                .AddOffer(currentPattern.Count, HasSpaceForCooldown(index) ? () => OnSkillClicked(index, skill) : null);
        else
            columns[index].AddBlank(currentPattern.Count, isLineActive: false);
    }

    /// <summary>
    /// A use in row 4 with a cooldown of 3 reaches row 7; an empty pattern gives 0.
    /// </summary>
    int LastCooldownRow() =>
        currentPattern
            .Select((entry, row) => row + currentSkills.ElementAtOrDefault(entry - 1).GetCooldown())
            .DefaultIfEmpty()
            .Max();

    void ScrollTo(BehaviourEditorRow row)
    {
        // The target is measured from the layout, which has to include the changes just made.
        Object.ForceLayoutUpdate();
        gridScrollRect.StopMovement();
        gridScrollRect.Content.AnchoredPosition = gridScrollRect.GetTargetAnchoredPosition(
            row,
            centerY: EditRowHeightInView
        );
        // Keeps rows near either end from pulling the content past its edge.
        gridScrollRect.VerticalNormalizedPosition = Maths.Clamp01(gridScrollRect.VerticalNormalizedPosition);
    }
}
