global using PellucorGames.LumoraModule.Services.Applovin.Abstraction;
global using PellucorGames.Sdks.Mediation;
