/*
 * Brings the speaker of a talk's part on stage, then lets the part begin. Advance calls
 * LoadSpeaker, which drops, reuses or loads the figure; each way leads to StartStep, at once or
 * when the unit has loaded. StartStep in turn calls AnimateSpeaker, so the mood is set once the
 * figure is there.
 */
namespace VH.View;

public sealed partial class TalkManager
{
    const float CharSize = 0.733f;

    /// <summary>What a speaker does without a mood of its own, in order of preference.</summary>
    static readonly string[] RestingLoops =
    [
        UnitInstance.IdleAnimation,
        TalkAnimation.Regular.ToString().ToLowerInvariant(),
    ];

    /// <summary>
    /// Null while nobody is on stage; the speaker pair below counts only while this is set. OnClick
    /// ignores clicks while it is loading.
    /// </summary>
    UnitRenderCam? speakerCam;
    (UnitType Type, int Skin) speaker;

    void LoadSpeaker(TalkPart step)
    {
        if (step.UnitType == UnitType.None || !step.ShowSpeaker)
        {
            ReleaseSpeaker();
            StartStep(step);
        }
        else if (speakerCam is not null && speaker == (step.UnitType, step.UnitSkin))
        {
            // The same unit and skin keep their camera, but are placed again, since side and scale
            // may differ from part to part.
            OnSpeakerReady(step);
        }
        else
        {
            ReleaseSpeaker();
            speaker = (step.UnitType, step.UnitSkin);
            speakerCam = UnitRenderCamPool.GetRendererCam(speakerImage);
            speakerCam.ShowUnit(step.UnitType, step.UnitSkin, CharSize, _ => OnSpeakerReady(step));
        }
    }

    void ReleaseSpeaker()
    {
        speakerCam?.Hide();
        speakerCam = null;
    }

    void OnSpeakerReady(TalkPart step)
    {
        if (speakerCam?.LoadedAssets is { } assets)
        {
            speakerCam.UpdateHeroScale();
            PlaceSpeaker(step, assets);
        }
        // Runs even without loaded assets, so that the talk goes on without a figure.
        StartStep(step);
    }

    /// <summary>Figures are drawn facing right, so the one on the right is mirrored to face the middle.</summary>
    void PlaceSpeaker(TalkPart step, UnitAssets assets)
    {
        // Left and unflipped gives 1, right and unflipped gives -1; BottomFlipX reverses both.
        var facing = step.IsLeft == assets.BottomFlipX ? -1 : 1;
        var scale = assets.TalkScale * step.ScaleFactor;
        var offset = assets.BottomOffset.XY() + assets.TalkOffset;
        var image = speakerImage.Object;
        image.LocalScale = new(facing * scale, scale, scale);
        // The offset is mirrored along with the figure: for an unflipped unit an X offset of 20
        // gives -216 on the left and 216 on the right.
        image.AnchoredPosition = SpeakerPlaces[step.IsLeft ? Left : Right] + offset with { X = facing * offset.X };
        image.LocalRotation = new(0, 0, facing * (assets.BottomRotation + assets.TalkRotation));
    }

    void AnimateSpeaker(TalkPart step)
    {
        if (speakerCam?.UnitInstance?.SkeletonAnim.Track is { } track)
            Animate(track, step);
    }

    /// <summary>Plays the part's mood, or the figure's resting loop where the figure has no such mood.</summary>
    public static void Animate(AnimationTrack track, TalkPart step)
    {
        // A custom animation is set without asking whether the track has it. A missing mood falls
        // back to the first resting loop the figure has, which is left running if it already
        // plays; with neither, the track stays as it is.
        var wanted = step.CustomAnimation ?? step.UnitAnimation.ToLowerInvariant();
        if (step.CustomAnimation is not null || track.Has(wanted))
            track.Set(wanted, loop: true);
        else if (RestingLoops.FirstOrDefault(track.Has) is { } resting && track.Current?.Animation.Name != resting)
            track.Set(resting, loop: true);
    }
}
