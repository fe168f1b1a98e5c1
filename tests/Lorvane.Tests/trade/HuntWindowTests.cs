/*
 * Tests hunting from the shot to the settled catch, with nets and speed set before the window
 * opens. Firing sets isFire while the net flies; touching an animal starts CatchAnimal, which sets
 * isAniming until the chance and the loot are settled. Many tests skip the flight and call
 * CatchAnimal through the Catch helper, while the last one flies real nets at a placed animal.
 * Scripted draws follow the order in which a catch asks for them. Tests that need a sure catch use
 * speed 290, which raises the chance by a full 1.
 */
using Lorvane.Platform;
using Lorvane.Tests.Core;
using Lorvane.Tests.Support;
using Microsoft.Xna.Framework;

namespace Lorvane.Tests.Trade;

/// <summary>Hunting over the shipped tables: firing, the flight, a catch settled by chance and loot, and new animals when the field empties.</summary>
public class HuntWindowTests(GpuHost host) : MiniGameTest(host)
{
    /// <summary>
    /// The default speed of 40 adds nothing to the chance of a catch, so a test that passes no
    /// speed works with the animal's own chance.
    /// </summary>
    private HuntWindow OpenHunt(int nets = 5, double speed = 40)
    {
        On(() =>
        {
            GameManager.Root.AddItem(HuntWindow.Net, nets, false);
            GameManager.Player.Speed = speed;
        });
        var window = On(() => HuntWindow.Open()!);
        Host.Frames(1);
        return window;
    }

    private List<HuntGrid> Animals(HuntWindow w) => On(() => w.Animals());

    private int Nets() => On(() => GameManager.Root.ItemNum(HuntWindow.Net));

    /// <summary>A catch of the first animal on the field, as if the net touched it, stepped until it is settled.</summary>
    private HuntGrid Catch(HuntWindow w, string kind)
    {
        // The kind that decides chance and loot is passed separately from the animal on the field.
        // A test can thus catch a hen whatever was spawned, and the grid only tells which animal
        // leaves the field.
        var grid = Animals(w)[0];
        On(() =>
        {
            grid.Speed = 0;
            w.CatchAnimal(kind, grid);
        });
        // The flag must be up at once, or the wait below would end before the catch had begun.
        Assert.True(On(() => w.isAniming));
        Assert.True(Host.FramesUntil(() => On(() => !w.isAniming), 120));
        return grid;
    }

    /// <summary>
    /// Draws of 0.59 and 0.61 lie on either side of the hen's own chance. Speeds 0 and 40 give the
    /// same results, so being slow costs nothing. At 290 the chance is above 1, and even a draw of
    /// 1 is a catch.
    /// </summary>
    [Theory]
    [InlineData(40, 0.59f, true)]
    [InlineData(40, 0.61f, false)]
    [InlineData(0, 0.59f, true)]
    [InlineData(0, 0.61f, false)]
    [InlineData(290, 1f, true)]
    public void A_hen_is_caught_when_the_draw_is_below_its_chance_raised_by_speed_over_40(double speed, float draw, bool caught)
    {
        var window = OpenHunt(speed: speed);
        // The catch, then the entry: the second of the hen's two, an egg.
        ScriptedRandom.Install(draw).ThenInts(1);
        Catch(window, "母鸡");
        Assert.Equal(caught ? 1 : 0, On(() => GameManager.Root.ItemNum("鸡蛋")));
        Assert.Equal(caught ? HuntWindow.CatchSound : HuntWindow.MissSound, Heard()[^1]);
        if (!caught) Assert.Equal(StringHelper.Red(HuntWindow.Failed), Notices()[^1]);
    }

    [Fact]
    public void An_entry_drawn_at_0_gives_5_to_20_experience_instead_of_an_item()
    {
        var window = OpenHunt();
        // Read before the catch, because the test checks what is gained, not the total.
        long before = On(() => GameManager.Player.Exp);
        // An adult boar: 货物 0, 野猪牙 1, no meat; caught; the 货物 entry; 12 experience.
        ScriptedRandom.Install(0.9f, 0f).ThenInts(0, 1, 0, 12);
        Catch(window, "成年野猪");
        Assert.Equal(before + 12, On(() => GameManager.Player.Exp));
        // The 12 is the last scripted whole number, and the entry that was drawn gives no item
        // beside it.
        Assert.Equal("你获得了12经验", Notices()[^1]);
        Assert.Equal(0, On(() => GameManager.Root.ItemNum("货物")));
    }

    [Fact]
    public void A_meat_entry_gives_one_of_the_four_meats_never_meat_itself()
    {
        var window = OpenHunt();
        // A wolf: meat 1; caught; the meat entry; the last of the four by weight.
        ScriptedRandom.Install(0f, 0f, 0.95f).ThenInts(1);
        Catch(window, "狼");
        // The entry only stands for meat: the bag must get the particular meat that was drawn,
        // here 羊肉, and none of the general item.
        Assert.Equal(0, On(() => GameManager.Root.ItemNum(HuntWindow.Meat)));
        Assert.Equal(1, On(() => GameManager.Root.ItemNum("羊肉")));
    }

    [Fact]
    public void Without_a_net_firing_tells_of_the_shortage_and_the_launcher_keeps_swinging()
    {
        var window = OpenHunt(nets: 0);
        On(() => window.Fire());
        Assert.Equal(new[] { HuntWindow.Net + "数量不足！" }, Notices());
        // Remembers the angle and lets half a second pass. A different angle shows that the
        // refused shot did not stop the launcher.
        float angle = On(() => window.NetAngle);
        StepFor(0.5f);
        Assert.False(On(() => window.isFire));
        Assert.NotEqual(angle, On(() => window.NetAngle));
        Assert.Contains("(捕兽网:0)", On(() => window.netText.Text));
    }

    [Fact]
    public void A_second_net_cannot_go_while_one_flies_and_a_net_past_the_field_is_lost()
    {
        var window = OpenHunt(nets: 2);
        // Nothing in the way: the net flies to the edge.
        On(() => window.fishHolder.Node.Children.ToList().ForEach(c => c.Destroy()));
        // Destroyed children leave at the end of a frame, so one is run before the shot; otherwise
        // an animal could still stand in the net's way.
        Host.Frames(1);
        On(() => window.Fire());
        // The second call comes while the first net is in the air. It brings only the notice, and
        // one of the two nets remains.
        On(() => window.Fire());
        Assert.Equal(new[] { HuntWindow.Flying }, Notices());
        Assert.Equal(1, Nets());
        Assert.Equal(HuntWindow.FireSound, Heard()[^1]);
        Assert.True(Host.FramesUntil(() => On(() => !window.isFire), 300));
        Assert.Equal(HuntWindow.MissSound, Heard()[^1]);
        // The net is back at its starting place for the next shot, but the one that was fired is
        // not returned to the bag.
        Assert.Equal(On(() => window.netInitPos), On(() => window.netTrans.Position));
        Assert.Equal(1, Nets());
    }

    [Fact]
    public void Catching_the_last_animal_fills_the_field_with_seven_or_eight_new_ones()
    {
        var window = OpenHunt(speed: 290);
        // Leaves a single animal, so that the catch below is the one that empties the field.
        On(() => window.Animals().Skip(1).ToList().ForEach(a => a.Node.Destroy()));
        Host.Frames(1);
        var last = Catch(window, "母鸡");
        var fresh = Animals(window);
        Assert.InRange(fresh.Count, HuntWindow.MinAnimals, HuntWindow.MaxAnimals);
        // The new animals must not include the one just caught, which would mean that the field
        // was filled without clearing it.
        Assert.DoesNotContain(last, fresh);
        Assert.All(fresh, a => Assert.Contains(a.animalName, HuntWindow.allName));
    }

    [Fact]
    public void Catching_one_of_several_takes_only_that_one_off_the_field()
    {
        var window = OpenHunt(speed: 290);
        // Counted before the catch, since the number of animals differs from one field to the
        // next.
        int before = Animals(window).Count;
        var caught = Catch(window, "母鸡");
        Assert.Equal(before - 1, Animals(window).Count);
        Assert.DoesNotContain(caught, Animals(window));
    }

    [Fact]
    public void A_field_of_five_spawn_points_gets_five_animals_and_says_so()
    {
        var window = OpenHunt();
        using var logged = new LogLines();
        On(() =>
        {
            // Cuts the list to its first five points and makes a new set. The count below is then
            // exactly 5, so the new set replaces the animals made on opening instead of joining
            // them.
            window.genPositions.RemoveRange(5, window.genPositions.Count - 5);
            window.MakeFish();
        });
        Host.Frames(1);
        Assert.Equal(5, Animals(window).Count);
        Assert.Contains(logged.Messages, m => m.Contains("5 spawn point(s)"));
    }

    [Fact]
    public void The_window_will_not_close_while_a_catch_is_settled()
    {
        var window = OpenHunt(speed: 290);
        var grid = Animals(window)[0];
        // Calls CatchAnimal directly, without the helper, because the helper would wait until the
        // catch is settled and the window free to close again.
        On(() => window.CatchAnimal("母鸡", grid));
        Click(On(() => window.closeBtn));
        Assert.Contains(HuntWindow.Catching, Notices());
        Assert.False(Closed(window));
        Assert.True(Host.FramesUntil(() => On(() => !window.isAniming), 120));
        Click(On(() => window.closeBtn));
        Assert.True(Host.FramesUntil(() => Closed(window)));
    }

    [Fact]
    public void At_the_boar_step_of_the_mission_each_boar_counts_and_the_fifth_ends_the_hunt()
    {
        // The mission joins the save with the window already open, so its step is looked up at the
        // catch and not remembered from the opening.
        var window = OpenHunt(speed: 290);
        On(() => GameManager.SaveDataRT.Mission.Add(new MissionSave
        {
            Id = 145, Name = HuntWindow.StoryMission, Step = HuntWindow.StoryStep, MissionState = MissionState.ACCEPTED,
        }));
        Catch(window, "幼年野猪");
        Assert.Equal(1, On(() => DialogMgr.CheckTrigger(HuntWindow.StoryMission, HuntWindow.StoryTrigger)));
        Assert.Equal("抓到1只野猪了，还得抓4只", SpokenLine());
        // The 3 is added to the 1 already counted and makes 4. The next boar then brings the count
        // to the 5 expected below.
        On(() => DialogMgr.SetTrigger(HuntWindow.StoryMission, HuntWindow.StoryTrigger, 3));
        // Clicks the first line away, so the line read after the next catch is the new one.
        On(() => Speech().Click());
        Host.Frames(2);
        Catch(window, "野猪王");
        Assert.Equal(5, On(() => DialogMgr.CheckTrigger(HuntWindow.StoryMission, HuntWindow.StoryTrigger)));
        Assert.Equal("五只野猪都网住了，回去向王猎户复命。", SpokenLine());
    }

    /// <summary>Clicks through what the speech window says, as long as it says something; returns the lines.</summary>
    private List<string> ReadThrough(int most = 8)
    {
        var lines = new List<string>();
        // Ends when no line comes within the wait, or at the given number of lines, so a speech
        // that repeats itself cannot hold the test forever.
        while (lines.Count < most && SpokenLine(60) is { } line)
        {
            lines.Add(line);
            On(() => Speech().Click());
            Host.Frames(2);
        }
        return lines;
    }

    [Fact]
    public void The_hunter_hands_out_ten_nets_and_five_boars_netted_move_his_mission_on_to_the_report()
    {
        // Starts without nets, so the ten counted after the talk can only come from the hunter.
        var window = OpenHunt(nets: 0, speed: 290);
        // The mission stands one step before the hunt. The same object goes into the save, so its
        // Step shows later how far the story has moved.
        var save = new MissionSave { Id = 145, Name = HuntWindow.StoryMission, Step = HuntWindow.StoryStep - 1, MissionState = MissionState.ACCEPTED };
        On(() => GameManager.SaveDataRT.Mission.Add(save));
        // The conversation's name is put together from the mission, the step and the speaker, so
        // it must be built with the step before the hunt.
        On(() => DialogMgr.Instance!.StartConversation(HuntWindow.StoryMission + (HuntWindow.StoryStep - 1) + "-" + HuntWindow.Hunter, ""));
        Assert.Equal(2, ReadThrough().Count);
        Assert.Equal((10, HuntWindow.StoryStep), On(() => (GameManager.Root.ItemNum(HuntWindow.Net), save.Step)));
        for (int boar = 1; boar <= HuntWindow.StoryBoars; boar++)
        {
            Catch(window, "成年野猪");
            var said = ReadThrough();
            // The line tells how many boars are missing: after the second of five it says three.
            // The last boar brings the closing line instead.
            Assert.Equal(boar < HuntWindow.StoryBoars ? $"抓到1只野猪了，还得抓{HuntWindow.StoryBoars - boar}只" : "五只野猪都网住了，回去向王猎户复命。", said[0]);
        }
        Assert.Equal(HuntWindow.StoryStep + 1, On(() => save.Step));
    }

    /// <summary>Every animal stopped and parked at the top left, out of the net's way, but one stopped a little way along the net's flight.</summary>
    private HuntGrid Target(HuntWindow w) => On(() =>
    {
        var animals = w.Animals();
        foreach (var a in animals)
        {
            a.Speed = 0;
            a.At = new Vector2(HuntWindow.Margin + 10, 0);
        }
        var target = animals[0];
        // The spot lies 250 units from the net along its flight. The direction is that of the net
        // in the air, so this helper is called after the shot.
        var middle = w.NetMiddle + w.FlightDirection() * 250;
        // At is the corner of the animal's picture, so half its size is taken off to put its
        // middle on the net's path.
        target.At = middle - target.Root.Size / 2;
        return target;
    });

    [Fact]
    public void Nets_fired_by_the_button_and_by_space_fly_along_the_aim_and_net_an_animal()
    {
        var window = OpenHunt(nets: 3, speed: 290);
        for (int shot = 0; shot < 2; shot++)
        {
            int before = Animals(window).Count;
            if (shot == 0) Click(On(() => window.fireBtn));
            else
            {
                // The key is held for one frame, so that the window sees it pressed, and then
                // released. The first shot uses the button instead.
                Input.Press(Key.Space);
                Host.Frames(1);
                Input.Release(Key.Space);
            }
            Assert.True(On(() => window.isFire));
            var target = Target(window);
            Assert.True(Host.FramesUntil(() => On(() => window.isAniming), 120));
            if (shot == 0) Screenshot("hunting-catch");
            // Waits for both flags, because a new shot is refused while a net still flies and the
            // catch must be settled before the animals are counted.
            Assert.True(Host.FramesUntil(() => On(() => !window.isAniming && !window.isFire), 120));
            Assert.DoesNotContain(target, Animals(window));
            Assert.Equal(before - 1, Animals(window).Count);
            // Of the 3 nets, 2 are left after the first shot and 1 after the second.
            Assert.Equal(2 - shot, Nets());
            Assert.StartsWith("你获得了", Notices()[^1]);
        }
    }
}
