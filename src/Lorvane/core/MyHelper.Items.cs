/*
 * Forwards item changes to the game root.
 */
namespace Lorvane;

public static partial class MyHelper
{
    /// <summary>
    /// Unlike AddTp, passes a zero num on too.
    /// </summary>
    public static void AddItem(string name, int num, bool show) => Root.AddItem(name, num, show);
}
