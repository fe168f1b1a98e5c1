using Lorvane.Platform;

namespace Lorvane;

public static partial class NpcMgr
{
    /// <summary>The first pet template of that name, or none. Templates are shared: copy before changing.</summary>
    public static Pet? GetInPet(string? name) => GameManager.GameDataIn.Pet.Find(p => p?.Name == name);

    /// <summary>The owned pet with that id, or none.</summary>
    public static Pet? GetRTPet(int id) => GameManager.SaveDataRT.Pet.Find(p => p.Id == id);

    /// <summary>
    /// A new, not yet owned pet copied from the template of that name; none without one. The grow
    /// argument is taken for the callers' sake and changes nothing.
    /// </summary>
    public static Pet? NewPet(string name, float Grow)
    {
        if (GetInPet(name) is not { } template) return null;
        var pet = UtilityHelper.NewT(template);
        pet.Hp = pet.Hplimit;
        pet.Mp = pet.Mplimit;
        pet.SkillList.Add(new SkillSave { Name = BasicAttack, Level = 0 });
        pet.Smart = Pet.SmartFor(pet.Quality);
        return pet;
    }

    /// <summary>
    /// A new, not yet owned pet made from the static person of that name; none without one. Only the
    /// person's nature carries over (attributes within a pet's bounds, skills and manuals); what the
    /// person owned or went through starts afresh. The grow argument changes nothing.
    /// </summary>
    public static Pet? NewPetByNpc(string name, float Grow)
    {
        if (GetInNpc(name) is not { } row) return null;
        var c = UtilityHelper.NewT(row);
        var pet = new Pet
        {
            Name = c.Name,
            Description = c.Description,
            Level = c.Level,
            Quality = c.Quality,
            Good = c.Good,
            Fame = c.Fame,
            // The setters keep the bounds: limits and strengths at least 1, crit and dodge at most 3,
            // crit damage and hit at most 6, the skill values at most 500, intelligence within 1 to 100.
            Hplimit = c.Hplimit,
            Mplimit = c.Mplimit,
            Attack = c.Attack,
            Defend = c.Defend,
            Speed = c.Speed,
            Crit = c.Crit,
            Dodge = c.Dodge,
            Critdemage = c.Critdemage,
            Hit = c.Hit,
            Yi = c.Yi,
            Du = c.Du,
            Quan = c.Quan,
            Dao = c.Dao,
            Gun = c.Gun,
            Anqi = c.Anqi,
            Nei = c.Nei,
            Smart = c.Smart,
            BookList = c.BookList,
            SkillList = c.SkillList,
        };
        InitNpcToWorld(pet);
        return pet;
    }

    /// <summary>
    /// Growth of one pet level-up by quality, NORMAL to LEGENDARY, each end inclusive: health and
    /// inner-force limits, attack and defence, and speed at every fifth level.
    /// </summary>
    private static readonly ((int Min, int Max) Health, (int Min, int Max) Attack, (int Min, int Max) Speed)[] PetGrowth =
    {
        ((50, 55), (20, 22), (5, 5)),
        ((60, 65), (25, 27), (5, 6)),
        ((80, 85), (30, 32), (5, 6)),
        ((100, 105), (35, 37), (5, 7)),
        ((150, 155), (45, 47), (6, 7)),
        ((200, 205), (55, 57), (6, 8)),
    };

    /// <summary>A flawless pet grows as a legendary one, so the best quality is never the weakest; an unknown quality does not grow.</summary>
    private static ((int Min, int Max) Health, (int Min, int Max) Attack, (int Min, int Max) Speed) GrowthOf(ObjectQuality q)
    {
        int i = q == ObjectQuality.PERFECT ? (int)ObjectQuality.LEGENDARY : (int)q;
        return i >= 0 && i < PetGrowth.Length ? PetGrowth[i] : ((0, 0), (0, 0), (0, 0));
    }

    private static int Draw((int Min, int Max) range) => GameRandom.Range(range.Min, range.Max + 1);

    /// <summary>
    /// Raises a pet one level. The pet pays from its own store first and the player's experience makes
    /// up the rest; when both together fall short, or the pet is at its cap, nothing changes.
    /// </summary>
    public static void PetUpgrade(Pet pet)
    {
        if (pet.Level >= pet.GetMaxLevel())
        {
            PersonFeedback.ShowInfo(PersonFeedback.PlainName(pet.Name) + "已满级");
            return;
        }
        int need = ExpNeed(pet.Level, 1);
        if (pet.Exp >= need)
        {
            pet.Exp -= need;
            PersonFeedback.ShowInfo(pet.ColorName() + "经验-" + need);
        }
        else if ((long)pet.Exp + GameManager.Player.Exp < need)
        {
            PersonFeedback.ShowInfo("经验不足，无法升级宠物！");
            return;
        }
        else
        {
            if (pet.Exp > 0)
            {
                PersonFeedback.ShowInfo(pet.ColorName() + "经验-" + pet.Exp);
                need -= pet.Exp;
                pet.Exp = 0;
            }
            MyHelper.AddExp(-need, true);
        }
        pet.Level += 1;
        var growth = GrowthOf(pet.Quality);
        pet.Hplimit += Draw(growth.Health);
        pet.Mplimit += Draw(growth.Health);
        pet.Attack += Draw(growth.Attack);
        pet.Defend += Draw(growth.Attack);
        pet.Hp = pet.Hplimit;
        pet.Mp = pet.Mplimit;
        if (pet.Level % 5 == 0) pet.Speed += Draw(growth.Speed);
        PersonFeedback.ShowInfo("宠物升级成功！");
    }
}
