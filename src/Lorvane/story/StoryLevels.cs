using Lorvane.Platform;
using Newtonsoft.Json;

namespace Lorvane;

/// <summary>A level of the level mode: a small grid of places; beating every opponent pays its money and experience.</summary>
public sealed class Maps
{
    public string? Name;
    public List<MapData> MapList = new();
    public int Exp;
    public int Money;

    /// <summary>Difficulty 0 … 3, shown as stars on the level list.</summary>
    public int Star;
}

/// <summary>One place of a level; the player starts at (0, 0).</summary>
public sealed class MapData
{
    public string? Name;
    public int X, Y;
    public List<MapContent> Content = new();
}

/// <summary>A person at a place: one to talk to, or an opponent who is one target of the level.</summary>
public sealed class MapContent
{
    public string? Name;
    public string? Talk;
    public bool CanBattle;
    public bool IsSuccess;
}

/// <summary>A battle's outcome told to a panel: Receiver names the panel, Action "成功" is a victory.</summary>
public sealed class EventPanelDto
{
    public string Receiver = "";
    public string Action = "";
    public float Num;
}

/// <summary>
/// Reading levels. The shipped file is trusted content, checked by the content check; what a player
/// pastes is not, so it is held to limits and refused whole, with the reason, when anything is off.
/// </summary>
public static class StoryLevels
{
    public const int MaxPasteChars = 64 * 1024, MaxDepth = 16, MaxLevels = 50, MaxPlaces = 64, MaxPersons = 8;
    public const int MaxStar = 3;

    /// <summary>What a completed level pays at most, of money and of experience.</summary>
    public const int PayCap = 3000;

    /// <summary>The levels of a text, or null with the fault when it does not read.</summary>
    public static List<Maps>? Read(string? text, out string? fault)
    {
        fault = null;
        if (string.IsNullOrWhiteSpace(text))
        {
            fault = "the text is empty";
            return null;
        }
        try
        {
            using var reader = UtilityHelper.FileReader(new StringReader(text));
            reader.MaxDepth = MaxDepth;
            var levels = UtilityHelper.Deserialize<List<Maps?>>(reader);
            // Reading on past the list refuses whatever follows it (the reader throws on more text).
            if (reader.Read()) throw new JsonReaderException($"text after the levels at line {reader.LineNumber}");
            if (levels is null)
            {
                fault = "the text holds no list of levels";
                return null;
            }
            var kept = levels.OfType<Maps>().ToList();
            foreach (var level in kept)
            {
                level.MapList = level.MapList.Where(p => p is not null).ToList();
                foreach (var place in level.MapList) place.Content = place.Content.Where(c => c is not null).ToList();
            }
            return kept;
        }
        catch (JsonException ex)
        {
            fault = ex.Message;
            return null;
        }
    }

    /// <summary>
    /// The shipped levels: a difficulty outside 0 … 3 is brought inside it. What a level pays is judged
    /// when it is paid, so a negative sum there pays nothing.
    /// </summary>
    public static List<Maps>? ReadFile(string? text, out string? fault)
    {
        var levels = Read(text, out fault);
        foreach (var level in levels ?? new()) level.Star = Math.Clamp(level.Star, 0, MaxStar);
        return levels;
    }

    /// <summary>Pasted levels, refused whole (null, with the fault) when they break any limit.</summary>
    public static List<Maps>? ReadPasted(string? text, out string? fault)
    {
        if (text is not null && text.Length > MaxPasteChars)
        {
            fault = $"the text is {text.Length} characters long, more than {MaxPasteChars}";
            return null;
        }
        var levels = Read(text, out fault);
        if (levels is null) return null;
        fault = Fault(levels);
        return fault is null ? levels : null;
    }

    /// <summary>The first thing wrong with pasted levels, or none.</summary>
    public static string? Fault(List<Maps> levels)
    {
        if (levels.Count == 0) return "the list holds no level";
        if (levels.Count > MaxLevels) return $"{levels.Count} levels, more than {MaxLevels}";
        for (int i = 0; i < levels.Count; i++)
        {
            var level = levels[i];
            string at = $"level {i} '{level.Name}'";
            if (string.IsNullOrWhiteSpace(level.Name)) return $"level {i}: it has no Name";
            if (level.Money < 0) return $"{at}: Money {level.Money} is negative";
            if (level.Exp < 0) return $"{at}: Exp {level.Exp} is negative";
            if (level.Star is < 0 or > MaxStar) return $"{at}: Star {level.Star} is outside 0 to {MaxStar}";
            if (level.MapList.Count > MaxPlaces) return $"{at}: {level.MapList.Count} places, more than {MaxPlaces}";
            foreach (var place in level.MapList)
            {
                if (string.IsNullOrWhiteSpace(place.Name)) return $"{at}: the place at ({place.X}, {place.Y}) has no Name";
                if (place.Content.Count > MaxPersons) return $"{at}: place '{place.Name}' holds {place.Content.Count} persons, more than {MaxPersons}";
                foreach (var person in place.Content)
                {
                    if (string.IsNullOrWhiteSpace(person.Name)) return $"{at}: a person at '{place.Name}' has no Name";
                    if (person.CanBattle && NpcMgr.GetInNpc(person.Name) is null) return $"{at}: the opponent '{person.Name}' is no person of the game";
                }
            }
        }
        return null;
    }

    /// <summary>How many opponents a level has: each is one target.</summary>
    public static int Targets(Maps? level) => level?.MapList.Sum(p => p.Content.Count(c => c.CanBattle)) ?? 0;
}
