/*
 * Turns a commission into its board title and description, using its template number, quality and
 * NeedItems. Formats is indexed by Id, so its sentences must stay in the order of the templates in
 * PetMgr.OriPetMiss. Names and colours are looked up on each call, so nothing has to be refreshed
 * when the needs change.
 */
namespace Lorvane;

public sealed partial class PetMission
{
    private static readonly string[] Formats =
    {
        "协会的宠物丢失了一些东西，给我们带回{0}个{1}吧",
        "又有敌人在为非作歹了，打败{0}个{1}吧",
        "我们想吃点好吃的，需要{0}",
        "钓鱼可是人生一大乐事，交给我们{0}",
        "多储备些药材总没错，带给我们{0}",
        "书中自有颜如玉，我们需要{0}",
        "到你表现的时候了，我们需要{0}",
        "协会需要储备各种装备，我们需要{0}",
        "人生要勇于进行各种冒险，在协会的冒险里胜利{0}场吧！",
        "宠物培养的大头就是经验，在协会的修炼里获取{0}经验吧！",
        "将军最好的归宿就是在最后一场战斗中被最后一颗子弹打死，请打败{0}名敌人",
        "想要躺着就能完成任务？在线{0}秒就可以了！",
    };

    /// <summary>The board title in the colour of the commission's quality; a lost-item commission is titled by its item.</summary>
    public string GetName()
    {
        string title = Id == 0 && First is { } item ? item.Key : Name;
        return StringHelper.GetRichColor(ColorBuffer.GetQualityHexColor(Quality), title, true);
    }

    public string GetDescription()
    {
        // Guards the indexing below, including the default case; an Id outside the table gives
        // empty text.
        if (Id < 0 || Id >= Formats.Length) return "";
        var first = First;
        // With no needs the amount reads 0 instead of failing.
        int amount = first?.Value ?? 0;
        // Templates 0 and 1 name a single need, 2 to 7 list all needs as name*amount joined by
        // "、", and 8 to 11 show only the first amount, since their key is just a counter.
        return Id switch
        {
            0 => string.Format(Formats[0], amount, ItemName(first?.Key)),
            1 => string.Format(Formats[1], amount, PersonName(first?.Key)),
            >= 2 and <= 6 => string.Format(Formats[Id], string.Join("、", NeedItems.List.Select(n => ItemName(n.Key) + "*" + n.Value))),
            7 => string.Format(Formats[7], string.Join("、", NeedItems.List.Select(n => QualityWord(n.Key) + "装备*" + n.Value))),
            _ => string.Format(Formats[Id], amount),
        };
    }

    /// <summary>An item's coloured name; a name the table no longer has shows as written.</summary>
    private static string ItemName(string? name) => InventoryMgr.GetItem(name) is { } item ? item.ColorName() : PersonFeedback.PlainName(name);

    private static string PersonName(string? name) => NpcMgr.GetRTNpc(name) is { } npc ? npc.ColorName() : PersonFeedback.PlainName(name);

    /// <summary>
    /// Equipment keys are quality numbers as text; a key that is not a number is shown unchanged.
    /// </summary>
    private static string QualityWord(string key) => int.TryParse(key, out int k) ? ColorBuffer.QualityColorName((ObjectQuality)k) : key;
}
