namespace VH.View;

public sealed partial class StartScreenBG
{
    Image darkness = null!;

    SceneObject Build() =>
        Box(
                Backdrop(Art.Backdrops.Dusk),
                darkness = Fill(Palette.Ink).Stretch(),
                Title("game_title").Sized(200).Golden().With(logo)
            )
            .Stretch();
}
