using Lorvane.Platform;
using Lorvane.Platform.Ui;

namespace Lorvane;

/// <summary>The smith's forge panel: forging or enhancing, each button closing the panel and opening its window.</summary>
public sealed class EquipFunction : Behaviour
{
    public const string TemplateName = "EquipFunction";
    public const float W = 640, H = 320;

    public required UiButton makeBtn, enhanceBtn;

    public static EquipFunction? Open()
    {
        var panel = UtilityHelper.CreateFromResources(TemplateName, UIMain.NormalTrans)?.GetBehaviour<EquipFunction>();
        if (panel is null) Log.Warning("the forge panel did not open");
        return panel;
    }

    protected internal override void Awake()
    {
        makeBtn.OnClick += () => Then(() => MakeWindow.Open());
        enhanceBtn.OnClick += () => Then(() => EnhanceWindow.Open());
    }

    private void Then(Action open)
    {
        if (Node.GetBehaviour<UISimpleBackground>() is { } back) back.Close();
        else Node.Destroy();
        open();
    }

    internal static Node Build(Node? parent)
    {
        var (n, _, back, _) = TradeLook.Window(parent, TemplateName, W, H, "打造");
        var make = StoryWindowLook.Button(n, "锻造装备", 60, 140, 240, 80, ButtonSoundType.Normal, "makeBtn");
        var enhance = StoryWindowLook.Button(n, "强化装备", W - 300, 140, 240, 80, ButtonSoundType.Normal, "enhanceBtn");
        n.AddBehaviour(new EquipFunction { makeBtn = make, enhanceBtn = enhance });
        n.AddBehaviour(back);
        return n;
    }
}
