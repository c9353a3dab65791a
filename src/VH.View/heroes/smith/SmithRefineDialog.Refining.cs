/*
 * Sends the refine request and presents the result. StartRefine records the piece's perks before
 * sending, OnRefineResponse removes the melted pieces, and ShowReward merges the new perks into
 * the record and shows a row for each entry. perkDeltas carries the old values from the request to
 * the reward, so it must be filled before sending.
 */
namespace VH.View;

// The request, and the refined piece shown off with what changed in its perks.
public sealed partial class SmithRefineDialog
{
    const float RowPopDelay = 0.2f;
    const float RowPopStep = 0.15f;
    const float RowPopDuration = 0.75f;

    /// <summary>
    /// The first selected piece is the one to refine and the rest are melted, so fewer than three
    /// selected pieces send nothing.
    /// </summary>
    void StartRefine()
    {
        if (selectedEquipment is not { } piece || Selection.Count <= SmithRefineUtils.IngredientsRequired)
            return;

        interactionCanvas.Interactable = false;
        perkDeltas = [];
        // Old and new value start out equal, so a perk that the refinement leaves alone is shown
        // with a single value.
        if (Model.Inventory.Equipment.TryGetValue((uint)piece.ID, out var owned))
            perkDeltas = owned.Perks.ConvertAll(perk => new PerkDelta(TypeOf(perk), perk.Value, perk.Value));
        // A copy of the ids, so the answer removes exactly the pieces that were sent, whatever is
        // selected by then.
        var ingredients = Selection.Skip(1).ToList();
        new SmithRefineRequest((uint)piece.ID, ingredients).Send(response =>
            OnRefineResponse(response, piece.ID, ingredients)
        );
    }

    void OnRefineResponse(Response response, int id, List<uint> ingredients)
    {
        interactionCanvas.Interactable = true;
        if (response.HasError)
        {
            ErrorLocaUtil.Show(response);
            return;
        }
        // The server reports no piece that it destroyed: the melted ones leave the inventory here, even when the
        // forge was left meanwhile, or they would stay listed for good.
        ingredients.ForEach(used => Model.Inventory.Equipment.Remove(used));
        if (smithScreen is not { } screen || !screen.IsScreenOpen())
            return;

        // If the refined piece isn't in the inventory there is nothing to show, and the dialog is
        // left instead.
        if (Model.Inventory.Equipment.TryGetValue((uint)id, out var refined))
            ShowReward(refined);
        else
            screen.OnCancelClicked();
        screen.PlayDragonAction(DragonRepetitions);
    }

    void ShowReward(EquipmentItem piece)
    {
        TopBar.Instance.Setup(TopUIMode.Hidden);
        smithScreen?.HideInventory();
        rewardItem.SetEquipment(piece);
        rewardItemName.TextID = piece.GetNameKey();
        rewardItemRarityColor.Color = ColorProvider.GetRarityColor(piece.Rarity);
        rewardItemRarity.Text = piece.Rarity.Localize();
        MergeNewPerks(piece);

        rewardLayer.SetActive(true);
        rewardItem.Object.PopIn(0);
        rewardStats.ShowEach([.. perkDeltas.Index()], () => new StatComponent(), ShowDelta);
        SoundPlayer.LoadAndPlay(Sounds.Upgrade);
    }

    /// <summary>
    /// Known perks receive their new value, others are appended after them. A perk that went from 5
    /// to 8 becomes (5, 8); a new one worth 12 becomes (12, 0), where the zero marks it as new for
    /// ShowDelta.
    /// </summary>
    void MergeNewPerks(EquipmentItem piece)
    {
        foreach (var perk in piece.Perks)
        {
            var type = TypeOf(perk);
            var cached = perkDeltas.FindIndex(delta => delta.Type == type);
            if (cached >= 0)
                perkDeltas[cached] = perkDeltas[cached] with { NewValue = perk.Value };
            else
                perkDeltas.Add(new(type, perk.Value, 0));
        }
    }

    /// <summary>
    /// A new perk shows one value in the positive colour, a changed one shows both values, and an
    /// unchanged one shows its value once.
    /// </summary>
    static void ShowDelta(StatComponent row, (int Index, PerkDelta Delta) entry)
    {
        var (index, delta) = entry;
        var isNew = delta.NewValue == 0;
        row.ShowPerk(delta.Type, delta.Value, delta.NewValue, showTwoValues: delta.Value != delta.NewValue && !isNew);
        row.PerkNameText.Color = isNew ? ColorProvider.FontColorPositive : Palette.Text;
        if (isNew)
            row.ValueText.Text = row.ValueText.Text.MakePositive();
        // A row may still be moving from an earlier reward; its tweens are stopped before the
        // scale is reset, or they would fight the new one.
        row.Object.KillTweens();
        row.Object.LocalScale = Vector3.Zero;
        // Rows pop in one after another: the third, index 2, starts after 0.2 + 0.15 * 2 = 0.5
        // seconds.
        row.Object.TweenScale(1, RowPopDuration).Ease(Ease.OutElastic).After(RowPopDelay + RowPopStep * index);
    }

    static PerkType TypeOf(EquipmentPerk perk) =>
        Model.StaticData.PerksById.TryGetValue(perk.Type, out var row) ? row.Type : PerkType.PERK_NONE;
}
