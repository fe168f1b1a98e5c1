using Lorvane.Platform;

namespace Lorvane;

/// <summary>
/// The pet roster over the pet association's fixture player with five pets, two of them fielded and
/// 白狐 dressed in an enhanced sword: "pet-window" (the roster), "pet-window-menu" (白狐's action menu),
/// "pet-window-equip" (白狐's equipment panel), "pet-window-pick" (the picker of its body slot) and
/// "pet-window-release" (the release question).
/// </summary>
public static class PetWindowShowcase
{
    public static void Register()
    {
        Showcases.Register("pet-window", () => WindowScreen.Open(Build, () => PetWindow.Open()));
        Showcases.Register("pet-window-menu", () => WindowScreen.Open(Build, () => Cell(PetWindow.Open(), 2)?.OnClickAction()));
        Showcases.Register("pet-window-equip", () => WindowScreen.Open(Build, () => Cell(PetWindow.Open(), 2)?.EquipAction()));
        Showcases.Register("pet-window-pick", () => WindowScreen.Open(Build, () =>
        {
            var window = PetWindow.Open();
            Cell(window, 2)?.EquipAction();
            window?.equipGrids[(int)EquipType.Body].SelectEquip();
        }));
        Showcases.Register("pet-window-release", () => WindowScreen.Open(Build, () => Cell(PetWindow.Open(), 1)?.DropAction()));
    }

    private static PetGrid? Cell(PetWindow? window, int index) =>
        window?.Content.Children.ElementAtOrDefault(index)?.GetBehaviour<PetGrid>();

    /// <summary>The association's game with the pets, spare pieces in the store and experience for a level-up.</summary>
    public static GameManager Build()
    {
        var game = PetShowcase.Build();
        foreach (string name in new[] { "小黄狗", "灰兔", "白狐", "金雕", "麒麟" }) game.AddPet(name, 1, false);
        var pets = GameManager.SaveDataRT.Pet;
        var player = GameManager.Player;
        pets[0].Level = 8;
        pets[2].Level = 15;
        player.Exp = NpcMgr.ExpNeed(15, 1) + 200;
        player.EquipPet(pets[2], true, false);
        player.EquipPet(pets[3], true, false);
        if (InventoryMgr.CreateEquipment("青钢剑", ObjectQuality.RARE, null) is { } sword)
        {
            sword.Upgrade = 3;
            pets[2].EquipList.Add(sword);
            pets[2].EquipUse(sword, false);
        }
        foreach (string piece in new[] { "狼皮甲", "布衣", "快靴", "木剑" }) game.AddEquip(piece, ObjectQuality.NICE, false);
        return game;
    }
}
