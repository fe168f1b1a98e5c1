using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Lorvane.Tests.Platform.Ui;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Ui;

/// <summary>The dotted waiting text; its texts need the drawing host's fonts.</summary>
public class TextAnimTests(GpuHost host) : UiTest(host)
{
    private static int Dots(string text) => text.Length - text.TrimEnd('·').Length;

    [Fact]
    public void The_first_cycle_grows_to_six_dots_and_every_later_one_runs_from_one_to_five()
    {
        UiText text = null!;
        On(() =>
        {
            var box = UiBox.Create(NewScreen().Normal, "Waiting");
            text = UiText.Create(box.Node, "");
            box.Node.AddBehaviour<TextAnim>().UIInit("捕捉野兔中", 0.1f);
        });
        var runs = new List<int>();
        for (int i = 0; i < 150; i++)
        {
            Host.Frames(1);
            string shown = On(() => text.Text);
            Assert.StartsWith("捕捉野兔中", shown);
            int dots = Dots(shown);
            if (runs.Count == 0 || runs[^1] != dots) runs.Add(dots);
        }
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6, 1, 2, 3, 4, 5, 1, 2, 3, 4, 5 }, runs.Take(16));
    }

    [Fact]
    public void A_timed_bar_hides_itself_when_full_and_starts_from_one_dot_when_shown_again()
    {
        UiText text = null!;
        UiSlider bar = null!;
        Node node = null!;
        On(() =>
        {
            var box = UiBox.Create(NewScreen().Normal, "Timed");
            node = box.Node;
            UiBox.Create(node, "Frame");
            text = UiText.Create(node, "闭关中");
            bar = UiSlider.Create(node, 0, 3);
            node.AddBehaviour(new TextAnim { Type = 0, speed = 0.1f });
        });
        int frames = 0;
        while (On(() => node.ActiveSelf) && frames < 400)
        {
            Host.Frames(1);
            frames++;
        }
        Assert.InRange(frames / 60f, 2.9f, 3.1f);
        Assert.Equal("闭关中", On(() => text.Text));
        On(() => node.SetActive(true));
        Host.Frames(1);
        Assert.Equal("闭关中·", On(() => text.Text));
        Assert.True(On(() => bar.Value) < 0.1f);
    }
}
