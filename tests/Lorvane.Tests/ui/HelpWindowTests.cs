/*
 * Checks the texts of the help window, its page buttons, the about window, and the search that
 * tells on which map a person or place is found. Page texts, buff lists and search results come
 * from static methods of HelpWindow, so those tests open no window. The tests that do open one
 * call StartScreen first, because it creates the screen root. The search has its own class, which
 * needs only a game root and a fixed list of maps.
 */
using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Ui;

/// <summary>The help pages from fixture buffs, the person search over a fixture world, and the about text.</summary>
public class HelpWindowTests : FrontTest
{
    /// <summary>A game root with empty tables: the pages are read in a running game.</summary>
    public HelpWindowTests(GpuHost host) : base(host) => On(() => new Lorvane.Platform.Node("GameManager").AddBehaviour<GameManager>());

    [Fact]
    public void A_buff_list_is_name_and_description_a_line_each_and_a_missing_buff_shows_its_name_alone()
    {
        var buffs = On(() => GameManager.BuffDict);
        On(() =>
        {
            buffs["饱腹"] = new BuffData { Name = "饱腹", Description = "生命上限+5%" };
            buffs["暖胃"] = new BuffData { Name = "暖胃", Description = "内力上限+5%" };
        });
        // A known buff gets its description in brackets and an unknown one stays bare. The line
        // break stands between entries only, so none follows the last.
        Assert.Equal("饱腹(生命上限+5%)\n无名\n暖胃(内力上限+5%)", On(() => HelpWindow.BuffList(new[] { "饱腹", "无名", "暖胃" })));
        Assert.Equal("", On(() => HelpWindow.BuffList(Array.Empty<string>())));
    }

    [Theory]
    [InlineData(1, "每有1点拳掌、刀剑、棍棒、暗器、内功会使对应种类的武功+0.4%的威力")]
    [InlineData(3, "——游戏版本——\n0.762\n\n——更新时间——\n2024/03/25</color></size>")]
    [InlineData(2, "<size=70><color=yellow>——战斗状态——</color></size>\n每层效果递加，可最多附加到100层，行动结束后减少1层\n<size=60>")]
    public void The_pages_read_as_written(int page, string part) => Assert.Contains(part, On(() => HelpWindow.PageText(page)));

    [Fact]
    public void Each_page_button_shows_its_page_and_another_index_keeps_the_text()
    {
        StartScreen();
        var window = On(() => HelpWindow.Open()!);
        Host.Frames(2);
        Assert.False(On(() => window.helpPanel.ActiveSelf));
        for (int i = 0; i < HelpWindow.PageNames.Length; i++)
        {
            Click(window.helpBtns[i]);
            Assert.Equal(On(() => HelpWindow.PageText(i)), On(() => window.helpText.Text));
            Screenshot("help-window-page" + i);
        }
        // The loop ends on page 3. Index 7 has no page, so the text of page 3 must still be there
        // afterwards.
        On(() => window.ShowHelp(7));
        Assert.Equal(On(() => HelpWindow.PageText(3)), On(() => window.helpText.Text));
    }

    [Fact]
    public void The_about_window_shows_name_version_and_date()
    {
        StartScreen();
        var about = On(() => AboutWindow.Open()!);
        Host.Frames(2);
        Assert.Equal("Lorvane <color=cyan>v0.762</color>\n2024/03/25", On(() => about.AboutText.Text));
        Screenshot("about-window");
    }
}

/// <summary>The person search over a fixture world: the first map in list order that holds the name.</summary>
public class PersonSearchTests : GameTest
{
    /// <summary>
    /// The order of this list is part of the test. The smith stands in both the second and the
    /// third map, and the second must win. The smithy is an entry of the second map and also a map
    /// itself, and the search answers with the map that holds it.
    /// </summary>
    private static readonly List<Map> Maps = new()
    {
        new Map { Name = "大地图", Content = { new MapContentData { Name = "青石镇", Type = MapContentType.Location } } },
        new Map { Name = "青石镇", Content = { new MapContentData { Name = "铁匠铺", Type = MapContentType.Location }, new MapContentData { Name = "王铁匠", Type = MapContentType.Npc } } },
        new Map { Name = "铁匠铺", Content = { new MapContentData { Name = "王铁匠", Type = MapContentType.Npc } } },
    };

    /// <summary>
    /// A name found on no map and an empty input both give null instead of a text.
    /// </summary>
    [Theory]
    [InlineData("王铁匠", "<color=#00FF00>王铁匠</color>,等级:12,所在地:<color=#00ffffff>青石镇</color>")]
    [InlineData("铁匠铺", "铁匠铺,所在地:<color=#00ffffff>青石镇</color>")]
    [InlineData("无名氏", null)]
    [InlineData("", null)]
    public void A_search_names_the_first_map_holding_it(string input, string? tip)
    {
        new Node("GameManager").AddBehaviour<GameManager>();
        // The level 12 in the expected text comes from this record, since the map entries hold
        // only a name and a type. A place has no such record and is shown without a level.
        GameManager.NpcNameDict["王铁匠"] = new Npc { Name = "王铁匠", Level = 12, Quality = ObjectQuality.GOOD };
        Assert.Equal(tip, HelpWindow.SearchResult(Maps, input));
    }
}
