/*
 * Runs a lambda against a second load of the program's own assemblies, so that static fields start
 * unset. Run makes a context, has Twin rebuild the delegate and what it captured on that context's
 * types, and invokes the result on a new thread that it waits for. One Twin overload maps a type
 * to its counterpart and the other copies values field by field, relying on the first to decide
 * what needs copying.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;
using System.Runtime.Loader;

namespace Smudge.Tests.Harness;

/// <summary>Our own assemblies loaded anew, so that their static state is a new process's. Libraries are shared.</summary>
internal sealed class FreshContext() : AssemblyLoadContext("Fresh")
{
    private const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// Keyed by reference, so an object reached by two paths gets one twin, even if its type
    /// overrides Equals.
    /// </summary>
    private readonly Dictionary<object, object> _twins = new(ReferenceEqualityComparer.Instance);

    /// <summary>Runs a lambda's twin in a new context, on a thread that is that context's main thread.</summary>
    public static void Run(Action body)
    {
        var twin = (Action)new FreshContext().Twin(body)!;
        ExceptionDispatchInfo? failure = null;
        var thread = new Thread(() =>
        {
            try
            {
                twin();
            }
            catch (Exception exception)
            {
                // Left uncaught on this thread, the exception would end the process; Run rethrows
                // it on the caller's thread with its stack trace kept.
                failure = ExceptionDispatchInfo.Capture(exception);
            }
        });
        thread.Start();
        thread.Join();
        failure?.Throw();
    }

    /// <summary>
    /// Null hands the request to the default context, so libraries keep one identity on both sides.
    /// </summary>
    protected override Assembly? Load(AssemblyName name) =>
        IsOurs(name) ? LoadFromAssemblyPath(Path.Join(AppContext.BaseDirectory, name.Name + ".dll")) : null;

    private static bool IsOurs(AssemblyName name) => name.Name!.Split('.')[0] is "PellucorGames" or "Smudge" or "Workshop";

    private Type Twin(Type type) => type switch
    {
        { IsArray: true } => Twin(type.GetElementType()!).MakeArrayType(),
        { IsConstructedGenericType: true } =>
            Twin(type.GetGenericTypeDefinition()).MakeGenericType([.. type.GenericTypeArguments.Select(Twin)]),
        _ when IsOurs(type.Assembly.GetName()) =>
            LoadFromAssemblyName(type.Assembly.GetName()).GetType(type.FullName!, throwOnError: true)!,
        _ => type,
    };

    /// <summary>Copies what a lambda captured. An object of a shared type, such as a list of texts, is shared as it is.</summary>
    private object? Twin(object? value)
    {
        if (value is Delegate lambda)
        {
            // Both loads read the same file, so a metadata token names the same method in each.
            var method = Twin(lambda.Method.DeclaringType!).GetMemberWithSameMetadataDefinitionAs(
                Twin(lambda.Method.DeclaringType!).Module.ResolveMethod(lambda.Method.MetadataToken)!);
            return ((MethodInfo)method).CreateDelegate(Twin(lambda.GetType()), Twin(lambda.Target));
        }

        // An unchanged type means the value itself is passed on, which is how an int[] captured by
        // a body can carry a result out.
        if (value is null || Twin(value.GetType()) is var type && type == value.GetType())
            return value;
        if (_twins.TryGetValue(value, out object? known))
            return known;
        if (value is Array array)
        {
            var items = Array.CreateInstance(type.GetElementType()!, array.Length);
            for (int i = 0; i < array.Length; i++)
                items.SetValue(Twin(array.GetValue(i)), i);
            return items;
        }

        // Recorded before its fields are filled, so that a cycle finds this twin instead of
        // recursing forever. No constructor runs.
        object twin = _twins[value] = RuntimeHelpers.GetUninitializedObject(type);
        // Reflection on a derived type omits private fields of its bases, so each level is visited
        // by itself.
        for (var level = value.GetType(); level is not null; level = level.BaseType)
        {
            foreach (var field in level.GetFields(Fields | BindingFlags.DeclaredOnly))
                Twin(level).GetField(field.Name, Fields)!.SetValue(twin, Twin(field.GetValue(value)));
        }

        return twin;
    }
}
