using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;

namespace Lumivane.Engine;

/// <summary>Finds what declares itself by attribute, in the engine and in every assembly of the program that uses the engine.</summary>
public static class Declared
{
    const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly Assembly engine = typeof(Declared).Assembly;
    static readonly Lock gate = new();
    static Assembly[] assemblies = [engine];
    static (int Version, List<(Attribute Attribute, MethodInfo Method)> Found) attributedMethods = (0, []);

    /// <summary>Grows with every assembly included, so that an index of declarations knows when to look again.</summary>
    public static int Version => assemblies.Length;

    /// <summary>The engine and the assemblies included so far.</summary>
    public static IReadOnlyList<Assembly> Assemblies => assemblies;

    /// <summary>Every type of the included assemblies.</summary>
    public static IEnumerable<Type> AllTypes => assemblies.SelectMany(assembly => assembly.GetTypes());

    /// <summary>Includes an assembly and those of the project's own that it refers to.</summary>
    public static void Include(Assembly assembly)
    {
        lock (gate)
        {
            var references = assembly.GetReferencedAssemblies();
            if (assemblies.Contains(assembly) || references.All(reference => reference.Name != engine.GetName().Name))
                return;
            assemblies = [.. assemblies, assembly];
            foreach (var reference in references.Where(IsOurs))
                Include(Assembly.Load(reference));
        }
    }

    /// <summary>Every type that bears the attribute, once for each time it does.</summary>
    public static IEnumerable<(T Attribute, Type Type)> Types<T>() where T : Attribute =>
        from type in AllTypes
        from attribute in type.GetCustomAttributes<T>(inherit: false)
        select (attribute, type);

    /// <summary>Every static method that bears the attribute, once for each time it does.</summary>
    public static IEnumerable<(T Attribute, MethodInfo Method)> Methods<T>() where T : Attribute =>
        from found in AttributedMethods()
        where found.Attribute is T
        select ((T)found.Attribute, found.Method);

    // A look at every method of every type is slow, so one pass finds the attributes of the project's own for all who ask. It reads
    // the assemblies' tables of attributes, and looks closely only at the methods that bear one from outside the platform's namespaces.
    static IReadOnlyList<(Attribute Attribute, MethodInfo Method)> AttributedMethods()
    {
        lock (gate)
        {
            if (attributedMethods.Version == Version)
                return attributedMethods.Found;
            var ours = assemblies;
            List<(Attribute, MethodInfo)> found = [];
            foreach (var assembly in ours)
            {
                foreach (var method in CandidateMethods(assembly))
                {
                    foreach (var kind in method.CustomAttributes.Select(data => data.AttributeType).Where(kind => ours.Contains(kind.Assembly)).Distinct())
                        found.AddRange(method.GetCustomAttributes(kind, inherit: false).Select(attribute => ((Attribute)attribute, method)));
                }
            }
            attributedMethods = (Version, found);
            return attributedMethods.Found;
        }
    }

    // The static methods with an attribute whose type lies outside the namespaces of the platform.
    static unsafe IEnumerable<MethodInfo> CandidateMethods(Assembly assembly)
    {
        if (!assembly.TryGetRawMetadata(out byte* blob, out int length))
            return AllStaticMethods(assembly);
        var reader = new MetadataReader(blob, length);
        var module = assembly.ManifestModule;
        HashSet<MethodInfo> methods = [];
        foreach (var handle in reader.CustomAttributes)
        {
            var attribute = reader.GetCustomAttribute(handle);
            if (attribute.Parent.Kind != HandleKind.MethodDefinition || IsPlatformOwn(reader, attribute))
                continue;
            if (module.ResolveMethod(MetadataTokens.GetToken(attribute.Parent)) is MethodInfo { IsStatic: true } method)
                methods.Add(method);
        }
        return methods;
    }

    static IEnumerable<MethodInfo> AllStaticMethods(Assembly assembly) => assembly.GetTypes().SelectMany(type => type.GetMethods(Statics));

    static bool IsPlatformOwn(MetadataReader reader, CustomAttribute attribute)
    {
        var constructor = attribute.Constructor;
        var type = constructor.Kind switch
        {
            HandleKind.MemberReference => reader.GetMemberReference((MemberReferenceHandle)constructor).Parent,
            HandleKind.MethodDefinition => (EntityHandle)reader.GetMethodDefinition((MethodDefinitionHandle)constructor).GetDeclaringType(),
            _ => default,
        };
        var space = type.Kind switch
        {
            HandleKind.TypeReference => reader.GetString(reader.GetTypeReference((TypeReferenceHandle)type).Namespace),
            HandleKind.TypeDefinition => reader.GetString(reader.GetTypeDefinition((TypeDefinitionHandle)type).Namespace),
            _ => "",
        };
        return space.StartsWith("System", StringComparison.Ordinal) || space.StartsWith("Microsoft", StringComparison.Ordinal);
    }

    static bool IsOurs(AssemblyName name) => name.GetPublicKeyToken() is not { Length: > 0 };
}

/// <summary>Declarations by name, gathered on first use and again when assemblies have been added. Safe on any thread.</summary>
public sealed class DeclaredIndex<T>(string kind, Func<IEnumerable<(string Name, T Value)>> gather)
{
    readonly Lock gate = new();
    Dictionary<string, T> byName = [];
    int version;

    /// <summary>All declarations. A name that is declared twice is an error.</summary>
    public IReadOnlyDictionary<string, T> ByName
    {
        get
        {
            lock (gate)
            {
                if (version != Declared.Version)
                    (byName, version) = (Gather(), Declared.Version);
                return byName;
            }
        }
    }

    Dictionary<string, T> Gather()
    {
        Dictionary<string, T> gathered = [];
        foreach (var (name, value) in gather())
        {
            if (!gathered.TryAdd(name, value))
                throw new InvalidOperationException($"The {kind} \"{name}\" is declared twice.");
        }
        return gathered;
    }
}
