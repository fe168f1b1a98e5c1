using Lorvane.Platform;
using Lorvane.Platform.Assets;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>
/// The short timed action ("下杆中", "装备生成中"): a bar fills over the time, then the caller's action
/// runs and the dialog closes, in that order. Animation panels are known by their object names.
/// </summary>
public sealed class UIProcess : Behaviour
{
    public const string TemplateName = "Process", FishPanel = "Fish";
    private const float W = 720, H = 330;

    public required UiImage slider;
    public required UiText tipText, processText;
    public required List<Node> animPanels;

    public bool isStart;
    public Action? finishAction;
    public float maxTime, processTime;

    internal static Node Build(Node? parent)
    {
        var box = DialogTemplates.Window(parent, TemplateName, W, H);
        var fish = UiImage.Create(box.Node, null, FishPanel);
        fish.SetRect((W - 160) / 2, 24, 160, 120);
        fish.RaycastTarget = false;
        fish.PreserveAspect = true;
        if (AssetBundleLoaderMgr.Instance.LoadAsset<FrameSequence>(Config.EffectPath, FishPanel) is { } frames)
        {
            var animator = fish.Node.AddBehaviour<FrameAnimator>();
            animator.AddState(frames);
            animator.Play(frames.Name);
        }
        var tip = DialogTemplates.Text(box.Node, "tipText", Theme.BodySize, TextAnchor.MiddleCenter, 40, 158, W - 80, 44);
        var track = UiBox.Create(box.Node, "Track", Theme.Brush(Theme.Frame.Track));
        track.SetRect(80, 222, W - 160, 26);
        var fill = UiImage.Create(track.Node, null, "slider");
        fill.SetRect(3, 3, W - 166, 20);
        fill.RaycastTarget = false;
        fill.Color = Theme.Highlight;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0;
        var process = DialogTemplates.Text(box.Node, "processText", Theme.SmallSize, TextAnchor.MiddleCenter, 40, 262, W - 80, 36);
        process.Color = Theme.TextDim;
        box.Node.AddBehaviour(new UISimpleBackground());
        box.Node.AddBehaviour(new UIProcess { slider = fill, tipText = tip, processText = process, animPanels = new List<Node> { fish.Node } });
        return box.Node;
    }

    public void UIInit(string str, float time, Action? action, string Anim)
    {
        if (action is not null) finishAction = action;
        tipText.Text = str;
        foreach (var panel in animPanels) panel.SetActive(Anim.Length > 0 && panel.Name == Anim);
        slider.FillAmount = 0;
        maxTime = time;
        processTime = 0;
        isStart = true;
        // Without a panel the bar and text move up into the middle of the dialog.
        bool panelShown = animPanels.Any(p => p.ActiveSelf);
        tipText.Position = new Vector2(tipText.Position.X, panelShown ? 158 : 70);
        slider.Node.Parent!.GetBehaviour<UiBox>()!.Position = new Vector2(80, panelShown ? 222 : 140);
    }

    protected internal override void Update()
    {
        if (!isStart) return;
        processTime += Time.DeltaTime;
        // No time at all is a bar already full: it ends on this first frame rather than dividing by it.
        slider.FillAmount = maxTime <= 0 ? 1 : Math.Min(1, processTime / maxTime);
        if (processTime < maxTime) return;
        isStart = false;
        // A failing action still lets the dialog go, so the player is never left looking at a full bar.
        Guard.Run($"the finish of '{tipText.Text}'", () => finishAction?.Invoke());
        UISimpleBackground.Close(Node);
    }
}
