/*
 * Lets the player speak one scripted line under a name that looks like rich-text markup, then
 * reads the speaker label. The chart is parsed from a string and run by a DialogMgr over a real
 * speech window, with the name set before the conversation starts. The label is read once the
 * window waits for a click.
 */
using Lorvane.Platform;
using Lorvane.Platform.Dialogue;
using Lorvane.Platform.Text;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.NewGame;

/// <summary>A name from an older save, before names were checked, is shown as typed where the player speaks.</summary>
public class PlayerNameLineTests(GpuHost host) : NewGameTest(host)
{
    [Theory]
    [InlineData("<b>侠")]
    [InlineData("<color=red>红")]
    public void The_speaker_of_the_players_line_is_the_name_as_typed(string name)
    {
        var speech = On(() =>
        {
            var window = SpeechWindowLook.Create(UIMain.NormalTrans!);
            var (chart, errors) = ChartParser.Parse("t.chart", "chart 测试\nblock 说话\n  say 玩家: 在下有礼。");
            Assert.Empty(errors);
            var dia = DialogMgr.Create(null, new[] { chart! }, window, null);
            SpeechWindow.SetPlayerProfile("Character0", name);
            dia.StartConversation("说话", "");
            return window;
        });
        Assert.True(Host.FramesUntil(() => speech.IsWaiting, 120));
        var look = (SpeechWindowLook)speech.Look!;
        string shown = On(() => look.nameText.Text);
        // Zero-width spaces are dropped before comparing. The second check strips tags first, so a
        // "<b>" still standing as a real tag would vanish and fail it.
        Assert.Equal(name, shown.Replace("\u200B", "", StringComparison.Ordinal));
        Assert.Equal(name, RichText.StripTags(shown).Replace("\u200B", "", StringComparison.Ordinal));
        Screenshot("player-line-" + (name.Contains("b>", StringComparison.Ordinal) ? "bold" : "colour"));
    }
}
