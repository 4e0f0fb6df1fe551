using System.Diagnostics;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Vinto.Tests.EndToEnd;

/// <summary>
/// The program under test, Vinto.Desktop.dll, built once per test run with the tests' own configuration and next to
/// their build output (the same artifacts folder when one is used). The build is incremental, so after a solution
/// build it only checks that the program is up to date. <c>VINTO_TEST_PROGRAM</c> names a published executable to
/// test instead (the installed program, which may be trimmed or compiled differently); then nothing is built.
/// </summary>
internal static class DesktopBuild
{
    private static readonly TimeSpan BuildTimeout = TimeSpan.FromMinutes(4);
    private static readonly Lazy<string> _program = new(Build, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>The path of Vinto.Desktop.dll; throws with the build's output when it cannot be built.</summary>
    public static string Program => _program.Value;

    /// <summary>The published executable named by <c>VINTO_TEST_PROGRAM</c>, or null to run the built program.</summary>
    public static string? Published => Environment.GetEnvironmentVariable("VINTO_TEST_PROGRAM") is { Length: > 0 } path
        ? File.Exists(path) ? Path.GetFullPath(path) : throw new FileNotFoundException($"VINTO_TEST_PROGRAM names {path}, which is not there", path)
        : null;

    /// <summary>The `dotnet` that runs the tests, to run the program with.</summary>
    public static string DotnetHost => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host)
        ? host
        : "dotnet";

    private static string Build()
    {
        if (Published is { } published) return published;
        var root = RepositoryRoot();
        var project = Path.Combine(root, "src", "Vinto.Desktop", "Vinto.Desktop.csproj");
        var configuration = typeof(DesktopBuild).Assembly.GetCustomAttribute<AssemblyConfigurationAttribute>()?.Configuration ?? "Debug";
        // With --artifacts-path the tests sit in ARTIFACTS/bin/Vinto.Tests/<configuration>/.
        var testOutput = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var artifacts = testOutput.Parent is { Name: "Vinto.Tests", Parent: { Name: "bin", Parent: { } top } } ? top.FullName : null;

        var start = new ProcessStartInfo(DotnetHost)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[] { "build", project, "-c", configuration, "-nologo", "-v", "quiet", "-nodeReuse:false" })
            start.ArgumentList.Add(arg);
        if (artifacts is not null)
        {
            start.ArgumentList.Add("--artifacts-path");
            start.ArgumentList.Add(artifacts);
        }
        using var process = Process.Start(start) ?? throw new InvalidOperationException("dotnet build could not be started");
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(BuildTimeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"building {project} took longer than {BuildTimeout.TotalMinutes} minutes");
        }
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"building {project} failed (exit code {process.ExitCode}):\n{output.Result}\n{error.Result}");

        var dll = artifacts is not null
            ? Path.Combine(artifacts, "bin", "Vinto.Desktop", configuration.ToLowerInvariant(), "Vinto.Desktop.dll")
            : Path.Combine(root, "src", "Vinto.Desktop", "bin", configuration, "net10.0", "Vinto.Desktop.dll");
        return File.Exists(dll) ? dll : throw new FileNotFoundException($"the build succeeded but {dll} is not there", dll);
    }

    /// <summary>The checkout the tests were built from: found from this source file, or upwards from the test output.</summary>
    internal static string RepositoryRoot([CallerFilePath] string source = "")
    {
        foreach (var start in new[] { Path.GetDirectoryName(source), AppContext.BaseDirectory })
        {
            for (var dir = start is null ? null : new DirectoryInfo(start); dir is not null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "Vinto.slnx")))
                    return dir.FullName;
        }
        throw new DirectoryNotFoundException($"the Vinto checkout was not found from {source} or {AppContext.BaseDirectory}");
    }
}
