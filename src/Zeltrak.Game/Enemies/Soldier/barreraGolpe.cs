namespace Zeltrak.Game.Enemies.Soldier;

/// <summary>A low barrier that passes over the player: it warns him, and hits him if he is up and firing.</summary>
public sealed class barreraGolpe : Component
{
    private const float WarningSeconds = 1f;
    private const float HitMessageSeconds = 3f;

    /// <summary>It has hit, and does nothing more.</summary>
    public bool ActivationOnce;

    /// <summary>It has warned.</summary>
    public bool AvisoOnce;

    public SceneController? myscenecontroller;

    /// <summary>It warns from this near to the player's hips, in metres.</summary>
    public float DistanceAviso = 25f;

    /// <summary>It hits from this near, in metres.</summary>
    public float DistanceMinGolpe = 5f;

    public float DamageToApply = 100f;

    protected override void OnFrame()
    {
        if (ActivationOnce || myscenecontroller.IfAlive()?.myplayercontrol.IfAlive() is not { } player)
            return;
        var toPlayer = player.Hips.Position - Object.Position;
        if (!AvisoOnce && toPlayer.Length() < DistanceAviso)
        {
            AvisoOnce = true;
            Announce("DUCK AND COVER!", WarningSeconds, enumcolores.negro, enumcolores.naranja, urgent: false);
        }
        if (toPlayer.Length() < DistanceMinGolpe && player.isfiring)
            Hit(player, toPlayer.Normalized);
    }

    private void Hit(PlayerControl player, Vector3 direction)
    {
        ActivationOnce = true;
        player.ApplyDamage(
            DamageToApply,
            direction,
            player.Hips.Position,
            -direction,
            Object,
            PlayerControl.origenDamage.destruible,
            Object
        );
        Announce("PLAYER DAMAGED!", HitMessageSeconds, enumcolores.blanco, enumcolores.rojo, urgent: true);
    }

    private void Announce(string text, float seconds, enumcolores ink, enumcolores background, bool urgent) =>
        myscenecontroller?.UpdateMensajeCentral(
            LoadLanguage.gettext(text),
            seconds,
            Garrovar._color(ink),
            Garrovar._color(background),
            urgent
        );
}
