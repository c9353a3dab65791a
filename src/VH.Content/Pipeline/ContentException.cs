namespace VH.Content;

/// <summary>A fault in a source file, worded so that build tools and editors link to it.</summary>
public sealed class ContentException(string file, string problem, long line = 0)
    : Exception($"{file}{(line > 0 ? $"({line})" : "")}: error CONTENT: {problem}")
{
    public string File { get; } = file;
}
