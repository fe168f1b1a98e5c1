/*
 * Maps each person's name to the services the talk window lists for them. PersonServices is the
 * table, built with the small factory methods above it, and SpecialTalk walks it: it takes the
 * first row serving the current name, skips entries whose When fails, and adds the others through
 * CreateDialogNew. Entries with Fill hand control to a method of the window, such as SchoolEntries
 * or AddCoffee, which decides by itself what to add. Conditions are evaluated at listing, actions
 * only on pressing, so an action that spends something has to check again.
 */
namespace Lorvane;

/// <summary>
/// One service entry of a person: its text and colour, its kind, when it is listed and what pressing
/// it does (given the person's name). An entry with Fill instead adds what that makes (the school
/// entries, the coffee at today's price).
/// </summary>
public sealed record ServiceEntry(string Text, Func<object?, string> Colour, int Kind, Func<string, bool>? When, Action<string>? Act,
    Action<TalkWindow>? Fill = null);

/// <summary>The services of the persons bearing one of these names, in the order they are listed.</summary>
public sealed record ServiceRow(string[] Persons, ServiceEntry[] Entries)
{
    /// <summary>
    /// The name must match exactly; there is no partial or case-blind matching.
    /// </summary>
    public bool Serves(string name) => Array.IndexOf(Persons, name) >= 0;
}

public sealed partial class TalkWindow
{
    /// <summary>
    /// The colour helpers differ only in colour and kind. Leaving out when gives an entry that is
    /// listed whenever its row is chosen.
    /// </summary>
    private static ServiceEntry Red(string text, Action<string> act, Func<string, bool>? when = null) => new(text, StringHelper.Red, ServiceKind, when, act);

    private static ServiceEntry Purple(string text, Action<string> act, Func<string, bool>? when = null) => new(text, StringHelper.Purple, ServiceKind, when, act);

    /// <summary>
    /// Unlike Purple, this gives the entry TalkKind, used where pressing leads on into a
    /// conversation, as with the fish cook and the token keepers.
    /// </summary>
    private static ServiceEntry PurpleTalk(string text, Action<string> act, Func<string, bool>? when = null) => new(text, StringHelper.Purple, TalkKind, when, act);

    private static ServiceEntry Orange(string text, Action<string> act, Func<string, bool>? when = null) => new(text, StringHelper.Orange, ServiceKind, when, act);

    private static ServiceRow Row(string person, params ServiceEntry[] entries) => new(new[] { person }, entries);

    /// <summary>
    /// Called with no entries, it makes a row that matches its persons and lists nothing, as for
    /// the two 华山 persons.
    /// </summary>
    private static ServiceRow Rows(string[] persons, params ServiceEntry[] entries) => new(persons, entries);

    /// <summary>
    /// The text is a label for readers of the table: SpecialTalk runs the fill and moves on without
    /// using text, colour or kind. When is null too, so any condition belongs inside the filling
    /// method.
    /// </summary>
    private static ServiceEntry Fill(string what, Action<TalkWindow> fill) => new(what, StringHelper.Purple, ServiceKind, null, null, fill);

    /// <summary>
    /// The person is named twice in a row, once for matching and once here for the lookup in
    /// SchoolPersons; a name missing there adds nothing.
    /// </summary>
    private static ServiceEntry Schools(string person) => Fill("school entries", w => w.SchoolEntries(person));

    /// <summary>
    /// Only -1 means the tag is absent. A tag stored with value 0, as TakeEgg does for the hen's
    /// special talk, counts as set.
    /// </summary>
    private static bool Tag(string tag) => DialogMgr.CheckSpeciaTag(tag) != -1;

    private static bool Step(string mission, int step) => GameManager.Root.IsMissStep(mission, step);

    private static bool Done(string mission) => GameManager.Root.IsMissComplete(mission);

    /// <summary>
    /// Serves for listing only. The token keepers' entries need 10 tokens here, and HandInTokens
    /// counts them again before taking any.
    /// </summary>
    private static bool Holds(string item, int count) => GameManager.Root.ItemCheck(item, count, false);

    /// <summary>
    /// Does nothing when there is no dialog manager instance.
    /// </summary>
    private static void Talk(string conversation) => DialogMgr.Instance?.StartConversation(conversation, "");

    public const string MasterGiftText = "好感礼物";
    /// <summary>The demon sect hall's trade table, which its keeper opens.</summary>
    public const string TigerHallTrade = "白虎堂";
    /// <summary>
    /// Must stay above PersonServices, whose initialiser reads it: static fields are initialised in
    /// textual order, and the row would otherwise get null. GiftSlot switches on these same names,
    /// and those it does not list, 岳掌门 and 玄慈, ask for weapons.
    /// </summary>
    public static readonly string[] Masters = { "张师祖", "岳掌门", "郭大侠", "玄慈", "东方教主" };

    /// <summary>Every person's services, in the order names are matched: the first row naming the person decides.</summary>
    public static readonly ServiceRow[] PersonServices =
    {
        Row(ArenaKeeper, Fill("arena", w => w.ArenaServices(ArenaKeeper))),
        Row(RecordKeeper, Fill("demonised record", w => w.ArenaServices(RecordKeeper))),
        Row(MineKeeper, Red(MineText, _ => MineWindow.Open(GameManager.SaveDataRT.Mine, MineText))),
        Row(NewsSeller, Fill("newspaper", w => w.TradeServices(NewsSeller))),
        Row(Smith, Fill("forge and blind box", w => w.TradeServices(Smith))),
        Rows(new[] { "回春堂老板", "药铺老板" }, Red("炼药", _ => MedicineWindow.Open())),
        Rows(new[] { "迎福客栈掌柜", "同福客栈掌柜" }, Red("烹饪", _ => CookWindow.Open())),
        Row("宁师娘",
            Purple("我在门派内的威望", SayPrestige, _ => GameManager.SaveDataRT.HuaShanFame >= 1),
            Purple("威望兑换", _ => OtherMgr.HuaShanFame(), _ => GameManager.SaveDataRT.HuaShanFame >= 1)),
        Row("公告栏", Red("查看悬赏", _ => XuanShangWindow.Open(true))),
        Row(CasinoWindow.Owner,
            Purple("博弈", _ => CasinoWindow.Open()),
            Purple("兑现", _ => CasinoWindow.ExchangeCasino(), _ => Holds(CasinoWindow.Chip, 1))),
        Row("武馆馆长", Purple("学武功", _ => OtherMgr.WuGuanLearnSkill(), _ => Step(OpeningMission, 3))),
        Row(OtherMgr.Bookshelf, Purple("偷偷“拿”本书", _ => OtherMgr.StealBook())),
        Row("雕像", Purple("一个蒲团放在雕像前……", _ => Talk("雕像跪拜"), _ => !Tag("雕像跪拜"))),
        Row("百晓生", Red("兑换武功秘籍", _ => TradeCommonWindow.Open("百晓生武功"))),
        Row(CoffeeSeller, Fill("coffee", w => w.AddCoffee())),
        Row(MarketKeeper, Red(MarketText, _ => MarketWindow.Open())),
        Row("店小二", Red("住店休息", _ => Talk("住店休息"))),
        Row(FishCook, PurpleTalk(FishText, _ => ProcessFish(), _ => Step("初来乍到", 2))),
        Row("岸边", Red(FishingText, _ => FishWindow.Open(Array.IndexOf(FishPlaces, "岸边")))),
        Row("百花湖", Red(FishingText, _ => FishWindow.Open(Array.IndexOf(FishPlaces, "百花湖")))),
        Row("草丛", Red(HerbText, _ => HerbWindow.Open(Array.IndexOf(HerbPlaces, "草丛")))),
        Row("药田", Red(HerbText, _ => HerbWindow.Open(Array.IndexOf(HerbPlaces, "药田")))),
        Row(HuntWindow.Hunter, Red(HuntWindow.HuntText, _ => HuntWindow.Open(), _ => Done(OpeningMission) || Step("山高水长", 0))),
        Row(Dummy, Purple(DummyText, _ => SparDummy())),
        Row(PoisonKeeper,
            PurpleTalk("炼制五毒粉", _ => Talk("炼制五毒粉"), _ => Done("寻找五毒")),
            Orange(LeavePoisonText, LeavePoisonSchool, _ => GameManager.Player.School == SchoolType.WuDu)),
        Row(CodeKeeper,
            Red(GuaJiText, _ => GuaJiWindow.Open()),
            Purple(LevelRewardText, _ => OtherMgr.GetLevelReward(), _ => GameManager.SaveDataRT.LevelReward.Exists(r => r.Value == 1)),
            Red(MaoXianText, _ => LiLianWindow.Open(), _ => Tag(MaoXianTag)),
            Red(RareArtsText, _ => OtherMgr.DuiHuanSpecialSkill(), _ => RareArtsEarned()),
            Purple(CodeText, _ => OpenCodeDialog())),
        Row(Exchanger, Fill("equipment exchange", w => w.TradeServices(Exchanger))),
        Row(WheelKeeper, Fill("trading house and wheel", w => w.TradeServices(WheelKeeper))),
        Row("兰花",
            Purple("兰花杂货", _ => TradeCommonWindow.Open("兰花杂货"), _ => Tag("菜园开启")),
            Red(FarmWindow.Title, _ => FarmWindow.Open(GameManager.SaveDataRT.Farm, FarmWindow.Title), _ => Tag(FarmTag)),
            Red(RanchWindow.Title, _ => RanchWindow.Open(GameManager.SaveDataRT.Ranch, RanchWindow.Title), _ => Tag(RanchTag))),
        Row(Hen, Purple(EggText, _ => TakeEgg())),
        Rows(Masters, Purple(MasterGiftText, name => { if (CheckFinalGift(name) is { } reward) CreateFinalGiftWnd(name, reward); }, name => CheckFinalGift(name) is not null)),
        Row("武当弟子", Schools("武当弟子")), Row("武当高手", Schools("武当高手")),
        Rows(new[] { "华山弟子", "华山高手" }),
        Row("少林弟子", Schools("少林弟子")), Row("少林高手", Schools("少林高手")),
        Row("丐帮弟子", Schools("丐帮弟子")),
        Row(PetKeeper, Schools(PetKeeper),
            Red(PetText, _ => PetMarketWindow.Open(), _ => Done(PetOrigin))),
        Row("魔教弟子", Schools("魔教弟子")),
        Row("铁手无情", Purple("白虎堂兑换", _ => TradeCommonWindow.Open(TigerHallTrade)), Schools("铁手无情")),
        Row(SectKeeper, Purple(SectText, _ => SectAffairs(), _ => Step(SectMission, 2))),
        Row(HouseMgr.Seller, Red(HouseMgr.BuyOption, _ => HouseMgr.BuyHouse(), _ => Done(HouseMgr.SellerMission))),
        Row(TokenKeepers[0], PurpleTalk(TokenEntries[0], _ => DuiHuanLingPai(0), _ => Holds(Tokens[0], TokenBatch))),
        Row(TokenKeepers[1], PurpleTalk(TokenEntries[1], _ => DuiHuanLingPai(1), _ => Holds(Tokens[1], TokenBatch))),
    };

    /// <summary>The services of the person, by name in table order; a name no row bears gets none.</summary>
    public void SpecialTalk()
    {
        // Held in a local so that the conditions and the later callbacks all work with the name
        // the row was chosen by.
        string name = Name;
        // Only the first matching row counts, so a second row for the same person would never be
        // reached. Further services for somebody must go into their existing row.
        if (Array.Find(PersonServices, r => r.Serves(name)) is not { } row) return;
        // Array order is display order: 铁手无情 shows the trade entry first and sparring after it.
        foreach (var entry in row.Entries)
        {
            // For 兰花 with 菜园开启 set and 牧场开启 absent, the shop and the farm are listed and the ranch
            // is skipped. A failed condition hides the entry rather than showing it disabled.
            if (entry.When is { } when && !when(name)) continue;
            // Comes after the When test, so a condition on a Fill entry would hold back everything
            // it adds.
            if (entry.Fill is { } fill)
            {
                // Runs at listing time, which is how the coffee entry gets its price; BuyCoffee
                // later charges the price captured here.
                fill(this);
                continue;
            }
            var act = entry.Act;
            // An entry without Act is still listed, with a null callback. Masters share one row,
            // so the action needs the name to know whose gift window to open; it also calls
            // CheckFinalGift again and opens nothing on null.
            CreateDialogNew(entry.Colour(entry.Text), entry.Kind, act is null ? null : () => act(name));
        }
    }
}
