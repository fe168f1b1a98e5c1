namespace Lorvane;

public sealed partial class ContentCheck
{
    private const string FeelingTable = "Data/Feelings";

    /// <summary>
    /// The affection rows: the person exists, every named gift is an item or a piece, the stages rise,
    /// and every milestone gives things that exist.
    /// </summary>
    private void CheckFeelings(FeelingData[]? rows, Known known)
    {
        foreach (var row in rows ?? Array.Empty<FeelingData>())
        {
            if (row is null || string.IsNullOrEmpty(row.Name)) continue;
            Expect(known.Npcs, row.Name, "person", "Data/Npc", FeelingTable, row.Name, "Name");
            if (row.Condition is { } c)
            {
                if (c.FirstValue != -1 && c.SecondValue != -1 && c.FirstValue >= c.SecondValue)
                    Report(FeelingTable, row.Name, "Condition.SecondValue", $"{c.SecondValue} is not above FirstValue {c.FirstValue}");
                CheckNeeds(row.Name, "FirstNeed", c.FirstNeed, known);
                CheckNeeds(row.Name, "SecondNeed", c.SecondNeed, known);
                CheckNeeds(row.Name, "ThirdNeed", c.ThirdNeed, known);
            }
            var milestones = row.Rewards ?? Array.Empty<FeelingReward>();
            for (int i = 0; i < milestones.Length; i++)
            {
                if (milestones[i]?.Reward is not { } reward)
                {
                    // The gift window passes over such a milestone: it would never be granted.
                    Report(FeelingTable, row.Name, $"Rewards[{i}]", milestones[i] is null ? "the milestone is null" : "the milestone has no Reward");
                    continue;
                }
                string at = $"Rewards[{i}].Reward.";
                for (int k = 0; k < reward.Items.Length; k++)
                    Expect(known.Items, reward.Items[k]?.Key, "item", "Data/Item", FeelingTable, row.Name, $"{at}Items[{k}]");
                for (int k = 0; k < reward.Equipments.Length; k++)
                    Expect(known.Equips, reward.Equipments[k]?.Key, "equipment", "Data/Equip", FeelingTable, row.Name, $"{at}Equipments[{k}]");
                for (int k = 0; k < reward.Feelings.Length; k++)
                    Expect(known.Npcs, reward.Feelings[k]?.Key, "person", "Data/Npc", FeelingTable, row.Name, $"{at}Feelings[{k}]");
            }
        }
    }

    /// <summary>A rule's one gift name must be a piece for an equipment rule and an item for any other.</summary>
    private void CheckNeeds(string person, string stage, FeelingNeed[]? needs, Known known)
    {
        for (int i = 0; i < (needs?.Length ?? 0); i++)
        {
            if (needs![i] is not { SpecialName: { Length: > 0 } name } need) continue;
            bool piece = need.EquipType != -1;
            Expect(piece ? known.Equips : known.Items, name, piece ? "equipment" : "item", piece ? "Data/Equip" : "Data/Item",
                FeelingTable, person, $"Condition.{stage}[{i}].SpecialName");
        }
    }
}
