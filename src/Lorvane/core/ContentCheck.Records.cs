/*
 * Looks up the names that people, maps, trades, dungeons, loot, battle backgrounds and small talk
 * refer to in the sets held by Known. The methods walk their rows by index, so that a problem can
 * give the exact place, such as "Slots[2].PriceItem". A plain lookup goes to Expect, with the set,
 * the kind of thing and its home table first, then the table, record and member that hold the
 * name. What a lookup cannot express, such as an unknown type number, goes straight to Report. A
 * null table counts as empty, so one that did not load does not stop the others.
 */
namespace Lorvane;

public sealed partial class ContentCheck
{
    /// <summary>A person's skills, manuals, items, simple equipment, titles and states must all exist.</summary>
    private void CheckPerson(string table, Npc? person, Known known, string prefix = "")
    {
        // The prefix goes in front of each member path: with "Npc." a bad third skill is reported
        // at "Npc.SkillList[2]". It defaults to nothing, for a person who is a record of the table
        // itself.
        if (person is null) return;
        string name = person.Name;
        CheckTitlesAndStates(table, person, known, prefix);
        for (int i = 0; i < person.SkillList.Count; i++)
            Expect(known.Skills, person.SkillList[i]?.Name, "skill", "Data/Skill", table, name, $"{prefix}SkillList[{i}]");
        // Compared with the person's own SkillList, not with the skill table: a skill that exists
        // but that this person has not learned is still reported.
        for (int i = 0; i < person.EquipedSkill.Count; i++)
        {
            string skill = person.EquipedSkill[i];
            if (!person.SkillList.Exists(s => s?.Name == skill))
                Report(table, name, $"{prefix}EquipedSkill[{i}]", $"skill '{skill}' is not in its SkillList");
        }
        for (int i = 0; i < person.BookList.Count; i++)
            Expect(known.Books, person.BookList[i]?.Name, "manual", "Data/Book", table, name, $"{prefix}BookList[{i}]");
        for (int i = 0; i < person.EquipedBook.Count; i++)
        {
            string book = person.EquipedBook[i];
            if (!person.BookList.Exists(b => b?.Name == book))
                Report(table, name, $"{prefix}EquipedBook[{i}]", $"manual '{book}' is not in its BookList");
        }
        for (int i = 0; i < person.ItemList.Count; i++)
            Expect(known.Items, person.ItemList[i]?.Name, "item", "Data/Item", table, name, $"{prefix}ItemList[{i}]");
        // This list may be absent. Its entries are pairs, so the piece's name is in Key, not in
        // Name as in the lists above.
        if (person.SimpleEquips is not null)
        {
            for (int i = 0; i < person.SimpleEquips.Count; i++)
                Expect(known.Equips, person.SimpleEquips[i]?.Key, "equipment", "Data/Equip", table, name, $"{prefix}SimpleEquips[{i}]");
        }
    }

    /// <summary>
    /// The content's type decides which table its name is looked up in; a new type needs its own
    /// case here, or every use of it is reported as unknown.
    /// </summary>
    private void CheckMaps(List<Map>? maps, Known known)
    {
        foreach (var map in maps ?? new())
        {
            if (map?.Content is null) continue;
            for (int i = 0; i < map.Content.Count; i++)
            {
                var content = map.Content[i];
                if (content is null) continue;
                string member = $"Content[{i}]";
                switch (content.Type)
                {
                    case MapContentType.Location:
                        Expect(known.Maps, content.Name, "map", "Data/Map", "Data/Map", map.Name, member);
                        break;
                    case MapContentType.Npc:
                        Expect(known.Npcs, content.Name, "person", "Data/Npc", "Data/Map", map.Name, member);
                        break;
                    // An object is followed by its FuBenName, and its Name is not looked up, hence
                    // the longer member path.
                    case MapContentType.Object:
                        Expect(known.FuBen, content.FuBenName, "dungeon", "Data/FuBen", "Data/Map", map.Name, member + ".FuBenName");
                        break;
                    // An enum read from data can hold a number that has no case above; the cast to
                    // int prints that number.
                    default:
                        Report("Data/Map", map.Name, member + ".Type", $"unknown content type {(int)content.Type}");
                        break;
                }
            }
        }
        // Needs the whole list at once, so it comes after the loop over rows. It is called for a
        // null list too and must accept one.
        CheckMapTree(maps, known.Maps);
    }

    private void CheckTrades(List<TradeData>? trades, Known known)
    {
        foreach (var trade in trades ?? new())
        {
            if (trade?.Slots is null) continue;
            for (int i = 0; i < trade.Slots.Count; i++)
            {
                var slot = trade.Slots[i];
                if (slot is null) continue;
                string member = $"Slots[{i}]";
                switch (slot.Type)
                {
                    case 0: Expect(known.Items, slot.Name, "item", "Data/Item", "Data/Trades", trade.Name, member); break;
                    case 1: Expect(known.Equips, slot.Name, "equipment", "Data/Equip", "Data/Trades", trade.Name, member); break;
                    case 2: Expect(known.Skills, slot.Name, "skill", "Data/Skill", "Data/Trades", trade.Name, member); break;
                    case 3: Expect(known.Books, slot.Name, "manual", "Data/Book", "Data/Trades", trade.Name, member); break;
                    default: Report("Data/Trades", trade.Name, member + ".Type", $"unknown offer type {slot.Type}"); break;
                }
                // The price is judged apart from the offer: a skill (Type 2) with PriceType 2 gets
                // two lookups, one at "Slots[0]" and one at "Slots[0].PriceItem". With another
                // price type PriceItem is not looked at.
                if (slot.PriceType == 2)
                    Expect(known.Items, slot.PriceItem, "item", "Data/Item", "Data/Trades", trade.Name, member + ".PriceItem");
                // Reached for an unknown offer type too, since the break above leaves only the
                // switch.
                CheckTradeTerms(trade, slot, member);
            }
        }
    }

    private void CheckBattleTables(FuBenData[]? fuBen, BattleLootData[]? loots,
        Dictionary<string, List<string>>? battleMap, Dictionary<string, string[]>? normalTalk, Known known)
    {
        foreach (var dungeon in fuBen ?? Array.Empty<FuBenData>())
        {
            if (dungeon is null) continue;
            var enemies = dungeon.Enemies ?? Array.Empty<string>();
            for (int i = 0; i < enemies.Length; i++)
                Expect(known.Npcs, enemies[i], "person", "Data/Npc", "Data/FuBen", dungeon.Name, $"Enemies[{i}]");
            // These are trade slots, but only their Name is used here, and it is looked up as
            // equipment whatever the slot's Type.
            var equips = dungeon.Equips ?? Array.Empty<TradeSlotData>();
            for (int i = 0; i < equips.Length; i++)
                Expect(known.Equips, equips[i]?.Name, "equipment", "Data/Equip", "Data/FuBen", dungeon.Name, $"Equips[{i}]");
        }
        foreach (var loot in loots ?? Array.Empty<BattleLootData>())
        {
            if (loot?.Items is null) continue;
            for (int i = 0; i < loot.Items.Length; i++)
                Expect(known.Items, loot.Items[i]?.Name, "item", "Data/Item", "Data/BattleLoot", loot.Name, $"Items[{i}]");
        }
        // The key is the background and serves as the record's name; the listed scenes are looked
        // up as maps. A null list counts as zero scenes, so the loop body never meets one.
        foreach (var (background, scenes) in battleMap ?? new())
        {
            for (int i = 0; i < (scenes?.Count ?? 0); i++)
                Expect(known.Maps, scenes![i], "map", "Data/Map", "Data/BattleMap", background, $"[{i}]");
        }
        // Only the keys are checked, as names of persons; the lines they say are not examined. The
        // key is both the record and the name looked up.
        foreach (var person in (normalTalk ?? new()).Keys)
            Expect(known.Npcs, person, "person", "Data/Npc", "Data/NormalTalk", person, "Key");
    }
}
