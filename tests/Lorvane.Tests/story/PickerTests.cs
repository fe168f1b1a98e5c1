/*
 * Covers the pickers that a conversation can open: which pieces or items are offered, and what
 * happens once one is picked. EquipSelectList is called directly for the filtering, and PickMade
 * is called as a finished choice would call it. It stores the name in the String variable of the
 * special flow and starts the answer block after a short wait. No picker window exists here, so
 * the Lua calls are judged by the warning they log, which Hear collects.
 */
using Lorvane.Platform;

namespace Lorvane.Tests.Story;

public class PickerTests : StoryTest
{
    private const string Answers = "chart 回应|block 收下|  say 王大婶: 多谢了。|block 选好了|  stop";

    private readonly List<string> warnings = new();

    public PickerTests()
    {
        // Ids follow the order gained. Piece 2 is worn and must be missing from all the lists
        // below, although it equals pieces 1 and 5 in name and quality.
        Player.EquipList.AddRange(new[]
        {
            Piece(1, "木剑", ObjectQuality.GOOD),
            Piece(2, "木剑", ObjectQuality.GOOD),
            Piece(3, "木剑", ObjectQuality.NICE),
            Piece(4, "布衣", ObjectQuality.GOOD),
            Piece(5, "木剑", ObjectQuality.GOOD),
        });
        Player.EquipedEquip.Add(2);
        Log.Written += Hear;
    }

    private void Hear(LogEntry e)
    {
        if (e.Level == LogLevel.Warning) warnings.Add(e.Message);
    }

    private static int[] Ids(IEnumerable<Equip> pieces) => pieces.Select(p => p.Id).ToArray();

    /// <summary>
    /// Quality 1 matches GOOD and 2 matches NICE. The pieces form the outer order and the pairs the
    /// inner one: asking twice for 木剑 of quality 1 gives 1, 1, then 3 for the quality 2 pair, then
    /// 5, 5. An empty name matches nothing.
    /// </summary>
    [Theory]
    [InlineData("木剑,1;布衣,0;,1", new[] { 1, 5 })]
    [InlineData("木剑,1;木剑,1;木剑,2", new[] { 1, 1, 3, 5, 5 })]
    [InlineData("布衣,1;木剑,2;布衣,1", new[] { 3, 4, 4 })]
    [InlineData("铁剑,1;,0;,0", new int[0])]
    public void By_name_and_quality_worn_pieces_are_left_out_and_each_matching_pair_lists_a_piece(string pairs, int[] expected)
    {
        var asked = pairs.Split(';').Select(p => (p.Split(',')[0], int.Parse(p.Split(',')[1]))).ToArray();
        Assert.Equal(expected, Ids(DialogMgr.EquipSelectList(asked)));
    }

    /// <summary>
    /// Without qualities, a name repeated in the request does not repeat the piece, and the order
    /// of the names has no effect.
    /// </summary>
    [Theory]
    [InlineData("木剑", new[] { 1, 3, 5 })]
    [InlineData("布衣,木剑,木剑", new[] { 1, 3, 4, 5 })]
    [InlineData("铁剑", new int[0])]
    public void By_name_each_piece_not_worn_is_listed_once_in_the_order_gained(string names, int[] expected)
    {
        Assert.Equal(expected, Ids(DialogMgr.EquipSelectList(names.Split(','))));
    }

    [Fact]
    public void A_pick_goes_into_String_and_its_block_starts_a_tenth_of_a_second_later()
    {
        var mgr = Mgr(Answers);
        mgr.PickMade("馒头", "收下");
        Assert.Equal("馒头", mgr.flowDict[DialogMgr.SpecialFlow].GetStringVariable(DialogMgr.StringVariable));
        // The two steps bracket the wait of 0.1 seconds: 0.09 is too early, and 0.11 in total is
        // enough.
        Host.Step(0.09f);
        Assert.False(mgr.flowDict["回应"].IsRunning("收下"));
        Host.Step(0.02f);
        Assert.True(mgr.flowDict["回应"].IsRunning("收下"));
        Assert.Equal("王大婶: 多谢了。", ClickLine());
    }

    [Fact]
    public void The_wait_is_in_scaled_time()
    {
        var mgr = Mgr(Answers);
        // At time scale 0 the wait makes no progress however many steps run; it goes on once the
        // scale is back at 1.
        Time.TimeScale = 0;
        mgr.PickMade("木剑", "收下");
        Host.Steps(30);
        Assert.False(mgr.flowDict["回应"].IsRunning("收下"));
        Time.TimeScale = 1;
        Host.Steps(10);
        Assert.True(mgr.flowDict["回应"].IsRunning("收下"));
    }

    [Fact]
    public void Closing_or_the_empty_row_starts_nothing_and_leaves_String()
    {
        var mgr = Mgr(Answers);
        // An old value is stored first, so that a null pick which cleared or overwrote String
        // would show.
        mgr.flowDict[DialogMgr.SpecialFlow].SetStringVariable(DialogMgr.StringVariable, "旧");
        mgr.PickMade(null, "收下");
        Host.Steps(60);
        Assert.False(mgr.flowDict["回应"].IsRunning("收下"));
        Assert.False(Speech.IsWaiting);
        Assert.Equal("旧", mgr.flowDict[DialogMgr.SpecialFlow].GetStringVariable(DialogMgr.StringVariable));
    }

    /// <summary>
    /// Numbers in the quality places select by name and quality, so the same pair given twice
    /// offers both matching swords twice. Empty strings there select by name alone, with each piece
    /// once. An empty title falls back to a default one, and items that the player does not own,
    /// such as 金疮药, are left out.
    /// </summary>
    [Theory]
    [InlineData("dia.ShowEquipSelect('木剑', '木剑', '', 1, 1, 0, '选好了', '', true, false)", "'选择装备' of [木剑 优秀, 木剑 优秀, 木剑 优秀, 木剑 优秀]")]
    [InlineData("dia.ShowEquipSelect('木剑', '', '', 2, 0, 0, '选好了', '挑一把', false, false)", "'挑一把' of [木剑 精英]")]
    [InlineData("dia.ShowEquipSelect('布衣', '木剑', '', '', '', '', '选好了', '', false, false)", "'选择装备' of [木剑 优秀, 木剑 精英, 布衣 优秀, 木剑 优秀]")]
    [InlineData("dia:ShowEquipSelect('布衣', '', '', '1', '', '', '选好了', '', false, false)", "'选择装备' of [布衣 优秀]")]
    [InlineData("dia.ShowItemSelect('馒头', '', '金疮药', '', '狼皮', '', '选好了', '', true, true)", "'选择物品' of [馒头, 狼皮] with an empty row")]
    [InlineData("dia.ShowItemSelect('', '', '', '', '', '', '选好了', '空', false, false)", "'空' of []")]
    public void Content_opens_both_equipment_pickers_under_one_name_and_the_item_picker(string lua, string offered)
    {
        Root.AddItem("馒头", 2, false);
        Root.AddItem("狼皮", 1, false);
        var mgr = Mgr(Answers);
        Run(mgr, Host, lua);
        Assert.Contains(warnings, w => w.Contains("no picker " + offered + ";", StringComparison.Ordinal));
    }

    public override void Dispose()
    {
        // Unsubscribing keeps this instance from hearing warnings logged by later tests.
        Log.Written -= Hear;
        base.Dispose();
    }
}
