/*
 * Shows what a locked lane would give and offers the matching package for sale. Setup only stores
 * the pass and its tiers, so it has to run before Show, which refuses to open without them. Show
 * then fills the two reward grids and asks for the payment catalogue, whose answer, good or bad,
 * leads to SetupBuyButton. Reward cells are kept and reused from one opening to the next.
 */
namespace VH.View;

/// <summary>What the bought lane of a pass gives at once and later, with the package that opens it.</summary>
public sealed class MilestoneRewardPackagePreviewPanel : Component
{
    /// <summary>
    /// Joined with the pass id to find the article: pass 7 looks for "milestone7", in upper or
    /// lower case.
    /// </summary>
    const string PackagePrefix = "milestone";
    const float CellSize = 120;
    const int Columns = 6;
    const int PriceCurrencySize = 45;

    readonly TamselButton buyButton;
    readonly TamselText subTitle = Paragraph().Size(860, 90);
    readonly SceneObject instantRewardsParent = CardGrid(Columns, CellSize);
    readonly SceneObject futureRewardsPanel;
    readonly SceneObject futureRewardsParent = CardGrid(Columns, CellSize);
    readonly List<ItemSlot> instantItems = [];
    readonly List<ItemSlot> futureItems = [];
    readonly List<BattlePassTierData> battlePassTiers = [];
    /// <summary>
    /// A negative id means Setup has not run yet, which Show tests for.
    /// </summary>
    int passId = -1;
    MilestoneRewardScreen? screen;

    public MilestoneRewardPackagePreviewPanel()
    {
        buyButton = Button(Tone.Gold, "not_available").Named("Buy pass").Size(460, 120);
        futureRewardsPanel = Column(gap: Space.S, Heading("milestone_preview_later"), futureRewardsParent);
        Popup(
                980,
                Column(
                        gap: Space.M,
                        subTitle,
                        Heading("milestone_preview_now"),
                        instantRewardsParent,
                        futureRewardsPanel,
                        buyButton
                    )
                    .Align(Anchors.Top)
                    .FillAcross(),
                Title("milestone_preview_title"),
                OnCloseClicked
            )
            .With(this);
    }

    public void Setup(
        int previewPassId,
        List<BattlePassTierData> previewBattlePassTiers,
        int from,
        int to,
        MilestoneRewardScreen milestoneScreen
    )
    {
        subTitle.Text = LocaProvider.Localize("milestone_preview_desc", from.ToNumberString(), to.ToNumberString());
        (screen, passId) = (milestoneScreen, previewPassId);
        battlePassTiers.Clear();
        // The tiers are copied into the panel's own list, so clearing it on the next Setup leaves
        // the caller's list alone; the tier objects themselves are shared.
        battlePassTiers.AddRange(previewBattlePassTiers);
    }

    public void Show()
    {
        if (passId < 0 || screen is null || battlePassTiers.Count == 0)
        {
            Log.Error("Preview screen is trying to be opened before it has been setup");
            return;
        }

        SetActive(true);
        SetupPreviews();
        // Both callbacks set up the button, so a failed request also leaves it in a definite
        // state.
        new RequestPaymentCatalogAction(SetupBuyButton, _ => SetupBuyButton()).Execute();
    }

    public void OnCloseClicked() => SetActive(false);

    public void SetupPreviews()
    {
        // Works on slots rather than tiers, so lanes the player already has drop out here. Of a
        // pass for ranks 16 to 30 with 20 reached, the locked rewards of 16 to 20 go under "now"
        // and those of 21 to 30 under "later".
        var locked = battlePassTiers.SelectMany(tier => tier.TierSlots).Where(slot => !slot.IsUnlocked).ToList();
        SetPreviewItems(
            instantItems,
            instantRewardsParent,
            [.. locked.Where(slot => slot.IsReached && !slot.IsCollected).SelectMany(slot => slot.Rewards)]
        );
        List<IItem> future = [.. locked.Where(slot => !slot.IsReached).SelectMany(slot => slot.Rewards)];
        // Hiding the whole panel takes its heading along, and the old cells in it need no clearing
        // while it is hidden.
        futureRewardsPanel.SetActive(future.Count > 0);
        if (future.Count > 0)
            SetPreviewItems(futureItems, futureRewardsParent, future);
    }

    /// <summary>
    /// Adds cells only when the list is longer than before and hides the surplus: after 7 rewards,
    /// a list of 4 reuses cells 0 to 3 and hides 4 to 6.
    /// </summary>
    public static void SetPreviewItems(List<ItemSlot> itemSlots, SceneObject content, List<IItem> rewardList)
    {
        for (var index = 0; index < rewardList.Count; index++)
        {
            if (itemSlots.Count <= index)
                itemSlots.Add(content.Add(ItemCell(CellSize)));
            // Each pass of the loop has its own local, so every click handler keeps its own
            // reward; the shared index would have moved past the end by the time of a click.
            var reward = rewardList[index];
            itemSlots[index].SetItem(reward);
            itemSlots[index].OnClickAction = () => TooltipScreen.OpenForItem(reward, isOwnedByPlayer: true);
            itemSlots[index].DisplayTweenOffset(index);
        }
        itemSlots.Skip(rewardList.Count).ToList().ForEach(slot => slot.SetActive(false));
    }

    public void SetupBuyButton()
    {
        // Without a catalogue the three lists stay empty, so no package is found and the button is
        // disabled. Otherwise the first match wins, with offers searched before packages and
        // resources.
        List<PaymentPackage> offers = [],
            packages = [],
            resources = [];
        var hasCatalogue = GameModel.Instance.Payment.HasPackages;
        if (hasCatalogue)
            PaymentScreenDataUtils.TryGetPaymentPackages(offers, packages, resources);
        var package = offers
            .Concat(packages)
            .Concat(resources)
            .FirstOrDefault(candidate =>
                candidate.IsIAP
                && string.Equals(
                    candidate.Article.InternalIdentifier,
                    $"{PackagePrefix}{passId}",
                    StringComparison.OrdinalIgnoreCase
                )
            );
        buyButton.SetInteractable(package is not null, "waits_for_offer");
        if (package is null)
        {
            // A store that sells nothing yet has no package to miss.
            if (hasCatalogue)
                Log.Error($"Payment package not found for milestone pass {passId} (\"milestone{passId}\" not found).");
            buyButton.TextID = "not_available";
            return;
        }

        buyButton.Text!.Text = PaymentScreenDataUtils.GetPriceString(null, package, PriceCurrencySize);
        // The handler holds on to the package found in this call, so the price shown and the
        // product opened belong together.
        buyButton.SetClickAction(() =>
            new OpenPaymentAction(new(PaymentScreenTab.Offers, package.ProductSKU, buy: true)).Execute()
        );
    }
}
