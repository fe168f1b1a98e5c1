using Lorvane.Platform;
using Lorvane.Platform.Assets;
using Lorvane.Platform.Ui;

namespace Lorvane;

/// <summary>
/// The record of demonised enemies: per area the kills of weakened enemies against their targets, and
/// how many areas are done. Only enemies beaten while an antidote's buff held them count.
/// </summary>
public sealed partial class MoHuaWindow : Behaviour
{
    public const string TemplateName = "MoHuaWindow";

    /// <summary>Makes one area's row under the list.</summary>
    public required Func<Node, MoHuaRow> grid;

    public required Node Content;
    public required UiText areaText;
    public required UiButton helpBtn, closeBtn;

    public static void Register() => TemplateRegistry.Register(StoryWindowLook.Bundle, TemplateName, ArenaLook.BuildRecord);

    /// <summary>Opens the record on the normal layer; none when the screen has no such layer.</summary>
    public static MoHuaWindow? Open() => DialogTemplates.Create<MoHuaWindow>(TemplateName, UIMain.NormalTrans);

    protected internal override void Awake()
    {
        helpBtn.OnClick += () => MessageHelper.ShowBigTip(HelpText(), 0);
        UpdateUI();
    }

    public void UpdateUI()
    {
        UtilityHelper.DestroyChilds(Content, true);
        foreach (var (area, entries) in conditions)
        {
            var row = grid(Content);
            row.Node.SetActive(true);
            row.name.Text = area;
            row.description.Text = AreaLines(entries);
            row.complete.SetActive(IsAreaComplete(entries));
            if (entries.Count > 0) IconMgr.LoadNpcIcon(entries[^1].Enemy, row.icon, false);
        }
        Content.GetBehaviour<LayoutGroup>()?.RebuildNow();
        areaText.Text = AreasText();
    }
}

/// <summary>One area of the record: its name, a line per enemy, the mark of a finished area, and the portrait of its strongest enemy.</summary>
public sealed class MoHuaRow : Behaviour
{
    public required UiText name, description;
    public required Node complete;
    public required UiImage icon;
}
