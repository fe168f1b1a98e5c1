using System.Text;
using Lorvane.Platform;

namespace Lorvane;

/// <summary>
/// The idle-card window: eight slots of cards working on the real clock. Cards that finished while
/// the window was closed (or the game was) are paid, all in one panel, when it opens or redraws.
/// </summary>
public sealed partial class GuaJiWindow : Behaviour
{
    public const string TemplateName = "GuaJiWindow";
    public static readonly int MaxCount = 8;

    public const string HarvestHeading = "挂机收获：\n";

    /// <summary>Makes one slot cell under the slots.</summary>
    public required Func<Node, GuaJiGrid> grid;

    public required Node content;
    public required Platform.Ui.UiButton helpBtn;

    public static GuaJiWindow? Open() => DialogTemplates.Create<GuaJiWindow>(TemplateName, UIMain.NormalTrans);

    protected internal override void Awake()
    {
        helpBtn.OnClick += () => MessageHelper.ShowBigTip(HelpText());
        UpdateUI();
    }

    private static List<GuaJiCardData> Cards => GameManager.SaveDataRT.GuaJiCards;

    /// <summary>Pays every finished card in one panel, then draws a cell for each running card and one empty slot.</summary>
    public void UpdateUI()
    {
        var paid = new List<(GuaJiCardData Card, BattleRewardData Reward)>();
        foreach (var card in Cards.ToList())
        {
            if (CheckIsComplete(card) is { } reward) paid.Add((card, reward));
        }
        if (paid.Count > 0)
        {
            var text = new StringBuilder(HarvestHeading);
            foreach (var (card, reward) in paid) text.Append(card.Name).Append(':').Append(reward.GetRewardMeg()).Append('\n');
            MessageHelper.ShowBigTip(text.ToString());
            foreach (var (card, _) in paid) Cards.Remove(card);
        }
        UtilityHelper.DestroyChilds(content, true);
        foreach (var card in Cards.Take(MaxCount)) grid(content).UIInit(card, false, this);
        if (Cards.Count < MaxCount) grid(content).UIInit(null, true, this);
        content.GetBehaviour<Platform.Ui.LayoutGroup>()?.RebuildNow();
    }

    /// <summary>The reward of a card that is due, already granted; none while it runs or cannot be paid yet.</summary>
    public static BattleRewardData? CheckIsComplete(GuaJiCardData card) =>
        card.IsDue && card.CanPay() ? card.GetReward() : null;

    public static string HelpText()
    {
        var text = new StringBuilder(StringHelper.Bold("帮助信息\n"));
        text.Append("挂机卡分为资源卡、战斗卡等。").Append("钓鱼、采药、挖矿时有几率获得该地区的资源卡。")
            .Append("战胜敌人时，有小几率获得该敌人的战斗卡。").Append("当前版本可获得的战斗卡：");
        foreach (var item in GameManager.GameDataIn.Item)
        {
            if (item.SubType == ItemSubType.GuaJiCard && item.GetEffectData("挂机种类") == GuaJiCardData.Battle) text.Append(item.ColorName()).Append('、');
        }
        return text.ToString(0, text.Length - 1) + "。";
    }
}
