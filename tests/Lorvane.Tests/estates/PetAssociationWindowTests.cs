/*
 * Drives the pet association's hub, commission board, adventure list and equipment picker by
 * pointer clicks, then checks both the windows and the saved game behind them. Each test builds
 * the PetShowcase state first, adds its own mission or player values, opens a window and clicks on
 * from there. Game objects are read and changed inside On, and frames are run after a click so
 * that the next window exists before Top looks for it. Values that a click will change are read
 * beforehand and compared as differences.
 */
using Lorvane.Platform;
using Lorvane.Tests.Battle;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Estates;

/// <summary>The association's windows on the drawing host over the pets fixture, clicked through with the real pointer.</summary>
public class PetAssociationWindowTests(GpuHost host) : BattleWindowTest(host)
{
    /// <summary>
    /// Takes the last live child of the normal layer that carries a T. Windows being destroyed can
    /// still be among the children, hence both flags; OfType drops the children without a T, and
    /// Last throws when no such window is open.
    /// </summary>
    private T Top<T>() where T : Behaviour => On(() =>
        UIMain.NormalTrans!.Children.Where(c => !c.IsDestroyPending && !c.IsDestroyed).Select(c => c.GetBehaviour<T>()).OfType<T>().Last());

    /// <summary>
    /// The showcase must be built before the window opens, since it supplies the state the hub
    /// shows.
    /// </summary>
    private PetMarketWindow Hub()
    {
        On(() => PetShowcase.Build());
        var hub = On(() => PetMarketWindow.Open()!);
        Host.Frames(2);
        return hub;
    }

    [Fact]
    public void From_the_hub_the_board_completes_a_delivery_and_shows_it_done()
    {
        var hub = Hub();
        var bones = On(() =>
        {
            var m = new PetMission { Id = 0, Name = "失踪的骨头", MissionState = MissionState.ACCEPTED };
            m.NeedItems.AddSpecialTag(PetMgr.Bone, 3);
            m.Reward.money = 150;
            m.Reward.RewardAdd(PetMgr.Coin, 2);
            // Inserted at the front so that it becomes the first row of the board, which is the
            // row the test clicks.
            GameManager.SaveDataRT.PetMissions.Insert(0, m);
            // Four bones for a demand of three: the delivery can be completed and something is
            // left to show that only three were taken.
            GameManager.Root.AddItem(PetMgr.Bone, 4, false);
            return m;
        });
        int money = On(() => GameManager.Player.Money);
        // The drawn board may hold another delivery of bones, half brought already.
        int held = On(() => GameManager.Root.ItemNum(PetMgr.Bone));
        Screenshot("pets-hub");
        Click(hub.weituoBtn);
        Host.Frames(2);
        var board = Top<PetWeiTuoWindow>();
        Screenshot("pets-board");
        Assert.Equal("刷新时间:1天15时", On(() => board.refreshText.Text));
        Click(board.helpBtn);
        Assert.Equal(PetWeiTuoWindow.HelpText, On(() => UIMain.PopupTrans!.GetBehaviourInChildren<UIBigTip>()!.text.Text));
        On(() => UIMain.PopupTrans!.GetBehaviourInChildren<UIBigTip>()!.Node.Destroy());
        Host.Frames(1);
        var row = On(() => board.Content.Children.First().GetBehaviour<PetWeiTuoGrid>()!);
        // The row must hold the very mission object that was inserted, because the test later
        // reads the outcome from that object.
        Assert.Same(bones, On(() => row.mission));
        Assert.Equal("协会的宠物丢失了一些东西，给我们带回3个" + StringHelper.GetRichColor(ColorBuffer.Normal, PetMgr.Bone, true) + "吧", On(() => row.descriptionText.Text));
        Click(row.complete);
        Host.Frames(2);
        // The 14 coins are a total, not a gain: the commission pays 2, so 12 were held before.
        Assert.Equal((MissionState.COMPLETED, held - 3, money + 150, 14), On(() => (bones.MissionState, GameManager.Root.ItemNum(PetMgr.Bone), GameManager.Player.Money, GameManager.Root.ItemNum(PetMgr.Coin))));
        // Completing redraws the board, and the old row may still be waiting for destruction, so
        // the first live child is fetched again instead of reusing row.
        var redrawn = On(() => board.Content.Children.First(c => !c.IsDestroyPending).GetBehaviour<PetWeiTuoGrid>()!);
        Assert.Equal((true, false), On(() => (redrawn.completed.ActiveSelf, redrawn.complete.Node.ActiveSelf)));
    }

    [Fact]
    public void From_the_hub_the_first_adventure_is_fought_on_automatic_to_spoils_with_a_coin()
    {
        var hub = Hub();
        On(() =>
        {
            // The fight plays itself, and the raised health, attack and speed keep its result from
            // hanging on the fixture's weaker values.
            GameManager.SystemData.AutoBattle = true;
            var p = GameManager.Player;
            p.Hplimit = p.Hp = 5000;
            p.Attack = 400;
            p.Speed = 200;
        });
        int coins = On(() => GameManager.Root.ItemNum(PetMgr.Coin));
        Click(hub.maoxianBtn);
        Host.Frames(2);
        var adventures = Top<PetMaoXianWindow>();
        Screenshot("pets-adventures");
        // Read before the click, because entering the first adventure costs 500 at once.
        int money = On(() => GameManager.Player.Money);
        Click(adventures.maoxianBtns[0]);
        Host.Frames(2);
        var engine = On(() => BattleWindow.Instance!.Engine);
        Assert.Equal(money - 500, On(() => GameManager.Player.Money));
        // Waits for the reward to be shown, for at most 6000 frames, as the length of the battle
        // is not fixed.
        Assert.True(Host.FramesUntil(() => ShownReward(engine) is not null, 6000));
        Screenshot("pets-adventure-spoils");
        Assert.Contains(PetMgr.Coin, On(() => engine.Reward!.itemRewards.Select(e => e.Key).ToList()));
        Assert.Equal(coins + 1, On(() => GameManager.Root.ItemNum(PetMgr.Coin)));
        CloseReward(engine);
    }

    [Fact]
    public void An_equipment_commission_takes_one_picked_piece_per_press_and_a_row_tap_tells_its_reward()
    {
        On(() => PetShowcase.Build());
        var lot = On(() =>
        {
            var m = new PetMission { Id = 7, Name = "工欲善其事", Quality = ObjectQuality.NICE, MissionState = MissionState.ACCEPTED };
            // The key is the least quality asked for and the value is the number of pieces: one
            // piece of quality 1 or better.
            m.NeedItems.AddSpecialTag("1", 1);
            m.Reward.money = 900;
            var save = GameManager.SaveDataRT;
            // With the other commissions gone, this one is sure to be the first row.
            save.PetMissions.Clear();
            save.PetMissions.Add(m);
            GameManager.Root.AddEquip("青钢剑", ObjectQuality.NICE, false);
            GameManager.Root.AddEquip("木剑", ObjectQuality.NORMAL, false);
            return m;
        });
        var board = On(() => PetWeiTuoWindow.Open()!);
        Host.Frames(2);
        var row = On(() => board.Content.Children.First().GetBehaviour<PetWeiTuoGrid>()!);
        Click(row.button);
        Assert.Equal("获得900金钱", On(() => UIMain.PopupTrans!.GetBehaviourInChildren<UIBigTip>()!.text.Text));
        On(() => UIMain.PopupTrans!.GetBehaviourInChildren<UIBigTip>()!.Node.Destroy());
        Host.Frames(1);

        Click(row.complete);
        Host.Frames(2);
        var picker = Top<SelectWindow>();
        Screenshot("pets-hand-over");
        var rows = On(() => picker.Content.Children.Select(c => c.GetBehaviour<SelectGrid>()).OfType<SelectGrid>().ToList());
        // Two swords are owned but one row is offered: 木剑, of NORMAL quality, falls below the
        // lot's least quality.
        Assert.Equal((PetMission.HandOverTitle, 1), On(() => (picker.titleText.Text, rows.Count)));
        Click(rows[0].Add);
        Host.Frames(2);
        // Handing over the piece fills the count and removes the sword, yet the mission stays
        // ACCEPTED. It takes another press on the row to complete it.
        Assert.Equal((1, "木剑", MissionState.ACCEPTED), On(() => (lot.NeedTriggers.CheckSpeciaTag("1"), GameManager.Player.EquipList.Single().Name, lot.MissionState)));
        Click(row.complete);
        Host.Frames(2);
        Assert.Equal(MissionState.COMPLETED, On(() => lot.MissionState));
    }
}
