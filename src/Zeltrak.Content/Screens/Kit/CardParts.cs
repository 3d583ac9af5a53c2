namespace Zeltrak.Content.Screens.Kit;

/// <summary>The pieces of a card that a screen fills or recolours.</summary>
/// <param name="Art">Covers the card, for a portrait.</param>
/// <param name="Emblem">Stands above the name, for the square picture of a skill, perk or currency.</param>
/// <param name="Tinted">The border, the light behind the art and the name's rule, which take the rarity's colour.</param>
/// <param name="Footer">Empty room under the name, for a bar or a price.</param>
public sealed record CardParts(SceneObject Root, Image Art, Image Emblem, Label Name, SceneObject Footer, Image[] Tinted);
