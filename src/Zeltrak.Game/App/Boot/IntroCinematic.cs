/*
 * Starting the component runs one routine, which makes a helicopter from the template, sets it on
 * the path and polls it until its first loop is done.
 */
namespace Zeltrak.Game.App.Boot;

/// <summary>Flies a helicopter once around its path, then hides it.</summary>
public sealed class IntroCinematic : Component
{
    public required Template helicopterTemplate;

    /// <summary>Speed along the path, in metres a second.</summary>
    public float Speed = 2f;

    [NotCopied]
    public HelicopterController? helicoptercontroller;
    public required SceneObject helicpterPathRoot;

    protected override void OnStart() => Run(SecuenciaIntro());

    public IEnumerator SecuenciaIntro()
    {
        yield return Wait.Seconds(0.1f);
        var copy = helicopterTemplate.Make(Object);
        helicoptercontroller = copy.Get<HelicopterController>();
        copy.Active = true;
        copy.LocalScale = new Vector3(0.5f);
        if (helicoptercontroller is not null)
        {
            helicoptercontroller.PosicionarHelicoptero(helicpterPathRoot, Speed);
            helicoptercontroller.ActivarHelicoptero();
        }
        // Asked once a frame. A copy that has no controller skips the loop, so it is hidden half a
        // second after it appeared.
        while (helicoptercontroller is not null && !helicoptercontroller.hasOneLoop())
            yield return null;
        yield return Wait.Seconds(0.5f);
        // The copy is only switched off; the field still holds its controller.
        copy.Active = false;
    }
}
