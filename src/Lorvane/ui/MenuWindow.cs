/*
 * Builds the in-game menu and carries out its choices. Build lays out the button column, the badge
 * and a hidden settings panel, then attaches a MenuWindow holding references to them; Awake hooks
 * each button to its action. Most buttons open another window, while the settings button swaps the
 * column for the panel inside the same frame. Quick save and quick load share the slot
 * GameManager.QuickSaveSlot, and both ask for confirmation before acting.
 */
using Lorvane.Platform;
using Lorvane.Platform.Ui;

namespace Lorvane;

/// <summary>The in-game menu: save, load, quick save and quick load, achievements, help, the settings in a panel of their own, and the level mode.</summary>
public sealed class MenuWindow : Behaviour
{
    public const string TemplateName = "SettingsWindow";
    public const string NoQuickSave = "没有快速存档，请先进行快速存档";

    public required UiButton saveBtn, loadBtn, quicksaveBtn, quickloadBtn, achievementBtn, helpBtn, settingsBtn, storyBtn;
    public required Node contentPanel, settingsPanel;
    public required UiImage achievementNew;
    public required SettingsWindow settings;

    /// <summary>
    /// Gives null when the template yields no node or its node carries no MenuWindow.
    /// </summary>
    public static MenuWindow? Open() =>
        UtilityHelper.CreateFromResources(UtilityHelper.TemplatePrefix + TemplateName, UIMain.NormalTrans)?.GetBehaviour<MenuWindow>();

    protected internal override void Awake()
    {
        // Saving and loading open the same window; only the second flag tells them apart.
        saveBtn.OnClick += () => SaveWindow.Open(true, true);
        loadBtn.OnClick += () => SaveWindow.Open(true, false);
        quicksaveBtn.OnClick += () => MessageHelper.ShowConfirm("你确定要保存快速存档吗？", QuickSave);
        quickloadBtn.OnClick += QuickLoad;
        achievementBtn.OnClick += () => AchievementWindow.Open();
        helpBtn.OnClick += () => HelpWindow.Open();
        settingsBtn.OnClick += OpenSettings;
        storyBtn.OnClick += () => StoryPanel.Show();
        // The badge is worked out once here; this class does not refresh it later, so a change
        // while the menu is open needs another UpdateUI call.
        UpdateUI();
    }

    private static void QuickSave()
    {
        // A missing GameManager counts as a failed write, so the player still gets the failure
        // message.
        var status = GameManager.Instance is { } root ? root.SaveGame(GameManager.QuickSaveSlot, true, true) : SaveFileStatus.WriteFailed;
        if (status != SaveFileStatus.Ok) MessageHelper.ShowInfo("保存失败：" + GameManager.QuickSaveSlot);
    }

    private static void QuickLoad()
    {
        // Checked before the question, so the player is never asked to confirm loading an empty
        // slot.
        if (!GameManager.HaveSave(GameManager.QuickSaveSlot))
        {
            MessageHelper.ShowInfo(NoQuickSave);
            return;
        }
        MessageHelper.ShowConfirm("你确定要读取快速存档吗？", () => SaveGrid.LoadSlot(GameManager.QuickSaveSlot, true));
    }

    public void OpenSettings()
    {
        contentPanel.SetActive(false);
        settingsPanel.SetActive(true);
    }

    /// <summary>The badge shows while an achievement waits to be claimed.</summary>
    public void UpdateUI() => achievementNew.Node.SetActive(AnyAchievementToClaim());

    private static bool AnyAchievementToClaim()
    {
        // Runs before the list is read; a null list then counts as empty and hides the badge.
        AchievementData.CheckCondition();
        return (GameManager.GameDataIn.Achievements ?? Array.Empty<AchievementData>()).Any(AchievementData.IsCanReward);
    }

    /// <summary>"Prefabs/SettingsWindow": the buttons in a column, the settings panel in their place when asked.</summary>
    internal static Node Build(Node? parent)
    {
        var frame = FrontWindows.Frame(parent, TemplateName, SettingsWindow.PanelWidth + 80, SettingsWindow.PanelHeight + 120, "菜单");
        var n = frame.Node;
        var content = UiBox.Create(n, "contentPanel");
        content.SetRect(0, 90, frame.Size.X, SettingsWindow.PanelHeight);
        // The order is fixed by the indexes below: the badge uses 4 and the member assignments use
        // 0 to 7, so a new caption belongs at the end.
        string[] captions = { "保存游戏", "读取游戏", "快速存档", "快速读档", "成就", "游戏帮助", "游戏设置", "江湖关卡" };
        var buttons = new UiButton[captions.Length];
        float x = (frame.Size.X - 320) / 2;
        // The column keeps to the panel however many entries it holds.
        float step = Math.Min(92, (SettingsWindow.PanelHeight - 40) / captions.Length);
        // At least 8 pixels stay between buttons: a step of 60 gives a height of 52, a step of 92
        // gives 72.
        for (int i = 0; i < captions.Length; i++) buttons[i] = FrontWindows.Button(content.Node, captions[i], x, 20 + i * step, 320, Math.Min(72, step - 8));
        // The badge sits on the button that leads to what it announces.
        var badge = UiImage.Create(buttons[4].Node, null, "achievementNew");
        badge.SetRect(292, -6, 24, 24);
        badge.Color = Theme.Accent;
        var panel = UiBox.Create(n, "settingsPanel");
        panel.SetRect(40, 90, SettingsWindow.PanelWidth, SettingsWindow.PanelHeight);
        var settings = SettingsWindow.AddTo(panel.Node);
        panel.Node.SetActive(false);
        FrontWindows.Closable(frame);
        // The members are set before the behaviour is attached because Awake uses them.
        n.AddBehaviour(new MenuWindow
        {
            saveBtn = buttons[0].Named("saveBtn"), loadBtn = buttons[1].Named("loadBtn"), quicksaveBtn = buttons[2].Named("quicksaveBtn"),
            quickloadBtn = buttons[3].Named("quickloadBtn"), achievementBtn = buttons[4].Named("achievementBtn"), helpBtn = buttons[5].Named("helpBtn"),
            settingsBtn = buttons[6].Named("settingsBtn"), storyBtn = buttons[7].Named("storyBtn"), contentPanel = content.Node, settingsPanel = panel.Node, achievementNew = badge, settings = settings,
        });
        return n;
    }
}
