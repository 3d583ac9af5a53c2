namespace Zeltrak.Game.Ui.Toolkit;

/// <summary>Starts the clip on its object part of the way through.</summary>
public sealed class animationTime : Component
{
    /// <summary>Seconds into the clip.</summary>
    public float pointToStart;

    /// <summary>The clip's name; "recorrido" is a ride along a route.</summary>
    public string animationstring = "recorrido";

    public void updatePoint()
    {
        var player = Object.Require<ClipPlayer>();
        if (player.Clip?.AssetName == animationstring)
            player.Time = pointToStart;
        else
            Log.Error($"There is no clip '{animationstring}'", this);
    }

    protected override void OnStart() => updatePoint();
}
