namespace VH.LocalServer;

/// <summary>Choosing the heroes of a rarity's alignment, and paying to change a slot early.</summary>
static class AlignmentRequests
{
    /// <summary>The whole tab is sent; a slot whose hero changes starts its cooldown.</summary>
    public static void Set(Visit visit, Form form)
    {
        var (rarity, rules) = TabOf(visit, form);
        var tab = visit.Character.Tab(rarity);
        var targets = form.Ints(RequestFields.UnitIds).ConvertAll(Empty);
        var aligned = form.Ints(RequestFields.AlignedUnitIds).ConvertAll(Empty);
        var required = rules.ListOfRequiredTargetUnitsForUnlock;
        var heroes = targets.Concat(aligned).Where(id => id > 0).ToList();
        if (
            targets.Count > AlignmentTab.TargetPlaces
            || aligned.Count > required.Length
            || heroes.Distinct().Count() != heroes.Count
            || !heroes.TrueForAll(id => visit.Character.Hero(id).Template(visit).Rarity == rarity)
        )
            throw Refusal.Malformed();

        tab.Targets = targets;
        var targeted = targets.Count(id => id > 0);
        for (var nr = 0; nr < required.Length; nr++)
            Place(tab.Slot(nr), nr < aligned.Count ? aligned[nr] : AlignmentTab.NoHero, targeted >= required[nr]);
        visit.Reply(visit.Character.DescribeAlignment());

        void Place(AlignmentSlot slot, int hero, bool isOpen)
        {
            if (hero > 0 && !isOpen)
                throw new Refusal("alignment_slot_locked");
            if (hero == slot.Hero)
                return;
            // A slot that loses its hero because too few targets are left may do so during its cooldown.
            if (slot.LockedUntil > visit.Now && (isOpen || hero > 0))
                throw new Refusal("alignment_slot_cooldown");
            // A change starts a rest; a slot that is resting already keeps the end it has.
            slot.Hero = hero;
            if (slot.LockedUntil <= visit.Now)
                slot.LockedUntil = visit.Now + rules.CooldownUntil;
        }
    }

    public static void SkipCooldown(Visit visit, Form form) => Skip(visit, form, clears: false);

    public static void SkipCooldownAndClear(Visit visit, Form form) => Skip(visit, form, clears: true);

    static void Skip(Visit visit, Form form, bool clears)
    {
        var (rarity, rules) = TabOf(visit, form);
        var nr = form.Int(RequestFields.SlotNr);
        var slot = visit.Character.Tab(rarity).Slots.Find(slot => slot.Nr == nr);
        if (slot is null || slot.LockedUntil <= visit.Now)
            throw new Refusal("alignment_no_cooldown");

        visit.Wallet.Pay((ResType)rules.SkipCooldownCost.ResourceId, rules.SkipCooldownCost.Value);
        slot.LockedUntil = 0;
        if (clears)
            slot.Hero = AlignmentTab.NoHero;
        visit.Reply(visit.Character.DescribeAlignment());
    }

    static (Rarity, StaticUnitAlignmentData) TabOf(Visit visit, Form form)
    {
        visit.Require(FeatureUnlock.UNIT_ALIGNMENT);
        visit.RefuseWhileInDungeon();
        var rarity = form.Choice<Rarity>(RequestFields.Rarity);
        return visit.TryGetStaticUnitAlignmentDataFromRarity(rarity, out var rules)
            ? (rarity, rules)
            : throw Refusal.Malformed();
    }

    static int Empty(int id) => id > 0 ? id : AlignmentTab.NoHero;
}
