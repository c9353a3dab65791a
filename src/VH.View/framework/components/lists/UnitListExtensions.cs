namespace VH.View;

/// <summary>Filters that change a list of heroes in place.</summary>
public static class UnitListExtensions
{
    extension(List<UnitData> units)
    {
        /// <summary>No element keeps every hero.</summary>
        public void FilterByElement(Element element)
        {
            if (element != Element.ELEMENT_NONE)
                units.RemoveAll(unit =>
                    unit.Element is >= Element.ELEMENT_FIRE and <= Element.ELEMENT_SHADOW && unit.Element != element
                );
        }

        /// <summary>Heroes of none of the five elements always stay.</summary>
        public void FilterByElement(bool fire, bool nature, bool water, bool light, bool shadow) =>
            units.RemoveAll(unit =>
                unit.Element switch
                {
                    Element.ELEMENT_FIRE => !fire,
                    Element.ELEMENT_NATURE => !nature,
                    Element.ELEMENT_WATER => !water,
                    Element.ELEMENT_LIGHT => !light,
                    Element.ELEMENT_SHADOW => !shadow,
                    _ => false,
                }
            );

        public List<AssetReference> GetIdlePortraits()
        {
            List<AssetReference> portraits = [];
            units.AddPortraitReferences(portraits, idle: true, action: false);
            return portraits;
        }

        /// <summary>Appends the heroes' portraits to the sprites that a screen waits for.</summary>
        public void AddPortraitReferences(List<AssetReference> refs, bool idle, bool action)
        {
            foreach (var entry in units.Select(ReferenceProvider.Units.Get))
            {
                if (idle && entry.PortraitIdleReference is { IsValid: true } idlePortrait)
                    refs.Add(idlePortrait);
                if (action && entry.PortraitActionReference is { IsValid: true } actionPortrait)
                    refs.Add(actionPortrait);
            }
        }

        public void FilterByRarity(Rarity rarity) => units.RemoveAll(unit => unit.Rarity != rarity);

        public void RemoveUnits(IReadOnlyCollection<int> unitIds) => units.RemoveAll(unit => unitIds.Contains(unit.ID));
    }
}

/// <summary>From the fighters of a fight back to their heroes.</summary>
public static class FighterListExtensions
{
    public static List<UnitData> ToUnitDataList(this IEnumerable<Fighter> fighters) =>
        [.. fighters.Select(fighter => fighter.Unit)];
}
