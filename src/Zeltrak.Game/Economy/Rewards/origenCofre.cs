namespace Zeltrak.Game.Economy.Rewards;

/// <summary>Where a crate built from a list of cards comes from; it sets the cash that it holds.</summary>
public enum origenCofre
{
    MercadoNegro = 0,
    Torneos = 1,
    Eventos = 2,
    MisionEspecial = 3,
    END_CHAPTER = 4,
    TIMED_CRATE = 5,
}
