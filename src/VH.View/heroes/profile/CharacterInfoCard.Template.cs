/*
 * Lays out the profile card: background and frame at the back, then portrait and text side by
 * side, a strip with world and id at the foot, and the edit button. The constructor leaves the
 * values empty; SetData and OnEnabled write them later. Copyable builds both cells of the strip
 * and returns the label, for setting the text, apart from the row, which goes into the layout.
 */
namespace VH.View;

public sealed partial class CharacterInfoCard
{
    public const float Width = 960;
    const float Height = 560;
    const float PortraitSize = 220;
    /// <summary>
    /// Portrait, one gap and this text column come to Width less 3 XL, so the centred row keeps 1.5
    /// XL free at either side.
    /// </summary>
    const float TextWidth = Width - PortraitSize - 4 * Space.XL;

    readonly SceneObject badgeContainer = Box().Hidden();
    readonly TamselText characterName = Title().Left().Golden();
    readonly TamselText characterDescription = Paragraph().Left();
    readonly CopyTextLabel serverLabel;
    readonly CopyTextLabel idLabel;
    readonly Image backgroundImage = Icon(0);
    readonly TamselButton editButton;
    /// <summary>
    /// The spawned portrait takes its size from this box.
    /// </summary>
    readonly SceneObject portraitHolder = Box().Size(PortraitSize);

    public CharacterInfoCard()
    {
        // Names and texts are the players' own words: markup in them is shown, not obeyed.
        characterName.RichText = characterDescription.RichText = false;
        (serverLabel, var serverRow) = Copyable("profile_world");
        (idLabel, var idRow) = Copyable("profile_id");
        // Later children are drawn over earlier ones, so the background must stay first and the
        // frame before the texts.
        Object
            .Size(Width, Height)
            .Containing(
                Box(backgroundImage.Stretch().With(new CoverParent()), Shade()).Stretch(Space.S).Masked(Space.L),
                Picture(Art.Ui.FrameCommon).Stretch(),
                Row(
                        gap: Space.XL,
                        portraitHolder,
                        Column(
                            gap: Space.S,
                            characterName.Wrapping(false).Width(TextWidth),
                            Well(characterDescription.Width(TextWidth - 2 * Space.M)).Size(TextWidth, 170)
                        )
                    )
                    .Anchor(Anchors.Top, 0, -Space.XL - 120),
                Strip(Row(gap: Space.XL, serverRow, idRow)).Anchor(Anchors.Bottom, 0, Space.L),
                badgeContainer,
                editButton = Button(Tone.Other, "profile_edit", OnEditButtonClicked)
                    .Named("EditProfile")
                    .Width(300)
                    .Anchor(Anchors.BottomRight, -Space.L, Space.L)
            );
    }

    // The scene darkens towards the card's foot, where the world and the id stand over it.
    static Image Shade() =>
        Picture(Art.Ui.Fade).Configure(it => it.PreserveAspect = false).Colored(Palette.Ink).Stretch().Faded(0.7f);

    /// <summary>A caption and a value that a tap copies; the guild card shows its ids the same way.</summary>
    internal static (CopyTextLabel, SceneObject) Copyable(string key)
    {
        var value = Number().Left().Wrapping(false);
        var tooltip = Tag(Tone.Go, Caption("copied")).Floating().Anchor(Anchors.Top, 0, 60).Hidden();
        // The label holds the value and the hidden "copied" tag; the row passes its taps on to it.
        var label = new CopyTextLabel(value, tooltip.Object);
        var row = Tappable(Row(gap: Space.XS, Caption(key), value).Containing(tooltip), label.OnTextClicked);
        // Attaches the label to the row's object, so that both live and go together.
        row.Object.With(label);
        return (label, row.Object);
    }
}
