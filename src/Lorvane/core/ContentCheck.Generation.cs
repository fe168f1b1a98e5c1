namespace Lorvane;

public sealed partial class ContentCheck
{
    /// <summary>
    /// Rewards, shops and the forge name a template with any quality, so every template must be makeable
    /// at every quality: a piece that cannot be made is a reward that silently never arrives.
    /// </summary>
    private void CheckGeneration(List<Equip>? equips)
    {
        foreach (var equip in equips ?? new())
        {
            if (equip is null) continue;
            var refused = Enum.GetValues<ObjectQuality>().Where(q => !equip.CanGenerateAt(q)).ToList();
            if (refused.Count == 0) continue;
            Report("Data/Equip", equip.Name, "Inherent",
                $"slot {InventoryMgr.GetEquipTypeStr(equip.EquipType)} has no attribute to add, so no piece can be made at "
                + string.Join(", ", refused.Select(InventoryMgr.QualityName)));
        }
    }
}
