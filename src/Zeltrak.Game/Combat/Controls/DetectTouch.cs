namespace Zeltrak.Game.Combat.Controls;

/// <summary>Gives a combat button its job. Of the roles from fire to quick action only the first that applies acts.</summary>
public sealed class DetectTouch : Component, IPointerDown, IPointerUp
{
    private const int TrailerZoomSteps = 6;

    /// <summary>The trailer's zoom multiplier at each of its steps.</summary>
    private static readonly float[] TrailerZooms = [1f, 0.5f, 8f, 6f, 4f, 2f];

    public PlayerControl? myplayer;

    /// <summary>Fire; the weapon's secondary action; reload.</summary>
    public bool Shoot,
        AlternateDownUp,
        isReload;

    public bool moveForward,
        moveBack,
        moveLeft,
        moveRight;

    /// <summary>A tap in the struggle with a zombie.</summary>
    public bool quickAction;

    /// <summary>Opens the pause menu; speeds the intro up; cycles the scope's zoom. These act beside the other roles.</summary>
    public bool ResetGame,
        FastIntro,
        ischangeZoom;

    /// <summary>Shows the zoom.</summary>
    public Label? textoZoom;

    /// <summary>A zoom slider that a scene may author; the button does not use it.</summary>
    public SceneObject? sliderzoom;

    /// <summary>The step of the zoom cycle: 0, 1 or -1. Trailer mode has a cycle of six.</summary>
    public int indexZoom,
        indexZoom_Trailer;

    /// <summary>Held after a press that fired.</summary>
    public bool holdpressShoot;

    public bool isDown;

    /// <summary>The mission's pause panel, for the pause button.</summary>
    public PauseMenu? pauseMenu;

    public void OnPointerDown(PointerEvent pointer) => Press();

    public void OnPointerUp(PointerEvent pointer) => Release();

    public void Press()
    {
        if (FindPlayer() is not { } player || !(FastIntro || player.myscenecontroller.IfAlive()?.isplayingmision == true))
            return;
        if (!FastIntro && !isDown)
        {
            isDown = true;
            SendRole(player);
        }
        if (ResetGame)
            pauseMenu.IfAlive()?.PauseGame();
        if (FastIntro && !player.IsFinishPlayingIntro)
            SceneController._instance.IfAlive()?.playfastintro();
        if (ischangeZoom)
            CycleZoom(player);
    }

    public void Release()
    {
        if (FindPlayer() is not { } player || !isDown)
            return;
        isDown = false;
        if (!Shoot)
            return;
        player.WeaponControl.SendStopShootCommand();
        holdpressShoot = false;
    }

    protected override void OnStart()
    {
        textoZoom.IfAlive()?.Text = "x4";
        if (ResetGame)
            pauseMenu = Scene.Find<PauseMenu>(includeInactive: true);
    }

    // His own command, not the weapon control's: a turret that has overheated must need a new press. A run to another cover
    // ends the burst, so that a finger still down when the last soldier of a wave falls does not stand him up when he arrives.
    protected override void OnFrame()
    {
        if (!isDown || !holdpressShoot || !Shoot || !myplayer.IsAlive)
            return;
        if (myplayer.IsRunningUnarmed)
            holdpressShoot = false;
        else
            myplayer.SendShootCommand();
    }

    // A button that hides under the pointer is never told of the release. Only fire stays down, for its release stops the weapon.
    protected override void OnDisable() => isDown &= Shoot;

    private PlayerControl? FindPlayer() => myplayer = myplayer.IfAlive() ?? Scene.Find<PlayerControl>();

    private void SendRole(PlayerControl player)
    {
        var weapon = player.WeaponControl;
        if (Shoot && weapon.ShootCommandAvailable())
        {
            weapon.SendShootCommand();
            holdpressShoot = true;
        }
        else if (AlternateDownUp)
        {
            if (weapon.SecondaryActionAvailable())
                weapon.ActionSecondary();
        }
        else if (isReload)
        {
            if (!player.isMovingBetweenSpawns)
                player.ActionReload();
        }
        else if (moveForward)
            player.nextSpawnForward();
        else if (moveBack)
            player.nextSpawnBack();
        else if (moveLeft)
        {
            Log.Info("press Left");
            player.nextSpawnLeft();
        }
        else if (moveRight)
            player.nextSpawnRight();
        else if (quickAction)
            player.Press_QuickAction();
    }

    private void CycleZoom(PlayerControl player)
    {
        (indexZoom, player.ZoomToggleMultiplier, var label) = indexZoom switch
        {
            0 => (1, 0.5f, "x6"),
            1 => (-1, 2f, "x2"),
            _ => (0, 1f, "x4"),
        };
        if (Garrovar.MODE_TRAILER)
        {
            indexZoom_Trailer = indexZoom_Trailer is > 0 and < TrailerZoomSteps ? (indexZoom_Trailer + 1) % TrailerZoomSteps : 1;
            (player.ZoomToggleMultiplier, label) = (TrailerZooms[indexZoom_Trailer], indexZoom_Trailer == 1 ? "x6" : "x0");
        }
        textoZoom.IfAlive()?.Text = label;
    }
}
