namespace GameEngine;

/// <summary>
/// Reads a file into memory of the drawing library's own, which goes back to the system as soon as the last user of the
/// bytes lets go. Read into an array, a picture's file of some hundred kilobytes would lie among the managed heap's
/// large objects, which the collector gives back only after a collection of the whole heap.
/// </summary>
static unsafe class NativeFile
{
    public static SKData Read(string path)
    {
        using var file = File.OpenHandle(path);
        var length = RandomAccess.GetLength(file);
        var data = SKData.Create(length);
        try
        {
            var bytes = new Span<byte>((void*)data.Data, checked((int)length));
            for (var done = 0; done < bytes.Length; )
            {
                var read = RandomAccess.Read(file, bytes[done..], done);
                done += read > 0 ? read : throw new EndOfStreamException($"'{path}' ended before its length.");
            }
            return data;
        }
        catch
        {
            data.Dispose();
            throw;
        }
    }
}
