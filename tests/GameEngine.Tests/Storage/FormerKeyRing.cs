namespace GameEngine.Tests;

/// <summary>
/// What an earlier version of the game left on a player's disk: a key ring of one key, in the clear as it is outside
/// Windows, and the secret "token" = "open-sesame" sealed with it.
/// </summary>
static class FormerKeyRing
{
    const string KeyId = "1650e0b3-8d13-40ce-ab0f-02b836d6a915";

    const string Sealed =
        "CfDJ8LPgUBYTjc5Aqw8CuDbWqRWHZlEKjkbXBYsFUKQEtMAs1TolalidoEDhDvQABFSEbk0F13yTXF8FAPpDmo2wHQ6sp6CPCXYH/t6npKEWC6pqSW+JZCN4aPsCyP2Z7no1re6cSXIbP9JqXhQCyopBibc=";

    const string Key = $"""
        <?xml version="1.0" encoding="utf-8"?>
        <key id="{KeyId}" version="1">
          <creationDate>2026-12-31T11:08:02.9200769Z</creationDate>
          <activationDate>2026-12-31T11:08:02.9200769Z</activationDate>
          <expirationDate>2027-03-31T11:08:02.9200769Z</expirationDate>
          <descriptor deserializerType="Microsoft.AspNetCore.DataProtection.AuthenticatedEncryption.ConfigurationModel.AuthenticatedEncryptorDescriptorDeserializer, Microsoft.AspNetCore.DataProtection, Version=10.0.0.0, Culture=neutral, PublicKeyToken=adb9793829ddae60">
            <descriptor>
              <encryption algorithm="AES_256_CBC" />
              <validation algorithm="HMACSHA256" />
              <masterKey p4:requiresEncryption="true" xmlns:p4="http://schemas.asp.net/2015/03/dataProtection">
                <!-- Warning: the key below is in an unencrypted form. -->
                <value>zUq/jDONILEbKqJBO/q9PkV43Dux/dxXF3yq/TfGoDjKzSpBNDPITSGyiTE/c5kyGZpZjZla3W02kGuzKslHGA==</value>
              </masterKey>
            </descriptor>
          </descriptor>
        </key>
        """;

    public static void WriteTo(string folder)
    {
        var keys = Directory.CreateDirectory(Path.Combine(folder, "keys"));
        File.WriteAllText(Path.Combine(keys.FullName, $"key-{KeyId}.xml"), Key);
        File.WriteAllBytes(Path.Combine(folder, "protected.dat"), Convert.FromBase64String(Sealed));
    }
}
