/*
 * Checks the smithy: the level path of a piece, the yield of dismantling, and refining. Piece
 * builds equipment without a server, and the tests either hand it straight to the dialog helpers
 * or put it in the inventory and see what remains. One test opens the real smithy screen and sends
 * its request to a LoopbackServer, to prove that the answer still reaches the inventory after the
 * screen has closed.
 */
using VH.Controller;
using static GameEngine.Template;
using static VH.View.Theme;

namespace VH.View.Tests;

public class SmithTests : AProvidedTest
{
    /// <summary>
    /// Two types of piece to tell apart; through Piece they also differ in rarity, the iron cap
    /// being uncommon and the felt cap common.
    /// </summary>
    const uint IronCap = 2002;
    const uint FeltCap = 2001;
    const Rarity Uncommon = Rarity.RARITY_UNCOMMON;

    [Fact]
    public void The_level_path_shows_the_next_levels_with_the_breakpoint_between_them_and_the_top_level()
    {
        var path = new LevelPathVisualizer();
        Scene.Current.Add(Box(path).Size(1080, 400).OnCanvas());

        path.ShowLevels(
            Piece(1, IronCap, baseLevel: 1, level: 3),
            maxLevel: 11,
            breakSize: 5,
            needUnlock: false,
            canUpgrade: true
        );

        // From level 3 the path goes on with the five next levels, 4 to 8, and ends with the top
        // level, 11. The breakpoint has no text of its own, so it is checked through its lock
        // image.
        Assert.Equal(["4", "5", "6", "7", "8", "Max 11"], ShownTexts(path));
        Assert.Single(path.GetComponentsInChildren<Image>(), IsLock);
    }

    [Fact]
    public void A_piece_at_its_top_level_with_a_locked_breakpoint_shows_one_lock_and_once_open_nothing()
    {
        var path = new LevelPathVisualizer();
        Scene.Current.Add(Box(path).Size(1080, 400).OnCanvas());

        path.ShowLevels(
            Piece(1, IronCap, baseLevel: 1, level: 11),
            maxLevel: 11,
            breakSize: 5,
            needUnlock: true,
            canUpgrade: true
        );
        Assert.Empty(ShownTexts(path));
        Assert.Single(path.GetComponentsInChildren<Image>(), IsLock);

        // The same visualizer is used again, so this call also has to take away the lock that the
        // first one left.
        path.ShowLevels(
            Piece(1, IronCap, baseLevel: 1, level: 11, upgrade: 2),
            11,
            5,
            needUnlock: false,
            canUpgrade: true
        );
        Assert.DoesNotContain(path.GetComponentsInChildren<Image>(), IsLock);
    }

    [Fact]
    public void Dismantling_adds_the_yields_up_by_resource_in_the_order_of_their_types()
    {
        var first = Piece(1, FeltCap, 1, 1);
        first.DismantleResources.AddRange([new(ResType.Cinder, 5), new(ResType.WeaponDust, 3)]);
        var second = Piece(2, FeltCap, 1, 1);
        second.DismantleResources.Add(new(ResType.Cinder, 7));

        // Cinder is 7 + 5 = 12. WeaponDust comes first although the first piece given holds Cinder
        // alone, so the order is that of the types and not of the input. The third piece yields
        // nothing and adds no entry.
        Assert.Equal(
            [(ResType.WeaponDust, 3L), (ResType.Cinder, 12L)],
            SmithDismantleDialog
                .GetResultItems([second, first, Piece(3, FeltCap, 1, 1)])
                .Select(item => (item.ResourceType, item.Count))
        );
    }

    [Fact]
    public void A_dismantling_that_fails_halfway_gives_up_exactly_the_confirmed_pieces_and_their_yield()
    {
        List<EquipmentItem> pieces = [.. Enumerable.Range(1, 3).Select(id => Piece(id, FeltCap, 1, 1))];
        foreach (var piece in pieces)
        {
            piece.DismantleResources.Add(new(ResType.WeaponDust, 10));
            Model.Inventory.Equipment[(uint)piece.ID] = piece;
        }
        // The answer confirms two of the three pieces. Settle must go by this list, not by what
        // was asked for: piece 3 stays, and the yield is 2 · 10 = 20.
        var result = new SmithMultiDismantleResult { Status = SmithMultiDismantleResultStatus.PartlySucceeded };
        result.DismantledItems.AddRange(pieces[..2]);

        var rewards = SmithDismantleDialog.Settle(result);

        Assert.Equal([3u], Model.Inventory.Equipment.Keys);
        // Assert.Single fails unless there is exactly one reward; the var pattern merely gives it
        // a name for the comparison.
        Assert.Equal(
            (ResType.WeaponDust, 20L),
            Assert.Single(rewards) is var reward ? (reward.ResourceType, reward.Count) : default
        );
    }

    [Fact]
    public void A_refinement_answered_after_the_forge_was_left_still_takes_the_melted_pieces_out()
    {
        // The scene layer and the screen manager have to stand before OpenScreen is called through
        // ScreenManager.Instance.
        Scene.Current.Add(UILayers.Create(UILayers.Scene, Backdrop(Art.Backdrops.Dusk)));
        Scene.Persistent.Add(new ScreenManager()).OverlayContainer.Add(new TopUI());
        List<EquipmentItem> caps = [.. Enumerable.Range(1, 3).Select(id => Piece(id, IronCap, 1, 1))];
        caps.ForEach(cap => Model.Inventory.Equipment[(uint)cap.ID] = cap);
        using var server = new LoopbackServer();
        Model.Server.CurrentServerDomain = server.Domain;

        ScreenManager.Instance.OpenScreen(ScreenType.Smith, new SmithScreenProps(null, SmithScreen.RefineTabIndex));
        // Opening takes some frames, and the cast below holds only once the smithy is the current
        // screen.
        while (ScreenManager.Instance.CurrentScreen is not SmithScreen)
            HeadlessHost.Step();
        var smith = (SmithScreen)ScreenManager.Instance.CurrentScreen;
        HeadlessHost.Run(0.5f);
        smith.SelectedEquipment.AddRange(caps.Select(cap => (uint)cap.ID));
        var refine = smith.Object.GetComponentsInChildren<SmithRefineDialog>(includeInactive: true).Single();
        refine.Show(smith, caps[0]);
        refine.OnRefineClicked();
        // Closing follows the click with no frame between, so the answer is handled when the
        // screen is already gone.
        smith.Close();
        // Gives the answer up to 200 frames of 0.05 s, and stops as soon as no request is open.
        // The check after the loop tells an answer from a mere timeout.
        for (var frame = 0; frame < 200 && RequestManager.ActiveRequests > 0; frame++)
        {
            HeadlessHost.Step(0.05f);
            RequestManager.Update();
        }

        Assert.Equal(0, RequestManager.ActiveRequests);
        // Three caps are melted into one: the piece shown in the dialog survives and the other two
        // leave the inventory.
        Assert.Equal([(uint)caps[0].ID], Model.Inventory.Equipment.Keys);
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(2, false)]
    public void Three_pieces_of_a_type_and_rarity_below_their_top_are_candidates_for_refining(
        int count,
        bool areCandidates
    )
    {
        List<EquipmentItem> pieces = [.. Enumerable.Range(1, count).Select(id => Piece(id, IronCap, 1, 1))];
        // A felt cap makes up the number. With two iron caps there are three pieces in all, yet
        // none is a candidate, so pieces are counted by type and rarity and not together.
        pieces.Add(Piece(10, FeltCap, 1, 1));

        SmithRefineUtils.UpdateRefineCandidates(pieces);

        Assert.All(pieces.SkipLast(1), piece =>
            Assert.Equal(areCandidates, SmithRefineUtils.IsRefineCandidate(piece.ID))
        );
        Assert.False(SmithRefineUtils.IsRefineCandidate(10));
    }

    /// <summary>
    /// The rarity follows from the type, so pieces of one type always match in both.
    /// </summary>
    static EquipmentItem Piece(int id, uint type, uint baseLevel, uint level, uint upgrade = 0) =>
        new(id, type, baseLevel, level, upgrade, type == IronCap ? Uncommon : Rarity.RARITY_COMMON);

    /// <summary>
    /// Counts a lock only while it is visible, since the path may keep hidden images among its
    /// children.
    /// </summary>
    static bool IsLock(Image image) => image.Object.ActiveInHierarchy && image.Sprite == SpriteOf(Art.Menu.Lock);

    static List<string> ShownTexts(SceneElement root) =>
        [
            .. root.GetComponentsInChildren<TamselText>()
                .Where(text => text.Object.ActiveInHierarchy)
                .Select(text => text.Text),
        ];
}
