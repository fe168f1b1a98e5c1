using System.Runtime.CompilerServices;

namespace Lorvane;

/// <summary>
/// A line for the battle log, built only when the log is on: with it off (every battle the player
/// fights) neither the text nor the values in it are made, though a line is recorded at every hit.
/// </summary>
[InterpolatedStringHandler]
internal ref struct BattleLogLine
{
    private DefaultInterpolatedStringHandler text;

    public BattleLogLine(int literalLength, int formattedCount, BattleEngine battle, out bool isOn)
    {
        isOn = battle.BattleLog is not null;
        text = isOn ? new DefaultInterpolatedStringHandler(literalLength, formattedCount) : default;
    }

    public void AppendLiteral(string value) => text.AppendLiteral(value);

    public void AppendFormatted<T>(T value) => text.AppendFormatted(value);

    public void AppendFormatted<T>(T value, string? format) => text.AppendFormatted(value, format);

    public void AppendFormatted(string? value) => text.AppendFormatted(value);

    public string ToStringAndClear() => text.ToStringAndClear();
}
