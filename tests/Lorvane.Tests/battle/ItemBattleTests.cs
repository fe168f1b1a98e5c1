/*
 * Plays one seeded battle to its end and checks its log against the stocks left over. Enter builds
 * a skill that steals, a manual with a limited effect, and an enemy with both goods and medicine,
 * then starts the battle. BattleRunner plays it with AutoPolicy, and the test counts log lines and
 * compares them with the bag, the person and the unit.
 */
namespace Lorvane.Tests.Battle;

/// <summary>A whole seeded battle with nobody watching in which medicine, a manual and a thieving special all act.</summary>
public class ItemBattleTests : BattleTest
{
    public const string ThiefHand = "空空手", Manual = "回气诀";

    private BattleEngine Enter(int seed)
    {
        GameManager.SystemData.AutoBattle = true;
        GameManager.GameDataIn.Skill.Add(new Skill
        {
            Name = ThiefHand, Type = SkillType.QuanZhang, EffectType = 0, Skillobject = BattleTargetType.Enemy,
            Mp = new[] { 0 }, Multi = new[] { 0.6 }, Target = new[] { 1 }, Times = new[] { 1 }, Needuse = new[] { 10 },
            Special = new[] { "绝世神偷" },
        });
        GameManager.GameDataIn.Book.Add(new Book
        {
            Name = Manual, Use = new[] { 1, 1 },
            Battle = new[]
            {
                new GFBattleEffect
                {
                    // MaxTimes caps the effect for the whole battle, which is why exactly two
                    // manual lines are expected in the log.
                    Type = 1, TargetType = BattleTargetType.Self, EffectTime = BattleEngine.EffectOwnTurn, MaxTimes = 2,
                    Demage = new GFBattleEffectDemage { Type = 2, Value = new[] { 15, 30 } },
                },
            },
        });
        Player.SkillList.Add(new SkillSave { Name = ThiefHand, Level = 1 });
        // Cleared first, so the thieving skill is the only one equipped; it costs no inner force,
        // so it cannot run dry.
        Player.EquipedSkill.Clear();
        Player.EquipedSkill.Add(ThiefHand);
        Player.BookList.Add(new BookSave { Name = Manual, Level = 1 });
        Player.EquipedBook.Add(Manual);
        Player.Speed = 150;
        Player.Attack = 60;
        // These herbs belong to the person and can be stolen. The medicine added further down is
        // in the unit's battle slots, a separate stock that it drinks from.
        NpcMgr.GetRTNpc("拦路强盗")!.AddItem("止血草", 3, false);
        Seed(seed);
        var battle = new BattleEngine { BattleLog = new List<string>() };
        Assert.True(battle.BattleInit(true, BattleType.Null, new List<string> { "拦路强盗" }, null, null, null, null, null, null));
        // Can only be added after BattleInit, since the unit does not exist before it.
        battle.GetUnits(BattleUnitKind.Enemy, false)[0].BattleItems.Add(new BattleItemSlot { Name = "金疮药", Num = 3, Type = BattleItemSlotType.Hp });
        return battle;
    }

    [Fact]
    public void An_enemy_drinks_its_medicine_a_manual_ticks_and_a_special_steals()
    {
        var battle = Enter(1);
        var run = BattleRunner.Run(battle, AutoPolicy.Instance);
        var log = battle.BattleLog!;
        Assert.Equal(BattleState.SUCCESS, run.State);
        Assert.Contains("item 拦路强盗 金疮药", log);
        Assert.Equal(2, log.Count(l => l.StartsWith("manual 少侠 ")));
        // The manual's limit of two held over the whole battle; what was stolen left the person for the bag.
        int stolen = log.Count(l => l == "steal 少侠 止血草 from 拦路强盗");
        // At least one theft must succeed for the test to mean something, and no more than the
        // three herbs carried can go.
        Assert.InRange(stolen, 1, 3);
        Assert.Equal(stolen, Player.ItemNum("止血草"));
        Assert.Equal(3 - stolen, NpcMgr.GetRTNpc("拦路强盗")!.ItemNum("止血草"));
        int drunk = log.Count(l => l == "item 拦路强盗 金疮药");
        // A slot that is gone counts as 0, which covers the case where the three doses were drunk.
        Assert.Equal(3 - drunk, battle.GetUnits(BattleUnitKind.Enemy, true)[0].GetBattleItem("金疮药")?.Num ?? 0);
    }
}
