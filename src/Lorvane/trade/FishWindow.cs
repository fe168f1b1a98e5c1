namespace Lorvane;

// The game itself is not in yet; the item texts already read these members, so the window grows around them.

/// <summary>The fishing game's waters and their fish.</summary>
public sealed partial class FishWindow
{
    public static readonly string[] mapName = { "百花湖", "岸边", "桃花岛" };

    public static readonly string[] Fish0 =
    {
        "小龙虾", "河虾", "蟹老板", "章鱼哥", "黄花鱼", "草鱼", "鲤鱼", "黄鳝", "鳜鱼", "鲳鱼", "大闸蟹", "金龙鱼",
    };

    public static readonly string[] Fish1 =
    {
        "海带", "小龙虾", "扇贝", "蟹老板", "章鱼哥", "黄花鱼", "鲅鱼", "海胆", "大马哈鱼", "鲳鱼", "金枪鱼", "金龙鱼",
    };
}
