/*
 * Draws a menu for a ChoiceWindow, which calls Show and gets clicks back through Pick; Pick calls
 * Hide before running the menu's callback. Create must come first, as it sets the nodes Show uses.
 * The tree stays between menus, switched on and off, while Show rebuilds the buttons.
 */
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane.Platform.Dialogue;

/// <summary>The menu window in the game's theme: one button per option, stacked in the middle of the screen.</summary>
public sealed class ChoiceWindowLook : IMenuLook
{
    private const float ButtonWidth = 640, ButtonHeight = 64, Gap = 16;

    private ChoiceWindow window = null!;
    public Node Root { get; private set; } = null!;
    public UiBox panel = null!;
    public List<UiButton> optionButtons = new();

    public static ChoiceWindow Create(Node parent)
    {
        var look = new ChoiceWindowLook();
        var root = UiBox.Create(parent, "ChoiceWindow");
        root.Stretch();
        look.Root = root.Node;
        look.window = root.Node.AddBehaviour<ChoiceWindow>();
        look.window.Look = look;
        // Clicks beside the options must not reach the speech window's click-anywhere cover below.
        UiScreen.CreateCover(root.Node, new Color(0, 0, 0, 90), "Shade");
        look.panel = UiBox.Create(root.Node, "Options", Theme.Brush(Theme.Frame.Panel));
        root.Node.SetActive(false);
        return look.window;
    }

    public void Show(IReadOnlyList<string> options)
    {
        foreach (var b in optionButtons) b.Node.Destroy();
        optionButtons.Clear();
        // One gap above each button and one below the last: three options give 3 * 80 + 16 = 256,
        // so the panel's top is (760 - 256) / 2 + 40 = 292.
        float height = options.Count * (ButtonHeight + Gap) + Gap;
        panel.SetRect((1920 - ButtonWidth - 60) / 2f, (760 - height) / 2f + 40, ButtonWidth + 60, height);
        for (int i = 0; i < options.Count; i++)
        {
            // The click handler needs its own copy: all handlers would share i, which equals
            // options.Count after the loop, and Pick ignores that index.
            int index = i;
            var button = UiButton.Create(panel.Node, options[i], ButtonWidth, ButtonHeight, "Option" + i);
            button.Position = new Vector2(30, Gap + i * (ButtonHeight + Gap));
            button.OnClick += () => window.Pick(index);
            optionButtons.Add(button);
        }
        Root.SetActive(true);
        Root.SetAsLastSibling();
    }

    public void Hide() => Root.SetActive(false);
}
