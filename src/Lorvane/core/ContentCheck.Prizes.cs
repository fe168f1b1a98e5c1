namespace Lorvane;

public sealed partial class ContentCheck
{
    /// <summary>
    /// What the exchange and the wheel name, checked where the content has them: their keepers (only
    /// they open them), and for the exchange some listed template, for the wheel its coupon. Every
    /// listed piece has a template (else the exchange drops its cell and the wheel skips it), and every
    /// prize pool of the wheel holds an item of a quality it draws (else that prize always brings nothing).
    /// </summary>
    private void CheckPrizes(List<Item>? items, Known known)
    {
        bool exchange = known.Npcs?.Contains(TalkWindow.Exchanger) == true && DuiHuanWindow.Prices.Any(p => known.Equips?.Contains(p.Name) == true);
        bool wheel = known.Npcs?.Contains(TalkWindow.WheelKeeper) == true && known.Items?.Contains(LuckyWindow.Coupon) == true;
        if (known.Equips is { } equips)
        {
            foreach (var (name, _) in exchange ? DuiHuanWindow.Prices : Array.Empty<(string, int)>())
            {
                if (!equips.Contains(name)) Report("Data/Equip", name, "Name", "the equipment exchange lists it, but it has no template");
            }
            foreach (var name in wheel ? LuckyWindow.WeaponNames.Concat(LuckyWindow.ArmourNames) : Array.Empty<string>())
            {
                if (!equips.Contains(name)) Report("Data/Equip", name, "Name", "the treasure-hunt wheel lists it, but it has no template");
            }
        }
        if (items is null || !wheel) return;
        foreach (var (prize, pool, rates) in LuckyWindow.PrizePools(items))
        {
            if (!LuckyWindow.Reachable(pool, rates))
                Report("Data/Item", prize, "Quality", "the treasure-hunt wheel's prize pool holds no item of a quality it draws");
        }
    }
}
