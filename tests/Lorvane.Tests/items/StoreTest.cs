using Lorvane.Platform;

namespace Lorvane.Tests.Items;

/// <summary>The starter content loaded, a seeded random source, and counts of the bag and equipment events.</summary>
public abstract class StoreTest : ItemTest
{
    protected int ItemEvents, EquipEvents;

    protected StoreTest(int seed)
    {
        Load();
        GameRandom.Seed(seed);
        GameManager.OnItemCnaged += () => ItemEvents++;
        GameManager.OnEquipCnaged += () => EquipEvents++;
    }

    protected static GameManager Root => GameManager.Instance!;

    protected static string Colored(string item) => InventoryMgr.GetItem(item)!.ColorName();
}
