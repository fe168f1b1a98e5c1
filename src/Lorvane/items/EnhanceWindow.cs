using Lorvane.Platform;
using Lorvane.Platform.Ui;

namespace Lorvane;

/// <summary>
/// The smithy's enhancement: the player picks an unworn piece and raises it one level at a time for
/// money, experience and graded iron or cloth. The press checks, pays and raises the piece in one
/// step; the hammer that follows only shows it, so closing the window mid-swing loses nothing.
/// </summary>
public sealed partial class EnhanceWindow : Behaviour
{
    public const string TemplateName = "EnhanceWindow";
    public const string PickTitle = "选择武器", DoneSound = "小游戏成功";
    public const int MaxMaterial = 12;

    /// <summary>The swing: 6 turns of 0.25 s from rest to the blow.</summary>
    public const float SwingTime = 0.25f, SwingAngle = 25f;
    public const int Swings = 6;

    public required UiImage iconImg, hammerTrans;
    public required UiButton iconBtn, addBtn, helpBtn, enhanceBtn, closeBtn;
    public required UiText nameText, moneyText, matText, expText;
    public required Node enhancePanel, choosePanel;
    public required UiButton[] chooseBtns;

    /// <summary>The chosen piece; none until the player picks one.</summary>
    public Equip? nowEquip;

    /// <summary>While the hammer swings the press does nothing.</summary>
    public bool IsEnhancing { get; private set; }

    /// <summary>Opens the window on the normal layer; none when the screen has no such layer or template.</summary>
    public static EnhanceWindow? Open() =>
        UtilityHelper.CreateFromResources(TemplateName, UIMain.NormalTrans)?.GetBehaviour<EnhanceWindow>();

    /// <summary>"1.装备每强化一次，属性会提升8%…": the gain and the cap come from the piece's rules.</summary>
    public static string HelpText
    {
        get
        {
            var rules = new Equip();
            return "1.装备每强化一次，属性会提升" + MathF.Round(rules.UpgradeAddMulti() * 100).ToString("0")
                + "%\n2.穿戴中的装备无法被强化，如需强化请先卸下装备\n3.每件装备最多可强化" + rules.MaxUpgrade() + "次";
        }
    }

    protected internal override void Awake()
    {
        helpBtn.OnClick += () => MessageHelper.ShowBigTip(HelpText, 0);
        addBtn.OnClick += ShowChoose;
        iconBtn.OnClick += ShowChoose;
        for (int i = 0; i < chooseBtns.Length; i++)
        {
            var type = (EquipType)i;
            chooseBtns[i].OnClick += () =>
            {
                choosePanel.SetActive(false);
                AddEquip(type);
            };
        }
        enhanceBtn.OnClick += Enhance;
        moneyText.Text = matText.Text = expText.Text = "";
        choosePanel.SetActive(false);
        enhancePanel.SetActive(false);
    }

    private void ShowChoose()
    {
        if (!IsEnhancing) choosePanel.SetActive(true);
    }

    /// <summary>Offers the player's unworn pieces of a slot, cheapest quality first.</summary>
    public void AddEquip(EquipType type)
    {
        var player = GameManager.Player;
        var pieces = player.EquipList.Where(e => e is not null && e.EquipType == type && !InventoryMgr.IsEquip(e, player))
            .OrderBy(e => e.Quality).ToList();
        InteractUtility.CreateEquipList(pieces, picked =>
        {
            if (picked is null) return;
            nowEquip = picked;
            UpdateUI();
        }, false, false, PickTitle);
    }

    /// <summary>The chosen piece with its level and the price of the next one, green where the player can pay.</summary>
    public void UpdateUI()
    {
        if (nowEquip is not { } piece) return;
        var player = GameManager.Player;
        nameText.Text = piece.Name + "+" + piece.Upgrade;
        IconMgr.LoadEquipIcon(piece.Name, iconImg);
        iconImg.Node.SetActive(true);
        addBtn.Node.SetActive(false);
        int money = GetMoney(), exp = GetExp();
        moneyText.Text = string.Format("金钱:({0}/{1})", Paint(money, MyHelper.CheckMoney(money, false)), player.Money);
        expText.Text = string.Format("经验:({0}/{1})", Paint(exp, MyHelper.CheckExp(exp, false)), player.Exp);
        var text = new System.Text.StringBuilder("材料:");
        foreach (var need in GetItems())
        {
            int held = InventoryMgr.GetItemNum(need.Key);
            text.Append(DialogTemplates.ColorName(InventoryMgr.GetItem(need.Key), need.Key))
                .Append('(').Append(Paint(need.Value, held >= need.Value)).Append('/').Append(held).Append(')');
        }
        matText.Text = text.ToString();
    }

    private static string Paint(int value, bool enough) => enough ? StringHelper.Lime(value) : StringHelper.Red(value);

    /// <summary>The press: a raised piece swings the hammer; a refusal or a press mid-swing does nothing more.</summary>
    public void Enhance()
    {
        if (IsEnhancing || !TryEnhance(nowEquip)) return;
        StartRoutine(Swing(nowEquip!));
    }

    /// <summary>
    /// Refuses, in order, no piece, a piece at the top level, too little money, too little experience
    /// and each short material, each with its notice and paying nothing; otherwise takes every cost
    /// and raises the piece, all at once.
    /// </summary>
    public static bool TryEnhance(Equip? piece)
    {
        if (piece is null)
        {
            MessageHelper.ShowInfo("请选择装备！");
            return false;
        }
        if (piece.Upgrade >= piece.MaxUpgrade())
        {
            MessageHelper.ShowInfo("该装备已强化到最高等级！");
            return false;
        }
        int money = GetMoney(piece), exp = GetExp(piece);
        var items = GetItems(piece);
        if (!MyHelper.CheckMoney(money, true) || !MyHelper.CheckExp(exp, true)) return false;
        var root = GameManager.Instance!;
        foreach (var need in items)
        {
            if (!root.ItemCheck(need.Key, need.Value, true)) return false;
        }
        MyHelper.AddMoney(-money, true);
        MyHelper.AddExp(-exp, true);
        foreach (var need in items) root.AddItem(need.Key, -need.Value, true);
        piece.EquipUpgrade();
        return true;
    }

    private System.Collections.IEnumerator Swing(Equip piece)
    {
        IsEnhancing = true;
        enhancePanel.SetActive(true);
        yield return Wait.NextFrame;
        hammerTrans.Node.Rotation = 0;
        bool done = false;
        hammerTrans.Node.RotateTo(SwingAngle, SwingTime).SetEase(Ease.Linear).SetLoops(Swings, LoopType.Restart).OnComplete(() => done = true);
        yield return Wait.Until(() => done);
        IsEnhancing = false;
        ViewEquip.View(piece, false, false, 0, 0);
        enhancePanel.SetActive(false);
        AudioMgr.Instance?.PlayAudio(DoneSound, 1, 1);
        UpdateUI();
    }
}
