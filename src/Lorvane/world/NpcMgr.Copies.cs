namespace Lorvane;

public static partial class NpcMgr
{
    /// <summary>
    /// A deep copy with its strength scaled by factor, for story battles and pet adventures. Speed
    /// takes the factor only within 0.4 to 3 and never drops below 5, so a weakened foe still acts.
    /// </summary>
    public static Npc CloneNpcWithFactor(Npc oriNpc, float factor)
    {
        var npc = UtilityHelper.NewT(oriNpc);
        double f = factor;
        npc.Hplimit = Math.Max(npc.Hplimit * f, 1);
        npc.Hp = npc.Hp * f;
        npc.Mplimit = Math.Max(npc.Mplimit * f, 1);
        npc.Mp = npc.Mp * f;
        npc.Attack = Math.Max(npc.Attack * f, 1);
        npc.Defend = Math.Max(npc.Defend * f, 1);
        double g = factor < 0.4f ? 0.4f : factor > 3f ? 3f : factor;
        npc.Speed = Math.Max(npc.Speed * g, 1);
        if (npc.Speed < 5) npc.Speed = 5;
        npc.Crit = Math.Min(npc.Crit * f, 3);
        npc.Dodge = Math.Min(npc.Dodge * Math.Min(factor, 3f), 3);
        npc.Quan = Scaled(npc.Quan, factor);
        npc.Dao = Scaled(npc.Dao, factor);
        npc.Gun = Scaled(npc.Gun, factor);
        npc.Anqi = Scaled(npc.Anqi, factor);
        npc.Nei = Scaled(npc.Nei, factor);
        npc.Yi = Scaled(npc.Yi, factor);
        npc.Du = Scaled(npc.Du, factor);
        return npc;
    }

    private static int Scaled(int value, float factor) => Math.Min((int)(value * factor), 500);

    /// <summary>A generated person from the static row of that name, or from an empty person of that name.</summary>
    public static Npc RandomNpc(string name, float factor) => NewNpc(CopyOrEmpty(name), factor);

    /// <summary>As <see cref="RandomNpc(string, float)"/> at the given level and quality.</summary>
    public static Npc RandomNpc(string name, int level, ObjectQuality quality, float factor)
    {
        var npc = CopyOrEmpty(name);
        npc.Level = level;
        npc.Quality = quality;
        return NewNpc(npc, factor);
    }

    private static Npc CopyOrEmpty(string name)
    {
        var row = GetInNpc(name);
        return row is null ? new Npc { Name = name } : UtilityHelper.NewT(row);
    }

    /// <summary>Growth per level by quality: speed, attack and defence, health and inner force.</summary>
    private static readonly (float Speed, float Attack, float Health)[] Growth =
    {
        (1.0f, 10, 100), (1.5f, 20, 200), (2.0f, 30, 400), (2.5f, 40, 600), (3.0f, 50, 800), (3.5f, 60, 1000), (4.0f, 70, 1200),
    };

    /// <summary>
    /// Fills a person's attributes by growing them level by level from a small base, all in single
    /// precision. The growth is scaled by the roll o twice, once per level and once at the end.
    /// </summary>
    public static Npc NewNpc(Npc newNpc, float factor)
    {
        float o = Platform.GameRandom.Range(0.925f, 1.075f) * factor;
        int q = (int)newNpc.Quality;
        var (s, a, h) = q >= 0 && q < Growth.Length ? Growth[q] : (0f, 0f, 0f);
        float hp = 100, mp = 100, attack = 20, defend = 15, speed = 10;
        for (int i = 0; i < newNpc.Level; i++)
        {
            hp += o * h + Platform.GameRandom.Range(-10f, 10f);
            mp += o * h + Platform.GameRandom.Range(-10f, 10f);
            attack += o * a + Platform.GameRandom.Range(-3f, 3f);
            defend += o * a + Platform.GameRandom.Range(-3f, 3f);
            speed += o * s + Platform.GameRandom.Range(-0.35f, 0.35f);
        }
        newNpc.Hplimit = Math.Max(o * hp, 1f);
        newNpc.Hp = newNpc.Hplimit;
        newNpc.Mplimit = Math.Max(o * mp, 1f);
        newNpc.Mp = newNpc.Mplimit;
        newNpc.Speed = Math.Max(o * speed, 1f);
        newNpc.Attack = Math.Max(o * attack, 1f);
        newNpc.Defend = Math.Max(o * defend, 1f);
        float level = newNpc.Level;
        float r1 = Platform.GameRandom.Range(0.75f, 1.25f), r2 = Platform.GameRandom.Range(0.75f, 1.25f);
        float r3 = Platform.GameRandom.Range(0.75f, 1.25f), r4 = Platform.GameRandom.Range(0.75f, 1.25f);
        newNpc.Crit = Math.Clamp(o * level * 0.0025f * r1, 0.01f, 0.95f);
        newNpc.Critdemage = Math.Min(o * level * 0.01f * r2 + 1.1f, 6f);
        newNpc.Hit = Math.Min(o * level * 0.0025f * r3 + 0.9f, 6f);
        newNpc.Dodge = Math.Clamp(o * level * 0.0025f * r4, 0.01f, 1.8f);
        newNpc.SkillList.Add(new SkillSave { Name = BasicAttack });
        return newNpc;
    }
}
