using Lorvane.Platform;
using Lorvane.Platform.Ui;

namespace Lorvane;

/// <summary>
/// The skill detail panel: a skill's level, cost and effect, its specials and the uses its next level
/// needs, as the owner would reach it. The skill window, the person views and the pet windows open it;
/// the hover tooltip fills its small panel with the same routine.
/// </summary>
public sealed class ViewSkill : Behaviour
{
    public const string TemplateName = "ViewSkill", SimpleTemplateName = "ViewSkillSimple";

    public required UiImage iconImg;
    public required UiText nameText, kindText, effectText, useText, specialText, levelText;

    /// <summary>The small panel leaves the description out.</summary>
    public UiText? descriptionText;

    /// <summary>The framed panel, sized to its texts by each fill.</summary>
    public required UiBox panel;

    internal static Node Build(Node? parent) => Fields(ArtsPanel.Window(parent, TemplateName), true);

    internal static Node BuildSimple(Node? parent) => Fields(ArtsPanel.Simple(parent, SimpleTemplateName), false);

    private static Node Fields(ArtsPanel look, bool description)
    {
        look.Root.Node.AddBehaviour(new ViewSkill
        {
            panel = look.Box.Named("panel"), iconImg = look.Icon(),
            nameText = look.Line("nameText", 0), kindText = look.Line("kindText", 1), levelText = look.Line("levelText", 2),
            effectText = look.Para("effectText"), useText = look.Para("useText"), specialText = look.Para("specialText"),
            descriptionText = description ? look.Para("descriptionText") : null,
        });
        return look.Root.Node;
    }

    /// <summary>A name the skill table lacks opens nothing: the panel would have nothing true to say.</summary>
    public static ViewSkill? View(string name, bool isInternal, Npc? owner)
    {
        if (SkillMgr.GetSkill(name) is null)
        {
            Log.Warning($"no skill named '{name}' to show its details");
            return null;
        }
        var view = DialogTemplates.Create<ViewSkill>(TemplateName, DialogTemplates.DetailLayer);
        view?.UIInit(name, isInternal, owner);
        return view;
    }

    /// <summary>
    /// Fills the panel for the owner's record, the player's when no owner is given. A skill the owner has
    /// not learned shows level 0 with no uses, and a name the table lacks shows the name alone; both are
    /// logged, since callers are meant to open only what the owner knows.
    /// </summary>
    public void UIInit(string name, bool isInternal, Npc? owner)
    {
        var skill = SkillMgr.GetSkill(name);
        owner ??= GameManager.Player;
        if (skill is null)
        {
            Log.Warning($"no skill named '{name}' for the detail panel; it shows the name alone");
            IconMgr.LoadSkillIcon(name, iconImg);
            nameText.Text = name;
            foreach (var t in new[] { kindText, effectText, useText, specialText, levelText, descriptionText }) t?.Text = "";
            Fit();
            return;
        }
        int level = 0, use = 0;
        if (!isInternal)
        {
            if (owner.GetSkill(name) is { } learned) (level, use) = (learned.Level, learned.Use);
            else Log.Warning($"{owner.Name} has not learned '{name}'; its details show level 0 and no uses");
        }
        IconMgr.LoadSkillIcon(name, iconImg);
        nameText.Text = skill.ColorName();
        kindText.Text = skill.GetTypeName();
        descriptionText?.Text = skill.Description ?? "";
        effectText.Text = skill.GetEffectStr(level);
        useText.Text = skill.IsMaxLevel(level) ? "已满级" : "到达下一级需要次数：" + use + "/" + skill.GetNeedUseByLevel(owner.Smart, level);
        specialText.Text = skill.GetSpecialStr(level);
        levelText.Text = "当前等级：" + level + "/" + skill.GetMaxLevel();
        Fit();
    }

    private void Fit()
    {
        var paras = new List<UiText> { effectText, useText, specialText };
        if (descriptionText is not null) paras.Add(descriptionText);
        ArtsPanel.Fit(panel, Node, paras.ToArray());
    }
}
