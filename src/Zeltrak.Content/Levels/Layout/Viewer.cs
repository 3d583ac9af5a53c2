namespace Zeltrak.Content.Levels.Layout;

/// <summary>Points the scenery that reacts to the viewer at the mission's camera, which is made after the place.</summary>
public static class Viewer
{
    public static void Wire(Location place, SceneObject camera)
    {
        Weather.FollowCamera(place, camera);
        foreach (var look in place.Root.GetAllInChildren<LookAt>())
            look.cam ??= camera;
        // A zip laid out to measure from itself measures from whoever looks at it.
        foreach (var zip in place.Root.GetAllInChildren<cremallera>())
            if (zip.objCamM == zip.Object)
                zip.objCamM = camera;
    }
}
