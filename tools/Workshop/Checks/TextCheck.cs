using System.Text.Json;

namespace Smudge.Workshop.Checks;

/// <summary>The game's text tables: every term once, in every language, with the same parameters in each.</summary>
internal static class TextCheck
{
    private static readonly JsonDocumentOptions Lenient = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    public static IEnumerable<Problem> Run()
    {
        if (Assets.Parse<LanguageList>(LanguageList.AssetPath) is not { PreferenceKey: not null, Languages: [_, ..] languages })
        {
            yield return new(LanguageList.AssetPath + ".json", "The preference key or the languages are missing.");
            yield break;
        }

        var homes = new Dictionary<string, string>();
        foreach (string file in Localization.TableFiles)
        {
            // Loading a malformed table logs the error, which the check reports.
            if (Localization.ReadTable(file) is not { } table)
                continue;

            // The table has kept only the last of two equal terms, so the names are read from the file itself.
            using var document = JsonDocument.Parse(Assets.LoadText(file) ?? "{}", Lenient);
            foreach (string term in document.RootElement.EnumerateObject().Select(member => member.Name))
            {
                if (!homes.TryAdd(term, file))
                    yield return new(file, $"\"{term}\" is already in {homes[term]}.");
            }

            foreach (var (term, texts) in table)
            {
                foreach (string fault in FaultsOf(texts ?? [], languages))
                    yield return new(file, $"\"{term}\" {fault}");
            }
        }
    }

    private static IEnumerable<string> FaultsOf(Dictionary<string, string> texts, IReadOnlyList<Language> languages)
    {
        foreach (string name in texts.Keys.Except(languages.Select(language => language.Name)))
            yield return $"has a text in \"{name}\", which is not a language.";

        var expected = Localization.ParametersOf(texts.GetValueOrDefault(languages[0].Name) ?? "").ToHashSet();
        foreach (var language in languages.Where(language => !language.Disabled))
        {
            if (language.TextIn(texts) is not { } text)
                yield return $"has no {language.Name} text.";
            else if (!expected.SetEquals(Localization.ParametersOf(text)))
                yield return $"has other parameters in {language.Name} than in {languages[0].Name}.";
        }
    }
}
