using System.Globalization;

namespace VH.Rules;

/// <summary>The difficulty of a stage. Its number is also the count of stars that clearing it brings.</summary>
public readonly record struct DifficultyLevel(int Difficulty)
{
    public const int Any = -1;
    public const int None = 0;
    public const int Easy = 1;
    public const int Medium = 2;
    public const int Hard = 3;

    public static implicit operator DifficultyLevel(byte difficulty) => new(difficulty);

    public static implicit operator DifficultyLevel(int difficulty) => new(difficulty);

    public static implicit operator int(DifficultyLevel level) => level.Difficulty;

    public static explicit operator byte(DifficultyLevel level) => (byte)level.Difficulty;

    // Comparisons with the constants would be ambiguous between the two conversions without these.
    public static bool operator ==(DifficultyLevel level, int difficulty) => level.Difficulty == difficulty;

    public static bool operator !=(DifficultyLevel level, int difficulty) => level.Difficulty != difficulty;

    public override string ToString() =>
        Difficulty switch
        {
            Easy => "easy",
            Medium => "medium",
            Hard => "hard",
            Any => "any",
            _ => Difficulty.ToString(CultureInfo.InvariantCulture),
        };
}
