using Lorvane.Platform;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.NewGame;

/// <summary>Idle lines over the persons of a scene, on the virtual clock with every roll coming up.</summary>
public class SceneBubbleTests(GpuHost host) : SceneTest(host)
{
    /// <summary>Every draw at the bottom of its range: each wait is the shortest and each chance comes up.</summary>
    private sealed class LowestRandom : IRandomSource
    {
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
            GameManager.GameDataIn.Map[1].Content.Add(new MapContentData { Name = "丙", Type = MapContentType.Npc });
            GameManager.GameDataIn.Map[1].Content.RemoveAll(c => c.Type == MapContentType.Object);
            WorldMgr.isWorldMapChanged = true;
            Services.Random = new LowestRandom();
            Scene.UpdateUI(Village);
        });
        var cells = new[] { "甲", "乙", "丙" }.ToDictionary(n => n, CellOf);
        var shownAt = new Dictionary<string, int>();
        for (int frame = 0; frame < 60 * 12; frame++)
        {
            Host.Frames(1);
            foreach (var (name, cell) in cells)
            {
                if (!shownAt.ContainsKey(name) && On(() => cell.chatObj.ActiveSelf)) shownAt[name] = frame;
            }
        }
        Assert.False(shownAt.ContainsKey("乙"));
        Assert.Equal(new[] { "丙", "甲" }, shownAt.Keys.Order());
        Assert.InRange(Math.Abs(shownAt["甲"] - shownAt["丙"]), 60 * SceneGrid.ChatHoldSeconds, 60 * 12);
        Assert.Equal("今天天气不错。", On(() => cells["甲"].chatText.Text));
        Screenshot("scene-bubble");
    }
}
