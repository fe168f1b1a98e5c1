namespace Lorvane;

/// <summary>
/// Recipes learned from books. Until cooking, medicine and forging are built a recipe book teaches
/// nothing and answers false, so the book stays in the bag for the day it can be read.
/// </summary>
public static class MixManager
{
    public static bool AddCook(Item item) => NotYet("MixManager.AddCook", item);

    public static bool AddMedicine(Item item) => NotYet("MixManager.AddMedicine", item);

    public static bool AddMake(Item item) => NotYet("MixManager.AddMake", item);

    private static bool NotYet(string operation, Item item)
    {
        StandIn.Note(operation, $"'{item.Name}' teaches nothing yet and is kept");
        return false;
    }
}
