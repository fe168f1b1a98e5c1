using Lorvane.Platform;

namespace Lorvane;

/// <summary>What conversations change of the world: scene contents, a move without arrival events, mini-games.</summary>
public sealed partial class DialogMgr
{
    private static WorldMgr World =>
        WorldMgr.Instance ?? throw new InvalidOperationException("the main scene's world service is not created");

    /// <summary>Adds a location, object or person to a scene; the edit lives in the save.</summary>
    public void AddMapContent(string parentScene, string addContent, MapContentType type)
    {
        if (!Named(nameof(AddMapContent), parentScene, addContent)) return;
        if (!Enum.IsDefined(type))
        {
            Log.Error($"AddMapContent: '{addContent}' in '{parentScene}' has no content type {(int)type}; nothing is added");
            return;
        }
        EditMap(parentScene, save => save.AddContent(addContent, type));
    }

    public void DeleteMapContent(string parentScene, string deleteContent)
    {
        if (Named(nameof(DeleteMapContent), parentScene, deleteContent)) EditMap(parentScene, save => save.DeleteContent(deleteContent));
    }

    private static void EditMap(string parentScene, Action<MapSaveData> edit)
    {
        var world = World;
        var save = world.GetMapSave(parentScene);
        if (save is null)
        {
            save = new MapSaveData { Name = parentScene };
            GameManager.SaveDataRT.MapSave.Add(save);
        }
        edit(save);
        WorldMgr.isWorldMapChanged = true;
        UIScene.Instance?.UpdateUI(world.SceneName);
    }

    /// <summary>Moves the player without arrival conversations and without passing time.</summary>
    public void SwitchScene(string name)
    {
        if (Named(nameof(SwitchScene), name)) World.GoToMapNoEvent(name);
    }

    /// <summary>An empty name from content would be saved as a scene or an edit no map ever matches.</summary>
    private static bool Named(string operation, params string?[] names)
    {
        if (names.All(n => !string.IsNullOrEmpty(n))) return true;
        Log.Error($"{operation}: a scene or content name is empty; nothing changes");
        return false;
    }

    /// <summary>The jigsaw starts its own end conversations, so it gets no callbacks here.</summary>
    public void SetGamePuzzle(string miss, string name, PuzzleWindow.PuzzleSize size) => PuzzleWindow.Open(miss, name, size, null, null);

    public void SetCardGame(int time, string callName, int spriteType) =>
        CardGameWindow.Open(time, () => StartConversation(callName + "成功", ""), () => StartConversation(callName + "失败", ""), true, spriteType);
}
