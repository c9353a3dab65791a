/*
 * Decides by room type which object stands in the room and which cards are offered. Furnish sets
 * the title, the object and cardData, from which the rest of the screen deals and plays the cards.
 * Key and chest rooms also attach their own steps to the card, which ShowOutcome runs in place of
 * its usual ones.
 */
using static VH.Generated.DungeonRoomType;

namespace VH.View;

// What each kind of room holds and offers.
public sealed partial class DungeonInteractionScreen
{
    /// <summary>
    /// HealOne and HealAll are the options reported to the server, and the autopilot also uses them
    /// as indexes into cardData, so the fountain's cards must stay in this order.
    /// </summary>
    const int HealOne = 0;
    const int HealAll = 1;
    /// <summary>
    /// An option number and not an index: the only card of a chest room sits at index 0 but reports
    /// 1.
    /// </summary>
    const int Use = 1;
    const float KeyPause = 0.3f;

    /// <summary>
    /// The description's key follows from the title's: ia_chest_open gives ia_chest_open_desc.
    /// </summary>
    static DungeonInteractionCardData Card(int option, string key, AssetReference icon) =>
        new(option, key, $"{key}_desc", icon);

    /// <summary>
    /// Its option 0 is not sent, because Choose answers such a card with a dialog and leaves all
    /// cards playable.
    /// </summary>
    static DungeonInteractionCardData Inspect(string answer) =>
        Card(0, "ia_inspect", Art.Dungeon.Inspect) with
        {
            LocalResponse = answer,
        };

    /// <summary>
    /// Must leave no more than two entries in cardData, since the screen has two cards to deal them
    /// to.
    /// </summary>
    void Furnish()
    {
        switch (RoomType)
        {
            case ROOM_TYPE_KEY_A:
                FurnishKeyRoom(Art.Dungeon.KeyA);
                break;
            case ROOM_TYPE_KEY_B:
                FurnishKeyRoom(Art.Dungeon.KeyB);
                break;
            case ROOM_TYPE_KEY_C:
                FurnishKeyRoom(Art.Dungeon.KeyC);
                break;
            case ROOM_TYPE_CHEST_A or ROOM_TYPE_CHEST_B:
                Place("ia_chest", Art.Chests.Misc, Art.Chests.MiscOpen);
                cardData =
                [
                    Card(Use, "ia_chest_open", Art.Dungeon.OpenChest) with
                    {
                        PreOpenMapAction = ShowChestContent,
                    },
                ];
                break;
            case ROOM_TYPE_INTERACABLE_HEALINGFOUNTAIN:
                Place("ia_healing_fountain", Art.Dungeon.Fountain, Art.Dungeon.FountainDry);
                cardData =
                [
                    Card(HealOne, "ia_healing_fountain_one", Art.Dungeon.HealOne),
                    Card(HealAll, "ia_healing_fountain_all", Art.Dungeon.HealAll),
                ];
                break;
            case ROOM_TYPE_INTERACABLE_CHANDELIER:
                Place("ia_chandelier", Art.Dungeon.Chandelier, Art.Dungeon.ChandelierLit);
                cardData = [Inspect("ia_chandelier_inspect"), Card(Use, "ia_chandelier_light", Art.Dungeon.Light)];
                break;
            case ROOM_TYPE_INTERACABLE_LEVER:
                Place("ia_lever", Art.Dungeon.Lever, Art.Dungeon.LeverFlipped);
                cardData = [Inspect("ia_lever_inspect"), Card(Use, "ia_lever_flip", Art.Dungeon.Flip)];
                break;
            case ROOM_TYPE_INTERACABLE_PEDESTAL:
                Place("ia_pedestal", Art.Dungeon.Pedestal, Art.Dungeon.PedestalFilled);
                var inspect = Inspect("ia_pedestal_inspect");
                // Without an artifact nothing can be played here, so the player can only inspect
                // or leave, and the autopilot leaves.
                cardData = Dungeon.IsCarryingArtifact()
                    ? [inspect, Card(Use, "ia_pedestal_place", Art.Dungeon.PickUp)]
                    : [inspect];
                break;
            case ROOM_TYPE_INTERACABLE_ARTIFACT:
                Place("ia_artifact", Art.Dungeon.Artifact, Art.Dungeon.ArtifactTaken);
                cardData = [Inspect("ia_artifact_inspect"), Card(Use, "ia_artifact_take", Art.Dungeon.PickUp)];
                break;
            default:
                // No object is placed in this case, so interactionObject stays null and later
                // steps have to allow for that.
                interactionTitle.Text = $"UNHANDLED: {RoomType}";
                cardData = [new(0, "?", "Do nothing.", Art.Dungeon.Light)];
                break;
        }
    }

    void Place(string titleKey, AssetReference initial, AssetReference used)
    {
        interactionTitle.TextID = titleKey;
        // The object needs its parent before Show, which scales the parent and not the object.
        interactionObject = interactionObjectContainer.Add(new DungeonInteractionObject(initial, used));
        interactionObject.Show();
    }

    /// <summary>The key became the party's when it came in, so the card is only for show.</summary>
    void FurnishKeyRoom(AssetReference key)
    {
        Place("ia_key", key, Art.Dungeon.ArtifactTaken);
        // Kept until OpenMap passes it to the map, so that the map learns which key came in.
        receivedItemTypes.Add(RoomType.GetItemType());
        cardData =
        [
            Card(0, "ia_key_collect", Art.Dungeon.PickUp) with
            {
                IsFake = true,
                ClickAction = () => SoundPlayer.LoadAndPlay(Sounds.CollectKey),
                FinishAction = PocketKey,
            },
        ];
    }

    /// <summary>
    /// Stands in for UseObject. The object shrinks at once, so the wait is 0.3 seconds and not 1.
    /// HideObjectAndOpenMap asks for hiding again afterwards, which does nothing once the object is
    /// inactive.
    /// </summary>
    float PocketKey()
    {
        interactionObject?.SetUsed(true);
        interactionObject?.Hide(DungeonInteractionObject.PopDuration);
        return KeyPause;
    }

    /// <summary>
    /// Stands in for HideObjectAndOpenMap, which here runs only when the chest screen calls back,
    /// so the room's chest stays in place until then.
    /// </summary>
    void ShowChestContent()
    {
        // With no chest to open there would be no callback to wait for, so the map opens directly.
        if (!GameModel.Chest.HasChests)
        {
            HideObjectAndOpenMap();
            return;
        }
        ScreenType.Chest.Open(
            new ChestScreenProps(transparentMode: false, _ => HideObjectAndOpenMap())
            {
                IsChestVisible = false,
                IsOpenedFromDungeon = true,
                ExternalChest = interactionObject?.Object,
            }
        );
    }
}
