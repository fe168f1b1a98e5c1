using Lorvane.Platform;
using Lorvane.Platform.Ui;

namespace Lorvane;

/// <summary>
/// The manual detail panel: a manual's level, what its next level costs and gives (or what its last
/// gave), its battle effects, conditions and specials. The manual window and the person views open it;
/// the hover tooltip fills its small panel with the same routine.
/// </summary>
public sealed class ViewBook : Behaviour
{
    public const string TemplateName = "ViewBook", SimpleTemplateName = "ViewBookSimple";

    public required UiImage iconImg;
    public required UiText nameText, levelText, effectText, pointText, limitText, specialText, battleEffectText;

    /// <summary>The small panel leaves the description out.</summary>
    public UiText? descriptionText;

    /// <summary>The framed panel, sized to its texts by each fill.</summary>
    public required UiBox panel;

    internal static Node Build(Node? parent) => Fields(ArtsPanel.Window(parent, TemplateName), true);

    internal static Node BuildSimple(Node? parent) => Fields(ArtsPanel.Simple(parent, SimpleTemplateName), false);

    private static Node Fields(ArtsPanel look, bool description)
    {
        look.Root.Node.AddBehaviour(new ViewBook
        {
            panel = look.Box.Named("panel"), iconImg = look.Icon(),
            nameText = look.Line("nameText", 0), levelText = look.Line("levelText", 1),
            pointText = look.Para("pointText"), effectText = look.Para("effectText"), battleEffectText = look.Para("battleEffectText"),
            limitText = look.Para("limitText"), specialText = look.Para("specialText"),
            descriptionText = description ? look.Para("descriptionText") : null,
        });
        return look.Root.Node;
    }

    /// <summary>A name the manual table lacks opens nothing: the panel would have nothing true to say.</summary>
    public static ViewBook? View(string name, bool isInternal, BookSave? bookSave)
    {
        if (SkillMgr.GetBook(name) is null)
        {
            Log.Warning($"no manual named '{name}' to show its details");
            return null;
        }
        var view = DialogTemplates.Create<ViewBook>(TemplateName, DialogTemplates.DetailLayer);
        view?.UIInit(name, isInternal, bookSave);
        return view;
    }

    /// <summary>
    /// Fills the panel for the given record, the player's when none is given. A manual the player does
    /// not own shows level 0, and a name the table lacks shows the name alone; both are logged.
    /// </summary>
    public void UIInit(string name, bool isInternal, BookSave? bookSave)
    {
        var book = SkillMgr.GetBook(name);
        IconMgr.LoadGongFaIcon(name, iconImg);
        if (book is null)
        {
            Log.Warning($"no manual named '{name}' for the detail panel; it shows the name alone");
            nameText.Text = name;
            foreach (var t in new[] { levelText, effectText, pointText, limitText, specialText, battleEffectText, descriptionText }) t?.Text = "";
            Fit();
            return;
        }
        int level = 0;
        if (!isInternal)
        {
            bookSave ??= SkillMgr.GetRTBook(name);
            if (bookSave is not null) level = bookSave.Level;
            else Log.Warning($"the player owns no manual '{name}'; its details show level 0");
        }
        nameText.Text = book.ColorName();
        levelText.Text = "等级:" + level + "/" + book.GetMaxLevel();
        descriptionText?.Text = book.Description ?? "";
        bool max = book.IsMaxLevel(level);
        pointText.Text = max ? "已满级" : "升级所需点数：" + book.GetUse(level);
        effectText.Text = max ? "满级效果：" + book.GetAddStr(level) : "下一级效果：" + book.GetAddStr(level + 1);
        battleEffectText.Text = "战斗效果：" + book.GetBattleEffect(max ? level : level + 1);
        string limits = book.GetLimitStr();
        limitText.Text = limits.Length > 0 ? "学习条件：" + limits : "";
        specialText.Text = book.Specials is { Length: > 0 } ? book.GetSpecialStr() : "";
        Fit();
    }

    private void Fit()
    {
        var paras = new List<UiText> { pointText, effectText, battleEffectText, limitText, specialText };
        if (descriptionText is not null) paras.Add(descriptionText);
        ArtsPanel.Fit(panel, Node, paras.ToArray());
    }
}
