/*
 * Reads a compiled assembly with Mono.Cecil and collects which of its own types use which others,
 * as pairs of names. Of walks all types and gives Visit a callback; Visit, Method and Attributes
 * pass every type reference they meet to it, and Names breaks each reference into plain type
 * names. The callback alone decides what is kept, so the walkers report freely, including nulls,
 * repeats and foreign types.
 */
using Mono.Cecil;

namespace Vinto.Tests.Architecture;

/// <summary>
/// Which types of an assembly each of its types uses: in signatures, attributes, bodies (calls, fields, casts,
/// locals) and generic arguments. Compiler-made nested types count as their outermost declaring type.
/// </summary>
internal static class TypeDependencies
{
    /// <summary>Every (user, used) pair of full type names where both are defined in the assembly.</summary>
    public static IReadOnlySet<(string From, string To)> Of(string assemblyPath)
    {
        using var module = ModuleDefinition.ReadModule(assemblyPath);
        // Nested types are listed too but fold into their outermost type, so the set holds only
        // top-level names.
        var own = module.GetTypes().Select(t => Outermost(t).FullName).ToHashSet();
        var edges = new HashSet<(string, string)>();
        foreach (var type in module.GetTypes())
        {
            var from = Outermost(type).FullName;
            void Use(TypeReference? used)
            {
                // Drops a type's use of itself, including use between its nested types, and types
                // defined elsewhere, such as string. The set absorbs repeats.
                foreach (var name in Names(used))
                    if (name != from && own.Contains(name)) edges.Add((from, name));
            }
            Visit(type, Use);
        }
        return edges;
    }

    /// <summary>
    /// Must climb the same way as the end of Names, or the two sides of a pair would be spelled
    /// differently and never match.
    /// </summary>
    private static TypeDefinition Outermost(TypeDefinition type)
    {
        while (type.DeclaringType is { } outer) type = outer;
        return type;
    }

    /// <summary>
    /// Yields the names within a reference: a List&lt;Foo[]&gt; gives the list's own name, then
    /// Foo, because the array is unwrapped by recursion.
    /// </summary>
    private static IEnumerable<string> Names(TypeReference? type)
    {
        switch (type)
        {
            case null:
                yield break;
            // Has to come before the TypeSpecification case: a generic instance is one too, and
            // its arguments would be lost there.
            case GenericInstanceType generic:
                foreach (var name in Names(generic.ElementType)) yield return name;
                foreach (var argument in generic.GenericArguments)
                    foreach (var name in Names(argument)) yield return name;
                yield break;
            // Arrays, by-ref types, pointers and the like count as the type they wrap.
            case TypeSpecification wrapper:
                foreach (var name in Names(wrapper.ElementType)) yield return name;
                yield break;
            // A placeholder such as T names no type of its own.
            case GenericParameter:
                yield break;
        }
        while (type.DeclaringType is { } outer) type = outer;
        yield return type.FullName;
    }

    /// <summary>
    /// Accessors of properties and events are ordinary methods in the metadata, so their bodies are
    /// covered by the loop over the methods.
    /// </summary>
    private static void Visit(TypeDefinition type, Action<TypeReference?> use)
    {
        use(type.BaseType);
        foreach (var item in type.Interfaces) use(item.InterfaceType);
        Attributes(type, use);
        foreach (var field in type.Fields)
        {
            use(field.FieldType);
            Attributes(field, use);
        }
        foreach (var property in type.Properties)
        {
            use(property.PropertyType);
            Attributes(property, use);
        }
        foreach (var @event in type.Events) use(@event.EventType);
        foreach (var method in type.Methods) Method(method, use);
    }

    private static void Method(MethodDefinition method, Action<TypeReference?> use)
    {
        use(method.ReturnType);
        foreach (var parameter in method.Parameters) use(parameter.ParameterType);
        foreach (var constraint in method.GenericParameters.SelectMany(p => p.Constraints)) use(constraint.ConstraintType);
        Attributes(method, use);
        // Abstract and interface methods have only a signature.
        if (!method.HasBody) return;
        foreach (var local in method.Body.Variables) use(local.VariableType);
        foreach (var instruction in method.Body.Instructions)
        {
            // Other operands, such as numbers, strings and branch targets, name no type and fall
            // through.
            switch (instruction.Operand)
            {
                // Comes from instructions that take a type directly, such as casts, boxing and
                // array creation.
                case TypeReference used:
                    use(used);
                    break;
                case MethodReference called:
                    use(called.DeclaringType);
                    use(called.ReturnType);
                    foreach (var parameter in called.Parameters) use(parameter.ParameterType);
                    // The type arguments of a generic call stand only on the instance: for
                    // Get<Foo>() this is where Foo is found.
                    if (called is GenericInstanceMethod generic)
                        foreach (var argument in generic.GenericArguments) use(argument);
                    break;
                case FieldReference field:
                    use(field.DeclaringType);
                    use(field.FieldType);
                    break;
            }
        }
    }

    private static void Attributes(ICustomAttributeProvider owner, Action<TypeReference?> use)
    {
        foreach (var attribute in owner.CustomAttributes) use(attribute.AttributeType);
    }
}
