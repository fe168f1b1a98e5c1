/*
 * Checks what the scene screen shows after UpdateUI, over the small world that SceneTest sets up:
 * the big map, a village and a hut. Tests change the data first, by AddMap or through the save,
 * then call UpdateUI and read the cells back with Shown or CellOf. Calling UpdateUI for the scene
 * already shown is a refresh and behaves differently from arriving. Cells are pooled, so several
 * tests count nodes or cells instead of looking only at their text.
 */
using Lorvane.Platform;
using Lorvane.Tests.Support;
using Microsoft.Xna.Framework;

namespace Lorvane.Tests.NewGame;

/// <summary>The scene screen on the drawing host: cells, markers, refresh against arrival, the big map, the pool and dungeons.</summary>
public class SceneScreenTests(GpuHost host) : SceneTest(host)
{
    /// <summary>A mission naming 甲: "MAIN:0" accepted at step 0 with a talk there, "SIDE:-1" not taken with an opening talk, and so on.</summary>
    private static void AddMission(string row, int index)
    {
        // "SIDE:-1" splits into the type SIDE and step -1. The index keeps ids and names apart
        // when a row lists several missions.
        var parts = row.Split(':');
        var type = Enum.Parse<MissionType>(parts[0]);
        int step = int.Parse(parts[1]);
        string name = "任务" + index;
        GameManager.GameDataIn.Mission.Add(new Mission
        {
            Id = 800 + index, Name = name, MissionType = type,
            Targets = { new MissionTarget { Description = "一" }, new MissionTarget { Description = "二" } },
            Talks = { new MissionTalk { Step = step, Name = "甲" } },
        });
        // Only a step of 0 or more gets a saved, accepted mission. At -1 the mission exists in the
        // tables alone, which is how one not yet taken looks.
        if (step >= 0) GameManager.SaveDataRT.Mission.Add(new MissionSave { Id = 800 + index, Name = name, Step = step, MissionState = MissionState.ACCEPTED });
    }

    /// <summary>
    /// The expected number is the marker's sprite index: 0 for a main talk, 1 for an accepted side
    /// talk, 2 for a mission on offer, -1 for none. An offer wins over both others, and main wins
    /// over side. Switching side missions off hides 1 but not 2, and daily or special missions give
    /// no marker.
    /// </summary>
    [Theory]
    [InlineData("MAIN:0", false, 0)]
    [InlineData("SIDE:0", true, 1)]
    [InlineData("SIDE:0", false, -1)]
    [InlineData("SIDE:-1", false, 2)]
    [InlineData("MAIN:0,SIDE:0", true, 0)]
    [InlineData("MAIN:0,SIDE:-1", true, 2)]
    [InlineData("SIDE:0,SIDE:-1", true, 2)]
    [InlineData("DAILY:0", true, -1)]
    [InlineData("SPECIAL:0", true, -1)]
    public void A_persons_marker_follows_the_missions_that_name_them(string missions, bool showSide, int expected)
    {
        On(() =>
        {
            GameManager.SystemData.IsShowMission = showSide;
            var rows = missions.Split(',');
            for (int i = 0; i < rows.Length; i++) AddMission(rows[i], i);
            Scene.UpdateUI(Village);
        });
        var cell = CellOf("甲");
        Assert.Equal(expected, On(() => Scene.missTypes.GetValueOrDefault("甲", -1)));
        Assert.Equal(expected >= 0, On(() => cell.missionObj.ActiveSelf));
        var other = CellOf("乙");
        Assert.False(On(() => other.missionObj.ActiveSelf));
        // With no marker there is no sprite to index and no pulse to measure.
        if (expected < 0) return;
        Assert.Same(On(() => cell.missSp[expected]), On(() => cell.missImg.Sprite));
        // The two ranges meet only at 1.15, so a marker stuck at its first size, say 1.1, passes
        // here and fails after the next quarter second.
        StepFor(0.25f);
        Assert.InRange(On(() => cell.missImg.Scale.X), 1.05f, 1.15f);
        StepFor(0.25f);
        Assert.InRange(On(() => cell.missImg.Scale.X), 1.15f, 1.2f);
    }

    [Fact]
    public void Arriving_animates_the_cells_and_loads_the_background_and_refreshing_does_neither()
    {
        On(() =>
        {
            GameManager.SystemData.ShowBackground = true;
            Scene.UpdateUI(Village);
        });
        // The cells follow the order of the map's content list.
        Assert.Equal(new[] { WorldMgr.BigMapName, "甲", "乙", "丙" }, Shown().Select(g => On(() => g.data!.Name)));
        Assert.All(Shown(), g => Assert.NotNull(On(() => g.anim)));
        Assert.True(On(() => Look.backImg.Node.ActiveSelf));
        Assert.Equal(Village, On(() => Look.backImg.Sprite?.Name));
        On(() => Scene.UpdateTimeUI());
        StepFor(0.5f);
        Screenshot("scene-village");

        On(() =>
        {
            // The sprite is cleared so that a reload would show: if the refresh loaded the
            // background again, it would not be null below.
            Look.backImg.Sprite = null;
            Scene.UpdateUI(Village);
        });
        Assert.All(Shown(), g => Assert.Null(On(() => g.anim)));
        Assert.Null(On(() => Look.backImg.Sprite));
    }

    [Fact]
    public void The_big_map_shows_its_regions_buttons_with_the_player_on_the_one_they_came_from()
    {
        On(() =>
        {
            // Set before the refresh, since the scene the player came from decides which button
            // carries their portrait.
            WorldMgr.Instance!.OldSceneName = Village;
            Scene.UpdateUI(WorldMgr.BigMapName);
            Scene.SetBigMap(true);
        });
        StepFor(0.3f);
        Assert.Empty(Shown());
        // The wandering person on the big map gets no button, only the three locations do. Both
        // sides are sorted, so the order of the dictionary does not matter.
        var shown = On(() => Scene.bigmapBtnList.Values.Where(b => b.Node.ActiveSelf).Select(b => b.SceneName).ToList());
        Assert.Equal(new[] { "木屋", Village, "后山" }.OrderBy(n => n), shown.OrderBy(n => n));
        var village = On(() => Scene.bigmapBtnList[Village]);
        Assert.True(On(() => village.now.Node.ActiveSelf));
        Assert.Equal("Character2", On(() => village.now.Sprite?.Name));
        Assert.False(On(() => Scene.bigmapBtnList["木屋"].now.Node.ActiveSelf));
        // The hut's name has two characters and the village's three, hence 0.8 and 0.9.
        Assert.Equal(new Vector2(1, 0.8f), On(() => Scene.bigmapBtnList["木屋"].backImg.Scale));
        Assert.Equal(new Vector2(1, 0.9f), On(() => village.backImg.Scale));
        Assert.Equal((true, false, Color.White, 1f), On(() => (Look.BigMap.ActiveSelf, Look.backSceneBtn.Node.ActiveSelf, Look.otherRect.Color, Scene.bigmapGroup!.Alpha)));
        Screenshot("scene-bigmap");

        On(() => Scene.SetBigMap(false));
        StepFor(0.3f);
        Assert.Equal((false, true, Scene.saveColor), On(() => (Look.BigMap.ActiveSelf, Look.backSceneBtn.Node.ActiveSelf, Look.otherRect.Color)));
    }

    /// <summary>
    /// Two characters give 0.8, three give 0.9, and four or five give the full width.
    /// </summary>
    [Theory]
    [InlineData("华山", 0.8f)]
    [InlineData("青石镇", 0.9f)]
    [InlineData("光明顶上", 1f)]
    [InlineData("五个字地方", 1f)]
    public void A_region_labels_backing_is_scaled_by_the_length_of_its_name(string name, float scale) =>
        Assert.Equal(scale, UIBigMapBtn.BackingScale(name));

    [Fact]
    public void Moving_between_scenes_reuses_the_cells_and_a_crowded_scene_makes_only_those_near_the_view()
    {
        On(() => Scene.UpdateUI(Village));
        // Counted after the first fill, when the village's cells exist. An equal count after four
        // more scenes shows that cells are reused and not added.
        int nodes = NodeCount();
        foreach (var scene in new[] { "木屋", WorldMgr.BigMapName, Village, "木屋" }) On(() => Scene.UpdateUI(scene));
        Assert.Equal(nodes, NodeCount());

        On(() =>
        {
            AddMap(Map("集市", Enumerable.Range(0, 200).Select(i => ("人" + i, MapContentType.Npc)).ToArray()));
            GameManager.SaveDataRT.Houses.Add(new HouseData { Name = "小院", ParentScene = "集市" });
            Scene.UpdateUI("集市");
        });
        // 200 persons and the house.
        Assert.Equal(201, On(() => Scene.EntryCount));
        // The two rows in view and the one below them, the house first.
        var top = Shown();
        // Three rows of five. The house takes the first cell, which leaves 14 for 人0 to 人13.
        Assert.Equal(15, top.Count);
        Assert.Equal("小院", On(() => top[0].sceneNameText.Text));
        Assert.Equal(Enumerable.Range(0, 14).Select(i => "人" + i), top.Skip(1).Select(g => On(() => g.data!.Name)));

        On(() => Look.sceneScroll.Scroll.Offset = Look.sceneScroll.Scroll.MaxOffset);
        Host.Frames(2);
        var bottom = Shown();
        Assert.Equal("人199", On(() => bottom[^1].data!.Name));
        // The cells must run without a gap to the last person: if 11 are shown, they are 人189 to
        // 人199.
        Assert.Equal(Enumerable.Range(0, bottom.Count).Select(i => "人" + (200 - bottom.Count + i)), bottom.Select(g => On(() => g.data!.Name)));
        Assert.InRange(On(() => Scene.gridList.Count), bottom.Count, UIScene.PoolSize);
        // A new baseline, because the crowded scene may have made more cells than the village
        // needed.
        int grown = NodeCount();
        foreach (var scene in new[] { Village, "集市", "木屋", "集市" }) On(() => Scene.UpdateUI(scene));
        Assert.Equal(grown, NodeCount());
        Assert.Equal(15, Shown().Count);
    }

    [Fact]
    public void A_scene_in_no_map_shows_its_name_and_no_cells()
    {
        On(() => Scene.UpdateUI("无此地"));
        Assert.Equal("无此地", On(() => Look.sceneNameText.Text));
        Assert.Empty(Shown());
    }

    [Fact]
    public void The_clock_label_shows_the_day_and_hour()
    {
        On(() =>
        {
            GameManager.SaveDataRT.Time = new TimeData(12, 7);
            Scene.UpdateTimeUI();
        });
        Assert.Equal(("第12天7时", "第12天7时"), On(() => (Look.dayText.Text, Scene.dayText)));
    }

    [Fact]
    public void A_dungeon_asked_for_with_too_little_stamina_takes_nothing()
    {
        On(() =>
        {
            AddMap(new Map { Name = "后山", Content = { new MapContentData { Name = "山洞", Type = MapContentType.Object, FuBenName = "后山山洞" } } });
            // Two points are too few for this dungeon, so confirming must be refused. The question
            // itself is still asked and names the current stamina.
            GameManager.Player.Tp = 2;
            Scene.UpdateUI("后山");
        });
        var cell = CellOf("山洞");
        var dungeon = On(() => FuBenData.GetFuBenData("后山山洞")!);
        // The cell is looked up by its content name but shows the name of the dungeon it leads to.
        Assert.Equal(("后山山洞", true), On(() => (cell.nameText.Text, cell.fubenObj.ActiveSelf)));
        Click(cell.btn);
        var confirm = On(() => UIMain.PopupTrans!.GetBehaviourInChildren<ConfirmWindow>()!);
        Assert.Equal($"是否进入副本:后山山洞，需要花费{dungeon.NeedHour}小时，{dungeon.NeedTp}体力(当前体力:2)", On(() => confirm._megText.Text));
        Screenshot("scene-dungeon-question");
        // Drops earlier messages, so the notice found below can only come from the confirm click.
        TakeTold();
        Click(confirm._confirmBtn);
        Assert.Contains(new Told(ToldKind.Notice, "体力不足！"), TakeTold());
        Assert.Equal(2, On(() => GameManager.Player.Tp));
    }

    [Fact]
    public void A_dungeon_entrance_the_table_lacks_shows_and_its_tap_only_logs()
    {
        On(() =>
        {
            // The dungeon name has no entry in the table, so there is no cost to ask about: the
            // cell is still made, and its tap must open no question.
            AddMap(new Map { Name = "后山", Content = { new MapContentData { Name = "枯井", Type = MapContentType.Object, FuBenName = "无底洞" } } });
            Scene.UpdateUI("后山");
        });
        var cell = CellOf("枯井");
        Click(cell.btn);
        Assert.Null(On(() => UIMain.PopupTrans!.GetBehaviourInChildren<ConfirmWindow>()));
    }
}
