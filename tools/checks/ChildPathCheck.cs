using System.Text.RegularExpressions;

namespace Pawlour.Tools;

/// <summary>
/// The parts that components look up by path are there, whether the look-up names them itself or a helper or a list hands
/// the name on to it. Every layout is built, those with arguments from samples, and each component in it is asked for its
/// own paths. A path that is not in the component's layout must be added by the component or by the part's factory; one of
/// a component whose layout is not built must be made of parts of the layouts that are, or of names used beside it.
/// </summary>
sealed partial class ChildPathCheck : IContentCheck
{
    public void Run(ContentSet content, CheckReport report)
    {
        var lookUps = PartLookUps.Find(content).Where(lookUp => !lookUp.Name.IsExempt).ToList();
        if (lookUps.Count == 0)
            return;

        var mentions = content.Literals.Except(lookUps.Select(lookUp => lookUp.Name)).ToList();
        var roots = LayoutBuilds.Roots(report);
        var owners = Owners(roots);
        var partNames = roots.SelectMany(Tree).Select(node => node.Name).Distinct()
            .Select(part => new CodeLiteral("", 1, part, "\"\"", 0)).ToList();
        var (followed, nearby) = (0, 0);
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

            // What a component's layout lacks, can only be added by the component, or by the part's own factory. A component
            // whose layout is not among those built, is built beside it, by the controller or dialogue that makes its layout
            // inline: each step of the path must be a part of a layout that was built, or a name used beside the component.
            var folder = Path.GetDirectoryName(name.File);
            var names = mentions.FindAll(mention => mention.TypeName == name.TypeName || mention.TypeName == type
                || nodes.Count == 0 && Path.GetDirectoryName(mention.File) == folder);
            var isInLayout = nodes.Count == 0 && IsMadeOf(path, partNames);
            var isBeside = IsMadeOf(path, [.. names, .. nodes.Count == 0 ? partNames : []]);
            report.Require(isInLayout || isBeside, name, $"there is no part \"{path}\"{by}");
            nearby += !isInLayout && isBeside ? 1 : 0;
        }

        report.Count("child paths", lookUps.Count);
        report.Count("child paths passed on by helpers and lists", lookUps.Count(lookUp => lookUp.Via != null));
        report.Count("child paths followed in built layouts", followed);
        report.Count("child paths found only beside their component", nearby);
    }

    /// <summary>The nodes of the game's layouts, by the type names of their components.</summary>
    static ILookup<string, Node> Owners(List<Node> roots) => roots.SelectMany(Tree)
        .SelectMany(node => node.Components.SelectMany(TypeNames).Select(type => (type, node)))
        .ToLookup(owner => owner.type, owner => owner.node);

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
