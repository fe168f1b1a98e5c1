/*
 * Builds the settings controls in code and hands them to a SettingsWindow behaviour. BuildSimple
 * makes a framed window with a panel inside and calls AddTo, which can also fill a panel supplied
 * by another caller. The option lists are tied to stored settings by position, so their order
 * matters as much as their text.
 */
using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>The settings controls, laid out in two columns of labelled rows with the switches below.</summary>
public sealed partial class SettingsWindow
{
    public const float PanelWidth = 1080, PanelHeight = 620;

    /// <summary>
    /// The chosen index is what gets saved, so reordering these entries would change the meaning of
    /// settings already on disk. New ones belong at the end.
    /// </summary>
    public static readonly string[] IconTypes = { "水墨头像", "简笔头像" };
    public static readonly string[] BattleNumTypes = { "显示全部伤害", "只显示暴击", "不显示伤害" };
    public static readonly string[] BattleItemTypes = { "不自动用药", "气血不足时用药", "气血内力不足时用药" };
    public static readonly string[] InteractTypes = { "弹出菜单", "直接列出" };
    /// <summary>
    /// Stored as index plus one: the second entry, index 1, is saved as speed 2. Fill clamps the
    /// index to 0 through 2, so a fourth speed needs that limit raised as well.
    /// </summary>
    public static readonly string[] BattleSpeeds = { "1倍速", "2倍速", "3倍速" };

    /// <summary>"Prefabs/SettingsSimpleWindow": the settings alone in a framed window, for the title screen.</summary>
    internal static Node BuildSimple(Node? parent)
    {
        // The extra 80 and 120 leave room around the panel placed at 40, 90: 40 on each side, 90
        // above for the title and 30 below.
        var frame = FrontWindows.Frame(parent, SimpleTemplate, PanelWidth + 80, PanelHeight + 120, "设置");
        var panel = UiBox.Create(frame.Node, "SettingsPanel");
        panel.SetRect(40, 90, PanelWidth, PanelHeight);
        AddTo(panel.Node);
        FrontWindows.Closable(frame);
        return frame.Node;
    }

    /// <summary>Builds the controls under a panel and puts the settings behaviour on it.</summary>
    public static SettingsWindow AddTo(Node panel)
    {
        // Comes to 560. A row takes 170 up to its control plus 300 for it, so the left column ends
        // at 470 and the right one at 1030, inside the width of 1080.
        float col2 = PanelWidth / 2 + 20;
        UiDropdown Drop(string label, string[] options, float x, float y, string name)
        {
            FrontWindows.Label(panel, label, x, y, 160, 56, Theme.BodySize, name + "Label").Alignment = TextAnchor.MiddleLeft;
            var d = UiDropdown.Create(panel, options, 300, 56, name);
            d.Position = new Vector2(x + 170, y);
            return d;
        }
        UiSlider Slider(string label, float x, float y, string name)
        {
            FrontWindows.Label(panel, label, x, y, 160, 56, Theme.BodySize, name + "Label").Alignment = TextAnchor.MiddleLeft;
            // The range 0 to 10 matches the clamp in Volume, which rounds a value up before
            // storing it: 3.2 becomes 4.
            var s = UiSlider.Create(panel, 0, 10, 300, 56, name);
            s.Position = new Vector2(x + 170, y);
            return s;
        }
        UiToggle Toggle(string caption, float x, string name)
        {
            var t = UiToggle.Create(panel, caption, ToggleStyle.Check, 300, 56, name);
            t.Position = new Vector2(x, 520);
            return t;
        }
        // Each initializer creates its control under the panel as it runs, so all of them exist
        // before the behaviour is attached and Awake fills and subscribes to them. The resolution
        // list starts empty because FillResolutions takes its options from the screen.
        var window = new SettingsWindow
        {
            iconTypeDrop = Drop("头像风格", IconTypes, 0, 0, "iconTypeDrop"),
            battleTypeDrop = Drop("伤害数字", BattleNumTypes, col2, 0, "battleTypeDrop"),
            battleItemDrop = Drop("自动用药", BattleItemTypes, 0, 100, "battleItemDrop"),
            interactTypeDrop = Drop("交互方式", InteractTypes, col2, 100, "interactTypeDrop"),
            battleSpeedDrop = Drop("战斗速度", BattleSpeeds, 0, 200, "battleSpeedDrop"),
            resolutionDrop = Drop("分辨率", Array.Empty<string>(), col2, 200, "resolutionDrop"),
            musicSlider = Slider("音乐音量", 0, 320, "musicSlider"),
            audioSlider = Slider("音效音量", col2, 320, "audioSlider"),
            fullScreenToggle = Toggle("全屏", 0, "fullScreenToggle"),
            missToggle = Toggle("显示支线任务", 360, "missToggle"),
            autoBattleToggle = Toggle("自动战斗", 720, "autoBattleToggle"),
        };
        return panel.AddBehaviour(window);
    }
}
