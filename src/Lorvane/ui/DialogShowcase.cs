/*
 * Stages single windows for viewing, each with the same made-up player behind it. Register offers
 * every key of Shown as a screen; choosing one runs Open, which sets up the UI root, backdrop,
 * audio node and player, then attaches this behaviour with the key in its screen field. Start
 * launches the Show routine, which waits for the asset bundles and then runs the action stored
 * under that key. The actions read the player's bag, so FixturePlayer has to run before any of
 * them.
 */
using System.Collections;
using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;
using ContentType = Lorvane.Platform.Ui.ContentType;

namespace Lorvane;

/// <summary>
/// The common dialogs, detail panels and reward windows over a fixture player: "dialogs" opens the
/// reward summary, and "dialogs-NAME" each of the others, so every one can be looked at on its own.
/// </summary>
public sealed class DialogShowcase : Behaviour
{
    /// <summary>The windows by screen name; each opens once the bundles are loaded.</summary>
    private static readonly Dictionary<string, Action> Shown = new(StringComparer.Ordinal)
    {
        ["dialogs"] = () => RewardWindow.Open(Reward(), null, "山贼窝"),
        ["dialogs-grid"] = () => ShowRewardWindow.Open(Reward(), null),
        ["dialogs-item"] = () => ViewItem.View("吐纳心法抄本"),
        ["dialogs-equip"] = () => ViewEquip.View(Bag("寒光剑"), false, true, 0, 0),
        ["dialogs-forge"] = () => ViewEquip.View(InventoryMgr.GetOriEquip("青钢剑")!, true, true, 1, 4),
        ["dialogs-pick"] = () => InteractUtility.CreateItemList(new[] { "馒头", "金疮药", "回春丹", "吐纳心法抄本", "天山雪莲花露", "桂花酒" }, null!, true, true),
        ["dialogs-pick-equip"] = () => InteractUtility.CreateEquipList(GameManager.Player.EquipList.ToList(), null!, false, false),
        ["dialogs-input"] = () => InteractUtility.CreateInput(ContentType.Integer, "购买数量", "5", "单价12金钱，共60金钱", null, null),
        ["dialogs-drop"] = () => InteractUtility.CreateDropdown(new[] { "一号存档", "二号存档", "自动存档" }, "选择存档", 1, "存入哪一格？", null, null),
        ["dialogs-slider"] = () => InteractUtility.CreateSlider("出售数量", 3, 12, true, "出售3个馒头，得到15金钱", null, null),
        ["dialogs-process"] = () => InteractUtility.CreateProcess("下杆中", 0.5f, null, UIProcess.FishPanel),
        ["dialogs-letter"] = () => InteractUtility.CreateLetter("师父的信", BookWindow.GetBookStr("师父的信") ?? "", null, false),
        ["dialogs-tooltip"] = Tooltips,
        ["dialogs-menu"] = () => BoxWindow.CreateBox(new List<string> { "使用", "批量使用", "丢弃" }, new List<Action> { () => { }, () => { }, () => { } }),
        ["dialogs-list"] = () =>
        {
            var list = InteractItemWindow.Open("江湖百晓生")!;
            list.CreateGrid(0, "回春丹", "2", "疗伤圣药", null);
            list.CreateGrid(2, "小虾米", "12级", "初出茅庐", null, Config.NpcIcon, "AAAMale");
            list.CreateGrid(2, "九转还魂丹", "1", "起死回生", null, Config.ItemIcon, "九转还魂丹");
        },
    };

    /// <summary>
    /// The key into Shown, set by Open right after the behaviour is attached. The empty default is
    /// no key there, so Show would throw if it ran before the assignment.
    /// </summary>
    private string screen = "";

    public static void Register()
    {
        // Names come from the dictionary itself, so a new entry in Shown becomes a screen without
        // further registration.
        foreach (var name in Shown.Keys) Showcases.Register(name, () => Open(name));
    }

    private static void Open(string name)
    {
        // The UI root comes first, because the backdrop hangs on its lower layer and the windows
        // open on its other layers.
        var main = UIMain.Create();
        UiScreen.CreateCover(main.m_LowerTrans, new Color(40, 34, 30), "Backdrop");
        new Node("Audio").AddBehaviour<AudioMgr>();
        FixturePlayer();
        new Node("Showcase").AddBehaviour<DialogShowcase>().screen = name;
    }

    /// <summary>A game root over the starter tables, a player with a full bag and a worn sword.</summary>
    public static void FixturePlayer()
    {
        // The game root has to exist before the lines below, which go through GameManager.Player
        // and the returned game.
        var game = GameShowcases.StarterGame("dialogs");
        GameManager.Player.Level = 12;
        foreach (var (item, num) in new[] { ("馒头", 12), ("金疮药", 3), ("回春丹", 2), ("吐纳心法抄本", 1), ("九转还魂丹", 1), ("山贼令牌", 1), ("天山雪莲花露", 2) })
            game.AddItem(item, num, false);
        foreach (var (piece, q) in new[] { ("青钢剑", ObjectQuality.NICE), ("寒光剑", ObjectQuality.RARE), ("布衣", ObjectQuality.NORMAL), ("龙纹佩", ObjectQuality.EPIC), ("青冥寒铁护腕", ObjectQuality.NICE) })
            game.AddEquip(piece, q, false);
        // The sword can be worn only after the loop above has added it, since Bag looks it up in
        // the player's equipment by name.
        GameManager.Player.EquipUse(Bag("青钢剑"), false);
    }

    /// <summary>
    /// Returns the first piece of that name and throws when the player has none, so names used here
    /// must be among those FixturePlayer adds.
    /// </summary>
    private static Equip Bag(string name) => GameManager.Player.EquipList.First(e => e.Name == name);

    /// <summary>A battle's spoils: money, experience, fame, three items, two pieces to be made and one ready-made.</summary>
    public static BattleRewardData Reward()
    {
        var reward = new BattleRewardData { money = 1200, exp = 350, fame = 5 };
        reward.RewardAdd("馒头", 3);
        reward.RewardAdd("吐纳心法抄本", 1);
        reward.RewardAdd("九转还魂丹", 1);
        reward.RewardAdd("天山雪莲花露", 2);
        reward.EquipAdd("寒光剑", (int)ObjectQuality.RARE);
        reward.EquipAdd("龙纹佩", (int)ObjectQuality.EPIC);
        reward.EquipAdd("青冥寒铁护腕", (int)ObjectQuality.NICE);
        // This overload takes an existing piece, the player's own from the bag, while the three
        // above give only a name and a quality. It makes Reward depend on FixturePlayer having
        // run.
        reward.EquipAdd(Bag("布衣"));
        return reward;
    }

    /// <summary>A row of bag cells, the third hovered, so its tooltip shows beside it.</summary>
    private static void Tooltips()
    {
        string[] names = { "馒头", "金疮药", "九转还魂丹", "吐纳心法抄本", "天山雪莲花露" };
        for (int i = 0; i < names.Length; i++)
        {
            var cell = RewardCell.Create(UIMain.NormalTrans!);
            // Cells are 150 wide and step by 170, leaving gaps of 20: the five start at x 560,
            // 730, 900, 1070 and 1240.
            cell.Button.Position = new Vector2(560 + i * 170, 300);
            var item = InventoryMgr.GetItem(names[i])!;
            cell.Name.Text = item.ColorName();
            cell.Num.Text = InventoryMgr.GetItemNum(item.Name).ToString();
            cell.Tint(item.Quality);
            IconMgr.LoadItemIcon(item.Name, cell.Icon);
            var detail = cell.Node.AddBehaviour<UIShowEquipDetail>();
            detail.UIInit(item, 330, 0f, 260);
            // As if the pointer rested on it: the screenshot has no pointer.
            if (i == 2) detail.isEnter = true;
        }
        var piece = InventoryMgr.GetOriEquip("龙纹佩")!;
        var equipCell = RewardCell.Create(UIMain.NormalTrans!);
        // Two tooltips are open at once, so this cell stands apart from the row, which ends at x
        // 1390 and y 490.
        equipCell.Button.Position = new Vector2(1560, 820);
        // The name and tooltip come from the player's own piece, which carries the quality it was
        // added with; the table record only supplies the icon's name.
        equipCell.Name.Text = Bag("龙纹佩").ColorName();
        IconMgr.LoadEquipIcon(piece.Name, equipCell.Icon);
        var equipDetail = equipCell.Node.AddBehaviour<UIShowEquipDetail>();
        equipDetail.UIInit(Bag("龙纹佩"), 380, false, 0, 0, 0f, 120);
        equipDetail.isEnter = true;
    }

    protected internal override void Start() => StartRoutine(Show());

    private IEnumerator Show()
    {
        // Loading may take several frames, hence a routine. Audio is initialised in the completion
        // callback, and the whole step is skipped when the bundles are already loaded.
        if (!AssetBundleLoaderMgr.Instance.IsInit) yield return AssetBundleLoaderMgr.Instance.InitAsync(0, null, () => AudioMgr.Instance?.InitAudio());
        Shown[screen]();
    }
}
