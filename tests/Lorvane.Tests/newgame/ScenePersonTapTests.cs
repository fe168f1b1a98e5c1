using Lorvane.Platform;
using Lorvane.Platform.Play;
using Lorvane.Platform.Ui;
using Lorvane.Tests.Support;
using Microsoft.Xna.Framework;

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

    [Fact]
    public void A_person_far_down_a_crowded_scene_is_dragged_into_view_and_tapped_open()
    {
        const string far = "人180";
        On(() =>
        {
            AddMap(Map("集市", Enumerable.Range(0, 200).Select(i => ("人" + i, MapContentType.Npc)).ToArray()));
            var person = new Npc { Name = far, Kind = "普通", Description = "赶集的人。", Level = 3 };
            GameManager.SaveDataRT.Npc.Add(person);
            GameManager.NpcNameDict[far] = person;
            Scene.UpdateUI("集市");
        });
        Host.Frames(1);
        var view = On(() => Look.sceneScroll.Scroll.ScreenRect);
        var centre = On(() => UiScreen.ScreenToWindow(new Vector2(view.X + view.Width / 2f, view.Y + view.Height / 2f)));
        SceneGrid? Far() => Shown().FirstOrDefault(g => On(() => g.data?.Name) == far && On(() => InView(g)));
        bool InView(SceneGrid g) => g.btn.ScreenRect.Y >= view.Y && g.btn.ScreenRect.Bottom <= view.Bottom;
        // Entry 180 sits at the top of row 36: flings carry the list most of the way, then slow drags
        // (which leave no fling behind) bring the row into view from whichever side it lies.
        float rowTop = 180 / SceneTemplates.Columns * (SceneTemplates.CellHeight + SceneTemplates.CellGap.Y);
        for (int i = 0; i < 80 && Far() is null; i++)
        {
            float gap = rowTop - On(() => Look.sceneScroll.Scroll.Offset.Y);
            bool fling = gap > 2500;
            float reach = fling ? 200 : Math.Clamp(gap, -150, 150);
            DragPointer(centre, centre - new Vector2(0, reach), fling ? 4 : 30);
            Host.Frames(30);
        }
        var cell = Far();
        Assert.NotNull(cell);
        // A drag is no tap: nothing opened on the way down.
        Assert.Null(OpenPanel());
        // Only the cells near the view were ever made on the way down.
        Assert.InRange(On(() => Scene.gridList.Count), 1, UIScene.PoolSize);

        Click(cell!.btn);
        Host.Frames(2);
        var panel = OpenPanel();
        Assert.NotNull(panel);
        Assert.Equal(far, On(() => panel!.nameText.Text));
    }

    [Fact]
    public void A_play_script_clicks_a_person_whose_cell_is_not_made_yet()
    {
        On(() =>
        {
            AddMap(Map("集市", Enumerable.Range(0, 200).Select(i => ("人" + i, MapContentType.Npc)).ToArray()));
            var person = new Npc { Name = "人195", Kind = "普通", Description = "收摊的人。", Level = 3 };
            GameManager.SaveDataRT.Npc.Add(person);
            GameManager.NpcNameDict[person.Name] = person;
            Scene.UpdateUI("集市");
        });
        Host.Frames(1);
        Assert.Null(On(() => Scene.CellAt(195)));

        var runner = new PlayRunner(PlayScript.Parse("play.txt", "click 人195\nwait 2\n"), Input, _ => { });
        for (int i = 0; i < 200 && !runner.Done; i++)
        {
            On(runner.BeforeFrame);
            Host.Frames(1);
        }

        Assert.True(runner.Done, "the script did not end");
        Assert.Null(runner.Failure);
        Assert.Equal("人195", On(() => OpenPanel()?.nameText.Text));
    }

    /// <summary>The player's finger across the list: pressed, carried over a few frames, lifted.</summary>
    private void DragPointer(Vector2 from, Vector2 to, int frames)
    {
        Input.MovePointer(from);
        Host.Frames(1);
        Input.PressPointer(PointerButton.Left);
        Host.Frames(1);
        for (int k = 1; k <= frames; k++)
        {
            Input.MovePointer(Vector2.Lerp(from, to, k / (float)frames));
            Host.Frames(1);
        }
        Input.ReleasePointer(PointerButton.Left);
        Host.Frames(1);
    }
}
