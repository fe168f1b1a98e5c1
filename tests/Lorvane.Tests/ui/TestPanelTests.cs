using Lorvane.Platform;
using Lorvane.Tests.Core;
using Lorvane.Tests.Support;
using Lorvane.Tests.Platform.Ui;

namespace Lorvane.Tests.Ui;

public class TestPanelTests : GameTest
{
    [Fact]
    public void The_slideshow_fades_the_first_panel_in_then_shows_each_in_turn_and_says_when_done()
    {
        var root = new Node("Slides");
        var panels = Enumerable.Range(0, 3).Select(i => new Node("Panel" + i, null, root)).ToList();
        using var log = new LogLines();
        var show = root.AddBehaviour<TestVVV>();
        Assert.All(panels, p => Assert.False(p.ActiveSelf));
        Host.Steps(18); // 0.3 s: the first fading in
        Assert.True(panels[0].ActiveSelf);
        Assert.InRange(panels[0].GetBehaviour<Lorvane.Platform.Ui.AlphaGroup>()!.Alpha, 0.01f, 0.5f);
        Host.Steps(60 * 4); // past its 3.5 s
        Assert.Equal(new[] { false, true, false }, panels.Select(p => p.ActiveSelf));
        Host.Steps(60 * 8);
        Assert.All(panels, p => Assert.False(p.ActiveSelf));
        Assert.Contains("finish!", log.Messages);
        Assert.Same(panels[2], show.allPanels[2]);
    }
}

/// <summary>The portrait check list over the shipped persons and portrait bundle.</summary>
public class TestNpcIconTests(GpuHost host) : FrontTest(host)
{
    [Fact]
    public void A_cell_for_each_person_with_a_portrait_and_a_log_line_for_each_without()
    {
        StartScreen();
        using var log = new LogLines();
        var (list, persons) = On(() =>
        {
            Assert.True(new Node("GameManager").AddBehaviour<GameManager>().InitializeData());
            var content = Lorvane.Platform.Ui.UiBox.Create(UIMain.NormalTrans, "Content");
            Node Cell(Node parent)
            {
                var box = Lorvane.Platform.Ui.UiBox.Create(parent, "Cell");
                Lorvane.Platform.Ui.UiText.Create(box.Node, "", 20, "Name");
                Lorvane.Platform.Ui.UiImage.Create(box.Node, null, "Icon");
                return box.Node;
            }
            var check = new Node("Check", null, UIMain.NormalTrans).AddBehaviour(new TestNpcIcon { grid = Cell, Content = content.Node });
            return (check, GameManager.GameDataIn.Npc.Select(n => (n.Name, IconMgr.HaveIcon(Config.NpcIcon, n.Name))).ToList());
        });
        var names = On(() => list.Content.Children.Select(c => c.FindChild("Name")!.GetBehaviour<Lorvane.Platform.Ui.UiText>()!.Text).ToList());
        Assert.Equal(persons.Where(p => p.Item2).Select(p => p.Name), names);
        Assert.Equal(persons.Where(p => !p.Item2).Select(p => "无图标:" + p.Name), log.Messages.Where(m => m.StartsWith("无图标:", StringComparison.Ordinal)));
        Assert.NotEmpty(persons);
    }
}
