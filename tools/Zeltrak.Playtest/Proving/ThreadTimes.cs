using System.Globalization;

namespace Zeltrak.Playtest.Proving;

/// <summary>Processor time used so far by the calling thread and by the whole process, in milliseconds, as Linux tells it.</summary>
public static class ThreadTimes
{
    /// <summary>Both zero where the system has no such record.</summary>
    public static (double Own, double All) Now()
    {
        if (!Directory.Exists("/proc/thread-self"))
            return (0, 0);
        var own = RunTime("/proc/thread-self/schedstat");
        var all = 0.0;
        foreach (var thread in Directory.EnumerateDirectories("/proc/self/task"))
            all += RunTime(Path.Combine(thread, "schedstat"));
        return (own, all);
    }

    /// <summary>The first figure of a thread's scheduler record is the nanoseconds it has run; a thread gone since is nothing.</summary>
    private static double RunTime(string file)
    {
        try
        {
            var text = File.ReadAllText(file);
            var end = text.IndexOf(' ');
            return long.Parse(text.AsSpan(0, end < 0 ? text.Length : end), CultureInfo.InvariantCulture) / 1e6;
        }
        catch (IOException)
        {
            return 0;
        }
    }
}
