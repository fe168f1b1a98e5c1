/*
 * Checks how the world builds its run-time maps from the static table, the save's edits and the
 * maps the story adds, and how searches walk through them. Tests fill the table with Maps, change
 * it through save records, AddMap or the dialogue calls, and then read the result from
 * World.GetRTMap. Setting WorldMgr.isWorldMapChanged asks for the maps to be built again after an
 * edit that went round those calls.
 */
namespace Lorvane.Tests.World;

/// <summary>The run-time map list: the static maps with the save's edits, the story's added maps, and searches that end.</summary>
public class MapTreeTests : WorldTest
{
    private static string Names(Map? map) => string.Join(",", map!.Content.Select(c => c.Name));

    [Fact]
    public void Saved_additions_follow_the_static_contents_and_a_deletion_takes_the_first_of_a_name()
    {
        Maps("""[{"Name":"大地图","Content":[{"Name":"村","Type":0}]},{"Name":"村","Content":[{"Name":"甲","Type":2},{"Name":"井","Type":1}]}]""");
        var save = new MapSaveData { Name = "村" };
        save.AddContent("甲", MapContentType.Npc);
        save.AddContent("树", MapContentType.Object);
        save.DeleteContent("甲");
        Data.MapSave.Add(save);

        var village = World.GetRTMap("村");

        // The table gives 甲,井 and the save adds 甲,树. The deletion takes the first 甲, the static
        // one, so the saved 甲 remains behind 井.
        Assert.Equal("井,甲,树", Names(village));
        // Copies: nothing done to the run-time map reaches the save or the table.
        Assert.NotSame(save.ContentAdd[0], village!.Content[1]);
        // Map[1] is 村 in the table itself, which must still hold the deleted 甲.
        Assert.Equal("甲,井", string.Join(",", GameManager.GameDataIn.Map[1].Content.Select(c => c.Name)));
        Assert.Null(World.GetRTMap("城"));
    }

    [Fact]
    public void An_added_map_is_the_saved_one_itself_and_its_edits_record_do_not_touch_it()
    {
        var cave = new Map { Name = "密洞", Content = { new MapContentData { Name = "宝箱", Type = MapContentType.Object } } };
        World.AddMap(new Map { Name = "密洞" });
        // A second map of the same name takes the place of the first, so MapAdd ends with one
        // entry and the lookup returns this very object.
        World.AddMap(cave);
        // The edit is written to the map's save record. It is not merged into an added map, so 灯
        // shows up in ContentAdd and not among the contents of 密洞.
        Dialogue().AddMapContent("密洞", "灯", MapContentType.Object);

        Assert.Same(cave, World.GetRTMap("密洞"));
        Assert.Equal("宝箱", Names(cave));
        Assert.Equal(new[] { "灯" }, World.GetMapSave("密洞")!.ContentAdd.Select(c => c.Name));
        Assert.Single(Data.MapAdd);
    }

    [Fact]
    public void A_deleted_static_content_comes_back_when_added_and_an_added_only_one_stays_gone()
    {
        Maps("""[{"Name":"大地图","Content":[{"Name":"村","Type":0}]},{"Name":"村","Content":[{"Name":"甲","Type":2}]}]""");
        var dia = Dialogue();
        dia.DeleteMapContent("村", "甲");
        Assert.Equal("", Names(World.GetRTMap("村")));
        dia.AddMapContent("村", "甲", MapContentType.Npc);
        Assert.Equal("甲", Names(World.GetRTMap("村")));

        // 乙 is not in the table, unlike 甲. After adding, deleting and adding it again it is still
        // missing, whereas the static 甲 came back on its first re-adding.
        dia.AddMapContent("村", "乙", MapContentType.Npc);
        Assert.Equal("甲,乙", Names(World.GetRTMap("村")));
        dia.DeleteMapContent("村", "乙");
        dia.AddMapContent("村", "乙", MapContentType.Npc);
        Assert.Equal("甲", Names(World.GetRTMap("村")));
    }

    [Fact]
    public void Searches_go_down_depth_first_and_end_on_a_loop_of_locations()
    {
        // An edited table whose lowest scene leads back to the top.
        Maps("""
            [{"Name":"大地图","Content":[{"Name":"上","Type":0},{"Name":"旁","Type":0}]},
             {"Name":"上","Content":[{"Name":"下","Type":0},{"Name":"甲","Type":2}]},
             {"Name":"下","Content":[{"Name":"大地图","Type":0},{"Name":"乙","Type":2}]},
             {"Name":"旁","Content":[{"Name":"丙","Type":2}]},
             {"Name":"华山内门","Content":[{"Name":"华山内门","Type":0}]},
             {"Name":"魔教内堂","Content":[]}]
            """);
        var maps = World.WorldMaps();
        var top = World.GetRTMap(WorldMgr.BigMapName)!;

        // The walk goes into 上 and then 下 before it reaches 旁. 大地图 is listed where 下 names it but
        // is not entered a second time, which is what ends the search.
        Assert.Equal("上,下,大地图,旁", string.Join(",", top.GetAllChildContent(maps, MapContentType.Location).Select(c => c.Name)));
        // 乙 comes before 甲 because 上 lists the location 下 ahead of 甲, and a location is searched
        // before the entries after it.
        Assert.Equal("乙,甲,丙", string.Join(",", top.GetAllChildContent(maps, MapContentType.Npc).Select(c => c.Name)));
        Assert.True(top.ContainContent(maps, "乙", true));
        // With false only the map's own contents are looked at, and 乙 lies two levels down.
        Assert.False(top.ContainContent(maps, "乙", false));
        Assert.False(top.ContainContent(maps, "丁", true));
        // 华山内门 holds itself, so this call also has to come to an end; it answers that the scene is
        // closed.
        Assert.False(World.CheckSceneCanEnter("华山内门", out _));
        // The persons must be known by name first, since the scene list is turned into Npc
        // objects.
        foreach (string name in new[] { "甲", "乙", "丙" }) GameManager.NpcNameDict[name] = new Npc { Name = name };
        Assert.Equal("乙,甲,丙", string.Join(",", NpcMgr.GetAllSceneNpc(true).Select(n => n.Name)));
    }

    [Fact]
    public void A_repeated_map_name_keeps_its_first_map()
    {
        // The map table refuses a repeated name when it is read, so only maps edited in the running
        // game reach the world this way.
        GameManager.GameDataIn.Map = UtilityHelper.Deserialize<List<Map>>("""[{"Name":"大地图","Content":[{"Name":"村","Type":0}]},{"Name":"村","Content":[{"Name":"甲","Type":2}]},{"Name":"村","Content":[]}]""");
        // The table was replaced directly, so the world has to be told to build its maps anew
        // before the lookup.
        WorldMgr.isWorldMapChanged = true;
        Assert.Equal("甲", Names(World.GetRTMap("村")));
        Assert.Contains("two maps are named '村'; the first is used", Warnings);
    }

    [Fact]
    public void A_missing_school_map_keeps_its_gate_closed_and_is_told_once()
    {
        Maps("""[{"Name":"大地图","Content":[{"Name":"华山","Type":0}]},{"Name":"华山","Content":[{"Name":"华山内门","Type":0}]},{"Name":"华山内门","Content":[{"Name":"练剑台","Type":0}]},{"Name":"练剑台","Content":[]}]""");
        Assert.False(World.CheckSceneCanEnter("魔教内堂", out var closed));
        // The closed scenes list a school's inner map, then what lies below it. 魔教内堂 is named
        // although it has no map. Entries after the third are left open here.
        Assert.Equal(new[] { "华山内门", "练剑台", "魔教内堂" }, closed.Take(3));
        // Forces another build, so that a warning repeated with every build would be caught by the
        // single-warning check below.
        WorldMgr.isWorldMapChanged = true;
        World.GoToMap("华山", false);
        Assert.Equal("华山", World.SceneName);
        Assert.Single(Warnings, w => w.Contains("'魔教内堂' is not in the world", StringComparison.Ordinal));
    }
}
