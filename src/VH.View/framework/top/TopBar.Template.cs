/*
 * Builds the whole bar once, in the constructor: background, smith materials, currencies, player
 * info, and the avatar with its rank badge. Field makes each resource's field and enters it in the
 * fields dictionary, which Setup and OnResourcesChanged then work from. Places and sizes come from
 * the constants that the animations use, so the bar starts in its resting layout.
 */
namespace VH.View;

public sealed partial class TopBar
{
    /// <summary>
    /// The list's pivot is at half its height of 80, so it reaches from -48 down to -128.
    /// </summary>
    const float ListY = -88;
    const float AvatarSize = 150;

    readonly SceneObject avatarSlide;
    readonly TamselButton avatarButton;
    readonly TopBarAvatarHolder avatarHolder = new();
    readonly SceneObject levelHolder;
    readonly TopBarUserInfo userInfo;
    readonly SceneObject resourceList;
    readonly CanvasGroup listGroup = new();
    readonly CanvasGroup materialRow = new();
    readonly TopBarResourceField duplicatesField;
    readonly UnitDuplicateCard duplicateCard = new();
    /// <summary>
    /// One size for the currencies and the duplicates, another for the materials, so a long amount
    /// in one row does not affect the other.
    /// </summary>
    readonly SharedTextSize currencyAmounts = new();
    readonly SharedTextSize materialAmounts = new();

    public TopBar()
    {
        // One text with two users: the badge on the avatar displays it, and TopBarUserInfo writes
        // the rank into it. It must therefore exist before either is built.
        var rank = Number();
        // The currency list has its pivot on the right edge, so when AnimateAvatar changes its
        // width only the left edge moves, making or closing the gap for the avatar. The player
        // info starts hidden at its shrunk height, from where UpdateExtension brings it down.
        Object
            .Named(nameof(TopBar))
            .Stretch()
            .Containing(
                Box()
                    .Background(Art.Ui.TopBar)
                    .ClickThrough()
                    .Anchor(Anchors.Top)
                    .StretchX()
                    .Height(Space.TopBar + Space.L),
                Row(gap: Space.S, [.. ResTypeExtensions.SmithMaterials.Select(type => Field(type, hasPlus: false))])
                    .Padding(Space.Edge, 0)
                    .Anchor(Anchors.Top, 0, -Space.TopBar + Space.M)
                    .StretchX()
                    .Height(ListHeight)
                    .With(materialRow),
                resourceList = Row(
                        gap: Space.S,
                        [
                            .. Currencies.Select(currency => Field(currency.Type, hasPlus: true)),
                            duplicatesField = new TopBarResourceField(
                                duplicateCard,
                                OnDuplicatesClicked,
                                hasPlus: true,
                                currencyAmounts
                            ),
                        ]
                    )
                    .Align(Anchors.Right)
                    .Padding(Space.M, 0)
                    .Anchor(Anchors.TopRight, 0, ListY)
                    .StretchX(RoomForAvatar, 0)
                    .Height(ListHeight)
                    .Pivot(1, 0.5f)
                    .At(0, ListY)
                    .With(listGroup),
                userInfo = new TopBarUserInfo(rank)
                    .Anchor(Anchors.Top)
                    .StretchX(Space.M, Space.M)
                    .Pivot(0.5f, 0.62f)
                    .At(0, InfoPosShrinkedY)
                    .Hidden(),
                avatarSlide = Box(
                        avatarButton = Centred(
                            Tappable(avatarHolder.Size(AvatarSize), OnAvatarClicked).Named("Avatar"),
                            Anchors.TopLeft,
                            AvatarPosShrinked
                        ),
                        levelHolder = Centred(
                            CharacterPortrait.RankBadge(rank).Size(80),
                            Anchors.BottomRight,
                            LvlHolderPosShrinked
                        )
                    )
                    .Size(2 * HolderShownX, Space.TopBar)
                    .Anchor(Anchors.TopLeft, HolderShownX, 0)
                    .Pivot(0.5f, 1)
            );
    }

    /// <summary>
    /// Must run for every type in Currencies, because Setup indexes the dictionary without
    /// checking.
    /// </summary>
    TopBarResourceField Field(ResType type, bool hasPlus)
    {
        var icon = Picture(SpriteProvider.GetResourceIcon(type));
        // Besides drawing the plus, hasPlus tells the two rows apart here and so selects the
        // shared text size.
        var resourceField = fields[type] = new TopBarResourceField(
            icon,
            () => OpenGetResourcesScreen((int)type),
            hasPlus,
            hasPlus ? currencyAmounts : materialAmounts
        ).Named($"{type}");
        return Regenerating.Contains(type) ? resourceField.WithInfoButton(() => ShowTimerTooltip(type)) : resourceField;
    }

    /// <summary>
    /// The centred pivot makes place the middle of the element: the avatar, 150 wide at X 95, spans
    /// 20 to 170. Being generic, it returns the element's own type, so the result fits the typed
    /// fields.
    /// </summary>
    static T Centred<T>(T element, Vector2 anchor, Vector2 place)
        where T : SceneElement => element.Anchor(anchor, place.X, place.Y).Pivot(0.5f, 0.5f);
}
