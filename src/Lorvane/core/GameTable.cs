using System.Text;
using System.Text.Unicode;
using Newtonsoft.Json;

namespace Lorvane;

/// <summary>
/// One static table: the resource it is read from, the record type its text holds and where it goes in
/// <see cref="GameData"/>. Its text must be strict UTF-8 holding one value and nothing after it; its
/// rows must be there, each with a name, and (unless <see cref="NamesRepeat"/>) no name twice.
/// </summary>
public abstract class GameTable
{
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private protected GameTable(string resource, bool namesRepeat)
    {
        Resource = resource;
        NamesRepeat = namesRepeat;
    }

    /// <summary>The resource path, "Data/Item".</summary>
    public string Resource { get; }

    /// <summary>The type the text is read as.</summary>
    public abstract Type RecordType { get; }

    /// <summary>Rows of one name may repeat; the game reads the last.</summary>
    public bool NamesRepeat { get; }

    /// <summary>The table's value read from its bytes, without the row checks; a data error names the table.</summary>
    internal abstract object Read(byte[] bytes);

    /// <summary>Puts the value where the game finds it.</summary>
    internal abstract void Store(GameData data, object value);

    /// <summary>The rows' names in order, null for a null row; none for a table that is not a list of rows.</summary>
    internal abstract (string? Name, bool Null)[]? Rows(object value);

    /// <summary>Where the table went in a loaded <see cref="GameData"/>.</summary>
    internal abstract object? From(GameData data);

    /// <summary>The table as loading takes it: read, every row checked, or the first data error.</summary>
    internal object Load(Func<string, byte[]?> load)
    {
        object value = Read(BytesOf(load, Resource));
        var rows = Rows(value);
        if (rows is null) return value;
        var first = new Dictionary<string, int>(rows.Length, StringComparer.Ordinal);
        for (int i = 0; i < rows.Length; i++)
        {
            var (name, isNull) = rows[i];
            if (isNull) throw new GameDataException(Resource, i, null, "the row is null");
            if (string.IsNullOrEmpty(name)) throw new GameDataException(Resource, i, null, "the row has no Name");
            if (!first.TryAdd(name, i) && !NamesRepeat)
                throw new GameDataException(Resource, i, name, $"duplicate name (first at row {first[name]})");
        }
        return value;
    }

    /// <summary>A resource's bytes; a missing resource is a data error.</summary>
    internal static byte[] BytesOf(Func<string, byte[]?> load, string resource) =>
        load(resource) ?? throw new GameDataException(resource, -1, null, "the resource is missing");

    /// <summary>A source of texts as a source of their UTF-8 bytes, for callers that hold texts already decoded.</summary>
    internal static Func<string, byte[]?> TextsAsBytes(Func<string, string?> load) =>
        path => load(path) is { } text ? Encoding.UTF8.GetBytes(text) : null;

    /// <summary>
    /// The text of a table as strict UTF-8 (a byte-order mark skipped). Bytes that are not UTF-8 would
    /// otherwise become replacement characters in names, and nothing would find those rows. The bytes
    /// are checked first and then read as they are decoded, so a large table never becomes one large text.
    /// </summary>
    internal static TextReader Decode(string table, byte[] bytes)
    {
        int start = bytes.AsSpan().StartsWith("\uFEFF"u8) ? 3 : 0;
        if (!Utf8.IsValid(bytes.AsSpan(start)))
        {
            int valid = ValidPrefix(bytes.AsSpan(start));
            int row = RowAt(StrictUtf8.GetString(bytes, start, valid));
            throw new GameDataException(table, row, null, $"the text is not UTF-8 (byte {start + valid})");
        }
        return new StreamReader(new MemoryStream(bytes, start, bytes.Length - start, writable: false), StrictUtf8,
            detectEncodingFromByteOrderMarks: false, bufferSize: 16 * 1024);
    }

    /// <summary>The length of the longest start of the bytes that is UTF-8.</summary>
    private static int ValidPrefix(ReadOnlySpan<byte> bytes)
    {
        var chars = new char[Math.Min(bytes.Length, 4096)];
        int valid = 0;
        while (true)
        {
            var status = Utf8.ToUtf16(bytes[valid..], chars, out int read, out _, replaceInvalidSequences: false);
            valid += read;
            if (status != System.Buffers.OperationStatus.DestinationTooSmall) return valid;
        }
    }

    /// <summary>The row a reader is in at the end of a text that stops early; -1 when it is in none.</summary>
    private static int RowAt(string prefix)
    {
        using var reader = new JsonTextReader(new StringReader(prefix));
        string path = "";
        try
        {
            while (reader.Read()) path = reader.Path;
        }
        catch (JsonException)
        {
            // The text stops inside a value: the last place read is the place.
        }
        return GameDataException.RowOf(path);
    }

    /// <summary>Reads the text with the given reader and checks that nothing but comments follow the value.</summary>
    private protected static T ReadText<T>(string table, byte[] bytes, Func<JsonReader, T?> read) where T : class
    {
        using var reader = UtilityHelper.FileReader(Decode(table, bytes));
        T? value;
        try
        {
            value = read(reader);
        }
        catch (JsonException ex)
        {
            throw GameDataException.FromJson(table, ex);
        }
        catch (Exception ex) when (ex is OverflowException or FormatException or InvalidCastException or ArgumentException)
        {
            // Conversions some of the serializer's paths throw unwrapped, such as a number too large for its member.
            throw new GameDataException(table, GameDataException.RowOf(reader.Path), null, ex.Message, ex);
        }
        if (value is null) throw new GameDataException(table, -1, null, "the table is empty (null)");
        EndOfText(table, reader, value);
        return value;
    }

    private static void EndOfText(string table, JsonTextReader reader, object value)
    {
        try
        {
            while (reader.Read())
            {
                if (reader.TokenType != JsonToken.Comment) throw new JsonReaderException();
            }
        }
        catch (JsonReaderException)
        {
            string after = value is System.Collections.ICollection rows ? $"after row {rows.Count - 1}, " : "";
            throw new GameDataException(table, -1, null, $"text after the table ({after}line {reader.LineNumber}, position {reader.LinePosition})");
        }
    }
}

/// <summary>A table read as <typeparamref name="T"/>.</summary>
public sealed class GameTable<T> : GameTable where T : class
{
    private readonly Action<GameData, T> store;
    private readonly Func<GameData, T?> fetch;
    private readonly Func<T, (string?, bool)[]>? rows;

    internal GameTable(string resource, Action<GameData, T> store, Func<GameData, T?> fetch,
        Func<T, (string?, bool)[]>? rows = null, bool namesRepeat = false) : base(resource, namesRepeat)
    {
        this.store = store;
        this.fetch = fetch;
        this.rows = rows;
    }

    public override Type RecordType => typeof(T);

    internal override object? From(GameData data) => fetch(data);

    internal override object Read(byte[] bytes)
    {
        var value = ReadAs(Resource, bytes);
        RefuseEmptyEntries(value);
        return value;
    }

    /// <summary>A null among a row's entries passes the reader, then stops whatever walks that list: it is refused here, by its place.</summary>
    private void RefuseEmptyEntries(T value)
    {
        if (value is not System.Collections.IList list)
        {
            if (SaveRepair.FirstEmptyEntry(value) is { } at) throw new GameDataException(Resource, -1, null, $"{at}: a null entry", member: at);
            return;
        }
        var names = rows?.Invoke(value);
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is not { } row || SaveRepair.FirstEmptyEntry(row) is not { } at) continue;
            string? name = names is not null && i < names.Length ? names[i].Item1 : null;
            throw new GameDataException(Resource, i, name, $"{at}: a null entry", member: at);
        }
    }

    /// <summary>Any resource read as a T, with the same reading rules as the tables.</summary>
    internal static T ReadAs(string resource, byte[] bytes) =>
        ReadText<T>(resource, bytes, typeof(T).IsGenericType && typeof(T).GetGenericTypeDefinition() == typeof(Dictionary<,>)
            ? reader => (T?)TableDictionary.Read(reader, typeof(T), resource)
            : UtilityHelper.Deserialize<T>);

    internal override void Store(GameData data, object value) => store(data, (T)value);

    internal override (string? Name, bool Null)[]? Rows(object value) => rows?.Invoke((T)value);
}
