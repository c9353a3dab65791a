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

        var hand = demonstration.Object.GetComponentsInChildren<Image>().First(IsHand);
        var lean = HandLight.ShadeFromLight(hand);
        Assert.True(lean is { X: > 0, Y: > 0 }, $"The hand's shade lies {lean} from its light");
    }

    /// <summary>From the slot, the hand turns upright over a second on its way to the first button.</summary>
    static readonly (float From, float To) TurningToTheButton = (2.2f, 3.2f);

    /// <summary>Looked at on each frame of a quick display.</summary>
    const int FramesASecond = 60;

    /// <summary>The fight's help has faded its hand in beside the automatic mode's button.</summary>
    const float BesideTheAutomaticButton = 1.8f;

    [Fact]
    public void The_hand_stays_lit_from_the_top_left_on_every_frame_of_its_turn()
    {
        var demonstration = new HelpSequenceEquipment();
        Scene.Current.Add(Box(demonstration.Object).OnCanvas());
        HeadlessHost.Run(TurningToTheButton.From);
        var hand = demonstration.Object.GetComponentsInChildren<Image>().First(IsHand);
        var turns = new List<float>();
        for (var frame = 0; frame < (TurningToTheButton.To - TurningToTheButton.From) * FramesASecond; frame++)
        {
            HeadlessHost.Step(1f / FramesASecond);
            turns.Add(hand.Turn);
            if (frame == FramesASecond / 2)
                SavePicture("help-equipment-hand-turning");
            var lean = HandLight.ShadeFromLight(hand);
            Assert.True(
                lean is { X: > 0, Y: > 0 },
                $"Turned to {hand.Turn}, the hand's shade lies {lean} from its light"
            );
        }
        Assert.True(turns.Max() - turns.Min() > 150, $"The hand turned only from {turns.Min()} to {turns.Max()}");
    }

    [Fact]
    public void The_hand_that_points_at_the_fights_buttons_is_lit_from_the_top_left()
    {
        var demonstration = new HelpSequenceFightAutoSpeed();
        Scene.Current.Add(Box(demonstration.Object).OnCanvas());
        HeadlessHost.Run(BesideTheAutomaticButton);
        SavePicture("help-fight-hand-beside-automatic");

        var hand = demonstration.Object.GetComponentsInChildren<Image>().First(IsHand);
        var lean = HandLight.ShadeFromLight(hand);
        Assert.True(lean is { X: > 0, Y: > 0 }, $"The hand's shade lies {lean} from its light");
    }

    static bool IsHand(Image image) => image.IsActiveAndEnabled && Theme.IsPointingHand(image.Sprite);
}
