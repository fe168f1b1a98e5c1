using Lorvane.Platform;
using Lorvane.Platform.Assets;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>
/// The effect service's layers on a scene's screen root, and the effect templates of "effects". The
/// story pictures and portraits the layer holds are listed here once; the content check asks the
/// bundles for each of them.
/// </summary>
public static class EffectLayers
{
    /// <summary>The story pictures of "icons/other", found by name by conversation content.</summary>
    public static readonly string[] StoryPictures = { "竹林夜雨", "山门初晓" };

    /// <summary>The persons with a story portrait; each group shows the picture "立绘" + group + "_" + name.</summary>
    public static readonly string[] Portraits = { "王大婶" };

    /// <summary>
    /// The effect templates: screen effects (placed over the windows) and a world effect. The battle's
    /// skill effects and the light over a raised skill's button play over the battle window, so they are
    /// screen effects.
    /// </summary>
    public static readonly (string Name, int AnimType, float Size)[] Effects =
    {
        ("升级", 1, 360), ("击中", 0, 220), ("升级1", 1, 220),
        ("武功拳掌", 1, 240), ("武功刀剑", 1, 240), ("武功棍棒", 1, 240), ("武功暗器", 1, 240), ("武功内功", 1, 240),
    };

    public static string PortraitPicture(string group, string person) => "立绘" + group + "_" + person;

    public static void Register()
    {
        foreach (var (name, type, size) in Effects) TemplateRegistry.Register(Config.EffectPath, name, p => BuildEffect(p, name, type, size));
    }

    private static Node BuildEffect(Node? parent, string name, int animType, float size)
    {
        var image = UiImage.Create(parent, null, name);
        image.Size = new Vector2(size, size);
        image.RaycastTarget = false;
        var animator = image.Node.AddBehaviour<FrameAnimator>();
        if (AssetBundleLoaderMgr.Instance.LoadAsset<FrameSequence>(Config.EffectPath, name + "动画") is { } frames)
        {
            animator.AddState(frames, SimpleAnimControl.DefaultAnimName);
            animator.Play(SimpleAnimControl.DefaultAnimName);
        }
        image.Node.AddBehaviour(new SimpleAnimControl { m_animator = animator, AnimType = animType });
        return image.Node;
    }

    /// <summary>The world layer at the bottom of the screen, the story layer over the windows, screen effects and rain above it.</summary>
    public static EffectMgr Create(UIMain main)
    {
        var root = main.Node;
        var world = Layer(root, "EffectTrans", 0);
        var story = Layer(root, "StoryTrans", main.m_NormalTrans.SiblingIndex + 1);
        var screen = Layer(root, "UIEffectTrans", story.SiblingIndex + 1);
        var loader = AssetBundleLoaderMgr.Instance;

        foreach (var name in StoryPictures) Picture(story, name, loader.LoadAsset<Sprite>(Config.OtherIcon, name), true);
        var mask = Picture(story, EffectMgr.MaskName, loader.LoadAsset<Sprite>(Config.OtherIcon, EffectMgr.MaskName), false);
        mask.Color = new Color(255, 255, 255, 230);
        foreach (var group in EffectMgr.PortraitGroups)
        {
            var box = UiBox.Create(story, group);
            box.Stretch();
            box.Node.AlphaGroup();
            foreach (var person in Portraits)
            {
                var portrait = UiImage.Create(box.Node, loader.LoadAsset<Sprite>(Config.OtherIcon, PortraitPicture(group, person)), person);
                portrait.SetRect(ScreenLayout.ReferenceWidth - 720, ScreenLayout.ReferenceHeight - 900, 480, 760);
                portrait.PreserveAspect = true;
                portrait.RaycastTarget = false;
                portrait.Node.SetActive(false);
            }
            box.Node.SetActive(false);
        }
        var storyGroup = story.AlphaGroup();
        story.SetActive(false);

        var rain = UiBox.Create(screen, EffectMgr.RainName);
        rain.Stretch();
        var straight = loader.LoadAsset<Sprite>(Config.EffectPath, "雨丝");
        UiImage Sheet(string name)
        {
            var sheet = UiImage.Create(rain.Node, straight, name);
            sheet.SetRect(0, 0, ScreenLayout.ReferenceWidth + 200, ScreenLayout.ReferenceHeight);
            sheet.RaycastTarget = false;
            return sheet;
        }
        var upper = Sheet("Upper");
        var lower = Sheet("Lower");
        var rainGroup = rain.Node.AlphaGroup();
        rainGroup.BlocksRaycasts = false;
        rain.Node.AddBehaviour(new UIRain
        {
            upper = upper, lower = lower, group = rainGroup, straight = straight,
            slanted = loader.LoadAsset<Sprite>(Config.EffectPath, "雨丝斜"),
        }).Intensity = 0;
        rain.Node.SetActive(false);

        return root.AddBehaviour(new EffectMgr { uiEffectTrans = screen, effectTrans = world, storyTrans = story, storyGroup = storyGroup });
    }

    private static Node Layer(Node root, string name, int index)
    {
        var box = UiBox.Create(root, name);
        box.Stretch();
        box.Node.SetParent(root, index);
        return box.Node;
    }

    /// <summary>A full-screen picture of the story layer; a story picture takes the pointer, so the game under it waits.</summary>
    private static UiImage Picture(Node story, string name, Sprite? sprite, bool blocks)
    {
        var image = UiImage.Create(story, sprite, name);
        image.Stretch();
        image.RaycastTarget = blocks;
        image.Node.SetActive(false);
        return image;
    }
}
