namespace Lorvane;

public sealed partial class ContentCheck
{
    /// <summary>The training ground shows each trainer by the portrait of the trainer's name.</summary>
    public static List<string> CheckTrainerPortraits(string bundlesRoot) => CheckTrainerPortraits(ManifestNames(bundlesRoot, Config.NpcIcon));

    public static List<string> CheckTrainerPortraits(HashSet<string> portraits) => PetXiuLianCost.Trainers
        .Where(name => !portraits.Contains(name))
        .Select(name => $"Bundles/{Config.NpcIcon}/manifest.json: record '{name}'.name: the training ground's trainer has no portrait: the resource is missing")
        .ToList();
}
