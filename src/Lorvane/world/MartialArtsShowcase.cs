using Lorvane.Platform;

namespace Lorvane;

/// <summary>
/// The martial-arts window over a player part of the way: "skills" on the fist skills, "skills-manuals"
/// on the manuals, "skills-menu" with a skill's menu open, "skills-view" and "skills-book" with a skill's
/// and a manual's details over it.
/// </summary>
public static class MartialArtsShowcase
{
    /// <summary>The starter skill and manual with six-character names, so a look shows the longest names fit.</summary>
    public const string LongSkill = "天山折梅神手", LongBook = "易筋洗髓真经";

    public static void Register()
    {
        Showcases.Register("skills", () => WindowScreen.Open(Build, () => MartialArtsWindow.Open()));
        Showcases.Register("skills-manuals", () => WindowScreen.Open(Build, () => OpenAt(1)));
        Showcases.Register("skills-menu", () => WindowScreen.Open(Build, () =>
            MartialArtsWindow.Open()?.skillWindow.Content.Children.FirstOrDefault()?.GetBehaviour<SkillGrid>()?.ShowBox()));
        Showcases.Register("skills-view", () => WindowScreen.Open(Build, () =>
        {
            MartialArtsWindow.Open();
            ViewSkill.View(Skill.YeQiuQuan, false, null);
        }));
        Showcases.Register("skills-book", () => WindowScreen.Open(Build, () =>
        {
            OpenAt(1);
            ViewBook.View("铁布衫", false, null);
        }));
    }

    private static void OpenAt(int page)
    {
        if (MartialArtsWindow.Open() is { } window) window.pages[page].IsOn = true;
    }

    /// <summary>A game root over the starter tables; the sort choices are the defaults and nothing is written.</summary>
    public static GameManager Build()
    {
        var game = GameShowcases.StarterGame("skills");
        var player = GameManager.Player;
        player.Level = 20;
        player.Smart = 60;
        player.Point = 12;
        player.SkillList.Clear();
        foreach (var (name, level, use) in new[]
        {
            (Skill.BasicAttack, 0, 0), (Skill.YeQiuQuan, 4, 0), ("太祖长拳", 2, 5), (LongSkill, 1, 3), ("碎石掌", 0, 2),
            ("落英神剑掌", 1, 0), ("松风剑法", 3, 12), ("吐纳术", 2, 1),
        }) player.SkillList.Add(new SkillSave { Name = name, Level = level, Use = use });
        player.EquipedSkill.Clear();
        player.EquipedSkill.AddRange(new[] { Skill.YeQiuQuan, "太祖长拳", "松风剑法" });
        player.BookList.Clear();
        foreach (var (name, level) in new[] { ("吐纳心法", 1), ("铁布衫", 4), (LongBook, 0), ("轻身诀", 0), ("黄帝内经", 2) })
            player.BookList.Add(new BookSave { Name = name, Level = level });
        player.EquipedBook.Clear();
        player.EquipedBook.AddRange(new[] { "吐纳心法", "铁布衫" });
        return game;
    }
}
