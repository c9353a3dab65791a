using System.Security.Cryptography;

namespace GameEngine;

/// <summary>Encrypts the bytes of a stored file, and opens them again.</summary>
interface IFileSeal
{
    byte[] Seal(byte[] plain);

    /// <param name="isOutdated">Whether the bytes were sealed in a form that is no longer written, so that they are
    /// best sealed again.</param>
    /// <exception cref="CryptographicException">The bytes are damaged, or were sealed with a key that is gone.</exception>
    byte[] Open(byte[] sealedBytes, out bool isOutdated);
}
