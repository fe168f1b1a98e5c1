using System.Globalization;
using System.Text.RegularExpressions;
using Lorvane.Platform;

namespace Lorvane;

public sealed partial class GameManager
{
    /// <summary>A braced token: the shortest run, line breaks included, between a "{" and the next "}".</summary>
    private static readonly Regex GameToken = new(@"\{([\s\S]*?)\}", RegexOptions.CultureInvariant);

    /// <summary>The mission tokens: what the token holds besides its number, and the mission it reads.</summary>
    private static readonly (string Mark, string Mission)[] MissionTokens =
    {
        ("使命必达", "使命必达"),
        ("文学鉴赏家", "文学鉴赏家"),
        ("日月踢馆", "日月神教·踢馆"),
        ("日月野味", "日月神教·野味"),
        ("日月出击", "日月神教·出击"),
    };

    /// <summary>
    /// Expands the braced tokens of a description text: the player's name, mission trigger keys, and
    /// buffs, special effects, items, equipment, skills, manuals and persons by name. A token that names
    /// nothing disappears with its braces. Every token is expanded from the text as written, in one
    /// pass, so a replacement (a player's name holding braces) is never expanded again.
    /// </summary>
    public static string ParseGameString(string? a)
    {
        if (string.IsNullOrEmpty(a) || !a.Contains('{') || !a.Contains('}')) return a ?? "";
        // The title screen has no running game to read the tokens from.
        if (Instance is null) return a;
        return GameToken.Replace(a, m => Expand(m.Groups[1].Value));
    }

    private static string Expand(string t)
    {
        if (t == "人物姓名") return StringHelper.Red(PersonFeedback.PlainName(Player.Name));
        foreach (var (mark, mission) in MissionTokens)
        {
            if (!t.Contains(mark, StringComparison.Ordinal)) continue;
            string number = t.Replace(mark, "", StringComparison.Ordinal);
            if (int.TryParse(number, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n)) return DialogMgr.GetTriggerKey(mission, n);
            // A content error: the text still shows, without the token.
            Log.Warning($"the token '{{{t}}}' names no trigger number of the mission '{mission}'");
            return "";
        }
        if (BattleData.GetBuffData(t) is { } buff) return t + "(" + buff.Description + ")";
        if (SpecialEffectDict.TryGetValue(t, out var effect)) return t + "(" + effect.Description + ")";
        if (InventoryMgr.GetItem(t) is { } item) return StringHelper.TitleMark(item.ColorName());
        if (InventoryMgr.GetOriEquip(t) is { } equip) return StringHelper.TitleMark(equip.ColorName());
        if (SkillMgr.GetSkill(t) is { } skill) return StringHelper.TitleMark(skill.ColorName());
        if (SkillMgr.GetBook(t) is { } book) return StringHelper.TitleMark(book.ColorName());
        if (NpcMgr.GetRTNpc(t) is { } person)
        {
            return StringHelper.TitleMark(StringHelper.GetRichColor(ColorBuffer.GetQualityHexColor(person.Quality), PersonFeedback.PlainName(person.Name)));
        }
        return "";
    }
}
