using Lorvane.Platform;
using Lorvane.Platform.Assets;
using Lorvane.Platform.Ui;
using Lorvane.Tests.Core;
using Microsoft.Xna.Framework;

namespace Lorvane.Tests.Ui;

/// <summary>
/// Windows on the headless host: fixture bundles with the backdrop and a few small window templates,
/// a screen root, a sound manager, and the pointer driven by hand.
/// </summary>
public abstract class WindowTest : BundleTest
{
    protected static readonly string[] Windows = { "ItemWindow", "EquipWindow", "GiftWindow", "Info", "Dialog", "ClosingDialog" };

    protected WindowTest()
    {
        foreach (var name in Windows) TemplateRegistry.Register("prefabs", name, p => BuildWindow(p, name));
        Manifest("prefabs", Windows.Append("PopupBackground").Append("BottomBtns").Select(n => (n, "template", (string?)null)).ToArray());
        Manifest("audio", Sound("audio", "点击关闭", "close.wav"), Sound("audio", "打开", "open.wav"));
        LoadBundles();
        new Node("Audio").AddBehaviour<AudioMgr>();
        Main = UIMain.Create();
    }

    protected UIMain Main { get; }

    protected int Built { get; private set; }

    /// <summary>A 600×400 window in the middle of the screen; the kept ones hide on close, the dialog closes on a backdrop click.</summary>
    private Node BuildWindow(Node? parent, string name)
    {
        Built++;
        var box = UiBox.Create(parent, name, null);
        box.SetRect(660, 340, 600, 400);
        box.RaycastTarget = true;
        box.Node.AddBehaviour(new UISimpleBackground
        {
            _closeAutoDestroy = !name.EndsWith("Window", StringComparison.Ordinal),
            _clickBackClose = name == "ClosingDialog",
            OpenSound = AudioMgr.Sound("打开"),
        });
        return box.Node;
    }

    protected static UISimpleBackground Back(Node window) => window.GetBehaviour<UISimpleBackground>()!;

    protected int Heard(string sound) => Host.Audio.Played.Count(p => p.Name == sound);

    /// <summary>A left click at a screen position (reference pixels, the headless screen's own size).</summary>
    protected void ClickAt(float x, float y, int framesBetween = 1)
    {
        Host.Input.MovePointer(new Vector2(x, y));
        Step();
        Host.Input.PressPointer(PointerButton.Left);
        for (int i = 0; i < framesBetween; i++) Step();
        Host.Input.ReleasePointer(PointerButton.Left);
        Step();
    }

    private void Step() => Host.Step();
}
