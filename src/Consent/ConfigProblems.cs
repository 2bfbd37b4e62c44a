/*
 * Turns each template name or link that fails its check into one message, so an empty sequence
 * means that no problem was found.
 */
namespace PellucorGames;

/// <summary>The checks that the consent and privacy configurations share.</summary>
internal static class ConfigProblems
{
    public static IEnumerable<string> OfTemplates(params string?[] names) =>
        names.Where(name => Templates.Find(name) is null).Select(name => $"There is no template \"{name}\".");

    public static IEnumerable<string> OfLinks(params string?[] links) =>
        links.Where(link => !Web.TryParseAddress(link, out _)).Select(link => $"\"{link}\" is not an http or https address.");
}
