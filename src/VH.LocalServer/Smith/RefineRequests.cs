namespace VH.LocalServer;

/// <summary>Raising a piece's rarity by melting two of its kind into it.</summary>
static class RefineRequests
{
    const int IngredientsRequired = 2;

    public static void Refine(Visit visit, Form form)
    {
        var piece = visit.SmithPiece(form);
        var ids = form.Ints(RequestFields.UsedItems);
        if (ids.Count != IngredientsRequired || ids.Distinct().Count() != ids.Count || ids.Contains(piece.Id))
            throw Refusal.Malformed();

        var ingredients = ids.ConvertAll(visit.Character.Piece);
        if (!ingredients.TrueForAll(used => used.Type == piece.Type && used.Rarity == piece.Rarity))
            throw new Refusal("refine_mismatch");
        var template = piece.Template(visit);
        if (piece.Rarity >= MaxRarityOf(visit, template))
            throw new Refusal("refine_max_rarity");

        ingredients.ForEach(visit.Character.Destroy);
        var rarity = piece.Rarity + 1;
        visit.Character.Replace(
            piece,
            piece with
            {
                Rarity = rarity,
                BaseLevel = piece.FoundAtLevel,
                BaseRarity = piece.FoundAtRarity,
                Perks = Forge.RollPerks(visit, template, rarity, piece.Perks),
            }
        );
    }

    static Rarity MaxRarityOf(Visit visit, StaticEquipments template) =>
        EquipmentFormulas
            .GetRarityRange(template, visit.Index.Smith.RefineMaxRarityIncrease, visit.Index.HighestEquipmentRarity)
            .Max;
}
