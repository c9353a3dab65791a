/*
 * Lays out the character creator: the avatar, the title, a panel with name, world and tutorial
 * choice, and the create and back buttons. Build assigns the fields that the rest of the class
 * reads and changes, so none of them may be used before it has run. Parts that depend on server or
 * connection are built here in full and shown or hidden later.
 */
namespace VH.View;

public sealed partial class CharacterCreatorScreen
{
    /// <summary>How far above the screen's middle the avatar hangs.</summary>
    public const float AvatarHeight = 400;

    SceneObject title = null!;
    Image avatarImage = null!;
    /// <summary>
    /// Wraps the whole avatar button, so the drop in OnEnabled and the hiding in OnFocus take
    /// picture, frame and edit button along.
    /// </summary>
    SceneObject frameAvatar = null!;
    TamselButton buttonCreate = null!;
    /// <summary>
    /// Sits on the page's root, so switching it off blocks the whole screen, the back button
    /// included.
    /// </summary>
    CanvasGroup interactionCanvasGroup = null!;
    TamselInputField inputName = null!;
    Image iconCheckmark = null!;
    Image iconCross = null!;
    SceneObject serverSection = null!;
    TamselText serverText = null!;
    SceneObject connectionProblems = null!;
    TamselText errorMessage = null!;
    TamselButton serverSwitchButton = null!;
    TamselToggle skipTutorialToggle = null!;

    /// <summary>
    /// The avatar's outer box holds the height of 400, and frameAvatar lies inside it. Its own
    /// resting position is therefore 0, which is where the tween in OnEnabled ends.
    /// </summary>
    protected override SceneObject Build() =>
        Page(
                Art.Start.Vale,
                Box(Glow(Palette.Gold, 760), frameAvatar = Box(AvatarButton())).At(0, AvatarHeight),
                title = Ribbon(Title("creator_title"), PageRibbonWidth).At(0, 760),
                Panel(
                        Column(
                            gap: Space.M,
                            NameSection(),
                            ServerSection(),
                            skipTutorialToggle = CheckBox("creator_skip_tutorial")
                        )
                    )
                    .Width(920)
                    .Pivot(Anchors.Top)
                    .At(0, 120),
                buttonCreate = Button(Tone.Go, "creator_create", OnCreateClicked)
                    .Size(560, 148)
                    .Anchor(Anchors.Bottom, 0, 150),
                BackButton(BackToLogin)
            )
            .With(interactionCanvasGroup = new());

    /// <summary>
    /// Picture and edit button both open the gallery, so a tap on either does the same.
    /// </summary>
    TamselButton AvatarButton() =>
        Tappable(AvatarGalleryScreen.Framed(avatarImage = Icon(0)), OpenGallery)
            .Named("Avatar")
            .Containing(
                RoundButton(Tone.Other, Art.Menu.Edit, OpenGallery).Anchor(Anchors.BottomRight, Space.M, -Space.M)
            );

    /// <summary>
    /// Typed names get the same limit of 16 characters as the generated ones. Checkmark and cross
    /// share one box of fixed size, so changing from one to the other does not shift the row.
    /// </summary>
    SceneObject NameSection() =>
        Column(
                gap: Space.S,
                Section(Heading("creator_name")),
                Row(
                    gap: Space.S,
                    inputName = TextField("creator_name_hint", RandomNameGenerator.MaxLength, _ => OnNameInputChanged())
                        .Width(740),
                    Box(iconCheckmark = Icon(Art.Ui.SignCheck, 72), iconCross = Icon(Art.Ui.SignCross, 72)).Size(80)
                ),
                errorMessage = Caption().Colored(Palette.Negative).StretchX(),
                connectionProblems = Row(
                    gap: Space.S,
                    Icon(Art.Menu.Warning, 56),
                    Caption("creator_no_connection").Colored(Palette.Negative)
                )
            )
            .StretchX();

    /// <summary>
    /// The section as a whole and its switch button are kept in separate fields because OnOpen
    /// hides them for different reasons: too few servers, or a caller that forbids switching.
    /// </summary>
    SceneObject ServerSection() =>
        serverSection = Column(
                gap: Space.S,
                Section(Heading("creator_world")),
                Well(
                        Row(
                            gap: Space.M,
                            Icon(Art.Menu.Map, 80),
                            serverText = Heading().Left().Width(0).Flexible(),
                            serverSwitchButton = Button(Tone.Other, "creator_switch_world", OnSwitchServerClicked)
                        )
                    )
                    .StretchX()
            )
            .StretchX();
}
