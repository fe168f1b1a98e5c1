/*
 * Tests whether the names and lists the pet association draws from can be served by the person,
 * item and trade tables. Persons come first, and a missing person table skips just their part; the
 * remaining checks, trades included, need the item table and are dropped without it. Findings go
 * straight into problems.
 */
namespace Lorvane;

public sealed partial class ContentCheck
{
    /// <summary>
    /// The pet association draws its commissions from the tables and fights persons of them: every
    /// adventure and hunting person is a person, every source a commission draws from holds something,
    /// and every item it asks for or pays is an item.
    /// </summary>
    private void CheckPetAssociation()
    {
        var persons = NamesOf(Quietly<List<Npc>>("Data/Npc"), n => n.Name);
        var itemList = Quietly<List<Item>>("Data/Item");
        var trades = Quietly<List<TradeData>>("Data/Trades");
        string npcFile = FileOf("Data/Npc"), itemFile = FileOf("Data/Item");
        if (persons is not null)
        {
            var lineUps = PetMaoXianWindow.LineUps();
            for (int i = 0; i < lineUps.Length; i++)
            {
                foreach (var entry in lineUps[i].List)
                    if (!persons.Contains(entry.Key)) problems.Add($"{npcFile}: adventure {i} fights '{entry.Key}', who is not a person");
            }
            foreach (string name in PetMgr.HuntCandidates)
                if (!persons.Contains(name)) problems.Add($"{npcFile}: the hunting commission's candidate '{name}' is not a person");
        }
        if (itemList is null) return;
        var byName = new Dictionary<string, Item>();
        foreach (var item in itemList) if (item is not null) byName.TryAdd(item.Name, item);
        var asked = new[] { PetMgr.Coin, PetMgr.Bone, PetMgr.Bun, PetMgr.DriedFish }
            .Concat(PetMaoXianWindow.FirstFragments.Concat(PetMaoXianWindow.SecondFragments).Select(a => a + PetMaoXianWindow.FragmentSuffix));
        foreach (string name in asked)
            if (!byName.ContainsKey(name)) problems.Add($"{itemFile}: the pet association asks for or pays '{name}', which is not an item");
        // These tests call PetMgr's own source methods, so what counts as food, a book or material
        // is decided there, not here. The lookup hands FoodSource null for a name that is not an
        // item.
        if (trades is not null && PetMgr.FoodSource(trades, n => byName.GetValueOrDefault(n)).Count == 0)
            problems.Add($"{FileOf("Data/Trades")}: no restocking table offers food, so the food commission has nothing to ask");
        if (PetMgr.BookSource(itemList).Count == 0) problems.Add($"{itemFile}: no plain book (书籍 普通), so the book commission has nothing to ask");
        if (PetMgr.MaterialSource(itemList).Count == 0) problems.Add($"{itemFile}: no material, so the material commission has nothing to ask");
        foreach (var (what, list) in new[] { ("fish", FishWindow.Fish0), ("fish", FishWindow.Fish1), ("herb", HerbWindow.Fish0), ("herb", HerbWindow.Fish1) })
        {
            // Counts list entries, so a name listed twice counts twice. Exactly LeastDeliveryList
            // known entries are enough, and unknown names go unreported as long as that many
            // others remain.
            int known = list.Count(byName.ContainsKey);
            if (known < PetMgr.LeastDeliveryList)
                problems.Add($"{itemFile}: a {what} list holds {known} known items, fewer than the {PetMgr.LeastDeliveryList} its commission asks from");
        }
    }
}
