using System.Runtime.CompilerServices;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Lorvane;

/// <summary>
/// Reads a record's members in declaration order whatever order the text gives them in. Records
/// whose setters clamp to another member (Hp to Hplimit, Layer to MaxLayer) need their limit set
/// first; the writer already puts it first, but a hand-edited table need not, and reading the value
/// before its limit would silently clip it to the constructor's limit.
/// </summary>
/// <remarks>
/// Each member's value is read straight from the text as the default reader would read it, and the
/// values are set once the record ends; no document of the record is built, because persons are the
/// bulk of the tables and of every save.
/// </remarks>
public sealed class DeclaredOrderConverter : JsonConverter
{
    /// <summary>The members of a record in declaration order, with each member's place.</summary>
    private sealed class Plan(JsonObjectContract contract)
    {
        public readonly JsonObjectContract Contract = contract;
        public readonly JsonProperty[] Members = contract.Properties.ToArray();
        public readonly Dictionary<JsonProperty, int> Place =
            contract.Properties.Select((p, i) => (p, i)).ToDictionary(x => x.p, x => x.i);
    }

    private static readonly ConditionalWeakTable<JsonObjectContract, Plan> Plans = new();

    public override bool CanWrite => false;

    public override bool CanConvert(Type objectType) => true;

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        if (reader.TokenType == JsonToken.Null) return null;
        if (serializer.ContractResolver.ResolveContract(objectType) is not JsonObjectContract contract
            || contract.DefaultCreator is null)
            throw new JsonSerializationException($"{objectType.Name} cannot be read member by member.");
        if (reader.TokenType != JsonToken.StartObject)
            throw new JsonSerializationException($"Unexpected token {reader.TokenType} when reading {objectType.Name}. Path '{reader.Path}'.");
        var plan = Plans.GetValue(contract, c => new Plan(c));
        var values = new object?[plan.Members.Length];
        var given = new bool[plan.Members.Length];
        while (reader.Read())
        {
            if (reader.TokenType == JsonToken.Comment) continue;
            if (reader.TokenType == JsonToken.EndObject) break;
            var member = plan.Contract.Properties.GetClosestMatchProperty((string)reader.Value!);
            if (member is null || member.Ignored || !member.Writable)
            {
                reader.Skip();
                continue;
            }
            if (!ReadValue(reader, member, serializer, out object? value)) continue;
            int place = plan.Place[member];
            values[place] = value;
            given[place] = true;
        }
        object target = plan.Contract.DefaultCreator!();
        for (int i = 0; i < values.Length; i++)
        {
            if (given[i]) plan.Members[i].ValueProvider!.SetValue(target, values[i]);
        }
        return target;
    }

    /// <summary>
    /// One member's value, read the way the default reader reads a member of its type; false for a null
    /// that the member ignores (a list or dictionary given as null keeps its default).
    /// </summary>
    private static bool ReadValue(JsonReader reader, JsonProperty member, JsonSerializer serializer, out object? value)
    {
        var type = member.PropertyType!;
        var converter = member.Converter;
        if (converter is not null) reader.Read();
        else if (type == typeof(int) || type == typeof(int?)) reader.ReadAsInt32();
        else if (type == typeof(double) || type == typeof(double?)) reader.ReadAsDouble();
        else if (type == typeof(string)) reader.ReadAsString();
        else if (type == typeof(bool) || type == typeof(bool?)) reader.ReadAsBoolean();
        else reader.Read();
        value = null;
        if (reader.TokenType == JsonToken.Null && member.NullValueHandling == NullValueHandling.Ignore) return false;
        // The plain members take the reader's value as it is; everything else goes through the serializer.
        if (converter is null && reader.TokenType is JsonToken.Integer or JsonToken.Float or JsonToken.String or JsonToken.Boolean
            && reader.Value!.GetType() == (Nullable.GetUnderlyingType(type) ?? type))
        {
            value = reader.Value;
            return true;
        }
        value = converter is { CanRead: true }
            ? converter.ReadJson(reader, type, null, serializer)
            : serializer.Deserialize(reader, type);
        return true;
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        throw new NotSupportedException("records are written by the default writer");
}
