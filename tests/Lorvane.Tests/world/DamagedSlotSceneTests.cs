/*
 * Adds a null to four lists of a fixture save and a nameless map to a fifth, then loads the main
 * scene from that text. LoadStr is set before LoadScene so that the save is in place when the
 * scene builds its world.
 */
using Lorvane.Platform;
using Lorvane.Tests.Support;
using Lorvane.Tests.Platform.Ui;
using Newtonsoft.Json.Linq;

namespace Lorvane.Tests.World;

/// <summary>A damaged slot carried into the real main scene: the cover goes and the game plays.</summary>
public class DamagedSlotSceneTests(GpuHost host) : UiTest(host)
{
    [Fact]
    public void A_slot_with_empty_entries_and_a_nameless_map_loads_and_the_cover_goes()
    {
        var doc = JObject.Parse(On(WorldShowcase.FixtureSave));
        foreach (string list in new[] { "Mission", "Pet", "MapSave", "Character.ItemList" }) ((JArray)doc.SelectToken(list)!).Add(JValue.CreateNull());
        ((JArray)doc["MapAdd"]!).Add(new JObject { ["Name"] = null });
        On(() =>
        {
            AssetBundleLoaderMgr.ForgetForTests();
            GameScenes.Register();
            GameManager.LoadStr = doc.ToString(Newtonsoft.Json.Formatting.None);
            SceneManager.LoadScene(GameScenes.Main);
            return true;
        });

        bool loaded = false;
        // Steps at most 1200 frames and stops once the world is built. While no GameManager exists
        // yet, the comparison with true gives false instead of throwing.
        for (int i = 0; i < 1200 && !loaded; i++)
        {
            Host.Frames(1);
            loaded = On(() => GameManager.Instance?.IsLoaded == true);
        }

        Assert.True(loaded, "the world was not built");
        Assert.False(On(() => GameManager.Instance!.PanelLoad!.ActiveSelf));
        // The nameless map must be gone, not merely renamed, and no null mission may remain.
        Assert.Equal(("青石镇", 0, 0), On(() => (WorldMgr.Instance!.SceneName, GameManager.SaveDataRT.MapAdd.Count, GameManager.SaveDataRT.Mission.Count(m => m is null))));
        Assert.Equal(SaveFileStatus.Ok, On(() => GameManager.Instance!.SaveGame("档5", false, false)));
    }
}
