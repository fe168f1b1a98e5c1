using System.Reflection;
using System.Runtime.CompilerServices;
using Lorvane.Platform;
using Lorvane.Platform.Assets;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Ui;

/// <summary>
/// Every registered template built once: each required member of each window is a node named after
/// the member, so a caption, a script or a test that names the member finds the node by that name.
/// </summary>
public class TemplateMemberNameTests(GpuHost host) : DialogTest(host)
{
    /// <summary>The node a member holds: the node itself, or the node of a behaviour; none for other values.</summary>
    private static Node? NodeOf(object? value) => value switch
    {
        Node node => node,
        Behaviour behaviour => behaviour.Node,
        _ => null,
    };

    private static IEnumerable<(string Member, object? Value)> RequiredMembers(Behaviour behaviour)
    {
        const BindingFlags all = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        for (var type = behaviour.GetType(); type is not null && type != typeof(Behaviour); type = type.BaseType)
        {
            foreach (var field in type.GetFields(all | BindingFlags.DeclaredOnly))
            {
                if (field.IsDefined(typeof(RequiredMemberAttribute))) yield return (field.Name, field.GetValue(behaviour));
            }
            foreach (var property in type.GetProperties(all | BindingFlags.DeclaredOnly))
            {
                if (property.IsDefined(typeof(RequiredMemberAttribute)) && property.GetIndexParameters().Length == 0)
                    yield return (property.Name, property.GetValue(behaviour));
            }
        }
    }

    private static IEnumerable<Node> Tree(Node node) => node.Children.SelectMany(Tree).Prepend(node);

    /// <summary>
    /// Every required member whose node has another name, as "template: Window.member is node 'name'".
    /// A member that holds the window's own node (a cell of a repeated grid, named by its place) is
    /// not a part of it, and a node that several members hold (a panel and its layout) needs one of their names.
    /// </summary>
    internal static List<string> Misnamed(Node built, string template)
    {
        var found = new List<string>();
        foreach (var node in Tree(built))
        {
            foreach (var behaviour in node.Behaviours)
            {
                var members = RequiredMembers(behaviour).Select(m => (m.Member, Node: NodeOf(m.Value))).Where(m => m.Node is not null).ToList();
                foreach (var (member, held) in members)
                {
                    if (held!.Name == member || ReferenceEquals(held, behaviour.Node)) continue;
                    if (members.Any(m => ReferenceEquals(m.Node, held) && m.Node!.Name == m.Member)) continue;
                    found.Add($"{template}: {behaviour.GetType().Name}.{member} is node '{held.Name}'");
                }
            }
        }
        return found;
    }

    [Fact]
    public void Every_required_member_of_every_template_is_a_node_of_its_own_name()
    {
        var problems = On(() =>
        {
            GameTemplates.RegisterAll();
            var list = new List<string>();
            int built = 0;
            foreach (string bundle in TemplateRegistry.Bundles.ToList())
            {
                foreach (string name in TemplateRegistry.Names(bundle).ToList())
                {
                    var holder = new Node("holder", null, UIMain.NormalTrans);
                    try
                    {
                        var node = TemplateRegistry.Find(bundle, name)!.Instantiate(holder);
                        built++;
                        list.AddRange(Misnamed(node, name));
                    }
                    catch (Exception ex)
                    {
                        list.Add($"{name}: the template did not build: {ex.GetType().Name}: {ex.Message}");
                    }
                    holder.DestroyImmediate();
                }
            }
            Assert.True(built > 20, $"only {built} templates were built");
            return list;
        });
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void A_member_whose_node_has_another_name_is_named()
    {
        var problems = On(() =>
        {
            var root = new Node("Probe", null, UIMain.NormalTrans);
            var caption = new Node("确定", null, root);
            root.AddBehaviour(new ProbeWindow { okBtn = caption.AddBehaviour<Lorvane.Platform.Ui.UiButton>(), panel = new Node("panel", null, root) });
            var found = Misnamed(root, "Probe");
            root.DestroyImmediate();
            return found;
        });
        Assert.Equal(new[] { "Probe: ProbeWindow.okBtn is node '确定'" }, problems);
    }

    private sealed class ProbeWindow : Behaviour
    {
        public required Lorvane.Platform.Ui.UiButton okBtn;
        public required Node panel;
    }
}
