using Lorvane.Platform;

namespace Lorvane;

public static partial class ArenaMgr
{
    public const string WornPiece = "木剑";

    /// <summary>The kinds an arena opponent may fight with; inner arts are never drawn.</summary>
    private static readonly SkillType[] FightingKinds = { SkillType.QuanZhang, SkillType.DaoJian, SkillType.GunBang, SkillType.AnQi };

    /// <summary>Every factor of the attributes is drawn anew, so two opponents of one fight differ a little.</summary>
    private static double U() => GameRandom.Range(0.99f, 1.01f);

    /// <summary>
    /// One opponent: a borrowed name and its quality, attributes grown from the win count (b to the
    /// power b, b rising by 0.008 a win), and up to three of the tier's skills it can pay for.
    /// </summary>
    public static Npc MakeOpponent(int wins, IReadOnlyList<Npc> names, List<StringToInt> tierSkills)
    {
        var row = names[GameRandom.Range(0, names.Count)];
        double b = 1 + 0.008 * wins;
        double p = Math.Pow(b, b);
        float c = wins / 10;
        var npc = new Npc { Name = row.Name, Quality = row.Quality, Level = Math.Clamp(wins / 3 + 1, 1, 100) };
        double h = Math.Clamp(p * 200 * wins, 100, 1e8) * U();
        // Limits first: a value is held within its limit as it is set.
        npc.Hplimit = h;
        npc.Hp = h;
        npc.Mplimit = Math.Clamp(h, 100, 1e8) * U();
        npc.Mp = npc.Mplimit;
        npc.Attack = Math.Clamp(p * 35 * wins, 30, 9999999) * U();
        npc.Defend = Math.Clamp(p * 35 * wins, 30, 9999999) * U();
        npc.Speed = Math.Clamp((wins / 10.0 + 1) * 17, 10, 3000) * U();
        npc.Crit = Math.Clamp(0.03 * c + 0.01, 0, 0.9);
        npc.Critdemage = Math.Clamp(0.07 * c + 1.2, 1, 4);
        npc.Dodge = Math.Clamp(0.015 * c + 0.001, 0, 0.8);
        npc.Hit = Math.Clamp(0.02 * c + 1, 1, 3);
        int art = (int)Math.Clamp(5 * c + 5, 0, 250);
        npc.Quan = npc.Dao = npc.Gun = npc.Anqi = npc.Nei = npc.Yi = npc.Du = art;
        npc.Smart = GameRandom.Range(30, 70);
        npc.SimpleEquips = new List<StringToInt> { new(WornPiece, 0) };
        Learn(npc, NpcMgr.BasicAttack, 0);
        var candidates = UtilityHelper.RandomList(Candidates(tierSkills, npc.Mp), 0);
        for (int k = 0; candidates.Count > 0 && k < GameRandom.Range(1, 4); k++)
        {
            Learn(npc, candidates[0].Key, candidates[0].Value);
            candidates.RemoveAt(0);
        }
        return npc;
    }

    /// <summary>
    /// Kinds are drawn until one has skills of the pool the opponent can pay for, or every kind was
    /// drawn without any.
    /// </summary>
    private static List<StringToInt> Candidates(List<StringToInt> tierSkills, double mp)
    {
        var candidates = new List<StringToInt>();
        var drawn = new HashSet<SkillType>();
        while (drawn.Count < FightingKinds.Length)
        {
            var kind = FightingKinds[GameRandom.Range(0, FightingKinds.Length)];
            drawn.Add(kind);
            foreach (var entry in tierSkills)
            {
                if (SkillMgr.GetSkill(entry.Key) is { } skill && skill.Type == kind && skill.GetMp(entry.Value) <= mp) candidates.Add(entry);
            }
            if (candidates.Count > 0) break;
        }
        return candidates;
    }

    private static void Learn(Npc npc, string skill, int level)
    {
        if (npc.GetSkill(skill) is not null) return;
        npc.SkillList.Add(new SkillSave { Name = skill, Level = level });
        npc.EquipedSkill.Add(skill);
    }
}
