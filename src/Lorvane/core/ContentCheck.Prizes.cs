namespace Lorvane;

public sealed partial class ContentCheck
{
    /// <summary>
    /// What the exchange and the wheel name: every listed piece has a template (else the exchange drops
    /// its cell and the wheel skips it), and every prize pool of the wheel holds an item of a quality it
    /// draws (else that prize always brings nothing).
    /// </summary>
    private void CheckPrizes(List<Item>? items, Known known)
    {
        if (known.Equips is { } equips)
        {
            foreach (var (name, _) in DuiHuanWindow.Prices)
            {
                if (!equips.Contains(name)) Report("Data/Equip", name, "Name", "the equipment exchange lists it, but it has no template");
            }
            foreach (var name in LuckyWindow.WeaponNames.Concat(LuckyWindow.ArmourNames))
            {
                if (!equips.Contains(name)) Report("Data/Equip", name, "Name", "the treasure-hunt wheel lists it, but it has no template");
            }
        }
        if (items is null) return;
        foreach (var (prize, pool, rates) in LuckyWindow.PrizePools(items))
        {
            if (!LuckyWindow.Reachable(pool, rates))
                Report("Data/Item", prize, "Quality", "the treasure-hunt wheel's prize pool holds no item of a quality it draws");
        }
    }
}
