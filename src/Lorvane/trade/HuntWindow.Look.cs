using Lorvane.Platform;
using Lorvane.Platform.Assets;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

public sealed partial class HuntWindow
{
    public const float W = 1500, H = 900, FieldX = 40, FieldY = 90, FieldW = 1420, FieldH = 660, NetSize = 96, AimLength = 220;
    public const string FieldPicture = "猎场", NetPicture = "猎网", AimPicture = "猎网准线", LauncherPicture = "猎网发射架", ShadowPicture = "猎物影子";

    /// <summary>Where a set of animals may start on the field: four rows on the meadow below the tree line, two places a row.</summary>
    public static readonly Vector2[] SpawnPoints =
    {
        new(300, 150), new(960, 150), new(420, 240), new(1080, 240), new(240, 330), new(900, 330), new(480, 415), new(1140, 415),
    };

    /// <summary>How far in from the field's sides an animal turns, and the net's bounds with it.</summary>
    public const float Margin = 70;

    public static void Register() => TemplateRegistry.Register(CardGameWindow.Bundle, TemplateName, Build);

    /// <summary>"HuntWindow": the painted field with its bounds, spawn points, animals and the launcher; the nets held and the fire button below.</summary>
    private static Node Build(Node? parent)
    {
        var (n, back, close) = GatherLook.Frame(parent, TemplateName, "打猎", W, H);
        var field = UiBox.Create(n, "field");
        field.SetRect(FieldX, FieldY, FieldW, FieldH);
        field.Node.ClipToBounds = true;
        var ground = UiImage.Create(field.Node, IconMgr.LoadIconByRe(Config.OtherIcon, FieldPicture), "ground");
        ground.SetRect(0, 0, FieldW, FieldH);
        ground.RaycastTarget = false;
        var left = Marker(field.Node, "leftTrans", Margin, FieldH / 2);
        var right = Marker(field.Node, "rightTrans", FieldW - Margin, FieldH / 2);
        var top = Marker(field.Node, "topTrans", FieldW / 2, 0);
        var points = UiBox.Create(field.Node, "genParent");
        points.SetRect(0, 0, FieldW, FieldH);
        for (int i = 0; i < SpawnPoints.Length; i++) Marker(points.Node, "Point" + i, SpawnPoints[i].X, SpawnPoints[i].Y);
        var holder = UiBox.Create(field.Node, "fishHolder");
        holder.SetRect(0, 0, FieldW, FieldH);
        var (net, start, end) = Launcher(field.Node);
        var tip = StoryWindowLook.Label(field.Node, "", Theme.TitleSize, FieldW / 2 - 300, 12, 600, 56, "tipText", TextAnchor.MiddleCenter);
        // Seal-red ink reads on the pale sky the tip is written across.
        tip.Color = Theme.Accent;
        tip.Node.AddBehaviour(new TextAnim { Type = 1, speed = 0.1f });
        tip.Node.SetActive(false);

        var count = StoryWindowLook.Label(n, "", Theme.BodySize, FieldX, FieldY + FieldH + 24, 900, 64, "netText");
        var hint = StoryWindowLook.Label(n, "发射架左右摆动，看准时机撒网。", Theme.SmallSize, FieldX, FieldY + FieldH + 84, 900, 40, "hintText");
        hint.Color = Theme.TextDim;
        var fire = StoryWindowLook.Button(n, "发射", W - FieldX - 300, FieldY + FieldH + 30, 300, 80, ButtonSoundType.Normal, "fireBtn");
        var window = new HuntWindow
        {
            netText = count, tipText = tip, netTrans = net, netDirStart = start, netDirEnd = end, leftTrans = left, rightTrans = right,
            topTrans = top, genParent = points, fishHolder = holder, fireBtn = fire, closeBtn = close,
        };
        fire.OnClick += window.Fire;
        close.OnClick += window.Close;
        n.AddBehaviour(back);
        n.AddBehaviour(window);
        return n;
    }

    /// <summary>A point on the field that only marks a place.</summary>
    private static UiBox Marker(Node parent, string name, float x, float y)
    {
        var mark = UiBox.Create(parent, name);
        mark.SetRect(x, y, 0, 0);
        return mark;
    }

    /// <summary>
    /// The launcher's stand and the net on it. The net's element holds the aim line above the net's picture
    /// (a child stays inside its parent's rectangle) and turns about the picture's middle; the aim line is its
    /// first child, shown while it rests, and its two markers run from the picture's middle to its top, the
    /// way it flies.
    /// </summary>
    private static (UiBox Net, UiBox Start, UiBox End) Launcher(Node field)
    {
        float x = FieldW / 2 - NetSize / 2, y = FieldH - NetSize - 20;
        var stand = UiImage.Create(field, IconMgr.LoadIconByRe(Config.OtherIcon, LauncherPicture), "launcher");
        stand.SetRect(FieldW / 2 - 80, FieldH - 110, 160, 110);
        stand.RaycastTarget = false;
        var net = UiBox.Create(field, "netTrans");
        net.SetRect(x, y - AimLength, NetSize, AimLength + NetSize);
        net.Node.TransformOrigin = new Vector2(0.5f, (AimLength + NetSize / 2) / (AimLength + NetSize));
        var aim = UiImage.Create(net.Node, IconMgr.LoadIconByRe(Config.OtherIcon, AimPicture), "aim");
        aim.SetRect(NetSize / 2 - 10, 0, 20, AimLength);
        aim.RaycastTarget = false;
        var picture = UiImage.Create(net.Node, IconMgr.LoadIconByRe(Config.OtherIcon, NetPicture), "netImg");
        picture.SetRect(0, AimLength, NetSize, NetSize);
        picture.RaycastTarget = false;
        var start = Marker(net.Node, "netDirStart", NetSize / 2, AimLength + NetSize / 2);
        var end = Marker(net.Node, "netDirEnd", NetSize / 2, AimLength);
        return (net, start, end);
    }
}
