namespace Zeltrak.Game.Mission.Counters;

/// <summary>A destroyed object: its kind and the points that it is worth.</summary>
public record struct ObjetoData(TipoObjeto _tipoObjeto, float puntaje);
