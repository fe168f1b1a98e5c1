using System.Collections;
using Lorvane.Platform;

namespace Lorvane;

/// <summary>
/// The result of a battle: the outcome fixed once, then the sequence that pays for it, counts the
/// spoils into one bundle, shows it in the reward window and grants it, in battle time.
/// </summary>
public sealed partial class BattleEngine
{
    public const string SuccessSound = "战斗成功", FailSound = "战斗失败";
    public const string ArenaLifeSaver = "擂台保命协议";
    public const string Sparring = "真·木头人";
    public const string SparringLine = "……………………！………………………………！！………………………………………………！！！";
    public const string SparringEndLine = "陪练结束，如果满意下次还来找我啊！";
    public const string Brittle = "易折", Calm = "无杂无念", Greed = "贪财";
    public const string DemonCured = "魔化解除", DemonCuredStrong = "魔化解除·极";

    /// <summary>Persons who, beaten, hand over a martial art the player lacks: (person, skill, line), in order.</summary>
    public static readonly (string Person, string Skill, string Line)[] LosersGifts =
    {
        ("Vellis", "独孤九剑", "不是吧，这么厉害？送你本武功，下次别再打我啦。"),
        ("Torwick", "降龙十八掌", "我去，你作弊了吧？行行行，这本武功给你，别来打我了。"),
        ("Torwick", "龙象般若功", "你竟然能打败我，一定是作弊了！算了，这本武功给你，别来烦我了。"),
    };

    private IBattleRewardView? rewards;

    /// <summary>The reward window the result fills; a battle nobody watches has one that closes itself.</summary>
    public IBattleRewardView Rewards
    {
        get => rewards ??= new SelfClosingRewardView(this);
        set => rewards = value;
    }

    /// <summary>The spoils of the result, once the sequence has begun counting them.</summary>
    public BattleRewardData? Reward { get; private set; }

    /// <summary>The reward window's title as the result chose it.</summary>
    public string ResultTitle { get; private set; } = "";

    /// <summary>The defeat ended the game: the game-over window covers everything and nothing leads on from here.</summary>
    public bool IsGameOver { get; private set; }

    /// <summary>Fixes the outcome once, while the battle runs, and starts the result sequence; later calls change nothing.</summary>
    public void BattleResult(BattleState state)
    {
        if (!isBattleStart) return;
        isBattleStart = false;
        battlestate = state;
        Record($"outcome {state}");
        if (Log.Heard) Log.Info($"battle outcome: {state}");
        RunRoutine(BattleResultCroutine());
    }

    public bool IsFailOrEscape() => battlestate is BattleState.FAIL or BattleState.ESCAPE;

    /// <summary>Steps a routine whose yields are waits in seconds of battle time.</summary>
    private void RunRoutine(IEnumerator routine)
    {
        if (IsClosed) return;
        bool more;
        try
        {
            more = routine.MoveNext();
        }
        catch (Exception ex)
        {
            ReportFailure("the result", ex);
            LeaveAsEscape();
            return;
        }
        if (!more) return;
        float seconds = routine.Current is float s ? s : 0f;
        Schedule(seconds, () => RunRoutine(routine));
    }

    public IEnumerator BattleResultCroutine()
    {
        yield return 0.5f;
        var state = battlestate;
        Shown.PlayAudio(state is BattleState.SUCCESS or BattleState.FINISH ? SuccessSound : FailSound, 1f, 1f);
        Rewards.Open();
        ResultTitle = "";
        var reward = Reward = new BattleRewardData();
        foreach (var unit in m_units)
        {
            if (!unit.IsDead) unit.HandleBuff(3);
        }
        var player = UnitPlayer();
        var enemies = player is not null ? GetEnemys(player, true) : GetUnits(BattleUnitKind.Enemy, true);
        WornSpecials(state, enemies);
        ExecuteBattleEffect(BattleEffectMoment.End, null);

        var root = GameManager.Root;
        var statistics = GameManager.SaveDataRT.Statistics;
        switch (state)
        {
            case BattleState.SUCCESS:
                if (root.IsMissStepOnly("特色菜", 2))
                {
                    foreach (var enemy in enemies)
                    {
                        if (enemy.RTData.Name == "幼年野猪") DialogMgr.SetTrigger("特色菜", "野猪", 1);
                    }
                }
                StatisticsData.Count(ref statistics.SuccessCount, 1);
                StatisticsData.Count(ref statistics.EnemyCount, enemies.Count);
                AchievementData.AddConditions((AchievementData.DefeatKey, enemies.Count), (AchievementData.VictoryKey, 1));
                ResultTitle = StringHelper.Yellow("胜利");
                if (battleType == BattleType.PeiLian)
                {
                    // Sparring counts as a victory and pays nothing.
                    reward.OtherMeg = "额，你好狠啊……";
                    Say(Sparring, SparringLine);
                    break;
                }
                foreach (var owned in GameManager.Player.Titles)
                {
                    if (owned.IsEquip && NpcMgr.GetTitle(owned.Id)?.Name == "带恶人") root.AddGood(-5);
                }
                foreach (var enemy in enemies) CountDefeat(enemy);
                if (battleType == BattleType.Arena)
                {
                    ArenaWin(reward);
                }
                else
                {
                    foreach (var enemy in enemies)
                    {
                        BattleData.GetEnemyReward(battleType, enemy.RTData, reward, null);
                        LoserGives(enemy.RTData.Name);
                        yield return 0.01f;
                    }
                }
                if (player is { IsDead: false } && player.GetBuffLayer(Greed) is var layers and >= 1)
                    reward.money += (int)((1 + 0.05f * layers) * reward.money);
                break;
            case BattleState.FAIL:
                StatisticsData.Count(ref statistics.FailureCount, 1);
                if (!candie)
                {
                    if (battleType == BattleType.Arena && root.ItemCheck(ArenaLifeSaver, 1, false))
                    {
                        root.AddItem(ArenaLifeSaver, -1, true);
                    }
                    else
                    {
                        GameOver(reward);
                        yield break;
                    }
                }
                ResultTitle = StringHelper.Red("失败");
                reward.OtherMeg = "大侠需要提高实力哦";
                break;
            case BattleState.ESCAPE:
                StatisticsData.Count(ref statistics.EscapeCount, 1);
                ResultTitle = StringHelper.Cyan("逃跑");
                reward.OtherMeg = "保存实力也不失为一种对策";
                EndSeries();
                break;
            case BattleState.FINISH:
                UpdateMessage(SparringEndLine);
                ResultTitle = StringHelper.Cyan("结束");
                reward.OtherMeg = "陪练结束";
                EndSeries();
                break;
        }
        OnBattleReward?.Invoke(state, reward);
        Rewards.UIInit(reward, BattleQuit, ResultTitle);
        foreach (var pet in GameManager.SaveDataRT.Pet)
        {
            if (pet.IsEquip) pet.Exp = GameManager.Saturate((long)pet.Exp + reward.exp / 4);
        }
        if (battleType == BattleType.Null && root.AutoBattleCount >= 1)
        {
            reward.GetReward(true);
            Rewards.Close();
            BattleQuit();
        }
        else
        {
            reward.GetReward(false);
        }
    }

    /// <summary>
    /// A defeat that may not be survived: the game-over window opens and covers the screen. The caller
    /// still sees the outcome, but the reward window goes and nothing leaves the battle or goes on with
    /// the story, which would run under the game-over window.
    /// </summary>
    private void GameOver(BattleRewardData reward)
    {
        IsGameOver = true;
        Record("game over");
        OtherMgr.ShowGameOver();
        OnBattleReward?.Invoke(battlestate, reward);
        Rewards.Close();
    }

    /// <summary>The specials of the player's worn pieces at the end of a battle; a piece that breaks is lost whatever the outcome.</summary>
    private void WornSpecials(BattleState state, List<BattleUnit> enemies)
    {
        var person = GameManager.Player;
        var broken = new List<Equip>();
        foreach (var piece in person.GetAllEquipedEquips())
        {
            foreach (string key in InventoryMgr.GetOriEquip(piece.Name)?.Special ?? Array.Empty<string>())
            {
                if (key == Brittle)
                {
                    if (!MyHelper.Rate(0.1f)) continue;
                    MessageHelper.ShowInfo(piece.ColorName() + "触发了易折效果，装备已损坏", 1f);
                    broken.Add(piece);
                    break;
                }
                if (key == Calm) GameManager.Root.AddGood(1);
                else if (key == Equip.GrowingSpecial && state == BattleState.SUCCESS && piece.GetSaveData(key) <= 4999) Grow(person, piece, enemies);
            }
        }
        foreach (var piece in broken)
        {
            person.EquipUnUse(piece, false);
            GameManager.Root.RemoveEquip(piece, true);
        }
    }

    /// <summary>The growing weapon counts the foes worth beating: level 10 or more and no more than 20 below the player.</summary>
    private static void Grow(Npc person, Equip piece, List<BattleUnit> enemies)
    {
        person.EquipUnUse(piece, false);
        int worthy = enemies.Count(e => e.RTData.Level >= 10 && e.RTData.Level + 20 >= person.Level);
        if (worthy >= 1) piece.AddSaveData(Equip.GrowingSpecial, worthy, true);
        person.EquipUse(piece, false);
    }

    /// <summary>A beaten enemy counts for the bounties, the pet commissions and, when its demonisation was cured, the record.</summary>
    private void CountDefeat(BattleUnit enemy)
    {
        var save = GameManager.SaveDataRT;
        string name = enemy.RTData.Name;
        foreach (var bounty in save.Xuanshang) bounty?.UpdateResult(name, 1);
        foreach (var mission in save.PetMissions) mission?.UpdateBattleResult(name);
        if (enemy.GetBuffLayer(DemonCuredStrong) > 0 || enemy.GetBuffLayer(DemonCured) > 0) save.MoHua.AddSpecialTag(name, 1);
    }

    /// <summary>The arena's pay for a win, which grows with the win count; it gives no spoils per opponent.</summary>
    private static void ArenaWin(BattleRewardData reward)
    {
        var save = GameManager.SaveDataRT;
        int wins = ++save.Arena;
        reward.fame += 1;
        reward.money += Math.Clamp(20 * (wins / 10), 50, 300);
        reward.exp += Math.Clamp(20 * (wins / 5), 20, 200);
        GameManager.Root.AddEquipPoint(3, true);
        reward.OtherMeg = "无尽擂台当前胜场：" + wins;
    }

    /// <summary>Of a beaten person's gifts, the first whose skill the player lacks.</summary>
    private void LoserGives(string person)
    {
        foreach (var (giver, skill, line) in LosersGifts)
        {
            if (giver != person || SkillMgr.GetRTSkill(skill) is not null) continue;
            Say(giver, line);
            GameManager.Root.AddSkill(skill);
            return;
        }
    }

    private void Say(string person, string line)
    {
        if (DialogMgr.Instance is { } dialogs) dialogs.CreateDialog(person, line, false, null);
        else WarnOnce($"battle: no conversation service for {person} to say '{line}'");
    }

    /// <summary>An escape or the end of sparring ends a series of repeated battles.</summary>
    private static void EndSeries()
    {
        GameManager.Root.AutoBattleCount = 0;
        GameManager.Root.AutoBattleName = "";
    }
}
