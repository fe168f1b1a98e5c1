/*
 * Opens talk windows over the shipped tables and compares their service entries with the expected
 * lists, then follows two entries into the windows behind them. Set first brings the running game
 * into a named state, since an entry's condition may look at the school, missions, items,
 * achievements or tags. Services then opens the window and drops the lines that are not services.
 * The two click tests go through Panel and Entry, and let frames pass after each click before
 * looking for the next window.
 */
using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.World;

/// <summary>Which services each person lists, in order and by condition, and two of them clicked through with the pointer.</summary>
public class PersonServicesWindowTests(GpuHost host) : PersonsTest(host)
{
    /// <summary>
    /// Gathers the texts from the PersonServices rows and adds the service texts named separately.
    /// A service missing from this set would be filtered out of Services and go unnoticed, except
    /// the coffee entry, which is matched by its start because its text ends in a price.
    /// </summary>
    private static readonly HashSet<string> ServiceTexts = TalkWindow.PersonServices.SelectMany(r => r.Entries).Select(e => e.Text)
        .Concat(new[] { TalkWindow.SparText, "打造", "装备盲盒", "兑换装备", "寻宝", TalkWindow.ShopText, TalkWindow.NewsBuyText })
        .ToHashSet(StringComparer.Ordinal);

    /// <summary>The person's service entries, as listed: mission talks, optional talks and chat left out.</summary>
    private List<string> Services(string person) =>
        EntryTexts(On(() => TalkWindow.Open(person)!)).Where(t => ServiceTexts.Contains(t) || t.StartsWith("买一杯咖啡(", StringComparison.Ordinal)).ToList();

    /// <summary>
    /// Turns the short setup name of a theory row into changes to the save, the player or the
    /// system data. An empty or unknown name matches no case and changes nothing, so a misspelt one
    /// would quietly test the plain state.
    /// </summary>
    private void Set(string setup) => On(() =>
    {
        var save = GameManager.SaveDataRT;
        switch (setup)
        {
            case "魔教":
                GameManager.Player.School = SchoolType.MoJiao;
                break;
            case "丐帮+口袋":
                GameManager.Player.School = SchoolType.GaiBang;
                save.Mission.Add(new MissionSave { Name = "口袋协会·起源", MissionState = MissionState.COMPLETED });
                break;
            case "筹码":
                GameManager.Root.AddItem(CasinoWindow.Chip, 1, false);
                break;
            case "两份等级奖励":
                // Two rewards are waiting, yet the expected list has 等级奖励 only once.
                save.LevelReward.Add(new IntToInt { Key = 0, Value = 1 });
                save.LevelReward.Add(new IntToInt { Key = 1, Value = 1 });
                break;
            case "成就150":
                // Differs from the 成就100 case only in the Id, which shows that 兑换武学 hangs on that
                // one achievement and not on having any.
                GameManager.SystemData.UnlockAchievements.Add(new AchievementSave { Id = 150, IsRewarded = true });
                break;
            case "成就100":
                GameManager.SystemData.UnlockAchievements.Add(new AchievementSave { Id = 100, IsRewarded = true });
                break;
            case "威望":
                save.HuaShanFame = 1;
                break;
            case "步2" or "步3":
                // Takes the digit after 步, so "步3" gives '3' - '0' = 3. The opening mission must
                // already be in the save, or Find returns null and this throws.
                save.Mission.Find(m => m.Name == TalkWindow.OpeningMission)!.Step = setup[1] - '0';
                break;
            case "跪拜过":
                DialogMgr.AddSpecialTag("雕像跪拜", 0);
                break;
            case "新生意":
                save.Mission.Add(new MissionSave { Name = "少庄主的新生意", MissionState = MissionState.COMPLETED });
                break;
            case "五毒":
                save.Mission.Add(new MissionSave { Name = "寻找五毒", MissionState = MissionState.COMPLETED });
                GameManager.Player.School = SchoolType.WuDu;
                break;
            case "魔教之路2":
                save.Mission.Add(new MissionSave { Name = "魔教之路", Step = 2, MissionState = MissionState.ACCEPTED });
                break;
            case "十令牌":
                GameManager.Root.AddItem("飞龙寨令牌", 10, false);
                break;
            case "九令牌":
                // One short of the ten that bring up the token entry, so the pair of cases fixes
                // the threshold.
                GameManager.Root.AddItem("飞龙寨令牌", 9, false);
                break;
            case "好感满":
                save.FeelingSave.Add("玄慈150");
                break;
        }
    });

    [Theory]
    [InlineData("铁手无情", "魔教", new[] { "白虎堂兑换", "切磋" })]
    [InlineData("铁手无情", "", new[] { "白虎堂兑换" })]
    [InlineData("丐帮高手", "丐帮+口袋", new[] { "切磋", "口袋协会" })]
    [InlineData("赌场老板", "", new[] { "博弈" })]
    [InlineData("赌场老板", "筹码", new[] { "博弈", "兑现" })]
    [InlineData("古玲玲", "两份等级奖励", new[] { "挂机", "等级奖励", "兑换码" })]
    [InlineData("古玲玲", "成就150", new[] { "挂机", "兑换码" })]
    [InlineData("古玲玲", "成就100", new[] { "挂机", "兑换武学", "兑换码" })]
    [InlineData("宁师娘", "", new string[0])]
    [InlineData("宁师娘", "威望", new[] { "我在门派内的威望", "威望兑换" })]
    [InlineData("武馆馆长", "步2", new string[0])]
    [InlineData("武馆馆长", "步3", new[] { "学武功" })]
    [InlineData("雕像", "", new[] { "一个蒲团放在雕像前……" })]
    [InlineData("雕像", "跪拜过", new string[0])]
    [InlineData("少庄主", "", new string[0])]
    [InlineData("少庄主", "新生意", new[] { "买一杯咖啡(40)" })]
    [InlineData("紫儿", "", new string[0])]
    [InlineData("紫儿", "五毒", new[] { "炼制五毒粉", "我要退出五毒教" })]
    [InlineData("铁手无常", "", new string[0])]
    [InlineData("铁手无常", "魔教之路2", new[] { "教内事项" })]
    [InlineData("百夫长", "九令牌", new string[0])]
    [InlineData("百夫长", "十令牌", new[] { "我有飞龙寨令牌……" })]
    [InlineData("玄慈", "", new string[0])]
    [InlineData("玄慈", "好感满", new[] { "好感礼物" })]
    [InlineData("铁匠铺老板", "", new[] { "打造", "装备盲盒" })]
    [InlineData("回春堂老板", "", new[] { "炼药" })]
    [InlineData("迎福客栈掌柜", "", new[] { "烹饪" })]
    [InlineData("公告栏", "", new[] { "查看悬赏" })]
    [InlineData("书架", "", new[] { "偷偷“拿”本书" })]
    [InlineData("店小二", "", new[] { "住店休息" })]
    [InlineData("母鸡", "", new[] { "“拿鸡蛋”" })]
    [InlineData("王大婶", "", new string[0])]
    public void Each_person_lists_the_services_of_its_row_in_order_under_their_conditions(string person, string setup, string[] services)
    {
        // Must come before Set, whose 步 cases look this mission up and lower its step from 7.
        Mission(TalkWindow.OpeningMission, 7, MissionState.ACCEPTED);
        Set(setup);
        // Compares order as well as content, so moving an entry within a person's row fails here.
        Assert.Equal(services, Services(person));
    }

    [Fact]
    public void The_forge_entry_opens_the_smiths_counter_and_its_button_the_forge()
    {
        var panel = Panel("铁匠铺老板");
        Click(Entry(panel.talkWnd, TalkWindow.ForgeText));
        Host.Frames(3);
        var counter = Normal<EquipFunction>();
        Assert.NotNull(counter);
        Screenshot("services-forge-counter");
        Click(On(() => counter!.makeBtn));
        Host.Frames(3);
        Assert.NotNull(Normal<MakeWindow>());
        // The counter has to be gone, not just covered: Normal skips elements that are destroyed
        // or about to be.
        Assert.Null(Normal<EquipFunction>());
    }

    [Fact]
    public void A_masters_gift_list_takes_a_piece_from_the_picker_and_shows_the_progress()
    {
        On(() =>
        {
            // This saved mark is what makes the gift entry appear; without it 玄慈 lists no
            // services.
            GameManager.SaveDataRT.FeelingSave.Add("玄慈150");
            // Gives the player a piece to hand in, so that the picker has something to offer.
            GameManager.Root.AddEquip("木剑", ObjectQuality.LEGENDARY, false);
        });
        var panel = Panel("玄慈");
        Click(Entry(panel.talkWnd, TalkWindow.MasterGiftText));
        Host.Frames(3);
        var list = Normal<InteractItemWindow>()!;
        Assert.Equal("玄慈兑换", On(() => list.titleText.Text));
        // Rows waiting to be destroyed can still be among the children, so they are left out of
        // the count.
        var rows = On(() => list.Content.Children.Where(c => !c.IsDestroyPending).Select(c => c.GetBehaviour<InteractGrid>()!).ToList());
        Assert.Equal(new[] { "0/35", "0/80" }, On(() => rows.Select(r => r.Num.Text).ToArray()));
        Screenshot("services-gift-list");
        // Empties the list of notices so that the check after the click sees only what the hand-in
        // said.
        TakeTold();
        Click(On(() => rows[0].Button));
        Host.Frames(3);
        var picker = Normal<SelectWindow>()!;
        Assert.Equal(TalkWindow.HandInTitle, On(() => picker.titleText.Text));
        var pieces = On(() => picker.Content.Children.Where(c => !c.IsDestroyPending).Select(c => c.GetBehaviour<SelectGrid>()!).ToList());
        Click(On(() => pieces.Last().Add));
        Host.Frames(3);
        Assert.Contains(TakeTold(), t => t.Text == TalkWindow.ProgressNotice + 4);
        // The piece counted for 4, and that progress is stored in the save under a key made from
        // the person, the gift and an index.
        Assert.Equal(4, On(() => GameManager.SaveDataRT.FinalGiftSave.CheckSpeciaTag(TalkWindow.GiftKey("玄慈", "齐眉棍", 0))));
        // Reads the rows afresh instead of reusing the earlier ones, which the update may have
        // replaced. Only the first moves, from 0/35 to 4/35.
        var after = On(() => list.Content.Children.Where(c => !c.IsDestroyPending).Select(c => c.GetBehaviour<InteractGrid>()!.Num.Text).ToArray());
        Assert.Equal(new[] { "4/35", "0/80" }, after);
    }
}
