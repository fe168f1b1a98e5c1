namespace Lorvane;

// The newspaper is not in yet; the item texts already ask what it may report.

public static partial class OtherMgr
{
    /// <summary>
    /// The items a newspaper may report, in table order. Recipes, formulas, blueprints and titles
    /// come up only while the player lacks them and no paper has reported them yet.
    /// </summary>
    public static List<Item> GetAllNewsItems()
    {
        var save = GameManager.SaveDataRT;
        var result = new List<Item>();
        foreach (var item in GameManager.GameDataIn.Item)
        {
            if (item is null) continue;
            bool reported = save.SpecialNewsItem.Contains(item.Name);
            bool reportable = item.ItemType == ItemType.BOOK
                ? item.SubType switch
                {
                    ItemSubType.SkillBook or ItemSubType.GongFaBook => false,
                    _ when item.HasFlag("不可传闻") => false,
                    ItemSubType.CookBook => !reported && !save.Cooks.Contains(item.GetEffectData("学会食谱")),
                    ItemSubType.MedicineBook => !reported && !save.Medicines.Contains(item.GetEffectData("学会配方")),
                    ItemSubType.MakeBook => !reported && !save.Makes.Contains(item.GetEffectData("学会图纸")),
                    _ => true,
                }
                : !item.HasFlag("不可传闻") && (item.SubType != ItemSubType.Title || !reported);
            if (reportable) result.Add(item);
        }
        return result;
    }
}
