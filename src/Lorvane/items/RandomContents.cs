using Lorvane.Platform;

namespace Lorvane;

/// <summary>
/// Wallets, parcels and crates used from the bag. Everything is drawn and granted at use; the progress
/// dialog and the paced routine after it only show the notices and reward grids, so leaving the scene
/// or saving while they run loses nothing but the showing.
/// </summary>
internal static class RandomContents
{
    public const float ProgressTime = 0.7f;
    public const int MoneyGap = 50, ItemGap = 20;

    /// <summary>Raised as each progress dialog opens and each reward grid is shown, for those who follow the pacing.</summary>
    internal static event Action<string>? ProgressOpened;
    internal static event Action<BattleRewardData>? GridShown;

    public static void Money((int Kind, string Text) kind, int times)
    {
        var amounts = new List<int>(times);
        for (int i = 0; i < times; i++)
        {
            int m = InventoryMgr.DrawMoney(kind.Kind);
            MyHelper.AddMoney(m, false);
            amounts.Add(m);
        }
        int next = 0;
        Pace(kind.Text, times, MoneyGap, () => InventoryMgr.TellMoney(amounts[next++]));
    }

    public static void Items((int Kind, string Text) kind, int times)
    {
        var bundles = new List<BattleRewardData>(times);
        for (int i = 0; i < times; i++)
        {
            if (InventoryMgr.DrawRandomItem(kind.Kind) is not { } bundle) continue;
            bundle.GetReward(false);
            bundles.Add(bundle);
        }
        int next = 0;
        Pace(kind.Text, bundles.Count, ItemGap, () => Show(bundles[next++]));
    }

    /// <summary>The reward grid of a bundle already granted, with the word of an empty parcel first.</summary>
    public static void Show(BattleRewardData bundle)
    {
        if (bundle.itemRewards.Count == 0 && bundle.equips.Count == 0) MessageHelper.ShowInfo(InventoryMgr.EmptyParcel, 1);
        ShowRewardWindow.Open(bundle, null);
        GridShown?.Invoke(bundle);
    }

    /// <summary>One progress dialog, then the showings in bursts on the game root's routines.</summary>
    private static void Pace(string text, int num, int gap, Action show)
    {
        if (num == 0) return;
        ProgressOpened?.Invoke(text);
        InteractUtility.CreateProcess(text, ProgressTime, () =>
        {
            if (GameManager.Instance is { } root) root.StartRoutine(OtherMgr.WaitFunction(show, num, gap));
            else Log.Warning($"no game root to show {num} results of '{text}'; they were granted already");
        });
    }
}
