global using Zeltrak.Content.Figures;
