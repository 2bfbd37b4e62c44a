using Smudge.Trials;

namespace Smudge.Tests.Reliability;

/// <summary>What these tests share: the exceptions that only a failing outside SDK or an unfit remote value may log.</summary>
internal static class Trouble
{
    /// <summary>Takes the exceptions logged so far, and fails on any that no rule asks for.</summary>
    public static void AllowOnlyExpectedExceptions(this TestPlayer game)
    {
        foreach (string exception in game.TakeExceptions())
            Assert.True(Outcome.IsExpected(exception), "An exception was logged: " + exception);
    }
}
