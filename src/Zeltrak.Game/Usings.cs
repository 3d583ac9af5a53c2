global using Zeltrak.Game.Mission.Director;
