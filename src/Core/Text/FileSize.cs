/*
 * Shortens a byte count to whole units of b, kb or mb.
 */
namespace Core;

/// <summary>Byte counts as the loading overlay shows them.</summary>
public static class FileSize
{
    const long Kilobyte = 1024;
    const long Megabyte = 1024 * Kilobyte;

    public static string ToFileSize(this int bytes) => ToFileSize((long)bytes);

    /// <summary>
    /// Integer division drops the remainder, so 1536 bytes read "1 kb".
    /// </summary>
    public static string ToFileSize(this long bytes) =>
        bytes switch
        {
            < Kilobyte => $"{bytes} b",
            < Megabyte => $"{bytes / Kilobyte} kb",
            _ => $"{bytes / Megabyte} mb",
        };
}
