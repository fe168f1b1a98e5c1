using System.Collections;
using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>
/// The character sheet and the gift window over a fixture player: "sheet" the sheet, "sheet-titles" its
/// title picker, "sheet-states" its states, "sheet-slot" the equipment bag opened from a slot, "sheet-gifts"
/// and "sheet-gifts-equip" gifts for 兰花 on each tab, "sheet-gifts-detail" her milestones, "sheet-arts" the
/// martial arts opened over the sheet by its button.
/// </summary>
public sealed class SheetShowcase : Behaviour
{
    public const string Person = "兰花";

    public static readonly string[] Screens = { "sheet", "sheet-titles", "sheet-states", "sheet-slot", "sheet-gifts", "sheet-gifts-equip", "sheet-gifts-detail", "sheet-arts" };

    private string screen = "";

    public static void Register()
    {
        foreach (var name in Screens) Showcases.Register(name, () => Open(name));
    }

    private static void Open(string name)
    {
        var main = UIMain.Create();
        UiScreen.CreateCover(main.m_LowerTrans, new Color(52, 44, 38), "Backdrop");
        new Node("Audio").AddBehaviour<AudioMgr>();
        var game = new Node("GameManager").AddBehaviour<GameManager>();
        if (!game.InitializeData()) Log.Error("sheet: the tables do not load: " + game.DataError);
        new Node("Showcase").AddBehaviour<SheetShowcase>().screen = name;
    }

    protected internal override void Start() => StartRoutine(Show());

    private IEnumerator Show()
    {
        if (!AssetBundleLoaderMgr.Instance.IsInit) yield return AssetBundleLoaderMgr.Instance.InitAsync(0, null, () => AudioMgr.Instance?.InitAudio());
        Fill();
        UtilityHelper.CreateFromResources(UtilityHelper.TemplatePrefix + "BottomBtns", UIMain.NormalTrans);
        if (screen.StartsWith("sheet-gifts", StringComparison.Ordinal))
        {
            var gifts = GiftWindow.Open(NpcMgr.GetRTNpc(Person)!);
            if (gifts is null) yield break;
            if (screen == "sheet-gifts-equip") gifts.tabs[1].IsOn = true;
            if (screen == "sheet-gifts-detail") gifts.detailBtn.Click();
            yield break;
        }
        var sheet = UtilityHelper.CreateFromResources(UtilityHelper.TemplatePrefix + CharacterWindow.TemplateName, UIMain.NormalTrans)?.GetBehaviour<CharacterWindow>();
        if (sheet is null) yield break;
        if (screen == "sheet-titles") sheet.ShowTitle();
        if (screen == "sheet-states") sheet.ShowBuff();
        if (screen == "sheet-slot") sheet.EquipGrids[(int)EquipType.Body].SelectEquip();
        if (screen == "sheet-arts") sheet.skillBtn.Click();
    }

    /// <summary>
    /// The fixture: a hero ready to level up, with odd health, two titles (one worn), two states, a piece
    /// worn in three slots (one enhanced to +3), gifts in the bag, and the persons of the running game.
    /// </summary>
    public static void Fill()
    {
        var root = GameManager.Instance!;
        NpcMgr.UpdateNpcData();
        var p = GameManager.Player;
        p.Id = -99;
        p.Name = "小虾米";
        p.Level = 23;
        p.Exp = NpcMgr.ExpNeed(23, 0) + 120;
        p.Hplimit = 200;
        p.Hp = 33.33;
        p.Mplimit = 160;
        p.Mp = 120;
        p.Hit = 1;
        p.Fame = 320;
        p.Good = 45;
        p.Point = 6;
        p.School = SchoolType.HuaShan;
        GameManager.SaveDataRT.EquipPoint = 88;
        p.AddTitle("初出茅庐", false);
        p.AddTitle(GiftScore.JusticeTitle, false);
        p.AddBuff("饱腹", 2, false);
        p.AddBuff("醒神", 1, false);
        foreach (var (name, n) in new[] { ("香囊", 3), ("玉坠", 1), ("桂花酒", 4), ("馒头", 6), ("狼皮", 2), ("人参", 1), ("酱肉包子", 2) }) root.AddItem(name, n, false);
        foreach (var (name, q) in new[] { ("青钢剑", ObjectQuality.RARE), ("狼皮甲", ObjectQuality.NICE), ("快靴", ObjectQuality.GOOD), ("翡翠镯", ObjectQuality.EPIC), ("铜护符", ObjectQuality.NICE) })
        {
            var piece = root.AddEquip(name, q, false);
            if (piece is null) continue;
            if (name == "青钢剑") piece.Upgrade = 3;
            if (name is "青钢剑" or "狼皮甲" or "快靴") p.EquipUse(piece, false);
        }
        if (NpcMgr.GetRTNpc(Person) is { } person) person.Feeling = 40;
    }
}
