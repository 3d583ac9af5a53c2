namespace Zeltrak.Game.Combat.Destructibles;

public sealed partial class DestructionSimple
{
    private const float ChainInterval = 0.2f;
    private const float ParentBreakDelay = 0.01f;
    private const float SinkDelay = 0.1f;
    private const float SinkInterval = 0.05f;
    private const float SinkStep = 0.0015f;
    private const float SinkTime = 15f;

    /// <summary>It and <see cref="additionalObjectsToChangeLayerOnDestroyed"/> move to <see cref="tagOnDestroyed"/> when it breaks.</summary>
    public bool changeLayerOnDestroyed;

    public List<SceneObject> additionalObjectsToChangeLayerOnDestroyed = [];

    /// <summary>The number of the layer that it moves to.</summary>
    public int tagOnDestroyed = CombatLayers.DeadBodies;

    /// <summary>It leaves its parent when it breaks.</summary>
    public bool DesParentar = true;

    /// <summary>Its parent from then on.</summary>
    public SceneObject? EmparentarAObj;

    /// <summary>What it holds up: each of them breaks once all of its own supports have.</summary>
    public List<DestructionSimple> ObjectosLinkablePadre = [];

    /// <summary>Its own supports.</summary>
    public List<DestructionSimple> ObjectosLinkableHijos = [];

    /// <summary>Its broken look, hidden until it breaks. With one it is never stopped or removed.</summary>
    public SceneObject? PrefabDestroyed;

    /// <summary>Hidden when it breaks.</summary>
    public List<SceneObject> HideObjOnDestroyed = [];

    /// <summary>Shown when it breaks.</summary>
    public List<SceneObject> ShowObjOnDestroyed = [];

    /// <summary>Broken one after another when it breaks.</summary>
    public List<DestructionSimple?> ObjsToDestroyOnDestroyed = [];

    /// <summary>Their bodies start to fall when it breaks.</summary>
    public List<DestructionSimple> ObjsToActivateRigidbodyOnDestroyed = [];

    /// <summary>Another object that falls when it breaks.</summary>
    public SceneObject? AddRigidbodyOtherObject;

    /// <summary>Mass of that object if it has no body yet, in kilograms.</summary>
    public float MassOtherObject;

    /// <summary>Enabled when it breaks.</summary>
    public Component? functionToActivateOnDestroyed;

    /// <summary>The name of a public method without arguments, called then on each component of that object that has one.</summary>
    public string functionToCall = "";

    /// <summary>An enemy vehicle that is destroyed with it.</summary>
    public JeepControllerAni? JeepLinked;

    /// <summary>Seconds from breaking until it freezes; at 0 it never does.</summary>
    public float StopOnTime = 3f;

    /// <summary>Once frozen it sinks, and is removed.</summary>
    public bool DestroyOnStop;

    /// <summary>Where a scheduled destruction comes from.</summary>
    private Vector3 temp_puntohit;

    private bool HasLostItsSupports => ObjectosLinkableHijos.TrueForAll(support => !support.IsAlive || support.isDamaged);

    /// <summary>Breaks it after a delay in seconds, as if it were hit from a point.</summary>
    public void AutoDestruction(Vector3 point, float delay)
    {
        if (actualDamage <= 0f)
            return;
        (temp_puntohit, ParticlesOnHit) = (point, false);
        CallAfter(delay, AutoDestructionStep2);
    }

    public void AutoDestructionStep2() =>
        ApplyDamage(2f * MathF.Max(0f, actualDamage), temp_puntohit, 2f * (tr.Position - temp_puntohit), tr.Rotation);

    /// <summary>Schedules its coming to rest.</summary>
    public void ManualDestruction()
    {
        if (StopOnTime > 0f)
            CallAfter(StopOnTime, Destruction);
    }

    /// <summary>Freezes it where it lies, and lets it sink if it is to be removed.</summary>
    public void Destruction()
    {
        if (DestroyOnStop)
        {
            mybody = mybody.IfAlive() ?? Object.Get<PhysicsBody>();
            CallEvery(SinkInterval, ActionHiding, firstAfter: SinkDelay);
            CallAfter(SinkTime, Destruction_Step2);
        }
        disablePhysics();
    }

    public void ActionHiding() => tr.Position += Vector3.Down * SinkStep;

    public void Destruction_Step2()
    {
        CancelCalls(ActionHiding);
        Object.Destroy();
    }

    private void Break(Vector3 point)
    {
        isDamaged = !isIndestructible;
        ComeLoose();
        ShowBrokenLook();
        DropOtherObject();
        CallScript();
        if (JeepLinked.IsAlive && JeepLinked.Enabled)
            JeepLinked.destruyeJeep();
        Visibility.HideAll(HideObjOnDestroyed);
        Visibility.ShowAll(ShowObjOnDestroyed);
        BreakChain();
        KillSoldiersAround();
        HurtPlayerNearby();
        BreakWhatItHeld(point);
        if (isDamaged && AfectaCoverEnemigos)
            CoberturaEnemigoAsociada.IfAlive()?.checkIntegridaCobertura();
        Explode();
        StopPointingOut();
    }

    private void ComeLoose()
    {
        mycollider.IfAlive()?.IsTrigger = false;
        if (DesParentar)
            tr.SetParent(null);
        if (EmparentarAObj.IsAlive)
            tr.SetParent(EmparentarAObj);
        if (addRigidbodyOnDamaged && !mybody.IsAlive)
            TakeBody();
        if ((addRigidbodyOnDamaged || addRigidbodyOnStart) && !ActivarRigibodyOnStart)
            enablePhysics();
    }

    private void ShowBrokenLook()
    {
        if (PrefabDestroyed.IsAlive)
        {
            myrenderer.IfAlive()?.Enabled = false;
            Object.Layer = tagOnDestroyed;
            PrefabDestroyed.Active = true;
        }
        else
            ManualDestruction();
        if (!changeLayerOnDestroyed)
            return;
        Object.Layer = tagOnDestroyed;
        foreach (var other in additionalObjectsToChangeLayerOnDestroyed)
            other.IfAlive()?.Layer = tagOnDestroyed;
    }

    private void DropOtherObject()
    {
        if (!AddRigidbodyOtherObject.IsAlive)
            return;
        if (AddRigidbodyOtherObject.Get<PhysicsBody>() is { } body)
            Debris.Simulate(body, on: true);
        else
            AddRigidbodyOtherObject.Add(new PhysicsBody { Mass = MassOtherObject });
    }

    private void CallScript()
    {
        if (!functionToActivateOnDestroyed.IsAlive)
            return;
        functionToActivateOnDestroyed.Enabled = true;
        if (functionToCall.Length > 0)
            functionToActivateOnDestroyed.Object.Notify<Component, string>(
                functionToCall,
                static (script, name) => script.GetType().GetMethod(name, Type.EmptyTypes)?.Invoke(script, null)
            );
    }

    private void BreakChain()
    {
        var count = 0;
        foreach (var next in ObjsToDestroyOnDestroyed)
            next.IfAlive()?.AutoDestruction(tr.Position, ChainInterval * ++count);
        foreach (var loosened in ObjsToActivateRigidbodyOnDestroyed)
            loosened.IfAlive()?.enablePhysics();
    }

    private void BreakWhatItHeld(Vector3 point)
    {
        foreach (var held in ObjectosLinkablePadre)
            if (held.IsAlive && held.HasLostItsSupports)
                held.AutoDestruction(point, ParentBreakDelay);
    }

    private void StopPointingOut()
    {
        if (hasTargettingMark)
            RunningMission.FreeMarker(Object);
        if (showHint)
            Visibility.Hide(HintCanvas?.Object);
    }
}
