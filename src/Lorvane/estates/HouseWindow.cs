/*
 * Shows one house and routes clicks on it: to the steward's talk, to a resident in the world, or
 * to one of the two panels. Open creates the window from its template and calls UIInit, which
 * stores the house before anything is drawn, as the drawing code reads Data. The window and the
 * panels it has set up share that one HouseData; code that changes it calls RedrawAll, as nothing
 * here watches the object for changes. A HouseGrid cell keeps a name and a reference to the
 * window, and its Tap chooses between steward and resident.
 */
using Lorvane.Platform;
using Lorvane.Platform.Ui;

namespace Lorvane;

/// <summary>
/// One owned house: its steward and residents as portrait cells, the management panel (furniture,
/// stations, sleep) and the residents panel (invite, send away). Opened from the house's scene cell.
/// </summary>
public sealed partial class HouseWindow : Behaviour
{
    public const string TemplateName = "HouseWindow";
    public const string NoManagerText = "无管家", NoManagerPicture = "AAAMale";
    public const string AboutText = "关于房产的一些问题……", SellText = "出售房产", MaxedText = "升级房产(已满级)";
    public const string SellQuestion = "确定要出售该房产吗？\n购买和升级房产的费用会被退还";
    public static readonly string[] Questions = { "房产有什么作用？", "邀请入住有限制吗？" };
    /// <summary>
    /// Matched to Questions by index, so an entry added to one array needs its partner at the same
    /// place in the other.
    /// </summary>
    public static readonly string[] Answers =
    {
        "您可以邀请各路江湖好友来房子做客，也可以在房子里进行休息、打造、炼药、烹饪等事项。",
        "房产的邀请数量上限会跟随房产等级的提升而增加，如果您需要提升房产等级，可以在我这里花钱提升。",
    };

    public required HouseGrid managerBtn;
    public required UiButton houseBtn, peopleBtn;
    public required Node HouseManagePanel, PeopleManagePanel;
    public required Node npcTrans;
    public required Func<Node, HouseGrid> npcGrid;
    public required UiText titleText;
    public HouseData Data = new();

    /// <summary>
    /// Null when the template gives no node or the node has no HouseWindow, so callers must allow
    /// for it.
    /// </summary>
    public static HouseWindow? Open(HouseData house)
    {
        var window = UtilityHelper.CreateFromResources(TemplateName, UIMain.NormalTrans)?.GetBehaviour<HouseWindow>();
        window?.UIInit(house);
        return window;
    }

    protected internal override void Awake()
    {
        houseBtn.OnClick += () => ShowPanel(manage: true);
        peopleBtn.OnClick += () => ShowPanel(manage: false);
        HouseManagePanel.SetActive(false);
        PeopleManagePanel.SetActive(false);
    }

    public void UIInit(HouseData house)
    {
        Data = house;
        titleText.Text = house.ShownName;
        UpdateUI();
        ShowPanel(manage: true);
    }

    /// <summary>Each panel keeps the house it is given; only one shows at a time.</summary>
    public void ShowPanel(bool manage)
    {
        HouseManagePanel.SetActive(manage);
        PeopleManagePanel.SetActive(!manage);
        // The house is handed over each time a panel is shown, so it draws current figures even
        // after changes made while it was hidden.
        if (manage) HouseManagePanel.GetBehaviour<HouseManagePanel>()?.UIInit(Data, this);
        else PeopleManagePanel.GetBehaviour<HousePeoplePanel>()?.UIInit(Data, this);
    }

    public void UpdateUI()
    {
        // The old cells go first; otherwise each redraw would add the residents again. The
        // steward's cell is kept and only filled anew.
        UtilityHelper.DestroyChilds(npcTrans, true);
        foreach (string name in Data.Npcs) npcGrid(npcTrans).UIInit(name, false, this);
        npcTrans.GetBehaviour<LayoutGroup>()?.RebuildNow();
        managerBtn.UIInit(Data.ManagerName, true, this);
    }

    /// <summary>The steward's talk: the questions, the upgrade and the sale.</summary>
    public void ManagerTalk()
    {
        if (Data.ManagerName is not { } steward) return;
        var talk = TalkWindow.OpenNoNpc(steward, null, null);
        if (talk is null)
        {
            Log.Info($"no talk window for the steward '{steward}'");
            return;
        }
        talk.CreateDialogNew(AboutText, TalkWindow.ServiceKind, () => AskQuestions(steward));
        talk.CreateDialogNew(StringHelper.Red(UpgradeText(Data)), TalkWindow.ServiceKind, () =>
        {
            if (HouseMgr.UpgradeHouse(Data)) RedrawAll();
        });
        talk.CreateDialogNew(StringHelper.Red(SellText), TalkWindow.ServiceKind, () =>
            MessageHelper.ShowConfirm(SellQuestion, () => HouseMgr.SellHouse(Data, this)));
    }

    /// <summary>
    /// The price is looked up by the present level, so a house at level 1 shows the value for 1,
    /// not 2. From MaxLevel on, no price is looked up.
    /// </summary>
    public static string UpgradeText(HouseData house) =>
        house.Level < HouseData.MaxLevel ? "升级房产(" + HouseData.GetUpgradeNeed(house.Level) + "金钱)" : MaxedText;

    public static void AskQuestions(string steward)
    {
        if (DialogMgr.Instance is not { } dialog)
        {
            Log.Info($"no conversation to ask the steward '{steward}' in");
            return;
        }
        dialog.CreateOptions(Questions.ToList(), choice =>
        {
            // Guards the array index: with two answers, 0 and 1 pass, while -1 or 2 ends without a
            // reply.
            if (choice < 0 || choice >= Answers.Length) return;
            dialog.CreateDialogs(new[] { new CustomDialog(steward, Answers[choice], false) }, null);
        });
    }

    /// <summary>
    /// A resident is met where the player can reach them: the first person of that name in a map that may
    /// be entered now.
    /// </summary>
    public static void TalkToResident(string name)
    {
        if (FindResident(name) is { } content)
        {
            InteractWindow.Open(content);
            return;
        }
        MessageHelper.ShowInfo(PersonFeedback.PlainName(name) + "不在世界中，无法对话");
    }

    public static MapContentData? FindResident(string name)
    {
        if (WorldMgr.Instance is not { } world) return null;
        foreach (var map in world.WorldMaps())
        {
            foreach (var content in map.Content)
            {
                // The entry check comes last, so it runs only for a person with the right name. A
                // closed map does not end the search: the same name in a later open map is still
                // found.
                if (content.Type == MapContentType.Npc && content.Name == name && world.CheckSceneCanEnter(map.Name, out _)) return content;
            }
        }
        return null;
    }

    /// <summary>After a purchase, an invitation or an upgrade both the cells and the shown panel change.</summary>
    public void RedrawAll()
    {
        UpdateUI();
        // A panel not shown yet draws from its own initial HouseData here; ShowPanel hands it this
        // window's house later.
        HouseManagePanel.GetBehaviour<HouseManagePanel>()?.UpdateUI();
        PeopleManagePanel.GetBehaviour<HousePeoplePanel>()?.UpdateUI();
    }
}

/// <summary>A portrait cell of the house window: the steward's, or a resident's.</summary>
public sealed class HouseGrid : Behaviour
{
    public required UiText nameText;
    public required UiImage iconImg;
    public required UiButton button;
    public HouseWindow? houseWindow;
    public string? npcName;
    public bool manager;

    /// <summary>
    /// Hooked here and not in UIInit, which runs again on the steward's cell at each redraw and
    /// would stack handlers.
    /// </summary>
    protected internal override void Awake() => button.OnClick += Tap;

    public void UIInit(string? name, bool isManager, HouseWindow window)
    {
        npcName = name;
        manager = isManager;
        houseWindow = window;
        // A house without a steward still shows the cell, with npcName left null so that Tap does
        // nothing.
        if (isManager && name is null)
        {
            IconMgr.LoadIconByRe(Config.NpcIcon, HouseWindow.NoManagerPicture, iconImg);
            nameText.Text = HouseWindow.NoManagerText;
            return;
        }
        IconMgr.LoadNpcIcon(name ?? "", iconImg, false);
        nameText.Text = PersonFeedback.PlainName(name);
    }

    public void Tap()
    {
        if (npcName is null || houseWindow is null) return;
        if (manager) houseWindow.ManagerTalk();
        else HouseWindow.TalkToResident(npcName);
    }
}
