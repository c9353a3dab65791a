namespace VH.Content;

/// <summary>How many jobs a build ran, how many it could skip, and what was wrong with the sources.</summary>
public sealed record BakeReport(int Baked, int Kept, IReadOnlyList<ContentException> Errors);
