/*
 * Shows three fixed rows that lead to the guild boards. Setup remembers the screen, fills the rows
 * through Redraw, then shows the panel and plays the rows' entrance; Redraw alone rewrites the
 * content in place. Guilds are read from the game model on each Redraw, and the screen supplies
 * the actions that open a board. Each row's Initialize replaces its texts, guild and tap handler,
 * which is what makes repeated redraws possible.
 */
namespace VH.View;

/// <summary>The guilds' boards: the guild board and the hunt board; the war has none.</summary>
public sealed class HallOfFameCooperationSubcategoriesPanel : Component
{
    readonly TamselText title = Heading();
    /// <summary>
    /// Redraw addresses these by position: 0 is the guild ranking, 1 the hunt ranking, 2 the war
    /// ranking.
    /// </summary>
    readonly HallOfFameCooperationSubcategoryListItem[] items = [new(), new(), new()];
    /// <summary>
    /// Null until Setup has run; Redraw does nothing before that.
    /// </summary>
    HallOfFameScreen? hallOfFame;

    public HallOfFameCooperationSubcategoriesPanel() =>
        Column(gap: Space.M, [title, .. items]).Padding(Space.M, Space.M).Background(Art.Ui.Panel).As(this);

    public void Setup(HallOfFameScreen screen)
    {
        hallOfFame = screen;
        Redraw();
        SetActive(true);
        // Staggers the entrance by position: the rows get 0, 0.05 and 0.1.
        foreach (var (index, item) in items.Index())
            item.Object.PopIn(index * 0.05f);
    }

    /// <summary>Writes the boards' guilds again, without the entries' entrance.</summary>
    public void Redraw()
    {
        if (hallOfFame is not { } screen)
            return;
        // The enum member's name becomes part of the key, here hof_category_Cooperation, so
        // renaming the member would also change the text that is looked up.
        title.TextID = "hof_category_" + AchievementCategory.Cooperation;
        var ranking = GameModel.Instance.Guilds.Ranking;
        // The length pattern fails for a missing ranking as well as for an empty one, so entry 0
        // is read only when it exists; otherwise the row shows no guild.
        var top = ranking is { GuildsLength: > 0 } table ? new GuildData(table.Guilds(0)!.Value) : null;
        items[0].Initialize("guild_ranking", "guild_ranking_desc", top, screen.OpenRankingBoard);
        if (GameModel.Instance.FeatureFlags.IsActive(FeatureFlagType.GUILD_HUNTS))
        {
            // Unlike the row above, which takes the first guild of its ranking, this one shows the
            // guild held in RankingOwnGuild.
            var own = GameModel.Instance.GuildHunts.RankingOwnGuild?.Guild is { } guild ? new GuildData(guild) : null;
            items[1]
                .Initialize("guild_hunt_ranking", "guild_hunt_ranking_desc", own, () =>
                    screen.OpenGuildHuntBoard(SentinelType.NONE)
                );
        }
        else
            items[1].Initialize("guild_hunt_ranking", "coming_soon", null, null);
        items[2].Initialize("guild_war_ranking", "coming_soon", null, null);
    }
}

/// <summary>One guild board: its name, what it ranks, and the guild on top.</summary>
public sealed class HallOfFameCooperationSubcategoryListItem : Component
{
    readonly TamselText subCategoryName = Heading().Left().StretchX();
    readonly TamselText subCategoryDescription = Caption().Left().StretchX();
    readonly TamselText guildName = Paragraph().Literal().Colored(Palette.Gold);
    readonly GuildSigil guildSigil = new(100);
    readonly SceneObject guildSigilRoot;
    readonly TamselButton button;

    public HallOfFameCooperationSubcategoryListItem()
    {
        guildSigilRoot = Column(guildSigil, guildName.Size(240, 44));
        button = Tappable(
            Row(gap: Space.M, Column(subCategoryName, subCategoryDescription).Width(0).Flexible(), guildSigilRoot)
                .Padding(Space.L, Space.S)
                .Size(960, 190)
                .Background(Art.Ui.Row)
        );
        Box(button).Size(960, 190).As(this);
    }

    public TamselButton Button => button;

    /// <summary>
    /// Can be called again at will. A null guild hides sigil and name together; a null action
    /// leaves the row without a tap handler.
    /// </summary>
    public void Initialize(string nameKey, string descriptionKey, GuildData? guild, Action? onClick)
    {
        subCategoryName.TextID = nameKey;
        subCategoryDescription.TextID = descriptionKey;
        var shown = guild is null ? null : GuildUtility.Shown(guild);
        guildSigilRoot.SetActive(shown is not null);
        guildName.Text = shown?.Name ?? "";
        if (shown is not null)
            guildSigil.Setup(shown.CoatOfArms);
        // Cleared first because Redraw comes here repeatedly: handlers would otherwise pile up,
        // and one tap would open the board several times.
        button.OnClick.Clear();
        if (onClick is not null)
            button.OnClick.Add(onClick);
    }
}
