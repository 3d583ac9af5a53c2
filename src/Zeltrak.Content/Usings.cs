global using Zeltrak.Content.Figures;
global using Zeltrak.Content;
