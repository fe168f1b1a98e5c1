/*
 * Turns the wheel to a segment chosen beforehand and builds the window's node tree.
 * StartOneLuckyAction draws the target and calls RotateAnim, which starts RotateCroutine; the
 * turning shows the result and does not decide it. The prize is granted in the finish callback, so
 * the routine must reach its end before the next spin can start or isDrawing is cleared. Build
 * hands its controls to a new LuckyWindow, whose Awake wires the buttons.
 */
using System.Collections;
using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

public sealed partial class LuckyWindow
{
    public const float StepTime = 0.05f, SlowStep = 0.3f, SlowJitter = 0.25f, Stop = 30f;
    /// <summary>
    /// Stops × Stop must stay 360 degrees, and Stops must equal the number of entries in Segments.
    /// </summary>
    public const int Stops = 12;

    public const float W = 1400, H = 900, Wheel = 700;

    /// <summary>The wheel's angle in degrees; it stands at 30 × n on segment n.</summary>
    public float Angle
    {
        get => rotateTrans.Rotation;
        private set => rotateTrans.Rotation = value;
    }

    public void RotateAnim(float speed, int final, Action<int> finish) => StartRoutine(RotateCroutine(speed, final, finish));

    /// <summary>
    /// Two full turns a stop at a time, a run-on of 6 to 9 stops past the target, then the slowing steps
    /// that bring it to the target; the finish action gets the target.
    /// </summary>
    public IEnumerator RotateCroutine(float speed, int final, Action<int> finish)
    {
        // Keeps the divisions by speed valid; the window's own speeds of 1.5 and 3 give steps of
        // about 0.033 and 0.017 seconds.
        if (speed < 1) speed = 1;
        // Dims the panel beside the wheel, buttons included, until the target is reached.
        rotateFade.Alpha = 0.5f;
        rotateTrans.SetActive(true);
        Angle = 0;
        float step = StepTime / speed;
        for (int turn = 0; turn < 2; turn++)
        {
            for (int k = 1; k <= Stops; k++)
            {
                yield return Wait.Seconds(step);
                Angle = Stop * k;
            }
        }
        // The upper bound is left out, so r is 6 to 9 and the slow part below has 12 - r steps, 3
        // to 6.
        int r = GameRandom.Range(6, 10);
        int second = final + r;
        int reached;
        // Target 10 with r = 7 gives 17: one more full turn, then 5 quick stops, and 5 slow ones
        // remain.
        if (second > Stops)
        {
            for (int k = 1; k <= Stops; k++)
            {
                yield return Wait.Seconds(step);
                Angle = Stop * k;
            }
            reached = second - Stops;
        }
        else reached = second;
        for (int k = 1; k <= reached; k++)
        {
            yield return Wait.Seconds(step);
            Angle = Stop * k;
        }
        int left = final - reached;
        // Target 3 with r = 6 stands on 9; 3 - 9 + 12 leaves 6 slow steps, still forward.
        if (left < 0) left += Stops;
        float start = Angle;
        for (int n = 1; n <= left; n++)
        {
            yield return Wait.Seconds((SlowStep + GameRandom.Range(0f, SlowJitter)) / speed);
            Angle = start + Stop * n;
        }
        // Slow steps can pass 360, as 270 + 6 × 30 = 450 for target 3; this returns the angle to
        // 90, the same position, so that Angle stays 30 × n.
        Angle = Stop * final;
        rotateFade.Alpha = 1f;
        finish(final);
    }

    internal static Node Build(Node? parent)
    {
        var box = StoryWindowLook.Frame(parent, TemplateName, W, H, out var title);
        title.Text = "寻宝";
        var n = box.Node;
        var face = PrizeLook.Inset(n, "wheelBack", 40, 90, Wheel + 40, Wheel + 40);
        var wheel = UiImage.Create(face.Node, PrizeLook.Picture("寻宝转盘"), "rotateTrans");
        wheel.SetRect(20, 20, Wheel, Wheel);
        wheel.RaycastTarget = false;
        // Angle rotates this node, so its origin must be the centre for the wheel to turn in
        // place.
        wheel.Node.TransformOrigin = new Vector2(0.5f, 0.5f);
        var pointer = UiImage.Create(face.Node, PrizeLook.Picture("寻宝指针"), "pointer");
        // 20 + 350 - 50 = 320 centres the pointer on the wheel; as a child of the face it does not
        // turn along.
        pointer.SetRect(20 + Wheel / 2 - 50, 0, 100, 130);
        pointer.RaycastTarget = false;

        float px = Wheel + 120, pw = W - px - 50;
        var panel = PrizeLook.Inset(n, "rotateFade", px, 90, pw, Wheel + 40);
        var p = panel.Node;
        var coupon = UiImage.Create(p, PrizeLook.Picture(Coupon), "couponImg");
        coupon.SetRect(30, 30, 96, 96);
        coupon.RaycastTarget = false;
        StoryWindowLook.Label(p, "持有寻宝券", Theme.BodySize, 146, 30, pw - 170, 44, "couponCaption");
        var num = StoryWindowLook.Label(p, "", Theme.TitleSize, 146, 76, pw - 170, 50, "xuanbaoNumText");
        num.Color = Theme.Highlight;
        var baodi = StoryWindowLook.Label(p, "", Theme.BodySize, 30, 160, pw - 60, 48, "baodiText");
        // Lets the label notice the pointer for the small tip that Awake attaches to it.
        baodi.RaycastTarget = true;
        StoryWindowLook.Label(p, "本次所得", Theme.BodySize, 30, 236, pw - 60, 44, "rewardCaption").Color = Theme.TextDim;
        var reward = StoryWindowLook.Label(p, "", Theme.BodySize + 4, 30, 284, pw - 60, 90, "rewardText", TextAnchor.MiddleCenter);
        reward.Wrap = true;
        var one = StoryWindowLook.Button(p, "寻宝一次", (pw - 300) / 2, 440, 300, 72, ButtonSoundType.Normal, "oneBtn");
        var five = StoryWindowLook.Button(p, "寻宝五次", (pw - 300) / 2, 540, 300, 72, ButtonSoundType.Normal, "fiveBtn");
        StoryWindowLook.Label(p, "每次消耗1张寻宝券", Theme.SmallSize, 0, 640, pw, 40, "costText", TextAnchor.MiddleCenter).Color = Theme.TextDim;

        // The backdrop never closes the wheel on its own: only Close, which refuses while spins run.
        var back = new UISimpleBackground { OpenSound = AudioMgr.Sound("点击通用1") };
        var close = StoryWindowLook.Button(n, "×", W - 70, 16, 52, 52, ButtonSoundType.Close, "closeBtn");
        n.AddBehaviour(new LuckyWindow
        {
            oneBtn = one, fiveBtn = five, closeBtn = close, rotateTrans = wheel.Node, rotateFade = p.AlphaGroup(),
            baodiText = baodi, rewardText = reward, xuanbaoNumText = num,
        });
        n.AddBehaviour(back);
        return n;
    }
}
