using Lorvane.Platform;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>
/// A development aid: an element carrying it logs where it stands every fixed step and moves with
/// W, A, S and D. No screen of the game is built around it.
/// </summary>
public sealed class UIPlayer : Behaviour
{
    public required Node thisRect;
    public float Speed = 1;

    private static readonly (Key Key, Vector2 Step)[] Moves =
    {
        (Key.W, new Vector2(0, -1)), (Key.A, new Vector2(-1, 0)), (Key.S, new Vector2(0, 1)), (Key.D, new Vector2(1, 0)),
    };

    protected internal override void FixedUpdate()
    {
        Log.Info($"{thisRect.Name} at {thisRect.LocalPosition()}");
        foreach (var (key, step) in Moves)
        {
            if (!Services.Input.GetKey(key)) continue;
            thisRect.SetLocalPosition(thisRect.LocalPosition() + step * Speed);
            break;
        }
    }
}
