/*
 * Plants a fault in a battle and checks that the battle still closes, that its end state is the
 * expected one and that the game can be saved afterwards. Arrange damages the player, the pets,
 * the view or a callback before the battle starts and announces how many errors the log will hold.
 * The theory enters through BattleWindow and steps the host until the window is gone; the two
 * facts run a bare engine through BattleRunner. A step may fail many times in one battle, so the
 * engine's FailedSteps count and the number of logged errors are checked apart.
 */
using Lorvane.Platform;

namespace Lorvane.Tests.Battle;

/// <summary>
/// A step of a battle that throws: reported once, the acting fighter's turn ends and the bar moves on;
/// a result or a leaving that throws ends the battle as an escape. Every battle reaches an end.
/// </summary>
public class BattleFailureTests : BattleTest
{
    private const string Slot = "档5";
    private const string StaffSkill = "乱棍";

    public BattleFailureTests()
    {
        GameManager.SystemData.AutoBattle = true;
        Seed(11);
    }

    public enum Fault { Special, View, NamelessPet, Result, Leaving }

    /// <summary>A view whose sounds and labels throw every time, as a window with a broken widget would.</summary>
    private sealed class BrokenView : IBattleView
    {
        /// <summary>
        /// Raised before the throw in both methods, so the test can see that the engine went on
        /// calling a view that had already failed.
        /// </summary>
        public int Calls;

        public void PlaySkillAudio(string name, float volume, float speed)
        {
            Calls++;
            throw new InvalidOperationException("the sound widget is gone");
        }

        public void ShowActionLabel(BattleUnit unit, string text)
        {
            Calls++;
            throw new InvalidOperationException("the label widget is gone");
        }
    }

    /// <summary>
    /// Puts the fault into the game state and hands back what cannot be installed yet: the view has
    /// to wait until the engine exists, and the callbacks go in with EnterBattle. At most one of
    /// the three is non-null.
    /// </summary>
    private BrokenView? Arrange(Fault fault, out Action<BattleState, BattleRewardData>? onReward, out Action<BattleState>? onFinish)
    {
        onReward = null;
        onFinish = null;
        switch (fault)
        {
            case Fault.Special:
                // A worn weapon of a damaged save has no name: the staff mastery reads it on every use.
                GameManager.GameDataIn.Skill.Add(new Skill { Name = StaffSkill, Special = new[] { "棍棒精通" }, Multi = new[] { 1.0 }, Times = new[] { 1 }, Target = new[] { 1 } });
                Player.SkillList.Add(new SkillSave { Name = StaffSkill });
                // With the other skills taken out, the staff skill is the only one equipped, so
                // the player's turns keep meeting the fault.
                Player.EquipedSkill.Clear();
                Player.EquipedSkill.Add(StaffSkill);
                Player.EquipList.Add(new Equip { Id = 9100, Name = null!, EquipType = EquipType.Weapon });
                // Wearing is recorded by id, so the piece has to be in EquipList and its id here.
                Player.EquipedEquip.Add(9100);
                ExpectErrors(1);
                return null;
            case Fault.View:
                // Two errors, because two view methods throw; each is logged once however often it
                // is called.
                ExpectErrors(2);
                return new BrokenView();
            // No errors are announced here: a pet without a name has to fight like any other.
            case Fault.NamelessPet:
                var pet = new Pet { Id = 7001, Name = null!, Level = 5, Hplimit = 300, Hp = 300, Attack = 30, Speed = 40 };
                pet.SkillList.Add(new SkillSave { Name = Skill.BasicAttack });
                pet.EquipedSkill.Add(Skill.BasicAttack);
                GameManager.SaveDataRT.Pet.Add(pet);
                Player.EquipedPets.Add(pet.Id);
                return null;
            case Fault.Result:
                onReward = (_, _) => throw new InvalidOperationException("the caller's reward rule broke");
                ExpectErrors(1);
                return null;
            default:
                onFinish = _ => throw new InvalidOperationException("the caller's ending broke");
                ExpectErrors(1);
                return null;
        }
    }

    /// <summary>
    /// The first state is what the engine holds at the end, the second what the finish callback was
    /// told. They differ for Leaving: the callback hears SUCCESS, throws, and the engine then ends
    /// as ESCAPE without calling it again.
    /// </summary>
    [Theory]
    [InlineData(Fault.Special, BattleState.FAIL, BattleState.FAIL)]
    [InlineData(Fault.View, BattleState.SUCCESS, BattleState.SUCCESS)]
    [InlineData(Fault.NamelessPet, BattleState.SUCCESS, BattleState.SUCCESS)]
    [InlineData(Fault.Result, BattleState.ESCAPE, BattleState.ESCAPE)]
    [InlineData(Fault.Leaving, BattleState.ESCAPE, BattleState.SUCCESS)]
    public void Every_battle_reaches_an_end_and_the_game_saves_afterwards(Fault fault, BattleState outcome, BattleState told)
    {
        var view = Arrange(fault, out var onReward, out var onFinish);
        var heard = new List<BattleState>();
        // The player whose every turn fails cannot win: a strong foe ends that battle instead.
        var foe = fault == Fault.Special ? Person("木桩", hp: 1e6, attack: 400, speed: 10) : Person("木桩", hp: 120, attack: 1, speed: 10);
        // The state is noted before the faulty callback runs, so a throw cannot lose it.
        Assert.True(BattleWindow.EnterBattle(new List<Npc> { foe }, true, BattleType.Null,
            OnBattleFinish: s => { heard.Add(s); onFinish?.Invoke(s); }, OnBattleReward: onReward));
        var engine = BattleWindow.Instance!.Engine;
        if (view is not null) engine.View = view;
        int moneyBefore = Player.Money;

        Assert.True(Host.StepUntil(() => BattleWindow.Instance is null, 20_000), "the battle never ended");

        Assert.True(engine.IsClosed);
        Assert.Equal(outcome, engine.battlestate);
        Assert.Equal(new[] { told }, heard);
        if (fault != Fault.NamelessPet) Assert.True(engine.FailedSteps >= 1);
        if (view is not null) Assert.True(view.Calls > 2, "the broken view was called once and never again");
        // The reward callback runs before the spoils are granted, so its throw leaves the money as
        // it was.
        if (outcome == BattleState.ESCAPE && fault == Fault.Result) Assert.Equal(moneyBefore, Player.Money);
        Assert.True(double.IsFinite(Player.Hp) && Player.Hp > 0);
        Assert.Equal(SaveFileStatus.Ok, GameManager.Instance!.SaveGame(Slot, false, false));
    }

    /// <summary>
    /// A foe with a million hit points and an attack of 1 keeps both sides alive through all 12
    /// turns, hence TimedOut. At least five failed steps against a single logged error shows that
    /// repeats are counted but not logged.
    /// </summary>
    [Fact]
    public void A_turn_that_throws_is_reported_once_and_the_next_fighter_takes_its_turn()
    {
        Arrange(Fault.Special, out _, out _);
        var battle = Battle(Person("木桩", hp: 1e6, attack: 1, speed: 10));
        var run = BattleRunner.Run(battle, AutoPolicy.Instance, maxTurns: 12);
        Assert.True(run.TimedOut);
        Assert.True(run.Turns > 10, $"only {run.Turns} turns were taken");
        Assert.True(battle.FailedSteps >= 5);
        Assert.Single(Log.Errors);
    }

    [Fact]
    public void A_series_of_repeated_battles_ends_when_one_leaves_as_an_escape()
    {
        var root = GameManager.Root;
        root.AutoBattleCount = 3;
        root.AutoBattleName = "木桩";
        ExpectErrors(1);
        var battle = new BattleEngine();
        Assert.True(battle.BattleInit(true, BattleType.Null, null, new List<Npc> { Person("木桩", hp: 50, attack: 1) }, null, null, null, null,
            (_, _) => throw new InvalidOperationException("broken")));
        BattleRunner.Run(battle, AutoPolicy.Instance);
        Assert.True(battle.IsClosed);
        // Two battles of the series were still to come; the escape clears the count and the name,
        // so no window opens for them.
        Assert.Equal((0, ""), (root.AutoBattleCount, root.AutoBattleName));
        Assert.Null(BattleWindow.Instance);
    }
}
