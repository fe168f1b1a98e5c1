using System.Collections;
using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>
/// The bags over a fixture save: "bags" the item bag, "bags-sell" its sell dialog, "bags-equip" the equipment bag, "bags-multisell"
/// its multi-sell panel, "bags-sort" its sort panel, "bags-menu" a cell's action menu beside it with a side notice
/// at the edge. The bottom bar is under them and opens them too.
/// </summary>
public sealed class BagShowcase : Behaviour
{
    private string screen = "";

    /// <summary>The cell whose menu "bags-menu" opens: the last of the first row, where the menu must turn to the left.</summary>
    public const int MenuCell = 6;

    public static void Register()
    {
        foreach (var name in new[] { "bags", "bags-sell", "bags-equip", "bags-multisell", "bags-sort", "bags-menu" }) Showcases.Register(name, () => Open(name));
    }

    private static void Open(string name)
    {
        var main = UIMain.Create();
        UiScreen.CreateCover(main.m_LowerTrans, new Color(52, 44, 38), "Backdrop");
        new Node("Audio").AddBehaviour<AudioMgr>();
        var game = GameShowcases.StarterGame("bags");
        GameManager.Player.Level = 18;
        new Node("Showcase").AddBehaviour<BagShowcase>().screen = name;
    }

    protected internal override void Start() => StartRoutine(Show());

    private IEnumerator Show()
    {
        if (!AssetBundleLoaderMgr.Instance.IsInit) yield return AssetBundleLoaderMgr.Instance.InitAsync(0, null, () => AudioMgr.Instance?.InitAudio());
        Fill();
        UtilityHelper.CreateFromResources(UtilityHelper.TemplatePrefix + "BottomBtns", UIMain.NormalTrans);
        if (screen.StartsWith("bags-sell", StringComparison.Ordinal) || screen is "bags" or "bags-menu")
        {
            var bag = UIMain.OpenCacheWindow("Item")?.GetBehaviour<ItemWindow>();
            if (bag is null || screen == "bags") yield break;
            // The cells are made with the first layout.
            yield return Wait.NextFrame;
            yield return Wait.NextFrame;
            if (screen == "bags-menu")
            {
                bag.grid.CellFor(MenuCell)?.GetBehaviour<ItemGrid>()?.OpenMenu();
                MessageHelper.ShowSideInfo("获得" + bag.Items[MenuCell].Name + "*1");
                yield break;
            }
            bag.grid.CellFor(2)?.GetBehaviour<ItemGrid>()?.SellItem(bag.Items[2]);
            yield break;
        }
        var window = UIMain.OpenCacheWindow("Equip")?.GetBehaviour<EquipWindow>();
        if (window is null) yield break;
        if (screen == "bags-multisell")
        {
            window.multiBtn.Click();
            window.multiQuaDrop.Value = 3;
        }
        if (screen == "bags-sort") window.sortBtn.Click();
    }

    /// <summary>The fixture save: every starter item in stacks of one to a dozen, and pieces of every quality, some worn.</summary>
    public static void Fill()
    {
        var root = GameManager.Instance!;
        var items = GameManager.GameDataIn.Item;
        // Newest rows first: the wallets, parcels and crates lead the bag.
        for (int i = items.Count - 1; i >= 0; i--) root.AddItem(items[i].Name, 1 + i * 7 % 12, false);
        var templates = GameManager.GameDataIn.Equip;
        for (int i = 0; i < templates.Count; i++)
        {
            var piece = root.AddEquip(templates[i].Name, (ObjectQuality)(i % 7), false);
            if (piece is not null && i % 5 == 0) piece.Upgrade = i % 9;
        }
        var player = GameManager.Player;
        foreach (var slot in new[] { EquipType.Weapon, EquipType.Body, EquipType.Shoes })
        {
            if (player.EquipList.Find(e => e.EquipType == slot && e.CheckCanEquip(player)) is { } piece) player.EquipUse(piece, false);
        }
    }
}
