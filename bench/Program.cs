using BenchmarkDotNet.Running;
using Engine;

namespace Bench;

public static class Program
{
    public static void Main(string[] args)
    {
        // Benchmarks run in child processes started elsewhere; they find the content through the environment.
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("MEADOW_CONTENT_DIR")))
            Environment.SetEnvironmentVariable("MEADOW_CONTENT_DIR", ContentFolder.Path);
        if (args.Length == 2 && args[0] == CascadeFrameReport.Option)
        {
            CascadeFrameReport.Run(int.Parse(args[1]));
            return;
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
