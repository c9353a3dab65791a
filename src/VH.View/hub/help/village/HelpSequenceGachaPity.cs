/*
 * Lays out a still picture of three strips, one for each listed rarity with its summon count, and
 * attaches itself to the stage it has built. It has no timeline.
 */
using static VH.View.HelpMockups;

namespace VH.View;

/// <summary>How many summons it takes at the most until a hero of each rarity comes.</summary>
public sealed class HelpSequenceGachaPity : Component
{
    public HelpSequenceGachaPity() =>
        Stage(
                Art.Backdrops.Violet,
                Column(
                        gap: Space.XS,
                        Counter(Rarity.RARITY_RARE, 10),
                        Counter(Rarity.RARITY_EPIC, 50),
                        Counter(Rarity.RARITY_LEGENDARY, 100)
                    )
                    .At(0, -Space.M)
            )
            .AddComponent(this);

    static SceneObject Counter(Rarity rarity, int counter)
    {
        var text = Number().Left().Size(440, 130);
        // The banner's own code writes the line, so the help words it as the banner does. The
        // counts are fixed examples passed in by the constructor.
        GachaBannerComponent.WritePity(text, rarity, counter);
        return Strip(Row(gap: Space.L, Card(rarity, 130, Icon(Art.Ui.SignQuestion, 72)), text)).Width(700);
    }
}
