using System.Globalization;
using Lorvane.Platform;

namespace Lorvane;

public sealed partial class GameManager
{
    public const int PlotBattles = 32;

    /// <summary>
    /// Enters numbered story battle a (0 to 31), whose end the battle window broadcasts to the charts.
    /// Any other number is refused: it would describe a battle with no enemy and a defeat that ends the game.
    /// </summary>
    public void BattlePlot(int a)
    {
        if (a < 0 || a >= PlotBattles)
        {
            Log.Warning($"BattlePlot: there is no numbered story battle {a} (0 to {PlotBattles - 1}); no battle");
            return;
        }
        string story = a.ToString(CultureInfo.InvariantCulture);
        var row = Array.Find(GameDataIn.StoryBattles ?? Array.Empty<StoryBattleRow>(), r => r is { Plot: true } && r.Name == story);
        if (row is null)
        {
            Log.Warning($"BattlePlot: StoryBattle.json has no numbered battle {a}; no battle");
            return;
        }
        var names = new List<string>();
        foreach (var foe in row.Enemys.OfType<StoryFighter>())
        {
            int count = DialogMgr.FighterCount(foe);
            for (int i = 0; i < count; i++) names.Add(foe.Name);
        }
        BattleWindow.EnterBattle(names, row.CanDie, BattleType.Story, story, null, null, row.Background, null);
    }
}
