/*
 * Tests the herb window's rules with scripted or seeded draws, and its card-matching run with
 * clicks and stepped time. Shovel and titles set the bonus and the length of a run, so a test puts
 * them in place before opening the window or calls UpdateRate afterwards. Winning a run digs herbs
 * into resultDict and the log, while running out of time digs nothing. Scripted draws must match
 * the order in which GetHerb and FindCount ask for them. The idle yield is tested apart from the
 * window, through MultiGet.
 */
using Lorvane.Platform;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Trade;

/// <summary>Herb gathering over the shipped tables: the bonus and its draw, what a won run digs, the run's clock and its window.</summary>
public class HerbWindowTests(GpuHost host) : MiniGameTest(host)
{
    private HerbWindow OpenHerbs(int place = 0)
    {
        var window = On(() => HerbWindow.Open(place)!);
        Host.Frames(1);
        return window;
    }

    /// <summary>
    /// Adds the title to the player as already equipped. The name must exist in the title table,
    /// because its id is taken from the row found.
    /// </summary>
    private void Wear(string title) => On(() => GameManager.Player.Titles.Add(new TitleSave { Id = NpcMgr.GetTitle(title)!.Id, IsEquip = true }));

    private void Shovel(string name) => On(() => GameManager.SaveDataRT.ShovelName = name);

    /// <summary>
    /// Gives the shown log as plain lines, without empty ones and without markup tags, so tests can
    /// compare the wording alone.
    /// </summary>
    private List<string> Log(HerbWindow w) => On(() => w.contentText.Text.Split('\n', StringSplitOptions.RemoveEmptyEntries)
        .Select(l => System.Text.RegularExpressions.Regex.Replace(l, "<[^>]*>", "")).ToList());

    [Fact]
    public void With_no_shovel_and_no_title_the_weights_are_the_plain_ones_and_the_card_chance_is_four_percent()
    {
        var window = OpenHerbs();
        Assert.Equal(0f, On(() => window.RateTotal));
        Assert.Equal(new[] { 0.4f, 0.3f, 0.15f, 0.1f, 0.05f }, HerbWindow.Weights(0));
        Assert.Equal(0.04f, On(() => window.RateTotal / 5 + 0.04f), 5);
        Assert.Equal(("稀有物品几率+0.0%", "加成:0%"), On(() => (window.rateText.Text, window.rodPercent.Text)));
        Assert.Equal((false, true), On(() => (window.rodIcon.Node.ActiveSelf, window.addRodIcon.Node.ActiveSelf)));
    }

    /// <summary>
    /// In each row the last whole number drawn is the number of finds. The shovel of the fourth and
    /// fifth rows draws twice: 4 then 3 gives 3 finds, 5 then 4 gives 4. A name that is no shovel
    /// counts like having none.
    /// </summary>
    [Theory]
    [InlineData("", new[] { 2 }, 2)]
    [InlineData("", new[] { 3 }, 3)]
    [InlineData("小铲子", new[] { 3 }, 3)]
    [InlineData("精致的铲子", new[] { 4, 3 }, 3)]
    [InlineData("精致的铲子", new[] { 5, 4 }, 4)]
    [InlineData("神之铲子", new[] { 4 }, 4)]
    [InlineData("不是铲子", new[] { 2 }, 2)]
    public void The_number_of_finds_follows_the_shovel(string shovel, int[] draws, int finds)
    {
        Shovel(shovel);
        // The scripted source checks each drawn whole number against the range it is drawn from.
        var random = ScriptedRandom.Install().ThenInts(draws);
        Assert.Equal(finds, On(() => HerbWindow.FindCount()));
        // No number may be left over, which proves that the shovel took exactly the draws listed.
        Assert.Empty(random.Ints);
    }

    [Fact]
    public void Both_gathering_titles_add_their_bonus_and_their_seconds()
    {
        Wear(HerbWindow.SkilledTitle);
        Wear(HerbWindow.MasterTitle);
        Shovel("小铲子");
        var window = OpenHerbs();
        // The two titles and the shovel add up to 0.18.
        Assert.Equal(0.05f + 0.03f + 0.1f, On(() => window.RateTotal), 5);
        // A run lasts 30 seconds, and the two titles and the shovel bring it to 42. The title worn
        // next adds 10 more while the window is already open, so the length is worked out when
        // asked for.
        Assert.Equal(30f + 5 + 2 + 5, On(() => window.RunSeconds()));
        WearBrainTitle();
        Assert.Equal(30f + 5 + 2 + 5 + 10, On(() => window.RunSeconds()));
    }

    /// <summary>
    /// One angelica is held at the start. The first two finds bring it to three, and the third find
    /// is then an ordinary herb.
    /// </summary>
    [Fact]
    public void While_the_story_wants_angelica_the_first_finds_are_angelica_until_three_are_held()
    {
        On(() =>
        {
            GameManager.SaveDataRT.Mission.Add(new MissionSave { Name = HerbWindow.StoryMission, Step = 1, MissionState = MissionState.ACCEPTED });
            GameManager.Root.AddItem(HerbWindow.StoryHerb, 1, false);
        });
        var window = OpenHerbs();
        Shovel("神之铲子");
        // The shovel was changed after the window opened, so the bonus has to be worked out again
        // before digging.
        On(() => window.UpdateRate());
        // Three finds; each herb draw is a weight value and a pick, then the creature and widow chances miss.
        ScriptedRandom.Install(0f, 0.9f, 0.9f, 0f, 0.9f, 0.9f, 0f, 0.9f, 0.9f, 0.9f).ThenInts(3, 0, 0, 0);
        On(() => window.GetHerb());
        Assert.Equal(3, On(() => GameManager.Root.ItemNum(HerbWindow.StoryHerb)));
        var found = Log(window).Where(l => l.StartsWith("你挖到了")).ToList();
        Assert.Equal(new[] { "你挖到了当归。", "你挖到了当归。", "你挖到了野菜。" }, found);
    }

    [Fact]
    public void A_quality_the_place_has_no_herb_of_skips_that_find_and_a_missing_card_gives_nothing()
    {
        var window = OpenHerbs(1);
        // Empties the EPIC list of this window, so that a find drawn at that quality has nothing
        // to pick from.
        On(() => window.fishDict[ObjectQuality.EPIC].Clear());
        // Two finds: the first draws EPIC (none there), the second a plain herb; the card chance then hits, and 药田's card exists.
        ScriptedRandom.Install(1f, 0f, 0.9f, 0.9f, 0f).ThenInts(2, 0);
        On(() => window.GetHerb());
        // The skipped find asks for no pick, which is why only one whole number follows the count
        // of 2. The card is told in the log but is not part of this sum.
        Assert.Equal(1, On(() => window.resultDict.Values.Sum()));
        Assert.Contains(Log(window), l => l.StartsWith("你获得了采集卡:药田"));
    }

    [Fact]
    public void Idle_yield_counts_are_the_same_for_multi_0_and_1_and_creatures_never_grow()
    {
        // Each call starts a new source with the same seed, so two yields differ only through
        // multi.
        BattleRewardData Yield(int multi)
        {
            Services.Random = new SeededRandom(3);
            return On(() => HerbWindow.MultiGet(new BattleRewardData(), "草丛", multi));
        }
        string Of(BattleRewardData d) => string.Join(",", d.itemRewards.Select(i => i.Key + i.Value));
        Assert.Equal(Of(Yield(1)), Of(Yield(0)));
        var three = Yield(3);
        var one = Yield(1);
        foreach (string creature in HerbWindow.Creatures.Append(HerbWindow.Widow))
            Assert.Equal(one.itemRewards.First(i => i.Key == creature).Value, three.itemRewards.First(i => i.Key == creature).Value);
        // Plain herbs grow with multi, three times as many at 3, while the creatures compared
        // above stay at their count for 1.
        Assert.Equal(one.itemRewards.First(i => i.Key == "野菜").Value * 3, three.itemRewards.First(i => i.Key == "野菜").Value);
    }

    [Fact]
    public void Clicking_pairs_with_the_pointer_wins_a_run_that_digs_and_counts_and_the_window_will_not_close_mid_run()
    {
        var window = OpenHerbs();
        Click(On(() => window.startBtn));
        Assert.True(On(() => window.isStart && window.gamingPanel.ActiveSelf));
        Click(On(() => window.closeBtn));
        Assert.Contains(HerbWindow.Busy, Notices());
        Assert.False(Closed(window));
        int cards = On(() => window.cardList.Count);
        // Both cards of a pair share an Id, and the Ids run from 0 to half the number of cards, so
        // this loop turns the pairs one after another without a wrong guess.
        for (int id = 0; id < cards / 2; id++)
        {
            var pair = On(() => window.cardList.Where(c => c.Id == id).ToList());
            Click(pair[0].backBtn);
            Click(pair[1].backBtn);
            if (id == cards / 2 - 1) Screenshot("herbs-last-pair");
            // Gives a turned pair time to be settled before the next card is clicked. After the
            // last pair this is also the time in which the run is won.
            StepFor(0.25f);
        }
        Assert.False(On(() => window.isStart));
        // Without a shovel a run gives 2 or 3 finds, the same range as in the test of the shovels.
        Assert.InRange(On(() => window.resultDict.Values.Sum()), 2, 3);
        Assert.Equal(1, On(() => GameManager.SaveDataRT.AchievementSaves.GetValueOrDefault(HerbWindow.SuccessKey)));
        Assert.Contains("小游戏成功", Heard());
        Click(On(() => window.closeBtn));
        Assert.True(Host.FramesUntil(() => Closed(window)));
    }

    [Fact]
    public void A_run_out_of_time_finds_nothing_and_force_success_outside_a_run_does_nothing()
    {
        var window = OpenHerbs();
        // No run has started yet, so forcing a win must dig nothing.
        On(() => window.ForceSuccess());
        Assert.Empty(On(() => window.resultDict));
        On(() => window.HerbStart());
        // With no titles and no shovel a run has 30 seconds, so 31 ends it without a card being
        // turned.
        StepFor(31f);
        Assert.Equal((false, HerbWindow.NotStarted), On(() => (window.isStart, window.countDownText.Text)));
        Assert.Contains(HerbWindow.FailLine, Log(window));
        Assert.Contains("小游戏失败", Heard());
        Assert.Empty(On(() => window.resultDict));
    }

    [Fact]
    public void A_herb_run_and_a_card_game_keep_their_own_first_cards()
    {
        var herbs = OpenHerbs();
        On(() => herbs.HerbStart());
        var herbCard = On(() => herbs.cardList[0]);
        Click(herbCard.backBtn);
        // The card game opens over the herb run, which keeps its turned card.
        var game = On(() => CardGameWindow.Open(20, null, null, false, 1)!);
        // Cards can be clicked only once the game has started, so the test waits for that.
        Assert.True(Host.FramesUntil(() => game.isStart, 400));
        var gameCard = On(() => game.cardList[0]);
        Click(gameCard.backBtn);
        // The herb run and the card game each remember their first turned card in a static field
        // of their own type. With one shared field, the click in the card game would replace or be
        // matched with the herb run's card.
        Assert.Equal((herbCard, gameCard), On(() => (HerbCard.FirstCard, CardGameGrid.FirstCard)));
    }

    [Fact]
    public void Opening_the_window_leaves_the_shared_sources_next_draw_as_it_was()
    {
        // The shared source and the one below start from the same seed, so a single draw taken by
        // the opening window would show as a different next value.
        Services.Random = new SeededRandom(11);
        float expected = new SeededRandom(11).Value();
        OpenHerbs();
        Assert.Equal(expected, On(() => GameRandom.Value));
    }
}
