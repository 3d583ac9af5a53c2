namespace Zeltrak.Game.Fx.Characters;

/// <summary>"Breath maker": gives every soldier of the mission the mist of his breath.</summary>
public sealed class vaho_maker : Component
{
    public required SceneController myscenecontrol;

    /// <summary>The mist in the scene, which is copied for each soldier and then hidden.</summary>
    public required SceneObject vaho_template;

    protected override void OnStart()
    {
        foreach (var soldier in myscenecontrol.map_enemies)
        {
            var breath = vaho_template.Copy();
            breath.SetParent(soldier.Head);
            (breath.LocalPosition, breath.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
            breath.Get<vaho_control>()?.myenemy = soldier;
        }
        vaho_template.Active = false;
    }
}
