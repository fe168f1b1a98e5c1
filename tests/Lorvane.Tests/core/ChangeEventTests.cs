/*
 * Subscribes to one of three static change events while no GameManager exists, and checks that a
 * warning names the event and the listener is dropped rather than held for a root made later. The
 * theory runs once per event name, and Subscribe turns that name into the event itself.
 */
using Lorvane.Platform;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Core;

public class ChangeEventTests : GameTest
{
    private static void Subscribe(string change, Action listener)
    {
        switch (change)
        {
            case nameof(GameManager.OnItemCnaged): GameManager.OnItemCnaged += listener; break;
            case nameof(GameManager.OnEquipCnaged): GameManager.OnEquipCnaged += listener; break;
            // A name matching neither case lands here, so a new event needs its own case or it
            // would quietly test money.
            default: GameManager.OnMoneyCnaged += listener; break;
        }
    }

    [Theory]
    [InlineData(nameof(GameManager.OnItemCnaged))]
    [InlineData(nameof(GameManager.OnEquipCnaged))]
    [InlineData(nameof(GameManager.OnMoneyCnaged))]
    public void A_listener_with_no_game_root_is_reported_and_never_called(string change)
    {
        using var log = new LogLines();
        int calls = 0;
        Subscribe(change, () => calls++);
        Assert.Equal((LogLevel.Warning, change + ": a listener subscribed with no game root and will not be called"),
            Assert.Single(log.Entries.Select(e => (e.Level, e.Message))));

        new Node("GameManager").AddBehaviour<GameManager>();
        GameManager.RaiseItemChanged();
        GameManager.RaiseEquipChanged();
        GameManager.RaiseMoneyChanged();
        Assert.Equal(0, calls);

        // With a root present the same counter goes from 0 to 1 although three events are raised,
        // because the listener sits on just one of them.
        Subscribe(change, () => calls++);
        GameManager.RaiseItemChanged();
        GameManager.RaiseEquipChanged();
        GameManager.RaiseMoneyChanged();
        Assert.Equal(1, calls);
        Assert.Single(log.Entries, e => e.Level == LogLevel.Warning);
    }
}
