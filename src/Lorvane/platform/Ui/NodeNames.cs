namespace Lorvane.Platform.Ui;

/// <summary>
/// Names the node a window's member holds after the member, where a builder made it under a caption
/// or a generic word: scripts, tests and the log find a window's parts by the names the code uses.
/// </summary>
public static class NodeNames
{
    public static T Named<T>(this T part, string name) where T : Behaviour
    {
        part.Node.Name = name;
        return part;
    }

    public static Node Named(this Node node, string name)
    {
        node.Name = name;
        return node;
    }
}
