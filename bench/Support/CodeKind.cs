using System.Reflection.PortableExecutable;

namespace Bench;

/// <summary>Says whether the game's assemblies were loaded precompiled (ReadyToRun), as the shipped game's are, or as IL for the JIT.</summary>
public static class CodeKind
{
    public static string Of(params Type[] types) =>
        string.Join(", ", types.Select(t => t.Assembly).Distinct().Select(a => $"{a.GetName().Name} {(IsPrecompiled(a.Location) ? "precompiled" : "IL only")}"));

    static bool IsPrecompiled(string path)
    {
        using var reader = new PEReader(File.OpenRead(path));
        return reader.PEHeaders.CorHeader?.ManagedNativeHeaderDirectory.Size > 0;
    }
}
