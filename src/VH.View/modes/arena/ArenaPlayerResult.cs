/*
 * Shows a player's portrait over the arena's picture, with the current medal total from the model
 * and the change passed to Setup in brackets.
 */
namespace VH.View;

/// <summary>A player before the arena, with the medals that a fight has won or lost.</summary>
public sealed class ArenaPlayerResult : Component
{
    readonly Image arenaBG;
    readonly SceneObject playerContainer;
    readonly TamselText playerMedals;

    public ArenaPlayerResult() =>
        Object
            .Height(300)
            .StretchX()
            .Containing(
                Box(arenaBG = Picture().Size(920, 1192).At(0, -Space.XXL), Fill(Palette.Ink.WithAlpha(0.45f)).Stretch())
                    .Stretch()
                    .Masked(Space.M),
                Row(gap: Space.XL, playerContainer = Box().Size(190), playerMedals = Title())
            );

    public void Setup(PlayerData player, int medals, AssetReference? backgroundRef)
    {
        arenaBG.LoadSprite(backgroundRef);
        CharacterPortraitProvider.Spawn(playerContainer, player, isClickable: true);
        // The sign picks the style, and zero takes the positive one. A change of 15 reads (+15),
        // with the plus added outside the styled number; -8 brings its own minus; 0 stands without
        // a sign.
        var change = medals < 0 ? $"{medals}".MakeNegative() : $"{medals}".MakePositive();
        playerMedals.Text =
            $"{RichTextHelper.Medal} {GameModel.Instance.Arena.CurrentMedals.ToNumberString()} ({(medals > 0 ? "+" : "")}{change})";
    }
}
