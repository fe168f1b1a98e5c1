/*
 * Lists the save's commissions as rows and completes them on request. Open creates the window from
 * its registered template and fills it through UpdateUI, which makes one PetWeiTuoGrid per
 * commission and gives it this window as owner. A row's complete button comes back through
 * CompleteMiss, which changes the mission and redraws the whole list.
 */
using Lorvane.Platform;
using Lorvane.Platform.Assets;
using Lorvane.Platform.Ui;

namespace Lorvane;

/// <summary>The association's commission board: every commission of the board, each completed from its row.</summary>
public sealed class PetWeiTuoWindow : Behaviour
{
    public const string TemplateName = "PetWeiTuoWindow";
    public const float W = 1240, H = 880;

    public const string HelpText = "1.口袋协会的委托每3天刷新一次，刷新时未完成的委托会自动消失。\n2.协会等级越高，每次刷新时出现的委托数量越多。";

    public required UiButton helpBtn;
    public required UiText refreshText;

    /// <summary>Makes one row under the list.</summary>
    public required Func<Node, PetWeiTuoGrid> grid;

    public required Node Content;

    public static void Register() => TemplateRegistry.Register(StoryWindowLook.Bundle, TemplateName, Build);

    public static PetWeiTuoWindow? Open()
    {
        // Awake does not draw the list, so a window created by another path stays empty until
        // UpdateUI is called.
        var window = UtilityHelper.CreateFromResources(TemplateName, UIMain.NormalTrans)?.GetBehaviour<PetWeiTuoWindow>();
        window?.UpdateUI();
        return window;
    }

    private static Node Build(Node? parent)
    {
        var (box, _, back) = PetAssociationLook.Window(parent, TemplateName, "委托", W, H);
        var n = box.Node;
        var help = StoryWindowLook.Button(n, "?", 30, 16, 52, 52, ButtonSoundType.Normal, "helpBtn");
        var refresh = StoryWindowLook.Label(n, "", Theme.BodySize, W - 420, 22, 330, 44, "refreshText", TextAnchor.MiddleRight);
        // The list is 1240 - 100 = 1140 wide, which leaves 20 beside rows of 1120.
        var content = StoryWindowLook.List(n, 50, 100, W - 100, H - 100 - 40);
        n.AddBehaviour(new PetWeiTuoWindow { helpBtn = help, refreshText = refresh, grid = PetWeiTuoGrid.Create, Content = content });
        n.AddBehaviour(back);
        return n;
    }

    protected internal override void Awake()
    {
        helpBtn.OnClick += () => MessageHelper.ShowBigTip(HelpText, 0);
    }

    public void UpdateUI()
    {
        var save = GameManager.SaveDataRT;
        var left = save.Time - save.PetWeiTuoTime;
        // Written on redraw, so the figure does not move by itself while the window stays open.
        refreshText.Text = "刷新时间:" + left.Day + "天" + left.Hour + "时";
        UtilityHelper.DestroyChilds(Content, true);
        foreach (var mission in save.PetMissions)
        {
            if (mission is null) continue;
            var row = grid(Content);
            row.UIInit(mission, this);
        }
        // Comes after the loop, so that the new rows are all there when the list is laid out.
        Content.GetBehaviour<LayoutGroup>()?.RebuildNow();
    }

    /// <summary>The complete button of a row: completes when the check holds; else the check has told why or opened its picker.</summary>
    public void CompleteMiss(PetMission mission)
    {
        if (!mission.CheckMission(true)) return;
        mission.CompleteMission();
        // Follows completion so the new rows read the changed state; it also destroys the row
        // whose click led here.
        UpdateUI();
    }
}
