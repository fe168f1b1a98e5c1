using Lorvane.Platform;

namespace Lorvane;

/// <summary>
/// The association's training ground over the pets fixture: "pets-training" (five of ten slots open, four
/// pets training with 阿智 and 次郎 unlocked, each shown after ticks up to one with a trainer's bonus) and "pets-training-pick" (the
/// list of pets for the empty slot).
/// </summary>
public static class PetXiuLianShowcase
{
    /// <summary>The fixture's pets, best first; the last stays out of training.</summary>
    public static readonly string[] Pets = { "麒麟", "金雕", "白狐", "小黄狗", "灰兔" };

    public static void Register()
    {
        Showcases.Register("pets-training", () => WindowScreen.Open(Build, () => Show()));
        Showcases.Register("pets-training-pick", () => WindowScreen.Open(Build, () =>
        {
            var window = Show();
            window?.Content.Children.Select(c => c.GetBehaviour<PetXiuLianGrid>()).FirstOrDefault(g => g is { saveData: null } && g.addBtn.Node.ActiveSelf)?.Add();
        }));
    }

    public static GameManager Build()
    {
        var game = PetShowcase.Build();
        var save = GameManager.SaveDataRT;
        foreach (string name in Pets) game.AddPet(name, 0, false);
        for (int i = 0; i < Pets.Length - 1; i++) save.PetXiuLians.Add(new PetXiuLian { PetId = save.Pet[i].Id, PetName = save.Pet[i].Name });
        save.Pet[0].Level = 24;
        save.Pet[1].Level = 17;
        save.PetXiuLianUnlockCount = 5;
        save.PetXiuLianExp = 24;
        save.PetXiuLianSpeed = 27;
        save.PetXiuLianTrainer.AddSpecialTag(PetXiuLianCost.AZhi, 1);
        save.PetXiuLianTrainer.AddSpecialTag(PetXiuLianCost.CiLang, 1);
        game.AddItem(PetMgr.Coin, 300, false);
        save.Character.Money = 180000;
        return game;
    }

    /// <summary>Opens the window and lets every slot tick once, then sets the bars part way to their next tick.</summary>
    private static PetXiuLianWindow? Show()
    {
        var window = PetXiuLianWindow.Open();
        var save = GameManager.SaveDataRT;
        // Ticks until a trainer's luck shows, so the screen has a bonus line; the fixture's seed fixes how many.
        for (int round = 0; round < 40 && window is not null && !window.GridList.Values.Any(c => c.tipText.Text.Length > 0); round++)
        {
            foreach (var entry in save.PetXiuLians) entry.WaitTime = save.PetXiuLianSpeed;
            LiLianMgr.UpdatePetXiuLian();
        }
        float[] parts = { 0.7f, 0.35f, 0.9f, 0.15f };
        for (int i = 0; i < save.PetXiuLians.Count; i++) save.PetXiuLians[i].WaitTime = save.PetXiuLianSpeed * parts[i % parts.Length];
        return window;
    }
}
