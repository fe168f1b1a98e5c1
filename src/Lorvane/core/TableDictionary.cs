using System.Collections;
using Newtonsoft.Json;

namespace Lorvane;

/// <summary>
/// Reads a table that is one object of named rows ("Data/NormalTalk", "Data/BattleMap"). A plain read
/// keeps the last of two rows of one name without a word, so the names are checked as they are read.
/// </summary>
internal static class TableDictionary
{
    public static object? Read(JsonReader reader, Type type, string table)
    {
        if (!reader.Read() || reader.TokenType == JsonToken.Null) return null;
        if (reader.TokenType != JsonToken.StartObject)
            throw new JsonSerializationException($"Unexpected token {reader.TokenType}: the table is an object of named rows. Path '{reader.Path}'.");
        var dictionary = (IDictionary)Activator.CreateInstance(type)!;
        var valueType = type.GetGenericArguments()[1];
        var first = new Dictionary<string, int>(StringComparer.Ordinal);
        int row = 0;
        while (reader.Read())
        {
            if (reader.TokenType == JsonToken.Comment) continue;
            if (reader.TokenType == JsonToken.EndObject) return dictionary;
            string name = (string)reader.Value!;
            if (name.Length == 0) throw new GameDataException(table, row, null, "the row has no Name");
            if (!first.TryAdd(name, row)) throw new GameDataException(table, row, name, $"duplicate name (first at row {first[name]})");
            reader.Read();
            object? value = UtilityHelper.Deserialize(reader, valueType);
            dictionary[name] = value ?? throw new GameDataException(table, row, name, "the row is null");
            row++;
        }
        throw new JsonSerializationException($"Unexpected end of the table. Path '{reader.Path}'.");
    }
}
