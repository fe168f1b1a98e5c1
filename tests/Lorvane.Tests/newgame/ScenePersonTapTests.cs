using Lorvane.Platform;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.NewGame;

/// <summary>Tapping a cell of the scene screen opens the panel of the person or object it shows.</summary>
public class ScenePersonTapTests(GpuHost host) : SceneTest(host)
{
    private InteractWindow? OpenPanel() => On(() => UIMain.NormalTrans!.GetBehaviourInChildren<InteractWindow>());

    [Fact]
    public void Tapping_a_person_opens_their_panel_and_a_cell_no_person_bears_opens_none()
    {
        On(() =>
        {
            // 甲 has a person record; 乙 has none.
            var person = new Npc { Name = "甲", Kind = "普通", Description = "镇上的闲人。", Level = 2 };
            GameManager.SaveDataRT.Npc.Add(person);
            GameManager.NpcNameDict["甲"] = person;
            Scene.UpdateUI(Village);
        });
        Click(CellOf("乙").btn);
        Host.Frames(2);
        Assert.Null(OpenPanel());

        Click(CellOf("甲").btn);
        Host.Frames(2);
        var panel = OpenPanel();
        Assert.NotNull(panel);
        Assert.Equal(("甲", true), On(() => (panel!.nameText.Text, panel.viewBtn.Node.ActiveSelf)));
        Assert.Contains("闲聊", On(() => panel!.talkWnd.Entries().Select(e => e.Text).ToList()));
    }
}
