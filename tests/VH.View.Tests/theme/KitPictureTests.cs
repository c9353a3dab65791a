/*
 * Draws the theme's widgets side by side in one scene, saves a picture of it and fails if a label
 * overflows its box. Controls builds the left column and Surfaces the right one, both from the
 * theme's templates and the small caption helpers at the end. The scene has to be built and run
 * before the picture is taken and the labels are asked, since both depend on the finished layout.
 */
using static GameEngine.Template;
using static VH.View.Theme;

namespace VH.View.Tests;

public sealed class KitPictureTests
{
    /// <summary>
    /// Both columns and the framed surfaces share this width, so their edges line up. Rows of
    /// controls have to fit in it: two fields of 480 take 960, which leaves 40 for the gap between
    /// them.
    /// </summary>
    const float Wide = 1000;

    [Fact]
    public void The_whole_kit_is_drawn_without_an_overflowing_label()
    {
        // The engine is emptied before the theme is installed, and the widgets come after both, so
        // nothing from an earlier test stands in the picture.
        Engine.Reset();
        Install();
        Display.Resize(2160, 1920);
        // The background comes first in the box, so that the row of columns is drawn over it.
        var kit = Scene.Current.Add(
            Box(Fill(Palette.Panel).Stretch(), Row(gap: Space.XXL, Controls(), Surfaces())).OnCanvas()
        );

        HeadlessHost.Run(1);
        // The picture is saved ahead of the check, so a failing run still leaves an image that
        // shows which label is at fault.
        HeadlessHost.SavePicture(Path.Combine(Application.ContentPath, "..", "screens", "kit.png"));

        // The search covers the whole tree under the canvas. It includes the "A caption too long
        // to fit" button, which is only 300 wide, so the button itself has to make its caption fit
        // for the test to pass.
        Assert.DoesNotContain(kit.GetComponentsInChildren<Label>(), label => label.Overflows);
    }

    /// <summary>
    /// The controls are put into their less usual states by hand: a locked button that cannot be
    /// pressed, a switch that is on, a field that has the focus, a second page dot that is chosen.
    /// The bars' captions are plain texts that nothing ties to the fill, so "620 / 1,000" and the
    /// share 0.62 have to be changed together.
    /// </summary>
    static SceneObject Controls() =>
        Column(
                gap: Space.L,
                Section(Say(Heading(), "Buttons")),
                Row(
                    gap: Space.M,
                    Captioned(Tone.Go, "Battle"),
                    Captioned(Tone.Other, "Details"),
                    Captioned(Tone.Danger, "Dismiss")
                ),
                Row(
                    gap: Space.M,
                    Captioned(Tone.Go, "Raid").WithLock().Configure(button => button.SetInteractable(false)),
                    Captioned(Tone.Gold, "A caption too long to fit").Width(300),
                    Button(Tone.Violet, null, icon: Art.Resources.Rc).Configure(button => button.Text!.Text = "300")
                ),
                Row(
                    gap: Space.M,
                    PictureButton(Art.Ui.Back),
                    SquareButton(Tone.Danger, Art.Menu.Flee),
                    RoundButton(Tone.Other, Art.Menu.Search),
                    MenuButton(Tone.Violet, Art.Menu.Mail)
                        .WithMarker()
                        .Configure(button => button.SetCtaIndicator(true)),
                    MenuButton(Tone.Other, Art.Menu.Bag),
                    PictureButton(Art.Ui.ArrowRight)
                ),
                Section(Say(Heading(), "Tabs, switches, slider")),
                Column(
                    Tabs(("", null), ("", null), ("", null), ("", null)).StretchX().Configure(NameTabs),
                    Panel(
                            Row(
                                gap: Space.L,
                                Switch().Configure(it => it.IsOn = true),
                                Switch(),
                                CheckBox().Configure(it => it.IsOn = true),
                                Slider(0, 10).Width(380).Configure(it => it.Value = 6)
                            )
                        )
                        .StretchX()
                ),
                Section(Say(Heading(), "Input")),
                Row(
                    gap: Space.M,
                    TextField().Width(480).Configure(it => it.PlaceholderText!.Text = "Your name"),
                    TextField().Width(480).Configure(it => (it.Text, it.FocusOnEnable) = ("Rowan", true))
                ),
                Section(Say(Heading(), "Progress")),
                Row(
                    gap: Space.M,
                    Bar(Filled(Art.Ui.FillBlue, 0.62f), Say(Number(), "620 / 1,000")).Width(480),
                    Bar(Filled(Art.Ui.FillGreen, 1), Say(Number(), "4,120")).Width(480)
                ),
                Row(
                    gap: Space.M,
                    ThinBar(Filled(Art.Ui.FillThinRed, 0.3f)).Width(480),
                    ThinBar(Filled(Art.Ui.FillThinViolet, 0.7f)).Width(480)
                ),
                Row(
                    gap: Space.M,
                    Tag(Tone.Go, Say(Number(), "New")),
                    Tag(Tone.Gold, Say(Number(), "Legendary")),
                    PageDots(4).Configure(dots => dots.Toggles[1].IsOn = true)
                ),
                Row(
                    gap: Space.M,
                    Tooltip(
                            Column(
                                gap: Space.XS,
                                Say(Heading(), "Ember Wave").Golden(),
                                Divider(),
                                Say(Paragraph(), "Deals <color=#F5B83D>180%</color> damage and burns."),
                                Say(Caption(), "Recharges in 3 turns")
                            )
                        )
                        .Width(480),
                    Speech(
                            Say(Paragraph(), "Stay behind my shield. Something is stirring in the old mill!")
                                .OnParchment()
                                .Left()
                        )
                        .Width(480)
                )
            )
            .Width(Wide);

    /// <summary>
    /// Repeat calls Rank once for each of the three rows of the popup. The close handler does
    /// nothing, as the test presses no button.
    /// </summary>
    static SceneObject Surfaces() =>
        Column(
                gap: Space.XXL,
                PopupFrame(
                    Wide,
                    Column(gap: Space.S, Repeat(3, Rank)),
                    Say(Title(), "Arena Ranks"),
                    onClose: () => { }
                ),
                Parchment(
                        Column(
                            gap: Space.M,
                            Say(Title(), "Trouble at the Mill").OnParchment(),
                            Say(
                                    Paragraph(),
                                    "The wheel turns at night with no one there. Find out who is grinding the miller's flour."
                                )
                                .OnParchment(),
                            Captioned(Tone.Go, "Accept")
                        )
                    )
                    .Width(Wide),
                Panel(Well(Say(Paragraph(), "A well within a panel."))).Width(Wide),
                Ribbon(Say(Title(), "Tavern"), art: Art.Ui.RibbonViolet)
            )
            .Width(Wide);

    /// <summary>
    /// The score is put together from "2," and a number that must keep three digits. Place 1 gives
    /// 840 - 60 = 780 and so "2,780"; up to place 12 it holds with 120, but place 13 would give 60
    /// and the broken "2,60".
    /// </summary>
    static SceneObject Rank(int place) =>
        Strip(
                Row(
                    gap: Space.M,
                    Icon(Art.Ui.MedalGold, 88),
                    Say(Heading(), "Maplewick").Left().Flexible(),
                    Icon(Art.Icons.Trophy, 56),
                    Say(Number(), $"2,{840 - 60 * place}")
                )
            )
            .StretchX();

    /// <summary>
    /// The tabs are created with empty captions and get their names here, once the bar has made its
    /// buttons.
    /// </summary>
    static void NameTabs(TamselTabBar tabs)
    {
        // Zip stops at the shorter side, so a tab added to the bar without a name here would stay
        // blank and raise no error.
        foreach (var (tab, name) in tabs.Buttons.Zip(["Level", "Stats", "Skills", "Talents"]))
            tab.Text!.Text = name;
        // One tab carries its indicator, so that the picture shows a tab with it beside tabs
        // without it.
        tabs.SetCTAVisible(2, true);
    }

    /// <summary>
    /// Hands back the label that it was given, so that a style such as Golden or OnParchment can be
    /// chained after the text.
    /// </summary>
    static TamselText Say(TamselText label, string text) => label.Configure(it => it.Text = text);

    /// <summary>
    /// Relies on a button built from a tone alone having a text, which is filled in afterwards.
    /// </summary>
    static TamselButton Captioned(Tone tone, string caption) =>
        Button(tone).Configure(button => button.Text!.Text = caption);

    /// <summary>
    /// The share runs from 0 to 1, where 1 is a full bar.
    /// </summary>
    static Image Filled(AssetReference art, float share) => BarFill(art).Configure(fill => fill.FillAmount = share);
}
