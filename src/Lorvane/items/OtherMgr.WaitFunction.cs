using System.Collections;
using Lorvane.Platform;

namespace Lorvane;

public static partial class OtherMgr
{
    public const float WaitFunctionPause = 0.1f;

    /// <summary>
    /// Calls action num times in bursts: after every waitGap + 1 calls comes a pause of 0.1 s, so a
    /// batch of a hundred wallets does not pile a hundred notices into one frame. No pause follows the
    /// last call. The caller starts it on an owner's routines and it stops with that owner.
    /// </summary>
    public static IEnumerator WaitFunction(Action action, int num, int waitGap)
    {
        int count = 0;
        for (int i = 0; i < num; i++)
        {
            // One failing call is logged and the rest still come.
            Guard.Run("a paced call", action);
            if (++count <= waitGap || i == num - 1) continue;
            count = 0;
            yield return Wait.Seconds(WaitFunctionPause);
        }
    }
}
