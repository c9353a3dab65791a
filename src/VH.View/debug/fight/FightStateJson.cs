using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace VH.View;

/// <summary>
/// The JSON form of a whole fight model as the saved fight states hold it: what can be set, and the lists, which are
/// filled in place. What is worked out from the rest, and the model's place in the client's state, are left out.
/// </summary>
public static class FightStateJson
{
    static readonly JsonSerializerOptions Options = new()
    {
        WriteIndented = true,
        IndentSize = 2,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingDefault,
        IncludeFields = true,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { Shape } },
    };

    [ThreadStatic]
    static Fight? target;

    public static string ToJson(Fight fight) => JsonSerializer.Serialize(fight, Options);

    /// <summary>Reads a state into a new model first, so that a damaged one leaves the current fight as it was.</summary>
    public static void LoadInto(Fight fight, JsonElement state)
    {
        var check = new Fight(fight.Root);
        Read(check, state);
        fight.ResetModel();
        Read(fight, state);
    }

    /// <summary>A stored state is read into the model that it is meant for.</summary>
    static void Read(Fight fight, JsonElement state)
    {
        target = fight;
        try
        {
            state.Deserialize<Fight>(Options);
        }
        finally
        {
            target = null;
        }
    }

    static void Shape(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object)
            return;
        if (info.Type == typeof(Fight))
        {
            info.CreateObject = () => target ?? throw new JsonException("A fight state is read only into a model.");
            Keep(info);
        }
        else if (info.Type == typeof(Fighter))
        {
            info.CreateObject = () => new Fighter(0, new UnitData());
            Keep(info);
        }
    }

    /// <summary>Keeps what can be set and the lists, which are filled in place.</summary>
    static void Keep(JsonTypeInfo info)
    {
        for (var i = info.Properties.Count - 1; i >= 0; i--)
        {
            var property = info.Properties[i];
            if (property.Set is not null)
                continue;
            if (IsList(property.PropertyType))
                property.ObjectCreationHandling = JsonObjectCreationHandling.Populate;
            else
                info.Properties.RemoveAt(i);
        }
    }

    static bool IsList(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);
}
