/*
 * Builds the node trees of two windows, the arena board and the record of demonised enemies, in
 * code. ArenaWindow.Register hands BuildArena to the template registry, and opening the window by
 * its template name asks for that tree. Each builder lays out frame, labels and buttons first,
 * then attaches a window behaviour holding references to them. Texts created empty here are left
 * for the behaviours to fill.
 */
using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>
/// The looks of the arena's board and of the record of demonised enemies: framed like the other story
/// windows but with a solid body, as they open over the busy scene, each over an ink painting of its own.
/// </summary>
internal static class ArenaLook
{
    /// <summary>
    /// The positions below are fixed offsets tuned to these sizes, so changing one means checking
    /// the columns and bottom margins again.
    /// </summary>
    public const float ArenaW = 1120, ArenaH = 560;
    public const float RecordW = 1120, RecordH = 860, RowW = 1000, RowH = 150;

    /// <summary>The paintings in "icons/other".</summary>
    public const string ArenaPicture = "擂台", RecordPicture = "魔化记录";

    public const string ArenaNote = "胜场越多，对手越强。落败即是身死，除非身上带着擂台保命协议。";

    public static Node BuildArena(Node? parent)
    {
        var box = StoryWindowLook.Frame(parent, ArenaWindow.TemplateName, ArenaW, ArenaH, out var title, Theme.Frame.Dialog);
        var n = box.Node;
        title.Text = "无尽擂台";
        Painting(n, ArenaPicture, 50, 96, 480, 400);
        // The painting ends at 50 + 480 = 530, so the text column starts 50 further on and keeps
        // 50 free at the right: 1120 - 580 - 50 = 490 wide.
        float x = 580, w = ArenaW - x - 50;
        var success = StoryWindowLook.Label(n, "", Theme.TitleSize, x, 110, w, 60, "successText");
        success.Color = Theme.Highlight;
        var reward = StoryWindowLook.Label(n, "", Theme.BodySize, x, 190, w, 80, "rewardText", TextAnchor.UpperLeft);
        reward.Wrap = true;
        var note = StoryWindowLook.Label(n, ArenaNote, Theme.SmallSize, x, 290, w, 100, "noteText", TextAnchor.UpperLeft);
        note.Wrap = true;
        note.Color = Theme.TextDim;
        // Centred in the text column: 580 + (490 - 240) / 2 = 705. No click handler is set here;
        // ArenaWindow.Awake adds it.
        var pk = StoryWindowLook.Button(n, "上擂台", x + (w - 240) / 2, 420, 240, 68, ButtonSoundType.Normal, "pkBtn");
        // Made before the close button, which takes it as an argument, and attached to the node
        // only at the end.
        var back = new UISimpleBackground { _clickBackClose = true, OpenSound = AudioMgr.Sound("点击通用1") };
        var close = StoryWindowLook.Close(n, ArenaW, back);
        n.AddBehaviour(new ArenaWindow { successText = success, rewardText = reward, pkBtn = pk, closeBtn = close });
        n.AddBehaviour(back);
        return n;
    }

    public static Node BuildRecord(Node? parent)
    {
        var box = StoryWindowLook.Frame(parent, MoHuaWindow.TemplateName, RecordW, RecordH, out var title, Theme.Frame.Dialog);
        var n = box.Node;
        title.Text = "魔化记录";
        var help = StoryWindowLook.Button(n, "帮助", 50, 18, 140, 52, ButtonSoundType.Normal, "helpBtn");
        // The list is 860 - 96 - 110 = 654 high and ends at 750, clear of the area label that
        // starts at 768. Its width of 1020 leaves 20 beside a 1000 wide row.
        var content = StoryWindowLook.List(n, 50, 96, RecordW - 100, RecordH - 96 - 110);
        var area = StoryWindowLook.Label(n, "", Theme.BodySize + 2, 60, RecordH - 92, 600, 56, "areaText");
        area.Color = Theme.Highlight;
        var back = new UISimpleBackground { _clickBackClose = true, OpenSound = AudioMgr.Sound("点击通用1") };
        var close = StoryWindowLook.Close(n, RecordW, back);
        // BuildRow is passed as a method, not called, so the record has no rows yet when this
        // returns.
        n.AddBehaviour(new MoHuaWindow { grid = BuildRow, Content = content, areaText = area, helpBtn = help, closeBtn = close });
        n.AddBehaviour(back);
        return n;
    }

    /// <summary>An area: the painting's strip behind it, the portrait of its strongest, the area's name, its lines, and the seal of a cleared area.</summary>
    private static MoHuaRow BuildRow(Node parent)
    {
        var root = UiBox.Create(parent, "grid", Theme.Brush(Theme.Frame.Cell));
        root.Size = new Vector2(RowW, RowH);
        var wash = Painting(root.Node, RecordPicture, 0, 0, RowW, RowH);
        // An alpha of 70 out of 255, about 27 percent, keeps the painting faint enough for the
        // row's text to stay readable.
        wash.Color = new Color(255, 255, 255, 70);
        var icon = StoryWindowLook.FramedIcon(root.Node, 20, 15, 120, "icon");
        var name = StoryWindowLook.Label(root.Node, "", Theme.TitleSize, 164, 0, 180, RowH, "name");
        name.Color = Theme.Highlight;
        var description = StoryWindowLook.Label(root.Node, "", Theme.BodySize, 360, 14, 400, RowH - 28, "description");
        description.LineSpacing = 10;
        var complete = StoryWindowLook.Mark(root.Node, "已肃清", new Color(214, 84, 60), RowW - 190, (RowH - 52) / 2, "complete");
        var row = new MoHuaRow { name = name, description = description, complete = complete, icon = icon };
        root.Node.AddBehaviour(row);
        return row;
    }

    private static UiImage Painting(Node parent, string picture, float x, float y, float w, float h)
    {
        var image = UiImage.Create(parent, IconMgr.LoadIconByRe(Config.OtherIcon, picture), picture);
        image.SetRect(x, y, w, h);
        // The painting is decoration only, so it must not catch pointer input meant for what
        // shares its space.
        image.RaycastTarget = false;
        return image;
    }
}
