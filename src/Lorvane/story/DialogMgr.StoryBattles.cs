using Lorvane.Platform;

namespace Lorvane;

/// <summary>
/// The story's battles by key, as "Data/StoryBattle" describes them. Two keys fight the targets drawn
/// for the sun-and-moon missions, which live in those missions' triggers behind the time limit.
/// </summary>
public sealed partial class DialogMgr
{
    public const string KickBattle = "日月踢馆", StrikeBattle = "日月出击";
    public const string KickMission = "日月神教·踢馆", StrikeMission = "日月神教·出击";

    /// <summary>Enters the battle of that key: by names when it has any, else its scaled copies; a key without enemies is not entered.</summary>
    public static void StoryBattle(string? story)
    {
        var data = GetBattleStroy(story, out bool haveBattle);
        if (!haveBattle)
        {
            Log.Warning($"StoryBattle: the key '{story}' describes no enemy; no battle");
            return;
        }
        if (data.enemys.Count > 0)
            BattleWindow.EnterBattle(data.enemys, data.candie, BattleType.Story, story, null, data.companions, data.battleBack, null);
        else
            BattleWindow.EnterBattle(data.enemySpecified, data.candie, BattleType.Story, story, null, data.companions, data.battleBack, null);
    }

    /// <summary>The battle of that key; any other key gives the empty record (a defeat not survived).</summary>
    public static BattleStoryData GetBattleStroy(string? story, out bool haveBattle)
    {
        var data = new BattleStoryData();
        var row = Array.Find(GameManager.GameDataIn.StoryBattles ?? Array.Empty<StoryBattleRow>(), r => r is { Plot: false } && r.Name == story);
        if (row is not null)
        {
            data.candie = row.CanDie;
            if (!string.IsNullOrEmpty(row.Background)) data.battleBack = row.Background;
            foreach (var foe in row.Enemys.OfType<StoryFighter>()) AddFighters(foe, data.enemys, data.enemySpecified, story);
            foreach (var friend in row.Companions.OfType<StoryFighter>()) AddFighters(friend, null, data.companions, story);
            AddDrawnTargets(story, data.enemys);
        }
        haveBattle = data.enemys.Count > 0 || data.enemySpecified.Count > 0;
        return data;
    }

    /// <summary>
    /// The targets of the sun-and-moon missions: the strike fights the one drawn target; the kick fights
    /// the target of the current step as many times as its trigger says (none below 1).
    /// </summary>
    private static void AddDrawnTargets(string? story, List<string> names)
    {
        if (story == StrikeBattle)
        {
            string target = GetTriggerKey(StrikeMission, 1);
            if (target.Length > 0) names.Add(target);
        }
        else if (story == KickBattle && MissionMgr.GetMissionSave(KickMission) is { } save)
        {
            string target = GetTriggerKey(KickMission, save.Step + 1);
            if (target.Length == 0) return;
            int times = CheckTrigger(KickMission, target);
            for (int i = 0; i < times; i++) names.Add(target);
        }
    }

    /// <summary>
    /// The fighters one entry gives: names into names (or, for companions, the run-time person), scaled
    /// copies into ready. A person missing from the game is left out with a warning.
    /// </summary>
    private static void AddFighters(StoryFighter entry, List<string>? names, List<Npc> ready, string? story)
    {
        int count = FighterCount(entry);
        if (entry.Factor is null && names is not null)
        {
            for (int i = 0; i < count; i++) names.Add(entry.Name);
            return;
        }
        if (NpcMgr.GetRTNpc(entry.Name) is not { } person)
        {
            Log.Warning($"story battle '{story}': no person named '{entry.Name}'; left out");
            return;
        }
        for (int i = 0; i < count; i++) ready.Add(entry.Factor is { } f ? NpcMgr.CloneNpcWithFactor(person, f) : person);
    }

    /// <summary>Count copies, or with UpTo above it one and then one more while the number so far is below a fresh draw from Count to UpTo.</summary>
    internal static int FighterCount(StoryFighter entry)
    {
        if (entry.UpTo <= entry.Count) return Math.Max(entry.Count, 0);
        int count = 0;
        do count++;
        while (count < GameRandom.Range(entry.Count, entry.UpTo + 1));
        return count;
    }
}
