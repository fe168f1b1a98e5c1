using Lorvane.Platform;
using Lorvane.Platform.Ui;

namespace Lorvane;

/// <summary>Texts and objects of a template found by their object names.</summary>
public sealed class SimpleBinding : Behaviour
{
    public List<UiText> BindText = new();
    public List<Node>? BindObj;

    /// <summary>The first bound object of that name, else the object of the first bound text of it; none without a <see cref="BindObj"/> list.</summary>
    public Node? GetObj(string name)
    {
        if (BindObj is null) return null;
        return BindObj.FirstOrDefault(o => o.Name == name) ?? BindText.FirstOrDefault(t => t.Node.Name == name)?.Node;
    }

    /// <summary>Sets str on every bound text of that name.</summary>
    public void ChangeText(string name, string str)
    {
        foreach (var t in BindText) if (t.Node.Name == name) t.Text = str;
    }
}
