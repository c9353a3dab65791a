/*
 * Holds a fixed table from an event's asset key to the sprite and colours it is shown with.
 * EventScreen looks a key up on opening and skips the event when no row matches. A row sets only
 * the colours that differ from the entry's defaults. ReferenceProvider.Events builds the table at
 * first use and keeps it.
 */
using System.Diagnostics.CodeAnalysis;

namespace VH.View;

/// <summary>How one live event looks. The server names it in the event's "background" parameter.</summary>
public sealed record EventReferenceEntry(string Id, AssetReference Sprite)
{
    /// <summary>
    /// Derived from the id, so summer_sale gives events/summer_sale; a renamed id needs its asset
    /// moved too.
    /// </summary>
    public AssetReference Popup => $"events/{Id}";

    public Color ButtonColor { get; init; } = Color.FromBytes(4, 91, 144);

    public Color ShopBannerColor { get; init; } = new(1, 0.63f, 0);

    public Color ShopBannerTextColor { get; init; } = Color.Black;

    public Color ShopSaleColor { get; init; } = new(0.92f, 0.51f, 0.89f);
}

/// <summary>The looks of the live events that the client can show.</summary>
public sealed class EventReferences
{
    readonly EventReferenceEntry[] references =
    [
        new("lantern_festival", Art.Menu.Events) { ButtonColor = Palette.Danger },
        new("summoning_spree", SpriteProvider.ResourceArt(ResType.EventDraw))
        {
            ButtonColor = Palette.Of(Rarity.RARITY_EPIC),
        },
        new("anniversary", SpriteProvider.ResourceArt(ResType.AnniversaryCakeSlice)),
        new("swift_winds", Art.Menu.Speed) { ButtonColor = Palette.Other },
        new("summer_sale", SpriteProvider.ResourceArt(ResType.RC)) { ButtonColor = Palette.Gold },
        new("wanderers_offer", Art.Menu.Gift) { ButtonColor = Palette.Go },
    ];

    /// <summary>
    /// Case is ignored and a null id matches no row, so entry is null exactly when the result is
    /// false.
    /// </summary>
    public bool TryGetEventReferences(string? id, [NotNullWhen(true)] out EventReferenceEntry? entry) =>
        (entry = Array.Find(references, look => look.Id.Equals(id, StringComparison.OrdinalIgnoreCase))) is not null;

    public void UnloadAllPopups() => Array.ForEach(references, look => AssetLoader.Unload(look.Popup));
}

public static partial class ReferenceProvider
{
    public static EventReferences Events => field ??= new();
}
