using Lorvane;
using Lorvane.Platform;

// Saves in a loop until it is killed, so a test can kill it mid-write and check that every slot
// and the settings file still read. After each round it prints the round's number, so the test
// knows which states were fully written.
//   Lorvane.SaveStress <data folder> [seconds before it stops by itself]
if (args.Length < 1)
{
    Console.Error.WriteLine("usage: Lorvane.SaveStress <data folder> [seconds]");
    return 2;
}
string dataPath = args[0];
long stopAt = Environment.TickCount64 + 1000L * (args.Length > 1 ? int.Parse(args[1]) : 60);
_ = new HeadlessHost(dataPath);
GameScenes.Register();
var root = new Node("GameManager").AddBehaviour<GameManager>();
var game = GameManager.SaveDataRT;
// A few hundred persons make each write take long enough for a kill to land inside it.
for (int i = 0; i < 400; i++)
{
    var person = new Npc { Id = i, Name = "路人" + i, Level = 10, Description = new string('侠', 200) };
    for (int k = 0; k < 10; k++) person.ItemList.Add(new ItemSave { Name = "物品" + k, Num = k });
    game.Npc.Add(person);
}
var settings = new SystemData();
for (int round = 1; Environment.TickCount64 < stopAt; round++)
{
    game.Arena = round;
    foreach (string slot in StressSlots.Names)
    {
        if (root.SaveGame(slot, false, false) != SaveFileStatus.Ok) return 1;
    }
    settings.MusicVolume = round % 11;
    settings.AchievementSaves["轮"] = round;
    if (!settings.SaveSystem()) return 1;
    Console.Out.WriteLine(round);
    Console.Out.Flush();
}
return 0;

internal static class StressSlots
{
    public static readonly string[] Names = { GameManager.AutoSaveSlot, GameManager.QuickSaveSlot, "档1" };
}
