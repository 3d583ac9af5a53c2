/*
 * Lays out terraces of houses and flights of stairs on a Site. For each house, Terrace opens a
 * frame at the middle of its front, has Shell draw the walls, trim and roof or ruin, and has Face
 * fill each visible side with facade parts, one to a bay and floor. Positions are relative to the
 * frame opened last by site.At, so each frame must be disposed before the next wall or house. One
 * style number per house drives most of its variety.
 */
namespace Zeltrak.Content.Scenery;

/// <summary>Town houses, with their fronts along the frame's x and facing -z.</summary>
public static class Buildings
{
    /// <summary>
    /// How far the cornice leans out at its top on each side. The taper turns it into a ratio: on a
    /// house 10 wide, 1 + 0.7 / 10 gives 1.07.
    /// </summary>
    private const float Cornice = 0.35f;

    private static readonly Paint[] Accents = [0x2F7F80, 0x3E6B8C, 0x5E7F4C, 0xB5533A, 0x2C5F66];

    /// <summary>A row of houses from a point towards the right of somebody who faces them along a yaw.</summary>
    public static void Terrace(this Site site, float x, float z, float yaw, House[] houses, float depth = 12, bool backs = false)
    {
        using var row = site.At(x, z, yaw);
        var along = 0f;
        foreach (var (i, house) in houses.Index())
        {
            using var plot = site.At(along + house.Width / 2, 0);
            // Drawn once and passed down, so the roof, sign and windows of one house are chosen
            // from the same number. The other sides add 1 to 3 to it so that they do not repeat
            // the front.
            var style = site.Chance.Range(0, 1000);
            Shell(site, house, depth, style);
            Face(site, house, style, house.Bays, isFront: true, firstFloor: 0);
            var sideBays = (int)(depth / House.BayWidth);
            // A side wall shows only above its neighbour. With 3 floors next door the first floor
            // filled is index 4, so a house of 5 floors gets only its top row and the one just
            // above the neighbour's roof stays blank. The ends of the row have no neighbour and
            // start at 0.
            using (site.At(-house.Width / 2, depth / 2, 90))
                Face(site, house, style + 1, sideBays, isFront: false, i == 0 ? 0 : houses[i - 1].Floors + 1);
            using (site.At(house.Width / 2, depth / 2, -90))
                Face(site, house, style + 2, sideBays, isFront: false, i == houses.Length - 1 ? 0 : houses[i + 1].Floors + 1);
            // Without backs the first floor equals the number of floors, so Face's loop does not
            // run and the rear stays plain.
            using (site.At(0, depth, 180))
                Face(site, house, style + 3, house.Bays, isFront: false, backs ? 0 : house.Floors);
            along += house.Width;
        }
    }

    /// <summary>A flight of steps that climbs along the frame's z from its origin.</summary>
    public static void Stairs(this Site site, Paint paint, float width, float length, float rise)
    {
        // Rounds down and then shares the rise out evenly, so a rise of 2 gives 9 steps of about
        // 0.222 each. The rise has to be at least 0.22 for there to be a step.
        var steps = (int)(rise / 0.22f);
        site.Draw(m =>
        {
            foreach (var _ in m.Row(steps, new(0, rise / steps, length / steps)))
                m.Block(paint, new(0, -0.1f, length / steps / 2), new(width, rise / steps + 0.1f, length / steps));
            foreach (var _ in m.BothSides())
            {
                m.Side(paint * 0.8f, 0.2f, [(0, 0), (0, 0.3f), (length, rise + 0.3f), (length, 0)], x: width / 2);
                m.Railing(Hues.Iron, new(width / 2, 0.3f, 0), new(width / 2, rise + 0.3f, length), 0.8f, steps / 4 + 1);
            }
        });
        var slope = float.RadiansToDegrees(MathF.Atan2(rise, length));
        // The steps are only drawn, and what is solid is one smooth tilted slab along them. A
        // length of 4 and a rise of 3 give a slab 5 long at about 37 degrees.
        site.Solid(Substance.Masonry, new(0, rise / 2 - 0.2f, length / 2), new(width, 0.2f, float.Hypot(length, rise)), -slope);
    }

    private static void Shell(Site site, House house, float depth, int style)
    {
        var (size, foot) = (new Vector3(house.Width, house.Height, depth), new Vector3(0, 0, depth / 2));
        // The solid box ends at the house's height, so the roof slopes, parapets and broken walls
        // drawn above it by this class add nothing to it.
        site.Solid(Substance.Masonry, foot, size);
        site.Draw(
            m =>
            {
                // The ground floor is a block of its own so that it can be darker and fade more
                // strongly towards the street than the wall above.
                m.Block(house.Wall * 0.9f, foot, size with { Y = House.FloorHeight }).Fade(0.72f);
                m.Block(house.Wall, foot with { Y = House.FloorHeight }, size with { Y = size.Y - House.FloorHeight })
                    .Fade(0.92f, 1.04f)
                    .Top(0x8A8378);
                if (house.IsRuin)
                    BrokenStorey(m, house, depth, style);
            },
            house.IsBrick ? Surfaces.Bricks : Surfaces.Grain
        );
        site.Draw(m =>
        {
            m.Block(0x8C8478, foot, new(size.X + 0.12f, 0.7f, depth + 0.12f)).Fade(0.75f);
            for (var floor = 1; floor < house.Floors; floor++)
                m.Box(Hues.Stone, foot with { Y = floor * House.FloorHeight }, new(size.X + 0.2f, 0.2f, depth + 0.2f));
            m.Block(Hues.Stone, foot with { Y = size.Y - 0.5f }, new(size.X + 0.1f, 0.48f, depth + 0.1f))
                .Taper(1 + 2 * Cornice / size.X, 1 + 2 * Cornice / depth);
            foreach (var _ in m.BothSides())
                m.Block(house.Wall.Mix(Hues.Stone, 0.6f), new(size.X / 2 - 0.17f, 0, 0.14f), new(0.42f, size.Y - 0.4f, 0.44f));
            m.Rod(Hues.Iron, new(size.X / 2 - 0.5f, 0, -0.12f), new(size.X / 2 - 0.5f, size.Y - 0.4f, -0.12f), 0.06f, sides: 5);
            if (house.Shop is { } name)
                ShopSign(m, house, name, Accents[style % Accents.Length]);
        });
        // A ruin has its broken storey where the roof would be, and the two must not overlap.
        if (!house.IsRuin && !house.HasBareRoof)
            Roof(site, house, depth, style);
    }

    private static void Roof(Site site, House house, float depth, int style)
    {
        using var top = site.At(0, depth / 2, y: house.Height);
        // A style divisible by 3 gets a tiled roof that tapers almost to a ridge. The others are
        // flat with a parapet, where an even style carries a water tank and an odd one a chimney:
        // 514 gives a tank, 515 a chimney.
        if (style % 3 == 0)
        {
            site.Draw(
                m => m.Block(0xB85C3C, default, new(house.Width + 0.8f, 2.4f, depth + 0.8f)).Taper(0.55f, 0.05f),
                Surfaces.Tiles
            );
            site.Put(FacadeParts.Chimney, house.Width / 4, -depth / 4);
            return;
        }
        site.Draw(m =>
        {
            foreach (var side in (int[])[-1, 1])
            {
                m.Block(house.Wall, new(0, 0, side * (depth / 2 - 0.15f)), new(house.Width, 0.6f, 0.3f)).Top(Hues.Stone);
                m.Block(house.Wall, new(side * (house.Width / 2 - 0.15f), 0, 0), new(0.3f, 0.6f, depth - 0.6f)).Top(Hues.Stone);
            }
        });
        site.Put(style % 2 == 0 ? FacadeParts.WaterTank : FacadeParts.Chimney, -house.Width / 4, 2.2f - depth / 2);
        site.Put(FacadeParts.Aerial, house.Width / 3, 1 - depth / 2, style);
    }

    /// <summary>What is left of a top storey: walls that step down towards where the shell came in, and charred joists.</summary>
    private static void BrokenStorey(Modeller m, House house, float depth, int style)
    {
        using var top = m.At(0, house.Height, 0);
        // Mirrors the storey for even styles, so the high corner is on the right of the frame's x
        // for them and on the left for odd ones.
        using var either = m.Scaled(new Vector3(style % 2 * 2 - 1, 1, 1));
        (float, float)[] Ragged(float from, float to, int seed)
        {
            const int Steps = 7;
            // The outline starts with the two bottom corners and then follows the broken top from
            // one end to the other, so the points have to stay in this order to enclose the wall.
            List<(float, float)> outline = [(to, 0), (from, 0)];
            for (var i = 0; i < Steps; i++)
            {
                // The curve falls from 4.2 at the first step to about 0.23 at the last, and the
                // scatter adds 0.1 to 1.5 to make the edge jagged.
                var height = 4.2f * MathF.Pow(1 - (float)i / Steps, 1.5f) + Scatter.Between(0.1f, 1.5f, seed, i);
                outline.AddRange([
                    (float.Lerp(from, to, (float)i / Steps), height),
                    (float.Lerp(from, to, (i + 0.88f) / Steps), height - 0.08f),
                ]);
            }
            return [.. outline];
        }
        m.Front(house.Wall, 0.4f, Ragged(-house.Width / 2, house.Width / 2, style), z: 0.2f).Top(Hues.Brick, 0.2f).Fade(1, 0.55f);
        m.Side(house.Wall, 0.4f, Ragged(0.4f, depth, style + 1), x: 0.2f - house.Width / 2).Top(Hues.Brick, 0.2f).Fade(1, 0.55f);
        m.Poster(Hues.Soot, 1.5f - house.Width / 2, 1.6f, 1.1f, 1.6f, -0.02f);
        // Four fallen joists start on the tall side wall, each 0.7 lower and 1.4 further back than
        // the one before, and all end on the floor.
        for (var i = 0; i < 4; i++)
            m.Beam(
                Hues.Soot,
                new(-house.Width / 2 + 0.2f, 3.4f - i * 0.7f, 1 + i * 1.4f),
                new(i - 0.5f, 0, 1.5f + i),
                0.16f,
                0.2f
            );
    }

    private static void ShopSign(Modeller m, House house, string name, Paint paint)
    {
        // The board fits its text with 0.7 to spare on each side, but never comes closer than 0.7
        // to the house's edges.
        var width = MathF.Min(house.Width - 1.4f, Modeller.TextWidth(name, 0.4f) + 1.4f);
        m.Plaque(paint * 0.75f, 0, 2.86f, width, 0.64f, 0.22f);
        // The lettering sits at -0.235, just in front of the board's 0.22, so that it is not
        // buried in it.
        m.Text(Hues.Chalk, name, new(0, 2.86f, -0.235f), 0.38f);
    }

    /// <summary>
    /// Fills one wall, whose frame has x along the wall and its origin at the middle of the foot. A
    /// firstFloor at or above the house's floors leaves the wall bare.
    /// </summary>
    private static void Face(Site site, House house, int style, int bays, bool isFront, int firstFloor)
    {
        for (var floor = firstFloor; floor < house.Floors; floor++)
        for (var bay = 0; bay < bays; bay++)
        {
            // Centres the bays on the wall: four of them stand at -1.5, -0.5, 0.5 and 1.5 bay
            // widths.
            using var cell = site.At((bay + 0.5f - bays / 2f) * House.BayWidth, 0, y: floor * House.FloorHeight);
            // Depends only on style, floor and bay. It picks the part and also sets the height of
            // a scar.
            var roll = Scatter.Value(style, floor, bay);
            // Balconies fall on a slant across the front: bays 1 and 4 on floor 1, bays 0 and 3 on
            // floor 2, and none higher up.
            if (floor == 0)
                site.Put(GroundFloorPart(house, bay, isFront, roll, style), 0, 0);
            else if (isFront && floor < 3 && (bay + floor) % 3 == 2)
                AddBalcony(site);
            else
                site.Put(UpperPart(house, roll, style), 0, 0);
            // A scar sits on the seam with the bay before, so the first bay has none. Its own
            // scatter value keeps it independent of the part chosen by roll.
            if (Scatter.Value(style, bay, floor + 9) < (house.IsRuin ? 0.6f : 0.25f) && bay > 0)
                site.Put(site.Chance.Pick(FacadeParts.Scars), -House.BayWidth / 2, 0, y: 0.9f + roll * 1.3f);
        }
    }

    private static void AddBalcony(Site site)
    {
        site.Put(FacadeParts.Balcony, 0, 0);
        // Records in world coordinates where somebody can stand, so this has to run while the
        // bay's frame is still open.
        site.Balconies.Add(site.ToWorld(FacadeParts.BalconyStand));
    }

    /// <summary>
    /// The second bay of a front is the door whatever the roll, so a front needs at least two bays
    /// to have one. A shop's other front bays are shutters below 0.4 and windows above, while sides
    /// and backs ignore the shop.
    /// </summary>
    private static Prop GroundFloorPart(House house, int bay, bool isFront, float roll, int style) =>
        (isFront, house.Shop) switch
        {
            (true, _) when bay == 1 => FacadeParts.Door,
            (true, not null) => roll < 0.4f
                ? FacadeParts.RollerShutter
                : FacadeParts.ShopWindows[style % FacadeParts.ShopWindows.Length],
            _ => roll < 0.3f ? FacadeParts.Boarded
            : roll < 0.6f ? FacadeParts.Bills
            : FacadeParts.Window,
        };

    /// <summary>
    /// The tests run in order. In a sound house, below 0.08 is burnt out, above 0.92 boarded and
    /// above 0.82 cooled. A brick house has plain windows for the rest, and others have them only
    /// above 0.68, with shutters below. In a ruin the burnt share grows to half, mostly at the
    /// expense of those last two.
    /// </summary>
    private static Prop UpperPart(House house, float roll, int style) =>
        roll < (house.IsRuin ? 0.5f : 0.08f) ? FacadeParts.BurntOut
        : roll > 0.92f ? FacadeParts.Boarded
        : roll > 0.82f ? FacadeParts.Cooled
        : house.IsBrick || roll > 0.68f ? FacadeParts.Window
        : FacadeParts.Shuttered[style % FacadeParts.Shuttered.Length];
}
