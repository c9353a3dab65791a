namespace VH.View;

public sealed partial class BehaviourEditorScreen
{
    /// <summary>Low in the view, so that the pattern so far shows above it.</summary>
    const float EditRowHeightInView = 0.7f;

    /// <summary>The columns lie between the rows' numbers on the left and the undo button on the right.</summary>
    static readonly Insets ColumnArea = new(120, 0);

    readonly TamselText hintText = Paragraph("behaviour_editor_hint");
    readonly FightSkillTooltip skillTooltip = new();
    BehaviourEditorRow[] rows = [];
    BehaviourEditorColumn[] columns = [];
    BehaviourEditorSkillComponent[] skills = [];
    ScrollView gridScrollRect = null!;
    TamselButton resetButton = null!;
    TamselButton defaultButton = null!;
    TamselButton saveButton = null!;

    protected override SceneObject Build()
    {
        rows = Repeat(RowCount, _ => new BehaviourEditorRow(Undo));
        columns = Repeat(BehaviourHelper.MaxSkillAmount, _ => new BehaviourEditorColumn());
        skills = Repeat(BehaviourHelper.MaxSkillAmount, _ => new BehaviourEditorSkillComponent(skillTooltip));
        skillTooltip.Pointer.SetActive(false);
        return Page(
            Art.Backdrops.Violet,
            Board().Stretch(new(Space.M, 150, Space.M, Space.BottomBar - Space.S)),
            Ribbon(Title("behaviour_editor"), art: Art.Ui.RibbonViolet).Anchor(Anchors.Top, 0, -Space.XL),
            skillTooltip.Anchor(Anchors.Top, 0, -620).Width(880).Hidden(),
            BackButton(OnBackClicked),
            Row(
                    gap: Space.XS,
                    resetButton = Button(Tone.Danger, "behaviour_reset", OnResetClicked).MinWidth(0).Width(268),
                    defaultButton = Button(Tone.Other, "behaviour_default", OnDefaultClicked).MinWidth(0).Width(268),
                    saveButton = Button(Tone.Go, "behaviour_save", OnSaveClicked).MinWidth(0).Width(268)
                )
                .Anchor(Anchors.BottomRight, -Space.Edge, Space.Edge)
        );
    }

    SceneObject Board() =>
        Column(
                gap: Space.S,
                hintText.Height(96),
                Row(skills).Padding(ColumnArea),
                Box(
                        gridScrollRect = Scroll(
                            Column([.. rows, Row(columns).Floating().Stretch(ColumnArea)]).FillAcross()
                        )
                    )
                    .Height(0)
                    .Flexible()
            )
            .FillAcross()
            .Padding(new Insets(40, 80, 40, Space.XL))
            .Background(Art.Ui.Panel);
}
