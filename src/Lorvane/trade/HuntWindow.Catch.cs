using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

public sealed partial class HuntWindow
{
    private Tween? pulse;

    /// <summary>One entry of a kind's loot: its item and its count, drawn when the table is built; a Maybe entry is there only half the time.</summary>
    private sealed record Loot(string Item, Func<int> Count, float Present = 1);

    private static int Chance(float p) => MyHelper.Rate(p) ? 1 : 0;

    private static int OneOrTwo() => GameRandom.Range(1, 3);

    private static readonly Dictionary<string, (float Base, Loot[] Entries)> Loots = new()
    {
        ["幼年野猪"] = (0.8f, new Loot[] { new("野猪皮", () => Chance(0.3f)), new("野猪牙", () => Chance(0.4f)), new(Meat, () => Chance(0.2f)) }),
        ["成年野猪"] = (0.7f, new Loot[] { new("货物", () => GameRandom.Range(0, 2)), new("野猪皮", () => 1), new("野猪牙", () => GameRandom.Range(0, 2)), new(Meat, () => Chance(0.3f)) }),
        ["野猪王"] = (0.6f, new Loot[] { new("货物", () => 1), new("野猪皮", OneOrTwo), new("野猪牙", OneOrTwo), new(Meat, () => Chance(0.6f)) }),
        ["狼"] = (0.5f, new Loot[] { new("狼皮", () => 1), new(Meat, () => Chance(0.7f)) }),
        ["黑虎"] = (0.5f, new Loot[] { new("黑虎皮", () => 1), new(Meat, () => Chance(0.7f)) }),
        ["母鸡"] = (0.6f, new Loot[] { new("鸡肉", () => 1), new("鸡蛋", () => 1) }),
        ["黑寡妇"] = (0.75f, new Loot[]
        {
            new("黑寡妇", () => 1), new("黑寡妇", () => 1, 0.5f), new("蟾蜍", OneOrTwo), new("毒蛇", OneOrTwo), new("蜈蚣", OneOrTwo), new("蝎子", OneOrTwo),
        }),
    };

    public const float OtherChance = 0.5f;

    /// <summary>The loot of one catch of that kind, its counts drawn now, and the kind's base chance; an unknown kind has none at 0.5.</summary>
    public static List<StringToInt> GetHuntReward(string animal, out float rate)
    {
        var list = new List<StringToInt>();
        if (!Loots.TryGetValue(animal, out var loot))
        {
            rate = OtherChance;
            return list;
        }
        rate = loot.Base;
        foreach (var entry in loot.Entries)
        {
            if (entry.Present < 1 && !MyHelper.Rate(entry.Present)) continue;
            list.Add(new StringToInt(entry.Item, entry.Count()));
        }
        return list;
    }

    /// <summary>Every item name the field's animals can give; "肉" is one, the meats it stands for are not.</summary>
    public static IEnumerable<string> LootItems() =>
        allName.Distinct().Where(Loots.ContainsKey).SelectMany(a => Loots[a].Entries.Select(e => e.Item)).Distinct();

    /// <summary>Whether some animal of the field can give an item of that name.</summary>
    public static bool CanGetInHunt(string name) => LootItems().Contains(name);

    /// <summary>The chance of a catch: the kind's base raised by the player's speed above 40, a 250th a point, by at most 1.</summary>
    public static float CatchChance(float baseRate, float speed) => baseRate + Math.Clamp((speed - 40) / 250f, 0, 1);

    protected internal override void Update()
    {
        if (Services.Input.GetKeyDown(Key.Space) && OnTop()) Fire();
        if (!isFire || isAniming) return;
        NetAt += flight * NetSpeed * WorldUnit * Time.DeltaTime;
        var at = NetMiddle;
        if (at.Y <= Middle(topTrans).Y || at.X <= Middle(leftTrans).X || at.X >= Middle(rightTrans).X)
        {
            // The net left the field: it is lost.
            AudioMgr.Instance?.PlayAudio(MissSound);
            Log.Info("hunting: the net flew off the field");
            NetRefresh();
        }
    }

    /// <summary>Space fires only for the window the player looks at, not under a conversation or another window.</summary>
    private bool OnTop() =>
        Node.Parent is { } layer && layer.Children.LastOrDefault(c => c.ActiveSelf && !c.IsDestroyPending) == Node && DialogMgr.Instance is not { IsInteracting: true };

    /// <summary>An element's middle in the field's own units.</summary>
    public static Vector2 Middle(UiElement e) => e.Position + e.Size / 2;

    /// <summary>The middle of the net's picture on the field; the aim line above it is no part of the net.</summary>
    public Vector2 NetMiddle => netTrans.Position + new Vector2(NetSize / 2, AimLength + NetSize / 2);

    /// <summary>Whether an element's rectangle on the field overlaps the net's: that is how an animal touches it.</summary>
    public bool TouchesNet(UiElement e)
    {
        Vector2 a = NetMiddle - new Vector2(NetSize / 2), b = e.Position, sa = new(NetSize), sb = e.Size;
        return a.X < b.X + sb.X && b.X < a.X + sa.X && a.Y < b.Y + sb.Y && b.Y < a.Y + sa.Y;
    }

    /// <summary>An animal the net touched: it stops, the net settles on it and pulses, then the catch is settled.</summary>
    public void CatchAnimal(string animal, HuntGrid grid)
    {
        if (isAniming) return;
        isAniming = true;
        tipText.Node.SetActive(true);
        tipText.Text = "";
        tipText.Node.GetBehaviour<TextAnim>()?.UIInit("捕捉" + animal + "中", 0.1f);
        NetAt = Middle(grid.Root) - (NetMiddle - netTrans.Position);
        // The net turns over on the animal: narrowing to its edge and tall, and back, twice.
        pulse = netTrans.Node.ScaleTo(new Vector2(0, PulseScale), PulseSeconds).SetEase(Ease.Linear)
            .SetLoops(PulseLoops, LoopType.Yoyo).OnComplete(() => Settle(animal, grid));
    }

    private void Settle(string animal, HuntGrid grid)
    {
        if (Gone) return;
        var loot = GetHuntReward(animal, out float rate);
        float chance = CatchChance(rate, (float)GameManager.Player.Speed);
        if (GameRandom.Value < chance)
        {
            Give(loot);
            AudioMgr.Instance?.PlayAudio(CatchSound);
            Log.Info($"hunting: caught {animal}");
            if (animal.Contains("野猪")) CountBoar();
        }
        else
        {
            AudioMgr.Instance?.PlayAudio(MissSound);
            MessageHelper.ShowInfo(StringHelper.Red(Failed), 1);
            Log.Info($"hunting: {animal} got away");
        }
        tipText.Node.SetActive(false);
        if (Animals().Count < 2) MakeFish();
        else grid.Node.Destroy();
        NetRefresh();
    }

    /// <summary>One entry of the loot, picked evenly: an item (a "肉" becomes a meat by weight), or at a count of 0 some experience.</summary>
    private static void Give(List<StringToInt> loot)
    {
        var entry = loot.Count > 0 ? loot[GameRandom.Range(0, loot.Count)] : new StringToInt("", 0);
        if (entry.Value > 0)
        {
            string item = entry.Key == Meat ? OtherMgr.GetRandomObj(Meats.Select(m => new StringToFloat(m.Item, m.Weight)).ToList()) ?? Meats[0].Item : entry.Key;
            MyHelper.AddItem(item, entry.Value, false);
            MessageHelper.ShowInfo("你获得了" + ItemNames.Item(item) + "*" + entry.Value, 1);
            return;
        }
        int exp = GameRandom.Range(5, 21);
        MyHelper.AddExp(exp, false);
        MessageHelper.ShowInfo("你获得了" + exp + "经验", 1);
    }

    /// <summary>王猎户's mission counts the boars netted at its hunting step; the fifth ends the step's hunt.</summary>
    private static void CountBoar()
    {
        if (!GameManager.Root.IsMissStepOnly(StoryMission, StoryStep)) return;
        DialogMgr.SetTrigger(StoryMission, StoryTrigger, 1);
        int n = DialogMgr.CheckTrigger(StoryMission, StoryTrigger);
        if (n > StoryBoars - 1) DialogMgr.Instance?.StartConversation(StoryBlock, "");
        else DialogMgr.Instance?.CreateDialog("", "抓到1只野猪了，还得抓" + (StoryBoars - n) + "只", true, null);
    }
}
