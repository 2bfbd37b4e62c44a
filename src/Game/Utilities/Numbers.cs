namespace Smudge.Utilities;

/// <summary>Numbers as settings, events and labels hold them, whatever the device's culture.</summary>
public static class Numbers
{
    public static string ToText(this int number) => number.ToString(CultureInfo.InvariantCulture);
}
