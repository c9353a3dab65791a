/*
 * Shows the own guild's level and experience above a table of all guild levels. The constructor
 * builds the popup with an empty table. OnEnabled reads the own guild, builds the rows if there
 * are none yet, and then styles them for the current level. LevelRow notes each row's background
 * and opacity in levelRows, so later openings restyle the rows without building them again.
 */
namespace VH.View;

/// <summary>Every level a guild can reach, what it needs and what it brings, over the own guild's progress.</summary>
public sealed class GuildProgressionInfoPanel : Component
{
    readonly TamselText guildLevelText = Number();
    readonly Image guildLevelbar = BarFill(Art.Ui.FillGold);
    readonly TamselText guildLevelExp = Number();
    /// <summary>
    /// Stays empty until the first OnEnabled, which reads the levels from the static data.
    /// </summary>
    readonly SceneObject rows = Column(gap: Space.XS);
    const float LockedAlpha = 0.4f;

    /// <summary>
    /// One entry for each row, added by LevelRow. An empty list is also the sign that the rows
    /// still have to be built.
    /// </summary>
    readonly List<(int Level, Image Background, CanvasGroup Locked)> levelRows = [];

    public GuildProgressionInfoPanel() =>
        Popup(
                width: 940,
                Column(
                    gap: Space.M,
                    Row(
                        gap: Space.M,
                        Box(Picture(Art.Ui.BadgeLevel).Stretch(), guildLevelText).Size(100),
                        Bar(guildLevelbar, guildLevelExp).Width(640)
                    ),
                    rows
                ),
                Title("guild_progression"),
                () => SetActive(false)
            )
            .As(this);

    static GameModel Model => GameModel.Instance;

    /// <summary>
    /// The values are those at the moment of enabling, so each opening shows the guild's progress
    /// afresh.
    /// </summary>
    protected override void OnEnabled()
    {
        var own = Model.Guilds.OwnGuild;
        guildLevelbar.FillAmount = own.GetExperiencePercentage();
        guildLevelExp.Text = GuildUtility.GetXpToNextLevelDisplayString(own.GetAdjustedExperience(), own.Level);
        guildLevelText.Text = own.Level.ToNumberString();
        // Without this check each opening would add all the rows once more. It stands before the
        // loop below, which needs the rows to exist.
        if (levelRows.Count == 0)
            foreach (var level in Model.StaticData.GetAllStaticGuildLevels())
                rows.Add(LevelRow(level));
        // The own level stands out; the levels still ahead are dimmed.
        foreach (var (level, background, locked) in levelRows)
        {
            // Both looks are set each time, since the own level may have risen since the last
            // opening. At level 4, row 4 is gold, rows below it are plain, and rows from 5 on are
            // dimmed to 0.4.
            background.Sprite = SpriteOf(level == own.Level ? Art.Ui.RowGold : Art.Ui.Row);
            locked.Alpha = level > own.Level ? LockedAlpha : 1;
        }
        rows.PopIn(0);
    }

    /// <summary>
    /// Besides returning the row it adds an entry to levelRows, without which OnEnabled could not
    /// restyle it. The texts are written once here; only background and opacity change later.
    /// </summary>
    SceneObject LevelRow(StaticGuildLevel level)
    {
        var background = Picture(Art.Ui.Row).Stretch();
        // One alpha on the group dims the row together with everything in it.
        var locked = new CanvasGroup();
        levelRows.Add((level.Level, background, locked));
        return Box(
                background,
                Row(
                        gap: Space.M,
                        Heading().Configure(text => text.Text = level.Level.ToNumberString()).Width(90),
                        Caption().Configure(text => text.Text = ((long)level.RequiredXp).ToNumberString()).Width(220),
                        Row(
                                gap: Space.XS,
                                Icon(Art.Icons.Banner, 36),
                                Caption().Configure(text => text.Text = level.MaxMember.ToNumberString())
                            )
                            .Width(160),
                        Caption().Colored(Palette.Gold).Configure(text => text.Text = UnlockText(level)).Width(240)
                    )
                    .Padding(Space.M, 0)
                    .Stretch()
            )
            .Size(820, 64)
            .With(locked);
    }

    /// <summary>What the level opens: a feature, which the hunt is not while it is off, or else new shop offers.</summary>
    static string UnlockText(StaticGuildLevel level)
    {
        // The && binds before the ||: NONE is hidden, HUNT is hidden only while its flag is off,
        // and any other feature is shown.
        var hidden =
            level.FeatureUnlock == GuildFeatures.NONE
            || level.FeatureUnlock == GuildFeatures.HUNT && !Model.FeatureFlags.IsActive(FeatureFlagType.GUILD_HUNTS);
        // A feature that is shown wins over shop offers when a level brings both.
        if (!hidden)
            return LocaProvider.Localize("guild_" + level.FeatureUnlock);
        // A hidden feature also ends up here, so a HUNT level with the flag off can still announce
        // shop offers. A level with neither gets an empty text.
        return level.ShopUnlocksLength > 0 ? LocaProvider.Localize("guild_new_shop_offers") : "";
    }
}
