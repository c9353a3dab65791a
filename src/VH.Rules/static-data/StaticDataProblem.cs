namespace VH.Rules;

/// <summary>A row that was left out of the index or that contradicts another.</summary>
public readonly record struct StaticDataProblem(string Message, bool IsError);
