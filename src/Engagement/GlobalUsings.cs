global using PellucorGames.Toolwick;
