using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Pawlour.Testing;

namespace Pawlour.Tools;

/// <summary>
/// The parts that components look up by path are there, whether the look-up names them itself or a helper or a list hands
/// the name on to it. Every layout that takes no arguments is built, and each component in it is asked for its own paths; a
/// path that this does not reach must at least be made of names in use.
/// </summary>
sealed partial class ChildPathCheck : IContentCheck
{
    public void Run(ContentSet content, CheckReport report)
    {
        var lookUps = PartLookUps.Find(content).Where(lookUp => !lookUp.Name.IsExempt).ToList();
        if (lookUps.Count == 0)
            return;

        var mentions = content.Literals.Except(lookUps.Select(lookUp => lookUp.Name)).ToList();
        var owners = BuildLayouts(report);
        var followed = 0;
        foreach (var (name, path, type, isOwn, via) in lookUps)
        {
            var nodes = isOwn && !name.IsInterpolated ? owners[name.TypeName].ToList() : [];
            var parts = nodes.Select(node => node.FindDeep(path)).OfType<Node>().ToList();
            var by = via == null ? "" : $" (by {via})";
            if (parts.Count > 0)
            {
                report.Require(type == "" || parts.Any(part => Offers(part, type)), name, $"the part \"{path}\" has no {type}{by}");
                followed++;
                continue;
            }

            // What a component's layout lacks, can only be added by the component, or by the part's own factory.
            var names = mentions.FindAll(mention => nodes.Count == 0 || mention.TypeName == name.TypeName || mention.TypeName == type);
            report.Require(IsMadeOf(path, names), name, $"there is no part \"{path}\"{by}");
        }

        report.Count("child paths", lookUps.Count);
        report.Count("child paths passed on by helpers and lists", lookUps.Count(lookUp => lookUp.Via != null));
        report.Count("child paths followed in built layouts", followed);
    }

    /// <summary>The nodes of the game's layouts, by the type names of their components.</summary>
    static ILookup<string, Node> BuildLayouts(CheckReport report)
    {
        using var player = Player.Launching();
        var builders = typeof(WorldInstance).Assembly.GetTypes()
            .Where(type => type.Name.EndsWith("Layout", StringComparison.Ordinal))
            .SelectMany(type => type.GetMethods(BindingFlags.Static | BindingFlags.Public))
            .Where(method => method.ReturnType.IsAssignableTo(typeof(Node)))
            .Where(method => !method.IsGenericMethod && method.GetParameters() is []);
        var nodes = new List<Node>();
        foreach (var builder in builders)
        {
            try
            {
                nodes.AddRange(Tree((Node)builder.Invoke(null, null)!));
            }
            catch (TargetInvocationException error)
            {
                report.Fail($"{builder.DeclaringType!.Name}.{builder.Name}", error.InnerException!.Message);
            }
        }

        // A factory's template is its product's layout, whether written in a layout of its own or inline.
        var templates = typeof(WorldInstance).Assembly.GetTypes()
            .Where(type => !type.IsAbstract && !type.ContainsGenericParameters && IsTemplateFactory(type))
            .Select(type => (type, method: type.GetMethod("Template", BindingFlags.Instance | BindingFlags.NonPublic, [])))
            .Where(factory => factory.method?.ReturnType.IsAssignableTo(typeof(Node)) == true);
        foreach (var (type, method) in templates)
        {
            try
            {
                nodes.AddRange(Tree((Node)method!.Invoke(RuntimeHelpers.GetUninitializedObject(type), null)!));
            }
            catch (TargetInvocationException error)
            {
                report.Fail($"{type.DeclaringType?.Name ?? type.Name}'s template", error.InnerException!.Message);
            }
        }

        return nodes.SelectMany(node => node.Components.SelectMany(TypeNames).Select(type => (type, node)))
            .ToLookup(owner => owner.type, owner => owner.node);
    }

    static bool IsTemplateFactory(Type type)
    {
        for (var ancestor = type.BaseType; ancestor is not null; ancestor = ancestor.BaseType)
        {
            if (ancestor.IsGenericType && ancestor.GetGenericTypeDefinition() == typeof(TemplateFactory<>))
                return true;
        }
        return false;
    }

    static IEnumerable<Node> Tree(Node root) => root.Children.SelectMany(Tree).Prepend(root);

    static bool Offers(Node part, string type) =>
        Tree(part).SelectMany(node => node.Components).Prepend<object>(part).SelectMany(TypeNames).Contains(type);

    static IEnumerable<string> TypeNames(object thing)
    {
        foreach (var face in thing.GetType().GetInterfaces())
            yield return face.Name;
        for (var type = thing.GetType(); type is not null; type = type.BaseType)
            yield return type.Name.Split('`')[0];
    }

    // A name with a hole in it is known only at run time, and one that is all hole would fit anything.
    static bool IsMadeOf(string path, List<CodeLiteral> names) => path.Split('/').All(step => step.Contains('{')
        || names.Exists(name => name.Value == step)
        || names.Exists(name => name.IsInterpolated && Word().IsMatch(name.Value) && CodeLiteral.Fits(name.Value, step)));

    [GeneratedRegex(@"(^|\})\w+")]
    private static partial Regex Word();
}
