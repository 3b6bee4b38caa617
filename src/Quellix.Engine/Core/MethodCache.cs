using System.Reflection;

namespace Quellix.Engine;

/// <summary>Finds a behaviour's methods by name for delayed calls and messages. One cache per world.</summary>
internal sealed class MethodCache
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.FlattenHierarchy;
    private readonly Dictionary<(Type, string), MethodInfo?> _noArg = new();
    private readonly Dictionary<(Type, string), MethodInfo?> _oneArg = new();

    /// <summary>A method with no parameters.</summary>
    public MethodInfo? NoArg(Type type, string name)
    {
        if (_noArg.TryGetValue((type, name), out var m)) return m;
        m = Search(type, name, 0);
        _noArg[(type, name)] = m;
        return m;
    }

    /// <summary>A method with one parameter (any type), used by messages carrying an argument.</summary>
    public MethodInfo? OneArg(Type type, string name)
    {
        if (_oneArg.TryGetValue((type, name), out var m)) return m;
        m = Search(type, name, 1);
        _oneArg[(type, name)] = m;
        return m;
    }

    private static MethodInfo? Search(Type? type, string name, int parameters)
    {
        for (; type != null && type != typeof(object); type = type.BaseType)
            foreach (var m in type.GetMethods(Flags | BindingFlags.DeclaredOnly))
                if (m.Name == name && m.GetParameters().Length == parameters && !m.IsGenericMethodDefinition) return m;
        return null;
    }
}
