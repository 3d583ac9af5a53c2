/*
 * Takes a hit on a breakable object and decides what follows from it. The public entry points end
 * in the longest ApplyDamage, which turns away hits that do not count, plays the impact, subtracts
 * hit points, and then either breaks the object or runs its damage stages. It shares actualDamage
 * and isDamaged with the breaking code, and once isDamaged is set, hits only push. Scheduled
 * destruction comes back through the same method, so pieces broken by a stage can set off stages
 * or breaks of their own.
 */
namespace Zeltrak.Game.Combat.Destructibles;

public sealed partial class DestructionSimple
{
    private const float UsualVolume = 0.7f;
    private const float FirstStage = 0.3f;
    private const float SecondStage = 0.6f;
    private const float StageBreakInterval = 0.1f;
    private const float GlowBrightness = 5f;
    private const float GlowDelay = 0.01f;
    private const float GlowTime = 1f;
    private const string GlowBrightnessName = "_BrightnessCollision";

    /// <summary>Broken one after another when 30 % of the hit points are gone.</summary>
    public List<DestructionSimple?> ObjsToDestroy30 = [];

    /// <summary>Shown when 30 % of the hit points are gone.</summary>
    public List<SceneObject> ObjsToShow30 = [];

    /// <summary>Broken one after another when 60 % of the hit points are gone.</summary>
    public List<DestructionSimple?> ObjsToDestroy60 = [];

    /// <summary>Whether each of those lists has had its turn.</summary>
    public bool ObjsToDestroy30Activated,
        ObjsToShow30Activated,
        ObjsToDestroy60Activated;

    /// <summary>Hits leave marks.</summary>
    public bool ParticlesOnHit;

    /// <summary>The chance, from 0 to 1, that a tracer leaves its bullet hole.</summary>
    public float porcentageVisualizacionImpactos = 1f;

    /// <summary>A force field that glows where it is hit.</summary>
    public MeshRenderer? forcefieldRendererMaterial;

    /// <summary>What it sounds like, and what marks it takes.</summary>
    public TipoSuperficie tiposuperficie;

    /// <summary>Marks move with it.</summary>
    public bool isTransformParent = true;

    /// <summary>Marks move with this object instead.</summary>
    public SceneObject? VincularParticulasOtherTransform;

    /// <summary>
    /// The latest glow, kept so that the next hit can stop it.
    /// </summary>
    private Routine? currentForceFieldCoroutine;

    public enum TipoSuperficie
    {
        concrete,
        glass,
        wood,
        metal,

        /// <summary>Sand.</summary>
        arena,
        glass_mech,
    }

    /// <summary>
    /// Concrete also serves any value without a case here.
    /// </summary>
    private (int Sound, BulletHoles.Superficie Mark) Surface =>
        tiposuperficie switch
        {
            TipoSuperficie.glass => (AudioController.GlassImpact, BulletHoles.Superficie.glass),
            TipoSuperficie.wood => (AudioController.WoodImpact, BulletHoles.Superficie.wood),
            TipoSuperficie.metal => (AudioController.MetalImpact, BulletHoles.Superficie.metal),
            TipoSuperficie.arena => (AudioController.SandImpact, BulletHoles.Superficie.arena),
            TipoSuperficie.glass_mech => (AudioController.GlassImpact, BulletHoles.Superficie.glass_mech),
            _ => (AudioController.ConcreteImpact, BulletHoles.Superficie.concrete),
        };

    /// <summary>
    /// An empty mission name lifts the restriction. With a name set, missing mission data counts as
    /// the wrong mission, while a missing Director does not block the hit, because comparing null
    /// with a number gives false.
    /// </summary>
    private bool IsOutOfItsMission =>
        onlyDestruibleOnMission.Length > 0
        && (
            onlyDestruibleOnMission != MLoadMission.missionconfigData?.missionstring
            || RunningMission.Director?.id_oleada_actual < onlyDestruibleDesdeOnOleada
        );

    /// <summary>A hit on the player's cover. It makes the piece solid; the camera and the flag change nothing.</summary>
    public void ApplyDamageOnRamdomPoint(
        float damage,
        Vector3 point,
        Vector3 cameraPosition,
        bool flag,
        float volume,
        Vector3 direction,
        Vector3 normal
    )
    {
        // The fallback also searches child objects. If it finds no collider either, the hit is
        // dropped without any damage.
        mycollider = mycollider.IfAlive() ?? Object.GetInChildren<Collider>();
        if (mycollider is null)
            return;
        mycollider.IsTrigger = false;
        ApplyDamage(damage, point, direction, Quaternion.Look(normal), volume);
    }

    public void ApplyDamage(float damage, Vector3 point, Vector3 direction, Quaternion markRotation, Push mode) =>
        ApplyDamage(damage, point, direction, markRotation, UsualVolume, mode);

    public void ApplyDamage(
        float damage,
        Vector3 point,
        Vector3 direction,
        Quaternion markRotation,
        float volume = UsualVolume,
        Push mode = Push.Impulse
    )
    {
        // A disabled component ignores hits; DestructibleShieldWall relies on this once its wall
        // has collapsed.
        if (!Enabled)
            return;
        if (IsOutOfItsMission)
        {
            Log.Info("el destruible no se dañará:" + Object.Name);
            return;
        }
        mycombinechildren.IfAlive()?.UncombineChildrens();
        // Broken already: the hit makes no sound or mark and costs no hit points, but still pushes
        // a simulated body.
        if (isDamaged)
        {
            SimulatedBody?.AddForceAt(direction * multiplierForceApplied, point, mode);
            return;
        }
        ShowImpact(point, markRotation, volume);
        LoseHitPoints(damage);
        if (actualDamage <= 0f)
            Break(point);
        else
            RunStages();
        // Comes after Break, which may first have to give it a body and let it fall.
        TakePush(point, direction, mode);
    }

    private void LoseHitPoints(float damage)
    {
        // The result is not clamped and can fall below 0. AutoDestructionStep2 passes twice what
        // is left, so 10 remaining points become -10 and it breaks.
        actualDamage -= damage;
        canvasCoberturaEnemigo.IfAlive()?.updateText(DamageShare);
        canvasCoberturaEnemigo_opcional.IfAlive()?.updateDamage(DamageShare);
    }

    private void ShowImpact(Vector3 point, Quaternion markRotation, float volume)
    {
        RunningMission.Director?.myaudiocontroller.IfAlive()?.PlayGenericImpactoAudio(Surface.Sound, volume);
        // AutoDestruction clears this flag, so a scheduled break still sounds but leaves no mark.
        if (ParticlesOnHit)
        {
            // The linked object takes precedence over isTransformParent; with neither, the mark
            // gets no holder.
            var holder = VincularParticulasOtherTransform.IfAlive() ?? (isTransformParent ? Object : null);
            BulletHoles.createdbulletHole(point, markRotation, Surface.Mark, holder);
        }
        if (forcefieldRendererMaterial.IsAlive && forcefieldRendererMaterial.Object.Active)
        {
            // Two glows running at once would both write brightness and time to the same material
            // each frame.
            currentForceFieldCoroutine?.Stop();
            currentForceFieldCoroutine = Run(Glow(forcefieldRendererMaterial, point));
        }
    }

    private static IEnumerator Glow(MeshRenderer forceField, Vector3 point)
    {
        var material = forceField.OwnMaterial;
        material.SetVector("_Position", forceField.Object.ToLocal(point));
        material.SetFloat(GlowBrightnessName, GlowBrightness);
        material.SetFloat("_RimPower", 0f);
        yield return Wait.Seconds(GlowDelay);
        for (var left = GlowTime; left > 0f; )
        {
            // Stopping at exactly 0 makes the last pass write a brightness of 0. The fade is
            // linear: with 0.25 s left, it is 5 * 0.25 / 1 = 1.25.
            left = MathF.Max(0f, left - Time.Delta);
            material.SetFloat("_EffectTime", left);
            material.SetFloat(GlowBrightnessName, GlowBrightness * left / GlowTime);
            yield return null;
        }
    }

    /// <summary>
    /// Runs only after hits that leave it standing, so a breaking hit skips stages not yet reached.
    /// One hit that takes the lost share from 0 to 0.7 runs both stages.
    /// </summary>
    private void RunStages()
    {
        if (DamageShare < FirstStage)
            return;
        BreakOnce(ObjsToDestroy30, ref ObjsToDestroy30Activated);
        if (!ObjsToShow30Activated)
        {
            ObjsToShow30Activated = true;
            Visibility.ShowAll(ObjsToShow30);
        }
        if (DamageShare >= SecondStage)
            BreakOnce(ObjsToDestroy60, ref ObjsToDestroy60Activated);
    }

    /// <summary>
    /// An empty list leaves its flag unset. Delays follow the position in the list, 0.1 s, 0.2 s,
    /// 0.3 s, so a missing piece leaves a gap in the sequence, unlike in BreakChain, which counts
    /// living ones only.
    /// </summary>
    private void BreakOnce(List<DestructionSimple?> pieces, ref bool done)
    {
        if (done || pieces.Count == 0)
            return;
        done = true;
        for (var i = 0; i < pieces.Count; i++)
            pieces[i].IfAlive()?.AutoDestruction(tr.Position, StageBreakInterval * (i + 1));
    }
}
