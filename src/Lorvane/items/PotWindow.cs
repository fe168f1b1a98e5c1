using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Text;
using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>
/// What sets the kitchen and the medicine furnace apart: the recipe table, the learned list, the cell
/// of an empty list, whether a cell tells its materials on hover, the counter raised per product and
/// the words of the window.
/// </summary>
public sealed record PotKind(string Table, Func<SaveData, List<string>> Learned, string EmptyText, bool HasTip,
    string Achievement, string Title, string Press);

/// <summary>
/// A pot that turns materials into one item: the learned recipes on the left, the chosen one's
/// product and materials on the right, and a press. Everything is checked, paid and made at the
/// press; the pot then only shows it, so closing the window mid-scene loses nothing and the press
/// does nothing until the scene is over.
/// </summary>
public abstract class PotWindow : Behaviour
{
    public const float TipDelay = 0.4f;
    public const float FlySeconds = 0.2f, MaterialWait = 0.25f, LastWait = 0.2f, GrowSeconds = 0.3f, FinalWait = 0.75f;
    public const float StartScale = 0.7f, RockDegrees = 10f, RockSeconds = 0.1f;

    public required Node content;

    /// <summary>The recipe cell template: builds one cell under the list.</summary>
    public required Func<Node, MixGrid> grid;

    public required UiButton detailBtn, cookBtn, closeBtn;
    public required UiImage detailIcon;
    public required UiText detailName;
    public required Node materialContent;
    public required RewardCell[] slots;
    public required UiImage potImg, finalImg;
    public required Node cookingPanel, leftStartTrans, rightStartTrans, centerTrans;
    public required UiImage[] matAnims;

    public List<MixData> DataList = new();
    public Item? nowItem;
    public bool canAnim;

    /// <summary>From the press until the pot has shown the product.</summary>
    public bool IsMaking { get; private set; }

    protected abstract PotKind KindOf { get; }

    /// <summary>The window's members as its template made them.</summary>
    public sealed record Parts(Node Content, UiButton Detail, UiImage DetailIcon, UiText DetailName, Node Materials, RewardCell[] Slots,
        UiButton Press, UiButton Close, CraftLook.MakingScene Scene);

    [SetsRequiredMembers]
    protected PotWindow(Parts p)
    {
        content = p.Content.Named("content");
        grid = MixGrid.Create;
        detailBtn = p.Detail;
        detailIcon = p.DetailIcon;
        detailName = p.DetailName;
        materialContent = p.Materials;
        slots = p.Slots;
        cookBtn = p.Press;
        closeBtn = p.Close;
        potImg = p.Scene.Pot;
        finalImg = p.Scene.Final;
        cookingPanel = p.Scene.Panel;
        matAnims = p.Scene.Mats;
        leftStartTrans = p.Scene.Left;
        rightStartTrans = p.Scene.Right;
        centerTrans = p.Scene.Center;
    }

    internal static Node Build(Node? parent, string name, PotKind kind, Func<Parts, PotWindow> make)
    {
        var (box, close) = CraftLook.Frame(parent, name, kind.Title);
        var list = CraftLook.List(box.Node);
        var (detail, icon, detailName) = CraftLook.Product(box.Node);
        var (area, slots) = CraftLook.Materials(box.Node);
        var press = CraftLook.Press(box.Node, kind.Press);
        var scene = CraftLook.Making(box.Node, CraftLook.PotPicture);
        box.Node.AddBehaviour(make(new Parts(list, detail, icon, detailName, area, slots, press, close, scene)));
        return box.Node;
    }

    protected internal override void Awake()
    {
        detailBtn.OnClick += () =>
        {
            if (nowItem is not null) ViewItem.View(nowItem.Name);
        };
        for (int i = 0; i < slots.Length; i++)
        {
            int at = i;
            slots[i].Button.OnClick += () =>
            {
                if (nowItem is not null && GetMix(nowItem.Name) is { } mix && at < mix.Data.Count && mix.Data[at] is { } m) ViewItem.View(m.Key);
            };
        }
        cookBtn.OnClick += Cook;
        if (DataList.Count == 0) DataList = MixManager.ReadTable(KindOf.Table);
        UpdateList();
        detailBtn.Node.SetActive(false);
        detailName.Text = "";
        materialContent.SetActive(false);
        cookBtn.Node.SetActive(false);
    }

    public MixData? GetMix(string name) => DataList.Find(m => m.Name == name);

    /// <summary>The learned recipes in the order learned, or one inert cell when there is none.</summary>
    private void UpdateList()
    {
        UtilityHelper.DestroyChilds(content, true);
        var learned = KindOf.Learned(GameManager.SaveDataRT);
        if (learned.Count == 0)
        {
            var empty = grid(content);
            empty.Icon.Node.SetActive(false);
            empty.Name.Text = KindOf.EmptyText;
        }
        foreach (string name in learned)
        {
            var cell = grid(content);
            IconMgr.LoadIconByRe(Config.ItemIcon, CraftLook.RecipeIcon, cell.Icon);
            cell.Name.Text = name;
            string recipe = name;
            cell.Button.OnClick += () => Choose(recipe);
            if (KindOf.HasTip && GetMix(name) is { } mix) cell.Node.AddBehaviour(new UIShowSmallTips { waitTime = TipDelay, tipStr = TipText(mix) });
        }
        content.GetBehaviour<LayoutGroup>()?.RebuildNow();
    }

    /// <summary>A learned recipe without a row, or a product that is no item, is listed but refused.</summary>
    private void Choose(string name)
    {
        if (GetMix(name) is null) CraftLook.Refuse(name, $"no row of {KindOf.Table}");
        else if (InventoryMgr.GetItem(name) is not { } dish) CraftLook.Refuse(name, "the product is no item");
        else CookShow(dish);
    }

    /// <summary>
    /// The hover tip: each material as name + ":" + count + ",", four on the first line and three on
    /// each further one; the final "," stays. A material that is no item is left out and logged.
    /// </summary>
    public static string TipText(MixData mix)
    {
        var sb = new StringBuilder();
        for (int i = 0; i < mix.Data.Count; i++)
        {
            if (i >= 4 && (i - 4) % 3 == 0) sb.Append('\n');
            var m = mix.Data[i];
            if (m is null || InventoryMgr.GetItem(m.Key) is null)
            {
                Log.Warning($"the recipe '{mix.Name}' names the material '{m?.Key}', which is no item; the tip leaves it out");
                continue;
            }
            sb.Append(m.Key).Append(':').Append(m.Value).Append(',');
        }
        return sb.ToString();
    }

    /// <summary>Shows a recipe: the product with its picture, and each material with its count, red when short.</summary>
    public void CookShow(Item data)
    {
        nowItem = data;
        detailBtn.Node.SetActive(true);
        IconMgr.LoadItemIcon(data.Name, detailIcon);
        detailName.Text = data.ColorName();
        cookBtn.Node.SetActive(true);
        materialContent.SetActive(true);
        foreach (var slot in slots) slot.Node.SetActive(false);
        if (GetMix(data.Name) is not { } mix) return;
        var needs = MixData.SumByName(mix.Data);
        for (int i = 0; i < mix.Data.Count && i < slots.Length; i++)
        {
            if (mix.Data[i] is not { } m) continue;
            CraftLook.ShowSlot(slots[i], m.Key, m.Value, needs.Find(n => n.Key == m.Key)?.Value ?? m.Value);
        }
    }

    /// <summary>
    /// Checks every material (a name listed twice for both counts), then takes them all and adds the
    /// product at once; the scene that follows only shows it. A shortfall tells of the first short
    /// material and sounds the refusal.
    /// </summary>
    public void Cook()
    {
        if (IsMaking || nowItem is null || GameManager.Instance is not { } root) return;
        if (GetMix(nowItem.Name) is not { } mix)
        {
            CraftLook.Refuse(nowItem.Name, $"no row of {KindOf.Table}");
            return;
        }
        if (CraftLook.Unusable(mix.Data) is { } why)
        {
            CraftLook.Refuse(mix.Name, why);
            return;
        }
        var needs = MixData.SumByName(mix.Data);
        foreach (var need in needs)
        {
            if (root.ItemCheck(need.Key, need.Value, true)) continue;
            InventoryMgr.PlaySound(CraftLook.RefuseSound, 1);
            return;
        }
        foreach (var need in needs) root.AddItem(need.Key, -need.Value, false);
        root.AddItem(nowItem.Name, 1, true);
        AchievementData.AddCondition(KindOf.Achievement, 1);
        IsMaking = true;
        StartRoutine(CookCroutine(mix));
    }

    /// <summary>The pot rocks while the materials fly in one by one, then the product rises out of it.</summary>
    public IEnumerator CookCroutine(MixData mix)
    {
        canAnim = true;
        foreach (var m in matAnims) m.Node.SetActive(false);
        finalImg.Node.SetActive(false);
        potImg.Node.Rotation = 0;
        cookingPanel.SetActive(true);
        PotLeftAnim();
        for (int k = 0; k < mix.Data.Count && k < matAnims.Length; k++)
        {
            var picture = matAnims[k];
            picture.Node.SetActive(true);
            IconMgr.LoadItemIcon(mix.Data[k]!.Key, picture);
            picture.Node.SetLocalPosition((k % 2 == 1 ? rightStartTrans : leftStartTrans).LocalPosition());
            picture.Node.MoveTo(centerTrans.LocalPosition(), FlySeconds);
            yield return Wait.Seconds(MaterialWait);
        }
        yield return Wait.Seconds(LastWait);
        finalImg.Node.SetActive(true);
        if (nowItem is not null) IconMgr.LoadItemIcon(nowItem.Name, finalImg);
        finalImg.Scale = new Vector2(StartScale, StartScale);
        finalImg.Node.ScaleTo(1f, GrowSeconds);
        canAnim = false;
        InventoryMgr.PlaySound(CraftLook.SuccessSound, 1);
        yield return Wait.Seconds(FinalWait);
        cookingPanel.SetActive(false);
        IsMaking = false;
        if (nowItem is not null) CookShow(nowItem);
    }

    /// <summary>One swing to the left and back; the right swing follows while the pot is busy.</summary>
    public void PotLeftAnim() => Rock(RockDegrees, PotRightAnim);

    public void PotRightAnim() => Rock(-RockDegrees, PotLeftAnim);

    private void Rock(float degrees, Action next) => CraftLook.Swing(potImg, () => canAnim, degrees, RockSeconds, next);
}

/// <summary>The kitchen: cooking from the recipes of "Data/Cook".</summary>
public sealed class CookWindow : PotWindow
{
    public const string TemplateName = "CookWindow";

    public static readonly PotKind Kind = new(MixManager.CookTable, s => s.Cooks, "无食谱", true, "烹饪", "烹饪", "烹饪");

    [SetsRequiredMembers]
    public CookWindow(Parts p) : base(p)
    {
    }

    internal static Node Build(Node? parent) => Build(parent, TemplateName, Kind, p => new CookWindow(p));

    protected override PotKind KindOf => Kind;

    public static CookWindow? Open() => DialogTemplates.Create<CookWindow>(TemplateName, UIMain.NormalTrans);
}

/// <summary>The medicine furnace: as the kitchen, from "Data/Medicine", with no hover tips on its cells.</summary>
public sealed class MedicineWindow : PotWindow
{
    public const string TemplateName = "MedicineWindow";

    public static readonly PotKind Kind = new(MixManager.MedicineTable, s => s.Medicines, "无配方", false, "炼药", "炼药", "炼药");

    [SetsRequiredMembers]
    public MedicineWindow(Parts p) : base(p)
    {
    }

    internal static Node Build(Node? parent) => Build(parent, TemplateName, Kind, p => new MedicineWindow(p));

    protected override PotKind KindOf => Kind;

    public static MedicineWindow? Open() => DialogTemplates.Create<MedicineWindow>(TemplateName, UIMain.NormalTrans);
}
