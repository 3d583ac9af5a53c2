global using Zeltrak.Game.App.Boot;
global using Zeltrak.Game.Core.Storage;
