using System.Collections;
using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>
/// The twelve-step guide: each step darkens the screen but for a rounded hole over one control, shows
/// what it is for and points at it; a tap in the hole moves on, and the guide then presses the control
/// itself (or closes what the step had opened) so the next step finds its window in place.
/// </summary>
public sealed partial class NewUserWindow : Behaviour
{
    public const string TemplateName = "NewUserWindow";

    /// <summary>The step after the last: the guide was finished.</summary>
    public const int Finished = 12;

    /// <summary>How long (unscaled seconds) step 6 waits for the bag to be ready before it goes on without it.</summary>
    public const float BagWait = 5f;

    public static readonly string[] Descriptions =
    {
        "点击场景中的角色，可与之互动",
        "在角色互动界面，你可以进行对话、送礼等操作，某些凶险的剧情战斗如果失败就会导致游戏结束，做任务时请多多存档\n点击画面进行下一步",
        "具体的互动稍后等你自己探索吧，现在让我们打开角色栏",
        "此处是人物的各项属性\n点击画面进行下一步",
        "此处可以打开武功、秘籍、宠物等窗口，学到新的武功或秘籍后记得在这里打开\n点击画面进行下一步",
        "现在让我们打开物品栏。",
        "单击物品会弹出互动菜单\n点击画面进行下一步。",
        "你也可以在游戏设置里更改为鼠标双击来使用物品\n点击画面进行下一步",
        "打开菜单界面",
        "在菜单里你可以进行更改设置，保存进度，查看成就，帮助等操作，一定要记得及时存档！\n现在点击画面进行下一步",
        "点击下方的离开可以离开当前场景，切换场景会消耗1小时的游戏时间\n现在点击画面进行下一步",
        "新手教程到此结束，如果还有不明白的可在游玩过程中查看游戏帮助，祝少侠游戏愉快。\n点击画面关闭教程",
    };

    /// <summary>The steps whose explanation sits at the top, clear of the control at the bottom.</summary>
    private static readonly HashSet<int> TopSteps = new() { 2, 4, 5, 10 };

    public required UiText descriptionText, descriptionTopText;
    public required UiImage animTrans;
    public required UiButton smallMaskTrans;
    public required NewUserMask userMask;
    public required UiBox centerTrans;

    /// <summary>True from a tap until the next step is shown: taps on the spot then are not a second advance.</summary>
    public bool IsAdvancing { get; private set; }

    /// <summary>What the spot was last placed on (the middle of the screen when the step's control was missing).</summary>
    public UiElement? Target { get; private set; }

    public static NewUserWindow? Open() =>
        UtilityHelper.CreateFromResources(TemplateName, UIMain.NormalTrans)?.GetBehaviour<NewUserWindow>();

    protected internal override void Awake()
    {
        smallMaskTrans.OnClick += NextStep;
        UpdateUI();
    }

    public void UpdateUI() => StartRoutine(Display());

    public void NextStep()
    {
        if (IsAdvancing) return;
        IsAdvancing = true;
        StartRoutine(Advance());
    }

    private static int Step => GameManager.SaveDataRT.NewUserStep;

    private IEnumerator Display()
    {
        yield return Wait.NextFrame;
        int step = Step;
        if (step < 0 || step >= Descriptions.Length)
        {
            IsAdvancing = false;
            yield break;
        }
        descriptionText.Text = descriptionTopText.Text = Descriptions[step];
        UiElement? target = null;
        if (step == 6)
        {
            double until = Time.UnscaledTime + BagWait;
            while (Bag() is not { isInit: true } && Time.UnscaledTime < until) yield return Wait.EndOfFrame;
            if (Bag() is { isInit: true }) yield return Wait.Seconds(0.1f);
            else Log.Warning($"the guide's step 6 waited {BagWait} s for the bag, which never became ready; it goes on with the spot in the middle");
        }
        if (Step != step) yield break;
        IsAdvancing = false;
        target = TargetOf(step);
        bool top = TopSteps.Contains(step);
        descriptionText.Node.Parent?.SetActive(!top);
        descriptionTopText.Node.Parent?.SetActive(top);
        PlaceOn(target ?? centerTrans);
    }

    /// <summary>The control a step points at; none for the steps that point at the middle, or when it is missing (logged).</summary>
    private static UiElement? TargetOf(int step)
    {
        UiElement? found = step switch
        {
            0 => SceneCell()?.btn,
            2 => UIMain.FindOnNormalLayer<UIBottomBtns>()?.characterBtn,
            3 => UIMain.FindOnNormalLayer<CharacterWindow>()?.nameText,
            4 => UIMain.FindOnNormalLayer<CharacterWindow>()?.skillBtn,
            5 => UIMain.FindOnNormalLayer<UIBottomBtns>()?.itemBtn,
            6 or 7 => FirstBagCell()?.button,
            8 => UIMain.FindOnNormalLayer<UIBottomBtns>()?.settingsBtn,
            9 => UIMain.FindOnNormalLayer<MenuWindow>()?.achievementBtn,
            10 => UIScene.Instance?.look?.backSceneBtn,
            _ => null,
        };
        if (found is null && step is not (1 or 11)) Log.Warning($"the guide's step {step} finds no control to point at; the spot stays in the middle");
        return found;
    }

    /// <summary>Moves the spot over the target, a little larger than it, with the pointer on it, and opens the hole there.</summary>
    private void PlaceOn(UiElement target)
    {
        Target = target;
        var origin = Node.GetBehaviour<UiElement>()?.ScreenRect.Location.ToVector2() ?? Vector2.Zero;
        var rect = target.ScreenRect;
        var size = new Vector2(Math.Max(rect.Width, MinSpot) + SpotPad * 2, Math.Max(rect.Height, MinSpot) + SpotPad * 2);
        var centre = new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f) - origin;
        smallMaskTrans.SetRect(centre.X - size.X / 2, centre.Y - size.Y / 2, size.X, size.Y);
        // Near the bottom edge the hand would hang off the screen, so there it points down from above.
        bool low = centre.Y > ScreenLayout.ReferenceHeight - LowEdge;
        animTrans.Node.TransformOrigin = new Vector2(0.5f, 0.5f);
        animTrans.Node.Rotation = low ? 180 : 0;
        animTrans.Position = centre + (low ? new Vector2(PointerOffset.X, -animTrans.Size.Y) : PointerOffset);
        userMask.Refresh();
    }

    private IEnumerator Advance()
    {
        int step = Step;
        if (step == 6)
        {
            double until = Time.UnscaledTime + BagWait;
            while (Bag() is null && Time.UnscaledTime < until) yield return Wait.EndOfFrame;
        }
        Guard.Run($"the guide's step {step}", () => Act(step));
        GameManager.SaveDataRT.NewUserStep = step + 1;
        if (step + 1 < Descriptions.Length)
        {
            Node.GetBehaviour<UISimpleBackground>()?.SetAsLast();
            UpdateUI();
        }
        else
        {
            IsAdvancing = false;
            Close();
        }
    }

    /// <summary>What the guide does for the player when the spot of a step is tapped.</summary>
    private static void Act(int step)
    {
        switch (step)
        {
            case 0:
                Press(SceneCell()?.btn, step);
                break;
            case 1:
                CloseWindow<InteractWindow>(step);
                break;
            case 2:
                Press(UIMain.FindOnNormalLayer<UIBottomBtns>()?.characterBtn, step);
                break;
            case 4:
                CloseWindow<CharacterWindow>(step);
                break;
            case 5:
                Press(UIMain.FindOnNormalLayer<UIBottomBtns>()?.itemBtn, step);
                break;
            case 6:
                if (FirstBagCell() is { } cell) cell.OnClickBtn(true);
                else Log.Warning("the guide's step 6 finds no first cell in the bag; no menu opens");
                break;
            case 7:
                CloseWindow<BoxWindow>(step);
                CloseWindow<ItemWindow>(step);
                break;
            case 8:
                // The bottom bar's settings button opens the game menu, which is what the next step explains.
                if (MenuWindow.Open() is null) Log.Warning("the guide's step 8 could not open the menu");
                break;
            case 9:
                CloseWindow<MenuWindow>(step);
                break;
        }
    }

    /// <summary>Sends one tap to the control's click handlers, as the player's tap would.</summary>
    public static void AutoOnClick(Node obj)
    {
        if (!PointerLayer.SendClick(obj)) Log.Warning($"the guide's tap on '{obj.Path}' reaches nothing that takes a click");
    }

    private static void Press(UiElement? control, int step)
    {
        if (control is null) Log.Warning($"the guide's step {step} has no control to press");
        else AutoOnClick(control.Node);
    }

    private static void CloseWindow<T>(int step) where T : Behaviour
    {
        if (UIMain.FindOnNormalLayer<T>() is not { } window)
        {
            Log.Warning($"the guide's step {step} finds no {typeof(T).Name} to close");
            return;
        }
        if (window.Node.GetBehaviour<UISimpleBackground>() is { } back) back.Close();
        else window.Node.Destroy();
    }

    private static SceneGrid? SceneCell() =>
        UIScene.Instance?.CellAt(1) is { Node.ActiveInHierarchy: true } cell ? cell : null;

    private static ItemWindow? Bag() => UIMain.FindOnNormalLayer<ItemWindow>();

    private static ItemGrid? FirstBagCell() => Bag()?.AllGrids.Find(g => g.gridIndex == 0 && g.Node.ActiveInHierarchy);

    public void Close()
    {
        if (Node.GetBehaviour<UISimpleBackground>() is { } back) back.Close();
        else Node.Destroy();
    }
}
