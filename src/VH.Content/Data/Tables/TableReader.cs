/*
 * Builds schema objects by reflection from rows in the data files. AddRow finds the table by its
 * name and Read turns each value into the type of its field, calling itself through ReadList and
 * ReadTable for nested data. A new field in the schema can thus be written without a change here,
 * if its type is one that Read handles.
 */
using System.Collections;
using System.Reflection;

namespace VH.Content;

/// <summary>Reads rows that are written field by field, under the names that the schema gives them.</summary>
sealed class TableReader(CompiledData data)
{
    public void AddRow(string table, Value row)
    {
        var vector = FindField(typeof(StaticDataT), table) ?? throw row.Error($"There is no table '{table}'.");
        var rows = (IList)vector.GetValue(data.Tables)!;
        rows.Add(Read(vector.PropertyType.GenericTypeArguments[0], row));
    }

    object Read(Type type, Value value)
    {
        if (type == typeof(string))
            return value.Text;
        if (type == typeof(bool))
            return value.IsYes();
        if (type.IsEnum)
            return Enum.ToObject(type, value.In(Vocabulary.Of(type)));
        if (type.IsPrimitive)
            return value.Convert(type);
        // The short notations are tried first, because some of their types are lists or tables too
        // and would otherwise be read field by field.
        return new RewardReader(data).TryRead(type, value)
            ?? (type.IsGenericType ? ReadList(type, value) : ReadTable(type, value));
    }

    IList ReadList(Type type, Value value)
    {
        var list = (IList)Activator.CreateInstance(type)!;
        foreach (var row in value.Rows)
            list.Add(Read(type.GenericTypeArguments[0], row));
        return list;
    }

    /// <summary>
    /// Fields that the row does not name keep the value that the constructor gave them.
    /// </summary>
    object ReadTable(Type type, Value row)
    {
        var table = Activator.CreateInstance(type)!;
        foreach (var (name, value) in row.Entries)
        {
            // The range cuts the final T from the class name, so that StaticStageT is reported as
            // StaticStage.
            var field = FindField(type, name) ?? throw value.Error($"{type.Name[..^1]} has no field '{name}'.");
            field.SetValue(table, Read(field.PropertyType, value));
        }
        // Ties the object to its place in the data file, so that a later check can report a fault
        // there.
        data.Remember(table, row);
        return table;
    }

    /// <summary>
    /// Underscores and case do not count: unique_perk_types finds UniquePerkTypes.
    /// </summary>
    static PropertyInfo? FindField(Type table, string name) =>
        table.GetProperty(name.Replace("_", ""), BindingFlags.Public | BindingFlags.Instance | BindingFlags.IgnoreCase);
}
