using Lorvane.Platform;

namespace Lorvane;

/// <summary>
/// The breakthrough and the pet arts over the association's sample state: "pets-breakthrough" (a
/// legendary 金雕 chosen, its column open with 旋风刀 taught, an empty slot and three locked),
/// "pets-breakthrough-choose" (the window before a pet is chosen) and "pets-arts" (three arts unlocked,
/// fragments of the others held in part).
/// </summary>
public static class PetArtsShowcase
{
    public static void Register()
    {
        Showcases.Register("pets-breakthrough", () => WindowScreen.Open(Build, () =>
        {
            var window = PetTuPoWindow.Open();
            if (window is null) return;
            window.petData = GameManager.SaveDataRT.Pet.FirstOrDefault(p => p?.Name == "金雕");
            window.UpdateUI();
        }));
        Showcases.Register("pets-breakthrough-choose", () => WindowScreen.Open(Build, () => PetTuPoWindow.Open()));
        Showcases.Register("pets-arts", () => WindowScreen.Open(Build, () => PetWuXueWindow.Open()));
    }

    /// <summary>The association's sample state with three owned pets, unlocked arts, fragments and growth items.</summary>
    public static GameManager Build()
    {
        var game = PetShowcase.Build();
        var save = GameManager.SaveDataRT;
        foreach (var name in new[] { "小黄狗", "白狐", "金雕" }) game.AddPet(name, 1, false);
        foreach (var art in new[] { "拍击", "旋风刀", "雷电拳" }) save.PetWuXue.AddSpecialTag(art, 1);
        foreach (var (item, count) in new[] { ("连续拳碎片", 9), ("剑舞碎片", 5), ("电光一闪碎片", 2), ("医术精要", 2), ("拳掌精要", 1), ("兽王丹", 3) })
            game.AddItem(item, count, false);
        game.AddItem(PetMgr.Coin, 30, false);
        GameManager.Player.Money = 40000;
        if (save.Pet.FirstOrDefault(p => p?.Name == "金雕") is { } eagle)
        {
            eagle.ExtraSkillUnlocked = true;
            eagle.ExtraSkills.AddRange(new[] { "旋风刀", "" });
            eagle.AddSkill("旋风刀", false);
        }
        return game;
    }
}
