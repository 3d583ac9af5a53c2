namespace Zeltrak.Game.Combat.Weapons;

/// <summary>The sound of one of the player's bullets on a surface.</summary>
internal static class ImpactSound
{
    public const int Concrete = 0;
    public const int Metal = 2;
    public const int Flesh = 5;

    private static AudioController? Sounds => SceneController._instance.IfAlive()?.myaudiocontroller.IfAlive();

    public static void Play(int surface) => Sounds?.PlayGenericImpactoAudio(surface);

    public static void Play(int surface, float volume) => Sounds?.PlayGenericImpactoAudio(surface, volume);
}
