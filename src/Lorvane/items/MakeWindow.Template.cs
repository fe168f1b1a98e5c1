/*
 * Builds the forge window's node tree and hands its controls to a new MakeWindow. Build lays out
 * the recipe list, product, materials, money and tier dropdown, then the making scene with its
 * hammer and the result card from BuildFinal. The card's two buttons are wired here, the window's
 * other buttons and the dropdown in Awake.
 */
using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

public sealed partial class MakeWindow
{
    internal static Node Build(Node? parent)
    {
        const float w = CraftLook.W, h = CraftLook.H;
        var (box, close) = CraftLook.Frame(parent, TemplateName, "打造");
        var n = box.Node;
        var list = CraftLook.List(n);
        var (detail, icon, detailName) = CraftLook.Product(n);
        var (area, slots) = CraftLook.Materials(n);
        var money = DialogTemplates.Text(n, "moneyText", Theme.BodySize, TextAnchor.MiddleLeft, CraftLook.RightX + 20, h - 40 - 70, 460, 70);
        var tierCaption = DialogTemplates.Text(n, "tierCaption", Theme.BodySize, TextAnchor.MiddleRight, w - 40 - 220 - 30 - 280 - 170, h - 40 - 70, 160, 70);
        tierCaption.Text = "特殊材料";
        tierCaption.Color = Theme.TextDim;
        // The options keep the order of Tiers, because the chosen index is read back as the tier.
        // Only the label loses its 的: 劣质的 shows as 劣质, while material names use the full text.
        var drop = UiDropdown.Create(n, Tiers.Select(t => t.TrimEnd('的')), 280, 60, "specialLevelDrop");
        drop.Position = new Vector2(w - 40 - 220 - 30 - 280, h - 40 - 65);
        // The caption belongs to the dropdown: both show only for blueprints that need a special material.
        tierCaption.Node.SetParent(drop.Node);
        // Now relative to the dropdown, yet the same spot as before: x is w - 570 - 170 = w - 740,
        // and y is h - 105 - 5 = h - 110.
        tierCaption.Position = new Vector2(-170, -5);
        var press = CraftLook.Press(n, "打造");
        var scene = CraftLook.Making(n, CraftLook.PotPicture);
        // A child of the scene panel, so it appears and disappears with the scene.
        var hammer = UiImage.Create(scene.Panel, null, "hammerImg");
        hammer.SetRect(w / 2 + 100, 150, 240, 240);
        // The hammer is only a picture and must not catch clicks meant for what lies under it.
        hammer.RaycastTarget = false;
        hammer.PreserveAspect = true;
        IconMgr.LoadOtherIcon(CraftLook.HammerPicture, hammer);
        var final = BuildFinal(scene.Panel, w);
        // The grid member is a factory: UpdateList calls it once for each learned blueprint, or
        // once for the empty notice, with content as the parent.
        var window = new MakeWindow
        {
            content = list.Named("content"), grid = MixGrid.Create, detailBtn = detail, detailIcon = icon, detailName = detailName,
            moneyText = money, materialContent = area, slots = slots, specialLevelDrop = drop, cookBtn = press, closeBtn = close,
            cookingPanel = scene.Panel, potImg = scene.Pot, hammerImg = hammer, matAnims = scene.Mats,
            leftStartTrans = scene.Left, rightStartTrans = scene.Right, centerTrans = scene.Center,
            finalPanel = final.Panel, finalIcon = final.Icon, finalNameText = final.Name, finalInfoText = final.Info, finalScoreText = final.Score,
        };
        final.Look.OnClick += window.ShowFinalEquipDetail;
        // CloseMakingPanel ignores the click while canClose is false, so the card cannot end a
        // running scene.
        final.Close.OnClick += window.CloseMakingPanel;
        n.AddBehaviour(window);
        return n;
    }

    /// <summary>
    /// Carries the card's controls back to Build, which needs the texts for the window's fields and
    /// the buttons for their handlers.
    /// </summary>
    private readonly record struct Final(Node Panel, UiImage Icon, UiText Name, UiText Info, UiText Score, UiButton Look, UiButton Close);

    /// <summary>The card of the forged piece over the scene; the game keeps it hidden and shows the detail panel instead.</summary>
    private static Final BuildFinal(Node scene, float w)
    {
        var panel = UiBox.Create(scene, "finalPanel", Theme.Brush(Theme.Frame.Panel));
        // Centred across the window: the width left beside 560 is split in two.
        panel.SetRect((w - 560) / 2, 240, 560, 420);
        // The card takes clicks on its own surface instead of letting them through to the scene
        // behind.
        panel.RaycastTarget = true;
        var icon = UiImage.Create(panel.Node, null, "finalIcon");
        icon.SetRect(30, 30, 120, 120);
        icon.PreserveAspect = true;
        var name = DialogTemplates.Text(panel.Node, "finalNameText", Theme.TitleSize, TextAnchor.MiddleLeft, 170, 40, 360, 50);
        var info = DialogTemplates.Text(panel.Node, "finalInfoText", Theme.BodySize, TextAnchor.UpperLeft, 30, 170, 500, 120);
        // The info text may run past its 500 width, so it breaks into lines.
        info.Wrap = true;
        var score = DialogTemplates.Text(panel.Node, "finalScoreText", Theme.BodySize, TextAnchor.MiddleLeft, 170, 96, 360, 40);
        var look = DialogTemplates.Button(panel.Node, "查看", 60, 330, ButtonSoundType.Normal, "finalDetailBtn");
        var close = DialogTemplates.Button(panel.Node, "关闭", 300, 330, ButtonSoundType.Close, "finalCloseBtn");
        panel.Node.SetActive(false);
        return new Final(panel.Node, icon, name, info, score, look, close);
    }
}
