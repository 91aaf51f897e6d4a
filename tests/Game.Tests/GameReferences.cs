using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;

namespace Game.Tests;

/// <summary>
/// Which of the game's types use which, read from Game.dll: base types, fields, signatures, attributes (with the types
/// their arguments name) and every type or member a method body names, the type arguments of a generic method call and
/// a <c>typeof</c> among them. Each type is placed in the source folder of its file, read from the build's debug symbols,
/// so the names kept from before, which do not follow the folders, do not matter. The protocol assembly's classes
/// whose files sit in a feature's folder (features/arena/messages) are placed there too, so that a use of a feature's
/// messages from outside the feature is an edge like any other.
/// </summary>
sealed class GameReferences
{
    static readonly Guid TypeDocuments = new("932E74BC-DBA9-4478-8D46-0F32A7BAB3D3");

    const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    readonly Assembly _assembly;
    readonly Dictionary<Type, string> _files = [];

    /// <summary>
    /// One use: the using type, its file (relative to src/Game, with forward slashes) and the used type's file; for a
    /// use by name, the name and the module of the folder that owns it.
    /// </summary>
    public sealed record Edge(Type From, string FromFile, Type To, string ToFile, string? Name = null);

    public GameReferences(Assembly assembly, Assembly protocol)
    {
        _assembly = assembly;
        Place(assembly, _ => true);
        Place(protocol, file => file.StartsWith("features/", StringComparison.Ordinal));
    }

    void Place(Assembly assembly, Func<string, bool> kept)
    {
        var pdb = Path.ChangeExtension(assembly.Location, ".pdb");
        using var stream = File.OpenRead(pdb);
        using var provider = MetadataReaderProvider.FromPortablePdbStream(stream);
        var reader = provider.GetMetadataReader();
        foreach (var type in assembly.GetTypes())
        {
            var file = FileOf(type, reader);
            if (file is not null && kept(file)) _files[type] = file;
        }
        static string? FileOf(Type type, MetadataReader symbols)
        {
            foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
            {
                var info = symbols.GetMethodDebugInformation(MetadataTokens.MethodDefinitionHandle(method.MetadataToken & 0xFFFFFF));
                if (!info.Document.IsNil) return Relative(symbols.GetString(symbols.GetDocument(info.Document).Name));
            }
            var handle = MetadataTokens.TypeDefinitionHandle(type.MetadataToken & 0xFFFFFF);
            foreach (var c in symbols.GetCustomDebugInformation(handle))
            {
                var info = symbols.GetCustomDebugInformation(c);
                if (symbols.GetGuid(info.Kind) != TypeDocuments) continue;
                var blob = symbols.GetBlobReader(info.Value);
                return Relative(symbols.GetString(symbols.GetDocument(MetadataTokens.DocumentHandle(blob.ReadCompressedInteger())).Name));
            }
            return null;
        }
    }

    static string? Relative(string path)
    {
        var normal = path.Replace('\\', '/');
        var at = normal.IndexOf("/src/Game/", StringComparison.Ordinal);
        return at < 0 ? null : normal[(at + "/src/Game/".Length)..];
    }

    /// <summary>The file of a type of the game or of a feature's messages, its nesting followed outwards; else null.</summary>
    public string? FileOf(Type type)
    {
        for (var t = type; t is not null; t = t.DeclaringType)
            if (_files.TryGetValue(t, out var file)) return file;
        return null;
    }

    /// <summary>Every use of one game type by another whose files differ.</summary>
    public IEnumerable<Edge> Edges()
    {
        var seen = new HashSet<(Type, Type)>();
        foreach (var type in _assembly.GetTypes())
        {
            if (FileOf(type) is not { } from) continue;
            foreach (var used in Uses(type))
            {
                var target = Outermost(used);
                if (FileOf(target) is not { } to || to == from) continue;
                var source = Outermost(type);
                if (seen.Add((source, target))) yield return new Edge(source, from, target, to);
            }
        }
    }

    /// <summary>
    /// Every use of a name another folder owns (a template's or its directory's, keyed to the owners' modules) by a
    /// string in a type's code or a constant it declares. A constant is copied into its user's code as a literal, so
    /// the compiled references never show that the user took it from the owner.
    /// </summary>
    public IEnumerable<Edge> NameEdges(IReadOnlyDictionary<string, Type[]> owners)
    {
        var seen = new HashSet<(Type, Type, string)>();
        foreach (var type in _assembly.GetTypes())
        {
            if (FileOf(type) is not { } from) continue;
            foreach (var name in Strings(type))
            {
                if (!owners.TryGetValue(name, out var modules) || modules.Any(m => FileOf(m) is { } f && GameFolders.Of(f) == GameFolders.Of(from))) continue;
                var source = Outermost(type);
                foreach (var module in modules)
                    if (FileOf(module) is { } to && seen.Add((source, module, name))) yield return new Edge(source, from, module, to, name);
            }
        }
    }

    /// <summary>The strings a type's methods load and the string constants it declares.</summary>
    static IEnumerable<string> Strings(Type type)
    {
        foreach (var f in type.GetFields(Declared))
            if (f.IsLiteral && f.GetRawConstantValue() is string constant) yield return constant;
        foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
        {
            var il = method.GetMethodBody()?.GetILAsByteArray();
            if (il is null) continue;
            foreach (var (op, at) in IlInstructions.Decode(il))
                if (op.OperandType == OperandType.InlineString) yield return method.Module.ResolveString(BitConverter.ToInt32(il, at));
        }
    }

    static Type Outermost(Type type)
    {
        while (type.HasElementType) type = type.GetElementType()!;
        if (type.IsGenericType && !type.IsGenericTypeDefinition) type = type.GetGenericTypeDefinition();
        while (type.DeclaringType is { } outer) type = outer;
        return type;
    }

    /// <summary>Every type one type uses, of any assembly, the type arguments and attributes included.</summary>
    public static IEnumerable<Type> Uses(Type type)
    {
        if (type.BaseType is { } b) foreach (var t in Expand(b)) yield return t;
        foreach (var i in type.GetInterfaces()) yield return i;
        foreach (var t in AttributeUses(type)) yield return t;
        foreach (var f in type.GetFields(Declared))
        {
            foreach (var t in Expand(f.FieldType)) yield return t;
            foreach (var t in AttributeUses(f)) yield return t;
        }
        foreach (var p in type.GetProperties(Declared))
        {
            foreach (var t in Expand(p.PropertyType)) yield return t;
            foreach (var t in AttributeUses(p)) yield return t;
        }
        foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
        {
            if (method is MethodInfo m) foreach (var t in Expand(m.ReturnType)) yield return t;
            foreach (var t in AttributeUses(method)) yield return t;
            foreach (var p in method.GetParameters())
            {
                foreach (var t in Expand(p.ParameterType)) yield return t;
                foreach (var t in AttributeUses(p)) yield return t;
            }
            if (method.IsGenericMethodDefinition)
                foreach (var a in method.GetGenericArguments()) foreach (var c in a.GetGenericParameterConstraints()) foreach (var t in Expand(c)) yield return t;
            foreach (var t in BodyUses(method)) yield return t;
        }
        if (type.IsGenericTypeDefinition)
            foreach (var a in type.GetGenericArguments()) foreach (var c in a.GetGenericParameterConstraints()) foreach (var t in Expand(c)) yield return t;
    }

    /// <summary>The attributes on a member and the types their arguments name (<c>[Handles(typeof(X))]</c>).</summary>
    static IEnumerable<Type> AttributeUses(MemberInfo member) => AttributeUses(member.GetCustomAttributesData());

    static IEnumerable<Type> AttributeUses(ParameterInfo parameter) => AttributeUses(parameter.GetCustomAttributesData());

    static IEnumerable<Type> AttributeUses(IEnumerable<CustomAttributeData> attributes)
    {
        foreach (var a in attributes)
        {
            yield return a.AttributeType;
            foreach (var arg in a.ConstructorArguments.Concat(a.NamedArguments.Select(n => n.TypedValue)))
                foreach (var t in ArgumentTypes(arg)) yield return t;
        }
    }

    static IEnumerable<Type> ArgumentTypes(CustomAttributeTypedArgument arg)
    {
        if (arg.Value is Type named) foreach (var t in Expand(named)) yield return t;
        if (arg.ArgumentType.IsEnum) yield return arg.ArgumentType;
        if (arg.Value is IEnumerable<CustomAttributeTypedArgument> items) foreach (var item in items) foreach (var t in ArgumentTypes(item)) yield return t;
    }

    static IEnumerable<Type> Expand(Type type)
    {
        yield return type;
        if (type.HasElementType) foreach (var t in Expand(type.GetElementType()!)) yield return t;
        if (type.IsGenericType && !type.IsGenericTypeDefinition)
            foreach (var a in type.GetGenericArguments()) foreach (var t in Expand(a)) yield return t;
    }

    static IEnumerable<Type> BodyUses(MethodBase method)
    {
        var il = method.GetMethodBody()?.GetILAsByteArray();
        if (il is null) yield break;
        var typeArgs = method.DeclaringType is { IsGenericType: true } d ? d.GetGenericArguments() : null;
        var methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        foreach (var (op, at) in IlInstructions.Decode(il))
        {
            if (op.OperandType is not (OperandType.InlineMethod or OperandType.InlineField or OperandType.InlineType or OperandType.InlineTok)) continue;
            var token = BitConverter.ToInt32(il, at);
            foreach (var used in Resolve(method.Module, token, typeArgs, methodArgs)) foreach (var t in Expand(used)) yield return t;
        }
    }

    static Type[] Resolve(Module module, int token, Type[]? typeArgs, Type[]? methodArgs)
    {
        try
        {
            return module.ResolveMember(token, typeArgs, methodArgs) switch
            {
                Type t => [t],
                // A generic method's type arguments are uses of their own: Show<UIArena>() reaches the arena.
                MethodInfo { IsGenericMethod: true, DeclaringType: { } owner } m => [owner, .. m.GetGenericArguments()],
                { DeclaringType: { } owner } => [owner],
                _ => [],
            };
        }
        catch (ArgumentException)
        {
            // A member of a generic type instantiated over the method's own parameters: its definition is the same type.
            return [];
        }
    }
}
