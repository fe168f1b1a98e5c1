/*
 * Runs pet training through the ticker that the base class creates, stepping the virtual clock in
 * quarter-second frames and reading the save data afterwards. Most tests call Training, which
 * loads a world, adds pets and gives each a training entry, and then Seconds, which lets frames
 * pass. They then compare the pets' experience, each entry's WaitTime and the running total.
 * Commission adds accepted missions whose counters show what training reports to them. Where luck
 * matters, scripted draws are installed after loading and before the frames, so the ticks read the
 * listed values in order.
 */
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Estates;

/// <summary>Pet training ticked by the main scene's ticker on the virtual clock, with the window closed.</summary>
public class PetTrainingTests : TickerTest
{
    /// <summary>
    /// A quarter is exact in binary, so sums of it are exact too, and WaitTime can be compared with
    /// 29.75 without a tolerance.
    /// </summary>
    private const float Frame = 0.25f;

    /// <summary>Loads a new game holding the named pets and puts each in training, in order.</summary>
    private List<Pet> Training(Action<SaveData>? change, params string[] pets)
    {
        // The change reaches the save before it is loaded, and a null change leaves the new save
        // as it is.
        LoadWith(s => change?.Invoke(s));
        foreach (string name in pets) Root.AddPet(name, 0, false);
        // The copy keeps the pets in their first order, so a test can still read a pet after
        // removing it from the owned list.
        var owned = Data.Pet.ToList();
        foreach (var pet in owned) Data.PetXiuLians.Add(new PetXiuLian { PetId = pet.Id, PetName = pet.Name });
        return owned;
    }

    /// <summary>
    /// The cast drops any part of a frame, so pass multiples of a quarter: 29.75 gives 119 steps.
    /// </summary>
    private void Seconds(float seconds) => Host.Steps((int)(seconds / Frame), Frame);

    private static PetMission Commission(int template, string key)
    {
        var mission = new PetMission { Id = template, Name = "c" + template, MissionState = MissionState.ACCEPTED };
        // The target of 400 lies far above the 40 that the longest run here adds to the counter.
        mission.NeedItems.AddSpecialTag(key, 400);
        Data.PetMissions.Add(mission);
        return mission;
    }

    [Fact]
    public void By_default_a_pet_gains_twenty_every_thirty_seconds_and_the_slot_counts_again_from_zero()
    {
        var pet = Training(null, "灰兔").Single();
        var exp = Commission(9, "经验");
        var adventures = Commission(8, "冒险");
        int start = pet.Exp;
        // After 119 frames the slot is one frame short of its thirty seconds, so nothing is paid
        // yet and the next frame must pay.
        Seconds(29.75f);
        Assert.Equal((start, 29.75f), (pet.Exp, Data.PetXiuLians[0].WaitTime));
        Seconds(Frame);
        Assert.Equal((start + 20, 0f, 20L), (pet.Exp, Data.PetXiuLians[0].WaitTime, Data.PetXiuLianTotalExp));
        Seconds(30);
        Assert.Equal((start + 40, 40L), (pet.Exp, Data.PetXiuLianTotalExp));
        // The second commission is the control: two ticks add 2 × 20 to the experience key and
        // nothing to the other.
        Assert.Equal((40, 0), (exp.NeedTriggers.CheckSpeciaTagNoNeg("经验"), adventures.NeedTriggers.CheckSpeciaTagNoNeg("冒险")));
    }

    [Fact]
    public void A_faster_tick_with_more_experience_pays_each_slot_on_its_own_count()
    {
        var pets = Training(s => (s.PetXiuLianSpeed, s.PetXiuLianExp) = (10, 50), "灰兔", "白狐");
        // The second slot starts halfway, so it reaches 10 after five seconds while the first
        // stands at 5. Five seconds later the first pays, and the second, counting from zero
        // again, is only at 5.
        Data.PetXiuLians[1].WaitTime = 5;
        Seconds(5);
        Assert.Equal((0, 50), (pets[0].Exp, pets[1].Exp));
        Seconds(5);
        Assert.Equal((50, 50), (pets[0].Exp, pets[1].Exp));
    }

    /// <summary>
    /// A paid experience draw adds 16 to the base 20 for 金雕 and 6 for 灰兔. A draw equal to the
    /// chance still wins, as 0.2 pays and 0.21 does not. Whole draws set the amounts of fame and
    /// equipment points; the coin is one and uses none. In the last row the four draws go to
    /// experience, fame, points and coin in that order, and the whole draws 1 and 2 become the fame
    /// and the points.
    /// </summary>
    public static TheoryData<string, string, float[], int[], int, int, int, int> Trainers => new()
    {
        // trainers, pet, draws, whole draws, experience, fame, equipment points, coins
        { "阿智", "金雕", new[] { 0.05f }, new int[0], 36, 0, 0, 0 },
        { "阿智", "金雕", new[] { 0.5f }, new int[0], 20, 0, 0, 0 },
        { "阿智", "灰兔", new[] { 0.1f }, new int[0], 26, 0, 0, 0 },
        // 次郎 at LEGENDARY: 5 × 0.02 + 0.1 = 0.2.
        { "次郎", "金雕", new[] { 0.2f }, new[] { 2 }, 20, 2, 0, 0 },
        { "次郎", "金雕", new[] { 0.21f }, new int[0], 20, 0, 0, 0 },
        // 老王 at NORMAL: 0.1 for the points, then again for the coin.
        { "老王", "灰兔", new[] { 0.05f, 0.1f }, new[] { 1 }, 20, 0, 1, 1 },
        { "老王", "灰兔", new[] { 0.5f, 0.05f }, new int[0], 20, 0, 0, 1 },
        { "阿智,次郎,老王", "金雕", new[] { 0.9f, 0.9f, 0.9f, 0.9f }, new int[0], 20, 0, 0, 0 },
        { "阿智,次郎,老王", "金雕", new[] { 0.0f, 0.1f, 0.1f, 0.1f }, new[] { 1, 2 }, 36, 1, 2, 1 },
    };

    [Theory]
    [MemberData(nameof(Trainers))]
    public void Each_unlocked_trainer_tries_its_luck_at_each_tick(string trainers, string pet, float[] draws, int[] whole, int exp, int fame, int points, int coins)
    {
        var trained = Training(s =>
        {
            foreach (string t in trainers.Split(',')) s.PetXiuLianTrainer.AddSpecialTag(t, 1);
        }, pet).Single();
        var commission = Commission(9, "经验");
        // Fame and points are compared as gains over these starting values, while experience and
        // coins are compared as totals.
        int fame0 = Player.Fame, points0 = Data.EquipPoint;
        // Installing the script only now keeps loading and adding pets from using up its draws.
        ScriptedRandom.Install(draws).ThenInts(whole);
        // Thirty seconds at the default speed make one tick, so each trainer's draws are taken
        // once.
        Seconds(30);
        Assert.Equal((exp, fame, points, coins), (trained.Exp, Player.Fame - fame0, Data.EquipPoint - points0, Root.ItemNum(PetMgr.Coin)));
        // The whole gain, bonus included, is what training counts.
        Assert.Equal((exp, exp), (Data.PetXiuLianTotalExp, commission.NeedTriggers.CheckSpeciaTagNoNeg("经验")));
    }

    [Fact]
    public void A_released_pets_slot_is_passed_over_while_the_others_train()
    {
        var pets = Training(null, "灰兔", "白狐");
        // Only the owned list changes; the training entry stays, which is why two entries are
        // still counted while just one pays.
        Data.Pet.Remove(pets[0]);
        Seconds(30);
        Assert.Equal((2, 20, 20L), (Data.PetXiuLians.Count, pets[1].Exp, Data.PetXiuLianTotalExp));
    }

    [Fact]
    public void After_a_release_shifts_the_owned_list_each_slot_still_pays_its_own_pet()
    {
        var pets = Training(null, "灰兔", "白狐", "小黄狗");
        Seconds(30);
        Assert.All(pets, p => Assert.Equal(20, p.Exp));
        // The first leaves, the others move up one place, and a new pet takes the last.
        Data.Pet.Remove(pets[0]);
        Root.AddPet("金雕", 0, false);
        var newcomer = Data.Pet[^1];
        int newcomerExp = newcomer.Exp;
        Seconds(30);
        // The total is three pets' 20 from the first tick and two pets' 20 from the second, 60 +
        // 40. Slots matched by list position would have paid the newcomer.
        Assert.Equal((20, 40, 40, newcomerExp, 100L), (pets[0].Exp, pets[1].Exp, pets[2].Exp, newcomer.Exp, Data.PetXiuLianTotalExp));
    }

    [Fact]
    public void Counters_a_save_holds_out_of_bounds_are_put_back_inside_and_a_broken_wait_starts_over()
    {
        var pet = Training(s => (s.PetXiuLianSpeed, s.PetXiuLianExp, s.PetXiuLianUnlockCount) = (0, 9000, 40), "灰兔").Single();
        // NaN compares false with every limit, so a wait left at NaN could not reach its tick.
        // After one frame the wait equals that frame, which shows it restarted from zero.
        Data.PetXiuLians[0].WaitTime = float.NaN;
        Host.Step(Frame);
        Assert.Equal((10, 50, 10), (Data.PetXiuLianSpeed, Data.PetXiuLianExp, Data.PetXiuLianUnlockCount));
        Assert.Equal((0, Frame), (pet.Exp, Data.PetXiuLians[0].WaitTime));
        // Three counters and one wait were out of bounds, which makes four warnings.
        Assert.Equal(4, Warnings.Count(w => w.Contains("pet training") || w.Contains("training slot")));
    }

    [Fact]
    public void Nothing_trains_before_the_world_is_loaded()
    {
        Data.PetXiuLians.Add(new PetXiuLian { PetId = 0, WaitTime = 29 });
        // Two seconds on top of 29 would pass the default thirty, so an unchanged wait shows that
        // the slot was not counted at all.
        Host.Steps(8, Frame);
        Assert.Equal(29f, Data.PetXiuLians[0].WaitTime);
    }
}
