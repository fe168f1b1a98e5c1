using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Lorvane.Tests.Support;
using Lorvane.Tests.Ui;

namespace Lorvane.Tests.Battle;

/// <summary>The battle window on the offscreen host over the "battle" fixture: three against three, held at the player's turn.</summary>
public class BattleWindowTests(GpuHost host) : NoticeTest(host)
{
    protected (BattleWindow Window, BattleWindowView View) OpenBattle()
    {
        On(() =>
        {
            BattleShowcase.Build();
            BattleShowcase.Show();
        });
        Host.Frames(30);
        return On(() => (BattleWindow.Instance!, BattleWindow.Instance!.Node.GetBehaviour<BattleWindowView>()!));
    }

    [Fact]
    public void The_battle_opens_on_its_template_with_a_cell_and_a_speed_icon_per_fighter_at_the_players_turn()
    {
        var (window, view) = OpenBattle();
        Screenshot("battle-player-turn");
        var units = On(() => window.m_units.ToList());
        Assert.Equal(6, units.Count);
        Assert.True(On(() => window.Engine.CanPlayerInteractCheck()));
        Assert.Same(view, On(() => window.Engine.View));
        Assert.Equal(new[] { "0", "1", "2" }, On(() => view.UnitPlayerTrans.Children.Select(c => c.Name).ToArray()));
        Assert.Equal(new[] { "3", "4", "5" }, On(() => view.UnitEnemyTrans.Children.Select(c => c.Name).ToArray()));
        Assert.Equal(6, On(() => view.unitSpeedGridList.Count));
        var player = On(() => view.Cells[units[0]]);
        Assert.Equal(("小虾米", "1200.0/1200.0", true), On(() => (player.NameText.Text, player.HpText.Text, player.SelectMark.Node.ActiveSelf)));
        // The player's icon stands at the bar's end, where the turn comes.
        float end = BattleWindowView.BarLeft + BattleEngine.BarLength - BattleWindowView.IconSize / 2;
        Assert.Equal(end, On(() => view.unitSpeedGridList[0].Position.X), 1);
    }

    [Fact]
    public void The_window_never_draws_from_the_shared_random_source()
    {
        var (window, view) = OpenBattle();
        var counting = On(() =>
        {
            var c = new CountingRandom(Services.Random);
            Services.Random = c;
            return c;
        });
        Host.Frames(20);
        On(() => view.PlaceSpeedIcons());
        Assert.Equal(0, On(() => counting.Draws));
        Assert.False(On(() => window.Engine.IsClosed));
    }

    private sealed class CountingRandom(IRandomSource inner) : IRandomSource
    {
        public int Draws;
        public float Value() { Draws++; return inner.Value(); }
        public int Range(int min, int max) { Draws++; return inner.Range(min, max); }
        public float Range(float min, float max) { Draws++; return inner.Range(min, max); }
    }
}
