using System.Collections;
using Lorvane.Platform;
using Lorvane.Platform.Desktop;
using Lorvane.Platform.Dialogue;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>
/// A special mission being taken over the starter content: "special-mission" shows its question,
/// "special-mission-announced" the giver's announcement of the drawn targets after the answer.
/// </summary>
public sealed class MissionShowcase : Behaviour
{
    /// <summary>The fixture's special mission, added to the loaded table with its time limit.</summary>
    public const string Mission = "日月神教·踢馆";

    private bool answer;

    public static void Register()
    {
        Showcases.Register("special-mission", () => Open(false));
        Showcases.Register("special-mission-announced", () => Open(true));
    }

    private static void Open(bool answer)
    {
        var main = UIMain.Create();
        UiScreen.CreateCover(main.m_LowerTrans, new Color(40, 34, 30), "Backdrop");
        var title = UiText.Create(main.m_NormalTrans, "黑木崖", Theme.TitleSize, "Scene");
        title.SetRect(60, 40, 600, 56);
        title.Color = Theme.TextDim;
        new Node("Audio").AddBehaviour<AudioMgr>();
        Build(main.m_NormalTrans).answer = answer;
    }

    /// <summary>
    /// A game root with the tables and the mission row, and the dialogue manager with its windows on
    /// layer; the mission is taken once the bundles are loaded (the question is a template of theirs).
    /// </summary>
    public static MissionShowcase Build(Node layer)
    {
        var game = GameShowcases.StarterGame("special-mission");
        NpcMgr.UpdateNpcData();
        GameManager.Player.Level = 12;
        GameManager.GameDataIn.Mission.Add(new Mission
        {
            Id = 90, Name = Mission, MissionType = MissionType.SPECIAL,
            Targets = { new MissionTarget { Description = "挑战{日月踢馆1}、{日月踢馆2}、{日月踢馆3}。" } },
            Conditions = { NeedSpecials = { new StringToInt(MissionMgr.TimeLimit, 48) } },
        });
        var speech = SpeechWindowLook.Create(layer);
        var menu = ChoiceWindowLook.Create(layer);
        var (charts, errors) = ChartLibrary.Load(ChartLibrary.DefaultFolder);
        foreach (var e in errors) Log.Error(e.ToString());
        DialogMgr.Create(null, charts, speech, menu);
        return new Node("Showcase").AddBehaviour<MissionShowcase>();
    }

    protected internal override void Start() => StartRoutine(Show());

    private IEnumerator Show()
    {
        if (!AssetBundleLoaderMgr.Instance.IsInit) yield return AssetBundleLoaderMgr.Instance.InitAsync(0, null, () => AudioMgr.Instance?.InitAudio());
        GameManager.Instance!.MissionAccept(Mission);
        if (!answer) yield break;
        yield return Wait.NextFrame;
        UIMain.PopupTrans?.GetBehaviourInChildren<ConfirmWindow>()?._confirmBtn.Click();
    }
}
