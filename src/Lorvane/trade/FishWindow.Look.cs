/*
 * Builds the fishing window's node tree and moves its float. Register ties Build to the template
 * name that Open asks for; Build makes the controls, hands them to a new FishWindow and wires the
 * buttons to its methods. Most texts start empty and are filled by DataInit, which has to run
 * after Build. From then on Update calls Bob, which reads State and WaterKind to set the swing.
 */
using Lorvane.Platform;
using Lorvane.Platform.Assets;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

public sealed partial class FishWindow
{
    public const float W = 1500, H = 760, LakeW = 960, LakeH = 540;
    public const string LakePicture = "钓鱼湖面", FloatPicture = "浮漂";

    /// <summary>The float sits here on the lake and bobs more the rougher the last reading.</summary>
    public UiImage? floatImg;
    /// <summary>
    /// The phase of the sine in radians, not a height; it only grows, so a change of speed causes
    /// no jump.
    /// </summary>
    private float bob;

    public static void Register() => TemplateRegistry.Register(CardGameWindow.Bundle, TemplateName, Build);

    /// <summary>"FishWindow": the lake with its float on the left; the place, the rod, the chance, the log and the buttons on the right.</summary>
    private static Node Build(Node? parent)
    {
        var (n, back, close) = GatherLook.Frame(parent, TemplateName, "钓鱼", W, H);
        var lake = UiImage.Create(n, IconMgr.LoadIconByRe(Config.OtherIcon, LakePicture), "lake");
        lake.SetRect(40, 100, LakeW, LakeH);
        lake.RaycastTarget = false;
        var bobber = UiImage.Create(n, IconMgr.LoadIconByRe(Config.OtherIcon, FloatPicture), "floatImg");
        // Bob computes the same resting point, about (635, 435), so the two must change together
        // or the float jumps on its first update.
        bobber.SetRect(40 + LakeW * 0.62f, 100 + LakeH * 0.62f, 40, 80);
        bobber.RaycastTarget = false;
        var bait = StoryWindowLook.Label(n, "", Theme.BodySize, 40, 100 + LakeH + 20, LakeW / 2, 48, "fishNumText");
        var rate = StoryWindowLook.Label(n, "", Theme.BodySize, 40 + LakeW / 2, 100 + LakeH + 20, LakeW / 2, 48, "rateText", TextAnchor.MiddleRight);
        rate.Color = Theme.Highlight;

        // The right column starts at 1040 and is 420 wide, which leaves two buttons of 200 with a
        // gap of 20.
        float rx = LakeW + 80, rw = W - rx - 40;
        var place = GatherLook.PlaceName(n, rx, rw);
        var tool = GatherLook.ToolBox(n, rx, rw, RodNames[0], "选择鱼竿", "addRodBtn");
        var (scroll, log) = GatherLook.Log(n, rx, 300, rw, H - 300 - 200);
        float bw = (rw - 20) / 2;
        var start = StoryWindowLook.Button(n, "下杆", rx, H - 180, bw, 64, ButtonSoundType.Normal, "startBtn");
        // Shares the start button's rectangle; DataInit, StartFishing and FinishFishing keep just
        // one of the two active.
        var finish = StoryWindowLook.Button(n, "收杆", rx, H - 180, bw, 64, ButtonSoundType.Normal, "finishBtn");
        var result = StoryWindowLook.Button(n, "本次收获", rx + bw + 20, H - 180, bw, 64, ButtonSoundType.Normal, "resultBtn");
        var hint = StoryWindowLook.Label(n, "下杆后留意水面，波动越大越容易钓到好东西。", Theme.SmallSize, rx, H - 100, rw, 60, "hintText", TextAnchor.MiddleCenter);
        hint.Color = Theme.TextDim;
        hint.Wrap = true;
        var window = new FishWindow
        {
            fishNumText = bait, contentText = log, nameText = place, rateText = rate, rodPercent = tool.Percent, scrollRect = scroll,
            resultBtn = result, closeBtn = close, startBtn = start, finishBtn = finish, addRodBtn = tool.Button, rodIcon = tool.Icon, addRodIcon = tool.AddIcon,
            floatImg = bobber,
        };
        close.OnClick += window.Close;
        start.OnClick += window.StartFishing;
        finish.OnClick += window.FinishFishing;
        tool.Button.OnClick += window.ChooseRod;
        result.OnClick += window.ShowResult;
        // Open finds the window through GetBehaviour on this node, so it must be attached here.
        n.AddBehaviour(window);
        n.AddBehaviour(back);
        return n;
    }

    /// <summary>The float rides the water: still when the line is in, swinging wider with each rougher reading.</summary>
    private void Bob()
    {
        if (floatImg is null) return;
        bob += Time.DeltaTime * (2 + WaterKind);
        // With the line out the swing runs from 3 at kind 0 to 23 at kind 5, to either side of the
        // resting point; in other states it is 1.5.
        float height = State == LineOut ? 3 + WaterKind * 4 : 1.5f;
        floatImg.Position = new Vector2(40 + LakeW * 0.62f, 100 + LakeH * 0.62f + MathF.Sin(bob) * height);
    }
}
