using System.Globalization;
using Lorvane.Platform;

namespace Lorvane;

public sealed partial class BattleEngine
{
    public const string ItemAction = "Item";

    /// <summary>The item panel has this many cells; usable items past them are not listed.</summary>
    public const int ItemCells = 40;

    /// <summary>The effect entry that makes an item usable in battle.</summary>
    public const string UsableInBattle = "战斗中使用";

    public const string DemonCure = "魔化解药", DemonCureStrong = "魔化解药·极";

    private BattleUnit? itemUnit;

    /// <summary>The stacks the open item panel offers, in bag order; none while it is closed.</summary>
    public IReadOnlyList<ItemSave>? ItemChoices { get; private set; }

    /// <summary>The first stacks of the bag usable in battle, in bag order, as many as the panel has cells.</summary>
    public static List<ItemSave> BattleUsable(Npc bag) =>
        bag.ItemList.Where(s => InventoryMgr.GetItem(s.Name)?.GetEffectData(UsableInBattle).Length > 0).Take(ItemCells).ToList();

    /// <summary>Opens the item panel for the player's side fighter whose turn it is.</summary>
    public void ActionItem(BattleUnit unit) => Step("the item button", () =>
    {
        if (!CanPlayerInteractCheck()) return;
        itemUnit = unit;
        ItemChoices = BattleUsable(GameManager.Player);
        Shown.ShowItemPanel(unit, ItemChoices);
    });

    /// <summary>A cell's "Add": the panel closes and the fighter uses that item.</summary>
    public void ChooseItem(string name) => Step("choosing an item", () =>
    {
        if (ItemChoices is null || itemUnit is not { } unit || !ItemChoices.Any(s => s.Name == name)) return;
        CloseItems();
        UseItem(unit, name);
    });

    /// <summary>Closes the item panel without a choice; the fighter may choose again.</summary>
    public void CloseItems()
    {
        ItemChoices = null;
        itemUnit = null;
        Shown.HideItemPanel();
    }

    /// <summary>Sets the item of the action and settles it.</summary>
    public void UseItem(BattleUnit unit, string name)
    {
        unit.NowItem.Name = name;
        unit.Action = ItemAction;
        BattleActionSettle(unit);
    }

    /// <summary>Which sound an item use plays: the first set of these, in this order.</summary>
    private sealed class ItemMarks
    {
        public bool Hp, Mp, Clear, Add;

        public string? Sound => Hp ? "回复生命" : Mp ? "回复内力" : Clear ? "清除状态" : Add ? "增加状态" : null;
    }

    /// <summary>
    /// Carries out the item named a, line by line. A line whose numbers do not parse is skipped and
    /// said once a battle; the item's other lines still act. A scroll casts its skill and its
    /// settlement ends the turn.
    /// </summary>
    public void HandleItemEffect(BattleUnit unit, string a)
    {
        var item = InventoryMgr.GetItem(a);
        UpdateMessage(unit.ColorName(), "使用了", item?.ColorName() ?? a);
        Shown.ShowActionLabel(unit, a);
        // The player's side drinks from the player's bag, whoever drinks; an enemy's decider already took its own.
        if (unit.IsPlayerTeam()) MyHelper.AddItem(a, -1, false);
        Record($"item {unit.RTData.Name} {a}");
        if (item is null) WarnOnce($"battle: '{unit.RTData.Name}' used '{a}', which the item table lacks; it does nothing");
        unit.UpdateAttribute();
        var marks = new ItemMarks();
        foreach (var line in item?.SpecifiedEffect?.Effects ?? Array.Empty<ItemEffect>())
        {
            if (line is null) continue;
            switch (line.Key)
            {
                case "回复生命" when Number(a, line, line.Value, out double hp):
                    unit.ChangeHp(line.ContainValue("百分比") ? hp * unit.RTData.Hplimit : hp, false, true);
                    marks.Hp = true;
                    break;
                case "回复内力" when Number(a, line, line.Value, out double mp):
                    unit.ChangeMp((float)(line.ContainValue("百分比") ? mp * unit.RTData.Mplimit : mp), true);
                    marks.Mp = true;
                    break;
                case "增加状态":
                    AddState(unit, a, line, marks);
                    break;
                case "武功残卷" when Whole(a, line, line.Value1, out int level):
                    UseSkill(unit, line.Value ?? "", level, null, false, 1);
                    return;
            }
        }
        if (a == DemonCure) Weaken(unit, "的攻击和防御降低了30%！", "魔化解除", marks);
        else if (a == DemonCureStrong) Weaken(unit, "的攻击和防御降低了50%！", "魔化解除·极", marks);
        if (marks.Sound is { } sound)
        {
            var row = AudioMgr.GetAudioData(sound);
            Shown.PlaySkillAudio(sound, row?.Volume ?? 1, row?.Speed ?? 1);
        }
        WaitFinishAction(unit);
    }

    /// <summary>"增加状态": layers l to u of the named buff, or of every bad buff; l of 0 or less takes layers away.</summary>
    private void AddState(BattleUnit unit, string item, ItemEffect line, ItemMarks marks)
    {
        if (!Whole(item, line, line.Value1, out int l) || !Whole(item, line, line.Value2, out int u) || !Number(item, line, line.Value3, out double chance)) return;
        float r = chance < 1 ? (float)chance : 1;
        var names = line.Value == "全部负面状态"
            ? unit.BuffDict.Keys.Where(n => BattleData.GetBuffData(n)?.Type == BuffType.Bad).ToList()
            : new List<string> { line.Value ?? "" };
        marks.Add = true;
        foreach (string name in names)
        {
            if (l <= 0)
            {
                unit.AddBuff(name, r, l, -1, false, true);
                marks.Add = false;
                marks.Clear = true;
                continue;
            }
            int n = l < u ? GameRandom.Range(l, u + 1) : l;
            unit.AddBuff(name, r, n, -1, false, true);
        }
    }

    /// <summary>The cures of demonised enemies weaken every living opponent whose name says it is demonised.</summary>
    private void Weaken(BattleUnit unit, string notice, string buff, ItemMarks marks)
    {
        foreach (var t in GetEnemys(unit, false))
        {
            if (!t.RTData.Name.Contains("魔化")) continue;
            MessageHelper.ShowInfo(t.RTData.Name + notice);
            t.AddBuff(buff, 1, 1, -1, false, true);
        }
        marks.Add = true;
    }

    private bool Number(string item, ItemEffect line, string? text, out double value)
    {
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && double.IsFinite(value)) return true;
        SkipLine(item, line, text);
        return false;
    }

    private bool Whole(string item, ItemEffect line, string? text, out int value)
    {
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value)) return true;
        SkipLine(item, line, text);
        return false;
    }

    private void SkipLine(string item, ItemEffect line, string? text) =>
        WarnOnce($"battle: item '{item}' line '{line.Key}' has '{text}' where a number belongs; the line is skipped");
}
