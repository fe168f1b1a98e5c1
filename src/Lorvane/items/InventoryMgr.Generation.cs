using Lorvane.Platform;

namespace Lorvane;

public static partial class InventoryMgr
{
    /// <summary>
    /// Makes a new piece from a template at a quality: the only way a piece comes into being. The piece
    /// takes the next equipment id and is in nobody's bag; onFinish gets it before it is returned.
    /// None for a name without a template, or for a quality that adds attributes to a template with
    /// nothing to add: such a piece is never half made and costs no id.
    /// </summary>
    public static Equip? CreateEquipment(string name, ObjectQuality rarity, Action<Equip>? onFinish)
    {
        var template = GetOriEquip(name);
        if (template is null)
        {
            Log.Warning($"no equipment template '{name}' to make a piece of");
            return null;
        }
        if (!template.CanGenerateAt(rarity))
        {
            Log.Warning($"equipment '{name}' has no attributes to add at quality {rarity}");
            return null;
        }

        var piece = UtilityHelper.NewT(template);
        var save = GameManager.SaveDataRT;
        piece.Id = save.EquipId;
        save.EquipId++;
        piece.Quality = rarity;
        piece.OtherInfo = null;
        piece.Special = null;

        if (piece.Inherent is { Length: > 0 })
        {
            // A hand-made template keeps its kinds; only the amounts are rolled, at the quality.
            foreach (var entry in piece.Inherent) entry.Value = GetEquipAttributeNum(entry.Key, piece, true);
        }
        else
        {
            var ids = piece.GetOriInherentSeed();
            if (piece.EquipType == EquipType.Ornament) ids = UtilityHelper.RandomList(ids, 2);
            piece.Inherent = ids.Select(id => EquipInNum(id, piece, 1f, false)).ToArray();
        }
        var candidates = piece.AdditionCandidates();

        int n = piece.GetAdditionLength();
        piece.Set = new int[piece.GetSetLength()];
        piece.Addition ??= new List<IntToFloat>();
        for (int i = 0; i < n; i++)
        {
            int id = candidates[GameRandom.Range(0, candidates.Count)];
            float extra = GameRandom.Range(0.8f, 1.0f) + 0.1f * (int)piece.Quality;
            piece.Addition.Add(EquipInNum(id, piece, extra, true));
        }

        piece.UpdateScoreAndPrice();
        onFinish?.Invoke(piece);
        return piece;
    }

    /// <summary>
    /// Rolls one attribute: its base for the piece's growth, doubled when it is the piece's own, times the
    /// slot's factor, a draw from the quality's range and extraMulti.
    /// </summary>
    public static IntToFloat EquipInNum(int id, Equip eb, float extraMulti, bool isAddition)
    {
        float b = GetEquipAttributeNum(id, eb, false);
        if (!isAddition) b *= 2f;
        b *= SlotFactor(eb);
        var range = GetEquipRarityMulti(eb.Quality);
        float q = GameRandom.Range(range.Key, range.Value);
        return new IntToFloat(id, b * q * extraMulti);
    }

    /// <summary>The base value of an attribute for the piece's growth; with randomNum times a draw of its quality range.</summary>
    public static float GetEquipAttributeNum(int id, Equip eb, bool randomNum)
    {
        int g = eb.Grow;
        float b = id switch
        {
            0 => 20 * g + (15 * g + 15),
            1 => 18 * g + (15 * g + 15),
            2 => 12 * g + (5 * g + 5),
            3 => 15 * g + (10 * g + 10),
            4 => g / 3.5f + 2f,
            5 => g / 5f * 0.0075f + 0.01f,
            6 => g / 5f * 0.02f + 0.02f,
            7 => g / 5f * 0.012f + 0.01f,
            8 => g / 5f * 0.0065f + 0.01f,
            _ => 0f,
        };
        if (!randomNum) return b;
        var range = GetEquipRarityMulti(eb.Quality);
        return b * GameRandom.Range(range.Key, range.Value);
    }

    /// <summary>
    /// The quality's range [k, k + 0.1] of attribute factors. Flawless sits above legendary: the best
    /// quality must never roll the weakest piece.
    /// </summary>
    public static FloatToFLoat GetEquipRarityMulti(ObjectQuality quality)
    {
        float k = quality switch
        {
            ObjectQuality.NORMAL => 0.94f,
            ObjectQuality.GOOD => 1.0f,
            ObjectQuality.NICE => 1.08f,
            ObjectQuality.RARE => 1.18f,
            ObjectQuality.EPIC => 1.38f,
            ObjectQuality.LEGENDARY => 1.6f,
            ObjectQuality.PERFECT => 1.85f,
            _ => 0f,
        };
        return new FloatToFLoat { Key = k, Value = k + 0.1f };
    }

    /// <summary>Armour counts a little more, shoes a little less; each weapon kind rolls its own spread.</summary>
    private static float SlotFactor(Equip eb) => eb.EquipType switch
    {
        EquipType.Body => 1.1f,
        EquipType.Shoes => 0.9f,
        EquipType.Weapon => eb.WeaponType switch
        {
            WeaponType.Null => GameRandom.Range(0.96f, 1.04f),
            WeaponType.QuanZhang => GameRandom.Range(0.95f, 1.05f),
            WeaponType.DaoJian => GameRandom.Range(0.96f, 1.02f),
            WeaponType.GunBang => GameRandom.Range(1.0f, 1.04f),
            WeaponType.AnQi => GameRandom.Range(1.02f, 1.06f),
            _ => 1f,
        },
        _ => 1f,
    };
}
