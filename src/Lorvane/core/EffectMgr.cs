using Lorvane.Platform;
using Lorvane.Platform.Ui;

namespace Lorvane;

/// <summary>
/// Effects placed at screen elements, the rain, and the story-picture layer with its pictures, dimming
/// mask and portrait groups, for the battle, the character sheet and conversation content.
/// </summary>
public sealed partial class EffectMgr : Singleton<EffectMgr>
{
    /// <summary>Screen effects and the rain layer "Rain".</summary>
    public required Node uiEffectTrans;

    /// <summary>Effects placed in the world, below the windows.</summary>
    public required Node effectTrans;

    /// <summary>Story pictures by name, the mask "遮罩" and the three portrait groups.</summary>
    public required Node storyTrans;

    public required AlphaGroup storyGroup;

    public const string RainName = "Rain", MaskName = "遮罩";

    /// <summary>The portrait groups by portrait style: 0 and below, 1, 2 and above.</summary>
    public static readonly string[] PortraitGroups = { "人物", "人物旧", "人物新" };

    public static bool HaveEffect(string name) => AssetBundleLoaderMgr.LoadEffect(name) is not null;

    /// <summary>
    /// Places a copy of the effect at the element: a screen effect (<see cref="SimpleAnimControl.AnimType"/> 1)
    /// over the windows, any other in the world layer. An effect "effects" lacks places nothing and is logged.
    /// </summary>
    public Node? PlayEffect(string name, Node element)
    {
        var template = AssetBundleLoaderMgr.LoadEffect(name);
        if (template is null)
        {
            Log.Warning($"no effect named '{name}' to play");
            return null;
        }
        var at = MyHelper.UIToWorldPos(element);
        var effect = template.Instantiate(effectTrans);
        bool screen = effect.GetBehaviour<SimpleAnimControl>()?.AnimType == 1;
        if (screen) effect.SetParent(uiEffectTrans);
        if (effect.GetBehaviour<UiElement>() is { } look)
        {
            look.Position = new Microsoft.Xna.Framework.Vector2(at.X - look.Size.X / 2, at.Y - look.Size.Y / 2);
        }
        return effect;
    }

    /// <summary>True while the story layer is shown, so detail panels open above its pictures.</summary>
    public static bool IsShowStoryBackground() => Instance is { } mgr && mgr.storyTrans.ActiveSelf;

    /// <summary>The portrait group of the chosen portrait style.</summary>
    public Node? GetGirlTrans()
    {
        int style = GameManager.Instance is null ? 0 : GameManager.SystemData.NpcIconType;
        string group = style == 1 ? PortraitGroups[1] : style >= 2 ? PortraitGroups[2] : PortraitGroups[0];
        return storyTrans.FindChild(group);
    }
}
