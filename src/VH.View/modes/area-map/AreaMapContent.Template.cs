/*
 * Turns a layout into the objects of the map. The constructor lays the trails, which fills the
 * button lists, then links the buttons to their followers, and adds barriers and rifts last. Depth
 * counts downwards and y upwards, hence the minus signs.
 */
namespace VH.View;

public sealed partial class AreaMapContent
{
    public AreaMapContent(AreaMapLayout layout)
    {
        var (picture, paths, things) = (new Image(), Box(), Box());
        Object
            .Size(AreaMapLayout.Width, layout.Height)
            .Anchor(Anchors.Top)
            .Containing(picture.Stretch(), paths.Anchor(Anchors.Top), things.Anchor(Anchors.Top));
        picture.LoadSprite(layout.Picture);

        foreach (var trail in layout.Trails)
            LayTrail(trail, paths, things);
        // Needs the finished lists, because GetButton searches them and a stage may unlock one
        // that stands on a later trail.
        foreach (var button in StageButtons.Concat(DialogueButtons))
            button.FollowStates.AddRange(FollowersOf(button));
        foreach (var spot in layout.Barriers)
            Barriers.Add(things.Add(new AreaBarrier(spot.Stage ?? 0).At(spot.X, -spot.Depth)));
        foreach (var (eventId, spot) in layout.Rifts)
            things.Add(new AreaRiftStageButton(eventId).At(spot.X, -spot.Depth));
    }

    void LayTrail(MapSpot[] trail, SceneObject paths, SceneObject things)
    {
        // Index of the spot where the current leg begins. Stages at indices 2 and 4 give legs 0 to
        // 2 and 2 to 4, which meet at the first stage. Spots after the last stage get no path.
        var legStart = 0;
        foreach (var (index, spot) in trail.Index())
        {
            if (spot.Stage is not { } stage)
                continue;

            var path = paths.Add(new AreaMapPath(TrailCurve.Between(trail, legStart, index)));
            var button = new AreaStageButton(stage) { LeadingPaths = { path } }.At(spot.X, -spot.Depth);
            (button.IsTalkStage ? DialogueButtons : StageButtons).Add(things.Add(button));
            // Roads lead away from the viewer, so that a later stage stands behind the marker of an earlier one.
            button.Object.SetAsFirstSibling();
            legStart = index;
        }
    }

    // A stage of the next area is represented by the way out.
    IEnumerable<AreaStageButton> FollowersOf(AreaStageButton button) =>
        GameModel.Instance.StaticData.TryGetStage(button.ServerID, out var stage)
            ? FlatVector
                .Values(stage.UnlocksLength, stage.Unlocks)
                .Select(id => GetButton(id) ?? GetButton(MapArea.FakeEndStageId))
                .OfType<AreaStageButton>()
            : [];
}
