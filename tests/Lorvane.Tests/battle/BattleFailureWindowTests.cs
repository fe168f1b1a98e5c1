/*
 * Runs one battle in the real window with two faults at once, a pet without a name and a reward
 * callback that throws, and waits for the window to close by itself. Setup happens in a single On
 * call, which returns the engine so that it can still be inspected later.
 */
using Lorvane.Platform;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Battle;

/// <summary>A battle in the real window whose team holds a nameless pet and whose result throws: it still ends and the game goes on.</summary>
public class BattleFailureWindowTests(GpuHost host) : BattleWindowTest(host)
{
    [Fact]
    public void A_battle_whose_result_throws_closes_its_window_as_an_escape_and_the_game_saves()
    {
        ExpectErrors(1);
        var heard = new List<BattleState>();
        var engine = On(() =>
        {
            UIMain.Create();
            BattleShowcase.Build();
            GameManager.SystemData.AutoBattle = true;
            Services.Random = new SeededRandom(5);
            var pet = new Pet { Id = 7001, Name = null!, Level = 5, Hplimit = 300, Hp = 300, Attack = 30, Speed = 200 };
            pet.SkillList.Add(new SkillSave { Name = Skill.BasicAttack });
            pet.EquipedSkill.Add(Skill.BasicAttack);
            GameManager.SaveDataRT.Pet.Add(pet);
            GameManager.Player.EquipedPets.Add(pet.Id);
            Assert.True(BattleWindow.EnterBattle(BattleShowcase.Enemies.Take(1).ToList(), true, BattleType.Null,
                OnBattleFinish: heard.Add, OnBattleReward: (_, _) => throw new InvalidOperationException("the caller's reward rule broke")));
            var e = BattleWindow.Instance!.Engine;
            // A huge attack wins the fight quickly, and the win leads to the reward callback that
            // throws.
            e.UnitPlayer()!.RTData.Attack = 100_000;
            return e;
        });
        // These two checks guard the setup: without the real view and the nameless pet in the
        // battle, the test would pass while proving nothing.
        Assert.True(On(() => engine.View is BattleWindowView));
        Assert.True(On(() => engine.m_units.Any(u => u.Kind == BattleUnitKind.Pet && u.RTData.Name is null)));
        Assert.True(Host.FramesUntil(() => BattleWindow.Instance is null, 30000), "the battle window never closed");
        Host.Frames(5);
        Assert.Equal(new[] { BattleState.ESCAPE }, heard);
        // The result broke off, so no reward window may be left standing over the game.
        Assert.Null(On(() => UIMain.NormalTrans?.GetBehaviourInChildren<RewardWindow>()));
        Assert.Equal(SaveFileStatus.Ok, On(() => GameManager.Instance!.SaveGame("档5", false, false)));
    }
}
