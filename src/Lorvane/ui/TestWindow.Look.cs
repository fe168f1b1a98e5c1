using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

public sealed partial class TestWindow
{
    /// <summary>"Prefabs/Test": the name and number fields over a grid of command buttons, five a row.</summary>
    internal static Node Build(Node? parent)
    {
        const int perRow = 5;
        const float w = 1240, h = 760;
        var frame = FrontWindows.Frame(parent, TemplateName, w, h, "测试");
        var n = frame.Node;
        FrontWindows.Label(n, "名称", 40, 100, 100, 56).Alignment = TextAnchor.MiddleLeft;
        var name = UiInputField.Create(n, "物品、装备、人物、任务名或Lua", 560, 56, "input1");
        name.Position = new Vector2(140, 100);
        FrontWindows.Label(n, "数量", 740, 100, 100, 56).Alignment = TextAnchor.MiddleLeft;
        var num = UiInputField.Create(n, "可不填", 320, 56, "input2");
        num.Position = new Vector2(840, 100);
        var window = new TestWindow { input1 = name, input2 = num, consoleTemplate = p => LogConsole.Create(p) };
        for (int i = 0; i < Commands.Length; i++)
        {
            string command = Commands[i];
            var b = FrontWindows.Button(n, command, 40 + i % perRow * 236, 200 + i / perRow * 92, 216, 72);
            b.OnClick += () => window.Test(command);
        }
        // Closing only hides it: Left Shift and G bring the same panel back with what was typed.
        FrontWindows.Closable(frame, false, false);
        n.AddBehaviour(window);
        return n;
    }
}
