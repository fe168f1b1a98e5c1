/*
 * Tests idle bubbles with each random draw at its minimum: first that two talkers take turns, then
 * that chatter leaves a seeded battle unchanged. Bubbles draw from Services.Looks and the battle
 * from Services.Random, and the second test relies on that split. BattleAfter sets up the same
 * player, foe and seed on each call, so only the number of idle frames differs between the two
 * logs.
 */
using Lorvane.Platform;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.NewGame;

/// <summary>Idle lines over the persons of a scene, on the virtual clock with every roll coming up.</summary>
public class SceneBubbleTests(GpuHost host) : SceneTest(host)
{
    /// <summary>Every draw at the bottom of its range: each wait is the shortest and each chance comes up.</summary>
    private sealed class LowestRandom : IRandomSource
    {
        /// <summary>
        /// Counted over all three kinds of draw, so the battle test can show that this source was
        /// used at all.
        /// </summary>
        public int Draws;
        public float Value() { Draws++; return 0; }
        public int Range(int min, int max) { Draws++; return min; }
        public float Range(float min, float max) { Draws++; return min; }
    }

    [Fact]
    public void One_bubble_is_held_at_a_time_and_a_person_without_lines_never_speaks()
    {
        On(() =>
        {
            // Map[1] is the village. 丙 has an idle line but starts as an object, so it is replaced
            // by a person of the same name; 乙 stays a person without lines. The changed flag makes
            // the world read its maps again.
            GameManager.GameDataIn.Map[1].Content.Add(new MapContentData { Name = "丙", Type = MapContentType.Npc });
            GameManager.GameDataIn.Map[1].Content.RemoveAll(c => c.Type == MapContentType.Object);
            WorldMgr.isWorldMapChanged = true;
            Services.Looks = new LowestRandom();
            Scene.UpdateUI(Village);
        });
        var cells = new[] { "甲", "乙", "丙" }.ToDictionary(n => n, CellOf);
        var shownAt = new Dictionary<string, int>();
        for (int frame = 0; frame < 60 * 12; frame++)
        {
            Host.Frames(1);
            foreach (var (name, cell) in cells)
            {
                // Only the first frame of each person's bubble is kept.
                if (!shownAt.ContainsKey(name) && On(() => cell.chatObj.ActiveSelf)) shownAt[name] = frame;
            }
        }
        Assert.False(shownAt.ContainsKey("乙"));
        // Names are sorted here and the gap below is absolute, so the test does not depend on who
        // speaks first.
        Assert.Equal(new[] { "丙", "甲" }, shownAt.Keys.Order());
        // At 60 frames a second, the second bubble must wait at least the hold time of the first;
        // 60 * 12 is the length of the run.
        Assert.InRange(Math.Abs(shownAt["甲"] - shownAt["丙"]), 60 * SceneGrid.ChatHoldSeconds, 60 * 12);
        Assert.Equal("今天天气不错。", On(() => cells["甲"].chatText.Text));
        Screenshot("scene-bubble");
    }

    /// <summary>A battle from the scene on a seed, entered after some frames of bubbles; its log.</summary>
    private List<string> BattleAfter(int idleFrames)
    {
        Host.Frames(idleFrames);
        var engine = On(() =>
        {
            GameManager.SystemData.AutoBattle = true;
            // The same fighter each time: the first battle's wounds and counts are not carried into the second.
            GameManager.SaveDataRT.Character = UtilityHelper.NewT(GameManager.GameDataIn.Character);
            var p = GameManager.Player;
            p.Hplimit = p.Hp = 800;
            p.Attack = 40;
            if (p.GetSkill(Skill.BasicAttack) is null) p.SkillList.Add(new SkillSave { Name = Skill.BasicAttack });
            var foe = new Npc { Name = "甲", Level = 5, Hplimit = 400, Hp = 400, Attack = 20, Speed = 30, Dodge = 0.2, Crit = 0.2 };
            foe.SkillList.Add(new SkillSave { Name = Skill.BasicAttack });
            // Seeded anew right before the battle, so draws made earlier cannot shift its
            // sequence.
            Services.Random = new SeededRandom(7);
            Assert.True(BattleWindow.EnterBattle(new List<Npc> { foe }, true, BattleType.Null));
            var e = BattleWindow.Instance!.Engine;
            e.BattleLog = new List<string>();
            return e;
        });
        Assert.True(Host.FramesUntil(() => engine.battlestate != BattleState.NULL, 30000), "the battle did not end");
        // Copied out before the rewards are closed and the battle is left.
        var log = On(() => engine.BattleLog!.ToList());
        Assert.True(Host.FramesUntil(() => engine.Reward is { Granted: true }, 3000));
        On(() =>
        {
            engine.Rewards.Close();
            engine.BattleQuit();
        });
        Host.Frames(2);
        Assert.Null(On(() => BattleWindow.Instance));
        return log;
    }

    [Fact]
    public void The_same_seed_gives_the_same_battle_from_a_scene_whose_persons_are_chatting()
    {
        On(() =>
        {
            Services.Looks = new LowestRandom();
            Scene.UpdateUI(Village);
        });

        var first = BattleAfter(1);
        var second = BattleAfter(97);

        // Guards against two empty or very short logs passing as equal.
        Assert.True(first.Count > 5, string.Join("\n", first));
        Assert.Equal(first, second);
        Assert.True(On(() => ((LowestRandom)Services.Looks).Draws) > 2, "no bubble was drawn while the battles ran");
    }
}
