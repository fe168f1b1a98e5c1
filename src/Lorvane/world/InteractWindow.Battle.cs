using System.Collections;
using Lorvane.Platform;

namespace Lorvane;

/// <summary>The panel's fights: the enemy group, the background, and the routine that starts the battle on the game root.</summary>
public sealed partial class InteractWindow
{
    public const float ChainWaitSeconds = 0.4f;
    public const int FightFeelingCost = -3;

    /// <summary>Leaders that come with one or two of their followers.</summary>
    public static readonly (string Leader, string Follower)[] Leaders =
    {
        ("野猪王", "成年野猪"), ("黑虎王", "黑虎"), ("强盗王", "强盗"), ("飞龙寨主", "飞龙寨帮众"),
        ("狼王", "狼"), ("雪地熊王", "熊"), ("契丹将军", "契丹骑兵"),
    };

    /// <summary>The way into the fight: the battle's own entry, which a test may watch instead.</summary>
    internal static Func<List<string>, string, bool> EnterBattle = (group, background) =>
        BattleWindow.EnterBattle(group, true, BattleType.Null, null, null, null, background, null);

    /// <summary>The fight about to start, between the tap and the battle's entry.</summary>
    private static Routine? pending;

    /// <summary>
    /// Starts a fight against the person on the game root, so that closing the panel does not stop it.
    /// A second fight asked for while one is about to start is ignored: a double tap fights once.
    /// </summary>
    public static void Battle(Npc npc, bool needWait)
    {
        if (pending is { IsRunning: true })
        {
            Log.Warning($"a fight is about to start; the fight against '{npc.Name}' asked for meanwhile is ignored");
            return;
        }
        if (GameManager.Instance is not { } root)
        {
            Log.Warning($"no running game to fight '{npc.Name}' in");
            return;
        }
        pending = root.StartRoutine(BattleCroutine(npc, needWait));
    }

    public static IEnumerator BattleCroutine(Npc npc, bool needWait)
    {
        if (needWait)
        {
            var fade = DialogMgr.Instance?.System.Fade;
            fade?.FadeTo(1, 0);
            yield return Wait.Seconds(ChainWaitSeconds);
            fade?.FadeTo(0, 0);
        }
        else yield return Wait.NextFrame;
        var group = EnemyGroup(npc);
        string background = BackgroundFor(WorldMgr.Instance?.SceneName ?? GameManager.SaveDataRT.SceneName);
        pending = null;
        EnterBattle(group, background);
    }

    /// <summary>
    /// Whom the fight is against. A person who is no enemy is fought alone and likes the player 3
    /// less for it; a leader brings one or two followers, any other enemy one or two of its kind.
    /// </summary>
    public static List<string> EnemyGroup(Npc npc)
    {
        string name = npc.Name ?? "";
        if (npc.Kind != EnemyKind)
        {
            GameManager.Root.AddFeeling(name, FightFeelingCost);
            return new List<string> { name };
        }
        int row = Array.FindIndex(Leaders, l => l.Leader == name);
        int count = Services.Random.Range(1, 3);
        if (row >= 0)
        {
            var group = new List<string> { name };
            for (int i = 0; i < count; i++) group.Add(Leaders[row].Follower);
            return group;
        }
        return Enumerable.Repeat(name, count).ToList();
    }

    /// <summary>
    /// The battle background of a scene: the first "Data/BattleMap" entry listing it; else the first
    /// location of the big map that holds the scene decides, by the entry listing that location. Empty
    /// lets the battle choose.
    /// </summary>
    public static string BackgroundFor(string scene)
    {
        var table = GameManager.GameDataIn.BattleMap;
        string? Listing(string name) => table.FirstOrDefault(e => e.Value?.Contains(name) == true).Key;
        if (Listing(scene) is { } direct) return direct;
        if (WorldMgr.Instance is not { } world || world.GetRTMap(WorldMgr.BigMapName) is not { } big) return "";
        var maps = world.WorldMaps();
        foreach (var content in big.Content.Where(c => c.Type == MapContentType.Location))
        {
            bool holds = content.Name == scene || world.GetRTMap(content.Name)?.ContainContent(maps, scene, true) == true;
            if (holds) return Listing(content.Name) ?? "";
        }
        return "";
    }
}
