using Lorvane.Platform;
using Lorvane.Platform.Assets;
using Lorvane.Platform.Ui;

namespace Lorvane;

/// <summary>The endless arena's board: the win count, what a day pays for it, and the button that starts the next fight.</summary>
public sealed class ArenaWindow : Behaviour
{
    public const string TemplateName = "ArenaWindow";
    public const string SuccessPrefix = "当前胜场：", RewardPrefix = "每日可获得奖励：";

    public required UiText successText, rewardText;
    public required UiButton pkBtn, closeBtn;

    public static void Register() => TemplateRegistry.Register(StoryWindowLook.Bundle, TemplateName, ArenaLook.BuildArena);

    /// <summary>Opens the board on the normal layer; none when the screen has no such layer.</summary>
    public static ArenaWindow? Open() => DialogTemplates.Create<ArenaWindow>(TemplateName, UIMain.NormalTrans);

    protected internal override void Awake()
    {
        pkBtn.OnClick += EnterArena;
        UpdateUI();
    }

    public void UpdateUI()
    {
        successText.Text = SuccessPrefix + GameManager.SaveDataRT.Arena;
        rewardText.Text = RewardPrefix + ArenaMgr.GetDailyRewardString();
    }

    public void EnterArena() => ArenaMgr.EnterArena();
}
