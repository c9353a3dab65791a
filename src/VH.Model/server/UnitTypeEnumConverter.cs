using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace VH.Model;

/// <summary>Reads a unit type from its id, its name or its number. Anything else is <see cref="UnitType.None"/>.</summary>
public sealed class UnitTypeEnumConverter : JsonConverter<UnitType>
{
    public override UnitType Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var name = JsonElement.ParseValue(ref reader).ToString().Replace(IDData.UnitPrefix, "");
        return EnumNames<UnitType>.Find(name)
            ?? (ushort.TryParse(name, CultureInfo.InvariantCulture, out var number) ? Defined(number) : UnitType.None);
    }

    // A name list such as "Robyn,Monika" would otherwise merge into the number of some third unit.
    static UnitType Defined(ushort number) => Enum.IsDefined((UnitType)number) ? (UnitType)number : UnitType.None;

    public override void Write(Utf8JsonWriter writer, UnitType value, JsonSerializerOptions options) =>
        throw new NotSupportedException("Writing unit types is not implemented: the configuration is only read.");
}
