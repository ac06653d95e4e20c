using System.Globalization;

namespace ZephMissions.Platform.Storage;

/// <summary>The type tag of a stored value; the numbers are the ones kept on disk.</summary>
public enum StoredKind
{
    Int = 1,
    Float = 2,
    String = 3,
    IntArray = 4,
}

/// <summary>One typed value of the store. Integer arrays are held in their stored text form.</summary>
public readonly record struct StoredValue(StoredKind Kind, int Int, float Float, string? Text)
{
    public static StoredValue OfInt(int value) => new(StoredKind.Int, value, 0f, null);

    public static StoredValue OfFloat(float value) => new(StoredKind.Float, 0, value, null);

    public static StoredValue OfString(string value) => new(StoredKind.String, 0, 0f, value);

    public static StoredValue OfIntArray(ReadOnlySpan<int> values) =>
        new(StoredKind.IntArray, 0, 0f, EncodeIntArray(values));

    /// <summary>The array's stored text: invariant decimals joined by commas, "" for no entries.</summary>
    public static string EncodeIntArray(ReadOnlySpan<int> values)
    {
        var parts = new string[values.Length];
        for (var i = 0; i < values.Length; i++) parts[i] = values[i].ToString(CultureInfo.InvariantCulture);
        return string.Join(',', parts);
    }

    /// <summary>Parses the stored text of an array; an entry that is not a number makes the whole array empty.</summary>
    public static int[] DecodeIntArray(string? text)
    {
        if (string.IsNullOrEmpty(text)) return [];
        var parts = text.Split(',');
        var values = new int[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            if (!int.TryParse(parts[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out values[i]))
                return [];
        }

        return values;
    }
}
