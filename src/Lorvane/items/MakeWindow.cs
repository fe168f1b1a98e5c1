using System.Collections;
using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>
/// The forge: a learned blueprint, its materials (twice the listed counts but for beginners'
/// blueprints), the money by the template's growth and the chosen tier, and for some blueprints a
/// special material of that tier, which also raises the quality roll. Everything is checked, paid and
/// the piece made at the press; the hammer and the pot then only show it.
/// </summary>
public sealed partial class MakeWindow : Behaviour
{
    public const string TemplateName = "MakeWindow";
    public const string EmptyText = "无图纸", MoneyText = "所需金钱:";
    public const int MinMoney = 1000, MaxMoney = 200000;
    public const float FlySeconds = 0.2f, MaterialWait = 0.25f, LastWait = 0.25f;
    public const float PotScale = 1.2f, PotSeconds = 0.2f, HammerDegrees = 25f, HammerSeconds = 0.25f;
    public const float WobbleDegrees = 5f, WobbleSeconds = 0.1f;

    /// <summary>The special materials by tier: iron for weapons, cloth for every other slot.</summary>
    public static readonly string[] Tiers = { "劣质的", "普通的", "较好的", "高级的", "优质的", "完美的" };
    public const string Iron = "生铁", Cloth = "布料";

    public required Node content;
    public required Func<Node, MixGrid> grid;
    public required UiButton detailBtn, cookBtn, closeBtn;
    public required UiImage detailIcon;
    public required UiText detailName, moneyText;
    public required Node materialContent;
    public required RewardCell[] slots;
    public required UiDropdown specialLevelDrop;
    public required Node cookingPanel, leftStartTrans, rightStartTrans, centerTrans;
    public required UiImage potImg, hammerImg;
    public required UiImage[] matAnims;
    public required Node finalPanel;
    public required UiImage finalIcon;
    public required UiText finalNameText, finalInfoText, finalScoreText;

    public List<MixData> DataList = new();
    public string? nowItem;
    public bool canAnim, canClose = true;
    public Equip? nowEquip;
    private Tween? potTween, hammerTween;

    /// <summary>From the press until the scene has shown the piece.</summary>
    public bool IsMaking { get; private set; }

    public static MakeWindow? Open() => DialogTemplates.Create<MakeWindow>(TemplateName, UIMain.NormalTrans);

    protected internal override void Awake()
    {
        specialLevelDrop.ValueChanged += _ =>
        {
            if (nowItem is not null) CookShow(nowItem);
        };
        detailBtn.OnClick += Preview;
        cookBtn.OnClick += Cook;
        for (int i = 0; i < slots.Length; i++)
        {
            int at = i;
            slots[i].Button.OnClick += () =>
            {
                if (SlotMaterial(at) is { } name) ViewItem.View(name);
            };
        }
        if (DataList.Count == 0) DataList = MixManager.ReadTable(MixManager.MakeTable);
        UpdateList();
        detailBtn.Node.SetActive(false);
        detailName.Text = "";
        materialContent.SetActive(false);
        cookBtn.Node.SetActive(false);
        specialLevelDrop.Node.SetActive(false);
        moneyText.Text = "";
    }

    public MixData? GetMix(string a) => DataList.Find(m => m.Name == a);

    /// <summary>The tier chosen in the dropdown, kept while the dropdown is hidden.</summary>
    public int Tier => Math.Clamp(specialLevelDrop.Value, 0, Tiers.Length - 1);

    /// <summary>The money base by the template's growth, times the tier + 1, within 1000 … 200000.</summary>
    public int GetMixMoney(MixData mix) => Money(InventoryMgr.GetOriEquip(mix.Name)?.Grow ?? 0, Tier);

    public static int Money(int grow, int tier) => (int)Math.Clamp((long)MoneyBase(grow) * (tier + 1), MinMoney, MaxMoney);

    public static int MoneyBase(int grow) => grow switch
    {
        < 1 => 500,
        <= 10 => 1000,
        <= 20 => 2500,
        <= 30 => 5000,
        <= 40 => 10000,
        <= 50 => 15000,
        <= 60 => 20000,
        <= 70 => 25000,
        <= 80 => 30000,
        _ => 40000,
    };

    /// <summary>The special material of the current tier for the recipe's slot: iron for a weapon, cloth for any other.</summary>
    public string GetMixSpecial(MixData mix) =>
        Tiers[Tier] + (InventoryMgr.GetOriEquip(mix.Name)?.EquipType == EquipType.Weapon ? Iron : Cloth);

    public int GetMixSpecialNum(MixData mix) => mix.SpecialNeed;

    /// <summary>The recipe's list; a blueprint learned without a row, or for no template, is listed but refused.</summary>
    private void UpdateList()
    {
        UtilityHelper.DestroyChilds(content, true);
        var learned = GameManager.SaveDataRT.Makes;
        if (learned.Count == 0)
        {
            var empty = grid(content);
            empty.Icon.Node.SetActive(false);
            empty.Name.Text = EmptyText;
        }
        foreach (string name in learned)
        {
            var cell = grid(content);
            IconMgr.LoadIconByRe(Config.ItemIcon, CraftLook.RecipeIcon, cell.Icon);
            cell.Name.Text = name;
            string recipe = name;
            cell.Button.OnClick += () =>
            {
                if (Unmakeable(recipe) is { } why) CraftLook.Refuse(recipe, why);
                else CookShow(recipe);
            };
        }
        content.GetBehaviour<LayoutGroup>()?.RebuildNow();
    }

    private string? Unmakeable(string name) =>
        GetMix(name) is null ? $"no row of {MixManager.MakeTable}"
        : InventoryMgr.GetOriEquip(name) is null ? "no equipment template of that name"
        : null;

    /// <summary>What the slot shows: the forge materials in order, then the special material.</summary>
    private string? SlotMaterial(int at)
    {
        if (nowItem is null || GetMix(nowItem) is not { } mix) return null;
        var materials = mix.GetMakeData();
        if (at < materials.Count) return materials[at]?.Key;
        return at == materials.Count && mix.SpecialNeed > 0 ? GetMixSpecial(mix) : null;
    }

    /// <summary>Everything the press takes of items, summed by name: the forge materials, then the special material.</summary>
    public List<StringToInt> Needs(MixData mix) =>
        MixData.SumByName(mix.GetMakeData().Append(new StringToInt(GetMixSpecial(mix), Math.Max(0, mix.SpecialNeed))));

    public void CookShow(string data)
    {
        nowItem = data;
        detailBtn.Node.SetActive(true);
        IconMgr.LoadEquipIcon(data, detailIcon);
        detailName.Text = data;
        cookBtn.Node.SetActive(true);
        materialContent.SetActive(true);
        foreach (var slot in slots) slot.Node.SetActive(false);
        specialLevelDrop.Node.SetActive(false);
        if (GetMix(data) is not { } mix) return;
        var needs = Needs(mix);
        int NeedOf(string name, int num) => needs.Find(n => n.Key == name)?.Value ?? num;
        var materials = mix.GetMakeData();
        int i = 0;
        for (; i < materials.Count && i < slots.Length; i++)
        {
            if (materials[i] is { } m) CraftLook.ShowSlot(slots[i], m.Key, m.Value, NeedOf(m.Key, m.Value));
        }
        int money = GetMixMoney(mix);
        moneyText.Text = MoneyText + (MyHelper.CheckMoney(money, false) ? StringHelper.Yellow(money) : StringHelper.Red(money));
        if (mix.SpecialNeed <= 0) return;
        specialLevelDrop.Node.SetActive(true);
        string special = GetMixSpecial(mix);
        if (i < slots.Length) CraftLook.ShowSlot(slots[i], special, mix.SpecialNeed, NeedOf(special, mix.SpecialNeed));
    }

    /// <summary>
    /// Checks the money and every material, then takes them all and makes the piece at once, at a
    /// quality rolled with the chosen tier; the scene that follows only shows it. A shortfall tells of
    /// the first short need and takes nothing.
    /// </summary>
    public void Cook()
    {
        if (IsMaking || nowItem is null || GameManager.Instance is not { } root) return;
        if (Unmakeable(nowItem) is { } missing)
        {
            CraftLook.Refuse(nowItem, missing);
            return;
        }
        var mix = GetMix(nowItem)!;
        var materials = mix.GetMakeData();
        var needs = Needs(mix);
        string? why = materials.Count + (mix.SpecialNeed > 0 ? 1 : 0) > slots.Length ? $"{materials.Count} materials, and the window has {slots.Length} slots"
            : CraftLook.Unusable(needs.Where(n => n.Value > 0).ToList());
        if (why is not null)
        {
            CraftLook.Refuse(nowItem, why);
            return;
        }
        int money = GetMixMoney(mix);
        if (!MyHelper.CheckMoney(money, true)) return;
        foreach (var need in needs)
        {
            if (!root.ItemCheck(need.Key, need.Value, true)) return;
        }
        int tier = Tier;
        var quality = EquipQualityDatabase.GetRandomQuality(mix.MinQuality, mix.MaxQuality, tier);
        // The piece is made before anything is paid: a template that cannot make it at that quality costs nothing.
        var piece = InventoryMgr.CreateEquipment(nowItem, quality, null);
        if (piece is null)
        {
            CraftLook.Refuse(nowItem, $"no piece can be made at quality {quality}");
            return;
        }
        MyHelper.AddMoney(-money, false);
        foreach (var need in needs)
        {
            if (need.Value > 0) root.AddItem(need.Key, -need.Value, false);
        }
        root.AddEquip(piece, true);
        AchievementData.AddCondition("打造", 1);
        IsMaking = true;
        StartRoutine(MakeCroutine(materials, piece));
    }

    /// <summary>The pot swells and the hammer strikes while the materials fly in; then the piece is shown.</summary>
    private IEnumerator MakeCroutine(List<StringToInt> materials, Equip piece)
    {
        canAnim = true;
        canClose = false;
        var pot = potImg.Node;
        pot.Rotation = 0;
        potImg.Scale = Vector2.One;
        var hammer = hammerImg.Node;
        // The hammer swings about the end of its handle, at its lower right.
        hammer.TransformOrigin = new Vector2(0.85f, 0.85f);
        hammer.Rotation = 0;
        potTween = Tweens.To(() => potImg.Scale.X, s => potImg.Scale = new Vector2(s, s), PotScale, PotSeconds)
            .SetEase(Ease.Linear).SetLoops(-1).SetLink(potImg.Node);
        hammerTween = hammerImg.Node.RotateTo(-HammerDegrees, HammerSeconds).SetEase(Ease.Linear).SetLoops(-1);
        foreach (var m in matAnims) m.Node.SetActive(false);
        finalPanel.SetActive(false);
        cookingPanel.SetActive(true);
        for (int i = 0; i < materials.Count && i < matAnims.Length; i++)
        {
            var picture = matAnims[i];
            picture.Node.SetActive(true);
            IconMgr.LoadItemIcon(materials[i]!.Key, picture);
            picture.Node.SetLocalPosition((i % 2 == 0 ? leftStartTrans : rightStartTrans).LocalPosition());
            picture.Node.MoveTo(centerTrans.LocalPosition(), FlySeconds);
            yield return Wait.Seconds(MaterialWait);
        }
        yield return Wait.Seconds(LastWait);
        canAnim = false;
        potTween?.Kill();
        hammerTween?.Kill();
        potImg.Scale = Vector2.One;
        hammer.Rotation = 0;
        InventoryMgr.PlaySound(CraftLook.SuccessSound, 1);
        IsMaking = false;
        if (nowItem is not null) CookShow(nowItem);
        canClose = true;
        OnFinish(piece);
    }

    /// <summary>The forged piece: kept for its detail button and shown at once.</summary>
    public void OnFinish(Equip equip)
    {
        nowEquip = equip;
        ViewEquip.View(equip, false, false, 0, 0);
        cookingPanel.SetActive(false);
    }

    public void ShowFinalEquipDetail()
    {
        if (nowEquip is not null) ViewEquip.View(nowEquip, false, true, 0, 0);
    }

    public void CloseMakingPanel()
    {
        if (!canClose) return;
        cookingPanel.SetActive(false);
        nowEquip = null;
    }

    /// <summary>What the template can become over the recipe's quality range.</summary>
    private void Preview()
    {
        if (nowItem is null || GetMix(nowItem) is not { } mix || InventoryMgr.GetOriEquip(nowItem) is not { } template) return;
        ViewEquip.View(template, true, true, mix.MinQuality, mix.MaxQuality);
    }

    /// <summary>The pot's wobble: while the scene runs, +5° and back, then −5° and back, in turn.</summary>
    public void PotLeftAnim() => Wobble(WobbleDegrees, PotRightAnim);

    public void PotRightAnim() => Wobble(-WobbleDegrees, PotLeftAnim);

    private void Wobble(float degrees, Action next) => CraftLook.Swing(potImg, () => canAnim, degrees, WobbleSeconds, next);
}
