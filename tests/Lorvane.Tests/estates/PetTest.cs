using Lorvane.Platform;
using Lorvane.Tests.World;

namespace Lorvane.Tests.Estates;

/// <summary>A game root over the starter content with pet templates of the test's own, and the random source put back afterwards.</summary>
public abstract class PetTest : PersonTest
{
    private readonly IRandomSource random = Services.Random;

    protected PetTest()
    {
        Load();
        Player.Name = "阿青";
    }

    protected static GameManager Root => GameManager.Instance!;

    protected static SaveData Data => GameManager.SaveDataRT;

    /// <summary>A template of the test's own, appended to the loaded pet table.</summary>
    protected static Pet AddTemplate(string name, ObjectQuality quality, int level = 1)
    {
        var pet = new Pet { Name = name, Quality = quality, Level = level, Hplimit = 100, Mplimit = 50, Attack = 10, Defend = 8, Speed = 10, Smart = 7 };
        pet.SkillList.Add(new SkillSave { Name = "野球拳" });
        GameManager.GameDataIn.Pet.Add(pet);
        return pet;
    }

    public override void Dispose()
    {
        Services.Random = random;
        base.Dispose();
    }
}
