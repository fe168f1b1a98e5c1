using Lorvane.Platform;

namespace Lorvane;

/// <summary>
/// What the pet window does to the player's pets, apart from drawing it: the level-up offer, releasing
/// a pet and dressing one from the player's equipment store.
/// </summary>
public static class PetRoster
{
    public const string ReleasedNotice = "解散:", Gained = "获得装备:";
    public const string TooLow = "等级不足，无法装备！", NotMet = "不满足装备要求！";

    /// <summary>The level-up is offered on the player's own experience: what the pet has stored is not counted for the offer.</summary>
    public static bool CanUpgrade(Pet pet) => pet.Level < Pet.MaxLevel && GameManager.Player.Exp >= NpcMgr.ExpNeed(pet.Level, 1);

    /// <summary>The release question. The pet's things are the player's, so they come back rather than vanish with it.</summary>
    public static string ReleaseQuestion(Pet pet) => "确定要解散" + pet.ColorName() + "吗？\n它穿戴和携带的装备、物品会归还给你。";

    /// <summary>
    /// Releases an owned pet: every piece it owns goes back to the player's store and every item to the
    /// bag, each told, then the pet leaves the roster and the party. A pet not owned changes nothing.
    /// </summary>
    public static bool Release(Pet pet)
    {
        var save = GameManager.SaveDataRT;
        if (!save.Pet.Remove(pet)) return false;
        var player = save.Character;
        player.EquipedPets.Remove(pet.Id);
        foreach (var piece in pet.EquipList) Return(piece);
        pet.EquipList.Clear();
        pet.EquipedEquip.Clear();
        bool items = false;
        foreach (var item in pet.ItemList)
        {
            if (item is null || string.IsNullOrEmpty(item.Name) || item.Num <= 0) continue;
            player.AddItem(item.Name, item.Num, true);
            items = true;
        }
        pet.ItemList.Clear();
        if (items) GameManager.RaiseItemChanged();
        MessageHelper.ShowInfo(ReleasedNotice + pet.ColorName());
        return true;
    }

    /// <summary>
    /// A piece coming back to the player's store from a pet: it was the player's before, so it is not
    /// counted again as equipment gained.
    /// </summary>
    public static void Return(Equip piece)
    {
        GameManager.Player.EquipList.Add(piece);
        MessageHelper.ShowInfo(Gained + piece.ColorName(), 1);
        GameManager.RaiseEquipChanged();
    }

    /// <summary>The wear level a piece asks of a pet: each "武林兵器谱" the player holds takes 10 off it, 20 at most.</summary>
    public static int WearLevel(Equip piece)
    {
        int need = piece.GetEquipLevel();
        int catalogues = GameManager.Player.ItemNum("武林兵器谱");
        return catalogues >= 1 ? need - Math.Min(10 * catalogues, 20) : need;
    }

    /// <summary>The first piece the pet owns and wears in that slot, or none.</summary>
    public static Equip? Worn(Pet pet, EquipType slot) => pet.EquipList.Find(e => e.EquipType == slot && InventoryMgr.IsEquip(e, pet));

    /// <summary>The store pieces offered for a slot: those of the slot the player does not wear.</summary>
    public static List<Equip> Offered(EquipType slot)
    {
        var player = GameManager.Player;
        return player.EquipList.Where(e => e.EquipType == slot && !InventoryMgr.IsEquip(e, player)).ToList();
    }

    /// <summary>
    /// Moves a piece of the player's store onto the pet. Refused when the pet's level or its other
    /// attributes fall short, and the piece stays in the store; a piece no longer in the store is not put on. The piece the pet wore in that slot goes
    /// back to the store; only a piece the pet owns can: a piece its template dresses it in is made anew
    /// whenever it is looked at, so it is taken off the pet instead, or every swap would make one.
    /// </summary>
    public static bool PutOn(Pet pet, Equip piece)
    {
        if (!GameManager.Player.EquipList.Exists(e => ReferenceEquals(e, piece)))
        {
            // A pick from a list that went stale: the piece went elsewhere, so none is made for the pet.
            Log.Warning($"'{piece.Name}' is no longer in the store: it is not put on '{pet.Name}'");
            return false;
        }
        if (pet.Level < WearLevel(piece))
        {
            MessageHelper.ShowInfo(TooLow);
            return false;
        }
        if (!piece.CheckCanEquip(pet))
        {
            MessageHelper.ShowInfo(NotMet);
            return false;
        }
        pet.EquipList.Add(piece);
        GameManager.Root.RemoveEquip(piece, true);
        Equip? old = null;
        foreach (int id in pet.EquipedEquip)
        {
            if (pet.GetEquip(id) is { } worn && worn.EquipType == piece.EquipType) old = worn;
        }
        pet.EquipUse(piece, true);
        if (!pet.EquipedEquip.Contains(piece.Id))
        {
            // The checks above are the ones wearing makes; should they ever part, the piece is not lost.
            Log.Warning($"pet '{pet.Name}' could not put on '{piece.Name}': it goes back to the store");
            pet.EquipList.Remove(piece);
            Return(piece);
            return false;
        }
        DropSimplePiece(pet, piece.EquipType);
        if (old is not null)
        {
            pet.EquipList.Remove(old);
            Return(old);
        }
        return true;
    }

    /// <summary>Takes the template's piece of that slot off the pet: the owned piece now stands in its place.</summary>
    private static void DropSimplePiece(Pet pet, EquipType slot)
    {
        pet.SimpleEquips?.RemoveAll(s => s is not null && InventoryMgr.GetOriEquip(s.Key) is { } t && t.EquipType == slot);
    }
}
