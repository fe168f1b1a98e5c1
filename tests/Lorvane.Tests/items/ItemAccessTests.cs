/*
 * Checks the two texts that tell a player where an item comes from. The constructor replaces the
 * item, trade, loot, feeling and map tables and then calls Load, so each case runs on the same
 * small world. GetAccessStr joins all kinds of sources on one line, while GetAccessStrWithPlace
 * gives trade tables a line each and adds a place where the map has one.
 */
namespace Lorvane.Tests.Items;

public class ItemAccessTests : ItemTest
{
    /// <summary>
    /// Builds the JSON by plain insertion without escaping, so names and flags must not contain
    /// quotes or backslashes. A missing access becomes a JSON null, not an empty string.
    /// </summary>
    private static string Row(string name, int type, int sub, string flags = "", string? access = null) =>
        $"{{\"Name\":\"{name}\",\"ItemType\":{type},\"SubType\":{sub},\"Access\":{(access is null ? "null" : $"\"{access}\"")}," +
        $"\"EffectData\":[{string.Join(",", Flags(flags).Select(f => $"{{\"Key\":\"{f.Key}\",\"Value\":\"{f.Value}\"}}"))}]}}";

    public ItemAccessTests()
    {
        Files["Data/Item"] = "[" + string.Join(",",
            Row("馒头", 0, 1, access: "街边小摊"), Row("食谱：馒头", 2, 32, "学会食谱=馒头"), Row("狼皮", 1, 15),
            Row("人参", 1, 13), Row("小龙虾", 1, 11), Row("海带", 1, 11), Row("生铁", 1, 14), Row("鸡蛋", 1, 12),
            Row("白菜", 1, 12), Row("白菜种子", 3, 60), Row("古玉", 3, 200, access: "只在传闻中"),
            Row("粗布", 1, 15, "不可传闻=1"), Row("秘药", 0, 4, "不可交易=1"), Row("孤本", 0, 4, "不可交易=1;不可传闻=1"),
            Row("金疮药", 0, 4)) + "]";
        Files["Data/ItemEffects"] = "[]";
        Files["Data/Trades"] = """
            [{"Name":"历练兑换","Slots":[{"Name":"馒头"},{"Name":"狼皮","Type":0},{"Name":"馒头"}]},
             {"Name":"武馆","Title":"白虎堂","Slots":[{"Name":"馒头"}]},
             {"Name":"王大婶","Slots":[{"Name":"金疮药"}]}]
            """;
        Files["Data/BattleLoot"] = """[{"Name":"野狼","Items":[{"Name":"狼皮"}]},{"Name":"狼王","Items":[{"Name":"狼皮"},{"Name":"狼皮"}]}]""";
        Files["Data/Feelings"] = """
            [{"Name":"铁匠老张","Rewards":[{"Feeling":50,"Reward":{"Items":[{"Key":"金疮药","Value":1}]}}]},
             {"Name":"王大婶","Rewards":[{"Feeling":50,"Reward":{"Items":[{"Key":"食谱：馒头","Value":1}]}}]},
             {"Name":"华山弟子","Rewards":[{"Feeling":90,"Reward":{"Items":[{"Key":"食谱：馒头","Value":1}]}}]}]
            """;
        // The trader's place comes from the scene that lists them.
        Files["Data/Map"] = """
            [{"Name":"大地图","Content":[{"Name":"青石镇","Type":0}]},
             {"Name":"青石镇","Content":[{"Name":"王大婶","Type":2}]}]
            """;
        Load();
    }

    /// <summary>
    /// Trades come first, then recipe givers, gathering or loot, and the item's own access text
    /// last; repeated slots or drops are repeated. Items of one subtype differ, as 小龙虾 and 海带 do,
    /// so the subtype alone does not decide. With no source, 不可交易 removes the market hint and 不可传闻
    /// the newspaper hint; with both flags only 无 is left.
    /// </summary>
    [Theory]
    [InlineData("馒头", "冒险兑换(古玲玲)、冒险兑换(古玲玲)、白虎堂(铁手无情)、王大婶处获取食谱、街边小摊")]
    [InlineData("狼皮", "冒险兑换(古玲玲)、打猎(王猎户)、野狼掉落、狼王掉落、狼王掉落")]
    [InlineData("人参", "草丛、药田")]
    [InlineData("小龙虾", "百花湖钓鱼、岸边钓鱼")]
    [InlineData("海带", "岸边钓鱼")]
    [InlineData("生铁", "挖矿(矿场老板)")]
    [InlineData("鸡蛋", "天天牧场(兰花)、打猎(王猎户)")]
    [InlineData("白菜", "天天菜园(兰花)")]
    [InlineData("古玉", "只在传闻中")]
    [InlineData("粗布", "无(可从交易行获取)")]
    [InlineData("秘药", "无(可从江湖小报获取)")]
    [InlineData("孤本", "无")]
    [InlineData("白菜种子", "无(可从交易行和江湖小报获取)")]
    public void The_access_text_names_every_source_in_order(string name, string expected) =>
        Assert.Equal(expected, InventoryMgr.GetItem(name)!.GetAccessStr());

    /// <summary>
    /// Gathering is left out here: 人参 reads 无 although GetAccessStr names two sources for it.
    /// </summary>
    [Theory]
    [InlineData("金疮药", "王大婶(青石镇)")]
    [InlineData("馒头", "历练兑换\n历练兑换\n白虎堂\n街边小摊")]
    [InlineData("人参", "无")]
    public void The_access_text_with_places_lists_tables_a_line_each(string name, string expected) =>
        Assert.Equal(expected, InventoryMgr.GetItem(name)!.GetAccessStrWithPlace());
}
