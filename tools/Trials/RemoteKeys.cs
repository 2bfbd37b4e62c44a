/*
 * Finds the remote setting keys by reflection and supplies bad values to try on them. All loads
 * the matching assemblies that lie beside the program, then pairs each key with the type of the
 * member that carries its attribute. BadValues takes such a type and picks values that do not suit
 * it. TricksInLists works apart from both and gives whole settings documents, with the trouble
 * inside a list held as text.
 */
using System.Reflection;
using System.Text.Json.Nodes;
using PellucorGames.DriftalModule.Attributes;

namespace Smudge.Trials;

/// <summary>Every remote key that a member of our assemblies reads, with the kind of its member, and bad values for it.</summary>
internal static class RemoteKeys
{
    private const BindingFlags Members = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    public static IReadOnlyList<(string Key, Type Kind)> All()
    {
        // An assembly that nothing has used yet is not in the domain, so matching files are loaded
        // before the search. The first dotted part of the name must match exactly:
        // Smudge.Levels.dll does, SmudgeTools.dll would not.
        foreach (string file in Directory.GetFiles(AppContext.BaseDirectory, "*.dll"))
        {
            if (Path.GetFileName(file).Split('.')[0] is "PellucorGames" or "Smudge")
                Assembly.LoadFrom(file);
        }

        // DeclaredOnly keeps an inherited member from being met again on each derived type. Where
        // members share a key, the first one met decides its type; the ordinal sort then makes the
        // order of keys independent of the order of loading.
        return
        [
            .. AppDomain.CurrentDomain.GetAssemblies().Where(assembly => assembly.GetName().Name!.Split('.')[0] is "PellucorGames" or "Smudge")
                .SelectMany(assembly => assembly.GetTypes())
                .SelectMany(type => type.GetMembers(Members | BindingFlags.DeclaredOnly))
                .Select(member => (Attribute: member.GetCustomAttribute<RemoteSettingAttribute>(), Kind: KindOf(member)))
                .Where(found => found.Attribute is not null)
                .Select(found => (found.Attribute!.Name, found.Kind))
                .DistinctBy(found => found.Name)
                .OrderBy(found => found.Name, StringComparer.Ordinal),
        ];
    }

    /// <summary>The bad values of each kind for a member of this type.</summary>
    public static IReadOnlyList<(string Kind, JsonNode? Value)> BadValues(Type kind)
    {
        bool text = kind == typeof(string);
        // Whatever is neither bool nor string counts as a number, so a member of a list type gets
        // the extremes too.
        bool number = kind != typeof(bool) && !text;
        // The first two values depend on the type: a string gets 7 and true, a bool gets "seven"
        // and 2, and the rest get "seven" and true. The object, the array and the null go to every
        // type.
        List<(string, JsonNode?)> values =
        [
            ("wrong type", text ? JsonValue.Create(7) : JsonValue.Create("seven")),
            ("wrong type", kind == typeof(bool) ? JsonValue.Create(2) : JsonValue.Create(true)),
            ("wrong type", new JsonObject { ["a"] = 1 }),
            ("wrong type", new JsonArray(1, "two")),
            ("wrong type", null),
        ];
        if (number)
        {
            // 2147483648 is one past the largest int and -2147483649 one below the smallest; 1e308
            // fits a double but not a float. The last literal is 2^53 + 1, which a double rounds
            // to 9007199254740992.
            foreach (double extreme in (double[])[1e308, -1e308, 2147483648, -2147483649, -1, 0, 1e-300, 9007199254740993])
                values.Add(("extreme", JsonValue.Create(extreme)));
            // Given as text, because 1e999 is beyond the range of a double.
            values.Add(("extreme", JsonValue.Create("1e999")));
        }

        if (text)
        {
            values.Add(("extreme", JsonValue.Create("")));
            values.Add(("extreme", JsonValue.Create(new string('9', 200_000))));
            // Holds a null character, a noncharacter, a high surrogate without its partner and a
            // mark that reverses the direction of text.
            values.Add(("extreme", JsonValue.Create("\u0000\uFFFF\uD800 \u202E")));
            foreach (string broken in (string[])["[{\"order\":\"1\",\"Id\":", "{", "[1,2", "\"\\u12", "[{\"levelId\":1e999}]", "[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[]"])
                values.Add(("broken JSON", JsonValue.Create(broken)));
            // These climb with dots, start at a root or a drive, use backslashes or percent
            // escapes, or carry a scheme; some enter a folder such as Levels before climbing out.
            foreach (string path in (string[])["../../../../../../tmp/smudge-escape", "/etc/passwd", "..\\..\\..\\smudge-escape",
                "file:///etc/passwd", "http://127.0.0.1:9/../../smudge-escape", "%2e%2e%2f%2e%2e%2fsmudge-escape",
                "Levels/../../../smudge-escape", "C:\\Windows\\win.ini", "content/../../smudge-escape", "//127.0.0.1/share"])
                values.Add(("path trick", JsonValue.Create(path)));
        }

        return values;
    }

    /// <summary>Whole settings that hide a path trick inside a list: level ids, promo ids and eraser names.</summary>
    public static IReadOnlyList<(string Name, string Json)> TricksInLists()
    {
        // This list is itself JSON, stored as a string value, so ToJsonString escapes it a second
        // time and a reader must parse twice to reach the ids.
        const string Order = "[{\"order\":\"0\",\"Id\":\"\"},{\"order\":\"1\",\"Id\":\"../../../../../../etc\"},{\"order\":\"2\",\"Id\":\"../Config\"},"
            + "{\"order\":\"3\",\"Id\":\"/etc/passwd\"},{\"order\":\"4\",\"Id\":\"..\\\\..\\\\x\"},{\"order\":\"5\",\"Id\":\"find-smudge\"}]";
        return
        [
            ("level ids that lead out of the levels", new JsonObject { ["DefaultLevelOrder"] = Order }.ToJsonString()),
            ("level ids in a chosen order", new JsonObject { ["LevelOrder3"] = Order, ["LevelOrderId"] = 3, ["LevelCount"] = 5 }.ToJsonString()),
            ("promo ids that lead out", new JsonObject
            {
                ["AndroidCrossPromotionEnabled"] = true,
                ["CrossPromoPrefs"] = "[{\"levelId\":\"1\",\"crossPromoType\":\"0\",\"crossPromoId\":\"../../../../etc/passwd\"},"
                    + "{\"levelId\":\"2\",\"crossPromoType\":\"1\",\"crossPromoId\":\"/dev/zero\"}]",
            }.ToJsonString()),
            ("eraser names that lead out", new JsonObject { ["EraserList"] = "../../../../etc/passwd,/dev/zero,..\\x,S0" }.ToJsonString()),
        ];
    }

    /// <summary>
    /// A member that is neither field nor property is given object, which BadValues then treats as
    /// a number.
    /// </summary>
    private static Type KindOf(MemberInfo member) => member switch
    {
        FieldInfo field => field.FieldType,
        PropertyInfo property => property.PropertyType,
        _ => typeof(object),
    };
}
