global using System.CommandLine;
global using Zeltrak.Playtest;
global using Zeltrak.Playtest.Authoring;
global using Zeltrak.Playtest.Checks;
global using Zeltrak.Playtest.Driving;
global using Zeltrak.Playtest.Fighting;
global using Zeltrak.Playtest.Proving;
global using Zeltrak.Playtest.Shots;
