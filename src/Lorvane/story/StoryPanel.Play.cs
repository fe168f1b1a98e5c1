/*
 * Plays a chosen level, holding the player's position in nowPos and the level's places in mapList.
 * A click on a place button goes to NextMapGrid, which moves nowPos and has UpdateMap redraw the
 * persons, captions and neighbouring cells. ActionBattle notes the person in NowId before the
 * battle starts, and OnBattleFinshed uses that index to mark the person beaten and count the
 * target. When the count reaches TotalTarget, a shipped level goes on to CompleteStory for its
 * pay, and the panel closes.
 */
using System.Globalization;
using Lorvane.Platform;
using Lorvane.Platform.Text;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

public sealed partial class StoryPanel
{
    /// <summary>The place the player stands on, or none.</summary>
    public MapData? GetNowMapGrid() => mapList.Find(p => p.X == nowPos.X && p.Y == nowPos.Y);

    public string GetNowGrid() => GetNowMapGrid()?.Name ?? "";

    /// <summary>A person's name in its person colour; a name that is no person is shown as written.</summary>
    public static string PersonName(string? name) => NpcMgr.GetInNpc(name) is { } person ? person.ColorName() : RichText.Plain(name);

    /// <summary>
    /// Must run after any change to nowPos or IsSuccess: it refills gridCells, which the place
    /// buttons read when clicked, and decides which fight buttons show.
    /// </summary>
    public void UpdateMap()
    {
        var place = GetNowMapGrid();
        // Standing on no place, as in a level without places, gives an empty list and so hides all
        // person slots.
        var contents = place?.Content ?? new List<MapContent>();
        for (int i = 0; i < npcs.Length; i++)
        {
            var slot = npcs[i];
            slot.Root.SetActive(i < contents.Count);
            if (i >= contents.Count) continue;
            var content = contents[i];
            slot.Name.Text = PersonName(content.Name);
            slot.Fight.Node.SetActive(content.CanBattle && !content.IsSuccess);
        }
        nowPosText.Text = "当前坐标：(" + nowPos.X.ToString("F1", CultureInfo.InvariantCulture) + ", " + nowPos.Y.ToString("F1", CultureInfo.InvariantCulture) + ")";
        nowGridText.Text = "当前位置：" + RichText.Plain(GetNowGrid());
        int x = (int)MathF.Round(nowPos.X), y = (int)MathF.Round(nowPos.Y);
        for (int k = 0; k < mapGrids.Count; k++)
        {
            // Y grows upward while k runs from the top row down. From (0, 0), k = 1 is (0, 1), k =
            // 3 is (-1, 0), k = 4 is the player's own place and k = 8 is (1, -1).
            var cell = (X: x + k % 3 - 1, Y: y + 1 - k / 3);
            gridCells[k] = cell;
            var at = mapList.Find(p => p.X == cell.X && p.Y == cell.Y);
            var button = mapGrids[k];
            button.Node.SetActive(at is not null);
            if (at is null) continue;
            button.Caption.Text = RichText.Plain(at.Name);
            button.Node.Children.FirstOrDefault(c => c.Name == "Me")?.SetActive(k == 4);
        }
    }

    /// <summary>Walks to a neighbouring place; an opponent not yet beaten bars the way out.</summary>
    public void NextMapGrid(float x, float y)
    {
        if (x == nowPos.X && y == nowPos.Y) return;
        // Only one step along one axis passes: (0, 0) to (1, 1) sums to 2 and is refused, though
        // that button shows. Whether a place exists there is not checked here; UpdateMap hides the
        // buttons of empty cells.
        if (MathF.Abs(x - nowPos.X) + MathF.Abs(y - nowPos.Y) != 1)
        {
            MessageHelper.ShowInfo("不可切换到该位置！");
            return;
        }
        // The first unbeaten opponent in list order blocks every direction, including the way
        // back.
        if (GetNowMapGrid()?.Content.Find(c => c.CanBattle && !c.IsSuccess) is { } guard)
        {
            UpdateMessage(PersonName(guard.Name) + "拦住了你的去路！");
            return;
        }
        nowPos = new Vector2(x, y);
        UpdateMap();
    }

    /// <summary>
    /// The id is both the slot's index and the index in the current place's Content; out of range
    /// gives null, so callers do nothing.
    /// </summary>
    private MapContent? Content(int id) => GetNowMapGrid()?.Content is { } list && id >= 0 && id < list.Count ? list[id] : null;

    public void ActionTalk(int id)
    {
        if (Content(id) is { } person) UpdateMessage(PersonName(person.Name) + ":" + RichText.Plain(person.Talk));
    }

    /// <summary>Fights the person alone; the battle's end is told back to this panel.</summary>
    public void ActionBattle(int id)
    {
        if (Content(id) is not { Name: { } name }) return;
        NowId = id;
        BattleWindow.EnterBattle(new List<string> { name }, true, BattleType.Null, null,
            state => OnBattleFinshed(new EventPanelDto { Receiver = Receiver, Action = state == BattleState.SUCCESS ? Victory : state.ToString() }));
    }

    /// <summary>Adds a message line; past MaxNum lines the oldest goes.</summary>
    public void UpdateMessage(string text)
    {
        consoleTemplate(contentTrans).Text = text;
        // Lines already marked for destruction may still be children, so they are left out of the
        // count. With 101 live lines the loop removes one, the oldest; with 100 or fewer it does
        // not run.
        var lines = contentTrans.Children.Where(c => !c.IsDestroyPending).ToList();
        for (int i = 0; i < lines.Count - MaxNum; i++) lines[i].Destroy();
        // The layout is rebuilt first so that MaxOffset below takes in the new line and the scroll
        // lands on it.
        contentTrans.GetBehaviour<LayoutGroup>()?.RebuildNow();
        for (var up = contentTrans.Parent; up is not null; up = up.Parent)
        {
            if (up.GetBehaviour<ScrollView>() is not { } scroll) continue;
            scroll.Offset = scroll.MaxOffset;
            break;
        }
    }

    public void OnBattleFinshed(EventPanelDto notice)
    {
        // A result arriving while the panel is hidden is dropped, so that win is not counted.
        if (!Node.ActiveInHierarchy || notice.Receiver != Receiver) return;
        if (notice.Action != Victory)
        {
            UpdateMessage("你被打败了");
            return;
        }
        CompletedTarget++;
        ShowTarget();
        if (Content(NowId) is { } beaten)
        {
            beaten.IsSuccess = true;
            UpdateMessage("战胜了" + PersonName(beaten.Name));
        }
        // Tested only after a victory, so merely entering a level with no opponents does not
        // complete it.
        if (CompletedTarget >= TotalTarget && NowMap is { } level)
        {
            if (IsCustom) MessageHelper.ShowInfo("完成自定义关卡：" + RichText.Plain(level.Name));
            else CompleteStory(level);
            Node.GetBehaviour<UISimpleBackground>()?.Close();
        }
        UpdateMap();
    }

    /// <summary>Pays a shipped level, at most three times per name; each sum is capped, and a negative one pays nothing.</summary>
    public static void CompleteStory(Maps level)
    {
        string name = level.Name ?? "";
        MessageHelper.ShowInfo("完成关卡：" + RichText.Plain(name));
        if (!CheckStory(name))
        {
            MessageHelper.ShowInfo("该关卡已完成了" + MaxPaid + "次，无法再获得奖励！");
            return;
        }
        // Min caps only the top: 5000 becomes 3000, while -5 stays and is skipped by the tests
        // below.
        level.Money = Math.Min(level.Money, StoryLevels.PayCap);
        level.Exp = Math.Min(level.Exp, StoryLevels.PayCap);
        if (level.Money > 0) MyHelper.AddMoney(level.Money, true);
        if (level.Exp > 0) GameManager.Root.AddExp(level.Exp, true);
        var muds = GameManager.Player.Muds;
        // The player's Muds hold the paid count by level name, raised even when both sums are
        // zero.
        if (muds.Find(m => m?.Key == name) is { } paid) paid.Value++;
        else muds.Add(new StringToInt(name, 1));
    }

    /// <summary>
    /// True while the level may still pay: no entry, or a count of 0 to 2.
    /// </summary>
    public static bool CheckStory(string name) => !GameManager.Player.Muds.Exists(m => m?.Key == name && m.Value >= MaxPaid);
}
