namespace VH.Rules;

/// <summary>Copies FlatBuffers vectors into lists: <c>FlatVector.Rows(data.UnitsLength, data.Units)</c>.</summary>
public static class FlatVector
{
    /// <summary>The tables of a vector, in order, without absent entries.</summary>
    public static List<T> Rows<T>(int length, Func<int, T?> row)
        where T : struct
    {
        List<T> rows = [];
        for (var i = 0; i < length; i++)
        {
            if (row(i) is { } present)
                rows.Add(present);
        }
        return rows;
    }

    /// <summary>The tables of a vector, in order, each converted.</summary>
    public static List<TResult> Rows<T, TResult>(int length, Func<int, T?> row, Converter<T, TResult> convert)
        where T : struct => Rows(length, row).ConvertAll(convert);

    /// <summary>The numbers, enums or texts of a vector, in order.</summary>
    public static List<T> Values<T>(int length, Func<int, T> value)
    {
        List<T> values = [];
        for (var i = 0; i < length; i++)
            values.Add(value(i));
        return values;
    }
}
