/*
 * Loads one real auto-save after another, each damaged in a single way, and checks the repair, the
 * warning and that play goes on. The constructor builds a save, lets midnight pass so that the
 * game writes its auto-save, and keeps that text. Each damage test edits a parsed copy through
 * Damaged and loads it with LoadWorld, then reads Data and Warnings. FightsAndSaves closes the
 * tests whose load should succeed; the last test removes the world service instead and expects the
 * way back to the title.
 */
using Lorvane.Platform;
using Newtonsoft.Json.Linq;

namespace Lorvane.Tests.World;

/// <summary>
/// A real auto-save, damaged one way per case: empty entries in its lists, records without the name
/// they are known by, numbers out of range. Each loads with a warning, and a battle and a save after it
/// succeed; a build that still throws goes back to the title instead of leaving the cover up.
/// </summary>
public class DamagedSlotTests : WorldTest
{
    /// <summary>
    /// The undamaged text, written by the game itself. Damage is done to parsed copies, so this
    /// stays whole.
    /// </summary>
    private readonly string autoSave;

    public DamagedSlotTests()
    {
        GameScenes.Register();
        var save = NewSave(day: 3, hour: 20);
        save.Pet.Add(new Pet { Id = 41, Name = "小白", Level = 12, Hplimit = 300, Hp = 300, Attack = 20, Speed = 30 });
        save.Mission.Add(new MissionSave { Name = "限时", Step = 1 });
        save.MapSave.Add(new MapSaveData { Name = "青石镇" });
        save.MapAdd.Add(new Map { Name = "后山" });
        save.Npc.Add(new Npc { Name = "路人", Level = 3 });
        save.Character.ItemList.Add(new ItemSave { Name = "馒头", Num = 3 });
        LoadWorld(save);
        // Hour 20 plus 6 crosses midnight to day 4, hour 2, and the new day writes the auto-save
        // read below.
        Assert.True(World.AddHour(6));
        Assert.Equal(SaveFileStatus.Ok, SaveFile.Read(GameManager.AutoSaveSlot, out string? text));
        autoSave = text!;
        // Warnings from building this save are dropped, so the tests see only those of the damaged
        // load.
        Warnings.Clear();
    }

    /// <summary>
    /// Parses the auto-save anew on every call, lets the caller change the tree and returns it as
    /// text.
    /// </summary>
    private string Damaged(Action<JObject> damage)
    {
        var doc = JObject.Parse(autoSave);
        damage(doc);
        return doc.ToString(Newtonsoft.Json.Formatting.None);
    }

    /// <summary>
    /// The path must lead to an array that the auto-save holds; a wrong path throws here instead of
    /// testing an undamaged save.
    /// </summary>
    private static void AddNull(JObject doc, string path) => ((JArray)doc.SelectToken(path)!).Add(JValue.CreateNull());

    /// <summary>After any load the game must still fight and save.</summary>
    private void FightsAndSaves()
    {
        // The foe is weak, with 30 health and an attack of 1, so the battle should end by itself.
        // A timeout, an unclosed battle, health or mana that is not finite, or a failed save each
        // fails the test.
        var battle = new BattleEngine();
        var foe = new Npc { Name = "木桩", Level = 1, Hplimit = 30, Hp = 30, Attack = 1, Speed = 5 };
        foe.SkillList.Add(new SkillSave { Name = Skill.BasicAttack });
        Assert.True(battle.BattleInit(true, BattleType.Null, null, new List<Npc> { foe }, null, null, null, null, null));
        var run = BattleRunner.Run(battle, AutoPolicy.Instance);
        Assert.False(run.TimedOut);
        Assert.True(battle.IsClosed);
        Assert.True(double.IsFinite(Player.Hp) && double.IsFinite(Player.Mp));
        Assert.Equal(SaveFileStatus.Ok, Root.SaveGame("档5", false, false));
    }

    /// <summary>
    /// The rows with an index need a first record to exist. The constructor adds the pet and the
    /// person, while Trades[0] has to come from the auto-save itself.
    /// </summary>
    [Theory]
    [InlineData("Mission")]
    [InlineData("MapSave")]
    [InlineData("MapAdd")]
    [InlineData("Pet")]
    [InlineData("PetMissions")]
    [InlineData("Trades")]
    [InlineData("Xuanshang")]
    [InlineData("UnlockAchievements")]
    [InlineData("DialogSave")]
    [InlineData("Character.ItemList")]
    [InlineData("Character.SkillList")]
    [InlineData("Character.EquipList")]
    [InlineData("Character.BookList")]
    [InlineData("Character.Titles")]
    [InlineData("Character.State")]
    [InlineData("Pet[0].SkillList")]
    [InlineData("Npc[0].ItemList")]
    [InlineData("Trades[0].Slots")]
    public void An_empty_entry_in_a_list_of_records_is_dropped_with_a_warning(string list)
    {
        string text = Damaged(doc => AddNull(doc, list));

        LoadWorld(text);

        Assert.True(Root.IsLoaded);
        // The warning leaves indexes out, so "Pet[0].SkillList" is reported as "Pet[].SkillList".
        string named = System.Text.RegularExpressions.Regex.Replace(list, @"\[\d+\]", "[]");
        Assert.Contains($"the save's '{named}' held 1 empty entry; dropped", Warnings);
        // The check reads the loaded data, serialized again, and not the text that was loaded, so
        // a null surviving in memory is found.
        var held = JObject.Parse(UtilityHelper.Serialize(Data)).SelectToken(list)!;
        Assert.DoesNotContain(held, e => e.Type == JTokenType.Null);
        FightsAndSaves();
    }

    /// <summary>
    /// Empty entries below a list of records, where the walk has to go into each entry to find them,
    /// and in lists whose rows hold no lists of their own; the record that holds them is kept.
    /// </summary>
    [Theory]
    [InlineData("Character.EquipList", "Special", "Character.EquipList[].Special", @"{""Name"":""残剑"",""Special"":[""锋利"",null]}")]
    [InlineData("Npc[0]", "SimpleEquips", "Npc[].SimpleEquips", @"[{""Key"":""铁剑"",""Value"":1},null]")]
    [InlineData("Trades[0].Slots", "NeedItems", "Trades[].Slots[].NeedItems", @"{""Name"":""馒头"",""NeedItems"":[""铜钱"",null,null]}")]
    public void An_empty_entry_inside_a_record_of_a_list_is_dropped_with_its_place(string owner, string member, string named, string json)
    {
        string text = Damaged(doc =>
        {
            var value = JToken.Parse(json);
            // When the owner is an array, the JSON is a whole new row that already holds the
            // member, as for Character.EquipList. When it is one record, as for Npc[0], the JSON
            // becomes the value of that member.
            if (doc.SelectToken(owner) is JArray list) list.Add(value);
            else ((JObject)doc.SelectToken(owner)!)[member] = value;
        });

        LoadWorld(text);

        Assert.True(Root.IsLoaded);
        // "empty entr" matches both "entry" and "entries", so warnings for one or several nulls
        // are caught.
        var dropped = Warnings.Where(w => w.Contains("empty entr", StringComparison.Ordinal)).ToList();
        // Splitting on "null" gives one piece more than there are nulls: the third row has two
        // nulls, so three pieces, and expects "2 empty entries".
        int nulls = json.Split("null").Length - 1;
        string count = nulls == 1 ? "1 empty entry" : $"{nulls} empty entries";
        // Comparing the whole list demands one warning with the total, not one for each null, and
        // none for any other place.
        Assert.Equal(new[] { $"the save's '{named}' held {count}; dropped" }, dropped);
        var held = JObject.Parse(UtilityHelper.Serialize(Data)).SelectToken(owner)!;
        // A row added by the damage is the last of its list, so that one is inspected; a single
        // record is read directly.
        var kept = (JArray)(held is JArray rows ? rows.Last! : held)[member]!;
        Assert.NotEmpty(kept);
        Assert.DoesNotContain(kept, e => e.Type == JTokenType.Null);
        FightsAndSaves();
    }

    [Theory]
    [InlineData("MapAdd", "added map(s) without a name")]
    [InlineData("MapSave", "map change(s) without a map name")]
    public void A_map_record_without_a_name_is_dropped_with_a_warning(string list, string told)
    {
        string text = Damaged(doc => ((JObject)doc.SelectToken(list + "[0]")!)["Name"] = JValue.CreateNull());

        LoadWorld(text);

        Assert.True(Root.IsLoaded);
        Assert.Contains($"the save holds 1 {told}; they are dropped", Warnings);
        // The cast gives both branches a common type. The list must be empty because the record
        // that lost its name was its only one.
        Assert.Empty(list == "MapAdd" ? Data.MapAdd.Cast<object>() : Data.MapSave);
        FightsAndSaves();
    }

    /// <summary>
    /// Each row holds a label, the path to damage, the bad value, a reader for the loaded data and
    /// the expected repair. Values move to the nearest limit: hour 99 becomes 23 and hour -30
    /// becomes 0. Critical damage may be negative, so its lower limit is minus MaxAttribute and not
    /// 0.
    /// </summary>
    public static TheoryData<string, string, object, Func<SaveData, object>, object> Ranges => new()
    {
        { "level -50", "Character.Level", -50, s => s.Character.Level, 1 },
        { "experience -1000", "Character.Exp", -1000, s => s.Character.Exp, 0 },
        { "pet level -100", "Pet[0].Level", -100, s => s.Pet[0].Level, 1 },
        { "pet level int max", "Pet[0].Level", int.MaxValue, s => s.Pet[0].Level, Pet.MaxLevel },
        { "day -5", "Time.Day", -5, s => s.Time.Day, 1 },
        { "hour -30", "Time.Hour", -30, s => s.Time.Hour, 0 },
        { "hour 99", "Time.Hour", 99, s => s.Time.Hour, 23 },
        { "day int max", "Time.Day", int.MaxValue, s => s.Time.Day, TimeData.MaxDay },
        { "attack 1e308", "Character.Attack", 1e308, s => s.Character.Attack, Npc.MaxAttribute },
        { "health limit 1e308", "Character.Hplimit", 1e308, s => s.Character.Hplimit, Npc.MaxAttribute },
        { "critical damage -1e308", "Character.Critdemage", -1e308, s => s.Character.Critdemage, -Npc.MaxAttribute },
        { "a person's speed 1e308", "Npc[0].Speed", 1e308, s => s.Npc[0].Speed, Npc.MaxAttribute },
    };

    [Theory]
    [MemberData(nameof(Ranges))]
    public void A_number_out_of_range_is_repaired_at_read_and_warned(string name, string path, object value, Func<SaveData, object> read, object repaired)
    {
        // Replaces an existing number, so the path must be present in the auto-save.
        string text = Damaged(doc => doc.SelectToken(path)!.Replace(JToken.FromObject(value)));

        LoadWorld(text);

        Assert.True(Root.IsLoaded, name);
        // Both sides become doubles because a boxed int and a boxed double are never equal, even
        // when they hold the same number.
        Assert.Equal(Convert.ToDouble(repaired), Convert.ToDouble(read(Data)));
        // A pet or a person is named by its name, anything else by its path.
        string place = path.Replace("Pet[0]", "Pet '小白'").Replace("Npc[0]", "Npc '路人'");
        Assert.Contains(Warnings, w => w.StartsWith($"the save's {place} was ", StringComparison.Ordinal));
        FightsAndSaves();
    }

    [Fact]
    public void Health_of_1e308_with_attack_of_1e308_leaves_a_battle_with_finite_numbers_and_the_day_saves()
    {
        // Four attributes are damaged together, so huge attack meets huge health and defence in
        // one battle, where products of such numbers could overflow to infinity.
        string text = Damaged(doc =>
        {
            foreach (string member in new[] { "Hplimit", "Hp", "Attack", "Defend" }) doc.SelectToken("Character." + member)!.Replace(new JValue(1e308));
        });

        LoadWorld(text);

        Assert.Equal((Npc.MaxAttribute, Npc.MaxAttribute), (Player.Hplimit, Player.Hp));
        FightsAndSaves();
        // A full day crosses midnight once and writes a new auto-save, which is read back to show
        // that the capped health survives saving.
        Assert.True(World.AddHour(24));
        Assert.Equal(SaveFileStatus.Ok, SaveFile.Read(GameManager.AutoSaveSlot, out string? saved));
        Assert.Equal(Npc.MaxAttribute, UtilityHelper.Deserialize<SaveData>(saved!).Character.Hp);
    }

    [Fact]
    public void An_empty_document_loads_as_a_new_game_that_fights_and_saves()
    {
        LoadWorld("{}");

        Assert.True(Root.IsLoaded);
        // With no fields in the document, level and day must still come out at 1 or more, as the
        // rest of the game expects.
        Assert.True(Player.Level >= 1 && Data.Time.Day >= 1);
        FightsAndSaves();
    }

    [Fact]
    public void A_build_that_still_throws_goes_back_to_the_title_after_the_question()
    {
        // The main scene without its world service: the build cannot place the player anywhere.
        World.Node.Destroy();
        // The instance is checked only after a step, once the destroyed node has gone.
        Host.Step(0.02f);
        Assert.Null(WorldMgr.Instance);
        ExpectErrors(1);

        // The text is the undamaged save, so the failure can come only from the missing world
        // service.
        LoadWorld(autoSave);

        Assert.StartsWith("the world was not built: building the world failed", Log.Errors.Single().Message);
        Assert.Contains(new Told(ToldKind.Confirm, "确认窗口: 存档读取失败，即将返回标题画面"), Said);
        // The test sends no answer to the question itself, and the title scene must still become
        // active within the limit.
        Assert.True(Host.StepUntil(() => SceneManager.ActiveScene.Name == GameScenes.Title, 20));
    }
}
