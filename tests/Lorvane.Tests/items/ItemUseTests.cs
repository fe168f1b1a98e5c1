/*
 * Checks what InventoryMgr.UseItem and MultiUse report, change and say for one use or a batch of
 * an item. Most items are made with NewItem, whose script is a list of steps split by semicolons,
 * each with comma-separated arguments. A test compares the returned bool or count with the
 * player's state, and often with the exact order of sounds and notices. TakeSaid hands over what
 * was said since it was last called, so a test may call it once just to clear earlier messages.
 */
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Items;

public class ItemUseTests : StoreTest
{
    public ItemUseTests() : base(3)
    {
    }

    /// <summary>
    /// Refusal sound. It comes before the notice when a condition fails, but after it when a manual
    /// is already known, so the order in the expected arrays matters.
    /// </summary>
    private const string Refused = "sound: 配对失败";

    [Theory]
    // type, subtype, flags, level asked, showInfo, what the player is told
    [InlineData(ItemType.CONSUME, ItemSubType.Food, "", 99, true, "notice: 不满足条件，无法使用")]
    [InlineData(ItemType.CONSUME, ItemSubType.Food, "", 99, false, "")]
    [InlineData(ItemType.CONSUME, ItemSubType.Food, "战斗中使用=1", 0, true, "notice: 只能在战斗中使用")]
    [InlineData(ItemType.CONSUME, ItemSubType.Supply, "战斗中使用=1", 0, false, "sound only")]
    [InlineData(ItemType.MATERIAL, ItemSubType.Herb, "", 0, true, "notice: 无法使用")]
    [InlineData(ItemType.OTHER, ItemSubType.Gift, "", 0, true, "notice: 无法使用")]
    [InlineData(ItemType.OTHER, ItemSubType.Gift, "", 0, false, "")]
    [InlineData(ItemType.BOOK, ItemSubType.Null, "", 0, true, "notice: 无法阅读")]
    [InlineData(ItemType.BOOK, ItemSubType.Null, "战斗中使用=1", 0, true, "notice: 只能在战斗中使用")]
    public void Every_refusal_takes_nothing_and_says_why(ItemType type, ItemSubType sub, string flags, int level, bool showInfo, string told)
    {
        // The script would pay 100 per use, so an unchanged balance shows that it never ran.
        var item = NewItem("试用品", type, sub, flags, "增加金钱,100");
        // Level 0 in a row means no limit entry at all; 99 can't be met by the level 1 player
        // below.
        if (level > 0) item.Limit.Add(new LimitNum { Name = "等级", Num = level });
        Player.Level = 1;
        int money = Player.Money;
        Assert.Equal(0, InventoryMgr.MultiUse(item, 3, showInfo));
        Assert.False(InventoryMgr.UseItem(item, showInfo));
        Assert.Equal(money, Player.Money);
        // With showInfo false most refused rows are silent, but the battle-only Supply still plays
        // its sound, hence the separate marker.
        var expected = told switch
        {
            "" => Array.Empty<string>(),
            "sound only" => new[] { Refused },
            _ => new[] { Refused, told },
        };
        // MultiUse and UseItem are both refused, and both must say the same thing, so the expected
        // messages appear twice.
        Assert.Equal(expected.Concat(expected), TakeSaid());
    }

    /// <summary>
    /// The subtype picks the sound. The battle-only flag that refuses Food in the table above does
    /// not stop Medicine, which is still eaten here.
    /// </summary>
    [Theory]
    [InlineData(ItemSubType.Food, "", "动作吃")]
    [InlineData(ItemSubType.Supply, "", "动作吃")]
    [InlineData(ItemSubType.Medicine, "", "动作吃")]
    [InlineData(ItemSubType.Medicine, "战斗中使用=1", "动作吃")]
    [InlineData(ItemSubType.Wine, "", "动作喝")]
    [InlineData(ItemSubType.Tea, "", "动作喝")]
    [InlineData(ItemSubType.Null, "", "提示通用")]
    [InlineData(ItemSubType.Special, "", "提示通用")]
    public void A_consumable_without_a_script_is_eaten_with_its_sound(ItemSubType sub, string flags, string sound)
    {
        Assert.True(InventoryMgr.UseItem(NewItem("点心", ItemType.CONSUME, sub, flags), true));
        Assert.Equal(new[] { "sound: " + sound }, TakeSaid());
    }

    [Theory]
    [InlineData("回复生命,0.5,百分比", 1, 200)]
    [InlineData("回复生命,30", 1, 30)]
    [InlineData("回复生命,0.25,百分比", 2, 200)]
    public void Restoring_health_reads_a_percentage_of_the_cap(string script, int num, double restored)
    {
        Player.Hplimit = 400;
        // Starting from 0 lets Hp be read directly as the amount restored: 0.5 of 400 is 200, and
        // two uses of 0.25 give 100 each.
        Player.Hp = 0;
        Assert.Equal(num, InventoryMgr.MultiUse(NewItem("丹", ItemType.CONSUME, ItemSubType.Medicine, "", script), num, true));
        Assert.Equal(restored, Player.Hp);
    }

    [Theory]
    [InlineData(1, 2, 2)]
    [InlineData(1, 3, 3)]
    [InlineData(1, 4, 4)]
    [InlineData(3, 2, 6)]
    [InlineData(3, 3, 9)]
    [InlineData(3, 4, 12)]
    public void A_state_of_two_to_four_layers_is_drawn_once_and_multiplied_by_the_batch(int num, int drawn, int layers)
    {
        // One whole number is queued for the whole batch, so the layers are drawn once and then
        // multiplied: 3 uses at 4 layers give 12.
        ScriptedRandom.Install(1f).ThenInts(drawn);
        InventoryMgr.MultiUse(NewItem("药酒", ItemType.CONSUME, ItemSubType.Wine, "", "增加效果,治愈,2,4,1"), num, false);
        Assert.Equal(layers, Player.GetStateLayer("治愈"));
    }

    [Fact]
    public void Five_purses_of_one_hundred_pay_five_hundred_in_one_notice()
    {
        Player.Money = 0;
        Assert.Equal(5, InventoryMgr.MultiUse(NewItem("银票", script: "增加金钱,100"), 5, true));
        Assert.Equal(500, Player.Money);
        // The batch is summed before it is told, so there is one sound and one +500 instead of
        // five notices of +100.
        Assert.Equal(new[] { "sound: 提示通用", "side notice: 金钱+500" }, TakeSaid());
    }

    [Fact]
    public void A_huge_batch_saturates_instead_of_wrapping()
    {
        Player.Money = 0;
        // 5 × 1,000,000,000 is past int.MaxValue (2,147,483,647); plain 32-bit arithmetic would
        // wrap to 705,032,704.
        InventoryMgr.MultiUse(NewItem("金砖", script: "增加经验,1000000000"), 5, false);
        Assert.Equal(int.MaxValue, Player.Exp);
    }

    [Fact]
    public void A_rename_takes_its_item_only_once_a_name_is_accepted()
    {
        Root.AddItem("更名帖", 1, false);
        string name = Player.Name;
        // No name has been accepted yet, so the use counts as not done and the item stays in the
        // bag. The batch call below must answer 0 for the same reason.
        Assert.False(InventoryMgr.UseItem(InventoryMgr.GetItem("更名帖")!, true));
        Assert.Equal(1, Root.ItemNum("更名帖"));
        Assert.Equal(name, Player.Name);
        Assert.Equal(0, InventoryMgr.MultiUse(InventoryMgr.GetItem("更名帖")!, 4, true));
        Assert.Equal(1, Root.ItemNum("更名帖"));
    }

    [Fact]
    public void A_known_manual_keeps_its_book_and_a_new_one_is_learned_once_from_a_batch()
    {
        var book = InventoryMgr.GetItem("吐纳心法抄本")!;
        // Three are asked for but one is reported, because a manual can be learned only once and
        // the others must not be used up.
        Assert.Equal(1, InventoryMgr.MultiUse(book, 3, true));
        Assert.NotNull(Player.GetBook("吐纳心法"));
        // Drops the messages of the successful learning, leaving just the refusal for the check
        // below.
        TakeSaid();
        Assert.False(InventoryMgr.UseItem(book, true));
        Assert.Equal(new[] { "notice: 已学会此秘籍！", Refused }, TakeSaid());
    }

    [Fact]
    public void A_known_skill_keeps_its_book()
    {
        var book = InventoryMgr.GetItem("野球拳谱")!;
        Assert.True(InventoryMgr.UseItem(book, true));
        Assert.False(InventoryMgr.UseItem(book, true));
        Assert.Equal(1, Player.SkillList.Count(s => s.Name == "野球拳"));
    }

    [Fact]
    public void A_title_acts_once_however_many_are_used()
    {
        var item = NewItem("称号帖", script: "获得称号,山贼克星");
        Assert.Equal(1, InventoryMgr.MultiUse(item, 6, false));
        Assert.NotNull(Player.GetTitle("山贼克星"));
    }

    [Fact]
    public void A_pet_item_gives_its_pet_and_the_rest_of_its_script()
    {
        int money = Player.Money;
        // Both steps must run: gaining the pet may not end the script before the money is paid.
        Assert.True(InventoryMgr.UseItem(NewItem("笼子", script: "获得宠物,小黄狗;增加金钱,5"), true));
        Assert.Contains(GameManager.SaveDataRT.Pet, p => p.Name == "小黄狗");
        Assert.Equal(money + 5, Player.Money);
    }

    [Fact]
    public void A_crate_with_nothing_wearable_is_refused_before_anything_is_taken()
    {
        // Leaves no equipment that a level 1 player could wear, so the crate has nothing to offer.
        GameManager.GameDataIn.Equip.RemoveAll(e => e.GetEquipLevel() <= 5);
        Player.Level = 1;
        // The money step stands first on purpose: if the crate were checked only when its own step
        // is reached, 5 would already have been paid.
        var crate = NewItem("空箱", sub: ItemSubType.Supply, script: "增加金钱,5;随机物品,补给0");
        int money = Player.Money;
        Assert.Equal(0, InventoryMgr.MultiUse(crate, 2, true));
        Assert.Equal(money, Player.Money);
        Assert.Equal(new[] { Refused, "notice: 无法使用" }, TakeSaid());
        Assert.Contains(Warnings, w => w.Contains("holds nothing"));
    }
}
