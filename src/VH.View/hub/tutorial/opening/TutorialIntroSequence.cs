/*
 * Takes the opening from hiding the fight to bringing it back. Start hides the fight and loads the
 * sequence, and OnEnabled starts its sounds and hands the cameras to it. The clip then calls the
 * talk and sound methods in order; Say pauses it until the talk is done, whereas SeagullAttack
 * leaves it paused for good. The rest runs through PlayTumble, LeadIntoFight and Finish, which
 * shows again what Start hid.
 */
namespace VH.View;

/// <summary>The opening: Grumbo is woken from his nap in the sand, and a seagull starts the first fight. Its clip calls the public methods.</summary>
public sealed partial class TutorialIntroSequence : Component
{
    const float MusicFade = 0.2f;
    const float SqueakDelay = 0.9f;
    const float SqueakFade = 1.5f;
    const float SilenceDelay = 0.5f;
    const float AmbienceFade = 1.8f;
    const float TransitionDuration = 1.9f;
    const float FightFadeIn = 0.2f;
    const float AboveSeagull = 730;

    /// <summary>Puts the fight out of sight until the sequence has played.</summary>
    public static void Start()
    {
        TutorialManager.BlockClicks(true);
        FightSceneUI.Instance.SetActive(false);
        Environment.Instance.SetVisible(false);
        // Held in a local because loading may outlast the fight: if this camera is gone by then,
        // the callback adds nothing.
        var camera = FightCamera.Instance;
        AssetLoader<Func<TutorialIntroSequence>>.Load(ReferenceProvider.Tutorial.Intro, template =>
        {
            if (!camera.Exists)
                return;
            Scene.Current.Add(template());
            camera.SetActive(false);
            camera.FadeOverlayImage.SetActive(false);
        });
    }

    public void Pause() => anim.Speed = 0;

    public void Continue() => anim.Speed = 1;

    public void Talk01() => Say(OffStage(1));

    public void PlayShoeSurprised()
    {
        FreezeShoe();
        SoundPlayer.Stop(shoe1SqueakLoop);
        SoundPlayer.Play(shoe1Stop);
    }

    public void Standup() => SoundPlayer.Play(shoe2Plop);

    public void Talk02() =>
        Say(
            OffStage(2),
            OffStage(3)
                .Along(() =>
                {
                    SoundPlayer.Play(shoe3Move);
                    grumboStanding.Track.Set(UnitInstance.RegularAnimation, loop: true);
                })
        );

    public void PlaySeagullAttackSound() => SoundPlayer.Play(seagullClip);

    public void SeagullAttack()
    {
        Pause();
        // The music plays on for half a second into the tumble, which starts at once.
        Tween.Delay(SilenceDelay, SoundPlayer.StopMusic).For(this);
        PlayTumble(then: LeadIntoFight);
    }

    protected override void OnEnabled()
    {
        SoundPlayer.PlayMusic(explorationClipRef, fadeDuration: MusicFade);
        SoundPlayer.Loop(ambienceClip);
        // Starts silent, and the fade on the next line raises it after 0.9 seconds, over 1.5.
        SoundPlayer.Loop(shoe1SqueakLoop, volume: 0);
        SoundPlayer.FadeInLoop(shoe1SqueakLoop, SqueakFade, SqueakDelay);
        // Loaded ahead and not used here, so that Finish can start the same clip without a wait.
        AssetLoader<AudioClip>.Load(fightClipRef);
        CameraManager.InitCameras(cam);
    }

    protected override void OnDestroyed()
    {
        // PlayShoeSurprised and LeadIntoFight end these loops in the normal course; this also
        // covers a sequence destroyed before it gets there.
        SoundPlayer.Stop(shoe1SqueakLoop);
        SoundPlayer.Stop(ambienceClip);
    }

    /// <summary>Grumbo is in the picture already, so the bubble comes without a speaker.</summary>
    static TalkPart OffStage(int line)
    {
        var part = TalkPart.Of(
            TutorialDataUtils.GrumboKey(line),
            UnitType.Grumbo,
            unitSkin: 0,
            isLeft: false,
            TalkAnimation.None
        );
        (part.Background, part.ShowSpeaker, part.ShowSourcePointer) = (TalkBackground.ClickBlock, false, false);
        return part;
    }

    void Say(params TalkPart[] lines)
    {
        // Without the pause the clip would run on under the talk and reach its next events;
        // Continue is the talk's follow-up.
        Pause();
        new ShowTalkTutorialAction(Continue, lines).Execute();
    }

    void LeadIntoFight()
    {
        SoundPlayer.Play(transitionClip, SoundType.Music);
        SoundPlayer.FadeOutLoop(ambienceClip, AmbienceFade);
        FadeOut(TransitionDuration);
        // Waits as long as the curtain takes to close, so that the switch to the fight happens
        // behind it.
        Tween.Delay(TransitionDuration, Finish).For(this);
    }

    void Finish()
    {
        SoundPlayer.PlayMusic(fightClipRef, fadeDuration: 0);
        // The opening is switched off before the fight's camera comes back, and the cameras are
        // set up anew after that.
        SetActive(false);
        FightCamera.Instance.SetActive(true);
        FightSceneUI.Instance.SetActive(true);
        Environment.Instance.SetVisible(true);
        CameraManager.InitCameras();
        CameraManager.ForceScaleUpdate();

        var challenge = TalkPart.Of(
            TutorialDataUtils.GrumboKey(4),
            ATutorialAction.Unit,
            unitSkin: 1,
            isLeft: true,
            TalkAnimation.Sceptical
        );
        (challenge.Background, challenge.Lift) = (TalkBackground.ClickBlock, AboveSeagull);
        new ShowTalkTutorialAction(null, challenge).Execute();
        // Goes before the unload, so that the sequence is given up before the asset it was made
        // from.
        Object.Destroy();
        AssetLoader.Unload(ReferenceProvider.Tutorial.Intro);

        var overlay = FightCamera.Instance.FadeOverlayImage;
        // Start switched this overlay off. It now begins opaque and clears in 0.2 seconds to
        // uncover the fight.
        overlay.SetActive(true);
        overlay.Alpha = 1;
        overlay.TweenAlpha(0, FightFadeIn);
    }
}
