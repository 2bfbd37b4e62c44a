using System.Globalization;
using PellucorGames.Localization.Models;

namespace PellucorGames.Localization.Extensions;

/// <summary>The code and the names of a locale; each is empty when there is no locale.</summary>
public static class Extensions
{
    public static string Code(this Locale? locale) => locale?.Identifier ?? "";

    /// <summary>The English name, which keys the settings' tables and heads a sheet's column.</summary>
    public static string Name(this Locale? locale) => CultureOf(locale)?.EnglishName ?? locale?.DisplayName ?? "";

    public static string NativeName(this Locale? locale) => CultureOf(locale)?.NativeName ?? locale?.DisplayName ?? "";

    private static CultureInfo? CultureOf(Locale? locale)
    {
        try
        {
            return locale is null ? null : CultureInfo.GetCultureInfo(locale.Identifier, predefinedOnly: true);
        }
        catch (CultureNotFoundException)
        {
            return null;
        }
    }
}
