/*
 * Drives the traders' talk entries on the host, from the click on an entry to the spoken line and
 * the window that follows. The seller's test is one sequence whose steps share the save: it
 * compares the game day with NewsRefreshDay, first with no stored lines, then with one, then on
 * the following day. Money is read after each step to tell a showing from a sale.
 */
using Lorvane.Tests.Support;
using Lorvane.Tests.World;

namespace Lorvane.Tests.Trade;

/// <summary>The traders' entries in the talk window, and the newspaper seller's once-a-day paper.</summary>
public class PrizeTalkTests(GpuHost host) : PersonsTest(host)
{
    [Theory]
    [InlineData(TalkWindow.Smith, new[] { "打造", "装备盲盒" })]
    [InlineData(TalkWindow.Exchanger, new[] { "兑换装备" })]
    [InlineData(TalkWindow.WheelKeeper, new[] { "交易行", "寻宝" })]
    public void Each_trader_offers_its_services(string person, string[] services)
    {
        var panel = Panel(person);
        var entries = EntryTexts(panel.talkWnd);
        // Filtering keeps the window's order, so this checks the order of the services while
        // allowing other entries around them.
        Assert.Equal(services, entries.Where(services.Contains));
        Assert.True(entries.IndexOf(services[0]) < entries.IndexOf(TalkWindow.ChatText));
    }

    private string SellerSays()
    {
        // Single fails unless exactly one speech window is open. The text is read once the speech
        // waits for a click, and before the click moves it on.
        var speech = On(() => DialogMgr.Instance!.allSpeechWindows.Single());
        Assert.True(Host.FramesUntil(() => speech.IsWaiting));
        string text = On(() => speech.Text);
        On(() => speech.Click());
        return text;
    }

    [Fact]
    public void The_seller_shows_the_days_paper_again_and_sells_a_new_one_the_next_day()
    {
        Assert.NotNull(On(() => Person(TalkWindow.NewsSeller)));
        Assert.DoesNotContain(TalkWindow.NewsBuyText, EntryTexts(Panel(TalkWindow.NewsSeller).talkWnd));
        On(() =>
        {
            var save = GameManager.SaveDataRT;
            save.Time = new TimeData(3, 10);
            // The refresh day equals the current day, so the seller treats today's paper as
            // already written and charges nothing.
            save.NewsRefreshDay = 3;
            GameManager.Player.Money = 150;
        });
        Click(Entry(Panel(TalkWindow.NewsSeller).talkWnd, TalkWindow.NewsBuyText));
        Assert.Equal(TalkWindow.NoNewsLine, SellerSays());
        Assert.Equal(150, On(() => GameManager.Player.Money));

        On(() => GameManager.SaveDataRT.OldNews.Add(new NewsSave { NpcName = "王大婶", IsSuccess = true, EventStr = "e", ResultStr = "r", ItemName = "馒头", ItemNum = 1 }));
        Click(Entry(Panel(TalkWindow.NewsSeller).talkWnd, TalkWindow.NewsBuyText));
        Assert.Equal(TalkWindow.OldNewsLine, SellerSays());
        Assert.True(Host.FramesUntil(() => Normal<NewspaperWindow>() is { } w && w.Node.ActiveSelf, 60));
        Assert.Equal(150, On(() => GameManager.Player.Money));
        // The shown window is removed so that the later wait can only be met by a newly opened
        // one.
        On(() => Normal<NewspaperWindow>()!.Node.Destroy());

        On(() => GameManager.SaveDataRT.Time = new TimeData(4, 8));
        Click(Entry(Panel(TalkWindow.NewsSeller).talkWnd, TalkWindow.NewsBuyText));
        Assert.True(Host.FramesUntil(() => GameManager.SaveDataRT.NewsRefreshDay == 4, 60));
        // A new paper costs 100, taking 150 to 50.
        Assert.Equal(50, On(() => GameManager.Player.Money));
        Assert.True(Host.FramesUntil(() => Normal<NewspaperWindow>() is { } w && w.Node.ActiveSelf, 60));
        // The seven new lines replace the stored one; had they been added to it there would be
        // eight.
        Assert.Equal(7, On(() => GameManager.SaveDataRT.OldNews.Count));
    }
}
