using Smudge.Trials;

namespace Smudge.Tests.Reliability;

/// <summary>Which logged exceptions the reliability checks let pass: only those that a rule asks for, and no fault beside them.</summary>
public sealed class ExpectedExceptionTests
{
    private const string InStandIn = "\n   at PellucorGames.Sandbox.RemoteConfig.RemoteConfigStandIn.Fetch(Double freshSeconds)"
        + "\n   at PellucorGames.DriftalModule.Services.Firebase.FirebaseRemoteConfigService.Attempt(String name)";

    private const string InBinding = "\n   at PellucorGames.Sdks.RemoteConfig.ConfigValue.get_BooleanValue()"
        + "\n   at PellucorGames.DriftalModule.Binding.Try(Action step)";

    [Theory]
    [InlineData("System.IO.IOException: The network is not reachable." + InStandIn, true)]
    [InlineData("System.InvalidOperationException: The app-analytics SDK refused the call." + InStandIn, true)]
    [InlineData("System.NullReferenceException: Object reference not set to an instance of an object." + InStandIn, false)]
    [InlineData("System.IO.IOException: No space left on device.\n   at PellucorGames.Engine.DataFolder.Write(String path)" + InStandIn, false)]
    [InlineData("System.FormatException: The remote value is not a boolean." + InBinding, true)]
    [InlineData("exception System.Text.Json.JsonException: The JSON value could not be converted.    at PellucorGames.DriftalModule.Binding.WriteJson(String text)", true)]
    [InlineData("System.ArgumentNullException: Value cannot be null. (Parameter 'source')\n   at Smudge.Boot.RemoteDataSO.set_LevelCount(Int32 value)" + InBinding, false)]
    [InlineData("System.IO.InvalidDataException: adjustSecretId: FormatException", true)]
    [InlineData("System.IO.InvalidDataException: adjustSecretId: NullReferenceException", false)]
    [InlineData("System.FormatException: The input string was not in a correct format.\n   at Smudge.Levels.LevelProgress.Read()", false)]
    public void Only_a_stand_ins_own_failure_and_an_unfit_remote_value_are_expected(string exception, bool expected) =>
        Assert.Equal(expected, Outcome.IsExpected(exception));
}
