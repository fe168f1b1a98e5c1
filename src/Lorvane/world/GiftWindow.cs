using System.Text;
using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>
/// The gift window, a kept window: the bag's items or the owned pieces as gifts for one person, each
/// with the affection it would bring, and the person's affection milestones. Giving is a tap on a cell.
/// </summary>
public sealed partial class GiftWindow : Behaviour
{
    public const string TemplateName = "GiftWindow";

    /// <summary>A grid of fewer candidates than this keeps a cell per candidate ready; a longer one keeps <see cref="LargeCache"/>.</summary>
    public const int SmallList = 150, LargeCache = 200;

    public const float ChangeTime = 0.55f;

    public required UiToggle[] tabs;
    public required UiButton detailBtn;
    public required Node detailPanel;
    public required UiText detailText, titleText;
    public required VirtualList _contentScroll;
    public required Func<Node, Node> gridTemplate;
    public required Node changePanel;

    public int onIndex, oldIndex;
    public readonly List<GiftRuntimeData> Gifts = new();
    public int currentCount = BagLook.FirstCount;
    public readonly List<GiftGrid> AllGrids = new();
    public Npc? nowNpc;
    public bool isInit;
    public List<GiftRuntimeData>? SaveGifts;
    public Tween? changeTw;

    /// <summary>Opens the kept window for a person. A person the running game does not know opens nothing.</summary>
    public static GiftWindow? Open(Npc npc)
    {
        if (NpcMgr.GetRTNpc(npc.Name) is null)
        {
            Log.Warning($"GiftWindow.Open: '{npc.Name}' is not a person of the running game; no gift window opens");
            return null;
        }
        var window = UIMain.OpenCacheWindow("Gift")?.GetBehaviour<GiftWindow>();
        window?.UIInit(npc);
        return window;
    }

    protected internal override void Awake()
    {
        for (int i = 0; i < tabs.Length; i++)
        {
            int index = i;
            tabs[i].ValueChanged += on =>
            {
                if (on) OnToggle(index);
            };
        }
        GameManager.OnItemCnaged += OnItemChanged;
        GameManager.OnEquipCnaged += OnEquipChanged;
        detailBtn.OnClick += ShowDetail;
    }

    protected internal override void OnDestroy()
    {
        GameManager.OnItemCnaged -= OnItemChanged;
        GameManager.OnEquipCnaged -= OnEquipChanged;
    }

    protected internal override void OnEnable()
    {
        ForgetChange();
        if (isInit) OnToggle(onIndex);
    }

    private void OnItemChanged()
    {
        if (Node.ActiveInHierarchy && nowNpc is not null && onIndex == 0) OnToggle(0);
    }

    private void OnEquipChanged()
    {
        if (Node.ActiveInHierarchy && nowNpc is not null && onIndex == 1) OnToggle(1);
    }

    /// <summary>The change notice and the scoring it compares with belong to one showing of the window.</summary>
    private void ForgetChange()
    {
        changeTw?.Kill();
        changeTw = null;
        changePanel.SetActive(false);
        SaveGifts = null;
    }

    public void UIInit(Npc npc)
    {
        ForgetChange();
        nowNpc = npc;
        titleText.Text = "赠礼·" + PersonLook.ColorName(npc);
        detailPanel.SetActive(false);
        if (!isInit)
        {
            currentCount = GetTotalCount();
            GenerateGrids();
            isInit = true;
        }
        detailBtn.Node.SetActive(GameManager.GameDataIn.GetFeelingData(npc.Name) is { Rewards.Length: > 0 });
        tabs[onIndex].SetIsOnWithoutNotify(true);
        OnToggle(onIndex);
    }

    public void OnToggle(int index)
    {
        if (nowNpc is null) return;
        oldIndex = onIndex;
        onIndex = index;
        int n = GetTotalCount();
        if (n == currentCount && !_contentScroll.ShownCells.Values.Any(c => c.IsDestroyed || c.IsDestroyPending))
        {
            foreach (var cell in _contentScroll.ShownCells.Values) cell.GetBehaviour<GiftGrid>()?.UpdateItem();
            return;
        }
        currentCount = n;
        GenerateGrids();
    }

    /// <summary>Collects the candidates of the current tab in bag order and scores them; gives their number.</summary>
    public int GetTotalCount()
    {
        Gifts.Clear();
        var player = GameManager.Player;
        if (onIndex == 0)
        {
            foreach (var stack in player.ItemList)
            {
                if (InventoryMgr.GetItem(stack.Name) is { } item) Gifts.Add(new GiftRuntimeData { Type = GiftRuntimeData.ItemGift, ItemData = item });
                else Log.Warning($"the bag holds '{stack.Name}', which the item table lacks; it is not offered as a gift");
            }
        }
        else
        {
            foreach (var piece in player.EquipList) Gifts.Add(new GiftRuntimeData { Type = GiftRuntimeData.EquipGift, EquipData = piece });
        }
        UpdateNpcGifts();
        return Gifts.Count;
    }

    public void UpdateNpcGifts()
    {
        if (Gifts.Count == 0 || nowNpc is null) return;
        GiftScore.Score(Gifts, nowNpc, GameManager.Player);
        if (onIndex == 0 && SaveGifts is not null && Changed(SaveGifts, Gifts)) ShowChange();
        // Every collection makes new candidates, so the scored ones can be kept as they are.
        SaveGifts = new List<GiftRuntimeData>(Gifts);
    }

    /// <summary>Whether some gift is now worth other than it was (the first remembered entry of the same gift counts).</summary>
    public static bool Changed(List<GiftRuntimeData> before, List<GiftRuntimeData> now)
    {
        // Looked up by key rather than searched, so a bag of thousands is compared in one pass.
        var old = new Dictionary<(int, int, string?), int>(before.Count);
        foreach (var g in before) old.TryAdd(GiftKey(g), g.AddPoint);
        return now.Any(g => old.TryGetValue(GiftKey(g), out int was) && was != g.AddPoint);
    }

    private static (int, int, string?) GiftKey(GiftRuntimeData g) => g.IsEquip ? (g.Type, g.EquipData?.Id ?? 0, null) : (g.Type, 0, g.ItemData?.Name);

    private void ShowChange()
    {
        changeTw?.Kill();
        changePanel.SetActive(true);
        changePanel.SetAsLastSibling();
        changePanel.TransformOrigin = new Vector2(0.5f, 0.5f);
        changePanel.Scale = Vector2.Zero;
        changeTw = changePanel.ScaleTo(1f, ChangeTime).SetLink(changePanel).OnComplete(() =>
        {
            changePanel.SetActive(false);
            changeTw = null;
        });
    }

    public void GenerateGrids()
    {
        AllGrids.Clear();
        _contentScroll.Clear();
        _contentScroll.CacheSize = currentCount < SmallList ? currentCount : LargeCache;
        _contentScroll.Count = currentCount;
    }

    internal void Made(GiftGrid cell) => AllGrids.Add(cell);

    /// <summary>The milestone list: each threshold with its reward and whether it was granted.</summary>
    public static string DetailText(FeelingData data)
    {
        var sb = new StringBuilder("奖励:\n");
        var granted = GameManager.SaveDataRT.FeelingSave;
        foreach (var reward in Milestones(data))
        {
            sb.Append("好感").Append(reward.Feeling).Append('：').Append(reward.Reward.GetRewardStr());
            sb.Append(granted.Contains(data.Name + reward.Feeling) ? StringHelper.Lime("(已获取)") : StringHelper.Grey("(未获取)")).Append('\n');
        }
        return sb.ToString();
    }

    public void ShowDetail()
    {
        if (nowNpc is null || GameManager.GameDataIn.GetFeelingData(nowNpc.Name) is not { Rewards.Length: > 0 } data) return;
        detailText.Text = DetailText(data);
        // The text is as tall as its lines, so the panel's scroll reaches its end.
        detailText.Size = new Vector2(detailText.Size.X, Math.Max(detailText.FontSize + 10, detailText.PreferredSize.Y + 6));
        detailPanel.SetActive(true);
        detailPanel.SetAsLastSibling();
        detailText.Node.Parent?.GetBehaviour<LayoutGroup>()?.RebuildNow();
    }

    /// <summary>The milestones of a row that give something; the content check names the others.</summary>
    private static IEnumerable<FeelingReward> Milestones(FeelingData data) =>
        (data.Rewards ?? Array.Empty<FeelingReward>()).Where(r => r?.Reward is not null);

    /// <summary>
    /// Grants the first milestone of the person's row not granted yet whose threshold the affection
    /// has reached: one per gift, shown and then given.
    /// </summary>
    public static void GrantMilestone(Npc npc)
    {
        if (GameManager.GameDataIn.GetFeelingData(npc.Name) is not { } data) return;
        var granted = GameManager.SaveDataRT.FeelingSave;
        foreach (var reward in Milestones(data))
        {
            string key = npc.Name + reward.Feeling;
            if (granted.Contains(key) || npc.Feeling < reward.Feeling) continue;
            ShowRewardWindow.Open(reward.Reward, null);
            reward.Reward.GetReward();
            granted.Add(key);
            return;
        }
    }
}
