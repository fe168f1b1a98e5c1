/*
 * Offers the choice between forging and enhancing equipment. Build lays out the two choices and
 * hands their buttons to the behaviour, and Awake routes both through Then, which swaps this panel
 * for the chosen window.
 */
using Lorvane.Platform;
using Lorvane.Platform.Ui;

namespace Lorvane;

/// <summary>The smith's forge panel: forging or enhancing, each button closing the panel and opening its window.</summary>
public sealed class EquipFunction : Behaviour
{
    public const string TemplateName = "EquipFunction";
    public const float W = 640, H = 440;

    public required UiButton makeBtn, enhanceBtn;

    public static EquipFunction? Open() => PrizeLook.Open<EquipFunction>(TemplateName, UIMain.NormalTrans, "forge panel");

    protected internal override void Awake()
    {
        makeBtn.OnClick += () => Then(() => MakeWindow.Open());
        enhanceBtn.OnClick += () => Then(() => EnhanceWindow.Open());
    }

    /// <summary>
    /// The opening is passed as an action so that it runs after the panel has closed; it must not
    /// rely on the panel still being there.
    /// </summary>
    private void Then(Action open)
    {
        PrizeLook.Close(this);
        open();
    }

    internal static Node Build(Node? parent)
    {
        var (n, _, back, _) = PrizeLook.Window(parent, TemplateName, W, H, "打造");
        var make = Choice(n, "锻造装备", "锤子", 60, "makeBtn");
        // Mirrors the first choice: 640 - 300 puts it at 340, and its width of 240 leaves the same
        // margin of 60 at the right.
        var enhance = Choice(n, "强化装备", "强化锤", W - 300, "enhanceBtn");
        n.AddBehaviour(new EquipFunction { makeBtn = make, enhanceBtn = enhance });
        n.AddBehaviour(back);
        return n;
    }

    /// <summary>A choice: the tool's picture over its button.</summary>
    private static UiButton Choice(Node parent, string caption, string picture, float x, string name)
    {
        var image = UiImage.Create(parent, PrizeLook.Picture(picture), name + "Img");
        // The picture is 120 wide over a button of 240, so an inset of 60 centres it.
        image.SetRect(x + 60, 100, 120, 120);
        image.RaycastTarget = false;
        return StoryWindowLook.Button(parent, caption, x, 260, 240, 80, ButtonSoundType.Normal, name);
    }
}
