namespace PellucorGames.VantroModule.Migrations;

/// <summary>Every migration of the cross-promotion module's stored data, in order.</summary>
public static class Migrations
{
    public static void Apply() => MigrateToPersistentData.Migrate();
}
