using System.Globalization;
using System.Text;
using Lorvane.Platform;
using Lorvane.Platform.Ui;

namespace Lorvane;

/// <summary>Four help pages (rarity and food buffs, attributes, battle states, version) and the person search.</summary>
public sealed partial class HelpWindow : Behaviour
{
    public const string TemplateName = "HelpWindow";
    public const string SearchTitle = "人物搜索";
    public const string SearchTip = "输入要搜索的Npc名字或者地点名字";

    public required List<UiButton> helpBtns;
    public required UiButton characterBtn;
    public required Node helpPanel;
    public required UiText helpText;
    public required ScrollView helpScroll;
    public List<Map> maps = new();

    public static HelpWindow? Open() =>
        UtilityHelper.CreateFromResources(UtilityHelper.TemplatePrefix + TemplateName, UIMain.NormalTrans)?.GetBehaviour<HelpWindow>();

    protected internal override void Awake()
    {
        characterBtn.OnClick += ShowCharacterSearch;
        for (int i = 0; i < helpBtns.Count; i++)
        {
            int index = i;
            helpBtns[i].OnClick += () => ShowHelp(index);
        }
    }

    public void ShowHelp(int index)
    {
        helpPanel.SetActive(true);
        if (PageText(index) is not { } text) return;
        helpText.Text = text;
        // The page is as tall as its text, so the scroll view reaches its last line.
        helpText.Size = new Microsoft.Xna.Framework.Vector2(helpText.Size.X, 10000);
        float height = helpText.PreferredSize.Y + 40;
        helpText.Size = new Microsoft.Xna.Framework.Vector2(helpText.Size.X, height);
        helpScroll.Content.Size = new Microsoft.Xna.Framework.Vector2(helpScroll.Size.X, height + 40);
        helpScroll.Offset = Microsoft.Xna.Framework.Vector2.Zero;
    }

    /// <summary>The text of a page; none for an index that is no page.</summary>
    public static string? PageText(int index) => index switch
    {
        0 => "<size=70><color=yellow>——稀有度（通用）——</color></size>\n<color=white>白色：普通</color> <color=lime>绿色：优秀</color> <color=cyan>蓝色：精英</color> <color=#AF28FF>紫色：稀有</color> <color=red>红色：史诗</color> <color=orange>橙色：传说</color>\n<size=70><color=yellow>——增益——</color></size>\n使用食物可获得增益，每种增益可在<color=red>战斗开始</color>时百分比增加或减少其对应属性最大值，增益最大不超过100层，每局战斗结束后正面增益减少2层，负面增益减少1层。\n<size=60>"
             + BuffList(BattleData.BasicNormalBuff) + "</size>",
        1 => "<size=70><color=yellow>——属性——</color></size>\n拳掌、刀剑、棍棒、暗器、内功、医术和毒术这些属性的高低决定你是否能学习某些秘籍，每有1点拳掌、刀剑、棍棒、暗器、内功会使对应种类的武功+"
             + (BattleData.BasicAttributeMulti * 100).ToString(CultureInfo.InvariantCulture)
             + "%的威力（威力:伤害性武功（对敌人造成伤害的武功）增加伤害，恢复性武功（回血回内力类的武功）增加回复的数值）。",
        2 => "<size=70><color=yellow>——战斗状态——</color></size>\n每层效果递加，可最多附加到100层，行动结束后减少1层\n<size=60>"
             + BuffList(BattleData.BasicBattleBuff) + "</size>",
        3 => "<size=80><color=white>——游戏版本——\n" + GameManager.GameVersion.ToString(CultureInfo.InvariantCulture)
             + "\n\n——更新时间——\n" + GameManager.UpdateTime + "</color></size>",
        _ => null,
    };

    /// <summary>"name(description)" a line each, the last line break cut; a name the buff table lacks shows alone.</summary>
    public static string BuffList(IEnumerable<string> names)
    {
        var sb = new StringBuilder();
        foreach (string name in names)
        {
            if (BattleData.GetBuffData(name) is { } buff) sb.Append(buff.Name).Append('(').Append(buff.Description).Append(")\n");
            else
            {
                Log.Warning($"the help page lists the buff '{name}', which Data/BuffData has no row of");
                sb.Append(name).Append('\n');
            }
        }
        if (sb.Length > 0) sb.Length--;
        return sb.ToString();
    }

    public void ShowCharacterSearch()
    {
        maps = WorldMgr.Instance?.WorldMaps() ?? new List<Map>();
        InteractUtility.CreateInput(ContentType.Standard, SearchTitle, "", SearchTip,
            (tip, input) =>
            {
                if (SearchResult(maps, input) is { } found) tip.Text = found;
            },
            (dialog, _) =>
            {
                if (dialog.GetBehaviour<UISimpleBackground>() is { } back) back.Close();
                else dialog.Destroy();
            });
    }

    /// <summary>
    /// The tip for a search: the first map, in map-list order, that holds a content of that name, with
    /// the person's coloured name and level when it is a person. None (the tip stays) when nothing is
    /// found. The input is only ever shown when it is the name of a content, so it is the content's
    /// text, not whatever the player typed.
    /// </summary>
    public static string? SearchResult(List<Map> maps, string input)
    {
        if (string.IsNullOrEmpty(input)) return null;
        var map = maps.FirstOrDefault(m => m.ContainContent(maps, input, false));
        if (map is null) return null;
        string where = ",所在地:" + StringHelper.Cyan(map.Name);
        if (NpcMgr.GetRTNpc(input) is { } npc)
            return npc.ColorName() + ",等级:" + npc.Level.ToString(CultureInfo.InvariantCulture) + where;
        return input + where;
    }
}
