using Lorvane.Platform;
using Lorvane.Tests.World;

namespace Lorvane.Tests.Items;

/// <summary>A game root over the starter content, small item builders, and the random source put back afterwards.</summary>
public abstract class ItemTest : PersonTest
{
    private readonly IRandomSource random = Services.Random;

    protected const string White = "<color=#FFFFFF>";
    protected const string Green = "<color=#00FF00>";
    protected const string End = "</color>";

    /// <summary>Script lines written "Key,Value,Value1,Value2,Value3" and separated by ";".</summary>
    protected static ItemEffect[] Script(string lines) =>
        lines.Length == 0
            ? Array.Empty<ItemEffect>()
            : lines.Split(';').Select(line =>
            {
                var f = line.Split(',').Concat(Enumerable.Repeat("", 5)).ToArray();
                return new ItemEffect { Key = f[0], Value = f[1], Value1 = f[2], Value2 = f[3], Value3 = f[4] };
            }).ToArray();

    /// <summary>Flags and parameters written "Key=Value" and separated by ";".</summary>
    protected static StringToString[] Flags(string flags) =>
        flags.Length == 0
            ? Array.Empty<StringToString>()
            : flags.Split(';').Select(f => f.Split('=')).Select(kv => new StringToString(kv[0], kv[1])).ToArray();

    protected static Item NewItem(string name, ItemType type = ItemType.CONSUME, ItemSubType sub = ItemSubType.Null,
        string flags = "", string script = "") => new()
    {
        Name = name,
        ItemType = type,
        SubType = sub,
        EffectData = Flags(flags),
        SpecifiedEffect = script.Length == 0 ? null : new ItemEffectData { Name = name, Effects = Script(script) },
    };

    public override void Dispose()
    {
        Services.Random = random;
        base.Dispose();
    }
}
