/*
 * Keeps Equips as the filtered, sorted content of the current tab and the grid in step with it.
 * Tab clicks, equipment changes, re-enabling and a confirmed sort all end in OnToggle, which
 * refills the list through GetTotalCount and then either updates the shown cells or regenerates
 * the grid. InitWindow must have run before that path is of use, and isInit makes it run once.
 * While the window is hidden, change events are ignored and OnEnable catches up.
 */
using System.Collections;
using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>
/// The equipment bag, a kept window: slot tabs over a grid of pieces, a saved sort, and the panel that
/// sells every unworn piece matching its filters in one go. The character sheet borrows it on one slot.
/// </summary>
public sealed partial class EquipWindow : Behaviour
{
    public const string TemplateName = "EquipWindow";
    /// <summary>
    /// The position is what gets saved as EquipSortType, so reordering these names would change the
    /// meaning of saved settings.
    /// </summary>
    public static readonly string[] SortNames = { "不排序", "稀有度", "评分", "穿戴等级", "稀有度与评分" };
    public const int LevelSteps = 12;

    public required UiToggle[] tabArray;
    public required Node tabBar;
    public required VirtualList _contentScroll;
    public required Node refreshPanel;
    public required UiButton sortBtn, sortConfirmBtn, multiBtn, mutliConfirmBtn;
    public required Node sortPanel, multiPanel;
    public required UiDropdown sortDrop1, sortDrop2, multiQuaDrop, multiTypeDrop, multiLevelDrop;
    public required UiInputField multiScoreInput;
    public required UiText multiText;

    /// <summary>
    /// 0 for all slots, otherwise the EquipType value plus one.
    /// </summary>
    public int onIndex;
    public bool isInit;
    public readonly List<Equip> Equips = new();
    /// <summary>
    /// The count the grid was last generated for; OnToggle compares against it to choose between
    /// updating and regenerating.
    /// </summary>
    public int currentCount = BagLook.FirstCount;
    public readonly List<EquipGrid> AllGrids = new();
    /// <summary>
    /// The tab to return to after a borrowed opening; -1 when the window is not borrowed.
    /// </summary>
    public int specialSaveIndex = -1;
    /// <summary>
    /// The piece whose place OnToggle scrolls back to after the count has changed.
    /// </summary>
    public Equip? NowUseEquipPre;
    public readonly List<Equip> multiList = new();

    public ScrollView Scroll => _contentScroll.Scroll;

    private static SystemData Settings => GameManager.SystemData;

    protected internal override void Awake()
    {
        GameManager.OnEquipCnaged += OnEquipChanged;
        var quality = new List<string> { StringHelper.White("全部稀有度") };
        // Option i names the quality i - 1 steps above NORMAL, while Selected compares with the
        // number i - 1, so the two agree only with NORMAL at 0.
        for (var q = ObjectQuality.NORMAL; q <= ObjectQuality.LEGENDARY; q++) quality.Add(ColorBuffer.QualityColorName(q) + StringHelper.White("以下"));
        multiQuaDrop.SetOptions(quality);
        sortBtn.OnClick += Sort;
        sortConfirmBtn.OnClick += SortConfirm;
        multiBtn.OnClick += MutliSell;
        mutliConfirmBtn.OnClick += MutliSellConfirm;
        multiQuaDrop.ValueChanged += _ => MultiUpdate();
        multiTypeDrop.ValueChanged += _ => MultiUpdate();
        multiLevelDrop.ValueChanged += _ => MultiUpdate();
        multiScoreInput.ValueChanged += _ => MultiUpdate();
        for (int i = 0; i < tabArray.Length; i++)
        {
            // A copy per pass: the handlers would otherwise share i and all see its final value,
            // tabArray.Length.
            int index = i;
            tabArray[i].ValueChanged += on =>
            {
                // The tab being switched off raises the event too; only the one switched on may
                // refresh.
                if (on) OnToggle(index);
            };
        }
        InitWindow();
    }

    /// <summary>
    /// Reached from Awake and from OpenWithSpecial, whichever comes first. The grid is generated
    /// for the fresh count, and isInit is set last so that OnEnable does not refresh a half-built
    /// window.
    /// </summary>
    public void InitWindow()
    {
        if (isInit) return;
        currentCount = GetTotalCount();
        GenerateGrids();
        OnToggle(0);
        isInit = true;
    }

    protected internal override void OnEnable()
    {
        StopAllRoutines();
        refreshPanel.SetActive(false);
        // Makes up for equipment changes that OnEquipChanged skipped while hidden.
        if (isInit) OnToggle(onIndex);
    }

    /// <summary>Hiding gives back the tab bar and the tab the character sheet borrowed the window from.</summary>
    protected internal override void OnDisable()
    {
        tabBar.SetActive(true);
        if (specialSaveIndex == -1) return;
        onIndex = specialSaveIndex;
        specialSaveIndex = -1;
        // Without notification, as the window is being hidden; the next OnEnable rebuilds the list
        // from onIndex.
        tabArray[onIndex].SetIsOnWithoutNotify(true);
    }

    /// <summary>
    /// The event belongs to GameManager, which would otherwise keep calling a destroyed window.
    /// </summary>
    protected internal override void OnDestroy() => GameManager.OnEquipCnaged -= OnEquipChanged;

    private void OnEquipChanged()
    {
        if (Node.ActiveInHierarchy) OnToggle(onIndex);
    }

    /// <summary>Shows one slot with the tab bar hidden; the previous tab comes back when the window hides.</summary>
    public void OpenWithSpecial(int index)
    {
        // Comes first because initialising selects tab 0 and would undo the choice. The old tab
        // must also be saved before OnToggle overwrites onIndex: from tab 2, opening slot 1 saves
        // 2, shows 1 and returns to 2 on hiding.
        InitWindow();
        specialSaveIndex = onIndex;
        tabArray[index].SetIsOnWithoutNotify(true);
        OnToggle(index);
        tabBar.SetActive(false);
    }

    /// <summary>
    /// Sets onIndex before counting, since GetTotalCount filters by it. An equal count needs no new
    /// grid even if the pieces differ, so the shown cells are just updated in place.
    /// </summary>
    public void OnToggle(int index)
    {
        onIndex = index;
        int n = GetTotalCount();
        if (n == currentCount)
        {
            foreach (var cell in _contentScroll.ShownCells.Values) cell.GetBehaviour<EquipGrid>()?.UpdateItem();
            return;
        }
        currentCount = n;
        GenerateGrids();
        if (Node.ActiveInHierarchy && n > 0 && NowUseEquipPre is { } pre)
        {
            // Matched by id; -1 means the piece is no longer in this tab, and the scroll position
            // is then left alone.
            int p = Equips.FindIndex(e => e.Id == pre.Id);
            if (p >= 0) BagLook.ScrollBack(this, _contentScroll, refreshPanel, p, n);
        }
        NowUseEquipPre = null;
    }

    /// <summary>Refills <see cref="Equips"/> for the tab in bag order and sorts it; gives the count.</summary>
    public int GetTotalCount()
    {
        Equips.Clear();
        foreach (var piece in GameManager.Player.EquipList)
        {
            // Tab 3, for example, takes the pieces whose type value is 2, the shoes.
            if (onIndex == 0 || (int)piece.EquipType + 1 == onIndex) Equips.Add(piece);
        }
        BagSort.Equips(Equips, Settings.EquipSortType, Settings.EquipOtherSortType);
        return Equips.Count;
    }

    /// <summary>
    /// Needs currentCount set beforehand. The list is cleared before regenerating, so cells that
    /// register through Made meanwhile are kept.
    /// </summary>
    public void GenerateGrids()
    {
        AllGrids.Clear();
        BagLook.Regenerate(_contentScroll, currentCount);
    }

    /// <summary>The attribute order: the chosen attribute's total, rising.</summary>
    public int CompareP1P2ByOtherSort(Equip p1, Equip p2)
    {
        // The setting counts from 1 because 0 means no attribute order; call this only with a
        // setting above 0.
        string name = InventoryMgr.GetAttributeName(Settings.EquipOtherSortType - 1);
        return p1.GetAttributeValue(name).CompareTo(p2.GetAttributeValue(name));
    }

    /// <summary>
    /// Loads the saved choices each time, dropping any left unconfirmed.
    /// </summary>
    public void Sort()
    {
        sortDrop1.SetValueWithoutNotify(Settings.EquipSortType);
        sortDrop2.SetValueWithoutNotify(Settings.EquipOtherSortType);
        sortPanel.SetActive(true);
        sortPanel.SetAsLastSibling();
    }

    public void SortConfirm()
    {
        Settings.EquipSortType = sortDrop1.Value;
        Settings.EquipOtherSortType = sortDrop2.Value;
        Settings.SaveSystem();
        sortPanel.SetActive(false);
        // Refilling the list applies the new order; with the count unchanged, only the shown cells
        // are redrawn.
        OnToggle(onIndex);
    }

    internal void Made(EquipGrid cell) => AllGrids.Add(cell);
}
