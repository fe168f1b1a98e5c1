/*
 * Exercises the build of the main scene from what GameManager carries: no text for a new game, a
 * save text, or a game already read from a slot by LoadGame. Tests prepare a save, often damage
 * its serialised text, run LoadWorld or InitializeWorld, and then inspect the running data, the
 * shown scene and the log. A successful build leaves Root.IsLoaded true even when parts had to be
 * repaired. Unreadable saves or tables leave it false and lead back to the title scene.
 */
using Lorvane.Platform;

namespace Lorvane.Tests.World;

/// <summary>The world build of the main scene: a new game, a loaded save with its repairs, and a save or table that cannot be read.</summary>
public class WorldLoadTests : WorldTest
{
    /// <summary>
    /// Compared as a whole, so a change to the version or colour in the game's message has to be
    /// repeated here.
    /// </summary>
    private const string Welcome = "欢迎来到Lorvane！当前版本：<color=cyan>0.762</color>";

    [Fact]
    public void A_loaded_save_drops_empty_bag_entries_and_is_placed_in_its_scene()
    {
        var save = NewSave("木屋", 3, 15);
        save.Character.ItemList.Clear();
        save.Character.ItemList.Add(new ItemSave { Name = "馒头", Num = 3 });
        save.Character.ItemList.Add(new ItemSave { Name = "金疮药", Num = 0 });
        save.Character.ItemList.Add(new ItemSave { Name = "回春丹", Num = 1 });
        // A count the game never writes, as an edited file may hold it.
        string text = UtilityHelper.Serialize(save).Replace("{\"Name\":\"回春丹\",\"Num\":1}", "{\"Name\":\"回春丹\",\"Num\":-2}");
        // Shows that the replacement found its text; if the serialised form changed, the count
        // would silently stay 1. Counts of 0 and -2 must both be dropped, leaving the three 馒头.
        Assert.Contains("\"Num\":-2", text);

        LoadWorld(text);

        Assert.True(Root.IsLoaded);
        Assert.Equal(new[] { ("馒头", 3) }, Player.ItemList.Select(i => (i.Name, i.Num)));
        Assert.Equal(("木屋", "第3天15时"), (World.SceneName, Scene.dayText));
        Assert.Equal("木屋", Scene.ShownScene);
        Assert.Null(GameManager.LoadStr);
        Assert.Equal(Welcome, TakeMessages().First());
        // The saved persons and the static rows together.
        Assert.True(GameManager.NpcNameDict.ContainsKey("王大婶"));
    }

    /// <summary>
    /// A slot checked by the load is built from the game read while checking it; a text carried in its
    /// place before the build is the one built, never the game read from the slot.
    /// </summary>
    [Theory]
    [InlineData(false, 5)]
    [InlineData(true, 7)]
    public void A_checked_slot_is_built_unless_another_text_was_carried_after_it(bool replaced, int arena)
    {
        GameScenes.Register();
        // The slot is written with Arena 5 and the running data then swapped for an empty save, so
        // a 5 after the build can only have come from the slot.
        var save = NewSave("木屋");
        save.Arena = 5;
        GameManager.SaveDataRT = save;
        Assert.Equal(SaveFileStatus.Ok, Root.SaveGame("档2", false, false));
        GameManager.SaveDataRT = new SaveData();

        Assert.Equal(SaveFileStatus.Ok, GameManager.LoadGame("档2"));
        var replacement = NewSave("木屋");
        replacement.Arena = 7;
        // LoadGame has already read the slot here. Setting LoadStr afterwards must override that
        // result, giving 7; left alone, the game read from the slot is built and gives 5.
        if (replaced) GameManager.LoadStr = UtilityHelper.Serialize(replacement);
        Root.InitializeWorld();

        Assert.True(Root.IsLoaded);
        Assert.Equal((arena, "木屋"), (GameManager.SaveDataRT.Arena, World.SceneName));
        Assert.Null(GameManager.LoadStr);
    }

    /// <summary>
    /// Slots as older versions left them: the world built through the load (the game read once) is the
    /// world the carried text alone builds (read again in the build, as before), repairs and all.
    /// </summary>
    [Theory]
    [InlineData("fixture")]
    [InlineData("older")]
    [InlineData("damaged")]
    public void A_slot_left_by_an_older_version_builds_the_same_world_read_once_as_read_twice(string kind)
    {
        GameScenes.Register();
        // In the older text, [..^1] cuts the closing brace of the character so that an ItemList
        // with -2 馒头 can be appended inside it. In the damaged one, the null for Pet has no comma
        // after it, which is valid JSON only while the fixture's pet list is empty.
        string text = kind switch
        {
            "fixture" => WorldShowcase.FixtureSave(),
            // Members added since are missing, one taken out is still there, a count is one the game never writes.
            "older" => "{\"SceneName\":\"木屋\",\"Removed\":{\"x\":[1,2]},\"Time\":{\"Day\":3,\"Hour\":15},\"Arena\":3," +
                       "\"Character\":" + UtilityHelper.Serialize(GameManager.GameDataIn.Character)[..^1] + ",\"ItemList\":[{\"Name\":\"馒头\",\"Num\":-2}]}}",
            _ => WorldShowcase.FixtureSave().Replace("\"Mission\":[", "\"Mission\":[null,").Replace("\"Pet\":[", "\"Pet\":[null"),
        };
        // As an older writer left it: base64 in lines, no mark.
        string base64 = UtilityHelper.AESEncrypt(text);
        File.WriteAllText(GameManager.FullSavePath("档6"), string.Join("\r\n", base64.Chunk(76).Select(c => new string(c))) + "\r\n");

        // The same seed is set before each of the two builds, so that random draws come out alike
        // and the serialised saves can be compared as text.
        GameRandom.Seed(11);
        Assert.Equal(SaveFileStatus.Ok, GameManager.LoadGame("档6"));
        Root.InitializeWorld();
        Assert.True(Root.IsLoaded);
        string once = UtilityHelper.Serialize(GameManager.SaveDataRT);

        GameRandom.Seed(11);
        LoadWorld(text);
        Assert.True(Root.IsLoaded);
        Assert.Equal(once, UtilityHelper.Serialize(GameManager.SaveDataRT));
    }

    [Fact]
    public void A_trade_table_the_save_lacks_is_appended_restocked_once_over_two_loads()
    {
        var save = NewSave(day: 7, hour: 9);
        // The copy keeps the change of the slot count out of the static table. Its 1 marks the
        // saved stock, which must survive both loads.
        var own = UtilityHelper.NewT(GameManager.GameDataIn.Trades.Single(t => t.Name == "王大婶"));
        own.Slots[0].Num = 1;
        save.Trades.Add(own);
        var smithRow = GameManager.GameDataIn.Trades.Single(t => t.Name == "铁匠老张");
        // The smith's static row is emptied so that a restock is visible: the appended table must
        // show MaxNum, not the 0 it was copied from.
        smithRow.Slots[0].Num = 0;

        LoadWorld(save);
        // The second load starts from the result of the first, so a table appended twice or a
        // saved stock refilled would show up below.
        LoadWorld(UtilityHelper.Serialize(Data));

        Assert.Equal(GameManager.GameDataIn.Trades.Select(t => t.Name), Data.Trades.Select(t => t.Name));
        Assert.Equal(1, Data.Trades[0].Slots[0].Num);
        var smith = Data.Trades[1];
        Assert.Equal(smithRow.Slots.Select(s => s.MaxNum), smith.Slots.Select(s => s.Num));
        Assert.Equal(new TimeData(7, 9), smith.LastRefresh);
        // The static table itself is not restocked.
        Assert.Equal(0, smithRow.Slots[0].Num);
    }

    /// <summary>
    /// With an empty board the pet of Smart 1 is raised to 60 and the one of 30 stays; with a
    /// commission on the board both keep their values.
    /// </summary>
    [Theory]
    [InlineData(true, 60)]
    [InlineData(false, 1)]
    public void Pets_get_the_comprehension_repair_only_with_an_empty_commission_board(bool emptyBoard, int smart)
    {
        var save = NewSave();
        save.Pet.Add(new Pet { Name = "小白", Quality = ObjectQuality.NICE, Smart = 1 });
        save.Pet.Add(new Pet { Name = "大黄", Quality = ObjectQuality.NICE, Smart = 30 });
        if (!emptyBoard) save.PetMissions.Add(new PetMission { Id = 3, Name = "寻猫" });

        LoadWorld(save);

        Assert.Equal(new[] { smart, 30 }, Data.Pet.Select(p => p.Smart));
        // An empty board is drawn at once; a board with a commission is kept.
        if (emptyBoard) Assert.True(Data.PetMissions.Count >= 6);
        else Assert.Equal("寻猫", Assert.Single(Data.PetMissions).Name);
    }

    /// <summary>
    /// A null step means that 风起云涌 is not in the save, and -1 that it is there but not yet under
    /// way; neither completes the hero mission. From step 0 on it is completed, whether its record
    /// is missing, accepted or already done.
    /// </summary>
    [Theory]
    [InlineData(null, null, false)]
    [InlineData(-1, null, false)]
    [InlineData(0, null, true)]
    [InlineData(2, MissionState.ACCEPTED, true)]
    [InlineData(2, MissionState.COMPLETED, true)]
    public void A_save_on_the_storm_road_completes_the_hero_mission_it_missed(int? stormStep, MissionState? heroState, bool completed)
    {
        AddMission("风起云涌", MissionType.MAIN, 3);
        AddMission("我想成为大侠", MissionType.MAIN, 1);
        var save = NewSave();
        if (stormStep is { } step) save.Mission.Add(new MissionSave { Name = "风起云涌", Step = step, MissionState = MissionState.ACCEPTED });
        if (heroState is { } state) save.Mission.Add(new MissionSave { Name = "我想成为大侠", MissionState = state, CompleteTime = 7 });

        LoadWorld(save);

        Assert.Equal(completed, MissionMgr.IsCompleted("我想成为大侠"));
        // One that was already done is left as it was, not completed again.
        if (heroState == MissionState.COMPLETED) Assert.Equal(7, MissionMgr.GetMissionSave("我想成为大侠")!.CompleteTime);
    }

    [Fact]
    public void A_new_game_opens_the_new_character_window_and_builds_nothing_of_a_save()
    {
        // An empty scene name and a null text make this a new game. The running data is kept in a
        // variable so that the test can show the build did not replace it.
        Data.SceneName = "";
        var running = Data;
        var errors = new List<string>();
        Action<LogEntry> hear = e => { if (e.Level == LogLevel.Error) errors.Add(e.Message); };
        // The handler collects error messages so that the missing template can be recognised by
        // name. It is removed after the load, since it would otherwise go on hearing later log
        // entries.
        Log.Written += hear;
        // The headless host loads no template bundles, so the window it asks for cannot be made here.
        ExpectErrors(1);

        LoadWorld((string?)null);
        Log.Written -= hear;

        Assert.True(Root.IsLoaded);
        Assert.Same(running, Data);
        Assert.Equal(new[] { Welcome }, TakeMessages());
        Assert.Contains(errors, e => e.Contains("'" + StartWindow.Template + "'", StringComparison.Ordinal));
        Assert.Null(Scene.ShownScene);
        Assert.Equal("", Scene.dayText);
        Assert.Empty(StandIns("NewUserMgr.StartNewUser"));
        Assert.True(WorldMgr.isWorldMapChanged);
    }

    /// <summary>
    /// The four texts fail in different ways: cut off, a bare null, a list where an object belongs,
    /// and a string in place of the Time record. They must end alike, with the running data
    /// untouched.
    /// </summary>
    [Theory]
    [InlineData("{\"SceneName\":")]
    [InlineData("null")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"Time\":\"午时\"}")]
    public void A_save_text_that_cannot_be_read_builds_nothing_and_goes_back_to_the_title(string text)
    {
        // The failed build goes to the title scene, which must be registered before it can become
        // active.
        GameScenes.Register();
        var running = Data;
        ExpectErrors(1);

        LoadWorld(text);

        Assert.False(Root.IsLoaded);
        Assert.Same(running, Data);
        Assert.Null(GameManager.LoadStr);
        Assert.StartsWith("the world was not built: the carried save could not be read", Log.Errors.Single().Message);
        Assert.Contains(new Told(ToldKind.Confirm, "确认窗口: 存档读取失败，即将返回标题画面"), Said);
        Assert.True(Host.StepUntil(() => SceneManager.ActiveScene.Name == GameScenes.Title, 20));
        // A failed load must not leave an autosave behind.
        Assert.False(GameManager.HaveSave(GameManager.AutoSaveSlot));
    }

    [Fact]
    public void Tables_that_failed_build_no_world_either()
    {
        GameScenes.Register();
        // The broken item table costs two errors: one when InitializeData fails and a second when
        // the build refuses to go on, which is why Errors[1] is read below.
        Files["Data/Item"] = "[{\"Name\":";
        ExpectErrors(2);
        Assert.False(Root.InitializeData());

        LoadWorld(NewSave());

        Assert.False(Root.IsLoaded);
        Assert.StartsWith("the world was not built: the tables did not load", Log.Errors[1].Message);
        Assert.True(Host.StepUntil(() => SceneManager.ActiveScene.Name == GameScenes.Title, 20));
    }

    [Fact]
    public void A_person_saved_twice_keeps_the_first_and_is_told_in_the_log()
    {
        var save = NewSave();
        save.Npc.Add(new Npc { Name = "路人", Exp = 11 });
        save.Npc.Add(new Npc { Name = "路人", Exp = 99 });

        // A null entry and one whose name is null go in front of the list; together they are the 2
        // nameless records of the warning. Of the two 路人, the first, with Exp 11, must win over
        // 99.
        string text = UtilityHelper.Serialize(save).Replace("\"Npc\":[", "\"Npc\":[null,{\"Name\":null},");

        LoadWorld(text);

        Assert.Equal(11, NpcMgr.GetRTNpc("路人")!.Exp);
        Assert.DoesNotContain(Data.Npc, n => n?.Name is null);
        Assert.Contains("the save holds 2 person record(s) without a name; they are dropped", Warnings);
        Assert.Single(Data.Npc, n => n.Name == "路人");
        Assert.Contains("the save holds the person '路人' more than once; the first is kept", Warnings);
    }

    [Fact]
    public void Records_saved_as_null_start_as_in_a_new_game()
    {
        string text = UtilityHelper.Serialize(NewSave());
        foreach (var member in new[] { "Character", "Time", "Statistics", "TradeBankData", "LiLian", "MapSave" })
        {
            // The pattern matches an object with at most one level of objects inside it, or an
            // empty list. The assertion after it catches a member that has outgrown this form and
            // was therefore not replaced.
            text = System.Text.RegularExpressions.Regex.Replace(text, "\"" + member + "\":(\\{[^{}]*(\\{[^{}]*\\}[^{}]*)*\\}|\\[\\])", "\"" + member + "\":null");
            Assert.Contains("\"" + member + "\":null", text);
        }

        LoadWorld(text);

        Assert.True(Root.IsLoaded);
        Assert.Equal(GameManager.GameDataIn.Character.Name, Player.Name);
        Assert.NotNull(Data.Time);
        Assert.NotNull(Data.Statistics);
        Assert.NotNull(Data.TradeBankData);
        Assert.NotNull(Data.LiLian);
        Assert.Empty(Data.MapSave);
        // A list given as null already reads as its empty new-game list.
        Assert.Equal(new[] { "Character", "Statistics", "Time", "TradeBankData", "LiLian" }.Order(),
            Warnings.Where(w => w.EndsWith("was null; it starts as in a new game", StringComparison.Ordinal)).Select(w => w.Split('\'')[2]).Order());
        // The repaired clock must also run: one hour added gives 1, so the new time began at hour
        // 0.
        World.AddHour(1);
        Assert.Equal(1, Data.Time.Hour);
    }

    [Fact]
    public void A_saved_scene_that_is_no_map_now_puts_the_player_on_the_big_map()
    {
        // The save names a scene missing from the map table; the build still succeeds, moves the
        // player to the big map and leaves a warning.
        LoadWorld(NewSave("旧时的渡口"));

        Assert.Equal(WorldMgr.BigMapName, World.SceneName);
        Assert.True(Scene.IsBigMap);
        Assert.Contains("the saved scene '旧时的渡口' is not a map; the player starts on 大地图", Warnings);
    }
}
