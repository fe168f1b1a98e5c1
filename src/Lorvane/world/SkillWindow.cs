/*
 * Shows the player's learned skills one weapon kind at a time and lets each be viewed or moved in
 * or out of the battle set. SkillWindow.Build lays out the tabs, buttons and list, Awake wires
 * them, and OnEnable, a tab turned on or a chosen sort order leads to UpdateUI. UpdateUI reads
 * Learned once, counts it per kind for the captions, then makes a SkillGrid cell for each skill of
 * the shown kind. A cell holds the player's own SkillSave and redraws only itself after an equip
 * change. The sort order lives in GameManager.SystemData, not in the window.
 */
using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>
/// The player's learned skills by weapon kind: one tab per kind, counting what is learned of it, and
/// a cell per skill to look at it or put it in or out of the battle set. Rebuilt from the player's
/// record on every showing, tab change and sort change.
/// </summary>
public sealed class SkillWindow : Behaviour
{
    /// <summary>
    /// Display text only: the points are really granted by SkillSave.RaiseAptitude, so a change to
    /// the gains there must be repeated here.
    /// </summary>
    public const string HelpText = "1.使用武功到一定次数后即可升级武功\n2.当武功满级后会增加相应的资质，比如拳掌类的武功满级后会增加拳掌属性，刀剑类武功会增加刀剑属性等等，资质提高会增强该类型的武功威力\n3.白色和绿色武功满级增加1点资质，蓝色增加2点，紫色3点，红色4点，橙色5点。";

    /// <summary>Makes one cell under the list.</summary>
    public required Func<Node, SkillGrid> Grid;

    /// <summary>Tab i stands for the skill kind i.</summary>
    public required UiToggle[] tabs;

    /// <summary>
    /// UpdateUI destroys the children of this node on each rebuild, so nothing lasting may be
    /// placed under it.
    /// </summary>
    public required Node Content;
    public required UiButton sortBtn, helpBtn;

    internal static SkillWindow Build(Node page)
    {
        var group = ToggleGroup.On(page);
        // The index i doubles as the kind's number because SkillType runs from 0 without gaps;
        // ShownKind and UpdateUI rely on that match.
        var tabs = Enum.GetValues<SkillType>().Select((kind, i) =>
        {
            // The throwaway Skill exists only so that GetTypeName can turn the kind into its
            // caption.
            var tab = UiToggle.Create(page, new Skill { Type = kind }.GetTypeName(), ToggleStyle.Tab, 190, 56, "tab" + i);
            // A step of 204 leaves 14 between tabs 190 wide: tab 0 starts at 40, tab 1 at 244, tab
            // 2 at 448.
            tab.Position = new Vector2(40 + i * 204, 10);
            tab.Group = group;
            return tab;
        }).ToArray();
        tabs[0].SetIsOnWithoutNotify(true);
        float right = MartialArtsWindow.W - 40;
        var sort = StoryWindowLook.Button(page, "排序", right - 340, 10, 160, 56, ButtonSoundType.Normal, "sortBtn");
        var help = StoryWindowLook.Button(page, "帮助", right - 160, 10, 160, 56, ButtonSoundType.Normal, "helpBtn");
        var content = MartialArtsWindow.CellGrid(page, 90);
        var window = new SkillWindow { Grid = SkillGrid.Create, tabs = tabs, Content = content, sortBtn = sort, helpBtn = help };
        return page.AddBehaviour(window);
    }

    private static Character Player => GameManager.Player;

    protected internal override void Awake()
    {
        helpBtn.OnClick += () => MessageHelper.ShowBigTip(HelpText, 0);
        sortBtn.OnClick += Sort;
        foreach (var tab in tabs)
        {
            // Only the tab being turned on rebuilds the list; the one being turned off is ignored,
            // which spares a second rebuild per switch.
            tab.ValueChanged += on =>
            {
                if (on) UpdateUI();
            };
        }
    }

    protected internal override void OnEnable() => UpdateUI();

    /// <summary>The player's learned skills with their rows, in learning order; the basic attack and names the table lacks left out.</summary>
    internal static List<(SkillSave Save, Skill Row)> Learned()
    {
        var list = new List<(SkillSave, Skill)>();
        foreach (var save in Player.SkillList)
        {
            if (save is null || save.Name == Skill.BasicAttack) continue;
            if (SkillMgr.GetSkill(save.Name) is { } row) list.Add((save, row));
            else Log.Warning($"the player has learned '{save.Name}', which the skill table lacks; it is left out of the skill list");
        }
        return list;
    }

    /// <summary>The index of the last tab that is on; 0 when none is.</summary>
    public int ShownKind()
    {
        int shown = 0;
        for (int i = 0; i < tabs.Length; i++)
        {
            if (tabs[i].IsOn) shown = i;
        }
        return shown;
    }

    public void UpdateUI()
    {
        UtilityHelper.DestroyChilds(Content);
        var learned = Learned();
        for (int i = 0; i < tabs.Length; i++)
        {
            int count = learned.Count(s => (int)s.Row.Type == i);
            // A caption changes only when its kind has skills, for example to the kind name
            // followed by (3). At a count of 0 it is left as it stands.
            if (count >= 1) tabs[i].Caption.Text = new Skill { Type = (SkillType)i }.GetTypeName() + "(" + count + ")";
        }
        int kind = ShownKind();
        var shown = learned.Where(s => (int)s.Row.Type == kind);
        // The filter is lazy but runs over the list Learned already built, so captions and cells
        // come from the same reading of the record.
        foreach (var (save, _) in MartialArtsWindow.SortByQuality(shown, s => s.Row, GameManager.SystemData.SkillSortType == 1))
        {
            var cell = Grid(Content);
            cell.Node.SetActive(true);
            cell.UIInit(save);
        }
        // Runs after the last cell is added, so the layout takes in the whole new list.
        Content.GetBehaviour<LayoutGroup>()?.RebuildNow();
    }

    public void Sort() => MartialArtsWindow.SortDialog(GameManager.SystemData.SkillSortType, OnSortChoose);

    public void OnSortChoose(object go, int value)
    {
        // Stored before UpdateUI, which reads the order back from SystemData.
        GameManager.SystemData.SkillSortType = value;
        MartialArtsWindow.SortChosen(go);
        UpdateUI();
    }
}

/// <summary>One learned skill in the list: name, level, whether it is in the battle set, its picture in its quality's colour.</summary>
public sealed class SkillGrid : Behaviour
{
    public required UiText nameText, stateText, levelText;
    public required UiImage iconImg;
    public required UiImage qualityImg;
    public required UiButton button;
    /// <summary>
    /// Null until UIInit runs; ShowBox and EquipSkill do nothing while it is.
    /// </summary>
    public SkillSave? skill;

    internal static SkillGrid Create(Node parent)
    {
        var (button, quality, icon) = MartialArtsWindow.Cell(parent, "SkillGrid", MartialArtsWindow.SkillSocket);
        var n = button.Node;
        var name = MartialArtsWindow.CellText(n, "nameText", Theme.BodySize + 2, 16);
        var caption = MartialArtsWindow.CellText(n, "levelCaption", Theme.SmallSize, 66, 60);
        caption.Text = "等级";
        caption.Color = Theme.TextDim;
        var level = StoryWindowLook.Label(n, "", Theme.BodySize, 190, 66, 120, Theme.BodySize + 12, "levelText");
        var state = StoryWindowLook.Label(n, "", Theme.BodySize, MartialArtsWindow.CellWidth - 64, 10, 48, 48, "stateText", TextAnchor.MiddleCenter);
        state.Color = Theme.Highlight;
        state.Bold = true;
        var grid = n.AddBehaviour(new SkillGrid { nameText = name, stateText = state, levelText = level, iconImg = icon, qualityImg = quality, button = button });
        button.OnClick += grid.ShowBox;
        return grid;
    }

    /// <summary>
    /// Also called again by EquipSkill to refresh the mark, so it must stand repeated calls on one
    /// cell. Without a table row the name, level and mark still show, but the tint and hover detail
    /// are skipped.
    /// </summary>
    public void UIInit(SkillSave data)
    {
        skill = data;
        var row = SkillMgr.GetSkill(data.Name);
        nameText.Text = data.Name;
        levelText.Text = data.Level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        stateText.Text = GameManager.Player.EquipedSkill.Contains(data.Name) ? "装" : "";
        if (row is not null) MartialArtsWindow.Tint(qualityImg, row.Quality);
        IconMgr.LoadSkillIcon(data.Name, iconImg);
        // The check keeps a repeated fill from adding a second hover behaviour to the same node.
        if (row is not null && Node.GetBehaviour<UIShowEquipDetail>() is null)
            Node.AddBehaviour<UIShowEquipDetail>().UIInit(row, 660, false, 0.3f, 0, null);
    }

    public void ShowBox()
    {
        if (skill is null) return;
        string name = skill.Name;
        // Decides only the menu's wording; EquipSkill looks the state up again when it is chosen.
        bool equipped = GameManager.Player.EquipedSkill.Contains(name);
        BoxWindow.CreateBox(new List<string> { "查看", equipped ? "卸下" : "上阵" },
            new List<Action> { () => ViewSkill.View(name, false, null), EquipSkill }, Node, name);
    }

    public void EquipSkill()
    {
        if (skill is null) return;
        // Asks for the opposite of the present state: a skill in the set passes false, one outside
        // it passes true.
        GameManager.Player.EquipSkill(skill.Name, !GameManager.Player.EquipedSkill.Contains(skill.Name), true);
        // The mark is read back from EquipedSkill, so the cell shows what the player's record
        // holds after the call.
        UIInit(skill);
    }
}
