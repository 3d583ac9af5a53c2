/*
 * Gives mutant slots their own type, adding nothing to the roaming settings.
 */
namespace Zeltrak.Game.Mission.Definition;

public sealed class MutantData : RoamerData;
