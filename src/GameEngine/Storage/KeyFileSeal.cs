using System.Security.Cryptography;

namespace GameEngine;

/// <summary>
/// Seals with one key that lives in its own file beside the sealed ones, for this user's eyes alone. Bytes in the form
/// that came before are opened by <paramref name="former"/>, which is made only for them.
/// </summary>
sealed class KeyFileSeal(string folder, Func<IFileSeal> former) : IFileSeal
{
    public const string KeyFile = "protected.key";
    const int KeyBytes = 32;
    const int NonceBytes = 12;
    const int TagBytes = 16;

    // What the bytes of each form begin with: this one's, and the key ring's that came before.
    static ReadOnlySpan<byte> Mark => "VHS1"u8;
    static ReadOnlySpan<byte> FormerMark => [0x09, 0xF0, 0xC9, 0xF0];

    static int HeaderBytes => Mark.Length + NonceBytes + TagBytes;

    byte[]? key;

    string KeyPath => Path.Combine(folder, KeyFile);

    byte[] Key => key ??= ReadKey() ?? CreateKey();

    public byte[] Seal(byte[] plain)
    {
        var sealedBytes = new byte[HeaderBytes + plain.Length];
        Mark.CopyTo(sealedBytes);
        var nonce = sealedBytes.AsSpan(Mark.Length, NonceBytes);
        RandomNumberGenerator.Fill(nonce);
        using var aes = new AesGcm(Key, TagBytes);
        aes.Encrypt(
            nonce,
            plain,
            sealedBytes.AsSpan(HeaderBytes),
            sealedBytes.AsSpan(Mark.Length + NonceBytes, TagBytes),
            Mark
        );
        return sealedBytes;
    }

    public byte[] Open(byte[] sealedBytes, out bool isOutdated)
    {
        isOutdated = !sealedBytes.AsSpan().StartsWith(Mark);
        if (isOutdated)
            return sealedBytes.AsSpan().StartsWith(FormerMark)
                ? former().Open(sealedBytes, out _)
                : throw new CryptographicException("The bytes are in no sealed form.");
        if (sealedBytes.Length < HeaderBytes)
            throw new CryptographicException("The bytes are cut short.");
        var plain = new byte[sealedBytes.Length - HeaderBytes];
        using var aes = new AesGcm(Key, TagBytes);
        aes.Decrypt(
            sealedBytes.AsSpan(Mark.Length, NonceBytes),
            sealedBytes.AsSpan(HeaderBytes),
            sealedBytes.AsSpan(Mark.Length + NonceBytes, TagBytes),
            plain,
            Mark
        );
        return plain;
    }

    /// <returns>Null when there is no key yet, or the file holds none, in which case it is set aside.</returns>
    byte[]? ReadKey()
    {
        if (!File.Exists(KeyPath))
            return null;
        var bytes = File.ReadAllBytes(KeyPath);
        if (bytes.Length == KeyBytes)
            return bytes;
        Log.Error($"Could not read the key '{KeyPath}', which is kept as '{SafeFile.SetAside(KeyPath)}'.");
        return null;
    }

    /// <summary>The key is on the disk before anything is sealed with it. Another start that wrote one first wins.</summary>
    byte[] CreateKey()
    {
        var bytes = RandomNumberGenerator.GetBytes(KeyBytes);
        Directory.CreateDirectory(folder);
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        try
        {
            using var file = new FileStream(KeyPath, options);
            file.Write(bytes);
            file.Flush(flushToDisk: true);
            return bytes;
        }
        catch (IOException) when (File.Exists(KeyPath))
        {
            return ReadKey() ?? throw new CryptographicException($"The key '{KeyPath}' could not be made.");
        }
    }
}
