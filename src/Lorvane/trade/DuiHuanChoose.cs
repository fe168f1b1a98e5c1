/*
 * Lets the player choose the quality of an exchange piece and carries out the purchase. After Open
 * the caller must pass the template to UIInit, because Confirm does nothing while nowEquip is
 * null. Build, Awake and UIInit share one rule: button j stands for quality FirstQuality + j, so
 * the button order must follow the enum. Confirm takes the points, has the piece made, returns the
 * points if that fails, and closes the dialog.
 */
using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>The exchange's quality dialog: one button per quality from EPIC up, all at the template's price.</summary>
public sealed class DuiHuanChoose : Behaviour
{
    public const string TemplateName = "DuiHuanChoose";
    public const float W = 820, H = 420;
    public const int FirstQuality = (int)ObjectQuality.EPIC;

    public required UiButton[] duihuanBtns;
    public required UiText priceText;
    public Equip? nowEquip;

    public static DuiHuanChoose? Open() => PrizeLook.Open<DuiHuanChoose>(TemplateName, UIMain.PopupTrans, "exchange's quality dialog");

    protected internal override void Awake()
    {
        for (int j = 0; j < duihuanBtns.Length; j++)
        {
            // Declared inside the loop, so each handler keeps its own quality; capturing j instead
            // would give them all the final value.
            int quality = FirstQuality + j;
            duihuanBtns[j].Caption.Text = "兑换";
            duihuanBtns[j].OnClick += () => Confirm(quality);
        }
    }

    /// <summary>The template's price from the list, whatever the quality; 0 for a name the list lacks.</summary>
    public static int GetPrice(Equip nowEquip, int quality)
    {
        // Names are compared exactly and the first match wins, so a template must be spelled as in
        // the list.
        foreach (var (name, price) in DuiHuanWindow.Prices)
        {
            if (name == nowEquip.Name) return price;
        }
        return 0;
    }

    public void UIInit(Equip data)
    {
        nowEquip = data;
        var text = new System.Text.StringBuilder("兑换所需点数:");
        for (int j = 0; j < duihuanBtns.Length; j++)
        {
            var q = (ObjectQuality)(FirstQuality + j);
            text.Append(ColorBuffer.QualityColorName(q))
                .Append('(').Append(GetPrice(data, FirstQuality + j)).Append("点)");
            // The gap goes between entries, not after the last, which keeps the centred line
            // balanced.
            if (j < duihuanBtns.Length - 1) text.Append("  ");
        }
        priceText.Text = text.ToString();
    }

    /// <summary>Pays and makes the piece: stored at once, its detail panel after the making bar.</summary>
    public void Confirm(int quality)
    {
        if (nowEquip is not { } template) return;
        int price = GetPrice(template, quality);
        // Checked before anything is taken; when the points fall short the dialog stays open and
        // the balance is untouched.
        if (!MyHelper.CheckEquipPoint(price, true)) return;
        var root = GameManager.Root;
        root.AddEquipPoint(-price, true);
        // The return value tells at once whether a piece was made, while the callback that opens
        // the detail panel receives the piece later.
        var piece = root.AddEquip(template.Name, (ObjectQuality)quality, true, false, p => ViewEquip.View(p, false, true, 0, 0));
        if (piece is null)
        {
            // Nothing was made, so nothing is paid for.
            root.AddEquipPoint(price, false);
            Log.Warning($"the exchange could not make '{template.Name}' at quality {quality}; the points are given back");
        }
        // Reached after a refund as well, so the dialog closes whether or not the piece was made.
        PrizeLook.Close(this);
    }

    internal static Node Build(Node? parent)
    {
        var box = UiBox.Create(parent, TemplateName, Theme.Brush(Theme.Frame.Dialog));
        var at = PrizeLook.Centre(W, H);
        box.SetRect(at.X, at.Y, W, H);
        var n = box.Node;
        var title = StoryWindowLook.Label(n, "选择品质", Theme.TitleSize, 0, 20, W, 56, "titleText", TextAnchor.MiddleCenter);
        title.Color = Theme.Highlight;
        var price = StoryWindowLook.Label(n, "", Theme.BodySize, 30, 100, W - 60, 60, "priceText", TextAnchor.MiddleCenter);
        // Both ends count, hence the plus one; a quality added to the enum between them gets a
        // button without further change.
        const int count = (int)ObjectQuality.PERFECT - FirstQuality + 1;
        var buttons = new UiButton[count];
        // Whatever the row does not use is halved to centre it. Three buttons would take 680 of
        // the 820 and leave 70 on either side.
        float bw = 200, gap = 40, left = (W - count * bw - (count - 1) * gap) / 2;
        for (int j = 0; j < count; j++)
        {
            var q = (ObjectQuality)(FirstQuality + j);
            var word = StoryWindowLook.Label(n, InventoryMgr.QualityName(q), Theme.BodySize + 2, left + j * (bw + gap), 200, bw, 44, "quality" + j, TextAnchor.MiddleCenter);
            word.Color = BagLook.QualityColor(q);
            buttons[j] = StoryWindowLook.Button(n, "兑换", left + j * (bw + gap), 256, bw, 64, ButtonSoundType.Normal, "duihuanBtn" + j);
        }
        var back = new UISimpleBackground { _clickBackClose = true, OpenSound = AudioMgr.Sound("点击通用1") };
        StoryWindowLook.Close(n, W, back);
        n.AddBehaviour(new DuiHuanChoose { duihuanBtns = buttons, priceText = price });
        n.AddBehaviour(back);
        return n;
    }
}
