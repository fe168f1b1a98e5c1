namespace Lorvane;

// Tables and saves keep small key/value lists instead of dictionaries, so their order is part of the data.

public sealed class StringToInt
{
    public string Key = "";
    public int Value;

    public StringToInt()
    {
    }

    public StringToInt(string key, int value)
    {
        Key = key;
        Value = value;
    }
}

public sealed class StringToFloat
{
    public string Key = "";
    public float Value;

    public StringToFloat()
    {
    }

    public StringToFloat(string key, float value)
    {
        Key = key;
        Value = value;
    }
}

public sealed class StringToString
{
    public string Key = "";
    public string? Value;

    public StringToString()
    {
    }

    public StringToString(string key, string? value)
    {
        Key = key;
        Value = value;
    }
}

public sealed class IntToInt
{
    public int Key;
    public int Value;
}

public sealed class IntToFloat
{
    public int Key;
    public float Value;

    public IntToFloat()
    {
    }

    public IntToFloat(int key, float value)
    {
        Key = key;
        Value = value;
    }
}

public sealed class FloatToFLoat
{
    public float Key;
    public float Value;
}

/// <summary>A counter store by key: story tags, training unlocks, commission progress and the like.</summary>
public sealed class StringToIntList
{
    public List<StringToInt> List = new();

    /// <summary>Adds to the first entry of that key, or appends a new one; returns the new value.</summary>
    public int AddSpecialTag(string name, int value)
    {
        foreach (var entry in List)
        {
            if (entry.Key == name)
            {
                entry.Value += value;
                return entry.Value;
            }
        }
        List.Add(new StringToInt(name, value));
        return value;
    }

    /// <summary>The value of the first entry of that key; -1 when there is none.</summary>
    public int CheckSpeciaTag(string a)
    {
        foreach (var entry in List)
        {
            if (entry.Key == a) return entry.Value;
        }
        return -1;
    }

    /// <summary>As <see cref="CheckSpeciaTag"/>, but 0 when there is none (a stored negative stays negative).</summary>
    public int CheckSpeciaTagNoNeg(string a)
    {
        foreach (var entry in List)
        {
            if (entry.Key == a) return entry.Value;
        }
        return 0;
    }
}
