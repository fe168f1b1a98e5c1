/*
 * Removes two buffs from the shipped table and checks that ContentCheck reports each with the help
 * list that names it.
 */
using Lorvane.Platform;
using Lorvane.Tests.Support;
using Newtonsoft.Json.Linq;

namespace Lorvane.Tests.Core;

public class HelpContentCheckTests : GameTest
{
    [Fact]
    public void Every_buff_the_help_pages_list_must_have_a_row()
    {
        var files = TableFiles.Install();
        var buffs = JArray.Parse(Services.Files.LoadResourceText("Data/BuffData")!);
        // ToList completes the search before rows are removed from the array being searched.
        buffs.Where(b => (string?)b["Name"] is "伤食" or "减速").ToList().ForEach(b => b.Remove());
        files["Data/BuffData"] = buffs.ToString();
        // Other problems caused by the missing buffs are filtered out, so just the help page lines
        // are compared, in order.
        Assert.Equal(new[]
        {
            "BuffData.json: no buff '伤食', which the help pages list (BattleData.BasicNormalBuff)",
            "BuffData.json: no buff '减速', which the help pages list (BattleData.BasicBattleBuff)",
        }, ContentCheck.Run(Services.Files.LoadResourceText).Where(p => p.Contains("help pages", StringComparison.Ordinal)));
    }
}
