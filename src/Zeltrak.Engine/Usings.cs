global using Zeltrak.Engine.Animation;
global using Zeltrak.Engine.Assets;
global using Zeltrak.Engine.Input;
global using Zeltrak.Engine.Maths;
global using Zeltrak.Engine.Rendering;
global using Zeltrak.Engine.Routines;
global using Zeltrak.Engine.Scenes;
