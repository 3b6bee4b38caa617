using System.Runtime.InteropServices;

namespace Quellix.Engine.Rendering;

/// <summary>Process-wide allocator tuning that the software GL driver needs.</summary>
internal static partial class NativeTuning
{
    private const int M_TRIM_THRESHOLD = -1;
    private const int TrimThresholdBytes = 256 << 20;

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int Mallopt(int param, int value);

    /// <summary>Stops glibc from handing freed memory back after every frame; llvmpipe otherwise page-faults
    /// its way to frames two to three times longer. Idempotent; does nothing off Linux.</summary>
    public static void RaiseTrimThreshold()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            Mallopt(M_TRIM_THRESHOLD, TrimThresholdBytes);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc (musl): nothing to tune.
        }
    }
}
