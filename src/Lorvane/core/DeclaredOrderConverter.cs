using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace Lorvane;

/// <summary>
/// Reads a record's members in declaration order whatever order the text gives them in. Records
/// whose setters clamp to another member (Hp to Hplimit, Layer to MaxLayer) need their limit set
/// first; the writer already puts it first, but a hand-edited table need not, and reading the value
/// before its limit would silently clip it to the constructor's limit.
/// </summary>
public sealed class DeclaredOrderConverter : JsonConverter
{
    public override bool CanWrite => false;

    public override bool CanConvert(Type objectType) => true;

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        if (reader.TokenType == JsonToken.Null) return null;
        string path = reader.Path;
        // The reader never parses dates (see UtilityHelper.Settings), so names stay as written.
        var source = JObject.Load(reader);
        if (serializer.ContractResolver.ResolveContract(objectType) is not JsonObjectContract contract
            || contract.DefaultCreator is null)
            throw new JsonSerializationException($"{objectType.Name} cannot be read member by member.");
        var ordered = new JObject();
        foreach (var member in contract.Properties)
        {
            if (member.Ignored || member.PropertyName is null) continue;
            var property = source.Property(member.PropertyName, StringComparison.Ordinal)
                           ?? source.Property(member.PropertyName, StringComparison.OrdinalIgnoreCase);
            if (property is null) continue;
            property.Remove();
            ordered.Add(property);
        }
        foreach (var rest in source.Properties().ToList())
        {
            rest.Remove();
            if (ordered.Property(rest.Name, StringComparison.Ordinal) is null) ordered.Add(rest);
        }
        object target = contract.DefaultCreator();
        // Reading from the copy keeps the record's place in the table, so errors still name their row.
        using var orderedReader = new JTokenReader(ordered, path);
        serializer.Populate(orderedReader, target);
        return target;
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        throw new NotSupportedException("records are written by the default writer");
}
