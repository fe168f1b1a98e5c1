/*
 * Runs a conversation whose Lua calls reroll the trading house and renew the trade tables, then
 * compares the save's data with the design's.
 */
using Lorvane.Tests.Story;

namespace Lorvane.Tests.Trade;

/// <summary>What conversation content reaches of the trade tables and the trading house.</summary>
public class TradeLuaTests : MissionTest
{
    [Fact]
    public void Content_rerolls_the_trading_house_and_copies_every_table_afresh()
    {
        // A single foreign table: only replacing the list, not adding to it, can yield the
        // design's names.
        Data.Trades = new List<TradeData> { new() { Name = "旧摊" } };
        var dia = Dialogue("chart 商|block 换货|  lua game.RefreshShop()|  lua game.ForceRefreshAllTrade()|  say 旁白: 货都换了。");
        dia.StartConversation("换货", "");
        Assert.Equal("旁白: 货都换了。", ClickLine());
        Assert.Equal(ShopWindow.OfferCount, Data.TradeBankData.Slots.Count);
        Assert.Equal(GameManager.GameDataIn.Trades.Select(t => t.Name), Data.Trades.Select(t => t.Name));
        Assert.All(Data.Trades.SelectMany(t => t.Slots), s => Assert.Equal(s.MaxNum, s.Num));
    }
}
