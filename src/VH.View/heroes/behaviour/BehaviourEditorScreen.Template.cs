namespace VH.View;

public sealed partial class BehaviourEditorScreen
{
    /// <summary>Low in the view, so that the pattern so far shows above it.</summary>
    const float EditRowHeightInView = 0.7f;

    /// <summary>The columns lie between the rows' numbers on the left and the undo button on the right.</summary>
    static readonly Insets ColumnArea = new(120, 0);

    /// <summary>Three beside the back button fill the page's width.</summary>
    const float ActionButtonWidth = 268;

    readonly SharedTextSize actionCaptions = new();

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
            Ribbon(Title("behaviour_editor"), PageRibbonWidth, Art.Ui.RibbonViolet).Anchor(Anchors.Top, 0, -Space.XL),
            skillTooltip.Anchor(Anchors.Top, 0, -620).Width(880).Hidden(),
            BackButton(OnBackClicked),
            Row(
                    gap: Space.XS,
                    resetButton = ActionButton(Tone.Danger, "behaviour_reset", OnResetClicked),
                    defaultButton = ActionButton(Tone.Other, "behaviour_default", OnDefaultClicked),
                    saveButton = ActionButton(Tone.Go, "behaviour_save", OnSaveClicked)
                )
                .Anchor(Anchors.BottomRight, -Space.Edge, Space.Edge)
        );
    }

    /// <summary>One of the three buttons beside Back, whose captions share one size, as a long word sets it.</summary>
    TamselButton ActionButton(Tone tone, string key, Action onClick)
    {
        var button = Button(tone, key, onClick).MinWidth(0).Width(ActionButtonWidth);
        button.Text!.SharingSize(actionCaptions);
        return button;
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
