namespace VH.View;

/// <summary>The summoning scene: a well in a glade, and the sky above it, where the camera waits behind the banners.</summary>
public sealed partial class GachaAnimation : Component
{
    const float SkyHeight = 24 * Camera.Meter;
    const float DescentDuration = 0.3f;
    const float AscentDuration = 0.45f;
    const float StrainFadeDuration = 0.2f;

    int currencyType;
    Action? preThrowAction;
    Action? initThrowAction;
    Action? startThrowAction;
    Action? revealAction;
    Rarity highestRarity;
    bool isSingle;

    public GachaAnimation()
    {
        Object.Named(nameof(GachaAnimation)).Add(Build());
        Animator = Object.AddComponent(new ClipPlayer(GachaDrawAnimation()));
    }

    /// <summary>The large pictures, to load ahead.</summary>
    public static AssetReference[] Scenery => [Art.Summon.Sky, Art.Summon.Glade, Art.Summon.Well, Art.Summon.Dais];

    /// <summary>Whether the server's answer, or the art of a hero in it, is still on its way.</summary>
    public static bool IsWaitingForHeroes =>
        RequestManager.IsRequestInProgress(RequestNames.GachaFreeSummonHero)
        || RequestManager.IsRequestInProgress(RequestNames.GachaSummonHero)
        || AssetLoader.OverallProgress < 1;

    /// <summary>From the start of a draw until the return to the banners.</summary>
    public bool IsShowingToilet { get; private set; }

    public ClipPlayer Animator { get; }

    public static void OnSkipClicked() => StopLoops();

    /// <param name="instant">The camera is down already, as it is straight after a draw.</param>
    public void ShowToilet(
        bool instant,
        int currencyType,
        Action? preThrowAction,
        Action? initThrowAction,
        Action? startThrowAction,
        Action? revealAction
    )
    {
        Cam.Object.KillTweens();
        if (instant)
        {
            Cam.Object.SetY(0);
            ResetAnimator();
            Animator.Seek(Cue.Awake);
            Animator.Enabled = true;
        }
        else
        {
            Cam.Object.TweenLocalY(0, DescentDuration).OnComplete(() => Animator.Enabled = true);
        }

        (this.currencyType, this.preThrowAction, this.initThrowAction) = (
            currencyType,
            preThrowAction,
            initThrowAction
        );
        (this.startThrowAction, this.revealAction) = (startThrowAction, revealAction);
        (Animator.Speed, IsShowingToilet) = (1, true);
        SoundPlayer.LoadAndPlay(Sounds.SummonEnter);
        SoundPlayer.PlayMusic(Sounds.Music.Summoning);
    }

    public void ReturnToBannerSelection()
    {
        Animator.Enabled = false;
        Cam.Object.KillTweens();
        Cam.Object.TweenLocalY(SkyHeight, AscentDuration);
        ResetAnimator();
    }

    /// <summary>Colours the show by the heroes drawn, in the order of the draw.</summary>
    public void Setup(List<Rarity> rarities)
    {
        (highestRarity, isSingle) = (rarities.DefaultIfEmpty().Max(), rarities.Count == 1);
        ShowArrivalOf(rarities.FirstOrDefault());
        SkyTrailDownfall.ShowRarity(rarities.FirstOrDefault());

        Array.ForEach([skyTrailSolo, skyTrailHighest, highestEntryplosion, .. skyTrails], effect =>
            effect.HideAllRarities()
        );
        (isSingle ? skyTrailSolo : skyTrailHighest).ShowRarity(highestRarity);
        if (!isSingle)
            highestEntryplosion.ShowRarity(highestRarity);

        List<Rarity> others = [.. rarities];
        others.Remove(highestRarity);
        foreach (var (trail, rarity) in skyTrails.Zip(others))
            trail.ShowRarity(rarity);
    }

    /// <summary>Leaves the show out, even if the orb is still in the air.</summary>
    public void JumpToEnd()
    {
        gachaThrow.Hide();
        StopLoops();
        Animator.Speed = 1;
        Animator.Seek(Cue.End);
    }

    /// <summary>Plays the flash and the arrival again, for a further hero.</summary>
    public void ReplayArrival(Rarity rarity)
    {
        SkyTrailDownfall.HideAllRarities();
        Animator.Seek(Cue.Fall);
        ShowArrivalOf(rarity);
        Animator.Seek(Cue.Arrival);
    }

    public void OnThrowCancel() => Animator.Speed = -1;

    protected override void OnEnabled()
    {
        Animator.Enabled = false;
        Cam.Object.SetY(SkyHeight);
        ResetAnimator();
    }

    protected override void OnDisabled() => ResetAudio();

    static void StopLoops()
    {
        SoundPlayer.Stop(SummonLoops.Soul);
        SoundPlayer.Stop(SummonLoops.Strain);
    }

    static void ResetAudio()
    {
        SoundPlayer.PlayMusic(Sounds.Music.Village);
        StopLoops();
    }

    void ShowArrivalOf(Rarity rarity)
    {
        LastSceneVfx.ShowRarity(rarity);
        HighestOutroPlosion.ShowRarity(rarity);
    }

    void ResetAnimator()
    {
        gachaThrow.Hide();
        SpawnPoint.DestroyAllChildren();
        Animator.Rewind();
        (Animator.Speed, Animator.FireEvents, IsShowingToilet) = (0, true, false);
        ResetAudio();
    }
}
