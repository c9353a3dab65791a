namespace GameEngine;

/// <summary>
/// Whether a word may break before its letter at <paramref name="place"/>, the part before ending its line with a
/// hyphen. The word is the run of characters between two places where a line may break anyway.
/// </summary>
public delegate bool HyphenRule(ReadOnlySpan<char> word, int place);
