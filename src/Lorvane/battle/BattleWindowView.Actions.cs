using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

public sealed partial class BattleWindowView
{
    public const float FunctionW = 170, FunctionH = 150, FunctionGap = 16, FunctionY = H - 200, TargetCell = 150;
    public const string ItemAction = "使用物品";

    /// <summary>The player's buttons: attack, items, then each equipped skill but the attack.</summary>
    public void UpdateFunctionUI(BattleUnit unit, bool isCreate)
    {
        UtilityHelper.DestroyChilds(functionTrans, true);
        if (!isCreate) return;
        AddFunction(unit, Skill.BasicAttack, Engine.PlayerAttack);
        AddFunction(unit, ItemAction, () => Engine.ActionItem(unit));
        foreach (var name in unit.RTData.EquipedSkill)
        {
            if (name != Skill.BasicAttack) AddFunction(unit, name, () => Engine.PlayerSkill(name));
        }
        float total = functionTrans.ChildCount * (FunctionW + FunctionGap) - FunctionGap;
        for (int i = 0; i < functionTrans.ChildCount; i++)
            functionTrans.GetChild(i).GetBehaviour<UiButton>()!.Position = new Vector2((W - total) / 2 + i * (FunctionW + FunctionGap), FunctionY);
    }

    /// <summary>One button named after its action, with the skill's coloured name, icon and tooltip.</summary>
    public UiButton AddFunction(BattleUnit unit, string name, Action ac)
    {
        var skill = SkillMgr.GetSkill(name);
        var button = functionGrid(functionTrans);
        button.Node.Name = name;
        var text = button.Node.FindChild("Name")!.GetBehaviour<UiText>()!;
        var icon = button.Node.FindChild("Icon")!.GetBehaviour<UiImage>()!;
        text.Text = skill?.ColorName() ?? name;
        if (skill is null) SmallTip(button.Node, "使用丹药等消耗品");
        else if (name == Skill.BasicAttack) SmallTip(button.Node, "使用1次普通攻击");
        else button.Node.AddBehaviour<UIShowEquipDetail>().UIInit(skill, 700, false, 0.8f, 600, unit.RTData);
        IconMgr.LoadSkillIcon(name, icon);
        button.OnClick += () =>
        {
            if (Engine.CanPlayerInteractCheck()) ac();
        };
        return button;
    }

    private static void SmallTip(Node node, string tip) => node.AddBehaviour<UIShowSmallTips>().UIInit(tip, 0.5f);

    /// <summary>The engine's list of usable items, shown in the items panel that hands the pick back to it.</summary>
    public void ShowItemPanel(BattleUnit unit, IReadOnlyList<ItemSave> items)
    {
        itemPanel.SetActive(true);
        ItemPanel?.Show(Engine, items);
    }

    public void HideItemPanel()
    {
        ItemPanel?.Hide();
        itemPanel.SetActive(false);
    }

    /// <summary>Portrait cells in candidate order; a click takes the fighter and removes its cell.</summary>
    public void ShowTargetChooser(IReadOnlyList<BattleUnit>? candidates)
    {
        UtilityHelper.DestroyChilds(TargetContent, true);
        TargetPanel.SetActive(candidates is not null);
        if (candidates is null) return;
        float total = candidates.Count * (TargetCell + FunctionGap) - FunctionGap;
        for (int i = 0; i < candidates.Count; i++)
        {
            var unit = candidates[i];
            var cell = targetGrid(TargetContent);
            cell.Node.Name = unit.Id.ToString();
            cell.Position = new Vector2((ChooserW - total) / 2 + i * (TargetCell + FunctionGap), 90);
            IconMgr.LoadNpcIcon(unit.RTData.Name, cell.Node.FindChild("Icon")!.GetBehaviour<UiImage>()!, unit.Kind == BattleUnitKind.Player);
            cell.OnClick += () =>
            {
                cell.Node.Destroy();
                Engine.ChooseTarget(unit);
            };
        }
    }

    public void ShowAutoToggle(bool shown) => autoToggle.Node.SetActive(shown);

    /// <summary>"shoudong" marks manual battle; the caption says which is on.</summary>
    public void UpdateAutoUI(bool auto)
    {
        autoToggle.SetIsOnWithoutNotify(auto);
        autoToggle.Node.FindChild("shoudong")?.SetActive(!auto);
        autoToggle.Caption.Text = auto ? "自动" : "手动";
    }

    /// <summary>The wiring of a new window: escape, cancel, pause and the switch from the settings.</summary>
    private void Wire()
    {
        escapeBtn.OnClick += () => Engine.ActionEscape();
        TargetMask.Node.Pointer().Click += _ => Engine.CancelTarget();
        pauseBtn.OnClick += () => Engine.PauseBattle();
        UpdateAutoUI(GameManager.SystemData.AutoBattle);
        autoToggle.ValueChanged += a => Engine.ChangeAuto(a);
    }
}
