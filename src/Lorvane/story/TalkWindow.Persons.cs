using Lorvane.Platform;

namespace Lorvane;

/// <summary>The services that live with the talk window: the prestige line, coffee, fish, the dummy, the Five Poisons and the hen.</summary>
public sealed partial class TalkWindow
{
    public const string ForgeText = "打造", FishText = "帮忙处理鱼肉……", DummyText = "陪练(500金钱)";
    public const string CoffeeSeller = "少庄主", Coffee = "咖啡", CoffeeTag = "购买咖啡", FishCook = "李小渔", FishMeat = "鱼肉";
    public const string Dummy = "木头人", RealDummy = "真·木头人", PoisonKeeper = "紫儿", LeavePoisonText = "我要退出五毒教";
    public const string Hen = "母鸡", EggText = "“拿鸡蛋”", EggTag = "偷蛋", SpecialEggTag = "偷蛋特殊";
    public const string LevelRewardText = "等级奖励", RareArtsText = "兑换武学";
    public const int DummyPrice = 500;
    public const float CoffeeDiscount = 0.8f;

    public static readonly string[] Fish = { "鲅鱼", "黄花鱼", "草鱼", "黄鳝", "鲤鱼", "鳜鱼", "大马哈鱼", "鲳鱼", "金枪鱼", "金龙鱼" };

    private static void Say(string person, string line, Action<string>? then = null) =>
        DialogMgr.Instance?.CreateDialog(person, line, false, then);

    private static void SayPrestige(string person) => Say(person, "你的威望是" + GameManager.SaveDataRT.HuaShanFame);

    /// <summary>The price of a cup today: four fifths of the coffee's price, whole; none when there is no coffee to sell.</summary>
    public static int? CoffeePrice() =>
        InventoryMgr.GetItem(Coffee) is { } coffee ? (int)(coffee.Buyprice * CoffeeDiscount) : null;

    private void AddCoffee()
    {
        if (!Done("少庄主的新生意")) return;
        if (CoffeePrice() is not { } price)
        {
            Log.Warning($"there is no item '{Coffee}'; {CoffeeSeller} sells none");
            return;
        }
        CreateDialogNew(StringHelper.Purple("买一杯咖啡(" + price + ")"), TalkKind, () => BuyCoffee(price));
    }

    /// <summary>One cup a game day, at the price shown when the entry was made.</summary>
    public static void BuyCoffee(int price)
    {
        if (!MyHelper.CheckMoney(price, false))
        {
            Say(CoffeeSeller, "少侠，一杯咖啡售价" + price + "，你的钱好像不够哦。");
            return;
        }
        int today = GameManager.SaveDataRT.Time.Day;
        if (DialogMgr.CheckSpeciaTag(CoffeeTag) >= today)
        {
            Say(CoffeeSeller, "少侠，咖啡豆目前的供应不足，每人每天限量购买一杯哦。");
            return;
        }
        SetTag(CoffeeTag, today);
        MyHelper.AddMoney(-price, true);
        MyHelper.AddItem(Coffee, 1, true);
        Say(CoffeeSeller, "少侠，这是你的咖啡，请慢用。");
    }

    /// <summary>Sets a story tag, creating it when there is none, so a daily limit holds from its first day.</summary>
    internal static void SetTag(string tag, int value)
    {
        if (!DialogMgr.SetSpecialTagToValue(tag, value)) DialogMgr.AddSpecialTag(tag, value);
    }

    private static void ProcessFish() =>
        Say(FishCook, "好啊，想让我处理哪条鱼呢？", _ => PickFish());

    public static void PickFish() =>
        InteractUtility.CreateItemList(Fish.Where(f => GameManager.Root.ItemNum(f) > 0).ToList(), fish =>
        {
            if (fish is not null) FishSlider(fish.Name);
        }, false, false, "选择鱼");

    public const string FishTip = "每种鱼经过处理后都会以1:1的比例获得鱼肉，数量:";

    private static void FishSlider(string fish) =>
        InteractUtility.CreateSlider("选择要处理的数量", 1, GameManager.Root.ItemNum(fish), true, FishTip + 1,
            (tip, value) => tip.Text = FishTip + value, (slider, value) =>
            {
                if (ProcessFish(fish, value)) UISimpleBackground.Close(slider);
            });

    /// <summary>Turns n of the fish into as much fish meat; false (nothing changes) for no fish or more than are held.</summary>
    public static bool ProcessFish(string fish, float value)
    {
        int n = (int)value;
        if (value <= 0 || n <= 0) return false;
        // The slider was set against the fish held when it opened; they may have gone since.
        if (!GameManager.Root.ItemCheck(fish, n, true)) return false;
        GameManager.Root.AddItem(fish, -n, true);
        GameManager.Root.AddItem(FishMeat, n, true);
        return true;
    }

    /// <summary>A bout with the training dummy's real self; the fee is taken once the battle starts.</summary>
    public static void SparDummy()
    {
        if (!MyHelper.CheckMoney(DummyPrice, false))
        {
            DialogMgr.Instance?.CreateDialogs(new[]
            {
                new CustomDialog(Dummy, "少侠，你的金钱不足，无法陪练。", false), new CustomDialog("", "奥……诶，你不是能讲话吗？", true),
                new CustomDialog(Dummy, "……（沉默）", false), new CustomDialog("", "…………", true),
            }, null);
            return;
        }
        if (NpcMgr.GetRTNpc(RealDummy) is not { } dummy)
        {
            Log.Warning($"there is no person '{RealDummy}' to spar with; nothing is paid");
            return;
        }
        if (BattleWindow.EnterBattle(new List<Npc> { dummy }, true, BattleType.PeiLian)) MyHelper.AddMoney(-DummyPrice, true);
    }

    private static void LeavePoisonSchool(string person) =>
        Say(person, "我五毒教名震江湖，多少人想加入都求之不得，你若是执意退出，以后我可不会再收你入教！", _ =>
            DialogMgr.Instance?.CreateOptions(new List<string> { "我要退出五毒", "我不想退出了" }, i =>
            {
                if (i == 0) NpcMgr.EnterSchool(SchoolType.Null);
            }));

    public const int SureSpecialEgg = 7, MaybeSpecialEgg = 5;
    public const float SpecialEggChance = 0.4f;

    /// <summary>One egg a day; the hen's special talk comes once, surely after the seventh egg, maybe after the fifth.</summary>
    public static void TakeEgg()
    {
        var save = GameManager.SaveDataRT;
        if (save.EggCount <= 0)
        {
            DialogMgr.Instance?.CreateDialog("", "今天已经拿过鸡蛋了……", true, null);
            return;
        }
        save.EggCount--;
        if (DialogMgr.CheckSpeciaTag(SpecialEggTag) != -1)
        {
            Talk(EggTag);
            return;
        }
        DialogMgr.AddSpecialTag(EggTag, 1);
        int eggs = DialogMgr.CheckSpeciaTag(EggTag);
        if (eggs > SureSpecialEgg || (eggs > MaybeSpecialEgg && MyHelper.Rate(SpecialEggChance)))
        {
            DialogMgr.AddSpecialTag(SpecialEggTag, 0);
            Talk(SpecialEggTag);
        }
        else Talk(EggTag);
    }

    /// <summary>Whether some rare art's achievement was rewarded (its ids run 100 to 149).</summary>
    private static bool RareArtsEarned() =>
        GameManager.SystemData.UnlockAchievements.Exists(a => a is not null && a.IsRewarded && a.Id >= 100 && a.Id <= 149);
}
