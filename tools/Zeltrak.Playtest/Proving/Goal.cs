namespace Zeltrak.Playtest.Proving;

/// <summary>Prints a measured figure beside its goal, and says whether the goal is met.</summary>
public static class Goal
{
    public static bool AtMost(string subject, double figure, double limit, string unit) =>
        Report(subject, figure, unit, $"at most {limit:0.##}", figure <= limit);

    public static bool AtLeast(string subject, double figure, double limit, string unit) =>
        Report(subject, figure, unit, $"at least {limit:0.##}", figure >= limit);

    private static bool Report(string subject, double figure, string unit, string goal, bool met)
    {
        Console.WriteLine($"{subject}: {figure:0.##} {unit} (goal {goal}){(met ? "" : ", missed")}");
        return met;
    }
}
