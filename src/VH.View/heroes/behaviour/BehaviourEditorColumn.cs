namespace VH.View;

/// <summary>The uses of one skill down the grid. A use covers the rows of its cooldown, where nothing else is drawn.</summary>
public sealed class BehaviourEditorColumn : Component
{
    readonly Image line = Fill(Palette.Rim).Width(6).StretchY();
    readonly List<BehaviourSlot> behaviourSlots = [];
    int usedSlots;
    int firstFreeIndex;

    public BehaviourEditorColumn() => Object.Width(0).Flexible().StretchY().Containing(line);

    public void Reset()
    {
        behaviourSlots.ForEach(slot => slot.SetActive(false));
        usedSlots = firstFreeIndex = 0;
    }

    public void SetLineActive(bool isActive) => line.Color = isActive ? Palette.Gold : Palette.Rim;

    /// <param name="firstError">The row from which the use is marked as being in a conflict.</param>
    public void AddSkill(int row, AssetReference? icon, int cooldown, int firstError, bool sparkles)
    {
        var rows = Math.Min(cooldown + 1, BehaviourHelper.MaxBehaviourRows - row);
        Claim(row, rows, isLineActive: false)?.ShowSkill(icon, rows, firstError - row, sparkles);
    }

    public void AddBlank(int row, bool isLineActive) => Claim(row, rows: 1, isLineActive)?.ShowBlank();

    /// <param name="add">None if the skill cannot come next.</param>
    public void AddOffer(int row, Action? add) => Claim(row, rows: 1, isLineActive: add is not null)?.ShowOffer(add);

    BehaviourSlot? Claim(int row, int rows, bool isLineActive)
    {
        if (row < firstFreeIndex)
            return null;

        firstFreeIndex = row + rows;
        SetLineActive(isLineActive);
        if (usedSlots == behaviourSlots.Count)
            behaviourSlots.Add(Object.Add(new BehaviourSlot()));
        var slot = behaviourSlots[usedSlots++].Anchor(Anchors.Top, 0, -row * BehaviourEditorRow.RowHeight);
        slot.SetActive(true);
        return slot;
    }
}
