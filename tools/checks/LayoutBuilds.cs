using System.Reflection;
using System.Runtime.CompilerServices;
using Pawlour.Managers;
using Pawlour.Testing;

namespace Pawlour.Tools;

/// <summary>
/// Builds every layout of the game, with a sample value for each of its parameters, and every factory's template, so that
/// the check can follow the code's paths into the nodes that they really make.
/// </summary>
static class LayoutBuilds
{
    /// <summary>Enough names for a layout that takes a list of them, one to a line, as an introduction takes its pictures.</summary>
    const int ListLength = 6;

    /// <summary>A builder that takes its children is a wrapper: the layouts that hand it their children build it.</summary>
    static bool IsWrapper(MethodInfo method) => method.GetParameters().Any(parameter => parameter.ParameterType.IsByRefLike);

    /// <summary>
    /// The methods that build a layout, static or of a layout that is made with arguments of its own. A component that lays
    /// out its node's children is no layout.
    /// </summary>
    static IEnumerable<MethodInfo> Builders() => typeof(WorldInstance).Assembly.GetTypes()
        .Where(type => type.Name.EndsWith("Layout", StringComparison.Ordinal) && !type.ContainsGenericParameters && !type.IsAssignableTo(typeof(Component)))
        .SelectMany(type => type.GetMethods(BindingFlags.Static | BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly))
        .Where(method => method.ReturnType.IsAssignableTo(typeof(Node)) && !method.IsGenericMethod && !IsWrapper(method));

    /// <summary>The root of each layout and template that could be built; one that could not is a fault under its name.</summary>
    public static List<Node> Roots(CheckReport report)
    {
        using var player = Player.Launching();
        var data = player.Get<DataManager>();
        var roots = new List<Node>();
        foreach (var builder in Builders())
        {
            var name = $"{builder.DeclaringType!.Name}.{builder.Name}";
            try
            {
                var layout = builder.IsStatic ? null : Make(builder.DeclaringType!, data);
                roots.Add((Node)builder.Invoke(layout, [.. builder.GetParameters().Select(parameter => Sample(parameter, data))])!);
            }
            catch (Exception error) when (error is TargetInvocationException or NotSupportedException or InvalidOperationException or ArgumentException)
            {
                report.Fail(name, $"the layout can't be built: {(error.InnerException ?? error).Message}");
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
                roots.Add((Node)method!.Invoke(RuntimeHelpers.GetUninitializedObject(type), null)!);
            }
            catch (TargetInvocationException error)
            {
                report.Fail($"{type.DeclaringType?.Name ?? type.Name}'s template", error.InnerException!.Message);
            }
        }
        return roots;
    }

    /// <summary>
    /// A value for a parameter: its default; a number, a word or the first of an enumeration; the first row of a table;
    /// a value that its type keeps as a static field of its own; or a new one of the type, or of the first kind of it that can be made.
    /// </summary>
    static object? Sample(ParameterInfo parameter, DataManager data)
    {
        if (parameter.HasDefaultValue && parameter.DefaultValue != null)
            return parameter.DefaultValue;
        var type = Nullable.GetUnderlyingType(parameter.ParameterType) ?? parameter.ParameterType;
        if (type == typeof(string))
            return parameter.Name;
        if (type.IsEnum)
            return Enum.GetValues(type).GetValue(0);
        if (type.IsPrimitive)
            return Convert.ChangeType(3, type, System.Globalization.CultureInfo.InvariantCulture);
        if (type.IsAssignableTo(typeof(BaseData)))
            return Table(data, type);
        if (type.GetFields(BindingFlags.Static | BindingFlags.Public).FirstOrDefault(field => field.FieldType == type) is { } kept)
            return kept.GetValue(null);
        if (type.IsAssignableFrom(typeof(List<string>)))
            return Enumerable.Range(1, ListLength).Select(number => $"{parameter.Name}{number}").ToList();
        if (type.IsAssignableFrom(typeof(RectNode)))
            return new RectNode(parameter.Name!);
        var made = type.IsAbstract
            ? type.Assembly.GetTypes().FirstOrDefault(kind => kind.IsAssignableTo(type) && !kind.IsAbstract && kind.GetConstructor(Type.EmptyTypes) != null)
            : type;
        return made?.GetConstructor(Type.EmptyTypes) is { } constructor ? constructor.Invoke(null)
            : made != null && !type.IsValueType ? RuntimeHelpers.GetUninitializedObject(made)
            : Activator.CreateInstance(type);
    }

    static object Make(Type layout, DataManager data)
    {
        var constructor = layout.GetConstructors().Single();
        return constructor.Invoke([.. constructor.GetParameters().Select(parameter => Sample(parameter, data))]);
    }

    static object? Table(DataManager data, Type row)
    {
        if (data.CatsDB.Items.Count == 0)
            data.LoadTables();
        var provider = typeof(DataProvider<>).MakeGenericType(row);
        var table = typeof(DataManager).GetProperties().FirstOrDefault(property => property.PropertyType == provider)?.GetValue(data);
        return table == null ? null : ((System.Collections.IList)provider.GetProperty("Items")!.GetValue(table)!) is { Count: > 0 } rows ? rows[0] : null;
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
}
