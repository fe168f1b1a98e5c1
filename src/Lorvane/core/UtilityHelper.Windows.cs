using System.Collections;
using Lorvane.Platform;
using Lorvane.Platform.Ui;

namespace Lorvane;

public static partial class UtilityHelper
{
    public const string TemplatePrefix = "Prefabs/";

    /// <summary>
    /// A new copy of the template named by path ("Prefabs/" is removed) as the last child of trans (a
    /// scene root when trans is none). A name no template bundle holds creates nothing and logs it.
    /// </summary>
    public static Node? CreateFromResources(string path, Node? trans)
    {
        string name = path.Replace(TemplatePrefix, "", StringComparison.Ordinal);
        var template = AssetBundleLoaderMgr.LoadPrefab(name);
        if (template is null)
        {
            Log.Error($"no template bundle holds the window template '{name}'");
            return null;
        }
        Node? node = null;
        Guard.Run($"building {template}", () => node = template.Instantiate(trans));
        return node;
    }

    /// <summary>Destroys every child of tr; not immediately, they go at the end of the frame, so a list can be refilled in the same step.</summary>
    public static void DestroyChilds(Node tr, bool immediate = false) => DestroyChilds(tr, 0, immediate);

    /// <summary>Destroys the children of tr from position startIndex on.</summary>
    public static void DestroyChilds(Node tr, int startIndex, bool immediate)
    {
        var children = tr.Children.Skip(Math.Max(0, startIndex)).ToArray();
        foreach (var child in children)
        {
            if (immediate) child.DestroyImmediate();
            else child.Destroy();
        }
    }

    /// <summary>Moves an alpha group to alpha over duration seconds, a step at the end of each frame, landing exactly on it.</summary>
    public static IEnumerator FadeIn(AlphaGroup group, float alpha, float duration) => Fade(group, alpha, duration);

    public static IEnumerator FadeOut(AlphaGroup group, float alpha, float duration) => Fade(group, alpha, duration);

    private static IEnumerator Fade(AlphaGroup group, float alpha, float duration)
    {
        float from = group.Alpha, t = 0;
        while (t < duration)
        {
            yield return Wait.EndOfFrame;
            t += Time.DeltaTime;
            group.Alpha = from + (alpha - from) * Math.Min(1f, t / duration);
        }
        group.Alpha = alpha;
    }

    /// <summary>Whether the pointer is over an element that takes input.</summary>
    public static bool IsOverUI() => PointerLayer.IsPointerOverUi;
}
