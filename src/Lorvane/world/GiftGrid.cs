using Lorvane.Platform;
using Lorvane.Platform.Ui;

namespace Lorvane;

/// <summary>One cell of the gift window: a candidate's picture, name, count or worn mark, and the affection it would bring; a tap gives it.</summary>
public sealed class GiftGrid : Behaviour, IListCell
{
    public const int TipOffset = 680, ItemTipYOff = 400;
    public const float TipWait = 0.3f;
    public const string WornRefusal = "穿戴中的装备无法被送出！";
    public const string OutOfRange = "的好感不在该礼物的可用范围", NotInterested = "对此物品不感兴趣……";
    public const string LikedSound = "配对成功", DislikedSound = "点击失败", RefusedSound = "配对失败";

    public required GiftWindow bindWindow;
    public required UiButton button;
    public required Node content, EffectTrans;
    public required UiText nameText, amountText, addText;
    public required UiImage iconImg, selectImg;

    public int gridIndex = -1;

    public Npc? nowNpc => bindWindow.nowNpc;

    internal static Node Create(Node parent, GiftWindow window)
    {
        var c = BagLook.Cell(parent, "GiftGrid");
        c.BigName.Node.SetActive(false);
        var effects = UiBox.Create(c.Content, "EffectTrans");
        effects.SetRect(0, 0, BagLook.CellSize, BagLook.CellSize);
        var add = UiText.Create(c.Content, "", Theme.SmallSize, "addText");
        add.SetRect(8, 14, 40, 30);
        add.Alignment = TextAnchor.MiddleLeft;
        add.Bold = true;
        c.Button.Node.AddBehaviour(new SimpleBtn { btnSound = ButtonSoundType.Normal });
        var cell = c.Root.Node.AddBehaviour(new GiftGrid
        {
            bindWindow = window, button = c.Button, content = c.Content, EffectTrans = effects.Node, nameText = c.Name,
            amountText = c.Amount, addText = add, iconImg = c.Icon, selectImg = c.Frame,
        });
        c.Button.OnClick += cell.OnDoubleClickBtn;
        window.Made(cell);
        return c.Root.Node;
    }

    void IListCell.OnIndex(int index) => GenerateEvent(index);

    public void GenerateEvent(int index)
    {
        gridIndex = index;
        UpdateItem();
    }

    /// <summary>The candidate shown, or none once the list has shrunk below this cell.</summary>
    public GiftRuntimeData? Gift => gridIndex >= 0 && gridIndex < bindWindow.Gifts.Count ? bindWindow.Gifts[gridIndex] : null;

    public static string AddLabel(int value) => value > 0 ? StringHelper.Lime("+" + value) : value < 0 ? StringHelper.Red(value) : "";

    public void UpdateItem()
    {
        if (Gift is not { } gift)
        {
            content.SetActive(false);
            return;
        }
        content.SetActive(true);
        addText.Text = AddLabel(gift.AddPoint);
        selectImg.Color = BagLook.QualityColor(gift.Quality);
        var tip = button.Node.GetBehaviour<UIShowEquipDetail>() ?? button.Node.AddBehaviour<UIShowEquipDetail>();
        if (gift.EquipData is { } piece)
        {
            nameText.Text = piece.Name;
            amountText.Text = InventoryMgr.IsEquip(piece, GameManager.Player) ? "装" : "";
            IconMgr.LoadEquipIcon(piece.Name, iconImg);
            tip.UIInit(piece, TipOffset, false, 0, 0, TipWait, 0);
        }
        else if (gift.ItemData is { } item)
        {
            nameText.Text = item.Name;
            amountText.Text = GameManager.Root.ItemNum(item.Name).ToString();
            IconMgr.LoadItemIcon(item.Name, iconImg);
            // An item's tooltip remembers its shift; the piece's 0 before must not pin it to the middle.
            tip.YAlwaysZero = false;
            tip.UIInit(item, TipOffset, TipWait, ItemTipYOff);
        }
    }

    /// <summary>
    /// Gives the candidate. A worn piece is refused; a gift worth nothing is refused with the person's
    /// reason; anything else leaves the player and changes the affection. A milestone may follow either way.
    /// </summary>
    public void OnDoubleClickBtn()
    {
        // A cell dropped by a refill still hears the second tap of a double tap; its candidate is gone.
        if (Node.IsDestroyed || Node.IsDestroyPending) return;
        if (Gift is not { } gift || nowNpc is not { } npc) return;
        var player = GameManager.Player;
        int value = gift.AddPoint;
        if (gift.EquipData is { } piece)
        {
            if (InventoryMgr.IsEquip(piece, player))
            {
                MessageHelper.ShowInfo(WornRefusal);
                return;
            }
            if (!player.EquipList.Contains(piece)) return;
            if (value != 0) GameManager.Root.RemoveEquip(piece, true);
        }
        else if (gift.ItemData is { } item)
        {
            int held = GameManager.Root.ItemNum(item.Name);
            // A double tap on the last of a stack reaches a candidate that is already gone.
            if (held <= 0) return;
            value = StoryGift(npc, item, value);
            if (value != 0)
            {
                MyHelper.AddItem(item.Name, -1, false);
                if (held > 1 && !Node.IsDestroyed) UpdateItem();
            }
        }
        else return;

        if (value != 0)
        {
            GameManager.Root.AddFeeling(npc.Name, value, true);
            bindWindow.OnToggle(bindWindow.onIndex);
            PersonFeedback.PlayAudio(value > 0 ? LikedSound : DislikedSound);
        }
        else
        {
            PersonFeedback.PlayAudio(RefusedSound);
            bool giftItem = gift.ItemData is { SubType: ItemSubType.Gift };
            MessageHelper.ShowSideInfo(PersonLook.ColorName(npc) + (giftItem ? OutOfRange : NotInterested));
        }
        GiftWindow.GrantMilestone(npc);
        // An open person panel follows the new affection stage in its likes text.
        UIMain.FindOnNormalLayer<InteractWindow>()?.UpdateUI();
    }

    /// <summary>
    /// The gifts a story waits for: given to the person while the mission is at the step, the item is
    /// worth the value and starts the conversation.
    /// </summary>
    public static readonly (string Person, string Item, string Mission, int Step, int Value, string Block)[] StoryGifts =
    {
        ("兰花", "香囊", "女人的心思", 1, 2, "女人的心思香囊"),
        ("雕兄", "酱肉包子", "故人的消息", 0, 1, "故人的消息0-雕兄"),
    };

    /// <summary>The story's value of a gift, starting its conversation; else the value as scored.</summary>
    public static int StoryGift(Npc npc, Item item, int value)
    {
        foreach (var gift in StoryGifts)
        {
            if (gift.Person != npc.Name || gift.Item != item.Name || !AtStep(gift.Mission, gift.Step)) continue;
            Converse(gift.Block);
            return gift.Value;
        }
        switch (npc.Name, item.Name)
        {
            case ("Quennet在", "黄书" or "金瓶梅") when value > 0:
                MessageHelper.ShowSideInfo(PersonFeedback.PlainName(npc.Name) + "超级喜欢你送的礼物！");
                return value;
            default:
                return value;
        }
    }

    private static bool AtStep(string mission, int step) =>
        MissionMgr.IsMissionProcessing(mission) && MissionMgr.GetMissionSave(mission)?.Step == step;

    private static void Converse(string block)
    {
        if (DialogMgr.Instance is { } dia) dia.StartConversation(block, "");
        else Log.Warning($"no conversation runs, so '{block}' does not start");
    }
}
