using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>
/// One-call changes and tests of what the player has, for the many places that only need one line.
/// The changes are those of the game root; the tests change nothing and, when asked, tell the player
/// what is missing.
/// </summary>
public static partial class MyHelper
{
    private static GameManager Root => GameManager.Root;

    public static void AddMoney(int num, bool show) => Root.AddMoney(num, show);

    public static void AddFame(int num, bool show) => Root.AddFame(num, show);

    public static void AddExp(int num, bool show) => Root.AddExp(num, show);

    /// <summary>
    /// Stamina never rises above its cap but has no floor: an action may cost more than the player has
    /// and leave it negative. Adding 0 does nothing at all, not even a notice.
    /// </summary>
    public static void AddTp(int num, bool show)
    {
        if (num == 0) return;
        var player = GameManager.Player;
        player.Tp = GameManager.Saturate((long)player.Tp + num);
        if (player.Tp > player.MaxTp) player.Tp = player.MaxTp;
        if (show) MessageHelper.ShowSideInfo(GameManager.Signed("体力", num));
    }

    public static bool CheckMoney(int num, bool show) => Check(GameManager.Player.Money, num, show, "金钱不足！");

    public static bool CheckTp(int num, bool show) => Check(GameManager.Player.Tp, num, show, "体力不足！");

    public static bool CheckEquipPoint(int num, bool show) => Check(GameManager.SaveDataRT.EquipPoint, num, show, "神兵点数不足！");

    public static bool CheckMaoXianPoint(int num, bool show) => Check(GameManager.SaveDataRT.LiLian.MaoXianPoint, num, show, "冒险点数不足！");

    public static bool CheckFame(int num, bool show) => Check(GameManager.Player.Fame, num, show, "声望不足！");

    public static bool CheckExp(int num, bool show) => Check(GameManager.Player.Exp, num, show, "经验不足！");

    private static bool Check(int have, int num, bool show, string shortText)
    {
        if (have >= num) return true;
        if (show) MessageHelper.ShowInfo(shortText, 1);
        return false;
    }

    /// <summary>The chance test of the whole game: 1 always passes, 0 only on a draw of exactly 0.</summary>
    public static bool Rate(float a) => a >= GameRandom.Value;

    /// <summary>
    /// Where an effect is placed to sit on a screen element: the middle of the element on the screen
    /// root's plane, in reference pixels from the root's corner (depth 0). A node without a widget
    /// gives its parent's place.
    /// </summary>
    public static Vector3 UIToWorldPos(Node ui)
    {
        var node = ui;
        while (node is not null && !node.HasWidget) node = node.Parent;
        if (node?.ScreenRect is not { } rect) return Vector3.Zero;
        var origin = UIMain.Canvas?.ScreenRect?.Location.ToVector2() ?? Vector2.Zero;
        return new Vector3(rect.Center.ToVector2() - origin, 0);
    }
}
