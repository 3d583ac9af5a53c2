namespace Zeltrak.Game.Mission.Counters;

/// <summary>The kinds of object that objectives can ask to destroy. A platform is an <see cref="andamio"/>.</summary>
public enum TipoObjeto
{
    indeterminado,
    andamio,
    caja_madera,
    jarron,
    coche,
    basura,
    mesa,
    botella,
    lata,
    cartel,
    saco_arena,
    neumatico,
    hormigon,
    torreta,
    jeep,
}
