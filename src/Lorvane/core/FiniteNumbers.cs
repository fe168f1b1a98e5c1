using System.Globalization;
using System.Numerics;
using Newtonsoft.Json;

namespace Lorvane;

/// <summary>
/// Reads files (tables, slots, settings) refusing numbers a file can never hold: NaN, the infinities,
/// and numbers too large for their member (1e400, "Infinity"). Loaded as they are, they would turn a
/// person's limits or a trade's multiplier into NaN, and the next save would write them as strings
/// where the format has numbers.
/// </summary>
internal sealed class FiniteNumberReader : JsonTextReader
{
    public FiniteNumberReader(TextReader text) : base(text)
    {
        // Tables and large saves are read often enough that the reader's buffers are worth keeping.
        ArrayPool = SharedChars.Instance;
        // Tokens read outside the serializer (a table's row names) follow its rules too: no record holds a date.
        DateParseHandling = DateParseHandling.None;
        Culture = CultureInfo.InvariantCulture;
    }

    private sealed class SharedChars : IArrayPool<char>
    {
        public static readonly SharedChars Instance = new();

        public char[] Rent(int minimumLength) => System.Buffers.ArrayPool<char>.Shared.Rent(minimumLength);

        public void Return(char[]? array)
        {
            if (array is not null) System.Buffers.ArrayPool<char>.Shared.Return(array);
        }
    }

    public override bool Read()
    {
        bool read = base.Read();
        if (TokenType == JsonToken.Float && Value is double d && !double.IsFinite(d)) throw Refused(this, d);
        return read;
    }

    public override double? ReadAsDouble()
    {
        double? value = base.ReadAsDouble();
        if (value is { } d && !double.IsFinite(d)) throw Refused(this, d);
        return value;
    }

    internal static JsonReaderException Refused(JsonReader reader, double value)
    {
        var line = reader as IJsonLineInfo;
        return new JsonReaderException($"{value.ToString(CultureInfo.InvariantCulture)} is not a number a file can hold. Path '{reader.Path}'.",
            reader.Path, line?.LineNumber ?? 0, line?.LinePosition ?? 0, null);
    }
}

/// <summary>
/// Single-precision members: a number within double's range can still be beyond float's (1e39), so
/// the check happens after the narrowing, where the reader cannot see it. Only a file reader refuses;
/// a deep copy carries whatever the running game holds.
/// </summary>
internal sealed class FiniteSingleConverter : JsonConverter
{
    public static readonly FiniteSingleConverter Instance = new();

    public override bool CanWrite => false;

    public override bool CanConvert(Type objectType) => objectType == typeof(float) || objectType == typeof(float?);

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        double? number = reader.TokenType switch
        {
            JsonToken.Integer when reader.Value is BigInteger big => (double)big,
            JsonToken.Integer or JsonToken.Float => Convert.ToDouble(reader.Value, CultureInfo.InvariantCulture),
            JsonToken.String => Parse(reader, (string)reader.Value!),
            JsonToken.Null => null,
            _ => throw new JsonSerializationException($"Unexpected token {reader.TokenType} for a number. Path '{reader.Path}'."),
        };
        if (number is null)
        {
            if (objectType == typeof(float?)) return null;
            throw new JsonSerializationException($"Error converting value {{null}} to type 'System.Single'. Path '{reader.Path}'.");
        }
        float value = (float)number.Value;
        if (!float.IsFinite(value) && reader is FiniteNumberReader) throw FiniteNumberReader.Refused(reader, number.Value);
        return value;
    }

    /// <summary>As the reader parses numbers written as text: empty is none.</summary>
    private static double? Parse(JsonReader reader, string text)
    {
        if (text.Length == 0) return null;
        if (double.TryParse(text, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out double d)) return d;
        throw new JsonSerializationException($"Could not convert string to float: {text}. Path '{reader.Path}'.");
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        throw new NotSupportedException("numbers are written by the default writer");
}

/// <summary>The writer of files: a NaN or an infinity stops the write, so the old file stays.</summary>
internal sealed class FiniteNumberWriter(TextWriter text) : JsonTextWriter(text)
{
    public override void WriteValue(double value)
    {
        if (!double.IsFinite(value)) throw Refused(value);
        base.WriteValue(value);
    }

    public override void WriteValue(double? value)
    {
        if (value is { } d && !double.IsFinite(d)) throw Refused(d);
        base.WriteValue(value);
    }

    public override void WriteValue(float value)
    {
        if (!float.IsFinite(value)) throw Refused(value);
        base.WriteValue(value);
    }

    public override void WriteValue(float? value)
    {
        if (value is { } f && !float.IsFinite(f)) throw Refused(f);
        base.WriteValue(value);
    }

    private JsonWriterException Refused(double value) =>
        new($"{value.ToString(CultureInfo.InvariantCulture)} is not a number a file can hold. Path '{Path}'.", Path, null);
}
