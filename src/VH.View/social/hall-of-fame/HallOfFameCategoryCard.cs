/*
 * Lays out a player face and a guild face in one card and lets the owner fill one of them:
 * SetupForPlayer and SetupForGuild each switch the other's root off, so the last call decides what
 * is seen. The constructor builds the whole tree once; later calls only toggle, recolour and
 * rewrite it. A tap hands the card's category to the callback given at construction. Highlighting
 * and the collect marker are set apart from the content, through IsHighlighted and RefreshCta.
 */
namespace VH.View;

/// <summary>
/// One category of the hall of fame in its carousel: its emblem and the best player or guild of the category. The
/// card at the carousel's centre glows, the others are shaded.
/// </summary>
public sealed class HallOfFameCategoryCard : Component
{
    public const float Width = 600;
    public const float Height = 860;

    readonly AchievementCategory category;
    readonly bool isDeactivated;
    readonly SceneObject playerRoot;
    readonly SceneObject playerAvatar = Box().Size(170);
    readonly TamselText playerName = Heading().Literal().Size(520, 60);
    readonly Image unknownPlayer = Icon(Art.Ui.SignQuestion, 150);
    readonly SceneObject guildRoot;
    readonly GuildSigil guildSigil = new(200);
    readonly TamselText guildName = Heading().Literal().Size(520, 60);
    /// <summary>
    /// Starts hidden while the shade does not, so a new card reads as not highlighted until
    /// IsHighlighted is set.
    /// </summary>
    readonly Image glow = Glow(Palette.Gold, Width + 200).Hidden();
    readonly SceneObject darken = Box().Floating().Stretch().Background(new Color(0, 0, 0, 0.35f));
    readonly Image categoryImage;
    readonly TamselButton categoryButton;
    readonly Image ctaImage = Marker();

    /// <param name="deactivated">A deactivated card is grey and cannot be chosen.</param>
    public HallOfFameCategoryCard(
        AchievementCategory shown,
        AssetReference emblem,
        Action<AchievementCategory> onClick,
        bool deactivated = false
    )
    {
        (category, isDeactivated) = (shown, deactivated);
        categoryImage = Icon(emblem, 260);
        // Avatar and question mark share one 170 box, since SetupForPlayer shows exactly one of
        // them; the name below keeps its place.
        playerRoot = Column(gap: Space.S, Box(playerAvatar, unknownPlayer).Size(170), playerName);
        guildRoot = Column(gap: Space.S, guildSigil, guildName);
        var face = Column(
                gap: Space.L,
                Heading("hof_category_" + shown).Golden().Size(520, 72),
                Box(Glow(Palette.Gold, 340), categoryImage).Size(300),
                Caption("hof_best_of_category"),
                Box(playerRoot, guildRoot).Size(540, 260)
            )
            .Padding(Space.L, Space.XL)
            .Size(Width, Height)
            .Background(Art.Ui.Panel);
        categoryButton = Tappable(face, () => onClick(category))
            .Named("Category " + shown)
            .Containing(ctaImage, darken);
        // The glow is 800 wide against the card's 600, so it sits beside the button in a box of
        // the card's own size and spills over the edges without widening the card.
        Box(glow, categoryButton).Size(Width, Height).As(this);
    }

    public AchievementCategory Category => category;

    public bool IsActive => !isDeactivated;

    /// <summary>
    /// Holds no flag of its own: the glow's active state is the stored value, and the setter keeps
    /// the shade at its opposite. Toggle either object elsewhere and the two drift apart.
    /// </summary>
    public bool IsHighlighted
    {
        get => glow.Object.ActiveSelf;
        set
        {
            glow.SetActive(value);
            darken.SetActive(!value);
        }
    }

    /// <summary>Without a player the card shows a question mark.</summary>
    public void SetupForPlayer(PlayerData? player)
    {
        playerRoot.SetActive(true);
        guildRoot.SetActive(false);
        unknownPlayer.SetActive(player is null);
        playerAvatar.SetActive(player is not null);
        playerName.SetActive(player is not null);
        // Colour and tappability are settled before the null check, so that a card without a
        // player is also greyed and locked when it is deactivated.
        categoryImage.Material = isDeactivated ? MaterialProvider.UIGrayscale : MaterialProvider.UIDefault;
        categoryButton.SetInteractable(!isDeactivated, "coming_soon");
        if (player is null)
            return;
        CharacterPortraitProvider.Spawn(playerAvatar, player, isClickable: false);
        playerName.Text = player.Name.ToCharacterName();
        RefreshCta();
    }

    /// <summary>Without a guild the card shows neither guild nor player.</summary>
    public void SetupForGuild(GuildData? guild)
    {
        playerRoot.SetActive(false);
        guildRoot.SetActive(guild is not null);
        // Set ahead of the null check, so the category can be opened even when no guild leads it
        // yet.
        categoryButton.SetInteractable(true);
        categoryImage.Material = MaterialProvider.UIDefault;
        if (guild is null)
            return;
        // Sigil and name both come from what GuildUtility.Shown returns, not from the guild passed
        // in; read further fields from the same result.
        var shown = GuildUtility.Shown(guild);
        guildSigil.Setup(shown.CoatOfArms);
        guildName.Text = shown.Name;
    }

    /// <summary>
    /// Asks the model afresh on each call. The card listens to no model event, so its owner has to
    /// call this after something was collected for the marker to go out.
    /// </summary>
    public void RefreshCta() => ctaImage.SetActive(GameModel.Instance.Achievements.CanCollectInCategory(category));
}
