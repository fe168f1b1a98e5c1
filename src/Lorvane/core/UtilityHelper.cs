using System.Collections;
using System.Globalization;
using System.Reflection;
using Lorvane.Platform;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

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
        // Names and descriptions are text even when they look like dates; no record holds a date.
        DateParseHandling = DateParseHandling.None,
        Formatting = Formatting.None,
        Culture = CultureInfo.InvariantCulture,
    };

    /// <summary>
    /// Reading differs from writing in one point: a list or dictionary given as null in the text keeps
    /// the constructor's empty one. Every operation walks these collections, so a hand-edited table
    /// or save with a null one would otherwise stop the game the first time it is read.
    /// </summary>
    private static readonly JsonSerializer Serializer = JsonSerializer.Create(new JsonSerializerSettings
    {
        ObjectCreationHandling = Settings.ObjectCreationHandling,
        NullValueHandling = Settings.NullValueHandling,
        DefaultValueHandling = Settings.DefaultValueHandling,
        MissingMemberHandling = Settings.MissingMemberHandling,
        DateParseHandling = Settings.DateParseHandling,
        Culture = Settings.Culture,
        ContractResolver = new NullCollectionsKeepDefault(),
    });

    /// <summary>How the reader sees each record's members: the repairs of a loaded save walk exactly what it read.</summary>
    internal static IContractResolver Contracts => Serializer.ContractResolver;

    /// <summary>The writer of the quick save path; it must write exactly what <see cref="Serialize{T}"/> writes.</summary>
    private static readonly JsonSerializer WriteSerializer = JsonSerializer.Create(Settings);

    private sealed class NullCollectionsKeepDefault : DefaultContractResolver
    {
        protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization)
        {
            var property = base.CreateProperty(member, memberSerialization);
            var type = property.PropertyType;
            if (type is not null && type != typeof(string) && typeof(IEnumerable).IsAssignableFrom(type))
                property.NullValueHandling = NullValueHandling.Ignore;
            if (property.Converter is null && type is not null && FiniteSingleConverter.Instance.CanConvert(type))
                property.Converter = FiniteSingleConverter.Instance;
            return property;
        }
    }

    /// <summary>
    /// Reads a T from a file's text; a malformed text, or a number no file can hold (NaN, an infinity,
    /// 1e400), throws a <see cref="JsonException"/> naming its path.
    /// </summary>
    public static T Deserialize<T>(string text)
    {
        using var reader = new FiniteNumberReader(new StringReader(text));
        return Serializer.Deserialize<T>(reader)!;
    }

    /// <summary>Reads a T from a reader the caller made with <see cref="FileReader"/>, leaving it after the value.</summary>
    internal static T? Deserialize<T>(JsonReader reader) => Serializer.Deserialize<T>(reader);

    /// <inheritdoc cref="Deserialize{T}(JsonReader)"/>
    internal static object? Deserialize(JsonReader reader, Type type) => Serializer.Deserialize(reader, type);

    /// <summary>The reader of a file's text, refusing numbers no file can hold.</summary>
    internal static JsonTextReader FileReader(TextReader text) => new FiniteNumberReader(text);

    public static string Serialize<T>(T value) => JsonConvert.SerializeObject(value, typeof(T), Settings);

    /// <summary>
    /// A deep copy through the JSON writer and reader: only public fields and properties travel, so
    /// private state takes the constructor's value, and every value passes the setters again.
    /// </summary>
    public static T NewT<T>(T value)
    {
        // A copy carries what the running game holds; only files are refused a number they cannot hold.
        using var reader = new JsonTextReader(new StringReader(Serialize(value)));
        return Serializer.Deserialize<T>(reader)!;
    }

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
