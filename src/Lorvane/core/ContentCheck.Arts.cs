using Lorvane.Platform.Assets;

namespace Lorvane;

public sealed partial class ContentCheck
{
    /// <summary>
    /// Every skill has its picture in "icons/skills" and every manual in "icons/books", by name, as the
    /// skill and manual pages, their detail panels and the battle's buttons look them up; the cells'
    /// sockets and the sheet's empty slots name theirs in code (the battle's item action is checked with
    /// the battle's assets). A missing one shows the grey default.
    /// </summary>
    private void CheckArtsPictures(string bundlesRoot)
    {
        var skillPictures = Pictures(bundlesRoot, Config.SkillIcon);
        foreach (var skill in TryRead<List<Skill>>("Data/Skill") ?? new())
        {
            if (skill is not null && !skillPictures.Contains(skill.Name)) Report("Data/Skill", skill.Name, "Name", $"no picture '{skill.Name}' in {Config.SkillIcon}");
        }
        var bookPictures = Pictures(bundlesRoot, Config.GFIcon);
        foreach (var book in TryRead<List<Book>>("Data/Book") ?? new())
        {
            if (book is not null && !bookPictures.Contains(book.Name)) Report("Data/Book", book.Name, "Name", $"no picture '{book.Name}' in {Config.GFIcon}");
        }
        var otherPictures = Pictures(bundlesRoot, Config.OtherIcon);
        foreach (var socket in new[] { MartialArtsWindow.SkillSocket, MartialArtsWindow.BookSocket })
        {
            if (!otherPictures.Contains(socket)) problems.Add($"Bundles/{Config.OtherIcon}/{BundleManifest.FileName}: picture '{socket}' (the martial-arts cells' socket): the resource is missing");
        }
        foreach (var slot in Enum.GetValues<EquipType>())
        {
            string empty = CharacterWindow.EmptySlotPicture(slot);
            if (!otherPictures.Contains(empty)) problems.Add($"Bundles/{Config.OtherIcon}/{BundleManifest.FileName}: picture '{empty}' (the character sheet's empty slot): the resource is missing");
        }
    }
}
