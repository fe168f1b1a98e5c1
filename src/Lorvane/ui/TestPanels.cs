using System.Collections;
using Lorvane.Platform;
using Lorvane.Platform.Ui;

namespace Lorvane;

/// <summary>A check list of the persons' portraits: a cell for each person the portrait bundle has a picture of, the rest named in the log.</summary>
public sealed class TestNpcIcon : Behaviour
{
    public required Func<Node, Node> grid;
    public required Node Content;

    protected internal override void Awake()
    {
        UtilityHelper.DestroyChilds(Content, true);
        foreach (var npc in GameManager.GameDataIn.Npc)
        {
            if (!IconMgr.HaveIcon(Config.NpcIcon, npc.Name))
            {
                Log.Info("无图标:" + npc.Name);
                continue;
            }
            var cell = grid(Content);
            cell.SetActive(true);
            if (cell.FindChild("Name")?.GetBehaviour<UiText>() is { } name) name.Text = npc.Name;
            if (cell.FindChild("Icon")?.GetBehaviour<UiImage>() is { } icon) IconMgr.LoadNpcIcon(npc.Name, icon, false);
        }
    }
}

/// <summary>A slideshow of its child panels: the first fades in, then each shows for 3.5 s in turn.</summary>
public sealed class TestVVV : Behaviour
{
    public const float PanelTime = 3.5f;

    public readonly List<Node> allPanels = new();

    protected internal override void Awake()
    {
        allPanels.AddRange(Node.Children);
        foreach (var panel in allPanels) panel.SetActive(false);
        StartRoutine(Show());
    }

    private IEnumerator Show()
    {
        yield return Wait.Seconds(0.2f);
        if (allPanels.Count > 0)
        {
            var group = allPanels[0].GetBehaviour<AlphaGroup>() ?? allPanels[0].AlphaGroup();
            group.Alpha = 0;
            allPanels[0].SetActive(true);
            group.FadeTo(1, 0.5f);
        }
        yield return Wait.Seconds(0.2f);
        foreach (var panel in allPanels)
        {
            panel.SetActive(true);
            yield return Wait.Seconds(PanelTime);
            panel.SetActive(false);
        }
        Log.Info("finish!");
    }
}
