/*
 * Holds one cell of a layer as plain data, which FuBenRun fills in and the card and reward code
 * read.
 */
namespace Lorvane;

/// <summary>One cell of a dungeon run; runs are never saved.</summary>
public sealed class FuBenGridData
{
    /// <summary>
    /// Passage must stay 0: new cells start as passages, which FuBenRun counts as free columns.
    /// </summary>
    public const int Passage = 0, Enemy = 1, Material = 2, Treasure = 3;

    public int Type;
    public int Layer;

    /// <summary>For materials: 0 cooking, 1 forging, 2 medicine, 3 other.</summary>
    public int MaterialType;

    public string? EnemyName;
    public int EnemyCount = 1;
    public bool CanPass;

    public string GetTypeName() => Type switch
    {
        Passage => "通行",
        Enemy => "敌人",
        Material => "材料",
        Treasure => "奖励",
        _ => "",
    };

    /// <summary>
    /// Also forms the icon name of finds, so changing those texts changes the icon looked up.
    /// </summary>
    public string GetName() => Type switch
    {
        Passage => "通行",
        Enemy => EnemyName ?? "",
        Material => MaterialType switch
        {
            0 => "烹饪材料",
            1 => "打造材料",
            2 => "炼药材料",
            _ => "其他材料",
        },
        Treasure => "奖励",
        _ => "",
    };
}
