/*
 * Works on pieces that NewPieces forges for Ada and checks prices, yields and what is left after
 * each smith request. The helpers Enhance, UnlockBreak, Refine and Dismantle send the request
 * together with the price or yield that the player was shown, and the server refuses one that
 * differs from its own. Stored reads the piece back from the character, so each price is worked
 * out from its present state. Costs and limits come from the server's rules where the rules hold
 * them.
 */
namespace VH.LocalServer.Tests;

/// <summary>The smith: enhancing, breakpoints, refining and dismantling.</summary>
public sealed class SmithTests : AServerTest
{
    const long Plenty = 1_000_000;

    /// <summary>
    /// Grants a million of each resource before each test, so that a refusal points to a rule of
    /// the smith and not to an empty purse.
    /// </summary>
    public SmithTests() =>
        Ada.Change(visit => Array.ForEach(Enum.GetValues<ResType>(), type => visit.Wallet.Add(type, Plenty)));

    /// <summary>
    /// Looks the piece up anew on each call and throws once it has been melted or dismantled.
    /// </summary>
    OwnedPiece Stored(int id) => Ada.Character.Pieces.Single(piece => piece.Id == id);

    [Fact]
    public void A_piece_is_enhanced_at_the_shown_price_and_stops_at_each_breakpoint_until_cinder_opens_it()
    {
        var id = NewPieces(Rarity.RARITY_UNCOMMON, 1)[0];
        var perBreak = (int)Server.Rules.Index.Smith.LevelsPerBreakpoint;
        var first = Enhance(id);
        var firstPrice = first.Single<EquipmentsUpdate>().Equipments(0)!.Value;
        // A new piece starts at level 1, so one step makes it 2, while the level it was found at
        // stays 1.
        Assert.Equal((2u, 1u), (firstPrice.Level, firstPrice.Basislevel));
        Assert.Equal(
            1,
            first
                .Single<QuestUpdate>()
                .UnPack()
                .Quests.SelectMany(line => line.Tasks)
                .Single(task => task.Type == QuestTaskType.ENHANCE_ITEM)
                .Value
        );

        // The piece could be enhanced now, but the cost sent is not the one that the formulas
        // give, so nothing is taken and nothing is raised.
        Ada.IsRefused(() => Ada.Send(RequestNames.SmithUpgrade, ("item", id), ("costs[14]", 1)));
        // Counts from 1 because the first step was made above. With 5 levels per breakpoint, four
        // more steps would bring the piece to level 6, where the next one is refused.
        for (var step = 1; step < perBreak; step++)
            Enhance(id).Accepted();
        Ada.IsRefused(() => Enhance(id));
        // The breakpoint is reached, but a single cinder is not its price.
        Ada.IsRefused(() => UnlockBreak(id, cinder: 1));

        var cinder = Ada.Character.Resources[ResType.Cinder];
        var breakpoint = Server.Rules.Index.Smith.UpgradeBreakCosts(0)!.Value;
        Assert.Equal(ResType.Cinder, (ResType)breakpoint.ResourceId);
        Assert.Equal(1u, UnlockBreak(id, breakpoint.Value).Single<EquipmentsUpdate>().Equipments(0)!.Value.Upgrade);
        Assert.Equal(cinder - breakpoint.Value, Ada.Character.Resources[ResType.Cinder]);
        // The next breakpoint is a full set of levels away, so the same payment is refused until
        // they are made.
        Ada.IsRefused(() => UnlockBreak(id, breakpoint.Value));
        Enhance(id).Accepted();
        // Level 1, plus the steps up to the breakpoint, plus the one made after it opened.
        Assert.Equal(perBreak + 2, Stored(id).Level);
    }

    [Fact]
    public void Refining_melts_two_equal_pieces_into_a_third_and_takes_them_off_their_wearer()
    {
        // Of the four equal pieces, number 0 is refined, 1 and 2 are melted, and 3 must stay
        // untouched. Number 1 is worn, to show that melting clears the slot.
        var (hero, pieces) = (Ada.Character.Heroes[0].Id, NewPieces(Rarity.RARITY_UNCOMMON, 4));
        Ada.Change(visit => visit.Character.Heroes[0].Equipment[0] = pieces[1]);
        var other = NewPieces(Rarity.RARITY_RARE, 1)[0];

        // Four ways to name wrong ingredients: only one, the same one twice, the refined piece
        // itself, and one of another rarity.
        Ada.IsRefused(() => Refine(pieces[0], pieces[1]));
        Ada.IsRefused(() => Refine(pieces[0], pieces[1], pieces[1]));
        Ada.IsRefused(() => Refine(pieces[0], pieces[0], pieces[1]));
        Ada.IsRefused(() => Refine(pieces[0], pieces[1], other));

        var answer = Refine(pieces[0], pieces[1], pieces[2]).Accepted();
        Assert.Equal((uint)Rarity.RARITY_RARE, answer.Single<EquipmentsUpdate>().Equipments(0)!.Value.Rarity);
        Assert.Equal(0u, answer.Single<UnitsUpdate>().Units(0)!.Value.EquipmentSlot1);
        Assert.Equal([pieces[0], pieces[3]], Ada.Character.Pieces.Select(piece => piece.Id).Intersect(pieces));
        // The refined piece gets as many perks as its new rarity has slots, not those of the
        // rarity it came from.
        Assert.Equal(
            Server.Rules.Index.EquipmentRarities[Rarity.RARITY_RARE].PerkSlotQualityLength,
            Stored(pieces[0]).Perks.Length
        );
        Assert.Equal(hero, Ada.Character.Heroes[0].Id);
    }

    [Fact]
    public void Dismantling_pays_the_shown_yield_for_at_most_eighty_pieces_and_empties_the_wearers_slot()
    {
        // One more than a request may hold. All come from one template, level and rarity, so the
        // yield of the first serves for each of them.
        var pieces = NewPieces(Rarity.RARITY_UNCOMMON, 81);
        Ada.Change(visit => visit.Character.Heroes[0].Equipment[0] = pieces[0]);
        var yield = Stored(pieces[0]).DismantleYield(Server.Rules);
        Assert.NotEmpty(yield);

        // The yield is right for 81 pieces, so only their number is wrong. The next two name the
        // yield of one piece for two, and one piece twice.
        Ada.IsRefused(() => Dismantle(pieces, yield, times: pieces.Count));
        Ada.IsRefused(() => Dismantle(pieces[..2], yield, times: 1));
        Ada.IsRefused(() => Dismantle([pieces[0], pieces[0]], yield, times: 2));

        var before = Ada.Character.Resources;
        var answer = Dismantle(pieces[..80], yield, times: 80);
        Assert.Equal(0u, answer.Single<UnitsUpdate>().Units(0)!.Value.EquipmentSlot1);
        foreach (var resource in yield)
            Assert.Equal(
                before[(ResType)resource.ResourceId] + 80 * resource.Value,
                Ada.Character.Resources[(ResType)resource.ResourceId]
            );
        // The piece that was over the limit goes through on its own, which shows that the refused
        // requests consumed nothing.
        Dismantle(pieces[80..], yield, times: 1).Accepted();
        Assert.Empty(Ada.Character.Pieces.Select(piece => piece.Id).Intersect(pieces));
    }

    List<int> NewPieces(Rarity rarity, int count)
    {
        List<int> ids = [];
        Ada.Change(visit =>
        {
            // Takes the first ordinary template of the rarity, leaving out sets and uniques, and
            // forges every piece from it, because refining needs equal pieces.
            var template = visit.Index.Equipment.Values.First(row =>
                row.Rarity == rarity && !row.IsEquipmentSet() && !row.IsUnique()
            );
            for (var made = 0; made < count; made++)
                ids.Add(Forge.Make(visit, template, 1, rarity).Id);
        });
        return ids;
    }

    Answer Enhance(int id)
    {
        // The price depends on the present level and upgrade, so the piece must be read before
        // each step; a price kept from an earlier step would be refused.
        var piece = Stored(id);
        var costs = SmithFormulas.GetCosts(
            Server.Rules,
            piece.Rarity,
            (uint)piece.Level,
            (uint)piece.FoundAtLevel,
            (uint)piece.Upgrade
        );
        return Ada.Send(
            RequestNames.SmithUpgrade,
            [("item", id), .. costs.Select(cost => ($"costs[{(int)cost.Type}]", (object)cost.Amount))]
        );
    }

    Answer UnlockBreak(int id, long cinder) =>
        Ada.Send(RequestNames.SmithUpgradeUnlockBreak, ("item", id), ("cinder_amount", cinder));

    Answer Refine(int id, params int[] used) =>
        Ada.Send(
            RequestNames.SmithRefine,
            [("item", id), .. used.Select((ingredient, at) => ($"used_items[{at}]", (object)ingredient))]
        );

    /// <summary>
    /// The expected yield is that of one piece multiplied by times, which is separate from the
    /// number of ids so that a test can claim a wrong total.
    /// </summary>
    Answer Dismantle(List<int> ids, List<ResourceT> yield, int times) =>
        Ada.Send(
            RequestNames.SmithDismantle,
            [
                .. ids.Select((id, at) => ($"items[{at}]", (object)id)),
                .. yield.Select(resource =>
                    ($"expected_resources[{resource.ResourceId}]", (object)(resource.Value * times))
                ),
            ]
        );
}
