using Lorvane.Platform;

namespace Lorvane;

/// <summary>
/// A dungeon's card map, five cells a layer, generated afresh on every entry, and the player's way down
/// it. The window shows it; the rules live here so they run without a screen.
/// </summary>
public sealed class FuBenRun
{
    public const int PerRow = 5, StartColumn = 2;
    public const string BoarWood = "野猪林", BoarMission = "友情赞助", BoarName = "成年野猪", HunterName = "王猎户";

    public readonly List<FuBenGridData[]> DataList = new();
    public readonly FuBenData nowFuBen;
    public int enemyCount, treasureCount, matCount;
    public int enemyIndex, treasureIndex, matIndex;
    public FuBenGridData[] layerDatas = Array.Empty<FuBenGridData>();
    public int CurrentLayer;
    public int CenterIndex { get; set; } = StartColumn;
    public int checkFinalLayer;

    public FuBenRun(FuBenData dungeon)
    {
        nowFuBen = dungeon;
        Generate();
    }

    public int LastLayer => DataList.Count - 1;

    /// <summary>Why a dungeon row cannot be run, or none: a run without enemies or equipment has nothing to draw from.</summary>
    public static string? Refusal(FuBenData dungeon)
    {
        if (dungeon.Enemies is not { Length: > 0 } enemies || enemies.Any(string.IsNullOrEmpty)) return "it names no enemies";
        if (dungeon.Equips is not { Length: > 0 } equips || equips.Any(e => e is null || string.IsNullOrEmpty(e.Name))) return "it names no equipment";
        if (dungeon.MaxLayer < 1) return "it has no layers";
        return null;
    }

    private void Generate()
    {
        DataList.Clear();
        enemyCount = nowFuBen.EnemyCount;
        treasureCount = nowFuBen.TreasureCount;
        matCount = nowFuBen.MaterialCount;
        enemyIndex = treasureIndex = matIndex = 0;
        int max = nowFuBen.MaxLayer;
        for (int i = 0; i < max; i++)
        {
            layerDatas = Enumerable.Range(0, PerRow).Select(_ => new FuBenGridData()).ToArray();
            if (i == max - 1 && treasureCount >= 1) CreateTreasure();
            if (i >= 3)
            {
                checkFinalLayer = i;
                for (int c = 0; c < PerRow; c++) CheckRepeat(i - 3, c, new List<int>());
            }
            float v = GameRandom.Value;
            if (matCount >= 1 && ((i >= 3 ? v < 0.4f : v < 0.25f) || matIndex >= 3)) CreateMat();
            v = GameRandom.Value;
            if (treasureCount >= 2 && (i >= 4 ? v < 0.2f : v < 0.1f) && treasureIndex >= 3) CreateTreasure();
            v = GameRandom.Value;
            if (enemyCount >= 1)
            {
                if (i >= 2 ? v < 0.45f : v < 0.5f) CreateEnemy(large: false);
                else if (enemyIndex >= 1) CreateEnemy(large: true);
            }
            if (i >= max - 2)
            {
                if (matCount >= 1) CreateMat();
                if (treasureCount >= 1 && GameRandom.Value < 0.4f) CreateTreasure();
                if (enemyCount >= 1) CreateEnemy(large: false);
            }
            enemyIndex++;
            treasureIndex++;
            matIndex++;
            foreach (var cell in layerDatas) cell.Layer = i;
            DataList.Add(layerDatas);
        }
        CurrentLayer = 0;
        CenterIndex = StartColumn;
    }

    private List<int> FreeColumns() => Enumerable.Range(0, PerRow).Where(c => layerDatas[c].Type == FuBenGridData.Passage).ToList();

    private void CreateTreasure()
    {
        var free = FreeColumns();
        if (free.Count == 0) return;
        layerDatas[free[GameRandom.Range(0, free.Count)]].Type = FuBenGridData.Treasure;
        treasureIndex = 0;
        treasureCount--;
    }

    private void CreateMat()
    {
        var free = FreeColumns();
        if (free.Count == 0) return;
        int cells = free.Count >= 2 && matCount >= 2 && GameRandom.Value < 0.3f ? 2 : 1;
        for (int k = 0; k < cells; k++)
        {
            int at = GameRandom.Range(0, free.Count);
            var cell = layerDatas[free[at]];
            free.RemoveAt(at);
            cell.Type = FuBenGridData.Material;
            cell.MaterialType = GameRandom.Range(0, 3);
        }
        matIndex = 0;
        matCount -= cells;
    }

    private void CreateEnemy(bool large)
    {
        int wanted = large ? GameRandom.Range(3, GameRandom.Range(4, 6)) : GameRandom.Value < 0.25f ? 3 : 2;
        int cells = Math.Min(wanted, Math.Min(enemyCount, FreeColumns().Count));
        for (int k = 0; k < cells; k++) CreateSingleEnemy(null);
    }

    private void CreateSingleEnemy(int? target)
    {
        var free = FreeColumns();
        if (free.Count == 0) return;
        int drawn = free[GameRandom.Range(0, free.Count)];
        int column = target ?? drawn;
        // A target the random placement took meanwhile is left as it is.
        if (!free.Contains(column)) return;
        var cell = layerDatas[column];
        cell.Type = FuBenGridData.Enemy;
        cell.EnemyCount = GameRandom.Range(GameRandom.Range(2, 4), 5);
        var enemies = nowFuBen.Enemies ?? Array.Empty<string>();
        cell.EnemyName = enemies.Length == 0 ? "" : enemies[GameRandom.Range(0, enemies.Length)];
        if (nowFuBen.Name == BoarWood && IsBoarMissionOn()) cell.EnemyName = GameRandom.Value < 0.5f ? BoarName : HunterName;
        enemyIndex = 0;
        enemyCount--;
    }

    public static bool IsBoarMissionOn() =>
        MissionMgr.GetMissionSave(BoarMission) is { MissionState: MissionState.ACCEPTED, Step: 1 };

    /// <summary>Every way down that passes two enemy-free layers before this one meets an enemy here.</summary>
    private void CheckRepeat(int layer, int column, List<int> kinds)
    {
        if (layer < checkFinalLayer)
        {
            var next = new List<int>(kinds) { DataList[layer][column].Type };
            for (int c = Math.Max(0, column - 1); c <= Math.Min(PerRow - 1, column + 1); c++) CheckRepeat(layer + 1, c, next);
            return;
        }
        int last = kinds.LastIndexOf(FuBenGridData.Enemy);
        int clear = kinds.Count - (last + 1);
        if (clear >= 2) CreateSingleEnemy(column);
    }

    /// <summary>Only the current layer's cells within one column of the last one passed may be chosen.</summary>
    public bool CanChoose(int column) => column >= 0 && column < PerRow && Math.Abs(column - CenterIndex) <= 1;

    /// <summary>Moves down into the column; true when that was the last layer and the run is over.</summary>
    public bool NextLayer(int column)
    {
        if (CurrentLayer >= LastLayer) return true;
        CenterIndex = column;
        CurrentLayer++;
        return false;
    }

    public FuBenGridData[] Current => DataList[CurrentLayer];

    /// <summary>The frame over the reachable columns, in a row whose cells are 620 apart around the middle one.</summary>
    public static (float Width, float X) FrameGeometry(int center) => center switch
    {
        0 => (1253, -930),
        4 => (1253, 930),
        _ => (1880, center * 620 - 1240),
    };
}
