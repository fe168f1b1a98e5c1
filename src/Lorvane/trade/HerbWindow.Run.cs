/*
 * Runs the matching game and works out what it yields. HerbStart deals the cards and sets isStart,
 * Update counts m_time down to a loss, and the cards' events lead to HerbSuccess, which wins once
 * no card is unmatched. A win refreshes RateTotal and digs through GetHerb; both endings go
 * through EndRun. DataInit must have filled fishDict and the shovel arrays first. MultiGet stands
 * apart: it needs no window and reads the static tables.
 */
using Lorvane.Platform;

namespace Lorvane;

public sealed partial class HerbWindow
{
    /// <summary>Seconds a run lasts: the base, the shovel's, the brain title's and each worn gathering title's.</summary>
    public float RunSeconds()
    {
        // ShovelIndex gives -1 when no shovel is chosen, which adds nothing.
        float t = BaseSeconds + (ShovelIndex() is int i and >= 0 ? addTime[i] : 0);
        var player = GameManager.Player;
        if (player.GetTitle(CardGameWindow.BrainTitle, true) is not null) t += BrainSeconds;
        // With no shovel time, the brain title and both gathering titles worn, a run lasts 30 + 10
        // + 2 + 5 = 47 seconds.
        foreach (string name in WornTitles()) t += name == SkilledTitle ? SkilledSeconds : name == MasterTitle ? MasterSeconds : 0;
        return t;
    }

    public void HerbStart()
    {
        if (isStart)
        {
            UpdateMessage(BusyLine, false);
            return;
        }
        if (CardGameWindow.Refusal(cardList.Count, sprites.Count) is { } why)
        {
            Log.Warning($"herb gathering does not start: {why}");
            return;
        }
        m_time = RunSeconds();
        HerbCard.ClearTurn();
        var ids = new List<int>();
        // Each id goes in twice, so the two cards sharing an id form a pair. An odd card count
        // would leave ids one short for the deal below.
        for (int i = 0; i < cardList.Count / 2; i++)
        {
            ids.Add(i);
            ids.Add(i);
        }
        ids = InteractUtility.RandomList(ids);
        var faces = InteractUtility.RandomList(sprites);
        // The id also indexes the shuffled faces: if cards 0 and 2 both drew id 3, both show
        // faces[3].
        for (int i = 0; i < cardList.Count; i++) cardList[i].InitCard(faces[ids[i]], ids[i]);
        isStart = true;
        gamingPanel.SetActive(true);
    }

    protected internal override void Update()
    {
        if (!isStart) return;
        m_time -= Time.DeltaTime;
        countDownText.Text = "倒计时:" + m_time.ToString("F2") + "秒";
        // Time at or below zero loses the run, and nothing is dug. EndRun replaces the countdown
        // text in the same call, so a negative time does not stay on screen.
        if (m_time > 0) return;
        gamingPanel.SetActive(false);
        UpdateMessage(FailLine, false);
        MessageHelper.ShowInfo(StringHelper.Red("采集失败！"), 1);
        EndRun();
        AudioMgr.Instance?.PlayAudio("小游戏失败");
    }

    /// <summary>
    /// Clearing isStart lets Close and HerbStart work again; hiding gamingPanel is left to the
    /// callers.
    /// </summary>
    private void EndRun()
    {
        foreach (var card in cardList) card.ResetCard();
        isStart = false;
        countDownText.Text = NotStarted;
    }

    public void HerbSuccess()
    {
        if (!isStart) return;
        // Relies on a card's IsMatched being set before its OnSuccess is raised; otherwise the
        // last pair would not win.
        if (cardList.Any(c => !c.IsMatched))
        {
            AudioMgr.Instance?.PlayAudio("配对成功");
            return;
        }
        // Read again because worn titles may have changed since the window opened.
        UpdateRate();
        GetHerb();
        EndRun();
        gamingPanel.SetActive(false);
        AudioMgr.Instance?.PlayAudio("小游戏成功");
        AchievementData.AddCondition(SuccessKey, 1);
    }

    public void HerbFail() => AudioMgr.Instance?.PlayAudio("配对失败");

    /// <summary>Wins the run at once; outside a run it does nothing. The debug command's way through.</summary>
    public void ForceSuccess()
    {
        if (!isStart) return;
        foreach (var card in cardList) card.IsMatched = true;
        HerbSuccess();
    }

    /// <summary>How many finds a won run digs with the chosen shovel.</summary>
    public static int FindCount()
    {
        int i = ShovelIndex();
        // The upper bound is exclusive. Shovel 1 first draws 4 or 5 as its bound, giving 2 to 3 or
        // 2 to 4 finds; shovel 2 gives 2 to 4, anything else 2 to 3.
        if (i == 1) return GameRandom.Range(2, GameRandom.Range(4, 6));
        return i == 2 ? GameRandom.Range(2, 5) : GameRandom.Range(2, 4);
    }

    public void GetHerb()
    {
        int n = FindCount();
        for (int k = 0; k < n; k++)
        {
            string find = GetRandomFish();
            // The widow is tried only after the creature roll fails, and neither replaces an empty
            // draw.
            if (find.Length > 0 && MyHelper.Rate(CreatureChance)) find = Creatures[GameRandom.Range(0, Creatures.Length)];
            else if (find.Length > 0 && MyHelper.Rate(WidowChance)) find = Widow;
            // Overrides any draw, even an empty one, and is checked again for each find, so it can
            // stop applying partway through a run.
            if (GameManager.Root.IsMissStepOnly(StoryMission, 1) && !GameManager.Root.ItemCheck(StoryHerb, StoryHerbWanted, false)) find = StoryHerb;
            if (find.Length == 0)
            {
                Log.Warning($"herb gathering at '{mapName[mapId]}' drew a quality it has no herb of; that find is skipped");
                continue;
            }
            UpdateMessage("你挖到了" + ItemNames.Item(find) + "。", true);
            Log.Info($"herb gathering at '{mapName[mapId]}': dug {find}");
            MyHelper.AddItem(find, 1, false);
            // Adds up over successive runs until DataInit clears it.
            resultDict[find] = resultDict.GetValueOrDefault(find) + 1;
        }
        // One roll per won run, not per find: 4% without a bonus, 6% at a bonus of 0.1.
        if (!MyHelper.Rate(RateTotal / 5 + 0.04f)) return;
        string card = CardPrefix + mapName[mapId];
        if (InventoryMgr.GetItem(card) is null) return;
        UpdateMessage("你获得了" + ItemNames.Item(card), true);
        MyHelper.AddItem(card, 1, true);
    }

    /// <summary>The quality weights at bonus r, NORMAL to EPIC.</summary>
    public static float[] Weights(float r) => new[] { 0.4f - 0.3f * r, 0.3f - 0.2f * r, 0.15f + 0.05f * r, 0.1f + 0.12f * r, 0.05f + 0.2f * r };

    /// <summary>
    /// One weighted herb draw; empty when the drawn quality has no herb. The herb tables are checked to hold
    /// a herb of some quality NORMAL to EPIC, and a run whose draw finds none skips that find rather than
    /// drawing for ever.
    /// </summary>
    public string GetRandomFish()
    {
        var weights = Weights(RateTotal);
        weightDict.Clear();
        for (int q = 0; q < weights.Length; q++) weightDict[(ObjectQuality)q] = weights[q];
        // The weights sum to 1 only at bonus 0 (0.987 at 0.1), hence the scaling. At bonus 0, v =
        // 0.75 falls to 0.35, then 0.05, then below zero, picking quality 2.
        float v = GameRandom.Value * weights.Sum();
        for (int q = 0; q < weights.Length; q++)
        {
            v -= weights[q];
            if (v > 0) continue;
            var list = fishDict.GetValueOrDefault((ObjectQuality)q);
            if (list is null || list.Count == 0) return "";
            return list[GameRandom.Range(0, list.Count)].Name;
        }
        // Reached only if rounding leaves v just above zero after the last weight.
        return "";
    }

    /// <summary>
    /// Indexed by quality, both ends included: MultiGet adds 1 to Max for the exclusive bound.
    /// </summary>
    public static readonly (int Min, int Max)[] IdleCounts = { (5, 7), (5, 6), (4, 6), (4, 5), (3, 4), (2, 3), (1, 2) };

    /// <summary>One idle-card yield of the place added to data; nothing is granted here.</summary>
    public static BattleRewardData MultiGet(BattleRewardData data, string? place, int multi)
    {
        // An unknown or null place gives -1 and so falls back to the first one.
        int index = Math.Max(0, Array.LastIndexOf(mapName, place));
        int m = multi < 2 ? 1 : multi;
        var herbs = Herbs(index).ToList();
        for (int q = 0; q < IdleCounts.Length; q++)
        {
            // Every herb of the place is given, each with its own count: a draw of 6 at multi 3
            // adds 18.
            foreach (var herb in herbs.Where(h => (int)h.Quality == q))
                data.RewardAdd(herb.Name, m * GameRandom.Range(IdleCounts[q].Min, IdleCounts[q].Max + 1));
        }
        // These counts, 3 to 5 each, are not multiplied by m.
        foreach (string creature in Creatures.Append(Widow)) data.RewardAdd(creature, GameRandom.Range(3, 6));
        return data;
    }
}
