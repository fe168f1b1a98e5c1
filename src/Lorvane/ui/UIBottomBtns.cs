using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>The bottom bar of the main screen: the character sheet (bound in the template), the bag, the equipment, the missions and the menu.</summary>
public sealed class UIBottomBtns : Behaviour
{
    public required UiButton characterBtn, itemBtn, equipBtn, missionBtn, settingsBtn;

    protected internal override void Awake()
    {
        itemBtn.OnClick += () => UIMain.OpenCacheWindow("Item");
        equipBtn.OnClick += () => UIMain.OpenCacheWindow("Equip");
        settingsBtn.OnClick += () => MenuWindow.Open();
        missionBtn.OnClick += () => MissionWindow.Open();
    }

    /// <summary>How much of the screen's bottom the bar takes: a window that can stand clear of it does.</summary>
    public const float Reserved = 96;

    /// <summary>The bar's width, centred on the screen.</summary>
    public const float Width = 1040;

    /// <summary>The "BottomBtns" template: a strip of five buttons along the bottom of the screen.</summary>
    internal static Node Build(Node? parent)
    {
        var bar = UiBox.Create(parent, "BottomBtns", Theme.Brush(Theme.Frame.Panel));
        bar.SetRect(ScreenLayout.ReferenceWidth / 2f - Width / 2, ScreenLayout.ReferenceHeight - Reserved, Width, 84);
        string[] captions = { "人物", "物品", "装备", "任务", "设置" };
        var buttons = new UiButton[captions.Length];
        for (int i = 0; i < captions.Length; i++)
        {
            buttons[i] = UiButton.Create(bar.Node, captions[i], 180, 60, captions[i]);
            buttons[i].Position = new Vector2(20 + i * 204, 12);
            buttons[i].Node.AddBehaviour(new SimpleBtn { btnSound = ButtonSoundType.Normal, text = buttons[i].Caption });
        }
        // The sheet is bound here rather than in code: whatever finds it looks for it on the normal layer.
        buttons[0].Node.AddBehaviour(new PrefabOpener { ResourcePath = CharacterWindow.TemplateName });
        bar.Node.AddBehaviour(new UIBottomBtns
        {
            characterBtn = buttons[0].Named("characterBtn"), itemBtn = buttons[1].Named("itemBtn"), equipBtn = buttons[2].Named("equipBtn"), missionBtn = buttons[3].Named("missionBtn"), settingsBtn = buttons[4].Named("settingsBtn"),
        });
        return bar.Node;
    }
}
