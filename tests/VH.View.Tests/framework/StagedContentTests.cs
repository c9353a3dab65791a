/*
 * Checks the sample world's static data against the assets that are to show it: figures with their
 * animations, and backgrounds with their layers, sound and preview. The first two tests start from
 * the rules and the asset lists and load what these refer to, so a broken reference fails here.
 * The last one draws the figure files themselves on one sheet and saves it as a picture.
 */
using static GameEngine.Template;

namespace VH.View.Tests;

/// <summary>Whoever and whatever the sample world puts on stage can be shown there.</summary>
public sealed class StagedContentTests : AProvidedTest
{
    static StaticDataModel Rules => Model.StaticData;

    /// <summary>
    /// Joins the speakers of stage dialogues and area introductions, each with the animation that
    /// its line asks for. Speakers are named loosely in the data and go through ToSpeaker first.
    /// </summary>
    static IEnumerable<(UnitType Speaker, string Mood)> Lines =>
        [
            .. FlatVector
                .Rows(Rules.Data.StageDialoguesLength, Rules.Data.StageDialogues)
                .Select(line => (line.Speaker.ToSpeaker(), line.Speakeranimation)),
            .. FlatVector
                .Rows(Rules.Data.AreaIntroductionsLength, Rules.Data.AreaIntroductions)
                .Select(line => (line.Speaker.ToSpeaker(), line.Speakeranimation)),
        ];

    [Fact]
    public void Everybody_has_a_figure_with_the_animations_that_fights_and_talks_ask_for()
    {
        string[] fighting = ["idle", "action", "intro"];
        // Each unit needs the three fighting animations. A speaker needs the mood of the line and
        // the regular animation too, whether or not a line names it. Distinct below then keeps a
        // frequent speaker from being checked again for every line.
        var wanted = Rules
            .Units.Values.SelectMany(unit => fighting.Select(animation => (unit.Type, animation)))
            .Concat(Lines.SelectMany(line => new[] { line, (line.Speaker, UnitInstance.RegularAnimation) }));

        Assert.All(wanted.Distinct(), ((UnitType Who, string Animation) it) =>
        {
            var reference = ReferenceProvider.Units.Get(it.Who).AssetReference;
            // The file name of the asset must itself be the name of a unit type. Both types are
            // remapped before they are compared, so a special variant may share the figure of the
            // type it maps to, but not borrow a stranger's.
            var shown = Enum.Parse<UnitType>(Path.GetFileName(reference.Key));
            Assert.Equal(it.Who.RemapSpecialTypes(), shown.RemapSpecialTypes());
            var unit = Assets.Load<UnitAssets>(reference);
            Assert.NotNull(unit.SkeletonDataAsset.Rig.FindAnimation(it.Animation));
        });
    }

    [Fact]
    public void Every_stage_has_a_background_and_every_background_its_layers_and_its_sound()
    {
        // Only stages with a first encounter need a background; those whose encounter id is null
        // or empty are passed over.
        Assert.All(Rules.Stages.Values.Where(stage => stage.GetEncounterId(0) is { Length: > 0 }), stage =>
            Assert.NotEmpty(
                ReferenceProvider.Envs.GetVariants(stage.GetArea(), stage.GetSubArea(), EnvironmentType.Default)
            )
        );
        Assert.All(ReferenceProvider.Envs.GetList(), entry =>
        {
            var background = Assets.Load<EnvironmentAssets>(entry.AssetReference);
            Assert.NotNull(Assets.Load<AudioClip>(background.AmbientSoundRef!));
            Assert.NotNull(Assets.Load<Sprite>(entry.Preview!));
        });
    }

    [Fact]
    public void All_figures_are_saved_on_one_sheet()
    {
        const int Rows = 6;
        const int Cell = 300;
        const int Margin = 60;
        var names = Directory.GetFiles(Assets.PathOf("figures"), "*.json").Select(Path.GetFileNameWithoutExtension);
        var figures = names.Order().Select(name => FigureData.Decode($"figures/{name}")).ToList();
        // Rounds up so that the last figures get a column of their own: 13 figures in 6 rows need
        // (13 + 5) / 6 = 3 columns, and the canvas becomes 3 * 300 + 2 * 60 = 1020 wide.
        var columns = (figures.Count + Rows - 1) / Rows;
        Display.Resize(columns * Cell + 2 * Margin, Rows * Cell + 2 * Margin);

        var cells = figures.ConvertAll(figure => Box());
        Scene.Current.Add(Box(Fill(Palette.Panel).Stretch(), Grid(columns, new(Cell), gap: 0, [.. cells])).OnCanvas());
        foreach (var (figure, cell) in figures.Zip(cells))
        {
            // The longer side is scaled to 85 percent of the cell, 255 of 300, so a figure 510
            // tall is drawn at half its size. The check comes first because a rig without extent
            // would lead to a division by zero.
            var longestSide = Math.Max(figure.Rig.Bounds.Width, figure.Rig.Bounds.Height);
            Assert.True(longestSide > 0, figure.Name);
            figure.SpawnInUI(cell, 0.85f * Cell / longestSide);
        }
        HeadlessHost.Step();
        SavePicture("sheet-figures");
    }
}
