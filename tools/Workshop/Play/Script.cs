/*
 * Turns one line of text into one call on the player, the network switch or the output. Do cuts
 * the line into words and matches them against the known steps, while Number and Point convert the
 * arguments. Bad input of each kind ends in a PlayerException that quotes the offending text.
 */
using System.Globalization;
using PellucorGames.Engine.Headless;
using Smudge.Workshop.Levels;

namespace Smudge.Workshop.Play;

/// <summary>Does the steps of a play script, line by line.</summary>
internal sealed class Script(Player player, TextWriter output)
{
    /// <summary>Far outside any window. A stroke's cost grows with its length, so there has to be a limit.</summary>
    private const float Farthest = 100_000;

    /// <exception cref="PlayerException">The step is not understood or cannot be done.</exception>
    public void Do(string line)
    {
        // Text after a # is dropped and runs of white space count as one separator, so blank and
        // comment-only lines give an empty array.
        switch (line.Split('#')[0].Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
        {
            case []:
                break;
            // A negative number fails the guard and falls to the default case, while a word such
            // as "soon" already throws in Number.
            case ["wait", var seconds] when Number(seconds) >= 0:
                player.Wait(Number(seconds));
                break;
            // The name may hold spaces: "tap New Game" taps "New Game".
            case ["tap", _, ..] and [_, .. var name]:
                player.Tap(string.Join(' ', name));
                break;
            case ["drag", _, ..] and [_, .. var points]:
                player.Drag([.. points.Select(Point)]);
                break;
            case ["solve"]:
                player.PassStage();
                break;
            // TryParse also accepts bare integers, so IsDefined turns away those that match no
            // key.
            case ["key", var name] when Enum.TryParse(name, ignoreCase: true, out Key key) && Enum.IsDefined(key):
                player.PressKey(key);
                break;
            case ["offline" or "online"] and [var state]:
                Network.ForcedOffline = state == "offline";
                break;
            case ["blur"]:
                player.Blur();
                break;
            case ["focus"]:
                player.Focus();
                break;
            case ["tree"]:
                output.Write(player.DescribeTree());
                break;
            case ["shot", _, ..] and [_, .. var file]:
                player.SaveScreenshot(string.Join(' ', file));
                break;
            default:
                throw new PlayerException($"\"{line.Trim()}\" is not a step.");
        }
    }

    private static float Number(string text) =>
        float.TryParse(text, CultureInfo.InvariantCulture, out float number) && float.IsFinite(number)
            ? number
            : throw new PlayerException($"\"{text}\" is not a number.");

    /// <summary>
    /// Both parts must be finite numbers. "300,900" has a length of about 949 and passes;
    /// "80000,80000" has about 113,137 and is refused.
    /// </summary>
    private static Vector2 Point(string text) =>
        text.Split(',') is [var x, var y] && new Vector2(Number(x), Number(y)) is var point && point.Length() <= Farthest
            ? point
            : throw new PlayerException($"\"{text}\" is not a point such as 300,900.");
}
