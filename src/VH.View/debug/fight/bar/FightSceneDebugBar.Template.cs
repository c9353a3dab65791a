/*
 * Builds the bar as a layer holding one row of command buttons and, below it, a hidden column of
 * window sizes. All of it is made in the constructor, so a new bar is complete at once and needs
 * only its Object added to the scene to be seen. The click handlers live with the rest of the
 * class and reach this layout through resBar alone.
 */
namespace VH.View;

public sealed partial class FightSceneDebugBar
{
    const float ButtonWidth = 150;
    const float ResolutionWidth = 330;
    const float ButtonHeight = 60;

    /// <summary>
    /// Under the display's top row and its element chart, above the bars of the farthest enemies: a strip where no
    /// control of the fight is.
    /// </summary>
    const float Top = -226;

    /// <summary>Over the fight's display and under every screen.</summary>
    const int Order = UILayers.Screens - 2;

    /// <summary>
    /// These captions are also the data. ParseResolution reads what stands before the first blank,
    /// so "540x960 half" gives 540 by 960; a new entry must begin the same way.
    /// </summary>
    static readonly string[] Resolutions =
    [
        "1080x1920 reference",
        "720x1280",
        "540x960 half",
        "1920x1080 landscape",
        "2048x1536 tablet",
    ];

    readonly SceneObject resBar;

    public FightSceneDebugBar()
    {
        // The column is kept in a field because the handlers show and hide it. Offsets grow
        // downwards as negatives, so taking off a button's height and a gap from Top puts it under
        // the row.
        resBar = Column(gap: Space.XS, [.. Resolutions.Select(ResolutionButton)])
            .Anchor(Anchors.Top, 0, Top - ButtonHeight - Space.S)
            .Hidden();
        Object
            .Named("FightSceneDebugBar")
            .Containing(
                UILayers.Create(
                    Order,
                    Row(
                            gap: Space.S,
                            BarButton("Env", OnLoadEnvClicked),
                            BarButton("Res", OnToggleRes),
                            BarButton("Walk In", OnWalkInClicked),
                            BarButton("Walk Out", OnWalkOutClicked),
                            BarButton("Zoom -", OnMaxZoomOutClicked),
                            BarButton("Zoom +", OnMaxZoomInClicked)
                        )
                        .Anchor(Anchors.Top, 0, Top),
                    resBar
                )
            );
    }

    static TamselButton BarButton(string caption, Action onClick) =>
        Small(Button(Tone.Other, onClick), caption).Size(ButtonWidth, ButtonHeight);

    SceneElement ResolutionButton(string caption)
    {
        // The handler needs the very button being created, so the variable is declared first and
        // captured; it is filled long before a click can come.
        TamselButton? button = null;
        button = Small(Button(Tone.Gold, () => OnResClicked(button!)), caption).Size(ResolutionWidth, ButtonHeight);
        return button;
    }

    /// <summary>The developer's captions are not translated.</summary>
    static TamselButton Small(TamselButton button, string caption)
    {
        button.Text!.Sized(TextSize.Small).SetText(caption);
        return button.MinWidth(0).Named(caption);
    }
}
