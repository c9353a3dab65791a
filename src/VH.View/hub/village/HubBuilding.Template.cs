/*
 * Builds the scene tree of a building and fills the fields that ShowLock, Setup and Enlivened work
 * on, so Build has to run before any of them; the constructor sees to that. The tree holds the
 * button with the house and its name plate, then the alert mark, then the overlay for the locked
 * state. Positions are meant from the doorstep, but the tap area is centred on its own middle, so
 * its children are shifted back by Middle.
 */
namespace VH.View;

public sealed partial class HubBuilding
{
    // The name hangs below the doorstep, and takes taps as well.
    const float BannerDrop = 52;
    const float BelowDoorstep = 88;
    const float PointedAtScale = 1.04f;

    SceneObject house = null!;
    Image buildingImage = null!;
    Image bannerImage = null!;
    TamselText bannerText = null!;
    TamselText rankText = null!;
    SceneElement callToAction = null!;
    SceneElement lockedOverlay = null!;
    SceneElement[] unlockEffect = [];
    BuildingTween swell = null!;

    SceneObject Build(string nameKey, AssetReference art, Vector2 size, Action? onClick)
    {
        var glow = Glow(Palette.Gold, size.X * 2).At(0, size.Y / 2);
        var glitter = VillageLife.Glitter(0, size.Y / 2, spread: size.X, rate: 7);
        var newTag = Tag(Tone.Go, Number("hub_new")).Floating().Anchor(Anchors.TopRight, Space.M, Space.L - 4);
        // These parts sit in different branches, the tag on the name plate and the others around
        // the house, so Setup switches them through this array.
        unlockEffect = [glow, glitter, newTag];

        house = Box(glow, buildingImage = VillageLife.Standing(art), glitter).At(0, -Middle(size));
        // A long name takes two lines on a taller plaque, rather than shrink below its neighbours' names.
        var banner = Stack(bannerText = Number(nameKey).Sized(38).WrappingWhenTight().MaxWidth(230), newTag)
            .Padding(Space.XL - Space.XS, Space.XS)
            .MinHeight(76)
            .At(0, -BannerDrop - Middle(size))
            .Background(Art.Ui.Plaque);
        bannerImage = banner.GetComponent<Image>()!;
        swell = new()
        {
            Building = house,
            Duration = 1,
            FeedbackScale = new(PointedAtScale),
        };

        Button = TapArea(size, house, banner)
            .With(swell)
            .As(new TamselButton { Transition = Transition.None, Text = bannerText })
            .Clicked(onClick);
        // The swell leaves its idle state only while the pointer is on the button.
        Button.OnEnter.AddFromTemplate(() => swell.IsBuildingIdle = false);
        Button.OnExit.AddFromTemplate(() => swell.IsBuildingIdle = true);

        return Box(
            Button,
            callToAction = VillageLife.Floating(Art.Village.Alert, 0, size.Y + Space.M),
            lockedOverlay = TapArea(size, Padlock().At(0, Space.XS))
                .Named("Locked")
                .As(new TamselButton { Transition = Transition.None, Fx = TamselButtonFx.Deny })
                .Clicked(OnLockedBuildingClicked)
        );
    }

    /// <summary>
    /// Height of the tap area's centre above the doorstep. The area runs from 88 below the doorstep
    /// to size.Y above it: for a size.Y of 240 it is 328 high and centred at 76.
    /// </summary>
    static float Middle(Vector2 size) => (size.Y - BelowDoorstep) / 2;

    static SceneObject TapArea(Vector2 size, params ReadOnlySpan<SceneElement?> children) =>
        Box(children).Size(size.X, size.Y + BelowDoorstep).At(0, Middle(size));

    SceneObject Padlock() =>
        Column(
            Icon(Art.Ui.Lock, 96),
            Stack(rankText = Number().Sized(32).Colored(Palette.Gold))
                .Padding(Space.M, 0)
                .Height(52)
                .Background(Art.Ui.TagDark)
        );
}
