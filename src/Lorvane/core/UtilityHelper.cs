using System.Globalization;
using Lorvane.Platform;
using Newtonsoft.Json;

namespace Lorvane;

/// <summary>The one JSON reader and writer of tables, saves, settings and deep copies, and list helpers.</summary>
public static partial class UtilityHelper
{
    /// <summary>
    /// Public fields then public properties, enums as numbers, nulls written, compact text. Lists and
    /// dictionaries that a constructor fills are replaced by the text's value: merging into them would
    /// duplicate their entries on every read.
    /// </summary>
    public static readonly JsonSerializerSettings Settings = new()
    {
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        NullValueHandling = NullValueHandling.Include,
        DefaultValueHandling = DefaultValueHandling.Include,
        MissingMemberHandling = MissingMemberHandling.Ignore,
        Formatting = Formatting.None,
        Culture = CultureInfo.InvariantCulture,
    };

    private static readonly JsonSerializer Serializer = JsonSerializer.Create(Settings);

    /// <summary>Reads a T; a malformed text throws a <see cref="JsonException"/> naming its path.</summary>
    public static T Deserialize<T>(string text)
    {
        using var reader = new JsonTextReader(new StringReader(text));
        return Serializer.Deserialize<T>(reader)!;
    }

    public static string Serialize<T>(T value) => JsonConvert.SerializeObject(value, typeof(T), Settings);

    /// <summary>
    /// A deep copy through the JSON writer and reader: only public fields and properties travel, so
    /// private state takes the constructor's value, and every value passes the setters again.
    /// </summary>
    public static T NewT<T>(T value) => Deserialize<T>(Serialize(value));

    /// <summary>A shuffled copy, cut to its first num elements when num is not 0 and below the count.</summary>
    public static List<T> RandomList<T>(List<T> inputList, int num)
    {
        var list = new List<T>(inputList);
        int n = list.Count;
        // Draws come from the shared source, so calls close together do not repeat one shuffle and
        // a seeded game replays the same order.
        for (int i = 0; i < n; i++)
        {
            int k = GameRandom.Range(0, n - i);
            (list[k], list[n - 1 - i]) = (list[n - 1 - i], list[k]);
        }
        if (num != 0 && num < n) list.RemoveRange(num, n - num);
        return list;
    }
}
