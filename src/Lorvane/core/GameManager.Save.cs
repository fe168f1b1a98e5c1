using Lorvane.Platform;
using Newtonsoft.Json;

namespace Lorvane;

public sealed partial class GameManager
{
    public const float GameVersion = 0.762f;

    public const string AutoSaveSlot = "自动存档";
    public const string QuickSaveSlot = "快速存档";

    /// <summary>The twelve slots: the auto-save, the quick save and the numbered slots "档1" to "档10".</summary>
    public static readonly IReadOnlyList<string> SlotNames =
        new[] { AutoSaveSlot, QuickSaveSlot }.Concat(Enumerable.Range(1, 10).Select(i => "档" + i)).ToArray();

    private SaveData saveData = new();
    private SystemData systemData = new();

    /// <summary>
    /// The deciphered save text carried across the reload of the main scene; empty or none starts a new
    /// game. It outlives the scene because the new game root reads it.
    /// </summary>
    public static string? LoadStr
    {
        get => loadStr;
        set
        {
            loadStr = value;
            // A new text makes the game read from the old one stale.
            loadedSave = null;
        }
    }

    private static string? loadStr;

    /// <summary>
    /// The game <see cref="LoadGame"/> already read from <see cref="LoadStr"/> while checking the slot,
    /// so the world build takes it instead of reading the same document a second time.
    /// </summary>
    private static SaveData? loadedSave;

    /// <summary>The running game.</summary>
    public static SaveData SaveDataRT
    {
        get => Root.saveData;
        internal set => Root.saveData = value;
    }

    /// <summary>The device settings.</summary>
    public static SystemData SystemData
    {
        get => Root.systemData;
        internal set => Root.systemData = value;
    }

    public static Character Player => SaveDataRT.Character;

    public static bool IsSlotName(string? name) => name is not null && SlotNames.Contains(name, StringComparer.Ordinal);

    /// <summary>A slot or the settings file: the only names that ever become paths.</summary>
    public static bool IsSaveFileName(string? name) => IsSlotName(name) || name == SystemData.FileName;

    /// <summary>
    /// The file of a slot or of the settings. Any other name is refused before it reaches the file
    /// system, so a name can never lead out of the data folder or onto another file.
    /// </summary>
    public static string FullSavePath(string name)
    {
        if (!IsSaveFileName(name)) throw new ArgumentException("not a save slot or the settings file", nameof(name));
        return Path.Combine(Services.Files.PersistentDataPath, name + ".json");
    }

    /// <summary>The slot file exists; false for a name that is no slot.</summary>
    public static bool HaveSave(string name) => IsSaveFileName(name) && Services.Files.DataFiles.Exists(FullSavePath(name));

    /// <summary>
    /// Writes the running game into the slot. A failure is logged and returned, never thrown: the new-day
    /// routine goes on after a failed auto-save, and the old slot stays as it was.
    /// </summary>
    public SaveFileStatus SaveGame(string name, bool show, bool isInfo)
    {
        if (!IsSlotName(name))
        {
            Log.Error("refused to save into a name that is not a save slot");
            return SaveFileStatus.InvalidName;
        }
        saveData.SaveTime = Services.Clock.LocalNowTicks;
        saveData.Version = GameVersion;
        var status = SaveFile.Write(name, saveData);
        Log.Info($"save into '{name}': {status}");
        if (status != SaveFileStatus.Ok || !show) return status;
        if (isInfo) MessageHelper.ShowInfo(string.Format("保存存档:{0}", name), 1);
        else MessageHelper.MessageShow(string.Format("存档[{0}]已保存。", name));
        return status;
    }

    /// <summary>
    /// Loads a slot by reloading the main scene with its text. The slot is deciphered and read as a
    /// document first, so a damaged slot stops here, with the running game and <see cref="LoadStr"/>
    /// unchanged and a status the caller can show; a missing slot does nothing.
    /// </summary>
    public static SaveFileStatus LoadGame(string name)
    {
        if (!IsSlotName(name))
        {
            Log.Error("refused to load a name that is not a save slot");
            return SaveFileStatus.InvalidName;
        }
        var status = SaveFile.Read(name, out string? text);
        SaveData? loaded = null;
        if (status == SaveFileStatus.Ok && (loaded = ReadSave(text, out _)) is null) status = SaveFileStatus.NotASave;
        Log.Info($"load of '{name}': {status}");
        if (status == SaveFileStatus.Missing) return status;
        if (status != SaveFileStatus.Ok)
        {
            Log.Error($"slot '{name}' could not be loaded ({status}); the running game goes on");
            return status;
        }
        LoadStr = text;
        loadedSave = loaded;
        LoadingWindow.LoadScene(GameScenes.Main, false);
        return SaveFileStatus.Ok;
    }

    /// <summary>
    /// The game a text holds, or null with the reason. An empty text would otherwise pass as "no save"
    /// and start a new game in place of the one the player asked for.
    /// </summary>
    private static SaveData? ReadSave(string? text, out string problem)
    {
        problem = "the text reads as no document";
        if (string.IsNullOrWhiteSpace(text)) return null;
        try
        {
            return UtilityHelper.Deserialize<SaveData?>(text);
        }
        catch (Exception ex) when (ex is JsonException or ArgumentException or InvalidCastException or FormatException or OverflowException)
        {
            // The type only: the text may hold anything.
            problem = ex.GetType().Name;
            return null;
        }
    }

    /// <summary>The game carried across the scene's reload: the one read while loading the slot, else read now.</summary>
    private static SaveData? TakeCarriedSave(string text, out string problem)
    {
        var carried = loadedSave;
        loadedSave = null;
        problem = "";
        return carried ?? ReadSave(text, out problem);
    }
}
