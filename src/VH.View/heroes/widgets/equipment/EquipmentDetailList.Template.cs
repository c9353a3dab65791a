/*
 * Stacks the main attributes over the set or unique perks and the standard perks; both perk blocks
 * start hidden, so nothing empty shows before Setup.
 */
namespace VH.View;

public sealed partial class EquipmentDetailList
{
    readonly List<StatComponent> mainAttributes = [new()];
    readonly PerkComponent specialPerks = new();
    readonly PerkComponent standardPerks = new();

    public EquipmentDetailList() =>
        Column(
                gap: Space.S,
                Column(gap: Space.XS, mainAttributes[0]).FillAcross(),
                specialPerks.Hidden(),
                standardPerks.Hidden()
            )
            .FillAcross()
            .With(this);
}
