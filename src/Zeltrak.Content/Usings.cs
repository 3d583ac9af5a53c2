global using Zeltrak.Content;
global using Zeltrak.Content.Data;
global using Zeltrak.Content.Figures;
global using Zeltrak.Content.Language;
global using Zeltrak.Content.Modelling;
global using Zeltrak.Content.Screens.Kit;
global using Zeltrak.Content.Screens.Services;
global using Zeltrak.Content.Weapons;
