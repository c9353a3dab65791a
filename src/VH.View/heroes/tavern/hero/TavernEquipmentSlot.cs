/*
 * Draws one equipment slot in the hero view and reacts to taps on it. Show puts it into one of
 * three states: locked, with a padlock that shakes when tapped; empty, with an outline and perhaps
 * a marker; or filled with the worn piece. The hero panel calls Show for each of its slots on a
 * redraw, then reads ShowsItem, and starts or hides the sparkles separately.
 */
namespace VH.View;

/// <summary>One of a hero's five slots: its piece, or a hint of what goes there, or a padlock.</summary>
public sealed class TavernEquipmentSlot : Component
{
    const float SlotSize = 160;
    const float ShakeDuration = 1;

    readonly Action open;
    readonly ItemSlot cell;
    readonly Image outline;
    readonly Image cta;
    readonly Image padlock;
    readonly SceneObject lockOverlay;
    readonly ParticleSystem equipVfx;

    public TavernEquipmentSlot(EquipmentType type, Action open)
    {
        (Type, this.open) = (type, open);
        Object
            .Named($"{type}")
            .Size(SlotSize)
            .Containing(
                cell = ItemCell(SlotSize),
                outline = Icon(OutlineOf(type), 96).Colored(Palette.Rim),
                lockOverlay = Box(padlock = Icon(Art.Ui.Lock, 68)).At(0, -Space.L),
                cta = Marker(),
                equipVfx = Sparkles(Color.White, count: 24, speed: 560, size: 64).Hidden()
            );
        cell.SelectionColor = Palette.Rim;
    }

    public EquipmentType Type { get; }
    /// <summary>
    /// Holds the result of the last Show, and is false before the first.
    /// </summary>
    public bool ShowsItem { get; private set; }

    public void Show(UnitData hero)
    {
        var isUnlocked = hero.IsEquipmentSlotUnlocked(Type);
        // A locked slot counts as empty whatever the hero has there.
        var item = isUnlocked ? hero.GetWorn(Type) : null;
        ShowsItem = item is not null;
        if (item is null)
            cell.SetEmptyEquipment();
        else
            cell.SetEquipment(item);

        // The frame marks a slot that is open and still to be filled.
        cell.IsSelected = isUnlocked && !ShowsItem;
        cell.OnClickAction = isUnlocked ? open : ShakeLock;
        outline.SetActive(!ShowsItem);
        lockOverlay.SetActive(!isUnlocked);
        // IsSelected was set just above to mean open and empty, so a locked or filled slot skips
        // the check and gets no marker.
        cta.SetActive(cell.IsSelected && CtaUtils.EquipmentSlotHasCta(GameModel.Instance, hero, Type));
    }

    public void ShowEquipVfx(Rarity rarity)
    {
        // Goes 40% of the way to white: a channel of 0.5 becomes 0.7.
        equipVfx.Color = Color.Lerp(Palette.Of(rarity), Color.White, 0.4f);
        // Has to be active first, as a particle system on an inactive object does not play.
        equipVfx.SetActive(true);
        equipVfx.Play();
        cell.DisplayTweenOffset(0);
        SoundPlayer.LoadAndPlay(Sounds.Equip);
    }

    public void HideEquipVfx() => equipVfx.SetActive(false);

    /// <summary>
    /// A type without a case of its own gets the ring's outline.
    /// </summary>
    static AssetReference OutlineOf(EquipmentType type) =>
        type switch
        {
            EquipmentType.WEAPON => Art.Slots.Weapon,
            EquipmentType.HELMET => Art.Slots.Helmet,
            EquipmentType.ARMOR => Art.Slots.Armor,
            EquipmentType.TALISMAN => Art.Slots.Talisman,
            _ => Art.Slots.Ring,
        };

    void ShakeLock()
    {
        var icon = padlock.Object;
        // Jumps a running shake to its end, so that quick taps don't start the next one from a
        // shifted or tilted padlock.
        icon.KillTweens(complete: true);
        icon.PunchScale(0.4f, ShakeDuration, vibrato: 0, elasticity: 0);
        icon.ShakePosition(new Vector3(20, 20, 0), ShakeDuration);
        icon.ShakeRotation(new Vector3(0, 0, 60), ShakeDuration);
    }
}
