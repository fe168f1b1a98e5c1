using System.Collections;
using Lorvane.Platform;
using Lorvane.Platform.Assets;
using Lorvane.Platform.Text;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>
/// The level mode: small grids of named places read from the shipped file or pasted by the player;
/// the player walks from place to place, is stopped by opponents, beats them and is paid for a level
/// at most three times. Made once on the normal layer and kept; closing only hides it.
/// </summary>
public sealed partial class StoryPanel : Singleton<StoryPanel>
{
    public const string TemplateName = "StoryPanel";
    public const string Title = "江湖关卡";
    public const string MapFile = "Map.txt";
    public const string Receiver = "Story", Victory = "成功";
    public const int SlotCount = 4, MaxNum = 100, MaxPaid = 3;

    public required UiText mapNameText, nowGridText, nowPosText, nowTargetText;
    public required Node mapTrans, contentTrans, choosePanel, chooseTrans;
    public required StorySlot[] npcs;
    public required Func<Node, UiText> consoleTemplate;
    public required Func<Node, StoryLevelGrid> chooseTemplate;
    public required UiInputField storyInput;
    public required UiButton importBtn, closeBtn;

    public Maps? NowMap;
    public List<Maps> maps = new();
    public List<MapData> mapList = new();
    public Vector2 nowPos;
    public List<UiButton> mapGrids = new();
    public bool isLoad;
    public string mapStr = "";
    public int NowId, TotalTarget, CompletedTarget;
    public bool IsCustom;

    /// <summary>The cell each place button leads to, by button.</summary>
    private readonly (int X, int Y)[] gridCells = new (int, int)[9];

    private Routine? reading;

    public static void Register() => TemplateRegistry.Register(StoryWindowLook.Bundle, TemplateName, Build);

    /// <summary>Shows the panel, making it the first time; each showing reads the levels afresh.</summary>
    public static StoryPanel? Show()
    {
        if (Instance is { } kept && !kept.Node.IsDestroyPending)
        {
            if (kept.Node.ActiveSelf) kept.Node.GetBehaviour<UISimpleBackground>()?.SetAsLast();
            else kept.Node.SetActive(true);
            return kept;
        }
        return UtilityHelper.CreateFromResources(TemplateName, UIMain.NormalTrans)?.GetBehaviour<StoryPanel>();
    }

    public static string MapPath => Path.Combine(Services.Files.StreamingAssetsPath, MapFile);

    protected internal override void Awake()
    {
        base.Awake();
        mapGrids = mapTrans.GetBehavioursInChildren<UiButton>(true).ToList();
        for (int k = 0; k < mapGrids.Count; k++)
        {
            int at = k;
            mapGrids[k].OnClick += () => NextMapGrid(gridCells[at].X, gridCells[at].Y);
        }
        for (int i = 0; i < npcs.Length; i++)
        {
            int at = i;
            npcs[i].Talk.OnClick += () => ActionTalk(at);
            npcs[i].Fight.OnClick += () => ActionBattle(at);
        }
        importBtn.OnClick += LoadImport;
        nowTargetText.Text = "";
    }

    protected internal override void OnEnable()
    {
        IsCustom = false;
        LoadMap(MapPath);
    }

    /// <summary>Reads the levels of a file without holding the frame; a file that is missing or unreadable leaves an empty list.</summary>
    public void LoadMap(string path)
    {
        isLoad = false;
        mapNameText.Text = Title;
        LoadMark.SetActive(true);
        choosePanel.SetActive(true);
        StopRoutine(reading);
        reading = StartRoutine(Read(path));
    }

    private Node LoadMark => choosePanel.Children.First(c => c.Name == "Load");

    private IEnumerator Read(string path)
    {
        var job = Services.Background.Run(() => File.ReadAllText(path));
        while (!job.IsDone) yield return Wait.EndOfFrame;
        if (job.Error is { } error)
        {
            Log.Warning($"StoryPanel: the levels '{path}' cannot be read ({error.GetType().Name}: {error.Message}); the list is empty");
            maps = new();
        }
        else if (StoryLevels.ReadFile(job.Result, out string? fault) is { } levels)
        {
            mapStr = job.Result ?? "";
            maps = levels;
        }
        else
        {
            Log.Warning($"StoryPanel: the levels '{path}' do not read ({fault}); the list stays as it was");
        }
        isLoad = true;
        RebuildList();
        LoadMark.SetActive(false);
        reading = null;
    }

    /// <summary>Reads pasted levels. They pay nothing; anything wrong with them refuses them whole and changes nothing.</summary>
    public void LoadImport()
    {
        string text = storyInput.Text;
        if (string.IsNullOrEmpty(text))
        {
            MessageHelper.ShowInfo("请输入内容！");
            return;
        }
        if (StoryLevels.ReadPasted(text, out string? fault) is not { } levels)
        {
            Log.Warning("StoryPanel: the pasted levels are refused: " + fault);
            MessageHelper.ShowInfo("导入脚本失败！");
            return;
        }
        mapStr = text;
        maps = levels;
        isLoad = true;
        RebuildList();
        MessageHelper.ShowInfo("导入脚本成功！");
        IsCustom = true;
    }

    private void RebuildList()
    {
        UtilityHelper.DestroyChilds(chooseTrans, true);
        foreach (var level in maps) chooseTemplate(chooseTrans).UIInit(level, EnterMap);
        chooseTrans.GetBehaviour<LayoutGroup>()?.RebuildNow();
    }

    public void EnterMap(string name)
    {
        if (!isLoad) return;
        nowPos = Vector2.Zero;
        InitMap(name);
        choosePanel.SetActive(false);
    }

    /// <summary>A name no level has gives a level without places: no place buttons and no targets.</summary>
    public void InitMap(string name)
    {
        NowMap = maps.Find(m => m.Name == name);
        mapList = NowMap?.MapList ?? new();
        TotalTarget = StoryLevels.Targets(NowMap);
        CompletedTarget = 0;
        ShowTarget();
        mapNameText.Text = RichText.Plain(name);
        UpdateMap();
    }

    private void ShowTarget() => nowTargetText.Text = "场景目标：" + CompletedTarget + "/" + TotalTarget;
}
