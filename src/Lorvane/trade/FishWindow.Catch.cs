/*
 * Runs a cast from bait to catch or miss, and works out the idle cards' yield. StartFishing takes
 * State from Idle through Casting to LineOut, and FinishFishing takes it through Reeling back to
 * Idle, the second step of each coming in a delayed callback. While the line is out, Update calls
 * UpdateWater after each gapTime; the reading sets WaterKind and RateWater, and through UpdateRate
 * the RateTotal that GetFish rolls against. Miss or Catch then settles the result. MultiGet stands
 * apart, as it is static and uses no window state.
 */
using Lorvane.Platform;

namespace Lorvane;

public sealed partial class FishWindow
{
    public void StartFishing()
    {
        // The line is looked at before the bait is taken: a second cast costs nothing.
        if (State != Idle)
        {
            MessageHelper.ShowInfo(AlreadyCast, 1);
            return;
        }
        if (!GameManager.Root.ItemCheck(Bait, 1, false))
        {
            MessageHelper.ShowInfo(Bait + "数量不足！", 1);
            return;
        }
        MyHelper.AddItem(Bait, -1, false);
        RefreshBait();
        // The last reel-in zeroed RateWater without recomputing RateTotal, so this drops the old
        // reading from the chance.
        UpdateRate();
        State = Casting;
        startBtn.Node.SetActive(false);
        finishBtn.Node.SetActive(true);
        InteractUtility.CreateProcess("下杆中", waitTime, () =>
        {
            // CloseOpen may have set State to Idle or closed the window during the wait; the late
            // callback must then do nothing.
            if (Gone || State != Casting) return;
            UpdateMessage("下杆了……", false);
            State = LineOut;
        }, UIProcess.FishPanel);
    }

    public void FinishFishing()
    {
        if (State != LineOut)
        {
            MessageHelper.ShowInfo(NotCast, 1);
            return;
        }
        State = Reeling;
        startBtn.Node.SetActive(true);
        finishBtn.Node.SetActive(false);
        InteractUtility.CreateProcess("收杆中", waitTime, () =>
        {
            if (Gone || State != Reeling) return;
            // Must run before the resets below, because the catch still reads WaterKind and
            // RateWater.
            GetFish();
            State = Idle;
            m_time = 0;
            WaterKind = 0;
            RateWater = 0;
        }, UIProcess.FishPanel);
    }

    protected internal override void Update()
    {
        Bob();
        if (State != LineOut) return;
        m_time += Time.DeltaTime;
        if (m_time < gapTime) return;
        m_time = 0;
        UpdateWater();
    }

    /// <summary>
    /// Below is a running upper bound, so rows must stay in ascending order; a draw of 0.6 lands on
    /// the third row and gives a rate of 0.1 to 0.15. The last bound of 2 takes in the rest.
    /// </summary>
    public static readonly (float Below, float From, float To, string Line)[] Waters =
    {
        (0.35f, 0f, 0.05f, "水面没有动静……"), (0.55f, 0.05f, 0.1f, "水面有一丝波动……"), (0.7f, 0.1f, 0.15f, "水面有轻微波动……"),
        (0.835f, 0.15f, 0.2f, "水面有较大波动……"), (0.95f, 0.2f, 0.25f, "水面有很强波动……"), (2f, 0.25f, 0.3f, "水面有剧烈波动……"),
    };

    public void UpdateWater()
    {
        float r = GameRandom.Value;
        int kind = Array.FindIndex(Waters, w => r < w.Below);
        WaterKind = kind;
        RateWater = GameRandom.Range(Waters[kind].From, Waters[kind].To);
        UpdateMessage(Waters[kind].Line, false);
        UpdateRate();
    }

    /// <summary>The misses by the second draw: the text and what it gives ("" nothing, "$a-b" money, else an item).</summary>
    public static readonly (float Below, string Text, string Gain)[] Misses =
    {
        (0.15f, "你的鱼钩上空无一物。", ""), (0.3f, "你没有钓到任何东西……", ""), (0.37f, "你钓上了一只破鞋。", ""),
        (0.44f, "目标力气很大，你使劲拉线，不想手上一滑，到手的目标逃走了，让你懊悔不已。", ""),
        (0.51f, "你使劲拉扯，却发现鱼钩被缠在了石头上，你费了好大劲才把它取下来。", ""),
        (0.6f, "一只螃蟹扎了你一下，你的手一松鱼竿落进了水中。", ""), (0.68f, "你钓上了一个宝箱，你迫不及待地打开却发现里面只剩下沙子……", ""),
        (0.76f, "你钓上了一堆破铜烂铁，你卖给收破烂的换了一点钱。", "$5-14"), (0.84f, "你钓上了一个小包，你打开小包，发现里面有几个硬币。", "$3-19"),
        (0.92f, "你钓上了一截{0}", "木头"), (0.985f, "你钓上了一个{0}", "瘪瘪的包裹"), (2f, "你钓上了一张{0}(这也能钓上来？)", "彩票"),
    };

    /// <summary>
    /// The first bound above y wins, so 0.5 gives row 4, and a draw equal to a bound falls to the
    /// next row.
    /// </summary>
    public static int MissIndex(float y) => Array.FindIndex(Misses, m => y < m.Below);

    public void GetFish()
    {
        float x = GameRandom.Value, y = GameRandom.Value;
        float rate = RateTotal;
        if (x > rate) Miss(y);
        else Catch(rate);
    }

    private void Miss(float y)
    {
        // 0.68 is the bound of the last row without a gain, so the success sound goes with rows
        // that give something. It must move with the table.
        AudioMgr.Instance?.PlayAudio(y < 0.68f ? "配对失败" : "配对成功");
        var (_, text, gain) = Misses[MissIndex(y)];
        if (gain.StartsWith('$'))
        {
            // "$5-14" splits into 5 and 14 and is drawn as Range(5, 15).
            var ends = gain[1..].Split('-');
            GameManager.Root.AddMoney(GameRandom.Range(int.Parse(ends[0]), int.Parse(ends[1]) + 1), true);
        }
        else if (gain.Length > 0)
        {
            text = string.Format(text, ItemNames.Item(gain));
            MyHelper.AddItem(gain, 1, true);
        }
        // resultDict is not touched, so money or items from a miss do not show in the harvest.
        UpdateMessage(text, true);
        Log.Info($"fishing at '{mapName[mapId]}': missed");
    }

    /// <summary>The quality shift of a catch: the rod's share, the water's and, from a chance of 0.75, the chance's.</summary>
    public float Shift(float rate)
    {
        // With a first-rod rate of 0.12, a water rate of 0.24 and a chance of 0.76, the shift is
        // 0.02 + 0.04 + 0.051, about 0.111.
        int i = RodIndex();
        return (i >= 0 ? RateArray[i] / AddRateArray[i] : 0) + RateWater / 6 + (rate >= 0.75f ? rate / 15 : 0);
    }

    /// <summary>
    /// Indexed by quality from 0. A shift of 0.1 gives 0.25, 0.21, 0.225, 0.175 and 0.125.
    /// </summary>
    public static float[] Weights(float s) => new[] { 0.4f - 1.5f * s, 0.3f - 0.9f * s, 0.15f + 0.75f * s, 0.1f + 0.75f * s, 0.05f + 0.75f * s };

    private void Catch(float rate)
    {
        float s = Shift(rate);
        string? fish = null;
        // At a shift of 0.1 the special catch has a chance of 0.055 in water of kind 3 or more,
        // else about 0.042.
        if (MyHelper.Rate(WaterKind >= 3 ? 0.25f * s + 0.03f : s / 4.5f + 0.02f)) fish = SpecialCatch(mapId);
        else
        {
            weightDict.Clear();
            var weights = Weights(s);
            // The first weight turns negative once the shift passes about 0.267, hence the floor
            // at zero.
            for (int q = 0; q < weights.Length; q++) weightDict[(ObjectQuality)q] = Math.Max(0, weights[q]);
            // The tables are checked to hold a fish the weights can reach; a draw that finds none is a miss, not an endless redraw.
            fish = OtherMgr.GetRandomItem(fishDict, weightDict)?.Name;
        }
        var root = GameManager.Root;
        // Replaces whatever was drawn, even nothing, and in any place, until the check for three
        // passes.
        if (root.IsMissStepOnly("初来乍到", 1) && !root.ItemCheck("鲅鱼", 3, false)) fish = "鲅鱼";
        if (fish is null || InventoryMgr.GetItem(fish) is null)
        {
            Log.Warning($"fishing at '{mapName[mapId]}' drew a catch it has no fish for; the reel-in is a miss");
            UpdateMessage(Misses[1].Text, true);
            return;
        }
        StoryCounters();
        UpdateMessage("你钓到了" + ItemNames.Item(fish) + "。", true);
        Log.Info($"fishing at '{mapName[mapId]}': caught {fish}");
        MyHelper.AddItem(fish, 1, false);
        AudioMgr.Instance?.PlayAudio("配对成功");
        AchievementData.AddCondition(SuccessKey, 1);
        resultDict[fish] = resultDict.GetValueOrDefault(fish) + 1;
        // A separate roll for the place's card, about 0.068 at a shift of 0.1; a place whose card
        // has no item row gives none.
        if (!MyHelper.Rate(s / 3 + 0.035f)) return;
        string card = CardPrefix + mapName[mapId];
        if (InventoryMgr.GetItem(card) is null) return;
        UpdateMessage("你获得了" + ItemNames.Item(card), true);
        MyHelper.AddItem(card, 1, true);
    }

    private static void StoryCounters()
    {
        var root = GameManager.Root;
        (string Mission, int Step, int Above, string Block)? story =
            root.IsMissStepOnly("山高水长", 2) ? ("山高水长", 2, 9, "山高水长2钓鱼后续")
            : root.IsMissStepOnly("渔梦照清影", 5) ? ("渔梦照清影", 5, 4, "渔梦照清影5后续") : null;
        if (story is not { } s) return;
        DialogMgr.SetTrigger(s.Mission, "钓鱼", 1);
        // The count must exceed Above, so 10 starts the first story's talk and 5 the second's.
        if (DialogMgr.CheckTrigger(s.Mission, "钓鱼") > s.Above) DialogMgr.Instance?.StartConversation(s.Block, "");
    }

    public static readonly (int Min, int Max)[] IdleCounts = { (4, 6), (4, 5), (3, 5), (3, 4), (2, 3), (1, 2), (0, 1) };

    /// <summary>One idle-card yield of the place added to data; nothing is granted here.</summary>
    public static BattleRewardData MultiGet(BattleRewardData data, string? place, int multi)
    {
        // An unknown or null place gives -1, which is raised to 0, the first place.
        int index = Math.Max(0, Array.LastIndexOf(mapName, place));
        int m = multi < 2 ? 1 : multi;
        var fish = Fish(index).ToList();
        for (int q = 0; q < IdleCounts.Length; q++)
        {
            // One draw per fish is multiplied, so quality 0 with m = 2 gives 8, 10 or 12.
            foreach (var f in fish.Where(f => (int)f.Quality == q))
                data.RewardAdd(f.Name, m * GameRandom.Range(IdleCounts[q].Min, IdleCounts[q].Max + 1));
        }
        // The multiplier raises only the chance here, 0.7 at 1 and 0.9 at 2, not the amount.
        if (MyHelper.Rate(0.2f * m + 0.5f)) data.RewardAdd(SpecialCatch(index), GameRandom.Range(1, 3));
        return data;
    }
}
