/*
 * Opens a compiled assembly and reports the types and members it names that break the caller's
 * rules. Scan walks the type definitions, References gathers what one type names, Il picks the
 * tokens out of raw method bodies, and Names turns tokens and signatures into Reference values.
 * Names works as a buffer: one piece of a type is fed in, then the local Add drains it and labels
 * the result with its place. A piece that is fed but not drained would be credited to the next
 * place.
 */
using System.Collections.Immutable;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Lorvane.Tests.Platform;

/// <summary>A type or member a type names, as the compiled assembly records it.</summary>
internal readonly record struct Reference(string Namespace, string Type, string? Member)
{
    /// <summary>
    /// A type in the global namespace gets no leading dot, so the entry point reads as plain
    /// "Program", the form an exemption compares with.
    /// </summary>
    public string FullType => Namespace.Length == 0 ? Type : Namespace + "." + Type;

    /// <summary>
    /// Constructors are named ".ctor" in metadata, so they print with two dots, as in
    /// "System.Random..ctor".
    /// </summary>
    public override string ToString() => Member is null ? FullType : FullType + "." + Member;
}

/// <summary>One forbidden reference: which type made it, where inside it, what it reached and which rule it breaks.</summary>
internal sealed record Violation(string Type, string Where, Reference Used, string What)
{
    public override string ToString() => $"{Type} ({Where}) uses {Used}: {What}";
}

/// <summary>
/// Reads every type reference and member reference of a built assembly, type by type: base types,
/// interfaces, attributes, field, method, property and local signatures, and the tokens of every
/// method body. The compiler has already resolved aliases, <c>using static</c>, <c>global using</c>
/// and <c>global::</c>, and text inside strings never becomes a reference, so none of them can hide
/// a use or fake one.
/// </summary>
internal static class BoundaryScan
{
    /// <summary>
    /// The references of every type outside the platform layer that break a rule, unless exempt(type,
    /// rule). A member of a forbidden type is named instead of the bare type.
    /// </summary>
    public static List<Violation> Scan(string assemblyPath, IReadOnlyList<(string What, Func<Reference, bool> Breaks)> rules, Func<string, string, bool> exempt)
    {
        // File and reader stay open for the whole walk because the metadata and the method bodies
        // are read from them on demand. Violations hold only strings, so they can outlive both.
        using var stream = File.OpenRead(assemblyPath);
        using var pe = new PEReader(stream);
        var md = pe.GetMetadataReader();
        var found = new List<Violation>();
        foreach (var handle in md.TypeDefinitions)
        {
            // Closures, iterators and async state machines are nested types: they answer to the type that wrote them.
            var outer = Outermost(md, handle);
            var top = md.GetTypeDefinition(outer);
            // The namespace comes from the outermost type because a nested type's own metadata row
            // carries an empty one, which would make platform closures look like game code.
            string ns = md.GetString(top.Namespace);
            if (IsPlatform(ns)) continue;
            string owner = Name(md, outer).ToString();
            // Kept per type definition: a closure has its own list, so a use found in both the
            // closure and its outer type is reported twice under one owner.
            var mine = new List<Violation>();
            foreach (var (where, used) in References(md, pe, handle))
            {
                foreach (var (what, breaks) in rules)
                {
                    // The same reference under the same rule is kept once, with the first place it
                    // was met. Two methods that read DateTime.get_UtcNow give one violation,
                    // naming the first method.
                    if (breaks(used) && !exempt(owner, what) && !mine.Any(v => v.What == what && v.Used == used)) mine.Add(new Violation(owner, where, used, what));
                }
            }
            // This has to wait until the type is fully read, since the bare type and its member
            // arrive as separate entries. With System.Random and System.Random.get_Shared under
            // one rule, only the second stays; a field that merely holds a Texture2D has no member
            // entry, so its bare type is kept.
            found.AddRange(mine.Where(v => v.Used.Member is not null ||
                !mine.Any(o => o.What == v.What && o.Used.Member is not null && o.Used.FullType == v.Used.FullType)));
        }
        return found;
    }

    /// <summary>
    /// The dot in the prefix keeps a namespace such as "Lorvane.PlatformTools" from counting as
    /// platform.
    /// </summary>
    public static bool IsPlatform(string ns) => ns == "Lorvane.Platform" || ns.StartsWith("Lorvane.Platform.", StringComparison.Ordinal);

    private static TypeDefinitionHandle Outermost(MetadataReader md, TypeDefinitionHandle handle)
    {
        while (true)
        {
            // A type that is not nested has a nil declaring type, so it is returned unchanged;
            // deeper nesting climbs one level per pass.
            var outer = md.GetTypeDefinition(handle).GetDeclaringType();
            if (outer.IsNil) return handle;
            handle = outer;
        }
    }

    private static IEnumerable<(string Where, Reference Used)> References(MetadataReader md, PEReader pe, TypeDefinitionHandle handle)
    {
        var type = md.GetTypeDefinition(handle);
        var names = new Names(md);
        var list = new List<(string, Reference)>();
        // Must run after each piece is fed to names, because it gives everything buffered so far
        // the same label.
        void Add(string where)
        {
            foreach (var r in names.Take()) list.Add((where, r));
        }

        // An interface has no base type; its handle is nil and Entity ignores it.
        names.Entity(type.BaseType);
        foreach (var i in type.GetInterfaceImplementations()) names.Entity(md.GetInterfaceImplementation(i).Interface);
        Attributes(names, type.GetCustomAttributes());
        Constraints(md, names, type.GetGenericParameters());
        Add("declaration");

        foreach (var f in type.GetFields())
        {
            var field = md.GetFieldDefinition(f);
            // The decoded result is dropped on purpose: decoding calls back into names, and that
            // is what records the types. The null context is enough because generic parameters are
            // answered by index.
            field.DecodeSignature(names, null);
            Attributes(names, field.GetCustomAttributes());
            Add("field " + md.GetString(field.Name));
        }
        foreach (var p in type.GetProperties())
        {
            var property = md.GetPropertyDefinition(p);
            property.DecodeSignature(names, null);
            Attributes(names, property.GetCustomAttributes());
            Add("property " + md.GetString(property.Name));
        }
        foreach (var e in type.GetEvents())
        {
            var ev = md.GetEventDefinition(e);
            names.Entity(ev.Type);
            Add("event " + md.GetString(ev.Name));
        }
        foreach (var m in type.GetMethods())
        {
            var method = md.GetMethodDefinition(m);
            method.DecodeSignature(names, null);
            Attributes(names, method.GetCustomAttributes());
            Constraints(md, names, method.GetGenericParameters());
            // A zero address means the method has no IL body, as with abstract, interface and
            // extern methods, so there is nothing to read.
            if (method.RelativeVirtualAddress != 0)
            {
                var body = pe.GetMethodBody(method.RelativeVirtualAddress);
                // Locals are declared in a separate signature, which is nil for a method without
                // any. A forbidden type held only in a local would show up here.
                if (!body.LocalSignature.IsNil) md.GetStandaloneSignature(body.LocalSignature).DecodeLocalSignature(names, null);
                foreach (var token in Il.Tokens(body.GetILReader())) names.Entity(token);
            }
            Add("method " + md.GetString(method.Name));
        }
        return list;
    }

    private static void Attributes(Names names, CustomAttributeHandleCollection attributes)
    {
        // Metadata stores an attribute as a call to its constructor, and resolving that records
        // the attribute's type too.
        foreach (var a in attributes) names.Entity(names.Md.GetCustomAttribute(a).Constructor);
    }

    private static void Constraints(MetadataReader md, Names names, GenericParameterHandleCollection parameters)
    {
        // Constraints are stored apart from signatures, so "where T : Label" would go unseen
        // without this read.
        foreach (var g in parameters)
        {
            foreach (var c in md.GetGenericParameter(g).GetConstraints()) names.Entity(md.GetGenericParameterConstraint(c).Type);
        }
    }

    /// <summary>
    /// Joins nested names with "+" and takes the namespace from the outermost type, giving
    /// "Space.Outer+Inner". The overload for type references must build the same form, since rules
    /// compare these names as text.
    /// </summary>
    internal static Reference Name(MetadataReader md, TypeDefinitionHandle handle)
    {
        var type = md.GetTypeDefinition(handle);
        var outer = type.GetDeclaringType();
        if (outer.IsNil) return new Reference(md.GetString(type.Namespace), md.GetString(type.Name), null);
        var o = Name(md, outer);
        return new Reference(o.Namespace, o.Type + "+" + md.GetString(type.Name), null);
    }

    internal static Reference Name(MetadataReader md, TypeReferenceHandle handle)
    {
        var type = md.GetTypeReference(handle);
        // A reference to a nested type has the enclosing type as its scope; for other types the
        // scope is an assembly or module and ends the recursion.
        if (type.ResolutionScope.Kind == HandleKind.TypeReference)
        {
            var o = Name(md, (TypeReferenceHandle)type.ResolutionScope);
            return new Reference(o.Namespace, o.Type + "+" + md.GetString(type.Name), null);
        }
        return new Reference(md.GetString(type.Namespace), md.GetString(type.Name), null);
    }

    /// <summary>
    /// Turns handles and signatures into references: every type met on the way is recorded, and a
    /// member reference is recorded with the type that declares it.
    /// </summary>
    private sealed class Names(MetadataReader md) : ISignatureTypeProvider<Reference, object?>
    {
        /// <summary>
        /// Holds references in the order they were met, duplicates included; Scan drops the
        /// repeats.
        /// </summary>
        private readonly List<Reference> met = new();

        public MetadataReader Md => md;

        public List<Reference> Take()
        {
            // Copied before clearing, or the caller would be handed an emptied list.
            var taken = met.ToList();
            met.Clear();
            return taken;
        }

        /// <summary>
        /// Handle kinds without a case are ignored. What is found goes into the buffer, not back to
        /// the caller.
        /// </summary>
        public void Entity(EntityHandle handle)
        {
            if (handle.IsNil) return;
            switch (handle.Kind)
            {
                case HandleKind.TypeDefinition or HandleKind.TypeReference or HandleKind.TypeSpecification:
                    Type(handle);
                    break;
                // A member of the same assembly counts by its own type only: the platform's signatures may
                // carry toolkit types (a brush, a widget left at its default) that game code never touches.
                case HandleKind.MethodDefinition:
                {
                    var method = md.GetMethodDefinition((MethodDefinitionHandle)handle);
                    // This makes two entries: GetTypeFromDefinition adds the bare declaring type,
                    // then Member adds the same type with the method name.
                    Member(GetTypeFromDefinition(md, method.GetDeclaringType(), 0), md.GetString(method.Name));
                    break;
                }
                case HandleKind.FieldDefinition:
                {
                    var field = md.GetFieldDefinition((FieldDefinitionHandle)handle);
                    Member(GetTypeFromDefinition(md, field.GetDeclaringType(), 0), md.GetString(field.Name));
                    break;
                }
                case HandleKind.MemberReference:
                {
                    var member = md.GetMemberReference((MemberReferenceHandle)handle);
                    // A vararg call has a method definition as parent, and a member of a native
                    // module has a module reference. Neither is a type handle, so both need an arm
                    // before the cast in Type.
                    var parent = member.Parent.Kind switch
                    {
                        HandleKind.MethodDefinition => Declaring((MethodDefinitionHandle)member.Parent),
                        HandleKind.ModuleReference => new Reference("", "<module>", null),
                        _ => Type((EntityHandle)member.Parent),
                    };
                    // Fields and methods have different signature headers, and the wrong decoder
                    // would throw. Decoding also records parameter and return types, so a call
                    // that returns a forbidden type counts even if the result is never stored.
                    if (member.GetKind() == MemberReferenceKind.Field) member.DecodeFieldSignature(this, null);
                    else member.DecodeMethodSignature(this, null);
                    Member(parent, md.GetString(member.Name));
                    break;
                }
                case HandleKind.MethodSpecification:
                {
                    var generic = md.GetMethodSpecification((MethodSpecificationHandle)handle);
                    // Type arguments live only in this signature, so Create<Label>() records Label
                    // here before the generic method itself is resolved.
                    generic.DecodeSignature(this, null);
                    Entity(generic.Method);
                    break;
                }
            }
        }

        private Reference Declaring(MethodDefinitionHandle handle) =>
            GetTypeFromDefinition(md, md.GetMethodDefinition(handle).GetDeclaringType(), 0);

        private Reference Type(EntityHandle handle) => handle.Kind switch
        {
            HandleKind.TypeDefinition => GetTypeFromDefinition(md, (TypeDefinitionHandle)handle, 0),
            HandleKind.TypeReference => GetTypeFromReference(md, (TypeReferenceHandle)handle, 0),
            _ => GetTypeFromSpecification(md, null, (TypeSpecificationHandle)handle, 0),
        };

        private void Member(Reference type, string member) => met.Add(type with { Member = member });

        /// <summary>
        /// Records the type and passes it on, so the signature decoder can build larger types from
        /// it.
        /// </summary>
        private Reference Met(Reference r)
        {
            met.Add(r);
            return r;
        }

        public Reference GetTypeFromDefinition(MetadataReader reader, TypeDefinitionHandle handle, byte rawTypeKind) => Met(Name(reader, handle));

        public Reference GetTypeFromReference(MetadataReader reader, TypeReferenceHandle handle, byte rawTypeKind) => Met(Name(reader, handle));

        /// <summary>
        /// Decoding comes back through this same provider, so the parts of a constructed type are
        /// recorded before the whole is returned.
        /// </summary>
        public Reference GetTypeFromSpecification(MetadataReader reader, object? genericContext, TypeSpecificationHandle handle, byte rawTypeKind) =>
            reader.GetTypeSpecification(handle).DecodeSignature(this, genericContext);

        // A constructed type answers as the type it is made from; its parts were recorded on the way.
        public Reference GetSZArrayType(Reference elementType) => elementType;
        public Reference GetArrayType(Reference elementType, ArrayShape shape) => elementType;
        public Reference GetByReferenceType(Reference elementType) => elementType;
        public Reference GetPointerType(Reference elementType) => elementType;
        public Reference GetPinnedType(Reference elementType) => elementType;
        /// <summary>
        /// A call on List&lt;Texture2D&gt; is therefore filed under List`1, while Texture2D already
        /// has its own entry from decoding the argument.
        /// </summary>
        public Reference GetGenericInstantiation(Reference genericType, ImmutableArray<Reference> typeArguments) => genericType;
        public Reference GetModifiedType(Reference modifier, Reference unmodifiedType, bool isRequired) => unmodifiedType;
        /// <summary>
        /// This placeholder and those for generic parameters do not go through Met, so meeting one
        /// in a signature adds no entry.
        /// </summary>
        public Reference GetFunctionPointerType(MethodSignature<Reference> signature) => new("", "<function pointer>", null);
        public Reference GetGenericMethodParameter(object? genericContext, int index) => new("", "!!" + index, null);
        public Reference GetGenericTypeParameter(object? genericContext, int index) => new("", "!" + index, null);
        public Reference GetPrimitiveType(PrimitiveTypeCode typeCode) => new("System", typeCode.ToString(), null);
    }

    /// <summary>The metadata tokens a method body names (strings are left out: a word in a text is no use).</summary>
    private static class Il
    {
        /// <summary>
        /// Indexed by the opcode byte, or by the second byte for opcodes that start with 0xFE.
        /// </summary>
        private static readonly OpCode[] OneByte = new OpCode[256], TwoByte = new OpCode[256];

        static Il()
        {
            foreach (var f in typeof(OpCodes).GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static))
            {
                var op = (OpCode)f.GetValue(null)!;
                // Opcode values are signed, so two-byte ones are negative until cast. For ceq the
                // cast gives 0xFE01, and the mask below stores it at index 1 of TwoByte.
                ushort value = unchecked((ushort)op.Value);
                if (op.Size == 1) OneByte[value] = op;
                else TwoByte[value & 0xFF] = op;
            }
        }

        public static IEnumerable<EntityHandle> Tokens(BlobReader il)
        {
            var tokens = new List<EntityHandle>();
            while (il.RemainingBytes > 0)
            {
                byte b = il.ReadByte();
                // Every operand has to be skipped by its exact size, or the next read would take
                // operand bytes for an opcode. A call is one opcode byte plus a four-byte token.
                var op = b == 0xFE ? TwoByte[il.ReadByte()] : OneByte[b];
                switch (op.OperandType)
                {
                    case OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineTok or OperandType.InlineType:
                        // Only these operand kinds are turned into handles. A string token is not
                        // an entity handle, so it falls to the default case and is skipped as four
                        // bytes.
                        tokens.Add(MetadataTokens.EntityHandle(il.ReadInt32()));
                        break;
                    case OperandType.InlineSwitch:
                        // The count is read before the offset: "Offset += 4 * ReadInt32()" would take
                        // the offset from before the count and land inside the jump table.
                        int targets = il.ReadInt32();
                        // With three targets this skips 12 bytes, on top of the four-byte count
                        // already read.
                        il.Offset += 4 * targets;
                        break;
                    default:
                        il.Offset += OperandSize(op.OperandType);
                        break;
                }
            }
            return tokens;
        }

        /// <summary>
        /// The default of four covers long branches, 32-bit integers, string and signature tokens,
        /// and also ShortInlineR, which is a four-byte float despite its name.
        /// </summary>
        private static int OperandSize(OperandType type) => type switch
        {
            OperandType.InlineNone => 0,
            OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
            OperandType.InlineVar => 2,
            OperandType.InlineI8 or OperandType.InlineR => 8,
            _ => 4,
        };
    }
}
