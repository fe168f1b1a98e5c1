/*
 * Lays out the training window from top to bottom: a status bar with the two upgrade buttons, the
 * slot grid and a row of trainer panels. Build creates the widgets and hands them to the
 * PetXiuLianWindow behaviour, whose Awake wires the buttons and whose UpdateUI fills the grid,
 * left empty here. Trainer makes one panel for an index and returns its unlock button and mark,
 * which must stay in the order of PetXiuLianCost.Trainers because Awake and UpdateUI pair them by
 * position.
 */
using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

public sealed partial class PetXiuLianWindow
{
    public const float W = 1420, H = 960;

    private const float Gap = 20, TrainerH = 132;

    /// <summary>What each trainer adds, in the order of <see cref="PetXiuLianCost.Trainers"/>.</summary>
    public static readonly string[] TrainerTexts = { "每次修炼有10%几率额外获得经验", "每次修炼有几率获得1~2声望", "每次修炼有几率获得神兵点数与口袋币" };

    private static Node Build(Node? parent)
    {
        var (box, _, back) = PetAssociationLook.Window(parent, TemplateName, "修炼", W, H);
        var n = box.Node;
        // Five cells of 250 and four gaps of 20 make 1330, which leaves 45 on each side of the
        // 1420 window.
        float cellsW = 5 * PetXiuLianGrid.Width + 4 * Gap, left = (W - cellsW) / 2;
        var bar = EstateLook.Panel(n, "xiulianBar", left, 84, cellsW, 64);
        bar.RaycastTarget = false;
        var text = EstateLook.Label(bar.Node, "xiulianText", Theme.BodySize + 2, 24, 0, 640, 64);
        text.Color = Theme.Highlight;
        // Counted from the right edge: this button spans 926 to 1106 and the next 1140 to 1320,
        // clear of the text that ends at 664.
        var upExp = DialogTemplates.Button(bar.Node, "提升经验", cellsW - 2 * 190 - 24, 6, ButtonSoundType.Normal, "upExpBtn", 180, 52);
        var upSpeed = DialogTemplates.Button(bar.Node, "提升速度", cellsW - 190, 6, ButtonSoundType.Normal, "upSpeedBtn", 180, 52);

        var content = UiBox.Create(n, "Content");
        // Two rows of five hold the ten slots in a height of 620; a change to MaxSlots needs this
        // height and the trainers' position changed with it.
        content.SetRect(left, 166, cellsW, 2 * PetXiuLianGrid.Height + Gap);
        content.RaycastTarget = false;
        GridLayout.On(content.Node, new Vector2(PetXiuLianGrid.Width, PetXiuLianGrid.Height), 5).Spacing = new Vector2(Gap, Gap);

        // Each panel is (1330 - 40) / 3 = 430 wide and starts at 806, so with its height of 132 it
        // ends at 938, inside the 960 window.
        float trainerW = (cellsW - 2 * Gap) / 3, trainerY = 166 + 2 * PetXiuLianGrid.Height + 2 * Gap;
        var buttons = new UiButton[3];
        var marks = new Node[3];
        for (int i = 0; i < 3; i++)
            (buttons[i], marks[i]) = Trainer(n, i, left + i * (trainerW + Gap), trainerY, trainerW);

        n.AddBehaviour(new PetXiuLianWindow
        {
            Content = content.Node, Grid = PetXiuLianGrid.Create, xiulianText = text, upExpBtn = upExp, upSpeedBtn = upSpeed,
            train1Btn = buttons[0], train2Btn = buttons[1], train3Btn = buttons[2],
            train1Unlock = marks[0], train2Unlock = marks[1], train3Unlock = marks[2],
        });
        n.AddBehaviour(back);
        return n;
    }

    /// <summary>A trainer's panel: the portrait, the name, what the trainer adds, the price and the unlock button or mark.</summary>
    private static (UiButton Unlock, Node Mark) Trainer(Node window, int index, float x, float y, float w)
    {
        // The same index picks the name, the effect text and the node names, so the two arrays
        // must keep one order.
        string name = PetXiuLianCost.Trainers[index];
        var panel = EstateLook.Panel(window, "trainer" + (index + 1), x, y, w, TrainerH, Theme.Frame.Cell);
        panel.RaycastTarget = false;
        var p = panel.Node;
        var portrait = StoryWindowLook.FramedIcon(p, 12, 12, TrainerH - 24, "portrait");
        portrait.PreserveAspect = true;
        IconMgr.LoadNpcIcon(name, portrait, false);
        float tx = TrainerH + 2;
        var title = EstateLook.Label(p, "nameText", Theme.BodySize, tx, 8, w - tx - 12, 36);
        title.Text = name;
        title.Color = Theme.Highlight;
        var effect = EstateLook.Label(p, "effectText", Theme.SmallSize, tx, 42, w - tx - 12, 30);
        effect.Text = TrainerTexts[index];
        effect.Color = Theme.TextDim;
        var price = EstateLook.Label(p, "priceText", Theme.SmallSize, tx, 84, 160, 36);
        // Written once, as a trainer's price depends on the name alone; 阿智 reads "50000金钱".
        price.Text = PetXiuLianCost.Trainer(name).ToString();
        var unlock = DialogTemplates.Button(p, "解锁", w - 142, TrainerH - 62, ButtonSoundType.Normal, "train" + (index + 1) + "Btn", 130, 50);
        // Button and mark occupy the same corner; UpdateUI shows one and hides the other by
        // whether the trainer is unlocked.
        var mark = StoryWindowLook.Mark(p, "已解锁", new Color(150, 210, 130), w - 162, TrainerH - 64, "train" + (index + 1) + "Unlock");
        return (unlock, mark);
    }
}
