using System.Collections.Immutable;
using System.Reflection;

namespace PellucorGames.HoardelModule.Format;

/// <summary>The only classes that a record may bring to life: those that their owners registered, and lists of them.</summary>
internal static class RecordTypes
{
    public static ImmutableList<Type> All { get; private set; } = [];

    /// <exception cref="NotSupportedException">The class has a field that a record cannot hold.</exception>
    public static void Register(Type type)
    {
        type = ElementOf(type) ?? type;
        if (All.Contains(type))
            return;

        if (type.BaseType != typeof(object) || type.IsAbstract || type.IsGenericType || type.Assembly == typeof(object).Assembly)
            throw new NotSupportedException($"A store cannot hold {type}: only plain classes and lists of them.");

        All = All.AddRange([type, typeof(List<>).MakeGenericType(type)]);
        foreach (var inner in FieldsOf(type).Select(field => field.FieldType))
        {
            if (inner != typeof(string) && !Primitives.Includes(Nullable.GetUnderlyingType(inner) ?? inner))
                Register(inner);
        }
    }

    /// <summary>The type of a list's elements; null for any other type.</summary>
    public static Type? ElementOf(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GenericTypeArguments[0] : null;

    /// <summary>In the order of their declaration.</summary>
    public static FieldInfo[] FieldsOf(Type type) =>
        [.. type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic).OrderBy(f => f.MetadataToken)];
}
