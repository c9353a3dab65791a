/*
 * Draws the tiles of the edit screen's option lists. The base class builds the shared tile, a
 * tappable well with a selection mark, and leaves Face for the subclasses to fill. UpdateItem
 * hands an option to the tile's Setup, which can run again on the same tile with another option.
 */
namespace VH.View;

/// <summary>An option in one of the edit screen's lists.</summary>
public abstract class ProfileOptionListItem : TamselListItem
{
    public const float Size = 200;

    readonly Image selection = Picture(Art.Ui.Selection).Stretch(-Space.S).Hidden();

    /// <summary>
    /// Face is assigned while the tree is built, before the body of a subclass constructor runs, so
    /// subclasses can fill it there.
    /// </summary>
    protected ProfileOptionListItem() =>
        Object
            .Size(Size)
            .Containing(
                Picture(Art.Ui.Well).Stretch(),
                Button = Tappable(Face = Box().Stretch(Space.S)).Stretch(),
                selection
            );

    public override bool IsSelected
    {
        get => selection.Object.ActiveSelf;
        set => selection.SetActive(value);
    }

    /// <summary>Where the option's picture goes.</summary>
    protected SceneObject Face { get; }

    public abstract void Setup(UnlockedOption option);

    public static void UpdateItem(int index, TamselListItem item, object? data)
    {
        // An item or data of another type, null included, is skipped, and the tile keeps what it
        // shows.
        if (item is ProfileOptionListItem entry && data is UnlockedOption option)
            entry.Setup(option);
    }
}

public sealed class ProfileAvatarListItem : ProfileOptionListItem
{
    readonly Image avatar = Icon(0);

    public ProfileAvatarListItem() => Face.Masked(Space.S).Add(avatar.Stretch());

    public override void Setup(UnlockedOption option)
    {
        avatar.Sprite = SpriteProvider.PortraitRandom;
        avatar.LoadAvatarImage(option.Id);
    }
}

public sealed class ProfileFrameListItem : ProfileOptionListItem
{
    CharacterPortrait? portrait;

    public override void Setup(UnlockedOption option)
    {
        // Before the first call portrait is null and matches no id, so one is built; the same
        // frame again is not respawned.
        if (portrait?.FrameID == option.Id)
            return;
        Face.DestroyAllChildren();
        portrait = CharacterPortraitProvider.SpawnAsReward(Face, option.Id);
    }
}

public sealed class ProfileBackgroundListItem : ProfileOptionListItem
{
    readonly Image background = Icon(0);

    public ProfileBackgroundListItem() => Face.Masked(Space.S).Add(background.Stretch().With(new CoverParent()));

    public override void Setup(UnlockedOption option)
    {
        // An id outside the table, such as 4, has no entry and leaves the former picture in place.
        if (ReferenceProvider.ProfileBackgrounds.Get(option.Id, preview: true) is { } entry)
            background.LoadSprite(entry.SpriteRef);
    }
}

/// <summary>Badges have no content yet.</summary>
public sealed class ProfileBadgeListItem : ProfileOptionListItem
{
    public override void Setup(UnlockedOption option) { }
}
