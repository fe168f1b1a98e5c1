using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>The newspaper "江湖小报": its lines are added hidden and the sheet fades in once written.</summary>
public sealed class NewspaperWindow : Behaviour
{
    public const string TemplateName = "NewspaperWindow";
    public const float W = 1300, H = 900, FadeFrom = 0.5f, FadeTime = 0.5f;

    public required Node Content;

    /// <summary>Makes one line under the list.</summary>
    public required Func<Node, NewspaperGrid> Grid;

    public static NewspaperWindow? Open()
    {
        if (PrizeLook.Open<NewspaperWindow>(TemplateName, UIMain.NormalTrans, "newspaper window") is not { } window) return null;
        window.Node.SetActive(false);
        UtilityHelper.DestroyChilds(window.Content, true);
        return window;
    }

    public void CreateGrid(Npc npc, bool success, string eventStr, string resultStr, Item item, int num)
    {
        var line = Grid(Content);
        line.UIInit(npc, success, eventStr, resultStr, item, num);
        line.Node.SetActive(true);
        Content.GetBehaviour<LayoutGroup>()?.RebuildNow();
    }

    public void Show()
    {
        Node.SetActive(true);
        Content.GetBehaviour<LayoutGroup>()?.RebuildNow();
        var group = Node.AlphaGroup();
        group.Alpha = FadeFrom;
        group.FadeTo(1f, FadeTime);
    }

    /// <summary>The day's paper is due once the game day is past the day of the last one.</summary>
    public static bool CanRefresh() => GameManager.SaveDataRT.Time.Day > GameManager.SaveDataRT.NewsRefreshDay;

    /// <summary>
    /// The last paper again, from the save. A line whose person or item is no longer in the game is
    /// left out (with a warning) rather than shown half empty.
    /// </summary>
    public static NewspaperWindow? ShowOld()
    {
        if (Open() is not { } window) return null;
        foreach (var line in GameManager.SaveDataRT.OldNews)
        {
            if (line is null) continue;
            var npc = NpcMgr.GetRTNpc(line.NpcName);
            var item = InventoryMgr.GetItem(line.ItemName);
            if (npc is null || item is null)
            {
                Log.Warning($"the saved newspaper line about '{line.NpcName}' and '{line.ItemName}' names what is no longer in the game; it is left out");
                continue;
            }
            window.CreateGrid(npc, line.IsSuccess, line.EventStr ?? "", line.ResultStr ?? "", item, line.ItemNum);
        }
        window.Show();
        return window;
    }

    internal static Node Build(Node? parent)
    {
        var (n, _, back, _) = PrizeLook.Window(parent, TemplateName, W, H, "江湖小报");
        var sheet = UiImage.Create(n, PrizeLook.Picture("江湖小报纸"), "paper");
        sheet.SetRect(40, 90, W - 80, H - 130);
        sheet.RaycastTarget = false;
        var content = UiBox.Create(n, "Content");
        content.SetRect(90, 130, W - 180, H - 210);
        var layout = StackLayout.On(content.Node, true, 8);
        layout.FitHeight = true;
        n.AddBehaviour(new NewspaperWindow { Content = content.Node, Grid = NewspaperGrid.Create });
        n.AddBehaviour(back);
        return n;
    }
}
