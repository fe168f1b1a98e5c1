using Lorvane.Platform;

namespace Lorvane.Tests.Battle;

/// <summary>
/// The result's rules as the starter content brings them into play: the greed charm sold in the
/// town, the villain's card with its title, and the wandering swordsman on the sword platform.
/// </summary>
public class StarterSpoilsTests : BattleTest
{
    /// <summary>The player's layers of greed when the result hands over the bundle.</summary>
    private int greedAtResult = -1;

    private BattleEngine Enter(params string[] enemies)
    {
        Services.Random = new LowDraws();
        Assert.True(BattleWindow.EnterBattle(enemies.ToList(), true, BattleType.Null,
            OnBattleReward: (_, _) => greedAtResult = BattleWindow.Instance!.Engine.UnitPlayer()!.GetBuffLayer(BattleEngine.Greed)));
        return BattleWindow.Instance!.Engine;
    }

    private void Win(BattleEngine battle)
    {
        battle.BattleResult(BattleState.SUCCESS);
        Assert.True(Host.StepUntil(() => battle.IsClosed, 300));
    }

    [Fact]
    public void The_greed_charm_of_the_bun_stall_makes_a_victory_pay_more_money()
    {
        Assert.Contains(GameManager.GameDataIn.Trades.Single(t => t.Name == "王大婶").Slots, s => s.Name == "招财符");
        var plain = Enter("山贼");
        Win(plain);
        // A level-5 bandit on the lowest draws: 2 x 5 + 2.
        Assert.Equal((0, 12), (greedAtResult, plain.Reward!.money));

        GameManager.Root.AddItem("招财符", 1, false);
        var greedy = Enter("山贼");
        var player = greedy.UnitPlayer()!;
        greedy.UseItem(player, "招财符");
        Assert.Equal(5, player.GetBuffLayer(BattleEngine.Greed));
        Assert.Equal(0, Player.ItemNum("招财符"));
        Win(greedy);
        // The turn of the charm ends and takes one layer: 12 + trunc((1 + 0.05 x 4) x 12).
        Assert.Equal((4, 26), (greedAtResult, greedy.Reward!.money));
        Assert.Equal(12 + 26, Player.Money);
    }

    [Fact]
    public void The_villains_card_gives_a_title_that_sharpens_the_player_and_costs_good_per_victory()
    {
        Assert.Contains(BattleData.GetBattleLoot("魔教护法")!.Items, i => i.Name == "恶人帖");
        GameManager.Root.AddItem("恶人帖", 1, false);
        Assert.True(InventoryMgr.UseItem(InventoryMgr.GetItem("恶人帖")!, false));
        Assert.True(Player.GetTitle("带恶人", true) is not null);
        int good = Player.Good;
        var battle = Enter("山贼");
        var fighter = battle.UnitPlayer()!.RTData;
        Assert.Equal((0.10, 1.8), (Math.Round(fighter.Dodge, 6), Math.Round(fighter.Critdemage, 6)));
        Win(battle);
        Assert.Equal(good - 5, Player.Good);
    }

    [Fact]
    public void Vellis_on_the_sword_platform_beaten_hands_over_the_nine_swords_once()
    {
        var platform = GameManager.GameDataIn.Map.Single(m => m.Name == "练剑台");
        Assert.Single(GameManager.GameDataIn.Map.SelectMany(m => m.Content), c => c.Name == "Vellis");
        Assert.Contains(platform.Content, c => c.Name == "Vellis");
        Assert.Equal(InteractWindow.EnemyKind, NpcMgr.GetRTNpc("Vellis")!.Kind);
        Assert.Null(SkillMgr.GetRTSkill("独孤九剑"));

        Win(Enter("Vellis"));
        Assert.NotNull(SkillMgr.GetRTSkill("独孤九剑"));
        const string line = "不是吧，这么厉害？送你本武功，下次别再打我啦。";
        Assert.Single(Warnings, w => w.Contains(line));

        Win(Enter("Vellis"));
        Assert.Single(Warnings, w => w.Contains(line));
        Assert.Single(Player.SkillList, s => s.Name == "独孤九剑");
    }
}
