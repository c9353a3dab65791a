namespace VH.View;

/// <summary>How much ado is made about a card from a chest.</summary>
/// <param name="Wait">Seconds that the card trembles before it turns.</param>
/// <param name="Sparks">How many fly when it has turned.</param>
public sealed record ChestScreenVfxSettings(float Wait, float Shake, float Punch, int Sparks)
{
    public static ChestScreenVfxSettings For(Rarity rarity) =>
        rarity switch
        {
            Rarity.RARITY_UNCOMMON => new(Wait: 0.1f, Shake: 4, Punch: 0.1f, Sparks: 16),
            Rarity.RARITY_RARE => new(Wait: 0.3f, Shake: 8, Punch: 0.15f, Sparks: 24),
            Rarity.RARITY_EPIC => new(Wait: 0.7f, Shake: 14, Punch: 0.25f, Sparks: 40),
            Rarity.RARITY_LEGENDARY => new(Wait: 1.2f, Shake: 22, Punch: 0.35f, Sparks: 64),
            Rarity.RARITY_MYTHIC => new(Wait: 1.4f, Shake: 26, Punch: 0.4f, Sparks: 72),
            Rarity.RARITY_HEROIC => new(Wait: 1.5f, Shake: 28, Punch: 0.4f, Sparks: 80),
            Rarity.RARITY_DIVINE => new(Wait: 1.6f, Shake: 30, Punch: 0.45f, Sparks: 88),
            _ => new(Wait: 0, Shake: 0, Punch: 0.1f, Sparks: 12),
        };
}
