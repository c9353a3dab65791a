/*
 * Drives a hero's card through its life in lists, teams and fights. A Setup method comes first: it
 * goes through Reset, which clears the selection, hover, lock and free marks of the last hero, and
 * then shows a placeholder or starts loading pictures that arrive later. idleSprite and
 * actionSprite keep those pictures, so SetAction can switch poses and IsDead can return to the
 * idle one. loadedType and wantedType decide whether to load at all and whether an arriving
 * picture is still wanted.
 */
using System.Collections;

namespace VH.View;

/// <summary>A hero as a card: portrait, rarity, level and element, with the states that teams and fights need.</summary>
public sealed partial class UnitPortrait : Component, IHoverHandler, IClickHandler
{
    const float StateDuration = 0.2f;
    const float GrowDelay = 0.3f;
    static readonly Vector2 ActiveSize = new(180, 230);
    static readonly Vector2 InactiveSize = new(154, 195);
    static readonly Color InactiveColor = new(0.08f, 0.079f, 0.18f, 0.55f);
    /// <summary>
    /// The same colour at alpha 0, so the tween in IsActive changes only the opacity. Static fields
    /// are set in textual order, so this line must stay below InactiveColor.
    /// </summary>
    static readonly Color ActiveColor = InactiveColor.WithAlpha(0);

    Rarity rarity;
    /// <summary>
    /// The type whose idle picture has arrived. It stays None while a load is pending, unlike
    /// wantedType, which changes as soon as a load is requested.
    /// </summary>
    UnitType loadedType;
    UnitType wantedType;
    Sprite? idleSprite;
    Sprite? actionSprite;
    Tween? actionPose;
    Coroutine? flash;
    bool canShowAlignedLevel = true;

    public Action? OnClickAction { get; set; }
    public TamselText LevelText => levelText;
    public Color BackgroundColor => ColorProvider.GetRarityColor(rarity);

    /// <summary>
    /// Swaps in the plain frame so that the tint does not mix with rarity art. ShowRarityFrame
    /// undoes both, so the next Setup drops the colour.
    /// </summary>
    public Color FrameColor
    {
        set => (frameImage.Sprite, frameImage.Color) = (RarityArt.PlainFrame, value);
    }

    public bool StatsVisible
    {
        get => statsContainer.ActiveSelf;
        set => statsContainer.SetActive(value);
    }

    public bool ElementVisible
    {
        get => elementImage.Object.ActiveSelf;
        set => elementImage.SetActive(value);
    }

    public bool IsSelected
    {
        get => selectedOverlay.ActiveSelf;
        set => selectedOverlay.SetActive(value);
    }

    public bool IsHovered
    {
        get => hoverOverlay.ActiveSelf;
        set => hoverOverlay.SetActive(value);
    }

    public bool IsLocked
    {
        get => lockedOverlay.ActiveSelf;
        set => lockedOverlay.SetActive(value);
    }

    /// <summary>An open place of a team, waiting for a hero: it reads as room to fill, not as a fallen hero.</summary>
    public bool IsFree
    {
        get => freeOverlay.ActiveSelf;
        set => freeOverlay.SetActive(value);
    }

    public bool IsDead
    {
        get => deadOverlay.ActiveSelf;
        set
        {
            deadOverlay.SetActive(value);
            // A hero may fall in the middle of its action pose, so the idle picture is put back.
            if (value)
                portraitImg.Sprite = idleSprite;
            bgImg.Material = portraitImg.Material = value ? MaterialProvider.UIGrayscale : MaterialProvider.UIDefault;
            frameImage.Material = bgImg.Material;
        }
    }

    /// <summary>Marks the hero whose turn it is. The card's parent is the slot that grows and shrinks.</summary>
    public bool IsActive
    {
        set
        {
            // A card without a parent has no slot to resize; its wash and frame still change.
            if (Object.Parent is { } slot)
            {
                slot.KillTweens();
                // Growing waits 0.3 s while shrinking starts at once and takes 0.2 s, so when the
                // turn passes, the old slot has shrunk before the new one grows.
                slot.TweenSize(value ? ActiveSize : InactiveSize, StateDuration).After(value ? GrowDelay : 0);
            }
            inActiveOverlay.KillTweens();
            inActiveOverlay.TweenColor(value ? ActiveColor : InactiveColor, StateDuration);
            if (value)
                FrameColor = SelectedColor;
            else
                ShowRarityFrame();
        }
    }

    /// <param name="loader">With a batch, the action pose is loaded too.</param>
    public void Setup(MultiAssetLoader? loader, UnitData unit)
    {
        // Must come first: Reset shows levelText and hides alignedLevel and the element icon,
        // which the lines below then change for this hero.
        Reset(unit.Rarity, unit.Level.ToNumberString());
        if (canShowAlignedLevel && unit.HasHigherAlignedLevel)
        {
            levelText.SetActive(false);
            alignedLevel.SetActive(true);
            alignedLevel.SetLevel(unit.LevelMax);
        }
        elementImage.Sprite = SpriteProvider.GetElementIcon(unit.Element);
        ElementVisible = true;
        LoadPortraits(loader, unit);
    }

    /// <summary>Shows the chance of drawing the hero in place of the level.</summary>
    public void Setup(MultiAssetLoader? loader, UnitData unit, double chance)
    {
        // Writes the plain level into levelText, so the chance has to be set after it.
        Setup(loader, unit);
        levelText.Text = chance.ToPercentStringDetailed();
    }

    /// <summary>Stands for a unit that is not known yet.</summary>
    public void SetupRandom(Rarity rarity, int level)
    {
        // A level of 0 or less counts as unknown and reads "?".
        Reset(rarity, level > 0 ? level.ToNumberString() : "?");
        ShowPlaceholder(SpriteProvider.PortraitRandom);
    }

    public void SetupWithNoLevel(Rarity rarity)
    {
        Reset(rarity, "");
        ShowPlaceholder(null);
    }

    /// <summary>
    /// Read only by Setup, so it takes effect at the next one. Reset leaves it alone, and the
    /// choice lasts when the card is reused.
    /// </summary>
    public void SetCanShowAlignedLevel(bool canShow) => canShowAlignedLevel = canShow;

    public void ShakeLock()
    {
        // Completing a running shake brings the icon back to rest, so repeated taps do not start
        // from a shifted pose.
        lockIcon.KillTweens(complete: true);
        lockIcon.PunchScale(new Vector3(0.4f), 1, vibrato: 0, elasticity: 0);
        lockIcon.ShakePosition(new Vector3(20, 20, 0), 1);
        lockIcon.ShakeRotation(new Vector3(0, 0, 60), 1);
    }

    /// <summary>Strikes the action pose for some seconds of real time.</summary>
    public void SetAction(float duration)
    {
        // Otherwise the timer of an earlier pose would cut the new one short.
        actionPose?.Kill();
        // Without a loaded action picture the card simply stays idle, and no timer is needed.
        portraitImg.Sprite = actionSprite ?? idleSprite;
        if (actionSprite is not null)
            actionPose = Tween.Delay(duration, () => portraitImg.Sprite = idleSprite).For(this);
    }

    public void Flash(Color color, float duration)
    {
        // Two fades at once would both write the overlay's colour. An inactive card cannot run a
        // coroutine, so it skips the flash.
        flash?.Stop();
        if (IsActiveAndEnabled)
            flash = StartCoroutine(FadeFlash(color, duration));
    }

    public void OnPointerEnter(PointerEvent pointer) => IsHovered = true;

    public void OnPointerExit(PointerEvent pointer) => IsHovered = false;

    public void OnPointerClick(PointerEvent pointer) => OnClickAction?.Invoke();

    void Reset(Rarity rarity, string level)
    {
        // Stored before ShowRarityFrame, which reads the field and not the parameter.
        this.rarity = rarity;
        bgImg.Sprite = RarityArt.Card(rarity);
        ShowRarityFrame();
        IsSelected = IsHovered = IsLocked = IsFree = ElementVisible = false;
        // A flash that was stopped midway never reaches its own last line, which hides the
        // overlay.
        fxOverlay.SetActive(false);
        alignedLevel.SetActive(false);
        levelText.SetActive(true);
        levelText.Text = level;
    }

    void ShowRarityFrame() => (frameImage.Sprite, frameImage.Color) = (RarityArt.Frame(rarity), Color.White);

    void ShowPlaceholder(Sprite? picture)
    {
        // Clearing loadedType makes the next hero load afresh; clearing wantedType turns away
        // pictures still on their way.
        loadedType = wantedType = UnitType.None;
        (portraitImg.Sprite, idleSprite, actionSprite) = (picture, picture, null);
    }

    void LoadPortraits(MultiAssetLoader? loader, UnitData unit)
    {
        var type = unit.Type;
        if (type == loadedType)
            return;
        // Empties the card so the last hero's face does not linger during the load. It also resets
        // wantedType, so the new type is set after it.
        ShowPlaceholder(null);
        wantedType = type;
        var entry = ReferenceProvider.Units.Get(unit);
        Load(entry.PortraitIdleReference, sprite =>
            (portraitImg.Sprite, idleSprite, loadedType) = (sprite, sprite, type)
        );
        if (loader is not null)
            Load(entry.PortraitActionReference, sprite => actionSprite = sprite);

        // Loads alone or as part of the caller's batch. An invalid reference is skipped and leaves
        // the placeholder.
        void Load(AssetReference? reference, Action<Sprite> show)
        {
            if (reference is not { IsValid: true })
                return;
            if (loader is null)
                AssetLoader<Sprite>.Load(reference, OnArrived);
            else
                loader.AddLoader<Sprite>(reference, OnArrived);

            // A recycled card may show another hero by the time its picture arrives.
            void OnArrived(Sprite sprite)
            {
                // type belongs to this call, wantedType to the latest one. If hero A is requested
                // and then hero B, A's late picture finds B wanted and is dropped. Exists covers a
                // card destroyed meanwhile.
                if (Exists && wantedType == type)
                    show(sprite);
            }
        }
    }

    IEnumerator FadeFlash(Color color, float duration)
    {
        fxOverlay.SetActive(true);
        // Halfway through the duration, half of the colour's alpha is left. A duration of 0 skips
        // the loop, so there is no division by zero.
        for (var time = 0f; time < duration; time += Time.Delta)
        {
            fxOverlay.Color = Color.Lerp(color, color.WithAlpha(0), time / duration);
            yield return null;
        }
        fxOverlay.SetActive(false);
    }
}
