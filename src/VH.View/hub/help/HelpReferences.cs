/*
 * Lists the help layers with their category and pages, and finds the pages of one layer. Creating
 * a HelpReferences registers every page under a path of its own, but as a function, so no picture
 * is built until that function is called. ReferenceProvider.Help creates the single shared
 * instance on first use. HelpLayerUtility asks it for a layer's pages before it opens the help
 * screen.
 */
using static VH.Model.HelpLayerType;

namespace VH.View;

/// <summary>The pages of every help layer, in the order in which the collection lists the layers.</summary>
public sealed class HelpReferences
{
    /// <summary>
    /// Built once for each instance. Give a type one entry with all its pages, since
    /// GetPageReferences stops at the first match and would not find the pages of a second.
    /// </summary>
    public IReadOnlyList<HelpReferenceEntry> HelpLayers { get; } =
    [
        Layer(HelpLayerCategory.Fight, ApBar, () => new HelpSequenceApBar()),
        Layer(HelpLayerCategory.Fight, Health, () => new HelpSequenceHealth()),
        Layer(
            HelpLayerCategory.Fight,
            Skills,
            () => new HelpSequenceSkills(0),
            () => new HelpSequenceSkills(1),
            () => new HelpSequenceSkills(2)
        ),
        Layer(
            HelpLayerCategory.Fight,
            ElementsAndTargets,
            () => new HelpSequenceElementAndTarget(),
            HelpPictures.Elements,
            () => new HelpSequenceFightAutoSpeed()
        ),
        Layer(HelpLayerCategory.Fight, BuffsAndDebuffs, HelpPictures.Buffs, HelpPictures.Debuffs),
        Layer(
            HelpLayerCategory.Village,
            Tavern,
            () => new HelpSequenceLevelUpAndUpgrade(),
            () => new HelpSequenceEquipment(),
            () => new HelpSequenceEquipClass()
        ),
        Layer(
            HelpLayerCategory.Village,
            HelpLayerType.Gacha,
            () => new HelpSequenceGachaBanner(),
            () => new HelpSequenceGachaPity()
        ),
        Layer(HelpLayerCategory.Village, QuestDailyWeekly, HelpPictures.DailyQuests),
        Layer(HelpLayerCategory.Village, QuestMain, HelpPictures.MainQuests),
        Layer(
            HelpLayerCategory.Village,
            DailyShop,
            () => new HelpSequenceShopStockRefresh(),
            () => new HelpSequenceShopTabsAndRefresh()
        ),
        Layer(HelpLayerCategory.Village, BlacksmithDisassembly, () => new HelpSequenceSmithDismantle()),
        Layer(HelpLayerCategory.Village, BlacksmithEnhancing, () => new HelpSequenceSmithEnhance()),
        Layer(HelpLayerCategory.Village, BlacksmithRefine, () => new HelpSequenceSmithRefine()),
        Layer(HelpLayerCategory.Village, ChapelAscension, () => new HelpSequenceChapelAscend()),
        Layer(HelpLayerCategory.Village, ChapelResets, () => new HelpSequenceChapelReset()),
        Layer(HelpLayerCategory.World, ArenaResult, HelpPictures.ArenaResult),
        Layer(HelpLayerCategory.World, HelpLayerType.DominationBoard, () => new HelpSequenceDominationBoard()),
        Layer(HelpLayerCategory.World, HelpLayerType.GuildQuest, () => new HelpSequenceGuildWeeklyQuest()),
    ];

    /// <summary>
    /// Gives null for a type without an entry, on which TryShowHelpLayer returns false instead of
    /// opening an empty help screen.
    /// </summary>
    public IReadOnlyList<AssetReference>? GetPageReferences(HelpLayerType type) =>
        HelpLayers.FirstOrDefault(entry => entry.Type == type)?.Pages;

    /// <summary>
    /// The path is made of the type and the page's place in the list, counted from 0: the three
    /// pages of Skills become "help/Skills/0" to "help/Skills/2". Moving a page therefore changes
    /// its path. The extra "() =&gt; page" makes the registered asset the function itself, not the
    /// picture that it builds. The spread runs the Select at once, so the pages are registered here
    /// and not when someone first reads them.
    /// </summary>
    static HelpReferenceEntry Layer(
        HelpLayerCategory category,
        HelpLayerType type,
        params Func<SceneElement>[] pages
    ) => new(category, type, [.. pages.Select((page, number) => Assets.Register($"help/{type}/{number}", () => page))]);
}

/// <param name="Pages">Each refers to a function that makes the page's picture.</param>
public sealed record HelpReferenceEntry(
    HelpLayerCategory Category,
    HelpLayerType Type,
    IReadOnlyList<AssetReference> Pages
)
{
    /// <summary>
    /// Gives, for example, "[Fight] Skills (pages: 3)".
    /// </summary>
    public override string ToString() => $"[{Category}] {Type} (pages: {Pages.Count})";
}

public static partial class ReferenceProvider
{
    /// <summary>
    /// The instance is kept because each new HelpReferences would register the same paths again.
    /// </summary>
    public static HelpReferences Help => field ??= new();
}
