/*
 * Reflects over a type to work out what a container must fill and call on it, and keeps the answer
 * in a static cache. For is the way in: on a miss it runs the constructor, which asks For for the
 * base type's plan and appends the type's own marked members. Container.Wire then walks Fields
 * before it obtains the arguments for Methods.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Tovarin.Engine.Injection;

/// <summary>The marked members of a type, base class first. Looked up once a process.</summary>
sealed class InjectionPlan
{
    const BindingFlags Own = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly ConcurrentDictionary<Type, InjectionPlan> plans = new();

    InjectionPlan(Type type)
    {
        var inherited = type.BaseType is { } baseType ? For(baseType) : null;
        Fields = [.. inherited?.Fields ?? [], .. type.GetFields(Own).Where(IsMarked).Select(field => (field, NeedOf(field.FieldType, field)))];
        // An override of a marked method is left out, because invoking the base's entry already
        // dispatches to the override and a second entry would call it twice.
        Methods =
        [
            .. inherited?.Methods ?? [],
            .. type.GetMethods(Own)
                .Where(method => IsMarked(method) && !(method.GetBaseDefinition() is var first && first != method && IsMarked(first)))
                .Select(method => (method, method.GetParameters().Select(parameter => NeedOf(parameter.ParameterType, parameter)).ToArray())),
        ];
    }

    public (FieldInfo Field, Need Need)[] Fields { get; }
    public (MethodInfo Method, Need[] Needs)[] Methods { get; }
    public bool IsEmpty => Fields.Length + Methods.Length == 0;

    public static InjectionPlan For(Type type) => plans.GetOrAdd(type, static type => new InjectionPlan(type));

    static bool IsMarked(MemberInfo member) => member.IsDefined(typeof(InjectAttribute), inherit: false);

    /// <summary>
    /// An unmarked parameter falls to the last arm and is required by its type alone.
    /// </summary>
    static Need NeedOf(Type type, ICustomAttributeProvider member) =>
        member.GetCustomAttributes(typeof(InjectAttribute), inherit: false) is [InjectAttribute mark]
            ? new Need(type, mark.Id, mark.Optional)
            : new Need(type, null, false);

    public readonly record struct Need(Type Type, object? Id, bool Optional);
}
