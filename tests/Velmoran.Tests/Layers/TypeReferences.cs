/*
 * Finds which types an assembly's code refers to, by reading signatures through reflection and
 * instructions byte by byte. In asks Of for the references of each type and charges them to the
 * outermost type, while Members returns the raw members that instructions name. Both get those
 * members from Operands, which walks the instruction bytes. Operands depends on the two opcode
 * tables that the static constructor fills before first use.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Velmoran.Tests.Layers;

/// <summary>
/// Every type that a compiled type names: in its base and interfaces, its members' signatures, its attributes and the
/// instructions of its methods. Compiler-made types (lambdas, iterators, async machines) count as part of the type
/// whose code they came from.
/// </summary>
internal static class TypeReferences
{
    /// <summary>
    /// DeclaredOnly leaves inherited members out, so a reference is charged to the type that
    /// declares the member and not again to its subclasses.
    /// </summary>
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance
                                  | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Both tables are keyed by an opcode's low byte. They must stay apart because the same low
    /// byte occurs in both: 0x01 is break, while 0xfe 0x01 is ceq.
    /// </summary>
    private static readonly Dictionary<short, OpCode> OneByte = new(), TwoByte = new();

    static TypeReferences()
    {
        foreach (var field in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            // Value is a signed short, so a two-byte opcode is negative until it is cast. For ceq,
            // 0xfe01 becomes 65025, which is above 0xff, and it goes into TwoByte under key 1.
            var code = (OpCode)field.GetValue(null)!;
            ((ushort)code.Value > 0xff ? TwoByte : OneByte)[(short)(code.Value & 0xff)] = code;
        }
    }

    /// <summary>The type a reference is charged to: the outermost type that the code was written in.</summary>
    public static Type Owner(Type type)
    {
        while (type.DeclaringType is { } outer) type = outer;
        // A type that is not nested is its own owner.
        return type;
    }

    /// <summary>
    /// Distinct is needed because several nested types can share one owner. The target is left as
    /// it is named, so a nested type that refers to its outer type yields a pair of the outer type
    /// with itself.
    /// </summary>
    public static IEnumerable<(Type From, Type To)> In(Assembly assembly) =>
        assembly.GetTypes().SelectMany(type => Of(type).Select(to => (Owner(type), to))).Distinct();

    /// <summary>
    /// Collects the references of one type, with generic types recorded as their open definitions
    /// and the type itself left out.
    /// </summary>
    private static HashSet<Type> Of(Type type)
    {
        var found = new HashSet<Type>();
        // Breaks a type down to the named types inside it. A null, such as the base of an
        // interface, is skipped.
        void Add(Type? t)
        {
            if (t is null) return;
            // Arrays, by-ref types and pointers are peeled one layer per call, so string[] passed
            // by ref ends as string.
            if (t.HasElementType) { Add(t.GetElementType()); return; }
            if (t.IsGenericParameter)
            {
                foreach (var constraint in t.GetGenericParameterConstraints()) Add(constraint);
                return;
            }
            // Dictionary<string, int> adds string, int and the open Dictionary<,>. Different
            // constructions of one generic type thus count as the same reference.
            if (t.IsGenericType && !t.IsGenericTypeDefinition)
            {
                foreach (var argument in t.GetGenericArguments()) Add(argument);
                t = t.GetGenericTypeDefinition();
            }
            found.Add(t);
        }
        void Attributes(MemberInfo member)
        {
            // CustomAttributes reads the metadata without creating the attributes, so none of
            // their constructors run here.
            foreach (var attribute in member.CustomAttributes) Add(attribute.AttributeType);
        }

        Add(type.BaseType);
        foreach (var contract in type.GetInterfaces()) Add(contract);
        foreach (var argument in type.GetGenericArguments()) Add(argument);
        Attributes(type);
        foreach (var field in type.GetFields(Declared)) { Add(field.FieldType); Attributes(field); }
        foreach (var property in type.GetProperties(Declared)) { Add(property.PropertyType); Attributes(property); }
        foreach (var @event in type.GetEvents(Declared)) Add(@event.EventHandlerType);
        // Reflection lists constructors apart from methods. With Static in the flags they include
        // the type initialiser, whose body holds the static field initialisers.
        foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
        {
            Attributes(method);
            if (method is MethodInfo info) Add(info.ReturnType);
            foreach (var parameter in method.GetParameters()) Add(parameter.ParameterType);
            var body = method.GetMethodBody();
            // Abstract, interface and extern methods have no body, but their signatures have
            // already been added above.
            if (body is null) continue;
            foreach (var local in body.LocalVariables) Add(local.LocalType);
            // CatchType throws for finally, fault and filter clauses, so the flag has to be tested
            // first.
            foreach (var clause in body.ExceptionHandlingClauses)
                if (clause.Flags == ExceptionHandlingClauseOptions.Clause) Add(clause.CatchType);
            foreach (var member in Operands(method, body.GetILAsByteArray() ?? []))
            {
                switch (member)
                {
                    case Type t: Add(t); break;
                    case FieldInfo f: Add(f.DeclaringType); Add(f.FieldType); break;
                    case MethodBase m:
                        // A call names the type that declares the method as well as what it
                        // returns. Constructors have no return type and no generic arguments,
                        // hence the narrower test that follows.
                        Add(m.DeclaringType);
                        if (m is MethodInfo mi)
                        {
                            Add(mi.ReturnType);
                            foreach (var argument in mi.IsGenericMethod ? mi.GetGenericArguments() : []) Add(argument);
                        }
                        break;
                }
            }
        }
        // A type that uses its own members is no reference. This works for generic types too,
        // since Add has reduced them to the same definition that is being examined.
        found.Remove(type);
        return found;
    }

    /// <summary>Every type, field and method that the instructions of an assembly's methods name.</summary>
    public static HashSet<MemberInfo> Members(Assembly assembly) =>
    [
        .. from type in assembly.GetTypes()
           from method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared))
           where method.GetMethodBody() is not null
           from member in Operands(method, method.GetMethodBody()!.GetILAsByteArray() ?? [])
           select member,
    ];

    /// <summary>The members whose tokens a method's instructions carry: what it creates, calls, reads, casts to or names.</summary>
    private static IEnumerable<MemberInfo> Operands(MethodBase method, byte[] il)
    {
        // Tokens inside generic code may mention T, and ResolveMember can bind those only when it
        // is given the arguments of the surrounding type and method.
        var typeArguments = method.DeclaringType is { IsGenericType: true } d ? d.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        // The loop has no step of its own: the body moves past the opcode and then past its
        // operand. One wrong operand length would make the following bytes be read as opcodes.
        for (var at = 0; at < il.Length;)
        {
            // 0xfe announces a two-byte opcode, so the second byte selects the entry.
            var code = il[at] == 0xfe ? TwoByte[il[at + 1]] : OneByte[il[at]];
            at += code.Size;
            switch (code.OperandType)
            {
                case OperandType.InlineMethod or OperandType.InlineField or OperandType.InlineType or OperandType.InlineTok:
                    if (method.Module.ResolveMember(BitConverter.ToInt32(il, at), typeArguments, methodArguments) is { } member)
                        yield return member;
                    at += 4;
                    break;
                case OperandType.InlineSwitch:
                    // A switch holds a count followed by that many four-byte offsets: three
                    // targets take 4 + 4 * 3 = 16 bytes.
                    at += 4 + 4 * BitConverter.ToInt32(il, at);
                    break;
                default:
                    // The four-byte default covers long branches, int and float constants, strings
                    // and signatures.
                    at += code.OperandType switch
                    {
                        OperandType.InlineNone => 0,
                        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                        OperandType.InlineVar => 2,
                        OperandType.InlineI8 or OperandType.InlineR => 8,
                        _ => 4,
                    };
                    break;
            }
        }
    }
}
