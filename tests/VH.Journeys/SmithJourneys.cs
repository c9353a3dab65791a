/*
 * Plays the smith's three tabs, and the ways into them from the bag and the tavern, against a
 * prepared character. Most journeys fill the character through Stock before arriving; then they
 * tap through the screens and compare what is shown with the inventory in the model. Rows are
 * found by the equipment item behind them and not by their text, since many pieces look alike. The
 * constants tie these parts together: the number of stocked caps decides how the long list is
 * recognised and how many pieces are expected to go.
 */
namespace VH.Journeys;

public class SmithJourneys
{
    /// <summary>
    /// The piece that gets enhanced. It must stay out of the bulk dismantling, because the first
    /// journey picks it once more afterwards.
    /// </summary>
    const uint WoodsmanAxe = 1006;
    const uint IronCap = 2002;
    const uint FeltCap = 2001;
    const uint RustySword = 1005;
    /// <summary>
    /// Enough rows to make the list scroll, and the threshold by which it is recognised: Stock adds
    /// 80 felt caps, an axe, three iron caps and a sword, 85 pieces, so the full list has more than
    /// 80 entries.
    /// </summary>
    const int FeltCaps = 80;
    /// <summary>
    /// The experience is read from the row one below, so 4 takes the amount required in the row of
    /// rank 3.
    /// </summary>
    const int SmithRank = 4;

    static GameModel Model => GameModel.Instance;
    static Inventory Inventory => Model.Inventory;
    /// <summary>
    /// Stock dresses the first hero, and the checks on worn pieces read this unit; they rely on
    /// both being the same.
    /// </summary>
    static UnitData Duzuver => Model.Players.Own.GetUnit(UnitType.Duzuver)!;

    /// <summary>
    /// The order matters: enhancing and refining need their pieces, and the dismantling at the end
    /// takes the caps and the worn sword but leaves the axe for the last pictures.
    /// </summary>
    [Journey]
    public async Task The_smith_enhances_unlocks_refines_and_dismantles(Player player)
    {
        await player.ArrivesInVillage(Stock);
        await player.Tap("Smith");
        await player.Sees<SmithScreen>(picture: "dismantle-tab");
        NothingSpillsOver();
        TheHammerShowsWholeBelowTheTitle();

        await EnhancesTwiceAndOpensABreakpoint(player);
        await RefinesThreeEqualPieces(player);
        await DismantlesEightyOnePieces(player);

        await player.Resizes(1920, 1080);
        await player.Tap("Enhance");
        await PicksPiece(player, WoodsmanAxe);
        await player.Sees("Enhance", picture: "enhance-wide");
        NothingSpillsOver();
        await player.Resizes(540, 960);
        await player.Picture("enhance-tall");
        NothingSpillsOver();
    }

    /// <summary>
    /// Needs no pieces, just the rank that opens the smith; the pictures show the tabs' texts in
    /// each language.
    /// </summary>
    [Journey]
    public async Task Each_tab_explains_itself_in_every_language_in_a_small_wide_window(Player player)
    {
        await player.ArrivesInVillage(visit =>
            visit.Wallet.Add(ResType.AXP, visit.Data.Adventurerank(SmithRank - 1)!.Value.RequiredXp)
        );
        await player.Tap("Smith");
        await player.Sees<SmithScreen>();
        await player.Resizes(960, 540);
        foreach (var language in Config.Languages)
        {
            // The language is requested and not set directly, so the tabs are looked for only
            // after it has become the current one.
            LocaProvider.RequestLanguageAction!(language);
            await player.WaitsUntil(() => LocaProvider.CurrentLanguage == language);
            // These are localisation keys, not labels, so the same three taps work in every
            // language.
            foreach (var tab in (string[])["smith_tab_dismantle", "smith_tab_enhance", "smith_tab_refine"])
            {
                await player.Tap(Says(tab));
                await player.Waits(0.5f);
                await player.Picture($"{language}-{tab}");
            }
        }
    }

    /// <summary>
    /// Checks the scroll position twice: after a cancelled choice, where the rows stay the same,
    /// and after a dismantling, where they become fewer.
    /// </summary>
    [Journey]
    public async Task The_list_stays_where_it_was_scrolled_when_a_dismantling_leaves_fewer_rows(Player player)
    {
        await player.ArrivesInVillage(Stock);
        await player.Tap("Smith");
        var smith = await player.Sees<SmithScreen>();
        // More than 80 entries tell the list of pieces from any shorter list on the screen.
        var full = The<TamselScrollList>(list => list.Data?.Count > FeltCaps);
        await player.WaitsUntil(() => full.Visible.Any());
        var list = full.Visible.Single().GetComponent<TamselScrollList>()!;
        // Leaves out caps already chosen, so that each tap adds a new one to the selection instead
        // of hitting the same cap again.
        var cap = The<ItemListItem>(entry =>
            entry.ParentList?.Data?[entry.Index] is EquipmentItem { TypeID: FeltCap, ID: var id }
            && !smith.SelectedEquipment.Contains((uint)id)
        );
        // Scrolls away from the start, then chooses three lines' worth of caps, wheeling on when
        // none is within reach. With 5 items to a line that makes 15 caps, whose loss shortens the
        // list by three lines.
        async Task<float> ChoosesCapsHalfwayDown()
        {
            await player.Wheel(list, 4);
            while (smith.SelectedEquipment.Count < 3 * list.ItemsPerLine)
            {
                if (player.CanTap(cap))
                    await player.Tap(cap);
                else
                    await player.Wheel(list, 1);
            }
            await player.Waits(0.5f);
            // At either end the position could stay the same merely because it cannot go further,
            // so the check needs a place in between.
            Assert.InRange(list.NormalizedPosition, 0.1f, 0.9f);
            return list.NormalizedPosition;
        }

        var scrolled = await ChoosesCapsHalfwayDown();
        await player.Tap("Cancel");
        await player.Waits(0.5f);
        Assert.Equal(scrolled, list.NormalizedPosition, 0.01f);

        scrolled = await ChoosesCapsHalfwayDown();
        // Measured before dismantling, to prove below that the content did shrink; an unchanged
        // list would keep its position without showing anything.
        var rows = list.Content.Height;
        await DismantlesTheChosen(player);
        await player.Picture("fewer-rows");

        Assert.True(list.Content.Height < rows);
        // The position is compared as a share of the scrollable length, not as a distance, and may
        // differ by 0.01.
        Assert.Equal(scrolled, list.NormalizedPosition, 0.01f);
    }

    /// <summary>
    /// A tab opens on a kind that it has pieces of, and where it lists none it says why, on a line of its own below
    /// the tab's description: the kind chosen holds none for it while others do, or every piece owned is of a rarity
    /// that it does not take.
    /// </summary>
    [Journey]
    public async Task A_tab_opens_on_a_kind_it_has_pieces_of_and_says_why_it_lists_none(Player player)
    {
        await player.ArrivesInVillage(visit =>
        {
            visit.Wallet.Add(ResType.AXP, visit.Data.Adventurerank(SmithRank - 1)!.Value.RequiredXp);
            // Pieces and worn slots are emptied together, because the slots hold the ids of pieces
            // that would no longer exist. What remains is exactly one axe and one common cap.
            visit.Character.Pieces.Clear();
            visit.Character.Heroes.ForEach(hero => Array.Clear(hero.Equipment));
            var loot = new Loot(visit);
            loot.AddPiece(WoodsmanAxe, level: 1);
            loot.AddPiece(FeltCap, level: 1);
        });
        await player.Tap("Smith");
        await player.Sees<SmithScreen>();
        // This target serves as a switch: the first tap on it narrows the list to helmets, and a
        // later one lifts the filter again.
        var helmets = Named($"{EquipmentType.HELMET}").In(The<EquipFilterPanel>());
        await player.Tap(helmets);
        await PicksPiece(player, FeltCap);
        await player.Tap(Says("cancel"));

        // The common cap is no piece to enhance: the tab shows every kind, and so the axe.
        await player.Tap("Enhance");
        await PicksPiece(player, WoodsmanAxe);
        await player.Sees(Named("Enhance"), picture: "enhance-all-kinds");

        await player.Tap(helmets);
        // The message takes the name of the kind as its argument, so the expected text is built
        // from two localised strings.
        var kindEmpty = LocaProvider.Localize("smith_kind_empty", LocaProvider.Localize("equipment_slot_helmet"));
        await player.Sees(Reading(kindEmpty), picture: "enhance-no-helmets");
        SaysApartFromTheDescription(Reading(kindEmpty), "smith_enhance_desc");
        await player.Tap(helmets);

        await player.Tap("Dismantle");
        await player.Sees(Says("smith_dismantle_desc"));
        // With the axe gone, just the common cap is left, and the reason for the empty tab changes
        // from the chosen kind to the rarity.
        await PicksPiece(player, WoodsmanAxe);
        await DismantlesTheChosen(player);

        await player.Tap("Enhance");
        await player.Sees(Says("smith_enhance_common"), picture: "enhance-only-commons");
        // A piece is still owned, so the general message for having nothing would be wrong here.
        await player.SeesNo(Says("smith_empty"));
        SaysApartFromTheDescription(Says("smith_enhance_common"), "smith_enhance_desc");
    }

    /// <summary>A piece tapped while the tabs change lies on the list being left: the new tab still opens whole.</summary>
    [Journey]
    public async Task A_piece_tapped_while_the_tab_changes_leaves_the_new_tab_whole(Player player)
    {
        await player.ArrivesInVillage(Stock);
        await player.Tap("Smith");
        await player.Sees<SmithScreen>();
        await player.Tap("Enhance");
        await player.Sees(Says("smith_enhance_desc"));
        // The point is worked out while the axe is still in the open list. Once the tab has
        // changed, looking for the axe could find it in the new list or not at all.
        var axe = Aim.At(
            The<ItemListItem>(entry => entry.ParentList?.Data?[entry.Index] is EquipmentItem { TypeID: WoodsmanAxe }),
            Aim.Taps,
            searchScreen: false
        )!.Value.Point;

        // The finger is quicker than the panel: it lands on the axe of the list being left.
        await player.Tap("Dismantle");
        // Taps the remembered coordinates, whatever lies there by now.
        await player.TapAt(axe.X, axe.Y);

        await player.Sees(Says("smith_dismantle_desc"), picture: "tab-changed-under-a-tap");
        // Seeing the new description is not enough: a tab left half open would show both.
        await player.SeesNo(Says("smith_enhance_desc"));
    }

    /// <summary>
    /// Measures the gap between the description above and the line below it, with heights growing
    /// upwards. A description ending at 200 over a line whose top is at 180 leaves 20, which must
    /// be at least Space.S.
    /// </summary>
    static void SaysApartFromTheDescription(Target line, string description)
    {
        // Uses the bounds of the drawn text, moved into world coordinates, because a label's own
        // box can be larger than its text.
        Rect TextOf(Target target)
        {
            var label = target.Visible.Single().GetComponent<Label>()!;
            return label.TextBounds!.Value.Transformed(label.Object.WorldMatrix);
        }
        var (said, described) = (TextOf(line), TextOf(Says(description)));
        Assert.True(
            described.Bottom - said.Top >= Space.S,
            $"{line} at {said} nearly touches the description at {described}"
        );
    }

    /// <summary>The filter's buttons stay on the inventory's panel, and the title clear of the top bar's rows.</summary>
    static void NothingSpillsOver()
    {
        var panel = Named("InventoryPanel").Visible.Single().WorldRect;
        var squares = The<TamselButton>()
            .In(The<EquipFilterPanel>())
            .Visible.Concat(Named("Help").Visible)
            .Concat(Named("Expand").Visible);
        // Each of these two checks tests one side, with the square's own other edge as the second
        // bound. On a panel from 0 to 500, a square from 460 to 510 passes the left check and
        // fails the right one.
        Assert.All(squares, square => Assert.InRange(square.WorldRect.Left, panel.Left, square.WorldRect.Right));
        Assert.All(squares, square => Assert.InRange(square.WorldRect.Right, square.WorldRect.Left, panel.Right));
        var titles = Reading("Smith").Visible.Select(title => title.WorldRect).ToList();
        // Without a visible title the overlap check below would pass with nothing to compare.
        Assert.NotEmpty(titles);
        Assert.DoesNotContain(The<TopBarResourceField>().Visible, field =>
            titles.Exists(title => field.WorldRect.Overlaps(title))
        );
    }

    /// <summary>At rest the hammer stands whole on the forge's ground, not as a post behind the title's ribbon.</summary>
    static void TheHammerShowsWholeBelowTheTitle()
    {
        var hammer = Named("Hammer").Visible.Single();
        // The surroundings come from the parents: the hammer's parent is the forge, and the parent
        // of the title's text is its ribbon.
        var (forge, ribbon) = (hammer.Parent!.WorldRect, Reading("Smith").Visible.Single().Parent!.WorldRect);
        Assert.False(
            hammer.WorldRect.Overlaps(ribbon),
            $"The hammer at {hammer.WorldRect} reaches the title at {ribbon}"
        );
        // Both edges have to lie within the forge, as heights grow upwards from Bottom to Top. In
        // a forge from 100 to 400, a hammer from 90 to 300 fails on its lower edge.
        Assert.InRange(hammer.WorldRect.Top, forge.Bottom, forge.Top);
        Assert.InRange(hammer.WorldRect.Bottom, forge.Bottom, forge.Top);
    }

    [Journey]
    public async Task The_tavern_sends_a_worn_piece_to_the_smith_ready_to_enhance(Player player)
    {
        await player.ArrivesInVillage(visit =>
        {
            Stock(visit);
            // Replaces the sword that Stock put in the first slot. Stock also adds an axe of level
            // 1, so seeing "Lv 3" proves that the worn axe was handed over and not the other one.
            visit.Character.Heroes[0].Equipment[0] = new Loot(visit).AddPiece(WoodsmanAxe, level: 3).Id;
        });
        // Opens the tavern directly on the hero, without the taps that lead there.
        ScreenType.Tavern.Open(new TavernScreenProps(Duzuver.ID));
        await player.Tap(Named("WEAPON"));
        await player.Tap(Named("Smith"));
        await player.Sees<SmithScreen>();
        await player.Sees(Containing("Lv 3"), picture: "from-tavern");
        Assert.True(player.CanSee("Woodsman's Axe"));

        await player.Tap(Named("Expand"));
        await player.Waits(0.5f);
        await player.Picture("expanded");
        await player.Tap(Named("Back"));
        await player.SeesNo<SmithScreen>();
    }

    /// <summary>
    /// Looks at both halves of the bag: the resources with the screen that tells where to get them,
    /// then the equipment with its tooltip.
    /// </summary>
    [Journey]
    public async Task The_bag_shows_every_group_and_the_equipment(Player player)
    {
        await player.ArrivesInVillage(Stock);
        await player.Tap(Named("Inventory"));
        await player.Sees("Currencies", picture: "resources");
        await player.Tap(The<ItemSlot>().In(The<InventoryResGroup>()).Nth(0));
        await player.Sees<GetResourceScreen>(picture: "where-to-get");
        await player.Tap(Named("Close"));
        await player.SeesNo<GetResourceScreen>();

        await player.Tap("Equipment");
        await player.Sees<ItemListItem>(picture: "equipment");
        await PicksPiece(player, WoodsmanAxe);
        await player.Sees<TooltipScreen>(picture: "tooltip");
        await player.Resizes(1920, 1080);
        await player.Picture("equipment-wide");
    }

    /// <summary>
    /// Takes the axe from level 1 to 3, on to the first breakpoint and through its unlocking. It
    /// leaves the axe there, so it must run on a freshly stocked character.
    /// </summary>
    static async Task EnhancesTwiceAndOpensABreakpoint(Player player)
    {
        await player.Tap("Enhance");
        await player.Sees(Containing("raise its level"));
        await PicksPiece(player, WoodsmanAxe);
        await player.Sees("Enhance", picture: "enhance");
        foreach (var level in new uint[] { 2, 3 })
        {
            await player.Tap(Named("Enhance"));
            // The tap just sends the request; waiting for each level keeps the next tap from
            // coming before the result.
            await player.WaitsUntil(() => Piece(WoodsmanAxe).Level == level);
        }
        await PicksPiece(player, WoodsmanAxe);
        await player.Sees(Containing("Lv 3"), picture: "enhanced-twice");
        CostRow.ReadAlike(The<ItemSlot>().In(The<SmithEnhanceDialog>()));
        // The costs' room is not taken from the piece's main stat, which reads whole above them.
        var stat = Reading("ATK").In(The<SmithEnhanceDialog>()).Visible.Single();
        var box = stat.WorldRect;
        // Two opposite corners stand for the whole box: if the text were cut at an edge, one of
        // them would be out of view.
        Assert.All(new Vector2[] { new(box.X, box.Y), new(box.X + box.Width, box.Y + box.Height) }, corner =>
            Assert.True(Sight.IsInView(stat, corner), $"ATK is cut at {corner}")
        );

        var perBreak = Model.StaticData.Smith.LevelsPerBreakpoint;
        // The var pattern matches whatever it is given and is there to name the piece for the
        // loop's body. With 10 levels to a breakpoint, the loop goes on from level 3 and stops at
        // 11.
        while (Piece(WoodsmanAxe).Level < 1 + perBreak && Piece(WoodsmanAxe) is var axe)
        {
            await player.Tap(Named("Enhance"));
            await player.WaitsUntil(() => Piece(WoodsmanAxe).Level == axe.Level + 1);
        }
        var cinder = Inventory.GetResource(ResType.Cinder);
        await player.Sees("Unlock", picture: "breakpoint");
        // The button keeps the object name "Enhance" although it now reads "Unlock".
        await player.Tap(Named("Enhance"));
        await player.WaitsUntil(() => Piece(WoodsmanAxe).Upgrade == 1);
        Assert.True(Inventory.GetResource(ResType.Cinder) < cinder);
        // Unlocking raises the upgrade and costs cinder, but the level stays where the breakpoint
        // stopped it.
        await player.Sees(Containing($"Lv {1 + perBreak}"), picture: "unlocked");
    }

    static async Task RefinesThreeEqualPieces(Player player)
    {
        await player.Tap("Refine");
        await player.Sees(Containing("two more of its kind"));
        // Sorting by owner puts the unworn caps first and the worn one last. The first one tapped
        // is the piece that is kept, and the worn one among the others brings up the warning. The
        // list is a copy, so it still names all three after the refining.
        var caps = Inventory
            .Equipment.Values.Where(piece => piece.TypeID == IronCap)
            .OrderBy(piece => piece.OwnerID)
            .ToList();
        // The three caps are alike, so each is tapped by its id.
        foreach (var cap in caps)
            await player.Tap<ItemListItem>(entry =>
                entry.ParentList?.Data?[entry.Index] is EquipmentItem { ID: var id } && id == cap.ID
            );
        await player.Sees("Refine", picture: "refine");
        await player.Tap(Named("Refine"));
        await player.Sees(Containing("wears one of these"), picture: "refine-warning");
        await player.Tap(The<TamselButton>(button => button.Text?.Text == "Refine").In(The<DialogScreen>()));
        await player.Sees("Continue", picture: "refined");

        // The refined piece keeps the id of the first cap and gains the rarity; the other two
        // disappear, and with them the helmet that the hero wore.
        Assert.Equal(Rarity.RARITY_RARE, Inventory.Equipment[(uint)caps[0].ID].Rarity);
        Assert.DoesNotContain(caps.Skip(1), cap => Inventory.Equipment.ContainsKey((uint)cap.ID));
        Assert.DoesNotContain(caps.Skip(1), cap => Duzuver.EquipmentIDs.Contains((uint)cap.ID));
        await player.Tap("Continue");
    }

    static async Task DismantlesEightyOnePieces(Player player)
    {
        await player.Tap("Dismantle");
        await player.Sees(Containing("break down into materials"));
        // Picks the 80 felt caps and the one worn sword, 81 in all; a sword without an owner is
        // not counted. The ids are collected beforehand because the pieces themselves will be gone
        // at the check.
        var doomed = Inventory
            .Equipment.Values.Where(piece => piece.TypeID == FeltCap || piece is { TypeID: RustySword, OwnerID: > 0 })
            .Select(piece => piece.ID)
            .ToHashSet();
        Assert.Equal(FeltCaps + 1, doomed.Count);
        var smith = await player.Sees<SmithScreen>();
        var list = The<TamselScrollList>(list => list.Data?.Count > FeltCaps);
        var next = The<ItemListItem>(entry =>
            entry.ParentList?.Data?[entry.Index] is EquipmentItem { ID: var id }
            && doomed.Contains(id)
            && !smith.SelectedEquipment.Contains((uint)id)
        );
        // Ends when every doomed piece is selected. As chosen pieces no longer match, a screen
        // without any match means that the list has to move on.
        while (smith.SelectedEquipment.Count < doomed.Count)
        {
            if (player.CanTap(next))
                await player.Tap(next);
            else
                await player.Wheel(list, 1);
        }
        await player.Sees(Containing("Pieces chosen: 81"), picture: "dismantle-selection");
        await player.Tap(The<CostButton>());
        await player.Sees("Dismantle?", picture: "dismantle-confirm");
        await player.Tap(Named("Dismantle now"));
        await player.Tap(The<TamselButton>(button => button.Text?.Text == "Dismantle").In(The<DialogScreen>()));
        await player.Sees<RewardScreen>(picture: "dismantle-reward");

        Assert.DoesNotContain(doomed, id => Inventory.Equipment.ContainsKey((uint)id));
        // The worn sword was among the pieces, so the hero's weapon slot has to be empty and not
        // point to a missing piece.
        Assert.Null(Duzuver.GetWorn(EquipmentType.WEAPON));
        await player.Waits(1);
        await player.TapAt(0, -800);
        await player.SeesNo<RewardScreen>();
    }

    /// <summary>
    /// Searches the inventory anew on each call and returns the first match, so it suits types of
    /// which there is one piece; it throws if there is none.
    /// </summary>
    static EquipmentItem Piece(uint type) => Inventory.Equipment.Values.First(piece => piece.TypeID == type);

    /// <summary>Dismantles what is chosen and sees the reward off.</summary>
    static async Task DismantlesTheChosen(Player player)
    {
        // Answers a single confirmation, which is enough for unworn pieces; the choice with the
        // worn sword, in DismantlesEightyOnePieces, has a further question to confirm.
        await player.Tap(The<CostButton>());
        await player.Tap(Named("Dismantle now"));
        await player.Sees<RewardScreen>();
        await player.Waits(1);
        await player.TapAt(0, -800);
        await player.SeesNo<RewardScreen>();
    }

    /// <summary>
    /// Taps a piece of the type, whichever is reached first; rows that hold something other than
    /// equipment do not match.
    /// </summary>
    static Task PicksPiece(Player player, uint type) =>
        player.Tap<ItemListItem>(entry =>
            entry.ParentList?.Data?[entry.Index] is EquipmentItem item && item.TypeID == type
        );

    /// <summary>
    /// Prepares the character before the arrival: the rank for the smith, plenty of each material,
    /// and the pieces that the journeys count on. A change in the numbers here also changes what
    /// the dismantling and the scrolling expect.
    /// </summary>
    static void Stock(Visit visit)
    {
        visit.Wallet.Add(ResType.AXP, visit.Data.Adventurerank(SmithRank - 1)!.Value.RequiredXp);
        foreach (var type in new[] { ResType.VC, ResType.WeaponDust, ResType.Cinder })
            visit.Wallet.Add(type, 100_000);
        var loot = new Loot(visit);
        loot.AddPiece(WoodsmanAxe, level: 1);
        // Three equal caps are what one refining uses up; the ids are kept so that one of them can
        // be put on below.
        var caps = Enumerable.Range(0, 3).Select(_ => loot.AddPiece(IronCap, level: 1).Id).ToList();
        for (var cap = 0; cap < FeltCaps; cap++)
            loot.AddPiece(FeltCap, level: 1);
        var hero = visit.Character.Heroes[0];
        // The slots hold ids. The sword becomes the worn weapon among the dismantled pieces, and
        // the last of the three caps becomes the worn helmet that makes refining ask first.
        hero.Equipment[0] = loot.AddPiece(RustySword, level: 1).Id;
        hero.Equipment[1] = caps[^1];
    }
}
