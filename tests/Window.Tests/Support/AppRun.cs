using System.Diagnostics;

namespace Window.Tests;

/// <summary>Runs the built app as its own process against the repo's content and a fresh data folder.</summary>
public sealed class AppRun
{
    static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);

    public int ExitCode { get; private init; }
    public string Output { get; private init; }
    public string Errors { get; private init; }

    /// <summary>Standard output alone.</summary>
    public string Stdout { get; private init; }

    /// <summary>Starts the app with <paramref name="args"/>; with <paramref name="window"/> it runs under xvfb-run when there is no display.</summary>
    public static AppRun Start(bool window, params string[] args) =>
        Start(window, new Dictionary<string, string>(), args);

    /// <summary>As <see cref="Start(bool, string[])"/>, with settings that replace the repo's content and the fresh data folder.</summary>
    public static AppRun Start(bool window, IReadOnlyDictionary<string, string> environment, params string[] args)
    {
        var info = StartInfo(window, args);
        info.Environment["MEADOW_CONTENT_DIR"] = AppLocation.ContentFolder;
        info.Environment["MEADOW_DATA_DIR"] = Directory.CreateTempSubdirectory("meadow-window-test-").FullName;
        foreach (var (key, value) in environment) info.Environment[key] = value;
        using var process = Process.Start(info)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the app did not finish within {Limit}: {string.Join(' ', args)}");
        }
        return new AppRun { ExitCode = process.ExitCode, Output = stdout.Result + stderr.Result, Errors = stderr.Result, Stdout = stdout.Result };
    }

    static ProcessStartInfo StartInfo(bool window, string[] args)
    {
        var viaXvfb = window && !Display.HasDisplay;
        var info = new ProcessStartInfo(viaXvfb ? Display.XvfbRun : "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (viaXvfb)
        {
            // Lets xvfb-run pick a free display number, so runs at the same time don't collide.
            info.ArgumentList.Add("-a");
            info.ArgumentList.Add("-s");
            info.ArgumentList.Add("-screen 0 1280x1024x24");
            info.ArgumentList.Add("dotnet");
        }
        info.ArgumentList.Add(AppLocation.AppPath);
        foreach (var arg in args) info.ArgumentList.Add(arg);
        return info;
    }
}
