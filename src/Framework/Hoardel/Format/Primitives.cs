/*
 * Holds one table from .NET type to MS-NRBF code and writing routine, which the type descriptions
 * and the writer both consult, so that a value's bytes match its announced code.
 */
using System.Globalization;

namespace PellucorGames.HoardelModule.Format;

/// <summary>The primitive values of MS-NRBF: each one's code, and how it is written.</summary>
internal static class Primitives
{
    /// <summary>
    /// Ticks stay below 2 to the 62nd, which leaves the top two bits for the kind: UTC sets bit 62,
    /// local time bit 63, making the number negative.
    /// </summary>
    private const int DateTimeKindShift = 62;

    private static readonly Dictionary<Type, (byte Code, Action<BinaryWriter, object> Write)> Table = new()
    {
        [typeof(bool)] = (1, (output, value) => output.Write((bool)value)),
        [typeof(byte)] = (2, (output, value) => output.Write((byte)value)),
        [typeof(char)] = (3, (output, value) => output.Write((char)value)),
        [typeof(decimal)] = (5, (output, value) => output.Write(((decimal)value).ToString(CultureInfo.InvariantCulture))),
        [typeof(double)] = (6, (output, value) => output.Write((double)value)),
        [typeof(short)] = (7, (output, value) => output.Write((short)value)),
        [typeof(int)] = (8, (output, value) => output.Write((int)value)),
        [typeof(long)] = (9, (output, value) => output.Write((long)value)),
        [typeof(sbyte)] = (10, (output, value) => output.Write((sbyte)value)),
        [typeof(float)] = (11, (output, value) => output.Write((float)value)),
        [typeof(TimeSpan)] = (12, (output, value) => output.Write(((TimeSpan)value).Ticks)),
        [typeof(DateTime)] = (13, (output, value) => output.Write(Pack((DateTime)value))),
        [typeof(ushort)] = (14, (output, value) => output.Write((ushort)value)),
        [typeof(uint)] = (15, (output, value) => output.Write((uint)value)),
        [typeof(ulong)] = (16, (output, value) => output.Write((ulong)value)),
    };

    /// <summary>
    /// Matches the exact type, so enums, nullables and strings are not included; CodeOf and Write
    /// throw for these.
    /// </summary>
    public static bool Includes(Type type) => Table.ContainsKey(type);

    public static byte CodeOf(Type type) => Table[type].Code;

    /// <summary>
    /// Chosen by the value's runtime type, which must be the type its member was described with: an
    /// int takes four bytes, a long eight.
    /// </summary>
    public static void Write(BinaryWriter output, object value) => Table[value.GetType()].Write(output, value);

    private static long Pack(DateTime time) => time.Ticks | ((long)time.Kind << DateTimeKindShift);
}
