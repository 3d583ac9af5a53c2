using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using Xunit.Sdk;

namespace Zeltrak.Testing;

/// <summary>Both ends of running one test case in a process of its own.</summary>
public static class IsolatedCase
{
    /// <summary>
    /// How long a case may run before it is taken for hung and ended. The longest cases play whole missions or a chapter at the
    /// speed of the machine, and took nearly three minutes on four busy cores, so the bound leaves room for a machine some times
    /// slower.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(15);

    public static List<object?[]> RowsOf(MethodInfo method) =>
        method.GetParameters().Length == 0
            ?
            [
                [],
            ]
            : [.. method.GetCustomAttributes<DataAttribute>().SelectMany(data => data.GetData(method))];

    /// <summary>Runs the case in a new process, with these variables added to its environment (a locale, a time zone ...).</summary>
    public static async Task<(bool Passed, string Output)> RunInNewProcess(
        Type tests,
        string method,
        int row,
        IReadOnlyDictionary<string, string>? environment = null
    )
    {
        var scratch = Directory.CreateTempSubdirectory("zeltrak-test-");
        var start = new ProcessStartInfo("dotnet", [tests.Assembly.Location, tests.FullName!, method, $"{row}", scratch.FullName])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
            start.Environment[name] = value;
        using var process = Process.Start(start)!;
        using var patience = new CancellationTokenSource(Patience);
        using var killer = patience.Token.Register(() => process.Kill(entireProcessTree: true));
        var output = await Task.WhenAll(process.StandardError.ReadToEndAsync(), process.StandardOutput.ReadToEndAsync());
        await process.WaitForExitAsync();
        scratch.Delete(recursive: true);
        return (
            process.ExitCode == 0,
            string.Concat(output)
                + (patience.IsCancellationRequested ? $"Still running after {Patience}" : "")
                + (process.ExitCode != 0 ? $"{Environment.NewLine}The case's process ended with code {process.ExitCode}" : "")
        );
    }

    public static int RunInThisProcess(Assembly assembly, string[] arguments)
    {
        if (arguments is not [var typeName, var methodName, var row, var scratch])
        {
            Console.Error.WriteLine("Run the tests with ./test or dotnet test.");
            return 2;
        }
        var type = assembly.GetType(typeName, throwOnError: true)!;
        var method = type.GetMethod(methodName)!;
        Scratch.Folder = scratch;
        WallClock.Simulate(Frames.FirstDate);
        Errors.Watch();
        try
        {
            var instance = method.IsStatic ? null : Activator.CreateInstance(type);
            var values = Fit(RowsOf(method)[int.Parse(row, CultureInfo.InvariantCulture)], method.GetParameters());
            (method.Invoke(instance, BindingFlags.DoNotWrapExceptions, null, values, null) as Task)?.GetAwaiter().GetResult();
            (instance as IDisposable)?.Dispose();
        }
        catch (Exception failure)
        {
            Console.Error.WriteLine(failure);
            Errors.Report();
            return 1;
        }
        return Errors.Report() ? 1 : 0;
    }

    /// <summary>Converts a row's numbers to the parameters' types and fills in optional ones, as the usual runner does.</summary>
    private static object?[] Fit(object?[] row, ParameterInfo[] parameters)
    {
        if (
            parameters.LastOrDefault() is { } last
            && last.IsDefined(typeof(ParamArrayAttribute))
            && row.LastOrDefault() is not Array
        )
        {
            var rest = row[last.Position..];
            var packed = Array.CreateInstanceFromArrayType(last.ParameterType, rest.Length);
            rest.CopyTo(packed, 0);
            row = [.. row[..last.Position], packed];
        }
        return
        [
            .. parameters.Select(
                (parameter, i) =>
                    i >= row.Length ? parameter.DefaultValue
                    : parameter.ParameterType.IsPrimitive
                        ? Convert.ChangeType(row[i], parameter.ParameterType, CultureInfo.InvariantCulture)
                    : row[i]
            ),
        ];
    }
}
