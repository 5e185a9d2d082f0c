/*
 * Builds a graph of namespace uses by reflection over an assembly. Of feeds the types to Add,
 * which passes what a type declares, and what Resolve makes of the tokens in its method bodies, to
 * Note. Note strips wrappers, drops targets outside the prefix or in the same namespace, and
 * records the edge in _uses and the pair of type names behind it in _why.
 */
using System.Reflection;

namespace Vantrel.Game.Tests.Architecture;

/// <summary>
/// Which namespace of an assembly uses which, read from the compiled code: signatures, attributes and
/// every type, method and field a method body names. Compiler-made types (lambdas, iterators) count
/// for the type that holds them.
/// </summary>
sealed class NamespaceGraph
{
    /// <summary>
    /// DeclaredOnly leaves inherited members to the type that declares them, so a use is not blamed
    /// on subclasses.
    /// </summary>
    const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance
        | BindingFlags.Static | BindingFlags.DeclaredOnly;

    readonly Dictionary<string, HashSet<string>> _uses = new();
    readonly Dictionary<(string From, string To), SortedSet<string>> _why = new();
    readonly string _prefix;

    NamespaceGraph(string prefix) => _prefix = prefix;

    public IReadOnlyDictionary<string, HashSet<string>> Uses => _uses;

    /// <summary>Some types of <paramref name="from"/> that use <paramref name="to"/>, for messages.</summary>
    public string Why(string from, string to) =>
        _why.TryGetValue((from, to), out var pairs) ? string.Join(", ", pairs) : "";

    public static NamespaceGraph Of(Assembly assembly, string prefix)
    {
        var graph = new NamespaceGraph(prefix);
        foreach (var type in assembly.GetTypes()) graph.Add(type);
        return graph;
    }

    void Add(Type type)
    {
        var owner = Outermost(type);
        string? from = owner.Namespace;
        if (from is null || !from.StartsWith(_prefix, StringComparison.Ordinal)) return;
        // Registers the namespace even if it uses nothing, so it is a key of Uses and Note can
        // index _uses[from] directly.
        _uses.TryAdd(from, []);

        Note(owner, type.BaseType);
        foreach (var i in type.GetInterfaces()) Note(owner, i);
        foreach (var a in type.CustomAttributes) Note(owner, a.AttributeType);
        foreach (var f in type.GetFields(Declared)) Note(owner, f.FieldType);
        foreach (var p in type.GetProperties(Declared)) Note(owner, p.PropertyType);
        foreach (var e in type.GetEvents(Declared)) Note(owner, e.EventHandlerType);
        foreach (var m in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
        {
            if (m is MethodInfo info) Note(owner, info.ReturnType);
            foreach (var p in m.GetParameters()) Note(owner, p.ParameterType);
            // Abstract and extern methods have no body; their signature has been noted by now.
            var body = m.GetMethodBody();
            if (body is null) continue;
            foreach (var local in body.LocalVariables) Note(owner, local.LocalType);
            var il = body.GetILAsByteArray();
            if (il is null) continue;
            foreach (int token in ILTokens.Of(il)) Note(owner, Resolve(m, token));
        }
    }

    static Type? Resolve(MethodBase context, int token)
    {
        // Tokens inside generic code may refer to type parameters, which ResolveMember can only
        // bind when given the arguments of the enclosing type and method.
        var generics = context.DeclaringType?.IsGenericType == true ? context.DeclaringType.GetGenericArguments() : null;
        var methodGenerics = context.IsGenericMethod ? context.GetGenericArguments() : null;
        try
        {
            return context.Module.ResolveMember(token, generics, methodGenerics) switch
            {
                Type t => t,
                MemberInfo member => member.DeclaringType,
                _ => null,
            };
        }
        catch (ArgumentException)
        {
            // A string or signature token: names no type.
            return null;
        }
    }

    void Note(Type owner, Type? used)
    {
        if (used is null) return;
        // Arrays, pointers and by-reference types are peeled one layer per call, so Card[][] ends
        // up as Card.
        if (used.HasElementType) { Note(owner, used.GetElementType()); return; }
        // For a type such as List<Card> the arguments are noted first, then the generic type
        // itself goes on through the checks below.
        if (used.IsGenericType && !used.IsGenericTypeDefinition)
            foreach (var argument in used.GetGenericArguments()) Note(owner, argument);
        // This must come before Outermost: the DeclaringType of a type parameter is the type that
        // declares it, which would be noted as if it were used.
        if (used.IsGenericParameter) return;
        var target = Outermost(used);
        string? to = target.Namespace;
        string from = owner.Namespace!;
        if (to is null || to == from || !to.StartsWith(_prefix, StringComparison.Ordinal)) return;
        _uses[from].Add(to);
        if (!_why.TryGetValue((from, to), out var set)) _why[(from, to)] = set = [];
        set.Add($"{owner.Name}->{target.Name}");
    }

    static Type Outermost(Type type)
    {
        while (type.DeclaringType is { } outer) type = outer;
        return type;
    }
}
