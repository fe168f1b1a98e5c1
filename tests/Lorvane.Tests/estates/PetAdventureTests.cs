/*
 * Checks paid adventures from the fee to the reward. MaoXian tests the start conditions, takes the
 * fee and opens a battle against scaled copies of the persons in the line-up; MaoXianReward adds
 * to the spoils, and MaoXianFinish counts a win towards missions. Some tests call the last two
 * directly with a chosen battle state, while the final one fights a whole battle. Line-ups find
 * persons by name, so Weakling must register them before a start.
 */
using Lorvane.Platform;
using Lorvane.Tests.Battle;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Estates;

/// <summary>The association's adventures: fees, scaled line-ups, the pay of a win, and starts that must cost nothing.</summary>
public class PetAdventureTests : BattleTest
{
    private static SaveData Data => GameManager.SaveDataRT;

    /// <summary>
    /// Builds the window without buttons and with a single line-up, which makes 0 the only index
    /// that MaoXian can use here. Factors are tenths: 10 is full strength and 5 is half.
    /// </summary>
    private static PetMaoXianWindow Adventures(params (string Name, int Factor)[] lineUp)
    {
        var list = new StringToIntList();
        foreach (var (name, factor) in lineUp) list.List.Add(new StringToInt(name, factor));
        return new PetMaoXianWindow { maoxianBtns = Array.Empty<Lorvane.Platform.Ui.UiButton>(), AllEnemys = new[] { list } };
    }

    private static Npc Weakling(string name)
    {
        var person = Person(name, hp: 10, attack: 1, defend: 1, speed: 5, level: 1);
        GameManager.NpcNameDict[name] = person;
        return person;
    }

    /// <summary>
    /// Indexes outside the adventures, such as 7 and -1, fall back to a fee of 100 instead of
    /// failing.
    /// </summary>
    [Theory]
    [InlineData(0, 500)]
    [InlineData(3, 2000)]
    [InlineData(6, 8000)]
    [InlineData(7, 100)]
    [InlineData(-1, 100)]
    public void Each_adventure_has_its_fee(int index, int fee) => Assert.Equal(fee, PetMaoXianWindow.GetMoney(index));

    [Fact]
    public void Exactly_the_fee_starts_the_adventure_against_copies_scaled_by_their_factor()
    {
        var full = Weakling("纸人");
        var half = Weakling("草人");
        Player.Money = 500;
        var adventures = Adventures(("纸人", 10), ("草人", 5));
        Assert.True(adventures.MaoXian(0));
        Assert.Equal(0, Player.Money);
        var enemies = BattleWindow.Instance!.Engine.m_units.Where(u => u.Kind == BattleUnitKind.Enemy).Select(u => u.RTData).ToList();
        Assert.Equal(new[] { "纸人", "草人" }, enemies.Select(e => e.Name));
        // Factor 10 keeps the limit of 10 and factor 5 halves it to 5. The registered person still
        // has 10, because scaling its own data would weaken it everywhere else.
        Assert.Equal((10.0, 5.0, 10.0), (enemies[0].Hplimit, enemies[1].Hplimit, half.Hplimit));
        Assert.NotSame(full, enemies[0]);
    }

    [Fact]
    public void Short_money_a_missing_person_or_a_running_battle_take_no_fee_and_start_nothing()
    {
        Weakling("纸人");
        // One below the fee of 500. The later attempts have 900, so they fail for other reasons,
        // and the amount must still be 900 at the end.
        Player.Money = 499;
        Assert.False(Adventures(("纸人", 10)).MaoXian(0));
        Player.Money = 900;
        // The first person exists and the second does not, so the whole line-up must be found
        // before the fee is taken.
        Assert.False(Adventures(("纸人", 10), ("无名氏", 10)).MaoXian(0));
        Assert.Contains(Warnings, w => w.Contains("'无名氏'"));
        Assert.Null(BattleWindow.Instance);
        Assert.True(BattleWindow.EnterBattle(new List<string> { "拦路强盗" }, true, BattleType.Null));
        Assert.False(Adventures(("纸人", 10)).MaoXian(0));
        Assert.Equal(900, Player.Money);
        Assert.Contains(Warnings, w => w.Contains("already running"));
    }

    [Fact]
    public void An_empty_line_up_tells_only_the_fee()
    {
        // No line break follows the heading when there is nobody to list.
        Assert.Equal("花费金钱:500\n敌方阵容：", PetMaoXianWindow.HoverText(0, new StringToIntList()));
        Assert.Equal("花费金钱:8000\n敌方阵容：\n契丹步兵、契丹骑兵、契丹将军", PetMaoXianWindow.HoverText(6, PetMaoXianWindow.LineUps()[6]));
    }

    [Fact]
    public void A_won_sixth_adventure_adds_experience_coins_association_experience_and_both_fragments()
    {
        var adventures = Adventures();
        // The reward depends on this index, not on the line-up, which may stay empty.
        adventures.currentIndex = 6;
        // Both fractions are low enough to win their fragment, and the 6 comes back as six coins.
        Services.Random = new ScriptedRandom(0.05f, 0.01f).ThenInts(6, 2, 3);
        var spoils = new BattleRewardData { exp = 40 };
        adventures.MaoXianReward(BattleState.SUCCESS, spoils);
        // The adventure adds 100 to the 40 already in the spoils instead of replacing them.
        Assert.Equal(140, spoils.exp);
        Assert.Equal(new[] { "泰山压顶碎片*1", "电光一闪碎片*1", "口袋币*6" }, spoils.itemRewards.Select(e => e.Key + "*" + e.Value));
        Assert.Equal(5, Data.PetAssociationExp);
    }

    [Theory]
    [InlineData(BattleState.FAIL)]
    [InlineData(BattleState.ESCAPE)]
    public void A_lost_adventure_pays_and_counts_nothing(BattleState state)
    {
        var adventures = Adventures();
        var wins = new PetMission { Id = 8, MissionState = MissionState.ACCEPTED };
        // The mission asks for two wins, so a single win is counted without completing the amount.
        wins.NeedItems.AddSpecialTag("冒险", 2);
        Data.PetMissions.Add(wins);
        var spoils = new BattleRewardData();
        adventures.MaoXianReward(state, spoils);
        adventures.MaoXianFinish(state);
        // -1 is the answer for a tag that was never set, so a defeat does not even start the
        // count.
        Assert.Equal((0, 0, 0, -1), (spoils.exp, spoils.itemRewards.Count, Data.PetAssociationExp, wins.NeedTriggers.CheckSpeciaTag("冒险")));
        // The same mission now counts a win, which shows that the defeat, not the setup, kept it
        // unmoved.
        adventures.MaoXianFinish(BattleState.SUCCESS);
        Assert.Equal(1, wins.NeedTriggers.CheckSpeciaTag("冒险"));
    }

    [Fact]
    public void A_first_adventure_fought_to_its_end_brings_its_coin_with_the_spoils()
    {
        Weakling("纸人");
        Player.Money = 600;
        // A fixed seed makes the battle run the same way each time.
        Seed(3);
        var adventures = Adventures(("纸人", 10));
        Assert.True(adventures.MaoXian(0));
        // The battle is over when its window instance is gone; the limit stops a fight that never
        // ends.
        Assert.True(Host.StepUntil(() => BattleWindow.Instance is null, 20000));
        Assert.Equal((1, 5), (Root().ItemNum(PetMgr.Coin), Data.PetAssociationExp));
    }

    private static GameManager Root() => GameManager.Root;
}
