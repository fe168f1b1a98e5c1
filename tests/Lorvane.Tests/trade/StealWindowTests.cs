/*
 * Checks what a steal attempt does to the victim, the hero, the save's counters and the open
 * windows. A test sets the scene with Carries and Wears, opens the window with Steal, installs the
 * random draws and then calls Try, which hands the chosen entry to the window's own click handler.
 * In these scripts a first draw of 0 makes the try succeed and 1 makes it fail; after a failure, a
 * second draw of 0 means the victim notices. Results are read back from the game state, the listed
 * rows and the told messages.
 */
using Lorvane.Platform;
using Lorvane.Tests.Support;
using Lorvane.Tests.World;

namespace Lorvane.Tests.Trade;

/// <summary>Stealing from a person's panel over the shipped tables: the list, the chances, what a try costs and who answers.</summary>
public class StealWindowTests(GpuHost host) : PersonsTest(host)
{
    /// <summary>
    /// Opens the window directly, without going through the person's panel, and runs two frames
    /// before its rows are read. What the person carries must be set before this call.
    /// </summary>
    private StealWindow Steal(string name)
    {
        var window = On(() => StealWindow.Open(Person(name))!);
        Host.Frames(2);
        return window;
    }

    /// <summary>
    /// Rows already destroyed or marked for it are skipped; counting them would show a stolen item
    /// as still listed after a refresh.
    /// </summary>
    private List<StealGrid> Rows(StealWindow window) => On(() => window.Content.Children
        .Where(c => !c.IsDestroyPending && !c.IsDestroyed).Select(c => c.GetBehaviour<StealGrid>()!).ToList());

    /// <summary>
    /// Replaces the person's whole inventory, so row order and counts are the ones given here and
    /// not the fixture's.
    /// </summary>
    private void Carries(string name, params (string Item, int Num)[] items) => On(() =>
    {
        var person = Person(name);
        person.ItemList.Clear();
        foreach (var (item, num) in items) person.ItemList.Add(new ItemSave { Name = item, Num = num });
    });

    /// <summary>
    /// Looks the entry up in the person's live inventory, not in the rows, so a test can change an
    /// entry behind the window's back. First throws when the item is not carried.
    /// </summary>
    private void Try(StealWindow window, string item)
    {
        On(() => window.OnClickSteal(window.nowNpc!.ItemList.First(e => e.Name == item)));
        Host.Frames(1);
    }

    private void Wears(string title) => On(() =>
    {
        int id = NpcMgr.GetTitle(title)!.Id;
        GameManager.Player.Titles.Add(new TitleSave { Id = id, IsEquip = true });
    });

    private List<string> Said() => TakeTold().Where(t => t.Kind == ToldKind.SideNotice || t.Kind == ToldKind.Message).Select(t => StripColour(t.Text)).ToList();

    [Fact]
    public void The_steal_button_of_a_panel_lists_what_the_person_carries()
    {
        var panel = Panel("李小渔");
        Click(panel.stealBtn);
        Host.Frames(2);
        var window = Normal<StealWindow>()!;
        Assert.Equal("李小渔", On(() => window.nowNpc?.Name));
        Assert.Equal(StealWindow.Title, On(() => window.titleText.Text));
        Assert.Equal(new[] { "草鱼", "桂花酒", "玉坠" }, Rows(window).Select(r => On(() => r.entry!.Name)));
        Assert.Equal("2", On(() => Rows(window)[0].Num.Text));
    }

    /// <summary>
    /// Goes through the row's button instead of Try, so it also covers the wiring from the pointer
    /// to the handler. The draw of 0 succeeds and 2 fish become 1, in the row and in the inventory.
    /// </summary>
    [Fact]
    public void Clicking_a_row_with_the_pointer_tries_once_and_refreshes_the_count()
    {
        Carries("李小渔", ("草鱼", 2));
        var window = Steal("李小渔");
        ScriptedRandom.Install(0f);
        Click(Rows(window)[0].button);
        Host.Frames(2);
        Assert.Equal("1", On(() => Rows(window)[0].Num.Text));
        Assert.Equal(1, On(() => Person("李小渔").ItemNum("草鱼")));
    }

    /// <summary>
    /// The text is rounded but the colour follows the raw chance: 0.749 reads 75% just as 0.75
    /// does, yet stays cyan. Below 0.1 a decimal is kept, so 0.099 reads 9.9% and not 10%.
    /// </summary>
    [Theory]
    [InlineData(0.05f, "5.0%", "Red")]
    [InlineData(0.099f, "9.9%", "Red")]
    [InlineData(0.1f, "10%", "White")]
    [InlineData(0.5f, "50%", "Cyan")]
    [InlineData(0.749f, "75%", "Cyan")]
    [InlineData(0.75f, "75%", "Lime")]
    [InlineData(1f, "100%", "Lime")]
    public void The_chance_shows_in_whole_percents_with_a_decimal_below_a_tenth_coloured_by_its_band(float p, string text, string colour)
    {
        string expected = colour switch
        {
            "Red" => StringHelper.Red(text), "White" => StringHelper.White(text), "Cyan" => StringHelper.Cyan(text), _ => StringHelper.Lime(text),
        };
        Assert.Equal(expected, StealWindow.RateText(p));
    }

    /// <summary>
    /// A second kind is carried so that the emptied row can be seen to go while the other stays.
    /// </summary>
    [Fact]
    public void Stealing_the_last_piece_removes_its_row_and_the_thief_holds_it()
    {
        Carries("李小渔", ("草鱼", 2), ("玉坠", 1));
        var window = Steal("李小渔");
        ScriptedRandom.Install(0f);
        Try(window, "玉坠");
        Assert.Equal(new[] { "草鱼" }, Rows(window).Select(r => On(() => r.entry!.Name)));
        Assert.Equal(1, On(() => GameManager.Root.ItemNum("玉坠")));
        Assert.Contains(StealWindow.GotText + "玉坠", Said());
        Assert.Equal(1, On(() => GameManager.SaveDataRT.AchievementSaves.GetValueOrDefault(StealWindow.SuccessKey)));
    }

    /// <summary>
    /// These tries succeed on a draw of 0, so the cost belongs to the success itself.
    /// </summary>
    [Theory]
    [InlineData("李小渔", null, -1)]
    [InlineData("李小渔", StealWindow.ThiefTitle, 0)]
    [InlineData("狼", null, 0)]
    [InlineData("木床", null, 0)]
    public void Stealing_from_a_person_costs_good_evil_unless_worn_title_or_enemy_or_object(string name, string? title, int good)
    {
        Carries(name, ("馒头", 3));
        if (title is not null) Wears(title);
        // Read after the title is put on, so the difference measures the try alone.
        int before = On(() => GameManager.Player.Good);
        var window = Steal(name);
        ScriptedRandom.Install(0f);
        Try(window, "馒头");
        Assert.Equal(before + good, On(() => GameManager.Player.Good));
    }

    /// <summary>
    /// The draw of 1 fails the try, so all 3 buns stay. Affection is compared as an absolute value,
    /// which makes the result depend on what the fixture starts with.
    /// </summary>
    [Theory]
    [InlineData("王大婶", -1)]
    [InlineData("木床", 0)]
    public void A_failure_costs_a_persons_affection_but_not_an_objects(string name, int feeling)
    {
        Carries(name, ("馒头", 3));
        var window = Steal(name);
        ScriptedRandom.Install(1f);
        Try(window, "馒头");
        Assert.Equal(feeling, On(() => Person(name).Feeling));
        Assert.Equal(3, On(() => Person(name).ItemNum("馒头")));
        Assert.Contains(StealWindow.FailText, Said());
        Assert.Equal(1, On(() => GameManager.SaveDataRT.AchievementSaves.GetValueOrDefault(StealWindow.FailKey)));
    }

    /// <summary>
    /// The count goes 1, 2, then back to 0 on the third noticed failure, and the fourth starts
    /// again at 1.
    /// </summary>
    [Fact]
    public void A_complaint_is_said_on_at_most_two_heard_failures_running_then_the_count_starts_again()
    {
        Carries("李小渔", ("玉坠", 1));
        var window = Steal("李小渔");
        // Each failure draws the try, then whether she notices; the third noticed one is quiet.
        ScriptedRandom.Install(1f, 0f, 1f, 0f, 1f, 0f, 1f, 0f);
        var counts = new List<int>();
        for (int i = 0; i < 4; i++)
        {
            Try(window, "玉坠");
            counts.Add(On(() => window.failDialogCount));
        }
        Assert.Equal(new[] { 1, 2, 0, 1 }, counts);
    }

    /// <summary>
    /// The draws 1 and 0 make a noticed failure; the last 0 is the second try, which succeeds.
    /// </summary>
    [Fact]
    public void A_success_clears_the_complaints_count()
    {
        Carries("李小渔", ("草鱼", 5));
        var window = Steal("李小渔");
        ScriptedRandom.Install(1f, 0f, 0f);
        Try(window, "草鱼");
        Assert.Equal(1, On(() => window.failDialogCount));
        Try(window, "草鱼");
        Assert.Equal(0, On(() => window.failDialogCount));
    }

    /// <summary>
    /// The draws are read in pairs: noticed (1), unnoticed (still 1), noticed (2), and the fourth
    /// try is the third counted one. This tally is read from DialogMgr under AbbotTag, not from the
    /// window's failDialogCount.
    /// </summary>
    [Fact]
    public void The_abbots_third_counted_failure_is_his_challenge_and_the_battle_and_the_count_starts_again()
    {
        Carries("玄慈", ("馒头", 9));
        var window = Steal("玄慈");
        // Held from before the tries, because the challenge is spoken in this window that is
        // already open.
        var speech = On(() => DialogMgr.Instance!.allSpeechWindows.Single());
        // Unnoticed (second draw 1) failures are not counted.
        ScriptedRandom.Install(1f, 0f, 1f, 1f, 1f, 0f, 1f, 0f);
        for (int i = 0; i < 3; i++) Try(window, "馒头");
        Assert.Equal(2, On(() => DialogMgr.CheckSpeciaTag(StealWindow.AbbotTag)));
        Assert.Empty(Fights);
        Try(window, "馒头");
        Assert.True(Host.FramesUntil(() => speech.IsWaiting));
        Assert.Equal(StealWindow.AbbotChallenge, On(() => speech.Text));
        // The battle that follows draws its own numbers.
        Services.Random = new SeededRandom(7);
        // Clicks through the speech, five times at most, so one that keeps waiting ends in a
        // failed assertion and not in an endless loop.
        for (int i = 0; i < 5 && On(() => speech.IsWaiting); i++)
        {
            On(() => speech.Click());
            Host.Frames(3);
        }
        Assert.Equal((BattleType.Story, StealWindow.AbbotTag), On(() => (BattleWindow.Instance!.Engine.battleType, BattleWindow.Instance.Engine.battleStory)));
        Assert.Equal(0, On(() => DialogMgr.CheckSpeciaTag(StealWindow.AbbotTag)));
    }

    [Fact]
    public void Stealing_from_zhong_before_the_tomb_mission_takes_and_costs_nothing_and_closes_the_windows()
    {
        Carries("钟万仇", ("馒头", 2));
        // Opened before the steal window so that there is a panel to be seen closing with it.
        var panel = Panel("钟万仇");
        var window = Steal("钟万仇");
        var before = On(() => (GameManager.Player.Good, GameManager.Root.ItemNum("馒头"), Person("钟万仇").Feeling));
        ScriptedRandom.Install();
        Try(window, "馒头");
        Host.Frames(2);
        Assert.Equal(before, On(() => (GameManager.Player.Good, GameManager.Root.ItemNum("馒头"), Person("钟万仇").Feeling)));
        Assert.Equal(2, On(() => Person("钟万仇").ItemNum("馒头")));
        Assert.True(On(() => window.Node.IsDestroyed || window.Node.IsDestroyPending));
        Assert.True(On(() => panel.Node.IsDestroyed || panel.Node.IsDestroyPending));
    }

    [Fact]
    public void An_entry_without_an_item_record_is_not_listed_and_an_empty_one_is_refused()
    {
        Carries("李小渔", ("没有的东西", 1), ("草鱼", 1));
        var window = Steal("李小渔");
        Assert.Equal(new[] { "草鱼" }, Rows(window).Select(r => On(() => r.entry!.Name)));
        // Index 1 is the fish: the unknown item is not listed but still sits first in the
        // inventory. Emptying it now leaves an open window whose entry has run out.
        On(() => Person("李小渔").ItemList[1].Num = 0);
        int good = On(() => GameManager.Player.Good);
        ScriptedRandom.Install();
        Try(window, "草鱼");
        Assert.Equal(good, On(() => GameManager.Player.Good));
    }
}
