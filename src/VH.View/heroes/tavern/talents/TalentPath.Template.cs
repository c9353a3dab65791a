/*
 * Builds the objects of one tier and holds the measurements they share with the animations. The
 * tier is a column of the box with the buttons, the hidden description and a spacer, while two
 * floating images draw the stem. SetState later colours the stem and the branches through ColorOf.
 */
namespace VH.View;

public sealed partial class TalentPath
{
    const float LineWidth = 10;
    const float JunctionHeight = 200;
    const float StartPathLength = 200;
    const float RegularPathLength = 54;

    /// <summary>
    /// Relative to the centre of the junction: half of 200 plus 54 gives (0, -154), the foot of a
    /// regular tier.
    /// </summary>
    static readonly Vector2 LightStart = new(0, -JunctionHeight / 2 - RegularPathLength);

    readonly Image continuousPath = Fill(Palette.Rim);
    readonly Image unlockPath = Fill(Palette.Rim);
    readonly Image pointer = Picture(Art.Ui.TooltipTail);
    readonly TamselText talentName = Heading().Sized(40).Golden();
    readonly TamselText talentDescription = Paragraph();
    readonly PunchfeedbackTween hintFeedback = new();
    readonly SceneObject lineFX = Glow(Palette.GoldLight, 140).Object;
    readonly SceneObject talentFX = Sparkles(Palette.Gold, count: 28, speed: 700, size: 72).Object;
    readonly TalentButton[] talentButtons;
    readonly Image[] talentPaths;
    readonly SceneObject selectHint;
    readonly SceneObject talentDescriptionHolder;

    public TalentPath(int talents, bool isFirst, bool isLast)
    {
        // IsDouble reads the length of this array, so the buttons must exist before anything below
        // asks for it.
        talentButtons = Repeat(talents, _ => new TalentButton());
        talentPaths = IsDouble ? [Branch(talentButtons[0], Anchors.Left), Branch(talentButtons[1], Anchors.Right)] : [];
        selectHint = Tag(Tone.Gold, Number(IsDouble ? "talent_hint_choose" : "talent_hint_next"))
            .At(0, IsDouble ? 0 : -TalentButton.ButtonSize / 2)
            .With(hintFeedback);
        talentDescriptionHolder = Tooltip(Column(gap: Space.XS, talentName, talentDescription).FillAcross())
            .Width(880)
            .Containing(pointer.Floating().Anchor(Anchors.Top).Pivot(pointer.Sprite!.Pivot).Rotated(180));
        Column(
                unlockPath.Floating().Width(LineWidth).StretchY(JunctionHeight / 2, 0),
                continuousPath.Floating().Anchor(Anchors.Top).Size(LineWidth, JunctionHeight / 2),
                Box(IsDouble ? Box(talentPaths) : talentButtons[0], selectHint, lineFX, talentFX)
                    .Size(0, JunctionHeight),
                talentDescriptionHolder.Hidden(),
                Box().Size(LineWidth, isFirst ? StartPathLength : RegularPathLength)
            )
            .With(this);
        // This upper half of the stem leads to the next tier, which the last one lacks.
        continuousPath.SetActive(!isLast);
    }

    static Color ColorOf(TalentState state) =>
        state switch
        {
            TalentState.Active => Palette.Go,
            TalentState.Next => Palette.Gold,
            _ => Palette.Rim,
        };

    /// <summary>
    /// The pivot lies at the end opposite to the button, on the stem, so a change of width moves
    /// only the outer end and carries the button with it.
    /// </summary>
    static Image Branch(TalentButton button, Vector2 end) =>
        Fill(Palette.Rim)
            .Size(SideUnexpanded, LineWidth)
            .Pivot(1 - end.X, 0.5f)
            .Containing(button.Anchor(end).Pivot(Anchors.Center));
}
