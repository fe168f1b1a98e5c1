using Lorvane.Platform;
using Lorvane.Platform.Dialogue;
using Lorvane.Platform.Ui;
using Lorvane.Tests.NewGame;
using Lorvane.Tests.Support;
using Microsoft.Xna.Framework;

namespace Lorvane.Tests.World;

/// <summary>
/// The person panel, the person view and the talk window over the shipped tables and charts on the
/// drawing host: a player in 青石镇, the world service, the conversations, and every fight recorded
/// instead of entered (group and background), unless a test lets the battle in.
/// </summary>
public abstract class PersonsTest : NewGameTest
{
    protected readonly List<(List<string> Group, string Background)> Fights = new();
    private readonly Func<List<string>, string, bool> enter;

    protected PersonsTest(GpuHost host) : base(host)
    {
        enter = InteractWindow.EnterBattle;
        InteractWindow.EnterBattle = (group, background) =>
        {
            Fights.Add((group, background));
            AfterFight?.Invoke();
            return true;
        };
        On(() =>
        {
            GameManager.SaveDataRT.Character = UtilityHelper.NewT(GameManager.GameDataIn.Character);
            GameManager.Player.Name = "小虾米";
            GameManager.SaveDataRT.SceneName = "青石镇";
            NpcMgr.UpdateNpcData();
            WorldMgr.isWorldMapChanged = true;
            new Node("WorldMgr").AddBehaviour<WorldMgr>();
            var layer = UIMain.Instance!.m_NormalTrans;
            var (charts, errors) = ChartLibrary.Load(ChartLibrary.DefaultFolder);
            Assert.Empty(errors);
            DialogMgr.Create(null, charts, SpeechWindowLook.Create(layer), ChoiceWindowLook.Create(layer));
        });
        Host.Frames(1);
    }

    /// <summary>Runs after each recorded fight: where a test plays the battle's end.</summary>
    protected Action? AfterFight;

    public override void Dispose()
    {
        InteractWindow.EnterBattle = enter;
        base.Dispose();
    }

    protected static Npc Person(string name) => NpcMgr.GetRTNpc(name)!;

    protected InteractWindow Panel(string name, MapContentType type = MapContentType.Npc)
    {
        var panel = On(() => InteractWindow.Open(new MapContentData { Name = name, Type = type })!);
        Host.Frames(2);
        return panel;
    }

    protected List<string> EntryTexts(TalkWindow talk) => On(() => talk.Entries().Select(e => StripColour(e.Text)).ToList());

    /// <summary>An entry's text without its colour tags.</summary>
    protected static string StripColour(string text) => System.Text.RegularExpressions.Regex.Replace(text, "<[^>]*>", "");

    protected UiButton Entry(TalkWindow talk, string text) => On(() => talk.Entries().First(e => StripColour(e.Text) == text));

    protected T? Normal<T>() where T : class => On(() => UIMain.NormalTrans!.Children.Where(c => !c.IsDestroyPending && !c.IsDestroyed)
        .Select(c => c.GetBehaviour<T>()).LastOrDefault(b => b is not null));

    protected List<string> Notices() => TakeTold().Where(t => t.Kind == ToldKind.Notice).Select(t => t.Text).ToList();

    protected void PointAt(Vector2 at)
    {
        Input.MovePointer(UiScreen.ScreenToWindow(at));
        Host.Frames(1);
    }

    /// <summary>Holds the left button on the element for that many seconds of game time, then lets go.</summary>
    protected void Hold(UiElement element, float seconds)
    {
        var r = On(() => element.ScreenRect);
        PointAt(new Vector2(r.X + r.Width / 2f, r.Y + r.Height / 2f));
        Input.PressPointer(PointerButton.Left);
        StepFor(seconds);
        Input.ReleasePointer(PointerButton.Left);
        Host.Frames(1);
    }

    protected void Mission(string name, int step, MissionState state, int completeTime = 0) => On(() =>
        GameManager.SaveDataRT.Mission.Add(new MissionSave { Name = name, Step = step, MissionState = state, CompleteTime = completeTime }));
}
