using Mono.Cecil;
using Mono.Cecil.Cil;

namespace Game.Tests.Architecture;

/// <summary>
/// Which types of an assembly each of its types uses, read from the compiled code: signatures, base
/// types, attributes and every type, method and field a method body names (so a look-up such as
/// <c>FindObjectOfType&lt;T&gt;()</c> inside a body counts).
/// </summary>
internal static class TypeUses
{
    /// <summary>(user, used) full names of every use between two types of the assembly that holds <paramref name="sample"/>.</summary>
    public static IReadOnlyList<(TypeDefinition user, TypeDefinition used)> Within(Type sample)
    {
        var module = ModuleDefinition.ReadModule(sample.Assembly.Location);
        var uses = new List<(TypeDefinition, TypeDefinition)>();
        foreach (var type in module.GetTypes())
        {
            var seen = new HashSet<TypeDefinition>();
            foreach (var r in Referenced(type))
                if (Own(r, module) is { } used && seen.Add(used)) uses.Add((type, used));
        }
        return uses;
    }

    /// <summary>The namespace a type lives in (a nested or generated type: its outermost declaring type's).</summary>
    public static string NamespaceOf(TypeDefinition t)
    {
        while (t.DeclaringType != null) t = t.DeclaringType;
        return t.Namespace;
    }

    private static TypeDefinition? Own(TypeReference r, ModuleDefinition module)
    {
        while (r is TypeSpecification wrapped && r is not GenericInstanceType) r = wrapped.ElementType;
        if (r is GenericInstanceType g) r = g.ElementType;
        if (r is GenericParameter || r.Scope != module && r.Module != module) return null;
        var d = r.Resolve();
        return d?.Module == module ? d : null;
    }

    private static IEnumerable<TypeReference> Referenced(TypeDefinition type)
    {
        if (type.BaseType != null) foreach (var t in Expand(type.BaseType)) yield return t;
        foreach (var i in type.Interfaces) foreach (var t in Expand(i.InterfaceType)) yield return t;
        foreach (var a in type.CustomAttributes) yield return a.AttributeType;
        foreach (var f in type.Fields) foreach (var t in Expand(f.FieldType)) yield return t;
        foreach (var p in type.Properties) foreach (var t in Expand(p.PropertyType)) yield return t;
        foreach (var e in type.Events) foreach (var t in Expand(e.EventType)) yield return t;
        foreach (var m in type.Methods)
        {
            foreach (var t in Signature(m)) yield return t;
            if (!m.HasBody) continue;
            foreach (var v in m.Body.Variables) foreach (var t in Expand(v.VariableType)) yield return t;
            foreach (var ins in m.Body.Instructions)
                foreach (var t in Operand(ins)) yield return t;
        }
    }

    private static IEnumerable<TypeReference> Operand(Instruction ins) => ins.Operand switch
    {
        TypeReference t => Expand(t),
        MethodReference m => Signature(m),
        FieldReference f => Expand(f.DeclaringType).Concat(Expand(f.FieldType)),
        _ => [],
    };

    private static IEnumerable<TypeReference> Signature(MethodReference m)
    {
        var types = Expand(m.DeclaringType).Concat(Expand(m.ReturnType));
        foreach (var p in m.Parameters) types = types.Concat(Expand(p.ParameterType));
        if (m is GenericInstanceMethod g)
            foreach (var a in g.GenericArguments) types = types.Concat(Expand(a));
        return types;
    }

    private static IEnumerable<TypeReference> Expand(TypeReference t)
    {
        yield return t;
        if (t is GenericInstanceType g)
            foreach (var a in g.GenericArguments)
                foreach (var x in Expand(a)) yield return x;
        else if (t is TypeSpecification wrapped)
            foreach (var x in Expand(wrapped.ElementType)) yield return x;
    }
}
