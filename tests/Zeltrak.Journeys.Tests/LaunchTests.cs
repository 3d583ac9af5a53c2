/*
 * Runs the game and the launch script as real child processes and judges them by their output,
 * exit codes and files. The first tests start the built game with bad options or a lacking
 * environment, or ask for its help. The others make a small checkout in the scratch folder, launch
 * its LateLoad program through tools/launch, and check how builds and running programs share one
 * output folder. There the program's "started" line is the signal that its build is over, so a
 * test waits for it before it edits the source.
 */
using System.Diagnostics;
using Zeltrak.Playtest.Authoring;

namespace Zeltrak.Journeys.Tests;

public sealed class LaunchTests : IDisposable
{
    // The game claims its data folder before it finds the display or OpenGL lacking, so it gets one of its own: the player's
    // folder, and a game running on it, are left alone.
    private readonly DirectoryInfo scratch = Directory.CreateTempSubdirectory("zeltrak-launch-");

    public void Dispose() => scratch.Delete(recursive: true);

    /// <summary>
    /// Each row gives the options, one environment variable to override with its value, and words
    /// that the explanation must contain.
    /// </summary>
    [GameTheory]
    [InlineData("--size 12", "DISPLAY", "", "--size <WxH>")]
    [InlineData("--date 9999-12-31T23:59:59Z", "DISPLAY", "", "lies outside the dates that the game's timers can hold")]
    [InlineData("--date garbage", "DISPLAY", "", "'garbage' is not a date and time such as 2027-01-01T12:00:00Z.")]
    [InlineData("", "DISPLAY", "", "Zeltrak needs a display")]
    [InlineData("--scene Nowhere", "LANG", "C.UTF-8", "No scene is called 'Nowhere'")]
    [InlineData("", "MESA_GL_VERSION_OVERRIDE", "2.1", "Zeltrak needs OpenGL 3.3")]
    public void A_game_that_cannot_start_says_why(string options, string variable, string value, string explanation)
    {
        // The child inherits this process's environment, so the rows that override another
        // variable than DISPLAY need a display ready here.
        VirtualDisplay.Ensure();
        var game = typeof(Desktop.GameWindow).Assembly.Location;
        var data = Path.Combine(scratch.FullName, "data");
        var start = new ProcessStartInfo("dotnet", $"\"{game}\" --data \"{data}\" {options}")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { [variable] = value, ["XDG_DATA_HOME"] = Path.Combine(scratch.FullName, "usual") },
        };

        using var process = Process.Start(start)!;
        // A game that did start would run on; it is killed after twenty seconds, and the checks of
        // its words and exit code then fail.
        if (!process.WaitForExit(TimeSpan.FromSeconds(20)))
            process.Kill();

        var said = process.StandardOutput.ReadToEnd() + process.StandardError.ReadToEnd();
        Assert.Contains(explanation, said);
        // An exception's type name or stack trace would bring "System." with it: the player is to
        // get a plain explanation instead.
        Assert.DoesNotContain("System.", said);
        Assert.Equal(1, process.ExitCode);
        // XDG_DATA_HOME points at this folder, which nothing here creates, so its presence would
        // mean that the game wrote there in spite of --data.
        Assert.False(Directory.Exists(Path.Combine(scratch.FullName, "usual")), "The game touched the usual data folder");
    }

    /// <summary>A player whose game misbehaves learns from the help where its errors went.</summary>
    [GameFact]
    public void The_help_says_where_errors_are_written()
    {
        var game = typeof(Desktop.GameWindow).Assembly.Location;
        var start = new ProcessStartInfo("dotnet", $"\"{game}\" --help") { RedirectStandardOutput = true };

        using var process = Process.Start(start)!;
        // Read to the end before waiting: a child blocked on a full pipe would never exit.
        var help = process.StandardOutput.ReadToEnd();
        process.WaitForExit();

        Assert.Contains("Errors are written to the terminal that started the game (standard error)", help);
        Assert.Equal(0, process.ExitCode);
    }

    // A checkout of the launch and the build's settings with one small program that, like the game at its first step, loads a
    // library only after it has run a while.
    private string LaunchFolder()
    {
        var root = Path.GetDirectoryName(ContentSource.Folder)!;
        var folder = Path.Combine(scratch.FullName, "checkout");
        Directory.CreateDirectory(Path.Combine(folder, "tools", "LateLoad"));
        // What the launch and its build read from the checkout. The package reference below names
        // no version, so Directory.Packages.props has to be among them.
        string[] copied =
        [
            "tools/launch",
            "tools/build-folder.sh",
            "Directory.Build.props",
            "Directory.Build.targets",
            "Directory.Packages.props",
        ];
        foreach (var file in copied)
            File.Copy(Path.Combine(root, file), Path.Combine(folder, file));
        File.WriteAllText(
            Path.Combine(folder, "tools", "LateLoad", "LateLoad.csproj"),
            """
            <Project Sdk="Microsoft.NET.Sdk">
              <PropertyGroup>
                <OutputType>Exe</OutputType>
                <PublishReadyToRun>true</PublishReadyToRun>
                <CompileAhead>true</CompileAhead>
              </PropertyGroup>
              <ItemGroup>
                <PackageReference Include="Jitter2" />
              </ItemGroup>
            </Project>
            """
        );
        // The first argument is the sleep in milliseconds; a second makes the program leave a
        // "sleep" process of that many seconds behind and print its id. Step is kept from being
        // inlined so that Jitter2 is loaded when it is called, after the sleep, and not as the
        // program starts.
        File.WriteAllText(
            Path.Combine(folder, "tools", "LateLoad", "Program.cs"),
            """
            using System.Diagnostics;
            using System.Runtime.CompilerServices;

            Console.WriteLine("started");
            if (args.Length > 1)
                Console.WriteLine($"left {Process.Start("sleep", args[1]).Id}");
            Thread.Sleep(int.Parse(args[0]));
            Console.WriteLine(Step());

            [MethodImpl(MethodImplOptions.NoInlining)]
            static string Step() => new Jitter2.World().GetType().Name;
            """
        );
        return folder;
    }

    /// <summary>
    /// An empty leaving adds nothing but a trailing space, so the program sees one argument.
    /// </summary>
    private static Process Launch(string folder, int milliseconds, string leaving = "") =>
        Process.Start(
            new ProcessStartInfo(Path.Combine(folder, "tools", "launch"), $"LateLoad {milliseconds} {leaving}")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            }
        )!;

    // Reads the launch's output up to the program's first line (a launch that builds says so first).
    private static bool Started(Process launch)
    {
        // ReadLine gives null once the output ends, so a launch that fails to build returns false
        // here rather than hanging.
        while (launch.StandardOutput.ReadLine() is { } line)
            if (line == "started")
                return true;
        return false;
    }

    // Each file of the program's folder with its inode and the time its inode last changed, which a file written anew changes
    // even where the copy keeps its old modification time.
    private static string Files(string folder)
    {
        // Sorted, since the listings are compared as text and a folder's own order is not fixed.
        var files = Directory.GetFiles(Path.Combine(folder, "artifacts", "bin", "LateLoad", "release")).Order();
        using var stat = Process.Start(
            new ProcessStartInfo("stat", ["-c", "%n %i %z", .. files]) { RedirectStandardOutput = true }
        )!;
        var listing = stat.StandardOutput.ReadToEnd();
        stat.WaitForExit();
        return listing;
    }

    /// <summary>
    /// Starts the launches 0.3 s apart while each program sleeps 1.5 s, so that later ones arrive
    /// while earlier ones still build or run.
    /// </summary>
    private static void AllRun(string folder, int count)
    {
        var launches = new List<Process>();
        for (var i = 0; i < count; i++)
        {
            launches.Add(Launch(folder, 1500));
            Thread.Sleep(300);
        }
        foreach (var launch in launches)
        {
            // Both streams are drained at the same time, as a launch that filled one unread pipe
            // would stall.
            var (output, errors) = (launch.StandardOutput.ReadToEndAsync(), launch.StandardError.ReadToEndAsync());
            Assert.True(launch.WaitForExit(TimeSpan.FromMinutes(3)), "A launch did not end");
            // "World" is the type name that Step prints, so it shows that the library still loaded
            // after the other launches had come.
            Assert.True(launch.ExitCode == 0 && output.Result.Contains("World"), output.Result + errors.Result);
            launch.Dispose();
        }
    }

    [Fact]
    public void Launches_started_together_from_one_folder_all_run_and_a_build_with_nothing_to_do_writes_nothing()
    {
        var folder = LaunchFolder();
        AllRun(folder, 4);

        // The first round has built everything, so the second finds nothing to do and must leave
        // inodes and change times alone.
        var before = Files(folder);
        AllRun(folder, 4);
        Assert.Equal(before, Files(folder));
    }

    [Fact]
    public async Task A_launch_whose_build_would_change_a_running_programs_files_waits_for_it_to_end_and_says_so()
    {
        var folder = LaunchFolder();
        using var running = Launch(folder, 5000);
        // Without this wait the edit below could slip into the first build, and the second would
        // have nothing to change.
        Assert.True(Started(running));
        File.AppendAllText(Path.Combine(folder, "tools", "LateLoad", "Program.cs"), "\n// Changed while the first one runs.\n");

        using var changed = Launch(folder, 0);
        var errors = changed.StandardError.ReadToEndAsync();
        Assert.True(Started(changed));
        // The second program has started, so its build is done; the first must have ended before
        // that.
        Assert.True(running.HasExited, "The build went on while the program ran");
        Assert.Equal(0, running.ExitCode);
        Assert.True(changed.WaitForExit(TimeSpan.FromMinutes(1)));
        var told = await errors;
        Assert.Contains("would change files under them", told);
        // The id is that of the launch script's process, yet it is reported as dotnet: the launch
        // must hand its own process over to the program.
        Assert.Contains($"{running.Id} dotnet", told);
    }

    [Fact]
    public void A_process_that_a_program_left_running_does_not_hold_back_the_next_build()
    {
        var folder = LaunchFolder();
        using var leaving = Launch(folder, 0, leaving: "60");
        Assert.True(Started(leaving));
        // Started has consumed the "started" line, so the next is "left" and the id: "left 1234"
        // gives 1234.
        var left = int.Parse(leaving.StandardOutput.ReadLine()!.Split(' ')[1]);
        try
        {
            Assert.True(leaving.WaitForExit(TimeSpan.FromMinutes(1)));
            File.AppendAllText(
                Path.Combine(folder, "tools", "LateLoad", "Program.cs"),
                "\n// Changed after the first one ended.\n"
            );

            using var next = Launch(folder, 0);
            Assert.True(next.WaitForExit(TimeSpan.FromMinutes(1)), "The build waited for what the program left running");
            Assert.Equal(0, next.ExitCode);
        }
        finally
        {
            // In a finally block, so that a failed check does not leave the sleeping process
            // behind.
            Process.GetProcessById(left).Kill();
        }
    }
}
