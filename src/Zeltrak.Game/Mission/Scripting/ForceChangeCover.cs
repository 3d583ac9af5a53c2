namespace Zeltrak.Game.Mission.Scripting;

/// <summary>Forces the next wave, and with it the player's move to his front cover, when its actor arrives.</summary>
public class ForceChangeCover : SmartObject
{
    private const float KillCheckSeconds = 1f;

    /// <summary>Seconds before it does. Above 0, kills are not waited for.</summary>
    public float delay = 1f;

    /// <summary>It acts only in the waves before this one.</summary>
    public int ValidWave;

    /// <summary>Without a delay, it waits for <see cref="Kills"/> kills in the wave.</summary>
    public bool WaitForKills;
    public int Kills;

    private static SceneController Director => SceneController._instance;

    private bool IsDue => Director.id_oleada_actual < ValidWave;

    public override void Arrive(SceneObject owner)
    {
        this.owner = owner;
        Use();
    }

    public override void Use()
    {
        if (IsDue)
            Run(ForceWave());
    }

    /// <summary>
    /// The wave is not looked at again once the wait has begun: should the mission have moved on meanwhile, it moves on by a
    /// further wave, as the scene was laid out for.
    /// </summary>
    private IEnumerator ForceWave()
    {
        if (delay > 0f)
            yield return Wait.Seconds(delay);
        else
            while (WaitForKills && Director.EnemiesDiedCounter_enOleadaActual < Kills)
                yield return Wait.Seconds(KillCheckSeconds);
        Director.ForzarSiguienteOleada();
    }
}
