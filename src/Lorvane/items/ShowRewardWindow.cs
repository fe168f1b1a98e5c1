using Lorvane.Platform;
using Lorvane.Platform.Dialogue;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>
/// The reward grid: money, experience, items and pieces as cells, for a reward bundle or a mission's
/// reward record. It grants nothing. However it is closed, its owner hears of it once.
/// </summary>
public sealed class ShowRewardWindow : Behaviour
{
    public const string TemplateName = "ShowRewardWindow";
    public const string MoneyPicture = "金钱", ExpPicture = "经验";
    private const float W = 980, H = 640;

    public required Node Content;
    public required Func<Node, RewardCell> Grid;
    public required Sprite? moneySp, expSp;

    private Action? onClose;

    internal static Node Build(Node? parent)
    {
        var box = DialogTemplates.Window(parent, TemplateName, W, H);
        DialogTemplates.Heading(box.Node, W).Text = "获得奖励";
        var content = DialogTemplates.CellGrid(box.Node, 40, 96, W - 80, 420);
        var ok = DialogTemplates.Button(box.Node, "确定", (W - 200) / 2, H - 96, ButtonSoundType.Close, "okBtn");
        var back = new UISimpleBackground { _clickBackClose = true };
        ok.OnClick += () => back.Close();
        box.Node.AddBehaviour(back);
        box.Node.AddBehaviour(new ShowRewardWindow
        {
            Content = content, Grid = RewardCell.Create,
            moneySp = IconMgr.LoadIconByRe(Config.CommonIcon, MoneyPicture),
            expSp = IconMgr.LoadIconByRe(Config.CommonIcon, ExpPicture),
        });
        return box.Node;
    }

    protected internal override void Awake()
    {
        if (Node.GetBehaviour<UISimpleBackground>() is { } back) back.OnDestroyEvent += Closed;
    }

    public static ShowRewardWindow? Open(BattleRewardData reward, Action? onClose) =>
        Open(onClose, reward.money, reward.exp, reward.itemRewards, reward.equips, reward.specifiedEquips);

    /// <summary>A mission's record shows its money, experience, items and pieces; its fame, affection and specials are not shown.</summary>
    public static ShowRewardWindow? Open(MissionReward reward, Action? onClose) =>
        Open(onClose, reward.Money, reward.EXP, reward.Items, reward.Equipments, null);

    private static ShowRewardWindow? Open(Action? onClose, int money, int exp, IEnumerable<StringToInt>? items,
        IEnumerable<StringToInt>? equips, List<Equip>? ready)
    {
        var window = DialogTemplates.Create<ShowRewardWindow>(TemplateName, DialogTemplates.DetailLayer);
        if (window is null)
        {
            // Nothing to close without a screen: whoever waits for the close goes on now.
            onClose?.Invoke();
            return null;
        }
        window.Fill(onClose, money, exp, items, equips);
        foreach (var piece in ready ?? new List<Equip>())
        {
            var cell = window.CreateGrid(DialogTemplates.ColorName(piece, piece.Name), "", Config.EquipIcon, piece.Name, null);
            cell.Tint(piece.Quality);
            cell.Button.OnClick += () => ViewEquip.View(piece, false, true, 0, 0);
        }
        window.Content.GetBehaviour<LayoutGroup>()?.RebuildNow();
        window.KeepClearOfSpeech();
        return window;
    }

    /// <summary>
    /// A reward given in a conversation stands above the speech panel, not across the line that gave it.
    /// </summary>
    private void KeepClearOfSpeech()
    {
        if (DialogMgr.Instance is not { } dialogs || !dialogs.allSpeechWindows.Any(w => w.IsOpen)) return;
        if (Node.GetBehaviour<UiBox>() is not { } box) return;
        float top = SpeechWindowLook.PanelTop - box.Size.Y - SpeechGap;
        box.Position = new Vector2(box.Position.X, Math.Max(0, Math.Min(box.Position.Y, top)));
    }

    private const float SpeechGap = 24;

    /// <summary>Money, experience, items and generated pieces; fame and the rest are not shown.</summary>
    private void Fill(Action? close, int money, int exp, IEnumerable<StringToInt>? items, IEnumerable<StringToInt>? equips)
    {
        onClose = close;
        UtilityHelper.DestroyChilds(Content, true);
        if (money > 0) CreateGrid("金钱", money.ToString(), Config.CommonIcon, MoneyPicture, moneySp);
        if (exp > 0) CreateGrid("经验", exp.ToString(), Config.CommonIcon, ExpPicture, expSp);
        foreach (var entry in items ?? Enumerable.Empty<StringToInt>())
        {
            var item = InventoryMgr.GetItem(entry.Key);
            var cell = CreateGrid(DialogTemplates.ColorName(item, entry.Key), entry.Value.ToString(), Config.CommonIcon, IconMgr.DefaultIcon, null);
            if (item is null)
            {
                Log.Warning($"the reward lists the item '{entry.Key}', which no item record has; it shows without details");
                continue;
            }
            cell.Tint(item.Quality);
            IconMgr.LoadItemIcon(item.Name, cell.Icon);
            string name = item.Name;
            cell.Button.OnClick += () => ViewItem.View(name);
        }
        foreach (var entry in equips ?? Enumerable.Empty<StringToInt>())
        {
            var quality = (ObjectQuality)entry.Value;
            var cell = CreateGrid(StringHelper.GetRichColor(ColorBuffer.GetQualityHexColor(quality), entry.Key), "", Config.EquipIcon, entry.Key, null);
            cell.Tint(quality);
        }
    }

    /// <summary>One shown cell; the picture is sp2 when given, else the named one of the bundle (or the default).</summary>
    public RewardCell CreateGrid(string name, string num, string iconAbName, string iconAssetName, Sprite? sp2)
    {
        var cell = Grid(Content);
        cell.Name.Text = name;
        cell.Num.Text = num;
        if (sp2 is not null) cell.Icon.Sprite = sp2;
        else IconMgr.LoadIconByRe(iconAbName, iconAssetName, cell.Icon);
        return cell;
    }

    /// <summary>Two closes in one frame (the backdrop and the button) would otherwise tell the owner twice.</summary>
    private void Closed()
    {
        var owner = onClose;
        onClose = null;
        owner?.Invoke();
    }
}
