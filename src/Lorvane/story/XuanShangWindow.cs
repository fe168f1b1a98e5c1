using Lorvane.Platform;
using Lorvane.Platform.Assets;
using Lorvane.Platform.Ui;

namespace Lorvane;

/// <summary>
/// The bounty board: the contracts drawn every second day, taken at a notice board and looked at from
/// the mission window. Showing a completed contract pays it.
/// </summary>
public sealed partial class XuanShangWindow : Behaviour
{
    public const string TemplateName = "XuanShangWindow";
    public const float W = 1240, H = 880;

    public required UiText titleText;
    public required Node Content;

    /// <summary>Makes one cell under the list.</summary>
    public required Func<Node, XuanShangGrid> Grid;

    public required UiButton closeBtn;

    public static void Register() => TemplateRegistry.Register(StoryWindowLook.Bundle, TemplateName, Build);

    /// <summary>Opens the board on the normal layer; with canInteract false it is only looked at.</summary>
    public static XuanShangWindow? Open(bool canInteract)
    {
        var window = UtilityHelper.CreateFromResources(TemplateName, UIMain.NormalTrans)?.GetBehaviour<XuanShangWindow>();
        window?.UIInit(canInteract);
        return window;
    }

    private static Node Build(Node? parent)
    {
        var box = StoryWindowLook.Frame(parent, TemplateName, W, H, out var title);
        var n = box.Node;
        var content = StoryWindowLook.List(n, 50, 100, W - 100, H - 100 - 40);
        var back = new UISimpleBackground { _clickBackClose = true, OpenSound = AudioMgr.Sound("点击通用1") };
        var close = StoryWindowLook.Close(n, W, back);
        n.AddBehaviour(new XuanShangWindow { titleText = title, Content = content, Grid = XuanShangGrid.Create, closeBtn = close });
        n.AddBehaviour(back);
        return n;
    }

    public void UIInit(bool canInteract)
    {
        UtilityHelper.DestroyChilds(Content, true);
        foreach (var contract in GameManager.SaveDataRT.Xuanshang) Grid(Content).UIInit(contract, canInteract);
        Content.GetBehaviour<LayoutGroup>()?.RebuildNow();
        titleText.Text = "悬赏:" + TimeToRedraw(GameManager.SaveDataRT.Time);
    }

    /// <summary>The board is drawn anew at the start of every even day.</summary>
    public static TimeData TimeToRedraw(TimeData now) =>
        new TimeData().AddHour((now.Day % 2 == 0 ? 48 : 24) - now.Hour);
}
