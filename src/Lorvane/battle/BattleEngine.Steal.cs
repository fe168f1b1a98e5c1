using Lorvane.Platform;

namespace Lorvane;

public sealed partial class BattleEngine
{
    /// <summary>An enemy thief ignores anything finer than this and redraws, so it cannot strip the player of rare things.</summary>
    public const int EnemyStealMaxQuality = 2;

    /// <summary>How often an enemy thief draws again after drawing something too fine before it gives up.</summary>
    public const int EnemyStealRedraws = 15;

    /// <summary>
    /// One steal attempt of unit on tar. It works on the real records, not the battle copies: what is
    /// stolen stays stolen after the battle.
    /// </summary>
    public bool StealNpcItem(BattleUnit unit, BattleUnit tar)
    {
        if (battleType == BattleType.Arena) return false;
        var (thief, victim) = StealPersons(unit, tar);
        if (thief is null || victim is null || victim.ItemList.Count == 0) return false;
        var pick = victim.ItemList[GameRandom.Range(0, victim.ItemList.Count)];
        if (unit.Kind == BattleUnitKind.Enemy)
        {
            for (int redraw = 0; TooFine(pick); redraw++)
            {
                if (redraw == EnemyStealRedraws) return false;
                pick = victim.ItemList[GameRandom.Range(0, victim.ItemList.Count)];
            }
        }
        if (InventoryMgr.GetItem(pick.Name) is not { } item)
        {
            Log.Warning($"battle: '{victim.Name}' holds '{pick.Name}', which the item table lacks; nothing is stolen");
            return false;
        }
        if (!MyHelper.Rate(NpcMgr.GetStealRate(unit.RTData, victim, item))) return false;
        string name = pick.Name;
        Give(victim, name, -1);
        Give(thief, name, 1);
        Record($"steal {unit.RTData.Name} {name} from {victim.Name}");
        return true;
    }

    private static bool TooFine(ItemSave stack) => (int)(InventoryMgr.GetItem(stack.Name)?.Quality ?? 0) > EnemyStealMaxQuality;

    /// <summary>The persons behind thief and victim: the player's own record for the player, the running game's person otherwise.</summary>
    private static (Npc? Thief, Npc? Victim) StealPersons(BattleUnit unit, BattleUnit tar)
    {
        Npc? victim = tar.Kind == BattleUnitKind.Player && unit.Kind == BattleUnitKind.Enemy
            ? GameManager.Player
            : NpcMgr.GetRTNpc(tar.RTData.Name);
        Npc? thief = unit.Kind == BattleUnitKind.Player ? GameManager.Player : NpcMgr.GetRTNpc(unit.RTData.Name);
        return (thief, victim);
    }

    /// <summary>The player's bag goes through the game root so the bag's listeners hear of it.</summary>
    private static void Give(Npc person, string name, int num)
    {
        if (ReferenceEquals(person, GameManager.Player)) GameManager.Root.AddItem(name, num, true);
        else person.AddItem(name, num, true);
    }
}
