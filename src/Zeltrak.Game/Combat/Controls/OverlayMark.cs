namespace Zeltrak.Game.Combat.Controls;

/// <summary>One of an overlay's copies of its template, which follows a thing of the scene.</summary>
public abstract class OverlayMark
{
    public SceneObject obj = null!;
    public Renderer render = null!;

    /// <summary>What it follows.</summary>
    public SceneObject? objcreator;

    /// <summary>Makes the copies beside the template, and switches that off.</summary>
    public static List<T> MakeAll<T>(SceneObject template, int count)
        where T : OverlayMark, new()
    {
        var marks = new List<T>(count);
        while (marks.Count < count)
        {
            var copy = template.Copy(template.Parent);
            (copy.LocalPosition, copy.Active) = (Vector3.Zero, true);
            marks.Add(new T { obj = copy, render = copy.GetInChildren<Renderer>(includeInactive: true)! });
            marks[^1].render.Enabled = true;
        }
        template.Active = false;
        return marks;
    }

    public static T? Following<T>(List<T> marks, SceneObject target)
        where T : OverlayMark
    {
        foreach (var mark in marks)
            if (mark.objcreator == target)
                return mark;
        return null;
    }
}
