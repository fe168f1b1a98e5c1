using Lorvane.Platform;

namespace Lorvane;

/// <summary>
/// The persons service: persons by name in the running game and the static table, the world-start
/// merge, scaled and generated copies, the experience curve and level-ups, stealing, schools, gift
/// wishes and titles. It holds no data of its own.
/// </summary>
public static partial class NpcMgr
{
    /// <summary>The running game's person of that name, or none; the player is not in the index.</summary>
    public static Npc? GetRTNpc(string? name) =>
        name is not null && GameManager.NpcNameDict.TryGetValue(name, out var npc) ? npc : null;

    /// <summary>The first static row of that name, or none. The row is shared: copy it before changing it.</summary>
    public static Npc? GetInNpc(string? name) => GameManager.GameDataIn.Npc.Find(n => n.Name == name);

    public static TitleData? GetTitle(string? name)
    {
        foreach (var title in GameManager.GameDataIn.Titles ?? Array.Empty<TitleData>())
        {
            if (title.Name == name) return title;
        }
        return null;
    }

    public static TitleData? GetTitle(int id)
    {
        foreach (var title in GameManager.GameDataIn.Titles ?? Array.Empty<TitleData>())
        {
            if (title.Id == id) return title;
        }
        return null;
    }

    /// <summary>
    /// Merges the static person table into the running game's persons and rebuilds the index. The
    /// row decides what a person is (kind, level, attributes, skills, manuals, simple equipment);
    /// the save keeps what happened to them (titles, school, points, possessions, states, worn
    /// pieces, experience, affection). A row added after the save joins; a person whose row was
    /// removed stays as saved.
    /// </summary>
    public static void UpdateNpcData()
    {
        foreach (var row in GameManager.GameDataIn.Npc)
        {
            var p = GetRTNpc(row.Name);
            if (p is null)
            {
                p = UtilityHelper.NewT(row);
                GameManager.SaveDataRT.Npc.Add(p);
            }
            else TakeRow(p, row);
            InitNpcToWorld(p);
        }
        var index = GameManager.NpcNameDict;
        index.Clear();
        foreach (var npc in GameManager.SaveDataRT.Npc)
        {
            if (!index.TryAdd(npc.Name, npc)) Log.Warning($"the running game holds person '{npc.Name}' twice; the first is used");
        }
    }

    /// <summary>
    /// What the table says of a person the game already holds: its numbers and texts as they are, and
    /// copies of its lists, so changes in play never reach the shared row. Copying the whole row through
    /// its text only to take these from it cost as much as reading a large save.
    /// </summary>
    private static void TakeRow(Npc p, Npc row)
    {
        p.Kind = row.Kind;
        p.Quality = row.Quality;
        p.Level = row.Level;
        p.Description = row.Description;
        p.Hplimit = row.Hplimit;
        p.Mplimit = row.Mplimit;
        p.Attack = row.Attack;
        p.Defend = row.Defend;
        p.Speed = row.Speed;
        p.Crit = row.Crit;
        p.Critdemage = row.Critdemage;
        p.Dodge = row.Dodge;
        p.Hit = row.Hit;
        p.Yi = row.Yi;
        p.Du = row.Du;
        p.Quan = row.Quan;
        p.Dao = row.Dao;
        p.Gun = row.Gun;
        p.Anqi = row.Anqi;
        p.Nei = row.Nei;
        p.Good = row.Good;
        p.Fame = row.Fame;
        p.Smart = row.Smart;
        p.BookList = row.BookList?.ConvertAll(b => b is null ? null! : new BookSave { Name = b.Name, Level = b.Level, Use = b.Use })!;
        p.SkillList = row.SkillList?.ConvertAll(k => k is null ? null! : new SkillSave { Name = k.Name, Level = k.Level, Use = k.Use })!;
        p.SimpleEquips = row.SimpleEquips?.ConvertAll(e => e is null ? null! : new StringToInt(e.Key, e.Value));
        p.EquipedBook = row.EquipedBook is null ? null! : new List<string>(row.EquipedBook);
        p.EquipedSkill = row.EquipedSkill is null ? null! : new List<string>(row.EquipedSkill);
    }

    /// <summary>Readies a person: full health and inner force, the basic attack, the first manual and the skills equipped.</summary>
    public static Npc InitNpcToWorld(Npc newNpc)
    {
        newNpc.Hp = newNpc.Hplimit;
        newNpc.Mp = newNpc.Mplimit;
        if (!newNpc.SkillList.Exists(s => s.Name == BasicAttack)) newNpc.SkillList.Insert(0, new SkillSave { Name = BasicAttack });
        if (newNpc.BookList.Count > 0) newNpc.EquipBook(newNpc.BookList[0].Name, true, false);
        foreach (var skill in newNpc.SkillList)
        {
            if (skill.Name != BasicAttack) newNpc.EquipSkill(skill.Name, true, false);
        }
        return newNpc;
    }

    /// <summary>The skill every person has.</summary>
    public const string BasicAttack = "普通攻击";

    /// <summary>
    /// The persons placed in the world: the person contents of the big map and every map reached
    /// from it. Without containLock the persons of scenes the player may not enter now are left out.
    /// </summary>
    public static List<Npc> GetAllSceneNpc(bool containLock)
    {
        var world = WorldMgr.Instance ?? throw new InvalidOperationException("the main scene has no world service");
        var maps = world.WorldMaps();
        var contents = world.GetRTMap(WorldMgr.BigMapName)?.GetAllChildContent(maps, MapContentType.Npc) ?? new();
        if (!containLock)
        {
            // Any scene name serves: only the list of closed scenes is wanted.
            world.CheckSceneCanEnter("虾米村", out var closedScenes);
            foreach (string scene in closedScenes)
            {
                if (world.GetRTMap(scene) is not { } map) continue;
                foreach (var closed in map.Content)
                {
                    if (closed.Type == MapContentType.Npc) contents.RemoveAll(c => c.Type == MapContentType.Npc && c.Name == closed.Name);
                }
            }
        }
        var result = new List<Npc>();
        foreach (var content in contents)
        {
            var npc = GetRTNpc(content.Name);
            if (npc is null) Log.Info($"scene person '{content.Name}' is not in the running game");
            else result.Add(npc);
        }
        return result;
    }

}
