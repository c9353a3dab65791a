/*
 * Steps through the draw results and shows each hero in the summoning scene, with its stars,
 * sounds and gains. Init must come first, as it supplies the scene and the finish action. Reveal
 * then shows one index, and each tap moves to the next until Finish runs. The hero's figure loads
 * asynchronously, and taps are ignored until it has arrived.
 */
namespace VH.View;

/// <summary>Presents the heroes of a draw one at a time, with all that came with each.</summary>
public sealed partial class GachaReveal : Component
{
    const int BuzzMilliseconds = 100;
    const float PunchDuration = 0.2f;

    static readonly Vector3 Punch = new(0.2f, 0.2f, 0);
    static readonly AssetReferenceAudioClip[] SwitchClips = [Sounds.ImpactHeroSwitch1, Sounds.ImpactHeroSwitch2];

    Action finish = null!;
    GachaAnimation anim = null!;
    /// <summary>
    /// Index of the hero on show; equal to the number of results once the reveal is finished.
    /// </summary>
    int revealedIndex;
    /// <summary>
    /// Counts up over the draws, so that the first heroes of successive draws take the two clips in
    /// turn.
    /// </summary>
    int switchClipIndex;
    bool isLoading;

    public GachaReveal() => Object.Stretch().Add(Build().Stretch());

    static List<GachaUnitReward> DrawResults => GameModel.Instance.Gacha.DrawResults;

    /// <param name="finish">Runs once: at once for a single hero, else on the tap after the last.</param>
    public void Init(Action finish, GachaAnimation anim)
    {
        (this.finish, this.anim) = (finish, anim);
        // ReplayArrival runs past the cue that calls the reveal action. With events on, a further
        // hero could start the reveal over again.
        anim.Animator.FireEvents = false;
    }

    public void Reveal(int index)
    {
        Vibration.Vibrate(BuzzMilliseconds);
        // Set before Present, which reads ahead from it.
        revealedIndex = index;
        continueHint.SetActive(DrawResults.Count > 1);
        if (DrawResults.Count > 0)
            Present(DrawResults[index], isFirst: index == 0);
        // A single hero has no next tap to wait for, and an empty draw has nothing to show, so
        // both finish here.
        if (DrawResults.Count <= 1)
            Finish();
    }

    public void OnContinueRevealClicked()
    {
        // Drops taps while a figure loads, which would otherwise start a second load, and taps
        // after the end.
        if (isLoading || revealedIndex >= DrawResults.Count)
            return;

        // With 10 results, a tap at index 8 reveals index 9, and the next tap finishes.
        if (revealedIndex + 1 < DrawResults.Count)
            Reveal(revealedIndex + 1);
        else
            Finish();
    }

    static void ShowExtra(SceneElement extra, bool isShown)
    {
        extra.SetActive(isShown);
        if (isShown)
            DoExtraPunchScale(extra.Object);
    }

    static void DoExtraPunchScale(SceneObject target)
    {
        // A quick tap can cut off the last punch midway; without the reset the new one would start
        // from a distorted scale.
        target.KillTweens();
        target.LocalScale = Vector3.One;
        target.PunchScale(Punch, PunchDuration, vibrato: 1);
    }

    void Finish()
    {
        // Set before the callback, so that a later tap finds the index out of range and cannot
        // finish twice.
        revealedIndex = DrawResults.Count;
        finish();
    }

    void Present(GachaUnitReward reward, bool isFirst)
    {
        var hero = reward.GetRevealUnitData();
        // The first hero arrives at the end of the show itself, so only later ones need the
        // arrival replayed.
        if (!isFirst)
            anim.ReplayArrival(hero.Rarity);
        LoadHero(hero);
        ReadAhead(revealedIndex + 1);
        SoundPlayer.LoadAndPlay(isFirst ? SwitchClips[switchClipIndex++ % SwitchClips.Length] : Sounds.ImpactHero);
        if (!reward.IsDuplicate)
            SoundPlayer.LoadAndPlay(Sounds.ImpactHeroNew);

        heroInfoHeader.SetHeader(hero, fade: !isFirst);
        // The bar gets the stars that the hero starts with, while the header gets the hero with
        // the stars of the player's own.
        starBar.SetUnitStars(reward.GetStarBarUnitData(), animated: true);
        ShowExtra(newHeroMarker, !reward.IsDuplicate);
        ShowGains(reward, hero);
    }

    void ShowGains(GachaUnitReward reward, UnitData hero)
    {
        heroDuplicateCard.SetUnit(hero);
        heroDuplicateCard.SetCount(1);
        ShowExtra(duplicateGroup, reward.GaveToken);

        ShowExtra(repayGroup, reward.Repay is not null);
        if (reward.Repay is { } repay)
            (repayIcon.Sprite, repayAmount.Text) = (
                SpriteProvider.GetResourceIcon(repay.ResourceType),
                $"+{repay.Count.ToNumberString()}"
            );

        // The static row is used only if the lookup found a unit. An avatar counts as unlocked for
        // a new hero whose row names one above zero.
        var isKnown = GameModel.Instance.StaticData.TryGetStaticUnit(hero.EngineID, out var row) != UnitType.None;
        var unlocksAvatar = !reward.IsDuplicate && isKnown && row.AvatarId > 0;
        ShowExtra(avatarUnlocked, unlocksAvatar);
        if (unlocksAvatar)
            newAvatar.LoadAvatarImage((int)row.AvatarId);
    }

    /// <summary>The next hero's figure is read while this one is shown, which is long enough for it to be there.</summary>
    static void ReadAhead(int index)
    {
        if (index < DrawResults.Count)
            AssetLoader<UnitAssets>.Load(
                ReferenceProvider.Units.Get(DrawResults[index].GetRevealUnitData()).AssetReference
            );
    }

    void LoadHero(UnitData hero)
    {
        anim.SpawnPoint.DestroyAllChildren();
        // Set before the load starts: if the callback came at once, setting it afterwards would
        // block taps for good.
        isLoading = true;
        AssetLoader<UnitAssets>.Load(ReferenceProvider.Units.Get(hero).AssetReference, OnHeroLoaded);
    }

    void OnHeroLoaded(UnitAssets assets)
    {
        // Cleared before the early return, so that a figure arriving while the view is hidden does
        // not leave taps blocked.
        isLoading = false;
        if (!Exists || !Object.ActiveSelf)
            return;

        var heroInstance = anim.SpawnPoint.Add(assets.Prefab());
        heroInstance.Setup(0, assets);
        (heroInstance.DissolveAmount, heroInstance.Scale) = (0, Vector2.One);
        heroInstance.SetActive(true);
        heroInstance.Reaction(speed: 1);
    }
}
