global using PellucorGames.CarrowinModule;
global using PellucorGames.CarrowinModule.Models;
global using PellucorGames.CoffraModule.Models;
global using PellucorGames.Toolwick;
