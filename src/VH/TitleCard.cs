/*
 * Stacks the game's title over a backdrop picture and makes the whole area one button, whose taps
 * call ShowNext to swap the picture.
 */
using Core;
using GameEngine;
using VH.View;
using static GameEngine.Template;

namespace VH;

/// <summary>The game's name over a backdrop that changes with each tap.</summary>
public sealed class TitleCard : Component
{
    static readonly AssetReference[] Backdrops = [Art.Backdrops.Dusk, Art.Backdrops.Forest, Art.Backdrops.Ember];

    readonly Image backdrop = Picture(Assets.Load<Sprite>(Backdrops[0]));
    int taps;

    protected override void OnCreated()
    {
        var title = new Label
        {
            Text = "Vellhold",
            Font = Font.Load(Assets.PathOf("fonts/title.ttf")),
            FontSize = 200,
            GradientBottom = Color.Hex(0xF5A623),
            Outline = new(Color.Hex(0x221433), Width: 0.09f, Drop: 0.07f),
        };
        Object.Stretch().OnCanvas().Add(Box(backdrop.Stretch(), title).Stretch().As(new Button()).Clicked(ShowNext));
    }

    /// <summary>
    /// The counter rises before the remainder is taken, so the first tap shows index 1 and the
    /// third comes back to 0, the picture loaded at the start.
    /// </summary>
    void ShowNext() => backdrop.LoadSprite(Backdrops[++taps % Backdrops.Length]);
}
