/*
 * Opens a talk with a person and checks the estate services among its entries, then clicks each
 * one and looks for its window. The farm and the ranch depend on special tags in the dialog state,
 * which the tests set before TalkWindow.Open so that the entries they read reflect them.
 */
using Lorvane.Tests.Support;
using Lorvane.Tests.World;

namespace Lorvane.Tests.Estates;

/// <summary>兰花's shop always, her farm and ranch once she has opened them; the mine owner's areas.</summary>
public class EstateTalkTests(GpuHost host) : PersonsTest(host)
{
    /// <summary>
    /// A talk may hold other entries too; this list filters them out before the comparison.
    /// </summary>
    private static readonly string[] Estates = { TalkWindow.ShopTrade, FarmWindow.Title, RanchWindow.Title, TalkWindow.MineText };

    [Theory]
    [InlineData("兰花", false, new string[0])]
    [InlineData("兰花", true, new[] { TalkWindow.ShopTrade, FarmWindow.Title, RanchWindow.Title })]
    [InlineData("矿场老板", true, new[] { TalkWindow.MineText })]
    public void The_farm_and_ranch_are_offered_only_once_open(string person, bool open, string[] services)
    {
        if (open) On(() => { DialogMgr.AddSpecialTag(TalkWindow.FarmTag, 1); DialogMgr.AddSpecialTag(TalkWindow.RanchTag, 1); });
        var talk = On(() => TalkWindow.Open(person)!);
        Host.Frames(2);
        // Filtering keeps the order of the talk, so the expected arrays fix the order of the
        // services as well as their presence.
        Assert.Equal(services, EntryTexts(talk).Where(Estates.Contains));
    }

    [Theory]
    [InlineData("兰花", TalkWindow.ShopTrade, TradeCommonWindow.TemplateName)]
    [InlineData("兰花", FarmWindow.Title, FarmWindow.TemplateName)]
    [InlineData("兰花", RanchWindow.Title, RanchWindow.TemplateName)]
    [InlineData("矿场老板", TalkWindow.MineText, MineWindow.TemplateName)]
    public void Each_service_opens_its_window(string person, string entry, string window)
    {
        On(() => { DialogMgr.AddSpecialTag(TalkWindow.FarmTag, 1); DialogMgr.AddSpecialTag(TalkWindow.RanchTag, 1); });
        var talk = On(() => TalkWindow.Open(person)!);
        Click(Entry(talk, entry));
        Host.Frames(2);
        // The window is recognised by its node name, and one that is already closing does not
        // count as opened.
        Assert.True(On(() => UIMain.NormalTrans!.Children.Any(c => c.Name == window && !c.IsDestroyPending)), window);
    }
}
