using System.Text.RegularExpressions;

namespace Zeltrak.Playtest.Shots;

/// <summary>
/// Where a shot set stages things in the real game and photographs them. Each picture's screen is also read for faults of
/// layout and of its texts as shown, which are printed under it; a studio without pictures reads them alone, and keeps them.
/// </summary>
public sealed partial class Studio(string folder, string only, bool pictures = true)
{
    /// <summary>The faults of layout and text that the screens shown so far had, each with its screen's name.</summary>
    public List<string> Faults { get; } = [];

    /// <summary>
    /// The size of the look that the layout reading stages the set in, or none for pictures: a set that shows its screens at
    /// each size of its own then shows them at this one alone, which the other looks cover the other sizes of.
    /// </summary>
    public (int Width, int Height)? LookSize { get; set; }

    /// <summary>Whether the command line asks for this picture; a set can skip the staging of those it does not.</summary>
    public bool Wants(string name) => name.Contains(only, StringComparison.OrdinalIgnoreCase);

    /// <summary>Whether the command line asks for any picture whose name starts with this.</summary>
    public bool WantsSome(string prefix) => Wants(prefix) || only.StartsWith(prefix, StringComparison.OrdinalIgnoreCase);

    /// <summary>Empties the scene, builds a new one and runs its first frame.</summary>
    public void Stage(Action build)
    {
        foreach (var root in Scene.Roots.Where(root => !root.SurvivesLoads).ToList())
            root.DestroyNow();
        Scene.Build(build);
        GameLoop.Step();
    }

    public static Camera AddCamera(Vector3 eye, Vector3 target, float fieldOfView = 40f)
    {
        var holder = new SceneObject("Camera") { Tag = Camera.MainTag, Position = eye };
        holder.LookAt(target);
        return holder.Add(new Camera { FieldOfView = fieldOfView });
    }

    /// <summary>Runs the game, without drawing, for some real seconds.</summary>
    public static void Wait(float seconds) => Driver.Wait(seconds);

    /// <summary>Sets the size of the screen, and so of the pictures that follow. It starts at 1280 x 720.</summary>
    public static void Resize(int width, int height) => Pictures.Resize(width, height);

    public void Shoot(string name)
    {
        if (!Wants(name))
            return;
        if (pictures)
        {
            Pictures.Settled().SavePng(FileFor(name));
            Console.WriteLine(FileFor(name));
        }
        Read(name);
    }

    /// <summary>
    /// Prints and keeps, under a picture's name, that its staging did not bring about what it shows, so that a look whose
    /// screen was never read fails where it would otherwise pass unseen.
    /// </summary>
    public void Missed(string name, string why)
    {
        if (Wants(name))
            Keep(name, [$"not taken: {why}"]);
    }

    /// <summary>
    /// Prints and keeps, under a picture's name, a fault that its staging knows of and the screen's layout cannot tell, as a
    /// thing that made way for what no longer stands there.
    /// </summary>
    public void Fault(string name, string what)
    {
        if (Wants(name))
            Keep(name, [what]);
    }

    /// <summary>
    /// Prints and keeps what is wrong with the screen as it is, under a picture's name; without pictures, what is still wrong a
    /// moment later: a notice sliding in is no fault, where it comes to rest may be.
    /// </summary>
    private void Read(string name) => Keep(name, pictures ? ScreenFaults.Read() : Lasting());

    private void Keep(string name, List<string> read)
    {
        foreach (var fault in read)
        {
            Console.WriteLine($"  {fault}");
            Faults.Add($"{name}: {fault}");
        }
    }

    /// <summary>
    /// Reads a frame of a contact sheet as a picture is read. With pictures, a frame whose screen has a fault is also saved
    /// whole, as "SHEET CAPTION", and its faults printed under it, since the sheet's small copy seldom shows a fault of a few
    /// pixels.
    /// </summary>
    private void ReadFrame(string sheet, string caption)
    {
        var name = $"{sheet} {caption}";
        if (!pictures)
        {
            Read(name);
            return;
        }
        var read = ScreenFaults.Read();
        if (read.Count == 0)
            return;
        Pictures.Capture().SavePng(FileFor(name));
        Console.WriteLine(FileFor(name));
        Keep(name, read);
    }

    /// <summary>How long a fault must last to count, when no picture is taken: longer than a notice takes to slide in (a quarter of a second).</summary>
    private const float Moment = 0.3f;

    /// <summary>
    /// The faults that were there a moment ago and still are. A thing that is past the screen's edge and moving, as a sign over
    /// a cover while the view turns, is the same fault in another place, and a small text that swells and shrinks, as the
    /// caption of a button that pulses, is the same fault at another size, and a text that changes as it is read, as a
    /// countdown that ticks, is the same fault with other words.
    /// </summary>
    private static List<string> Lasting()
    {
        GameLoop.Step();
        var first = ScreenFaults.Read().Select(Unplaced).ToHashSet();
        Wait(Moment);
        return [.. ScreenFaults.Read().Where(fault => first.Contains(Unplaced(fault)))];
    }

    private static string Unplaced(string fault) => Quoted().Replace(Measure().Replace(Place().Replace(fault, ""), ""), "\"\"");

    /// <summary>What a text says, as the readings quote it: "\"00:39:58\" is cut by an end of its strip".</summary>
    [GeneratedRegex("\"[^\"]*\"")]
    private static partial Regex Quoted();

    /// <summary>How large a small text is drawn, as the layout reading writes it: "12.4 px high" and "(14.5 units of 16)".</summary>
    [GeneratedRegex(@"\d+\.\d px high|\(\d+\.\d units of \d+\)")]
    private static partial Regex Measure();

    /// <summary>Where on screen a fault lies, as the layout reading writes it: "(X, Y to RIGHT, TOP)".</summary>
    [GeneratedRegex(@" \(-?\d+, -?\d+ to -?\d+, -?\d+\)")]
    private static partial Regex Place();

    /// <summary>
    /// The picture again on a narrow screen and on a wide one, as "NAME-4-3" and "NAME-21-9"; the screen has the size of the
    /// look again after, so that the pictures that follow are read at the size the look names.
    /// </summary>
    public void ShootAspects(string name)
    {
        var (lookWidth, lookHeight) = (Display.Width, Display.Height);
        foreach (var (width, shape) in (ReadOnlySpan<(int, string)>)[(960, "4-3"), (1680, "21-9")])
        {
            Resize(width, 720);
            Wait(0.5f);
            Shoot($"{name}-{shape}");
        }
        Resize(lookWidth, lookHeight);
        Wait(0.5f);
    }

    /// <summary>
    /// A contact sheet, written when it is disposed. Each screen that it takes, or without pictures would have taken, is read
    /// as a picture is, under the sheet's name and the frame's caption, unless it shows a model staged alone (<paramref name="ofModels"/>),
    /// close up and from where no player stands, whose signs may stand where no fight puts them.
    /// </summary>
    public ContactSheet Sheet(string name, int columns = 4, int cellWidth = 400, bool ofModels = false) =>
        ofModels
            ? new(pictures ? FileFor(name) : null, columns, cellWidth)
            : new(pictures ? FileFor(name) : null, columns, cellWidth, caption => ReadFrame(name, caption));

    private string FileFor(string name) => Path.Combine(folder, $"{name}.png");
}
