/*
 * Finds the kit's props by reflection, stages them one at a time before a camera fitted to their
 * bounds, and puts them on two sheets. All reads the public static properties of the exported
 * types in Prop's assembly, so a new prop joins a sheet without being listed here. An array of
 * variants must not be empty, as its first entry is taken.
 */
using System.Reflection;

namespace Zeltrak.Playtest.Shots;

/// <summary>Every prop of the scenery kit, and every breakable one whole and with its pieces pulled apart.</summary>
public sealed class PropShots : IShotSet
{
    public string Name => "props";

    public void Take(Studio studio)
    {
        Studio.Resize(400, 300);
        using (var sheet = studio.Sheet("breakable", columns: 6, cellWidth: 300))
            foreach (var (name, prop) in All<BreakableProp>())
            {
                Breakable built = null!;
                Stage(studio, prop.Bounds, site => built = site.Put(prop, 0, 0));
                sheet.Add(name);
                // The whole prop is already on the sheet; only now do its pieces move away from
                // their parent's origin, each in proportion to its distance.
                foreach (var piece in built.Pieces)
                    piece.LocalPosition *= 1.45f;
                sheet.Add($"{built.Pieces.Count} pieces");
            }
        using (var sheet = studio.Sheet("static", columns: 9, cellWidth: 220))
            foreach (var (name, prop) in All<Prop>())
            {
                // Raises a prop that reaches deeper than 0.6 below its origin until its lowest
                // point is at -0.6: a lowest point of -2 gives a lift of 1.4. The camera's bounds
                // are raised by the same amount.
                var lift = MathF.Max(0, -prop.Mesh.Bounds.Min.Y - 0.6f);
                Stage(
                    studio,
                    new(prop.Mesh.Bounds.Center + Vector3.Up * lift, prop.Mesh.Bounds.Size),
                    site => site.Put(prop, 0, 0, y: lift)
                );
                sheet.Add($"{name} {prop.Mesh.TriangleCount}");
            }
    }

    /// <summary>The kit's static properties of a type; of several variants, the first.</summary>
    private static IEnumerable<(string Name, T Prop)> All<T>() =>
        from type in typeof(Prop).Assembly.GetExportedTypes()
        from property in type.GetProperties(BindingFlags.Public | BindingFlags.Static)
        where property.PropertyType == typeof(T) || property.PropertyType == typeof(T[])
        let value = property.GetValue(null)
        select (property.Name, value is T[] variants ? variants[0] : (T)value);

    /// <summary>
    /// The camera's distance grows with the diagonal of the bounds, about 1.76 times it, so small
    /// and large props fill a similar part of the picture.
    /// </summary>
    private static void Stage(Studio studio, Bounds bounds, Action<Site> put) =>
        studio.Stage(() =>
        {
            var site = new Site("Props", Skies.City);
            site.Floor(0x9C968C, new(-60, -60, 120, 120));
            put(site);
            site.Finish();
            Studio.AddCamera(
                bounds.Center + new Vector3(-0.7f, 0.6f, -1.5f) * bounds.Size.Length(),
                bounds.Center + Vector3.Up * bounds.Size.Y * 0.1f,
                34
            );
        });
}
