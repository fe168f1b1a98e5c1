/*
 * Each case sets up the player, enemies and companions for a named fight, seeds the random source,
 * plays the battle to its end through BattleRunner and compares the outcome and a short hash with
 * pinned values. Record turns everything observable about the fight into one text and hashes it,
 * so a single differing line, draw or saved value shows up. The hash tells that something changed
 * but not what; to find out, compare the text before it is hashed. Setup must come before Seed,
 * and Seed before BattleInit.
 */
using System.Security.Cryptography;
using System.Text;

namespace Lorvane.Tests.Battle;

/// <summary>
/// Whole seeded battles whose every line is pinned: the log, the message log, the outcome, the turns,
/// the battle time and the game's state after leaving are hashed and compared with what these seeds
/// gave before the battle code was made faster, so a change that makes a fight cheaper cannot also
/// make it different.
/// </summary>
public class SeededBattleRecordTests : BattleTest
{
    /// <summary>Picks "碎石掌" whenever the player may act, and the last candidates the chooser offers.</summary>
    private sealed class StonePalm : IBattlePolicy
    {
        public void ChooseAction(BattleEngine battle, BattleUnit unit) => battle.PlayerSkill("碎石掌");

        /// <summary>
        /// Taking the last candidate makes the choice depend on the order of the offered list, so a
        /// reordering there changes the record too. The list must not be empty.
        /// </summary>
        public void ChooseTarget(BattleEngine battle, IReadOnlyList<BattleUnit> candidates) => battle.ChooseTarget(candidates[^1]);
    }

    /// <summary>
    /// The battle must have been given a BattleLog list before it started, since its lines are read
    /// here without a null check.
    /// </summary>
    private static string Record(BattleEngine battle, BattleRun run)
    {
        var text = new StringBuilder();
        foreach (var line in battle.BattleLog!) text.Append(line).Append('\n');
        text.Append("--messages\n");
        foreach (var line in battle.Messages) text.Append(line).Append('\n');
        // The R format writes the time so that it reads back to the same double, which lets even a
        // tiny drift in battle time change the hash.
        text.Append($"--run {run.State} {run.TimedOut} {run.Turns} {run.Seconds:R}\n");
        // The saved state goes in as serialized text, so a new, renamed or reordered field in it
        // changes every record even when the fights are the same.
        text.Append(UtilityHelper.Serialize(GameManager.SaveDataRT));
        // Sixteen hex digits are the first 8 of the hash's 32 bytes, which keeps the table below
        // readable.
        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString())))[..16];
    }

    /// <summary>
    /// The records depend on the content the fights use as well as on the code: changed numbers for
    /// an enemy or skill, or one more random draw, can alter them.
    /// </summary>
    [Theory]
    [InlineData("six", 1, BattleState.SUCCESS, "030F96026E5E660A")]
    [InlineData("six", 2, BattleState.SUCCESS, "4F31D3E139BD9449")]
    [InlineData("six", 2026, BattleState.SUCCESS, "3E3E03B29AA250E1")]
    [InlineData("six", 77, BattleState.SUCCESS, "CE8DB21A2214A64B")]
    [InlineData("duel", 3, BattleState.FAIL, "495E37DBA0CC4EA2")]
    [InlineData("duel", 4, BattleState.FAIL, "5C9F491AC00C878F")]
    [InlineData("weak", 5, BattleState.FAIL, "AAF9960A9AB11C80")]
    [InlineData("weak", 6, BattleState.FAIL, "AEEB22088A99C578")]
    [InlineData("gear", 9, BattleState.FAIL, "48A17272A396B5CF")]
    [InlineData("gear", 10, BattleState.FAIL, "73B49092A2C799AF")]
    [InlineData("gear", 11, BattleState.FAIL, "B53083B94C5DC52F")]
    [InlineData("palm", 7, BattleState.SUCCESS, "8BE516BC2FF82C2E")]
    [InlineData("palm", 8, BattleState.SUCCESS, "B65BE8914A145494")]
    public void A_seeded_battle_goes_as_it_always_went(string fight, int seed, BattleState outcome, string record)
    {
        IBattlePolicy policy = AutoPolicy.Instance;
        GameManager.SystemData.AutoBattle = true;
        // "duel" has no case in the switch, so it runs with these two enemies, no companions and
        // the player as the base class left it.
        List<string> enemies = new() { "拦路强盗", "黑风寨主" };
        List<Npc>? companions = null;
        switch (fight)
        {
            case "six":
                Player.Level = 25;
                Player.Hplimit = Player.Hp = 1400;
                Player.Attack = 90;
                Player.Defend = 40;
                Player.SkillList.Add(new SkillSave { Name = "碎石掌" });
                Player.EquipedSkill.Add("碎石掌");
                enemies = new() { "拦路强盗", "拦路强盗", "黑风寨主" };
                companions = new() { NpcMgr.GetRTNpc("丐帮高手")!, NpcMgr.GetRTNpc("华山弟子")! };
                break;
            case "weak":
                Player.Attack = 5;
                Player.Hplimit = Player.Hp = 200;
                enemies = new() { "黑风寨主" };
                break;
            case "gear":
                // Worn pieces owned and given, manuals on both sides, skills on all, on a team and on oneself.
                Player.Level = 30;
                Player.Hplimit = Player.Hp = 9000;
                Player.Defend = 80;
                Player.Mplimit = Player.Mp = 2000;
                Player.Attack = 100;
                Player.EquipList.Add(new Equip { Id = 1, Name = "寒光剑", Quality = ObjectQuality.GOOD, EquipType = EquipType.Weapon });
                // The 1 is the Id of the sword added on the line above; worn equipment is listed
                // by id, while books and skills are listed by name.
                Player.EquipedEquip.Add(1);
                foreach (string book in new[] { "辟邪剑谱", "黄帝内经", "铁布衫" })
                {
                    Player.BookList.Add(new BookSave { Name = book, Level = 2 });
                    Player.EquipedBook.Add(book);
                }
                foreach (string skill in new[] { "横扫千军", "回春诀", "吐纳术", "松风剑法" })
                {
                    Player.SkillList.Add(new SkillSave { Name = skill, Level = 2 });
                    Player.EquipedSkill.Add(skill);
                }
                enemies = new() { "魔教长老", "魔教护法", "拦路强盗" };
                companions = new() { NpcMgr.GetRTNpc("华山剑师")!, NpcMgr.GetRTNpc("铁匠老张")! };
                break;
            case "palm":
                // Automatic battle is switched off here so that StonePalm makes the player's
                // choices, which covers the manual path that the other fights leave out.
                GameManager.SystemData.AutoBattle = false;
                Player.SkillList.Add(new SkillSave { Name = "碎石掌" });
                Player.EquipedSkill.Add("碎石掌");
                Player.Mplimit = Player.Mp = 100000;
                Player.Attack = 150;
                enemies = new() { "拦路强盗", "拦路强盗", "拦路强盗" };
                policy = new StonePalm();
                break;
        }
        // Seeding comes after the setup, so draws made while the fighters were prepared cannot
        // shift the battle's sequence, and before BattleInit, so its draws are covered.
        Seed(seed);
        var battle = new BattleEngine { BattleLog = new List<string>() };
        Assert.True(battle.BattleInit(true, BattleType.Null, enemies, null, null, null, companions, null, null));
        var run = BattleRunner.Run(battle, policy);
        // Outcome and record are compared as one pair, so a failure shows both.
        Assert.Equal((outcome, record), (run.State, Record(battle, run)));
    }
}
