/*
 * Checks the mission table against the other tables and against the conversation charts.
 * CheckMissions walks the records and hands talks, conditions and rewards to one helper apiece;
 * these compare names with the sets in Known through Expect, and ids through IdAfter.
 * CheckMissionBlocks is static and stands apart: it reads the table again through the given
 * loader, composes the block names the charts must hold and returns its own list. Without a
 * mission table neither finds anything.
 */
using Lorvane.Platform.Dialogue;

namespace Lorvane;

public sealed partial class ContentCheck
{
    private const string MissionTable = "Data/Mission";

    /// <summary>
    /// Every name a mission points at exists, every mission has a target, and a special mission has
    /// a time limit: its drawn targets are read from trigger position 1 on, behind that limit.
    /// </summary>
    private void CheckMissions(List<Mission>? missions, HashSet<string>? names, Known known)
    {
        if (missions is null || names is null) return;
        // Ids are gathered from the whole table before the loop, so a condition may refer to a
        // mission that stands further down.
        var ids = missions.Where(m => m is not null).Select(m => m.Id).ToHashSet();
        // Stays null when the dialogue table does not read; CheckCondition then leaves dialogue
        // ids unchecked instead of calling them unknown.
        var dialogIds = QuietTable<NormalDialog[]>("Data/NormalDialog")?.Where(d => d is not null).Select(d => d.Id).ToHashSet();
        foreach (var mission in missions)
        {
            if (mission is null) continue;
            string name = mission.Name;
            if (mission.Targets.Count == 0) MissionProblem(name, "Targets", "a mission needs at least one target");
            if (mission.MissionType == MissionType.SPECIAL && !mission.Specials(MissionMgr.TimeLimit).Any())
                MissionProblem(name, "Conditions.NeedSpecials", $"a special mission needs a '{MissionMgr.TimeLimit}' (its drawn targets start at trigger 1)");
            CheckTalks(mission, known);
            for (int i = 0; i < mission.Targets.Count; i++)
            {
                var items = mission.Targets[i]?.NeedItems ?? Array.Empty<string>();
                for (int j = 0; j < items.Length; j++) ExpectItem(known, items[j], name, $"Targets[{i}].NeedItems[{j}]");
            }
            CheckCondition(mission.Conditions, name, names, ids, dialogIds, known);
            CheckMissionReward(mission.Rewards, name, known);
        }
    }

    private void CheckTalks(Mission mission, Known known)
    {
        for (int i = 0; i < mission.Talks.Count; i++)
        {
            var talk = mission.Talks[i];
            if (talk is null) continue;
            string member = $"Talks[{i}]";
            // The talk's Name decides what is looked up: '场景' makes Str a map name, '切换场景' has
            // nothing to look up, a name holding '{' is passed over as in CheckMissionBlocks, and
            // anything else, a null name included, goes to Expect as a person.
            if (talk.Name == "场景") Expect(known.Maps, talk.Str, "map", "Data/Map", MissionTable, mission.Name, member + ".Str");
            else if (talk.Name != "切换场景" && talk.Name?.Contains('{') != true)
                Expect(known.Npcs, talk.Name, "person", "Data/Npc", MissionTable, mission.Name, member + ".Name");
            var items = talk.NeedItems ?? Array.Empty<StringToInt>();
            for (int j = 0; j < items.Length; j++) ExpectItem(known, items[j]?.Key, mission.Name, $"{member}.NeedItems[{j}]");
        }
    }

    private void CheckCondition(MissionCondition? con, string name, HashSet<string>? missions, HashSet<int> ids, HashSet<int>? dialogIds, Known known)
    {
        if (con is null) return;
        for (int i = 0; i < con.NeedMissions.Count; i++)
            Expect(missions, con.NeedMissions[i], "mission", MissionTable, MissionTable, name, $"Conditions.NeedMissions[{i}]");
        for (int i = 0; i < con.NeedFeelings.Count; i++)
            Expect(known.Npcs, con.NeedFeelings[i]?.Key, "person", "Data/Npc", MissionTable, name, $"Conditions.NeedFeelings[{i}]");
        for (int i = 0; i < con.NeedItems.Count; i++) ExpectItem(known, con.NeedItems[i]?.Key, name, $"Conditions.NeedItems[{i}]");
        for (int i = 0; i < con.NeedEquips.Count; i++)
            Expect(known.Equips, con.NeedEquips[i]?.Key, "equipment", "Data/Equip", MissionTable, name, $"Conditions.NeedEquips[{i}]");
        for (int i = 0; i < con.NeedSpecials.Count; i++)
        {
            string key = con.NeedSpecials[i]?.Key ?? "";
            string member = $"Conditions.NeedSpecials[{i}]";
            // IdAfter gives null for a key with another prefix, so ?? moves on to the second one.
            // '任务完成阶段12' fails the first prefix, gives 12 with the second and is reported unless a
            // mission has id 12. A key whose id is known passes the remaining branches without a
            // match.
            if ((IdAfter(key, "任务完成时间") ?? IdAfter(key, "任务完成阶段")) is { } missionId && !ids.Contains(missionId))
                MissionProblem(name, member, $"no mission has the id in '{key}'");
            else if (IdAfter(key, "对话完成时间") is { } dialogId && dialogIds is not null && !dialogIds.Contains(dialogId))
                MissionProblem(name, member, $"no optional dialogue of NormalDialog.json has the id in '{key}'");
            else if (key.StartsWith("场景", StringComparison.Ordinal))
                Expect(known.Maps, key[2..], "map", "Data/Map", MissionTable, name, member);
        }
    }

    private void CheckMissionReward(MissionReward? reward, string name, Known known)
    {
        if (reward is null) return;
        for (int i = 0; i < reward.Items.Length; i++) ExpectItem(known, reward.Items[i]?.Key, name, $"Rewards.Items[{i}]");
        for (int i = 0; i < reward.Equipments.Length; i++)
            Expect(known.Equips, reward.Equipments[i]?.Key, "equipment", "Data/Equip", MissionTable, name, $"Rewards.Equipments[{i}]");
        for (int i = 0; i < reward.Feelings.Length; i++)
            Expect(known.Npcs, reward.Feelings[i]?.Key, "person", "Data/Npc", MissionTable, name, $"Rewards.Feelings[{i}]");
        for (int i = 0; i < reward.Specials.Length; i++)
        {
            // Other keys are passed over; for this one the Value, not the Key, holds the name to
            // look up.
            if (reward.Specials[i]?.Key == MissionReward.UnlockSkill)
                Expect(known.Skills, reward.Specials[i].Value, "skill", "Data/Skill", MissionTable, name, $"Rewards.Specials[{i}]");
        }
    }

    private void ExpectItem(Known known, string? item, string mission, string member) =>
        Expect(known.Items, item, "item", "Data/Item", MissionTable, mission, member);

    private void MissionProblem(string mission, string member, string problem) => Report(MissionTable, mission, member, problem);

    /// <summary>The number after the prefix; -1 for a key that names none, which no record has.</summary>
    private static int? IdAfter(string key, string prefix)
    {
        // Null means another kind of key, -1 the right kind with a bad number: for the prefix
        // '任务完成时间', '任务完成时间7' gives 7, while '任务完成时间x' or a number too large for an int gives -1
        // and so fails the id lookup.
        if (!key.StartsWith(prefix, StringComparison.Ordinal)) return null;
        return int.TryParse(key[prefix.Length..], System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int id) ? id : -1;
    }

    /// <summary>A table another pass already reports on: read it again without a second report.</summary>
    private T? QuietTable<T>(string table) where T : class
    {
        // Just GameDataException becomes null; another exception still reaches the caller.
        try
        {
            return GameManager.ReadTable<T>(load, table);
        }
        catch (GameDataException)
        {
            return null;
        }
    }

    /// <summary>
    /// The conversations the missions need: a block for each talk's name as the talk window composes
    /// it, a start block for a mission the clock starts by day, and no block named exactly like a
    /// mission (the talk window would start that one at every step).
    /// </summary>
    public static List<string> CheckMissionBlocks(Func<string, string?> load, string chartFolder)
    {
        var problems = new List<string>();
        List<Mission>? missions;
        try
        {
            missions = GameManager.ReadTable<List<Mission>>(load, MissionTable);
        }
        catch (GameDataException)
        {
            return problems;
        }
        // Without the table or the chart folder the result is empty, which means not checked
        // rather than correct.
        if (missions is null || !Directory.Exists(chartFolder)) return problems;
        var charts = ChartLibrary.Load(chartFolder).Charts;
        bool Has(string block) => charts.Exists(c => c.FindBlock(block) is not null);
        foreach (var mission in missions.Where(m => m is not null))
        {
            string name = mission.Name;
            // Adds one problem per chart holding such a block, so that the message can name the
            // file.
            foreach (var chart in charts.Where(c => c.FindBlock(name) is not null))
                problems.Add($"{chart.File}: block '{name}' is named like a mission; the talk window would start it at every step");
            for (int i = 0; i < mission.Talks.Count; i++)
            {
                var talk = mission.Talks[i];
                if (talk is null || talk.Name?.Contains('{') == true) continue;
                string step = talk.Step.ToString(System.Globalization.CultureInfo.InvariantCulture);
                // Step -1 is tested first, so the talk's Name does not matter there. For a mission
                // M, step -1 needs 'M-开始'; step 2 needs 'M2-切换场景' for the Name '切换场景', 'M2-木屋' for
                // '场景' with Str '木屋', and otherwise 'M2-' plus the Name.
                string block = talk.Step == -1 ? name + "-开始"
                    : talk.Name == "切换场景" ? name + step + "-切换场景"
                    : talk.Name == "场景" ? name + step + "-" + talk.Str
                    : name + step + "-" + talk.Name;
                // A special mission may have one block for a whole step in place of one per talk:
                // 'M2' covers its talks of step 2. Step -1 is excluded, so the start block stays
                // required.
                bool special = mission.MissionType == MissionType.SPECIAL && talk.Step >= 0 && Has(name + step);
                if (!Has(block) && !special)
                    problems.Add($"Mission.json: record '{name}'.Talks[{i}]: no chart has the block '{block}'");
            }
            // Asked apart from the talks, because a mission with this condition needs its start
            // block even when no talk has step -1.
            if (mission.Specials(MissionMgr.GameDay).Any() && !Has(name + "-开始"))
                problems.Add($"Mission.json: record '{name}'.Conditions.NeedSpecials: no chart has the block '{name}-开始' the clock starts");
        }
        return problems;
    }
}
