using Lorvane.Platform;
using Lorvane.Platform.Assets;
using Lorvane.Platform.Ui;

namespace Lorvane;

/// <summary>A button behaviour that opens a window template on the normal layer when clicked.</summary>
public sealed class PrefabOpener : Behaviour
{
    /// <summary>The template set on the button; used when <see cref="ResourcePath"/> is empty.</summary>
    public Template? prefab;

    public string ResourcePath = "";

    protected internal override void Awake()
    {
        if (Node.GetBehaviour<UiButton>() is { } button) button.OnClick += () => Open();
        else Node.Pointer().Click += e => { if (e.IsPrimary) Open(); };
    }

    public Node? Open()
    {
        if (!string.IsNullOrEmpty(ResourcePath)) return UtilityHelper.CreateFromResources(UtilityHelper.TemplatePrefix + ResourcePath, UIMain.NormalTrans);
        if (prefab is null) return null;
        if (AssetBundleLoaderMgr.GetPrefabAbName(prefab.Name) is not null)
        {
            return UtilityHelper.CreateFromResources(UtilityHelper.TemplatePrefix + prefab.Name, UIMain.NormalTrans);
        }
        return prefab.Instantiate(UIMain.NormalTrans);
    }
}
