namespace Zeltrak.Game.Enemies.Soldier;

public sealed partial class EnemyController
{
    private const string DriverSeat = "conductor";
    private const string PassengerSeat = "paquete";
    private const int LastSeat = 10;
    private const float ShootAfterDismount = 1f;

    /// <summary>The mounted turret that he mans.</summary>
    public TorretaController? mytorreta;

    /// <summary>The vehicle that he rides.</summary>
    public JeepControllerAni? myjeep;

    /// <summary>His seat: "conductor" drives; "paquete" and "paquete2" to "paquete10" ride along.</summary>
    public string JeepAction = "";

    /// <summary>His vehicle is moving.</summary>
    public bool JeepEnMarcha;

    /// <summary>He has got off.</summary>
    public bool hasbajadojeep;

    // A rider's own cycle, in real seconds: when it began, how long he fires, and how long it lasts.
    public float jeepshootinglasttime;
    public float jeepshootingrandomduration;
    public float jeepshootingrandomfrecuency;

    private bool IsDriver => JeepAction == DriverSeat;
    private bool IsDriving => Anim?.GetBool("isDriving") == true;

    private int SeatIndex =>
        IsDriver ? 0 : Enumerable.Range(2, LastSeat - 1).FirstOrDefault(seat => JeepAction == PassengerSeat + seat, 1);

    /// <summary>His vehicle has stopped.</summary>
    public void JeepParado() => JeepEnMarcha = false;

    /// <summary>He gets off his vehicle and fights on.</summary>
    public void bajarJeep()
    {
        if (hasbajadojeep)
            return;
        (hasbajadojeep, JeepEnMarcha) = (true, false);
        Anim?.SetBool("isDriving", false);
        ShowWeapon(true);
        CallAfter(ShootAfterDismount, Shooting);
        if (IsDriver && myjeep.IfAlive()?.posicion_bajada_conductor is { } exit)
            tr.Position = exit.Position;
        ActiveDisparar();
    }

    /// <summary>He mans his cover's turret, if it is free and whole.</summary>
    public void buscaTorretaCercana()
    {
        if (cover_Actual.IfAlive()?.torretaAsociada.IfAlive() is not { isEmpty: true, isDamaged: false } turret)
            return;
        mytorreta = turret;
        (turret.myenemyasociado, turret.isEmpty) = (this, false);
        Anim?.SetBool("isTorreta", true);
        ShowWeapon(false);
        forceRotation = true;
        myaudiosource.IfAlive()?.Stop();
        myaudiosource?.Loop = false;
    }

    /// <summary>His turret has been destroyed.</summary>
    public void soltarTorreta()
    {
        Anim?.SetBool("isTorreta", false);
        mytorreta = null;
        ShowWeapon(true);
        buscarNuevaCobertura();
        if (mytorreta.IsAlive)
            myaudiosource?.Loop = false;
    }

    private void TakeSeat(JeepControllerAni vehicle)
    {
        tr.SetParent(vehicle.JeepRoot);
        if (vehicle.posiciones_jeep.ElementAtOrDefault(SeatIndex).IfAlive() is { } seat)
        {
            tr.SetParent(seat);
            (tr.LocalPosition, tr.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
            if (IsDriver)
                vehicle.Activar();
        }

        // A moving target gets larger hit boxes.
        Hips.Get<BoxCollider>()?.Size = new(0.5f, 0.37f, 0.5f);
        Spine2.Get<BoxCollider>()?.Size = new(0.6f, 0.41f, 0.5f);
        Head.Get<BoxCollider>()?.Size = new(0.4f, 0.4f, 0.4f);
    }

    private void JoinCrew(JeepControllerAni vehicle)
    {
        (ObjetoPadre, JeepEnMarcha) = (vehicle.JeepRoot, true);
        if (!IsDriver)
        {
            vehicle.pasajeros.Add(this);
            return;
        }
        vehicle.conductor = this;
        ShowWeapon(false);
        Anim?.SetBool("isDriving", true);
        Anim?.SetLayerWeight("Driving", 1f);
        Anim?.SetLayerWeight("DrivingUp", 1f);
    }

    private void FireFromVehicle()
    {
        var now = Time.RealNow;
        if (now < jeepshootinglasttime + jeepshootingrandomduration)
            PullTrigger();
        if (now <= jeepshootinglasttime + jeepshootingrandomfrecuency)
            return;
        jeepshootingrandomfrecuency = Dice.Range(3f, 5f);
        jeepshootingrandomduration = Dice.Range(1f, 3f);
        jeepshootinglasttime = now;
    }

    private void LeaveMounts()
    {
        if (myjeep.IsAlive && myjeep.JeepDesparentarEnemyOnDie)
            tr.SetParent(null);
        if (mytorreta.IsAlive)
            (mytorreta.isEmpty, mytorreta.myenemyasociado) = (true, null);
    }
}
