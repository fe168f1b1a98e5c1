using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>
/// The smith's blind box: random pieces that suit the player's level, paid in money, which go straight
/// into the player's equipment and are then revealed as cards, three at a time.
/// </summary>
public sealed partial class EquipShopWindow : Behaviour
{
    public const string TemplateName = "EquipShopWindow";
    public const int ArmourPrice = 50000, WeaponPrice = 60000, Multi = 5, GroupSize = 3;
    public const int EpicLevelCap = 30, LevelSpan = 10;

    public required UiButton helpBtn, equipBtn, weaponBtn, continueBtn;
    public required UiToggle fiveToggle;
    public required UiText equipText, weaponText;

    /// <summary>Makes one card under the card area.</summary>
    public required Func<Node, EquipShopCard> card;

    public required Node cardTrans, bottomTrans, centerTrans;
    public required Node[] cardPosTrans;

    public List<List<Equip>> allList = new();
    public int showIndex;
    public bool isAniming;
    private readonly List<EquipShopCard> shown = new();

    public static readonly EquipType[] ArmourSlots = { EquipType.Body, EquipType.Shoes, EquipType.Ornament };
    public static readonly EquipType[] WeaponSlots = { EquipType.Weapon };

    /// <summary>The draw's quality weights; the legendary qualities never come from a box.</summary>
    public static readonly (ObjectQuality Quality, float Weight)[] Weights =
    {
        (ObjectQuality.NORMAL, 0.25f), (ObjectQuality.GOOD, 0.3f), (ObjectQuality.NICE, 0.25f), (ObjectQuality.RARE, 0.15f), (ObjectQuality.EPIC, 0.05f),
    };

    public static EquipShopWindow? Open() => PrizeLook.Open<EquipShopWindow>(TemplateName, UIMain.NormalTrans, "blind box window");

    protected internal override void Awake()
    {
        fiveToggle.SetIsOnWithoutNotify(GameManager.SaveDataRT.IsEquipShopMulti);
        helpBtn.OnClick += ShowHelp;
        fiveToggle.ValueChanged += OnFiveChanged;
        equipBtn.OnClick += () => Buy(true);
        weaponBtn.OnClick += () => Buy(false);
        continueBtn.OnClick += Continue;
        cardTrans.SetActive(false);
        UpdateUI();
    }

    public void UpdateUI()
    {
        equipText.Text = GetNeedMoney(true) + "金钱，可得" + GetEquipCount(true) + "件装备";
        weaponText.Text = GetNeedMoney(false) + "金钱，可得" + GetEquipCount(false) + "把武器";
    }

    public void OnFiveChanged(bool a)
    {
        GameManager.SaveDataRT.IsEquipShopMulti = a;
        UpdateUI();
    }

    private static bool IsMulti => GameManager.SaveDataRT.IsEquipShopMulti;

    public int GetNeedMoney(bool isEquip) => (isEquip ? ArmourPrice : WeaponPrice) * (IsMulti ? Multi : 1);

    public int GetEquipCount(bool isEquip) => IsMulti ? Multi : 1;

    /// <summary>
    /// One purchase. The pieces are the player's from the moment of the draw; the cards only show them.
    /// A box with nothing to draw takes no money (the draw could never end).
    /// </summary>
    public void Buy(bool isEquip)
    {
        int price = GetNeedMoney(isEquip);
        if (!MyHelper.CheckMoney(price, true)) return;
        var names = NameLists(GameManager.Player.Level, isEquip);
        if (names is null)
        {
            Log.Warning($"the {(isEquip ? "armour" : "weapon")} box has no piece for level {GameManager.Player.Level}; nothing is sold");
            return;
        }
        GameManager.Root.AddMoney(-price, false);
        showIndex = 0;
        allList = Draw(names, GetEquipCount(isEquip));
        cardTrans.SetActive(true);
        Continue();
    }

    /// <summary>The pieces of a purchase, made and stored, in groups of at most three.</summary>
    public static List<List<Equip>> Draw(Dictionary<ObjectQuality, List<string>> names, int n)
    {
        var weights = Weights.ToDictionary(w => w.Quality, w => w.Weight);
        var groups = new List<List<Equip>>();
        int left = n;
        while (left > 0)
        {
            var group = new List<Equip>();
            for (int i = 0, size = Math.Min(GroupSize, left); i < size; i++)
            {
                ObjectBase? drawn;
                while ((drawn = OtherMgr.GetRandomNameWithQuality(names, weights)) is null) { }
                if (InventoryMgr.CreateEquipment(drawn.Name, drawn.Quality, null) is not { } piece) continue;
                group.Add(piece);
                GameManager.Root.AddEquip(piece, false);
            }
            left -= GroupSize;
            if (group.Count > 0) groups.Add(group);
        }
        return groups;
    }

    /// <summary>
    /// The names a box draws from, by quality: every candidate at the four lower qualities, and at EPIC
    /// those of wear level 30 or below. None when no slot has a candidate.
    /// </summary>
    public static Dictionary<ObjectQuality, List<string>>? NameLists(int level, bool isEquip)
    {
        var candidates = Candidates(level, isEquip ? ArmourSlots : WeaponSlots);
        if (candidates.Count == 0) return null;
        var lists = Weights.ToDictionary(w => w.Quality, _ => new List<string>());
        foreach (var piece in candidates)
        {
            for (var q = ObjectQuality.NORMAL; q <= ObjectQuality.RARE; q++) lists[q].Add(piece.Name);
            if (piece.GetEquipLevel() <= EpicLevelCap) lists[ObjectQuality.EPIC].Add(piece.Name);
        }
        return lists;
    }

    /// <summary>
    /// The templates of the slots' types whose wear level L has L ≤ level &lt; L + 10; a slot with none
    /// takes the highest-levelled template of its type at or below the level.
    /// </summary>
    public static List<Equip> Candidates(int level, EquipType[] slots)
    {
        var perSlot = slots.ToDictionary(s => s, _ => new List<Equip>());
        var fallback = new List<Equip>();
        int cap = GameManager.Player.GetMaxLevel();
        foreach (var template in GameManager.GameDataIn.Equip)
        {
            if (template is null || template.OtherInfo?.Contains("不可补给") == true) continue;
            int l = template.GetEquipLevel();
            if (l > cap) continue;
            fallback.Add(template);
            if (perSlot.TryGetValue(template.EquipType, out var list) && l <= level && level < l + LevelSpan) list.Add(template);
        }
        var sorted = fallback.OrderByDescending(e => e.GetEquipLevel()).ToList();
        foreach (var (slot, list) in perSlot)
        {
            if (list.Count > 0) continue;
            if (sorted.FirstOrDefault(e => e.EquipType == slot && e.GetEquipLevel() <= level) is { } best) list.Add(best);
        }
        return perSlot.Values.SelectMany(l => l).ToList();
    }

    /// <summary>Shows the next group of cards, or hides the card area after the last; nothing while cards fly.</summary>
    public void Continue()
    {
        if (isAniming) return;
        if (showIndex >= allList.Count)
        {
            cardTrans.SetActive(false);
            return;
        }
        foreach (var old in shown) old.Node.Destroy();
        shown.Clear();
        isAniming = true;
        var group = allList[showIndex++];
        for (int i = 0; i < cardPosTrans.Length; i++) cardPosTrans[i].SetActive(i < group.Count);
        for (int i = 0; i < group.Count; i++)
        {
            var c = card(cardTrans);
            var start = new Vector2(cardPosTrans[i].LocalPosition().X, bottomTrans.LocalPosition().Y);
            c.Node.SetLocalPosition(start);
            c.UIInitFrameColor(group[i]);
            shown.Add(c);
            int place = i;
            c.Fly(centerTrans.LocalPosition().Y, () =>
            {
                if (place == 0) isAniming = false;
            });
        }
    }

    public const string HelpText = "1.装备盲盒会根据人物当前等级抽取相应装备，最高可获得70级的装备\n2.抽取30级以下的装备时，最高稀有度为红色；抽取30级以上的装备时，最高稀有度为紫色\n3.抽取概率:白色(25%)、绿色(30%)、蓝色(25%)、紫色(15%)、红色(5%)";

    public void ShowHelp() => MessageHelper.ShowBigTip(StringHelper.Orange("帮助：") + HelpText, 0);
}
