/*
 * Checks that each kind of message to the player reaches both the sink, as a kind with its text,
 * and the log, as one prefixed line. ToldLines installs the sink and clears it when disposed.
 */
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Core;

public class MessageSinkTests : GameTest
{
    [Fact]
    public void Everything_told_is_recorded_with_its_kind_and_logged_as_it_reads()
    {
        using var log = new LogLines();
        using var told = new ToldLines();
        MessageHelper.ShowInfo("体力不足！");
        MessageHelper.ShowSideInfo("金钱+30");
        // The text imitates a log prefix, which shows that the kind comes from the method called
        // and not from the words.
        MessageHelper.MessageShow("notice: 不是前缀");
        // The title is put before the question in both records.
        MessageHelper.ShowConfirm("确定吗？", null, "赌坊");
        PersonFeedback.PlayAudio("点击失败");

        Assert.Equal(new Told[]
        {
            new(ToldKind.Notice, "体力不足！"), new(ToldKind.SideNotice, "金钱+30"), new(ToldKind.Message, "notice: 不是前缀"),
            new(ToldKind.Confirm, "赌坊: 确定吗？"), new(ToldKind.Sound, "点击失败"),
        }, told.Entries);
        Assert.Equal(new[] { "notice: 体力不足！", "side notice: 金钱+30", "message: notice: 不是前缀", "confirm: 赌坊: 确定吗？", "sound: 点击失败" },
            log.Messages);
    }

    [Fact]
    public void Without_a_sink_only_the_log_hears()
    {
        using var log = new LogLines();
        MessageHelper.ShowInfo("体力不足！");
        Assert.Null(MessageHelper.Sink);
        Assert.Equal(new[] { "notice: 体力不足！" }, log.Messages);
    }
}
