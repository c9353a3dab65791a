namespace VH.View;

/// <summary>Moves the team into a room of the dungeon, or into the one that it is in again.</summary>
public sealed class DungeonEnterRoomAction(int roomId, bool allowHeroReplacement) : AUIAction
{
    public const int CurrentRoom = 0;

    public int RoomId => roomId;

    public bool AllowHeroReplacement => allowHeroReplacement;

    protected override void DoExecute() => ComingSoon.Show();
}
