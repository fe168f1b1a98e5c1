using Lorvane.Platform;
using Lorvane.Platform.Ui;

namespace Lorvane;

/// <summary>
/// Taking a person's things one piece at a time: every entry of the person's possessions with the chance
/// of stealing it, one try a click. Stealing costs good-evil, failing costs affection and may draw a
/// complaint; a few persons and missions answer in their own way.
/// </summary>
public sealed partial class StealWindow : Behaviour
{
    public const string TemplateName = "StealWindow";
    public const string Title = "偷窃";
    public const string ThiefTitle = "梁上君子", CraftTitle = "手艺人", FriendshipItem = "纯洁的友谊";
    public const string AbbotTag = "玄慈偷窃失败", Abbot = "玄慈", AbbotChallenge = "阁下既然执迷不悟，就来接老衲几招吧！";
    public const string TombMission = "古墓丽影", TombOpening = "古墓丽影-开始";
    public const string CraftMission = "手艺人的尊严";
    public const string GotText = "你偷窃到了", CraftText = "触发手艺人的效果，额外获得", FailText = "偷窃失败";
    public const string SuccessKey = "偷窃成功", FailKey = "偷窃失败";
    public const string SuccessSound = "配对成功", FailSound = "点击失败";
    public const float CraftChance = 0.25f, ComplaintChance = 0.5f;
    public const int AbbotBattleCount = 3, ComplaintsRunning = 2;

    public required Func<Node, StealGrid> slotPrefab;
    public required Node Content;
    public required UiText titleText;
    public Npc? nowNpc;
    public int failDialogCount;

    /// <summary>Opens the window on a person the running game knows; anyone else opens nothing.</summary>
    public static StealWindow? Open(Npc npc)
    {
        if (NpcMgr.GetRTNpc(npc.Name) is null)
        {
            Log.Warning($"StealWindow.Open: '{npc.Name}' is not a person of the running game; nothing opens");
            return null;
        }
        var window = UtilityHelper.CreateFromResources(TemplateName, UIMain.NormalTrans)?.GetBehaviour<StealWindow>();
        window?.UIInit(npc);
        return window;
    }

    public void UIInit(Npc npc)
    {
        nowNpc = npc;
        UpdateUI();
    }

    /// <summary>The chance as the list shows it: whole percents, one decimal below a tenth, coloured by how good it is.</summary>
    public static string RateText(float p)
    {
        string text = p < 0.1f ? (p * 100).ToString("0.0") + "%" : Math.Round(p * 100, MidpointRounding.AwayFromZero).ToString("0") + "%";
        return p >= 0.75f ? StringHelper.Lime(text) : p >= 0.5f ? StringHelper.Cyan(text) : p >= 0.1f ? StringHelper.White(text) : StringHelper.Red(text);
    }

    public void UpdateUI()
    {
        UtilityHelper.DestroyChilds(Content, true);
        titleText.Text = Title;
        if (nowNpc is not { } npc) return;
        foreach (var entry in npc.ItemList.ToList())
        {
            if (InventoryMgr.GetItem(entry.Name) is not { } item)
            {
                Log.Warning($"'{npc.Name}' holds '{entry.Name}', which the item table lacks; it is not offered to steal");
                continue;
            }
            var row = slotPrefab(Content);
            row.UIInit(this, entry, item, NpcMgr.GetStealRate(GameManager.Player, npc, item));
        }
        Content.GetBehaviour<LayoutGroup>()?.RebuildNow();
    }

    /// <summary>
    /// The persons who complain when caught; anyone else keeps quiet.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> Complaints = new Dictionary<string, string>
    {
        ["张无鸡"] = "这位兄台，虽然不知道你在干什么，但你摸得我好舒服啊。",
        ["玄慈"] = "阁下若是再在少林行此偷鸡摸狗之事，休怪老衲不客气了！",
        ["上官雪"] = "你干什么呢，手放老实点！",
        ["仪琳"] = "施主，休得放肆。",
        ["穆念慈"] = "少侠，你好不礼貌……",
        ["古玲玲"] = "少侠，不要做奇怪的事情……",
        ["夏轻荷"] = "不得无礼，再不停手我要喊人了！",
        ["李小渔"] = "啊，没想到你是这样的人……",
        ["李游乐"] = "兄台为何在我身上摸来摸去，莫非是有龙阳之好？",
        ["张师祖"] = "少侠停手吧，不要在我武当行此苟且之事了。",
        ["郭大侠"] = "小兄弟，不得不说，你这几下摸的我还挺舒服的。",
        ["Quennet在"] = "你这什么破盗术，也敢在我面前班门弄斧。",
        ["兰花"] = "讨厌啦少侠，大庭广众之下不要乱摸啊。",
        ["甘宝宝"] = "（一朵红云飞上双颊）少侠，千万别让我丈夫看到你干的事……",
        ["少庄主"] = "先生，你要对我的玉体干什么？如果你真的……那就请温柔一点！",
        ["紫儿"] = "你小子这般无礼，不怕我把你的双眼毒瞎吗？",
        ["郭芙"] = "臭小弟，你鬼鬼祟祟地在干嘛？",
        ["老鸨"] = "少侠，再摸就要收钱了~",
        ["韦郎君"] = "咳咳，我身上啥东西也没有。",
        ["小乞丐"] = "你是坏人捏。",
        ["钟灵"] = "嘻嘻，某人的手好像放在不该放的地方了啊……",
        ["百晓生"] = "你要干嘛，我可是纯洁的少男，不要乱碰我的身体！",
    };
}
