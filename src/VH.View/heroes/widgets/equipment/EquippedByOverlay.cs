namespace VH.View;

/// <summary>The face of the hero who wears a piece.</summary>
public sealed class EquippedByOverlay : Component
{
    readonly Image backgroundImage;
    readonly Image unitImage;

    public EquippedByOverlay() =>
        Object
            .Size(64)
            .Containing(
                backgroundImage = Picture(RarityArt.Card(Rarity.RARITY_NONE))
                    .Stretch()
                    .Configure(it => it.BorderScale = 0.45f),
                unitImage = Icon(52)
            );

    /// <summary>Hides the overlay for anything but one of the player's heroes.</summary>
    public void SetOwner(int ownerId)
    {
        var owner = ownerId > 0 ? GameModel.Instance.Players.Own.GetUnit(ownerId) : null;
        SetActive(owner is not null);
        if (owner is null)
            return;
        unitImage.LoadSprite(ReferenceProvider.Units.Get(owner).PortraitIdleReference);
        backgroundImage.Sprite = RarityArt.Card(owner.Rarity);
    }
}
