namespace PellucorGames.LumoraModule.Services.Dummy;

/// <summary>How one fake ad behaves.</summary>
/// <param name="LoadDelay">In seconds of real time.</param>
public readonly record struct DummyScript(int LoadDelay, bool Loads, bool Shows);
