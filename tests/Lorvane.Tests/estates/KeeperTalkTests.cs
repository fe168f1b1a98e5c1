/*
 * Checks which services the keeper's talk list shows and that choosing one opens its window. The
 * adventures depend on a special tag, which a test sets before opening the talk, because the
 * entries are gathered from the state at that time.
 */
using Lorvane.Tests.Support;
using Lorvane.Tests.World;

namespace Lorvane.Tests.Estates;

/// <summary>古玲玲's services in her talk list: the idle cards always, the adventures once they are open, the gift codes last.</summary>
public class KeeperTalkTests(GpuHost host) : PersonsTest(host)
{
    [Theory]
    [InlineData(false, new[] { TalkWindow.GuaJiText, TalkWindow.CodeText })]
    [InlineData(true, new[] { TalkWindow.GuaJiText, TalkWindow.MaoXianText, TalkWindow.CodeText })]
    public void The_adventures_are_offered_only_once_open(bool open, string[] services)
    {
        // A value of 0 is enough: the tag's presence opens the adventures, not its amount.
        if (open) On(() => DialogMgr.AddSpecialTag(TalkWindow.MaoXianTag, 0));
        var talk = On(() => TalkWindow.Open("古玲玲")!);
        Host.Frames(2);
        var texts = EntryTexts(talk);
        // Filtering drops unrelated talk entries but keeps their order, so the comparison covers
        // presence and sequence together.
        Assert.Equal(services, texts.Where(services.Contains));
        Assert.True(texts.IndexOf(TalkWindow.GuaJiText) < texts.IndexOf(TalkWindow.CodeText));
    }

    [Theory]
    [InlineData(TalkWindow.GuaJiText, GuaJiWindow.TemplateName)]
    [InlineData(TalkWindow.MaoXianText, LiLianWindow.TemplateName)]
    public void Each_service_opens_its_window(string entry, string window)
    {
        On(() => DialogMgr.AddSpecialTag(TalkWindow.MaoXianTag, 1));
        var talk = On(() => TalkWindow.Open("古玲玲")!);
        Click(Entry(talk, entry));
        Host.Frames(2);
        // Windows waiting to be destroyed are passed over, so only one that is still open counts.
        Assert.True(On(() => UIMain.NormalTrans!.Children.Any(c => c.Name == window && !c.IsDestroyPending)), window);
    }
}
