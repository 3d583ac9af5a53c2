/*
 * Registers drawn pictures under fixed paths, each built as SVG text and turned into a texture.
 * Register walks the tables of keys and icons, and the squad's keys, and hands Draw a function for
 * each. Skills and perks go through Medallion, currencies are a bare icon in a Square, and heroes
 * get a NamePlate, whose letters come as outlines from Fonts.
 */
using System.Xml.Linq;

namespace Zeltrak.Content.Screens.Kit;

/// <summary>The square pictures of the skill, perk and currency cards, made from their icons, and the heroes' name plates.</summary>
internal sealed class EmblemPack : IContentPack
{
    /// <summary>
    /// Both outlines are centred on 64,64 of the 128-unit square, which Medallion's inner copy
    /// relies on to leave an even rim.
    /// </summary>
    private const string Hexagon = "M64 3 118 33v62l-54 30L10 95V33z";
    private const string Octagon = "M40 6h48l34 34v48l-34 34H40L6 88V40z";

    private static readonly Color Attack = Color.Hex(0xFF7A2E);
    private static readonly Color Defence = Color.Hex(0x2FA8E8);

    /// <summary>
    /// Key becomes the end of the picture's path, while Icon names the SVG in art/icons, so the two
    /// may differ: "magazine" is drawn from "skill-clip".
    /// </summary>
    private static readonly (string Key, string Icon, Color Color)[] Skills =
    [
        ("magazine", "skill-clip", Attack),
        ("reload", "skill-reload", Attack),
        ("piercing", "skill-pierce", Attack),
        ("damage", "skill-damage", Attack),
        ("critical", "skill-critical", Attack),
        ("cover", "skill-cover", Defence),
        ("reflexes", "skill-grenade", Defence),
        ("blast", "skill-mine", Defence),
        ("stealth", "skill-alert", Defence),
        ("health", "skill-health", Defence),
    ];

    private static readonly (string Key, string Icon, Color Color)[] Perks =
    [
        ("medkit", "perk-health", Palette.Good),
        ("overdrive", "perk-damage", Palette.Primary),
        ("strike", "perk-strike", Palette.Danger),
        ("focus", "perk-time", Color.Hex(0x9D7BFF)),
        ("grenade", "perk-grenade", Color.Hex(0xA9C23F)),
    ];

    private static readonly (string Key, string Icon)[] Currencies =
    [
        ("money", "cash"),
        ("gold", "gold"),
        ("cups", "cups"),
        ("energy", "energy"),
        ("tickets", "ticket"),
        ("vip", "vip"),
        ("boost", "boost"),
        ("eventtickets", "event-ticket"),
    ];

    public void Register()
    {
        foreach (var (key, icon, color) in Skills)
            Draw($"Pictures/Cards/skill_{key}", () => Medallion(Hexagon, icon, color));
        foreach (var (key, icon, color) in Perks)
            Draw($"Pictures/Cards/perk_{key}", () => Medallion(Octagon, icon, color));
        // Places a 64-unit icon in the middle: 64 x 1.8 = 115.2, which leaves 6.4 on either side
        // of 128.
        foreach (var (key, icon) in Currencies)
            Draw($"Pictures/Cards/currency_{key}", () => Square(IconAt(icon, "translate(6.4 6.4) scale(1.8)")));
        foreach (var key in People.Squad.Select(People.KeyOf))
            Draw($"Pictures/Characters/name_{key}", () => NamePlate(key.ToUpperInvariant()));
    }

    /// <summary>
    /// The markup is built inside the function given to Picture, so an icon is read only when that
    /// function runs.
    /// </summary>
    private static void Draw(string path, Func<string> markup) => Picture.Register(path, () => SvgTexture.Of(markup()));

    private static string Square(string body) =>
        $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 128 128">{body}</svg>""";

    private static string IconAt(string icon, string transform)
    {
        // Only the root's children are kept, so its viewBox and attributes are lost; size and fill
        // must come from the group around them.
        var shapes = XElement.Parse(ContentFolder.ReadText($"art/icons/{icon}.svg")).Elements();
        return $"""<g transform="{transform}" fill="#fff" fill-rule="evenodd">{string.Concat(shapes)}</g>""";
    }

    /// <summary>
    /// Runs from top to bottom. Six hex digits are kept, for red, green and blue.
    /// </summary>
    private static string Shading(string id, Color top, Color bottom) =>
        $"""
            <linearGradient id="{id}" x2="0" y2="1">
              <stop stop-color="#{top.ToHex()[..6]}"/><stop offset="1" stop-color="#{bottom.ToHex()[..6]}"/>
            </linearGradient>
            """;

    /// <summary>
    /// The outline is painted twice, the second at .92 and moved by 5.12, since 64 x .92 + 5.12 =
    /// 64 keeps the centre.
    /// </summary>
    private static string Medallion(string outline, string icon, Color color) =>
        Square(
            $"""
            {Shading("rim", Color.Blend(color, Color.White, 0.55f), color.Shaded(0.75f))}
            {Shading("field", color.Shaded(0.8f), Color.Blend(color, Palette.Backdrop, 0.8f))}
            <path d="{outline}" fill="url(#rim)"/>
            <path d="{outline}" transform="translate(5.12 5.12) scale(.92)" fill="url(#field)" stroke="#0B1220" stroke-width="2"/>
            {IconAt(icon, "translate(27.2 27.2) scale(1.15)")}
            """
        );

    private static string NamePlate(string name)
    {
        const float LetterSize = 120f;
        var (letters, width) = Fonts.PathOf(name, Lettering.Condensed, LetterSize);
        // Centres the word on the 512-unit plate: a width of 300 gives 106. Whole numbers also
        // keep a culture's decimal comma out of the markup.
        var left = (int)(256f - width / 2f);
        return $"""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 512 128">
              {Shading("steel", Color.White, Palette.Edge)}
              <path d="{letters}" transform="translate({left
                - 4} 102) skewX(-12)" fill="#050912" stroke="#050912" stroke-width="5"/>
              <path d="{letters}" transform="translate({left - 6} 98) skewX(-12)" fill="url(#steel)"/>
              <path d="M{left} 112h{(int)width - 12}l-2 9H{left - 2}z" fill="#FFB020"/>
            </svg>
            """;
    }
}
