using Lorvane.Platform;

namespace Lorvane;

/// <summary>A piece a person wears as a battle reads it: its name, quality and kind, and its row of the equipment table.</summary>
public readonly record struct WornPiece(string Name, ObjectQuality Quality, EquipType EquipType, Equip? Row)
{
    /// <summary>The row's special keys; none when the table lacks the piece.</summary>
    public string[] Specials => Row?.Special ?? Array.Empty<string>();
}

/// <summary>
/// The pieces a person wears, in the order <see cref="Npc.GetAllEquipedEquips"/> gives them: the owned
/// worn pieces, then the data's simple pieces. A battle reads them at every blow, so the pieces are not
/// built for it; a simple piece the table lacks is passed over and said, as when the pieces are built.
/// </summary>
public struct WornPieces
{
    private readonly Npc person;
    private int owned;
    private int simple;

    public WornPieces(Npc person)
    {
        this.person = person;
        owned = -1;
        simple = -1;
        Current = default;
    }

    public WornPiece Current { get; private set; }

    public readonly WornPieces GetEnumerator() => this;

    public bool MoveNext()
    {
        var worn = person.EquipedEquip;
        while (++owned < worn.Count)
        {
            if (person.GetEquip(worn[owned]) is not { } piece) continue;
            Current = new WornPiece(piece.Name, piece.Quality, piece.EquipType, InventoryMgr.GetOriEquip(piece.Name));
            return true;
        }
        owned = worn.Count;
        if (person.SimpleEquips is not { } simples) return false;
        while (++simple < simples.Count)
        {
            var entry = simples[simple];
            if (InventoryMgr.GetOriEquip(entry?.Key) is not { } template)
            {
                Log.Warning($"person '{person.Name}' wears unknown equipment '{entry?.Key}'");
                continue;
            }
            Current = new WornPiece(entry!.Key, (ObjectQuality)entry.Value, template.EquipType, template);
            return true;
        }
        return false;
    }
}
