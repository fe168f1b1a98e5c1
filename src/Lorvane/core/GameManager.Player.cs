using Lorvane.Platform;

namespace Lorvane;

/// <summary>
/// Every change of the player's money, fame, experience, good and evil and stamina goes through here,
/// so the statistics, the money-changed event and the notices are the same wherever the change comes
/// from (rewards, shops, crafting, conversations).
/// </summary>
public sealed partial class GameManager
{
    private Action? onItemChanged, onEquipChanged, onMoneyChanged;

    // The listeners live on the game root, not in a static, so the windows of a scene that was reloaded
    // cannot be called after they are gone.

    /// <summary>The bag changed.</summary>
    public static event Action? OnItemCnaged
    {
        add { if (RootFor(nameof(OnItemCnaged)) is { } root) root.onItemChanged += value; }
        // With no root there is nothing to take off: the listeners went with the root that held them.
        remove { if (Instance is { } root) root.onItemChanged -= value; }
    }

    /// <summary>The owned equipment changed.</summary>
    public static event Action? OnEquipCnaged
    {
        add { if (RootFor(nameof(OnEquipCnaged)) is { } root) root.onEquipChanged += value; }
        // With no root there is nothing to take off: the listeners went with the root that held them.
        remove { if (Instance is { } root) root.onEquipChanged -= value; }
    }

    /// <summary>The player's money changed (also by an add of 0).</summary>
    public static event Action? OnMoneyCnaged
    {
        add { if (RootFor(nameof(OnMoneyCnaged)) is { } root) root.onMoneyChanged += value; }
        // With no root there is nothing to take off: the listeners went with the root that held them.
        remove { if (Instance is { } root) root.onMoneyChanged -= value; }
    }

    /// <summary>
    /// The root a new listener joins. Without one the listener would never be called, a window opened
    /// before the game or after it ended, so that is said in the log rather than dropped.
    /// </summary>
    private static GameManager? RootFor(string change)
    {
        if (Instance is { } root) return root;
        Log.Warning($"{change}: a listener subscribed with no game root and will not be called");
        return null;
    }

    /// <summary>A window failing in its refresh must not undo or stop the change that raised it.</summary>
    internal static void RaiseItemChanged() => Raise(Instance?.onItemChanged, "item-changed listeners");

    internal static void RaiseEquipChanged() => Raise(Instance?.onEquipChanged, "equipment-changed listeners");

    internal static void RaiseMoneyChanged() => Raise(Instance?.onMoneyChanged, "money-changed listeners");

    private static void Raise(Action? listeners, string place)
    {
        if (listeners is null) return;
        foreach (var listener in listeners.GetInvocationList()) Guard.Run(place, (Action)listener);
    }

    /// <summary>
    /// Adds a (negative takes) to the player's money within 0 and the cap. The sum is taken in 64 bits
    /// before the clamp: near the cap a 32-bit sum would wrap negative and the clamp would leave 0.
    /// </summary>
    public void AddMoney(int a, bool show)
    {
        var player = saveData.Character;
        if (a > 0) saveData.Statistics.TotalMoney += a;
        player.Money = (int)Math.Clamp((long)player.Money + a, 0, Character.MaxMoney);
        RaiseMoneyChanged();
        if (show) MessageHelper.ShowSideInfo(Signed("金钱", a));
    }

    /// <summary>Fame has no bounds of its own; it stops at the ends of the int range instead of wrapping.</summary>
    public void AddFame(int a, bool show)
    {
        var player = saveData.Character;
        if (a > 0) saveData.Statistics.TotalFame += a;
        player.Fame = Saturate((long)player.Fame + a);
        if (show) MessageHelper.ShowSideInfo(Signed("声望", a));
    }

    /// <summary>No level-up here: the player levels up in the character sheet.</summary>
    public void AddExp(int a, bool show)
    {
        var player = saveData.Character;
        if (a > 0) saveData.Statistics.TotalExp += a;
        // A chart or the test window may take more than is held: experience stops at none.
        player.Exp = Math.Max(0, Saturate((long)player.Exp + a));
        if (show) MessageHelper.ShowSideInfo(Signed("经验", a));
    }

    public void AddGood(int a)
    {
        var player = saveData.Character;
        player.Good = Saturate((long)player.Good + a);
        MessageHelper.ShowSideInfo(a < 0 ? "你变得更邪气逼人了……" : "你变得更正气凌然了……");
    }

    public void AddTp(int num, bool show) => MyHelper.AddTp(num, show);

    /// <summary>The attribute names conversations may raise; other names change nothing but still get their notice.</summary>
    private static readonly HashSet<string> SkillValues = new(StringComparer.Ordinal) { "医术", "暗器", "拳掌", "内功", "棍棒", "刀剑", "毒术" };

    public void AddBasic(string? name, int a)
    {
        var player = saveData.Character;
        if (name is "生命上限" or "内力上限") player.AddBasicAttribute(name, a, true);
        else if (name is not null && SkillValues.Contains(name)) player.AddBasicAttribute(name, a, false);
        MessageHelper.ShowInfo("你的" + PersonFeedback.PlainName(name) + (a < 0 ? "降低了……" : "提高了……"), 1);
    }

    /// <summary>The windows conversations open by name; the farm and the ranch come with the estates.</summary>
    private static readonly HashSet<string> PanelNames = new(StringComparer.Ordinal) { "天天菜园", "天天牧场" };

    /// <summary>Opens a window for conversation content; any other text does nothing.</summary>
    public void OpenPanel(string? a)
    {
        if (a == "LiLian") LiLianWindow.Open();
        else if (a is not null && PanelNames.Contains(a)) Log.Warning($"the window '{a}' is not in the game yet");
    }

    /// <summary>"金钱+5" or "金钱-5": the minus sign comes with the number.</summary>
    internal static string Signed(string what, int a) => what + (a < 0 ? "" : "+") + a;

    internal static int Saturate(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);
}
