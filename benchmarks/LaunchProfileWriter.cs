using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.Loader;
using System.Text.RegularExpressions;

namespace Smudge.Benchmarks;

/// <summary>
/// Writes the methods that a launch ran as a profile for the precompiler: one group in which each method weighs more the
/// earlier it was first met, so that an image laid out by weight holds the code of a launch together at its front, in the
/// order it runs, in place of strewn across the whole class library. A method is found by its name among the loaded
/// assemblies; one that cannot be found for sure, or that has type arguments of its own, is left out, which costs
/// only its place.
/// </summary>
internal static partial class LaunchProfileWriter
{
    /// <summary>The precompiler reads profiles of groups whose names are assemblies that it compiles.</summary>
    private const string GroupAssembly = "System.Private.CoreLib";

    private const BindingFlags Declared =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<string, string> Primitives = new()
    {
        ["void"] = "Void",
        ["bool"] = "Boolean",
        ["wchar"] = "Char",
        ["int8"] = "SByte",
        ["unsigned int8"] = "Byte",
        ["int16"] = "Int16",
        ["unsigned int16"] = "UInt16",
        ["int32"] = "Int32",
        ["unsigned int32"] = "UInt32",
        ["int64"] = "Int64",
        ["unsigned int64"] = "UInt64",
        ["float32"] = "Single",
        ["float64"] = "Double",
        ["int"] = "IntPtr",
        ["unsigned int"] = "UIntPtr",
        ["object"] = "Object",
        ["string"] = "String",
    };

    /// <summary>Writes the profile and answers how many methods it holds.</summary>
    public static int Write(IEnumerable<LaunchMethod> methods, string file)
    {
        var types = new Dictionary<string, Type>(StringComparer.Ordinal) { ["System.__Canon"] = SharedCodeType() };
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            foreach (var type in TypesOf(assembly))
                types.TryAdd(type.FullName ?? type.Name, type);
        }

        var profile = new PersistedAssemblyBuilder(new AssemblyName("LaunchProfile"), typeof(object).Assembly);
        var module = profile.DefineDynamicModule("LaunchProfile");
        var group = module.DefineGlobalMethod("Launch", MethodAttributes.Public | MethodAttributes.Static, typeof(void), Type.EmptyTypes);
        var il = group.GetILGenerator();
        var found = methods.Select(method => Find(method, types)).OfType<MethodBase>().Distinct().ToList();
        int written = 0;
        foreach (var method in found)
        {
            int token;
            try
            {
                token = method is ConstructorInfo constructor ? module.GetMethodMetadataToken(constructor) : module.GetMethodMetadataToken((MethodInfo)method);
            }
            catch (Exception exception) when (exception is ArgumentException or NotSupportedException)
            {
                continue;
            }

            // Each entry: the method, then its weight, ended by a pop.
            il.Emit(OpCodes.Ldtoken, token);
            il.Emit(OpCodes.Ldstr, "ExclusiveWeight");
            il.Emit(OpCodes.Ldc_R8, (double)(found.Count - written));
            il.Emit(OpCodes.Pop);
            written++;
        }

        il.Emit(OpCodes.Ret);
        var dictionary = module.DefineGlobalMethod("AssemblyDictionary", MethodAttributes.Public | MethodAttributes.Static, typeof(void), Type.EmptyTypes);
        var entries = dictionary.GetILGenerator();
        entries.Emit(OpCodes.Ldstr, GroupAssembly);
        entries.Emit(OpCodes.Ldtoken, group);
        entries.Emit(OpCodes.Pop);
        entries.Emit(OpCodes.Ret);
        module.CreateGlobalFunctions();
        profile.Save(file);
        return written;
    }

    /// <summary>
    /// The type that stands, in a profile, for any reference type in code that instantiations share: System.__Canon of
    /// an assembly that the precompiler knows by the name System.Private.Canon.
    /// </summary>
    private static Type SharedCodeType()
    {
        var assembly = new PersistedAssemblyBuilder(new AssemblyName("System.Private.Canon"), typeof(object).Assembly);
        assembly.DefineDynamicModule("System.Private.Canon").DefineType("System.__Canon", TypeAttributes.Public | TypeAttributes.Class).CreateType();
        using var image = new MemoryStream();
        assembly.Save(image);
        image.Position = 0;
        return new AssemblyLoadContext("shared code", isCollectible: false).LoadFromStream(image).GetType("System.__Canon", throwOnError: true)!;
    }

    private static IEnumerable<Type> TypesOf(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException exception)
        {
            return exception.Types.OfType<Type>();
        }
    }

    private static MethodBase? Find(LaunchMethod method, Dictionary<string, Type> types)
    {
        if (method.Signature.StartsWith("generic", StringComparison.Ordinal))
            return null;

        Type type;
        try
        {
            int at = 0;
            type = TypeNamed(method.Type, ref at, types);
        }
        catch (Exception exception) when (exception is KeyNotFoundException or ArgumentException or TypeLoadException or IndexOutOfRangeException)
        {
            return null;
        }

        MethodBase[] candidates = method.Name switch
        {
            ".ctor" => type.GetConstructors(Declared),
            ".cctor" => type.TypeInitializer is { } initializer ? [initializer] : [],
            _ => [.. type.GetMethods(Declared).Where(candidate => candidate.Name == method.Name && !candidate.IsGenericMethodDefinition)],
        };
        var parameters = ParametersOf(method.Signature);
        var matches = candidates.Where(candidate => candidate.GetParameters().Length == parameters.Count).ToList();
        if (matches.Count > 1)
            matches = [.. matches.Where(candidate => candidate.GetParameters().Select(parameter => ShortName(parameter.ParameterType)).SequenceEqual(parameters))];
        return matches is [var only] ? only : null;
    }

    /// <summary>A type as the runtime names it: "Namespace.Outer+Inner`2[Argument,Argument[]]".</summary>
    private static Type TypeNamed(string text, ref int at, Dictionary<string, Type> types)
    {
        int start = at;
        while (at < text.Length && text[at] is not ('[' or ',' or ']'))
            at++;
        var type = types[text[start..at]];
        if (at + 1 < text.Length && text[at] == '[' && text[at + 1] != ']')
        {
            List<Type> arguments = [];
            do
            {
                at++;
                arguments.Add(TypeNamed(text, ref at, types));
            }
            while (text[at] == ',');
            at++;
            type = type.MakeGenericType([.. arguments]);
        }

        while (at + 1 < text.Length && text[at] == '[' && text[at + 1] == ']')
        {
            at += 2;
            type = type.MakeArrayType();
        }

        return type;
    }

    /// <summary>The parameters of a signature as the runtime writes it, "instance void  (int32,class System.String&amp;)".</summary>
    private static List<string> ParametersOf(string signature)
    {
        string inner = signature[(signature.IndexOf('(') + 1)..signature.LastIndexOf(')')];
        List<string> parameters = [];
        int depth = 0, start = 0;
        for (int i = 0; i < inner.Length; i++)
        {
            if (inner[i] == '<')
                depth++;
            else if (inner[i] == '>')
                depth--;
            else if (inner[i] == ',' && depth == 0)
            {
                parameters.Add(ShortName(inner[start..i]));
                start = i + 1;
            }
        }

        if (inner.Length > 0)
            parameters.Add(ShortName(inner[start..]));
        return parameters;
    }

    /// <summary>A parameter's type cut to what both forms give alike: its last name, and whether it is a reference, pointer or array.</summary>
    private static string ShortName(string parameter)
    {
        string name = Instantiation().Replace(Kind().Replace(parameter.Trim(), ""), "");
        string suffix = "";
        while (name.Length > 0 && name[^1] is '&' or '*' or ']')
        {
            int cut = name[^1] == ']' ? 2 : 1;
            suffix = name[^cut..] + suffix;
            name = name[..^cut];
        }

        string shortName = Primitives.TryGetValue(name, out string? primitive) ? primitive
            : name.StartsWith('!') ? "!" : name.Split('.', '+')[^1];
        return shortName + suffix;
    }

    private static string ShortName(Type type) =>
        type.IsByRef ? ShortName(type.GetElementType()!) + "&"
        : type.IsPointer ? ShortName(type.GetElementType()!) + "*"
        : type.IsArray ? ShortName(type.GetElementType()!) + "[]"
        : type.IsGenericParameter ? "!" : type.Name;

    [GeneratedRegex(@"^(class|value class|valuetype)\s+")]
    private static partial Regex Kind();

    [GeneratedRegex("<.*>")]
    private static partial Regex Instantiation();
}
