namespace VH.LocalServer;

/// <summary>What simulated players say in a guild's room. They type like players: plain text, no keys.</summary>
static class SimulatedChatter
{
    public static readonly string[] Lines =
    [
        "Morning, all. Who's up for the hunt?",
        "Just pulled a legendary. Still shaking.",
        "Anyone know a good team for the tower's upper floors?",
        "Donated my share today.",
        "That sentinel hits harder than it looks.",
        "Back from the dungeon, pockets full.",
        "Good luck in the arena tonight!",
        "Welcome to the new faces.",
        "Don't forget the weekly quests.",
        "GG everyone, nice work on the board.",
    ];
}
