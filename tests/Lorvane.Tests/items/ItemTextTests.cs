/*
 * Pins the texts an item shows: its effect text, its description, and the words for types and
 * subtypes. Most tests build an item in memory with NewItem and compare the finished string, while
 * the loaded tables supply the names, colours and state descriptions that the text refers to.
 * GetEffectStr puts conditions first, then flags, then the script or a free text in its place,
 * then the subtype's phrase. The last tests cover the look-ups and the single-phrase builder
 * beneath it.
 */
using System.Text;

namespace Lorvane.Tests.Items;

public class ItemTextTests : ItemTest
{
    public ItemTextTests()
    {
        // One state outside the basic lists, with a description the text quotes.
        Files["Data/BuffData"] = """[{"Name":"寒毒","Description":"每回合损失内力。"},{"Name":"中毒","Description":"毒"},{"Name":"饱腹","Description":"饱"}]""";
        Load();
    }

    /// <summary>
    /// A negative number turns 增加 into 减少, zero stays 增加, and a value that is not a number drops
    /// the line. The word 百分比 works in different fields and multiplies by 100, so 0.3 reads 30% and
    /// 15 reads 1500%. For states the last value is the chance, left unsaid at 1; -100 clears the
    /// state outright, while -2 clears two layers. A name without a row is shown plainly, without
    /// colour or description. When no phrase is left the text is 无.
    /// </summary>
    [Theory]
    [InlineData("增加攻击,-5", "减少5攻击")]
    [InlineData("增加攻击,12;增加金钱,0", "增加12攻击,增加0金钱")]
    [InlineData("增加攻击,很多;回复生命,20", "回复20生命")]
    [InlineData("回复内力,0.3,百分比", "回复30%内力")]
    [InlineData("回复体力,15,,,百分比", "回复1500%体力")]
    [InlineData("增加状态,寒毒,2,3,0.3", "有30%几率获得2-3层「寒毒」状态(每回合损失内力。)")]
    [InlineData("增加状态,中毒,-100,-100,1", "清除「中毒」状态")]
    [InlineData("增加状态,中毒,-2,-2,0.5", "有50%几率清除2层「中毒」状态")]
    [InlineData("增加状态,全部负面状态,-3,-1,1", "清除全部负面状态3-1层")]
    [InlineData("增加状态,全部负面状态,-3,-3,1", "清除全部负面状态3层")]
    [InlineData("增加状态,无名毒,1,1,1", "获得1层「无名毒」状态")]
    [InlineData("增加效果,饱腹,1,2,1", "获得1-2层「饱腹」效果")]
    [InlineData("增加效果,寒毒,-100,-100,1", "清除「寒毒」效果(每回合损失内力。)")]
    [InlineData("增加物品,馒头,-2", "减少" + White + "馒头" + End + "*2")]
    [InlineData("增加物品,馒头,两个", "无")]
    [InlineData("增加物品,无此物,3", "获得无此物*3")]
    [InlineData("获得宠物,小黄狗", "获得宠物:" + Green + "小黄狗" + End)]
    [InlineData("获得宠物,无此宠", "获得宠物:无此宠")]
    [InlineData("获得称号,初出茅庐", "获得称号:「" + White + "初出茅庐" + End + "」")]
    [InlineData("获得称号,无此称号", "获得称号:「无此称号」")]
    [InlineData("改名;随机金钱,钱包0", "无")]
    public void Each_script_line_reads_as_its_phrase(string script, string expected) =>
        Assert.Equal(expected, NewItem("试药", script: script).GetEffectStr());

    /// <summary>
    /// Conditions are written only when some effect follows them, so a lone level limit still reads
    /// 无.
    /// </summary>
    [Fact]
    public void Conditions_and_flags_lead_the_text_and_conditions_alone_say_nothing()
    {
        var item = NewItem("试药", flags: "战斗中使用=1;可阅读=1", script: "回复生命,60");
        item.Limit.Add(new LimitNum { Name = "等级", Num = 10 });
        item.Limit.Add(new LimitNum { Name = "声望", Num = 100 });
        Assert.Equal("使用条件:等级10,声望100\n战斗中使用,可阅读,回复60生命", item.GetEffectStr());

        var bare = NewItem("试药");
        bare.Limit.Add(new LimitNum { Name = "等级", Num = 10 });
        Assert.Equal("无", bare.GetEffectStr());
    }

    /// <summary>
    /// The free text is not trimmed, so its closing comma stays, unlike the comma left behind by
    /// script phrases. Flags and conditions still lead.
    /// </summary>
    [Theory]
    [InlineData("自带说明,", "使用条件:等级10\n战斗中使用,自带说明,")]
    [InlineData("自带说明", "使用条件:等级10\n战斗中使用,自带说明")]
    public void A_free_effect_text_stands_in_for_the_script_and_is_kept_as_written(string effect, string expected)
    {
        var item = NewItem("试药", flags: "战斗中使用=1", script: "回复生命,60");
        item.Effect = effect;
        item.Limit.Add(new LimitNum { Name = "等级", Num = 10 });
        Assert.Equal(expected, item.GetEffectStr());
    }

    /// <summary>
    /// Idle time below an hour is shown in minutes: 0.5 becomes 30分钟. A 战斗 card shows its
    /// experience and passes over 挂机收益, a 采集 card shows the yield, and a 战斗 card without experience
    /// gives no phrase at all, not even its time.
    /// </summary>
    [Theory]
    [InlineData(ItemSubType.GuaJiCard, "挂机种类=战斗;挂机时间=6;挂机经验=200;挂机收益=铁矿石", "挂机时间:6小时\n获得200经验")]
    [InlineData(ItemSubType.GuaJiCard, "挂机种类=采集;挂机时间=0.5;挂机收益=铁矿石", "挂机时间:30分钟\n获得「铁矿石」的收获物")]
    [InlineData(ItemSubType.GuaJiCard, "挂机种类=战斗;挂机时间=2", "无")]
    [InlineData(ItemSubType.SkillBook, "学会武功=野球拳", "可学会武功:「" + White + "野球拳" + End + "」")]
    [InlineData(ItemSubType.SkillBook, "学会武功=失传绝学", "可学会武功:「失传绝学」")]
    [InlineData(ItemSubType.MakeBook, "学会图纸=铁剑", "可学会图纸:「铁剑」")]
    [InlineData(ItemSubType.Seed, "种子=白菜;种植时间=600;种植收获=3", "种植时间:600秒\n种植收获:白菜*3")]
    public void A_subtype_adds_its_own_phrase_after_the_script(ItemSubType sub, string flags, string expected) =>
        Assert.Equal(expected, NewItem("卡", ItemType.OTHER, sub, flags).GetEffectStr());

    /// <summary>
    /// No item here has a written description. Names found in the tables are coloured and missing
    /// ones stay plain; a 采集 card and a book without a subtype give an empty text.
    /// </summary>
    [Theory]
    [InlineData(ItemType.BOOK, ItemSubType.SkillBook, "学会武功=野球拳", "记载着武功:「" + White + "野球拳" + End + "」的书籍")]
    [InlineData(ItemType.BOOK, ItemSubType.GongFaBook, "学会功法=失传心法", "记载着功法:「失传心法」的书籍")]
    [InlineData(ItemType.BOOK, ItemSubType.CookBook, "学会食谱=馒头", "记载着:「" + White + "馒头" + End + "」做法的食谱")]
    [InlineData(ItemType.BOOK, ItemSubType.MakeBook, "学会图纸=铁剑", "记载着:「铁剑」工艺的图纸")]
    [InlineData(ItemType.BOOK, ItemSubType.Null, "", "")]
    [InlineData(ItemType.OTHER, ItemSubType.GuaJiCard, "挂机种类=战斗", "可在古玲玲处挂机")]
    [InlineData(ItemType.OTHER, ItemSubType.GuaJiCard, "挂机种类=采集", "")]
    [InlineData(ItemType.MATERIAL, ItemSubType.Mine, "", "")]
    public void Without_a_written_description_books_and_idle_cards_describe_themselves(ItemType type, ItemSubType sub, string flags, string expected) =>
        Assert.Equal(expected, NewItem("书", type, sub, flags).GetDescription());

    /// <summary>
    /// Only the Null subtype reads 无. Gem and Piece are defined members and yet give the same empty
    /// word as an undefined number.
    /// </summary>
    [Theory]
    [InlineData(ItemSubType.Null, "无")]
    [InlineData(ItemSubType.Herb, "药材")]
    [InlineData(ItemSubType.Special, "特殊")]
    [InlineData(ItemSubType.Gem, "")]
    [InlineData(ItemSubType.Piece, "")]
    [InlineData((ItemSubType)7, "")]
    public void Subtype_words(ItemSubType sub, string expected) => Assert.Equal(expected, InventoryMgr.GetItemSubTypeStr(sub));

    [Theory]
    [InlineData(ItemType.CONSUME, "消耗品")]
    [InlineData(ItemType.OTHER, "杂项")]
    [InlineData((ItemType)4, "")]
    public void Type_words(ItemType type, string expected) => Assert.Equal(expected, InventoryMgr.GetItemTypeStr(type));

    [Fact]
    public void Look_ups_of_flags_and_script_lines_take_the_first_of_a_key()
    {
        var item = NewItem("书", flags: "书籍=信件;书籍=别的", script: "回复生命,1;回复生命,2");
        Assert.True(item.GetEffectData("书籍", out var flag));
        Assert.Equal("信件", flag!.Value);
        // A missing flag reads as an empty string, whereas the missing script line below sets its
        // out value to null.
        Assert.Equal("", item.GetEffectData("可阅读"));
        Assert.True(item.GetSpecifiedEffectSingle("回复生命", out var line));
        Assert.Equal("1", line!.Value);
        Assert.False(NewItem("空").GetSpecifiedEffectSingle("回复生命", out var none));
        Assert.Null(none);
        Assert.True(line.ContainValue("1"));
        Assert.False(line.ContainValue("百分比"));
    }

    [Fact]
    public void The_last_script_row_of_a_name_is_the_items_script()
    {
        // The middle row belongs to no item and must not upset the load. Of the two rows for 馒头
        // the later one wins, so the text says 35 and not 20.
        Files["Data/ItemEffects"] = """
            [{"Name":"馒头","Effects":[{"Key":"回复体力","Value":"20"}]},
             {"Name":"无此物","Effects":[{"Key":"回复体力","Value":"1"}]},
             {"Name":"馒头","Effects":[{"Key":"回复体力","Value":"35"}]}]
            """;
        // The constructor has already loaded once, so the new table takes effect only through this
        // second Load.
        Load();
        Assert.Equal("回复35体力", InventoryMgr.GetItem("馒头")!.GetEffectStr());
    }

    [Fact]
    public void A_bag_count_set_negative_stores_zero() => Assert.Equal(0, new ItemSave { Name = "馒头", Num = -5 }.Num);

    [Fact]
    public void A_phrase_is_appended_to_the_text_being_built()
    {
        var sb = new StringBuilder("前,");
        NewItem("试药").GetEffectStrBySingle(sb, Script("增加防御,3")[0]);
        // The phrase keeps its closing comma, so further phrases can follow directly; GetEffectStr
        // is what drops the last one.
        Assert.Equal("前,增加3防御,", sb.ToString());
    }
}
