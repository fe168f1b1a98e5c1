/*
 * Runs the whole content check and compares the asset bundles on disk with their manifests and the
 * registered template builders. RunAll joins the table check, the checks on a ContentCheck
 * instance, which write into its problems field, and the static checks, which return lists of
 * their own. CheckBundles walks the folders under the bundle root and hands those with a manifest
 * to CheckBundle, then goes the other way, from the registered builders back to the manifests. The
 * builders have to be registered before CheckBundle looks them up.
 */
using Lorvane.Platform.Assets;

namespace Lorvane;

public sealed partial class ContentCheck
{
    /// <summary>
    /// Every check: the tables, "Data/AudioData", the optional dialogues, the bundles under bundlesRoot
    /// with the template builders the game registers and the generator that writes them, and the charts
    /// with the blocks content starts.
    /// </summary>
    public static List<string> RunAll(Func<string, string?> load, string bundlesRoot)
    {
        var problems = Run(load);
        // This instance collects into its own problems field, apart from the list Run returned, so
        // its findings reach the caller through the AddRange further down.
        var check = new ContentCheck(load);
        check.CheckAudioData();
        check.CheckNormalDialogs();
        check.CheckPetsAndBoards();
        check.CheckArena(bundlesRoot);
        check.CheckPetAssociation();
        check.CheckPetArts();
        check.CheckRecipes();
        check.CheckDungeons(bundlesRoot);
        check.CheckBundles(bundlesRoot);
        check.CheckPictures(bundlesRoot);
        check.CheckMarketAndShop(bundlesRoot);
        check.CheckArtsPictures(bundlesRoot);
        check.CheckBattleBackgrounds(bundlesRoot);
        check.CheckStoryBackgrounds();
        check.CheckBattleAssets(bundlesRoot);
        check.CheckAssetScript(bundlesRoot);
        check.CheckScreenAssets(bundlesRoot);
        check.CheckNewGame(bundlesRoot, Platform.Dialogue.ChartLibrary.DefaultFolder);
        check.CheckLevelsAndEndings(bundlesRoot);
        check.CheckGatheringSounds(bundlesRoot);
        // Copies what the instance has found so far; an instance check called after this line
        // would lose its findings.
        problems.AddRange(check.problems);
        problems.AddRange(CheckStoryCalls(Platform.Dialogue.ChartLibrary.DefaultFolder));
        problems.AddRange(CheckCharts(Platform.Dialogue.ChartLibrary.DefaultFolder));
        problems.AddRange(CheckDialogueBlocks(load, Platform.Dialogue.ChartLibrary.DefaultFolder));
        problems.AddRange(CheckMissionBlocks(load, Platform.Dialogue.ChartLibrary.DefaultFolder));
        problems.AddRange(CheckWorldBlocks(load, Platform.Dialogue.ChartLibrary.DefaultFolder));
        problems.AddRange(CheckTalkContent(load, Platform.Dialogue.ChartLibrary.DefaultFolder));
        problems.AddRange(CheckStoryGifts(load, Platform.Dialogue.ChartLibrary.DefaultFolder));
        problems.AddRange(CheckMiniGames(bundlesRoot, Platform.Dialogue.ChartLibrary.DefaultFolder));
        problems.AddRange(CheckIntros(bundlesRoot, Platform.Dialogue.ChartLibrary.DefaultFolder));
        problems.AddRange(CheckEstateArt(bundlesRoot));
        problems.AddRange(CheckTrainerPortraits(bundlesRoot));
        problems.AddRange(CheckServiceContent(load, Platform.Dialogue.ChartLibrary.DefaultFolder));
        return problems;
    }

    private void CheckAudioData()
    {
        // The table is optional: without it every sound plays at its callers' loudness.
        if (load("Data/AudioData") is null) return;
        // The table exists at this point, so a null here means it did not read, not that it was
        // left out.
        var rows = Table<List<AudioData>>("Data/AudioData");
        Names("Data/AudioData", rows, r => r.Name);
    }

    private void CheckBundles(string bundlesRoot)
    {
        // Fills TemplateRegistry, which both CheckBundle and the builder loop below read; without
        // it, listed templates would be reported as having no builder.
        GameTemplates.RegisterAll();
        foreach (var name in Config.StartupBundles.Concat(Config.OnDemandBundles))
        {
            // Runs before the test for the root folder, so with no root at all the configured
            // bundles are still named one by one.
            string folder = AssetBundle.FolderOf(bundlesRoot, name)!;
            if (!File.Exists(Path.Combine(folder, BundleManifest.FileName))) problems.Add($"Bundles/{name}: the bundle has no {BundleManifest.FileName}");
        }
        if (!Directory.Exists(bundlesRoot)) return;
        // The search returns subfolders at any depth but not the root itself, hence Prepend.
        foreach (var dir in Directory.EnumerateDirectories(bundlesRoot, "*", SearchOption.AllDirectories).Prepend(bundlesRoot))
        {
            // Bundle names use forward slashes on any platform: a folder ui\icons under the root
            // becomes 'ui/icons', the form in which the registry is asked. The root itself comes
            // out as '.'.
            string bundle = Path.GetRelativePath(bundlesRoot, dir).Replace('\\', '/');
            string manifest = Path.Combine(dir, BundleManifest.FileName);
            // A folder without a manifest is reported through the files directly in it, so one
            // that merely groups other bundle folders yields nothing.
            if (File.Exists(manifest)) CheckBundle(bundle, dir, File.ReadAllText(manifest));
            else foreach (var file in Directory.EnumerateFiles(dir)) problems.Add($"Bundles/{Relative(bundlesRoot, file)}: no manifest lists the file");
        }
        foreach (var bundle in TemplateRegistry.Bundles)
        {
            string manifest = Path.Combine(AssetBundle.FolderOf(bundlesRoot, bundle) ?? bundlesRoot, BundleManifest.FileName);
            // Parse problems go into a list that is thrown away, because CheckBundle reports them
            // for the manifests it visits. A missing manifest counts as an empty one, so its
            // builders are reported below.
            var listed = File.Exists(manifest) ? BundleManifest.Parse(File.ReadAllText(manifest), new List<string>()) : new();
            foreach (var name in TemplateRegistry.Names(bundle))
            {
                // The kind has to match too: a picture that shares the builder's name does not
                // count as listing the template.
                if (!listed.TryGetValue(name, out var e) || e.Kind != AssetKind.Template)
                {
                    problems.Add($"Bundles/{bundle}/{BundleManifest.FileName}: template '{name}' has a builder but is not listed");
                }
            }
        }
    }

    /// <summary>
    /// Checks one manifest in both directions: its entries against files, builders and frames, then
    /// the folder's files against its entries.
    /// </summary>
    private void CheckBundle(string bundle, string dir, string text)
    {
        string place = $"Bundles/{bundle}/{BundleManifest.FileName}";
        var found = new List<string>();
        var entries = BundleManifest.Parse(text, found);
        foreach (var p in found) problems.Add($"{place}: {p}");
        // Starts with the manifest, which no entry names, so that it is not reported as a stray
        // file. The comparison is by exact case: an entry 'icon.png' does not cover a file
        // 'Icon.png', even where the file system would open it.
        var listedFiles = new HashSet<string>(StringComparer.Ordinal) { BundleManifest.FileName };
        foreach (var e in entries.Values)
        {
            switch (e.Kind)
            {
                case AssetKind.Picture or AssetKind.Sound:
                    // Recorded before the existence test, so the set holds what the manifest
                    // claims, whether or not the file is there.
                    listedFiles.Add(e.File!);
                    if (!File.Exists(Path.Combine(dir, e.File!))) problems.Add($"{place}: asset '{e.Name}'.file: '{e.File}' is missing");
                    break;
                case AssetKind.Template:
                    if (TemplateRegistry.Find(bundle, e.Name) is null) problems.Add($"{place}: asset '{e.Name}': no template builder is registered for it");
                    break;
                case AssetKind.Animation:
                    // Frames are names of other entries in the same manifest, not file names, and
                    // have to be pictures; the index in the message tells repeated frames apart.
                    for (int i = 0; i < e.Frames.Count; i++)
                    {
                        if (!entries.TryGetValue(e.Frames[i], out var frame) || frame.Kind != AssetKind.Picture)
                        {
                            problems.Add($"{place}: asset '{e.Name}'.frames[{i}]: picture '{e.Frames[i]}' is not in the bundle");
                        }
                    }
                    break;
            }
        }
        // Looks at this folder's own files; subfolders get their turn in CheckBundles as bundles
        // of their own.
        foreach (var file in Directory.EnumerateFiles(dir))
        {
            if (!listedFiles.Contains(Path.GetFileName(file))) problems.Add($"Bundles/{bundle}/{Path.GetFileName(file)}: no manifest entry names the file");
        }
    }

    private static string Relative(string root, string file) => Path.GetRelativePath(root, file).Replace('\\', '/');
}
