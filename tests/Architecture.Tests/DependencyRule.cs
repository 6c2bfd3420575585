using System.Reflection;
using NetArchTest.Rules;

namespace MoonlightLodge.Architecture.Tests;

/// <summary>
/// A layering rule: the types of some assemblies that live inside the given namespaces (and not in
/// the excepted ones) depend on none of the forbidden namespaces. Namespaces match with their sub-namespaces.
/// </summary>
public sealed record DependencyRule(string Name, Assembly[] Assemblies, string[] Inside, string[] Forbidden, string[]? Except = null)
{
    private const string ProductRoot = "MoonlightLodge";

    /// <summary>The full names of the product types that break the rule.</summary>
    public IReadOnlyList<string> Breakers() => BreakersIn(Assemblies, name => name);

    /// <summary>
    /// The same rule over a stand-in of the product inside <paramref name="assembly"/>, whose namespaces
    /// begin with <paramref name="root"/> where the product's begin with "MoonlightLodge".
    /// </summary>
    public IReadOnlyList<string> BreakersIn(Assembly assembly, string root) =>
        BreakersIn([assembly], name => name.StartsWith(ProductRoot + ".", StringComparison.Ordinal) ? root + name[ProductRoot.Length..] : name);

    private IReadOnlyList<string> BreakersIn(Assembly[] assemblies, Func<string, string> place)
    {
        var selected = Types.InAssemblies(assemblies).That().ResideInNamespace(place(Inside[0]));
        foreach (var name in Inside.Skip(1)) selected = selected.Or().ResideInNamespace(place(name));
        foreach (var name in Except ?? []) selected = selected.And().DoNotResideInNamespace(place(name));
        var result = selected.ShouldNot().HaveDependencyOnAny(Forbidden.Select(place).ToArray()).GetResult();
        return result.IsSuccessful ? [] : result.FailingTypeNames.Order(StringComparer.Ordinal).ToList();
    }
}
