using System.Security.Cryptography;
using System.Text;
using BenchmarkDotNet.Attributes;
using Lorvane.Platform;

namespace Lorvane.Bench;

/// <summary>
/// Saving a large running game (hundreds of persons, a thousand bag entries) into a slot, and reading
/// the slot back to its text, against the bare work of serialising, enciphering and Base64-encoding the
/// same document. The goal is at most 1.5 times the bare work: the safe write (temporary file, flush
/// to disk, rename) and the read must stay small beside the document itself.
/// </summary>
[MemoryDiagnoser]
public class SaveBenchmark
{
    private GameManager root = null!;
    private byte[] key = null!;

    [GlobalSetup]
    public void Setup()
    {
        string data = Path.Combine(Path.GetTempPath(), "lorvane-bench-save");
        _ = new HeadlessHost(data);
        root = new Node("GameManager").AddBehaviour<GameManager>();
        GameManager.SaveDataRT = LargeGame();
        key = Encoding.ASCII.GetBytes(SaveKey.BuiltIn);
        if (root.SaveGame("档1", false, false) != SaveFileStatus.Ok) throw new InvalidOperationException("the slot could not be written");
    }

    /// <summary>Hundreds of persons, a thousand bag entries and more, each count times scale.</summary>
    internal static SaveData LargeGame(int scale = 1)
    {
        var game = new SaveData();
        for (int i = 0; i < 400 * scale; i++) game.Npc.Add(Person(new Npc { Id = i, Name = "路人" + i, Description = "江湖中一位寻常的人物，" + i }));
        for (int i = 0; i < 1000 * scale; i++) game.Character.ItemList.Add(new ItemSave { Name = "物品" + i, Num = i % 99 + 1 });
        for (int i = 0; i < 200 * scale; i++)
        {
            game.Character.EquipList.Add(new Equip
            {
                Id = i, Name = "装备" + i, Quality = (ObjectQuality)(i % 7), Upgrade = i % 10,
                Inherent = new[] { new IntToFloat(2, 10.5f), new IntToFloat(3, 4f) },
                Addition = { new IntToFloat(5, 0.03f), new IntToFloat(0, 120f) },
            });
        }
        for (int i = 0; i < 30 * scale; i++) game.Pet.Add(Person(new Pet { Id = i, Name = "宠物" + i }));
        for (int i = 0; i < 120 * scale; i++) game.Mission.Add(new MissionSave { Id = i, Name = "任务" + i, Step = i % 5, Triggers = { new StringToInt("完成时限", 48) } });
        for (int i = 0; i < 60 * scale; i++) game.Trades.Add(new TradeData { Name = "商人" + i, Slots = Enumerable.Range(0, 12).Select(k => new TradeSlotData { Name = "货" + k, Num = k, MaxNum = 12 }).ToList() });
        for (int i = 0; i < 300 * scale; i++) game.SpecialTags.Add(new StringToInt("剧情" + i, i));
        return game;
    }

    private static T Person<T>(T person) where T : Npc
    {
        person.Level = 30;
        person.Hplimit = 900;
        person.Hp = 900;
        person.Mplimit = 300;
        person.Mp = 300;
        for (int k = 0; k < 8; k++) person.SkillList.Add(new SkillSave { Name = "武功" + k, Level = k });
        for (int k = 0; k < 5; k++) person.BookList.Add(new BookSave { Name = "秘籍" + k, Level = k });
        for (int k = 0; k < 10; k++) person.ItemList.Add(new ItemSave { Name = "随身" + k, Num = k + 1 });
        return person;
    }

    [Benchmark(Baseline = true, Description = "serialise, encipher, Base64 (bare)")]
    public string Bare()
    {
        using var aes = Aes.Create();
        aes.Key = key;
        byte[] plain = Encoding.UTF8.GetBytes(UtilityHelper.Serialize(GameManager.SaveDataRT));
        return Convert.ToBase64String(aes.EncryptEcb(plain, PaddingMode.PKCS7));
    }

    [Benchmark(Description = "SaveGame into a slot")]
    public SaveFileStatus Save() => root.SaveGame("档1", false, false);

    [Benchmark(Description = "SaveGame, then read the slot back to its text")]
    public int SaveAndReadBack()
    {
        root.SaveGame("档1", false, false);
        return UtilityHelper.AESDecrypt(UtilityHelper.LoadTxt(GameManager.FullSavePath("档1"))).Length;
    }
}
