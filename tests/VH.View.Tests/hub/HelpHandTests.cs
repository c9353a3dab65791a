using static GameEngine.Template;

namespace VH.View.Tests;

public sealed class HelpHandTests : AProvidedTest
{
    /// <summary>The equipment's demonstration has brought its hand down onto the weapon's slot, and lets it rest there.</summary>
    const float RestingOnTheSlot = 1.6f;

    [Fact]
    public void The_hand_that_comes_down_onto_the_equipment_slot_is_lit_from_the_top_left()
    {
        var demonstration = new HelpSequenceEquipment();
        Scene.Current.Add(Box(demonstration.Object).OnCanvas());
        HeadlessHost.Run(RestingOnTheSlot);
        SavePicture("help-equipment-hand-on-slot");

        var hand = demonstration.Object.GetComponentsInChildren<Image>().Last(IsHand);
        var lean = HandLight.ShadeFromLight(hand);
        Assert.True(lean is { X: > 0, Y: > 0 }, $"The hand's shade lies {lean} from its light");
    }

    static bool IsHand(Image image) =>
        image.Sprite == Theme.SpriteOf(Art.Ui.PointerHand) || image.Sprite == Theme.SpriteOf(Art.Ui.PointerHandDown);
}
