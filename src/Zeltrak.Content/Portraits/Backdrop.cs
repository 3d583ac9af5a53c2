/*
 * Models a flat picture 2 high in its own coordinates, then turns, moves and scales it to fill a
 * camera's view. The sheet, rays, slashes and sparks sit at z 0, -0.002, -0.004 and -0.006, each
 * layer a little nearer the eye so that they do not fight over depth. Lit colours all but the
 * sparks by their distance from Focus.
 */
namespace Zeltrak.Content.Portraits;

/// <summary>The painted cloth behind a card's subject: a glow in one colour, with rays, slashes and sparks.</summary>
/// <param name="Focus">The middle of the glow; the picture is 2 high, about its centre.</param>
internal sealed record Backdrop(Color Glow, Vector2 Focus)
{
    private const int Rays = 14;
    private const int Sparks = 26;

    private static readonly Color Night = Color.Hex(0x0B1220);

    /// <summary>Hangs the cloth some way ahead of an eye, so that it fills the view.</summary>
    public void Hang(SceneObject stage, Vector3 eye, Vector3 target, float fieldOfView, float aspect, float distance)
    {
        var m = new Modeller();
        // The sheet runs slightly past the view on each side, here and in the 1.05 below, so that
        // no gap shows at the picture's edge.
        var half = aspect + 0.05f;
        Lit(m.Sheet(Color.White, 24, 24, (u, v) => new((u * 2 - 1) * half, (v * 2 - 1) * 1.05f, 0)), 1);
        // Each ray owns a fourteenth of a turn and fills 20 to 55 percent of it, which leaves dark
        // gaps between them.
        for (var ray = 0; ray < Rays; ray++)
            Lit(
                m.Sheet(
                    Color.White,
                    1,
                    16,
                    (u, v) => OnRay((ray + u * Scatter.Between(0.2f, 0.55f, ray)) / Rays, v * (half + 1.5f))
                ),
                1.16f
            );
        for (var slash = 0; slash < 3; slash++)
            Lit(
                m.Sheet(
                    Color.White,
                    16,
                    1,
                    (u, v) => OnSlash((u * 2 - 1) * half, -0.62f - slash * 0.17f - v * (0.04f + slash * 0.03f))
                ),
                1.9f
            );
        for (var spark = 0; spark < Sparks; spark++)
        {
            var at = new Vector3(Scatter.Between(-half, half, spark, 1), Scatter.Between(-1, 1, spark, 2), -0.006f);
            m.Patch(
                    Color.Blend(Glow, Color.White, 0.45f),
                    at,
                    Scatter.Between(0.006f, 0.018f, spark),
                    Scatter.Between(0.01f, 0.04f, spark)
                )
                .Turn(roll: -30);
        }

        var cloth = m.ToObject("Backdrop", stage, new(Shader.Unlit) { TwoSided = true });
        cloth.Require<MeshRenderer>().CastsShadows = false;
        // The rotation comes first, because Forward on the next line is read from it.
        cloth.Rotation = Quaternion.Look(target - eye);
        cloth.Position = eye + cloth.Forward * distance;
        // Half the view's height at this distance is distance times the tangent of half the angle,
        // and the picture's half height is 1. At 22 degrees and 5 metres the scale is about 0.97.
        cloth.LocalScale = new(distance * MathF.Tan(float.DegreesToRadians(fieldOfView / 2)));
    }

    private static Vector3 OnSlash(float x, float y) => new(x, y + x * 0.35f, -0.004f);

    private Vector3 OnRay(float turn, float length) =>
        new(Focus + new Vector2(float.CosPi(turn * 2), float.SinPi(turn * 2)) * length, -0.002f);

    /// <summary>
    /// The share of Glow falls from 0.82 at Focus to about 0.39 one unit away and towards 0.1 far
    /// off, before brightness multiplies the colour.
    /// </summary>
    private void Lit(Piece piece, float brightness) =>
        piece.Tint(point =>
        {
            var nearness = MathF.Exp(-Vector2.DistanceSquared(point.AsVector2(), Focus) * 0.9f);
            return (Color.Blend(Night, Glow, 0.1f + 0.72f * nearness) * brightness).ToVector().AsVector3();
        });
}
