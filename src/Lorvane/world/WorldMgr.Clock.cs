using System.Globalization;
using Lorvane.Platform;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>Passing game time: mission timers, the hour and day, the new-day routine of the daily systems, and the conversations that came due.</summary>
public sealed partial class WorldMgr
{
    public const string NewDayTemplate = "Prefabs/NewDay";

    /// <summary>The banner slides in from off the left edge to just inside it.</summary>
    public const float NewDayStartX = -300, NewDayEndX = 30, NewDaySlideSeconds = 0.5f;

    /// <summary>The longest pass of time one call may ask for: a hundred days. Every day crossed runs the daily systems.</summary>
    public const int MaxHoursPerPass = 2400;

    /// <summary>
    /// Passes value hours: the mission timers first, then the clock, the new-day routine once for every
    /// midnight crossed, the clock label, and at most one conversation that came due. canDialog lets the
    /// day auto-save and the due conversations start; over several days the slot is written once, on
    /// the last. A negative number is refused and changes nothing: the clock has no way back and the
    /// timers would count up. So is a pass of more than a hundred days, or one past the calendar's
    /// last day: each day crossed runs its routine on the game thread, and a runaway number would
    /// keep the game busy for hours.
    /// </summary>
    public bool AddHour(int value, bool canDialog = true)
    {
        if (value < 0)
        {
            Log.Warning($"refused to pass {value} hours: time does not run backwards");
            return false;
        }
        if (value > MaxHoursPerPass)
        {
            Log.Warning($"refused to pass {value} hours: at most {MaxHoursPerPass} (a hundred days) pass at once");
            return false;
        }
        var time = Time;
        // The hour is put within 0..23 before any new day runs, so an auto-save never holds hour 26.
        int hours = time.Hour + value;
        int days = hours / 24;
        if (time.Day > TimeData.MaxDay - days)
        {
            Log.Warning($"refused to pass {value} hours: day {time.Day} is too near the calendar's end ({TimeData.MaxDay})");
            return false;
        }
        MissionMgr.CountHours(value);
        time.Hour = hours % 24;
        for (int i = 0; i < days; i++)
        {
            time.Day += 1;
            RefreshOnNewDay(canDialog && i == days - 1);
        }
        UIScene.Instance?.UpdateTimeUI();
        return CheckMissionOnTimePass(value, canDialog);
    }

    /// <summary>The conversations that became due by the day or by a step's waiting time.</summary>
    public bool CheckMissionOnTimePass(int value, bool canDialog) => MissionMgr.CheckMissionOnTimePass(value, canDialog);

    /// <summary>The new day's daily systems, in their fixed order; save allows the auto-save.</summary>
    public void RefreshOnNewDay(bool save)
    {
        var data = GameManager.SaveDataRT;
        int day = data.Time.Day;
        bool saved = save && GameManager.SystemData.IsAutoSave && AutoSave();
        MyHelper.AddTp(50, false);
        string refreshed = "";
        if ((day % 5 == 0 && day > 0) || day < 2)
        {
            ShopWindow.RefreshShop();
            refreshed += "交易行、";
        }
        data.CasinoGetCount = 0;
        data.EggCount = 1;
        ArenaMgr.GetDailyReward();
        string dayText = day.ToString(CultureInfo.InvariantCulture);
        // The line says the day was saved only when the slot was written.
        MessageHelper.MessageShow("你来到了第" + dayText + "天" + (saved ? "，已自动存档" : ""));
        if (day % 2 == 0 || day <= 1)
        {
            XuanShangWindow.XuanShangNew();
            refreshed += "市场、悬赏、";
        }
        else
        {
            refreshed += "市场、";
        }
        if (day % 3 == 0 || day <= 1) PetMgr.RefreshPetMission();
        MessageHelper.MessageShow(refreshed[..^1] + "已刷新");
        MarketWindow.MarketNew();
        DialogMgr.SetSpecialTagToValue("市场令牌使用次数", 0);
        ShowNewDay(day);
    }

    /// <summary>A failed auto-save is told and the day goes on; the previous slot stays as it was.</summary>
    private static bool AutoSave()
    {
        if (GameManager.Root.SaveGame(GameManager.AutoSaveSlot, false, false) == SaveFileStatus.Ok) return true;
        MessageHelper.ShowSideInfo("自动存档失败！");
        return false;
    }

    /// <summary>The day's banner on the popup layer, slid in from the left; it takes itself away.</summary>
    private static void ShowNewDay(int day)
    {
        if (UIMain.PopupTrans is not { } popup || !AssetBundleLoaderMgr.Instance.IsInit) return;
        if (UtilityHelper.CreateFromResources(NewDayTemplate, popup) is not { } banner) return;
        banner.GetBehaviour<UINewDay>()?.UIInit(day);
        float y = banner.LocalPosition().Y;
        banner.SetLocalPosition(new Vector2(NewDayStartX, y));
        banner.MoveTo(new Vector2(NewDayEndX, y), NewDaySlideSeconds);
    }
}
