using System.Collections;
using Lorvane.Platform;
using Lorvane.Platform.Desktop;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>
/// The "battle-items" screen: a battle of the starter content with the player's turn come and the
/// item panel open over it, filled from a bag of the starter medicines.
/// </summary>
public sealed class BattleItemsShowcase : Behaviour
{
    public const string ScreenName = "battle-items";

    /// <summary>The fixture bag: what a player carries into a fight, usable or not.</summary>
    public static readonly (string Name, int Num)[] Bag =
    {
        ("金疮药", 5), ("回春丹", 2), ("馒头", 3), ("清心丹", 4), ("白云熊胆丸", 1), ("金刚符", 2), ("九转还魂丹", 1),
        ("醒酒汤", 1), ("百草解毒丹", 3), ("武功残卷·碎石掌", 1), (BattleUnit.WuDuFen, 6), (BattleEngine.DemonCure, 1), (BattleEngine.DemonCureStrong, 1),
    };

    public BattleEngine? Battle { get; private set; }
    public BattleItemPanel? Panel { get; private set; }

    public static void Register() => Showcases.Register(ScreenName, () => Open());

    public static BattleItemsShowcase Open()
    {
        var main = UIMain.Create();
        UiScreen.CreateCover(main.m_LowerTrans, new Color(34, 30, 28), "Backdrop");
        new Node("Audio").AddBehaviour<AudioMgr>();
        var game = GameShowcases.StarterGame("battle-items");
        NpcMgr.UpdateNpcData();
        var p = GameManager.Player;
        p.Level = 12;
        p.Hplimit = p.Hp = 800;
        p.Mplimit = p.Mp = 300;
        foreach (var (name, num) in Bag) GameManager.Root.AddItem(name, num, false);
        return new Node("Showcase").AddBehaviour<BattleItemsShowcase>();
    }

    protected internal override void Start() => StartRoutine(Show());

    private IEnumerator Show()
    {
        if (!AssetBundleLoaderMgr.Instance.IsInit) yield return AssetBundleLoaderMgr.Instance.InitAsync(0, null, () => AudioMgr.Instance?.InitAudio());
        var node = UtilityHelper.CreateFromResources(UtilityHelper.TemplatePrefix + BattleItemPanel.TemplateName, UIMain.NormalTrans);
        if (node?.GetBehaviour<BattleItemPanel>() is not { } panel) yield break;
        Panel = panel;
        var battle = new BattleEngine();
        battle.View = new ItemPanelView(battle, panel);
        if (!battle.BattleInit(true, BattleType.Null, new List<string> { "拦路强盗" }, null, null, null, null, null, null)) yield break;
        Battle = battle;
        var me = battle.UnitPlayer()!;
        // The player's turn has come: the bar stands while the panel is open.
        battle.NowUnit = me;
        me.CanAction = true;
        me.IsActioning = false;
        battle.ActionItem(me);
    }
}

/// <summary>The part of a battle's view the item panel needs; the battle window forwards the same two calls.</summary>
public sealed class ItemPanelView : IBattleView
{
    private readonly BattleEngine battle;
    private readonly BattleItemPanel panel;

    public ItemPanelView(BattleEngine battle, BattleItemPanel panel)
    {
        this.battle = battle;
        this.panel = panel;
    }

    public void ShowItemPanel(BattleUnit unit, IReadOnlyList<ItemSave> items) => panel.Show(battle, items);

    public void HideItemPanel() => panel.Hide();
}
