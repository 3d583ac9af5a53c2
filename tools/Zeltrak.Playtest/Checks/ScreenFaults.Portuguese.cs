using System.Text.RegularExpressions;

namespace Zeltrak.Playtest.Checks;

public static partial class ScreenFaults
{
    /// <summary>
    /// A word or form of Portugal's Portuguese in a text of the table's Portuguese, which is Brazil's (tela, usuário, equipe,
    /// salvar, você, "estou fazendo"): the words that only Portugal uses, its spellings with the consonant or the accent that
    /// Brazil drops or writes otherwise (objectivo, prémio), the "tu" forms, and "estar a fazer" where Brazil writes the
    /// gerund. Null for a text in Brazil's form. A player reads the one language in every screen, not two.
    /// </summary>
    public static string? OtherPortuguese(string text) =>
        PortugalsPortuguese().Match(text) is { Success: true } found ? $"Portugal's \"{found.Value}\"" : null;

    [GeneratedRegex(
        @"(?<!\p{L})(?:"
            // words that Brazil says otherwise
            + "ecrãs?|utilizador(?:es|as?)?|equipas?|ficheiros?|telemóve(?:l|is)|registos?|contactos?|factos?|autocarros?"
            + "|camião|camiões|bebés?|noutr[oa]s?|nalgum(?:a|as)?"
            // Portugal's spellings
            + "|prémios?|ténis|económic[oa]s?|electrónic[oa]s?|objectivos?|acç(?:ão|ões)|direcç(?:ão|ões)|óptim[oa]s?"
            + "|projectos?|actua(?:l|is|lmente)|secç(?:ão|ões)|detet(?:ar|ad[oa]s?|a|am)"
            // the forms of "tu"
            + "|tu|teu|tua|teus|tuas|contigo|estás|tens|podes|queres|precisas|consegues|deves|vais"
            // "estar a fazer", and "vinte anos a fazer", where Brazil writes the gerund; "30 dias a partir da compra" is both
            + @"|(?:estou|estás|está|estamos|estão|estava|estavam|continua|continuam|anda|andam|fica|ficam|anos|dias|horas) a (?!partir(?!\p{L}))\p{L}+(?:ar|er|ir|or)"
            + @")(?!\p{L})",
        RegexOptions.IgnoreCase
    )]
    private static partial Regex PortugalsPortuguese();
}
