using System.Collections.Concurrent;
using System.Reflection;

namespace MoonlightLodge.Engine;

/// <summary>Start steps run in ascending execution order; components without the attribute have 0.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class ExecutionOrderAttribute(int order) : Attribute
{
    private static readonly ConcurrentDictionary<Type, int> Cache = new();

    public int Order { get; } = order;

    internal static int Of(Type type) =>
        Cache.GetOrAdd(type, t => t.GetCustomAttribute<ExecutionOrderAttribute>(inherit: true)?.Order ?? 0);
}
