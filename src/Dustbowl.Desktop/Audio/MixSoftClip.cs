using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Dustbowl.Desktop.Audio;

/// <summary>
/// Rounds off the device mix above <see cref="Knee"/> instead of letting it hard-clip, so an explosion
/// over the music and the engine distorts gently. Below the knee the sound passes untouched. Raylib
/// calls it on its audio thread with the mixed stereo float frames; it must not allocate.
/// </summary>
internal static unsafe class MixSoftClip
{
    public const float Knee = 0.8f;

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    public static void Process(void* buffer, uint frames)
    {
        float* s = (float*)buffer;
        long n = frames * 2L;
        for (long i = 0; i < n; i++) s[i] = Shape(s[i]);
    }

    /// <summary>Identity up to the knee, then a curve with the same slope that approaches 1 and never passes it.</summary>
    public static float Shape(float x)
    {
        float a = MathF.Abs(x);
        if (!(a > Knee)) return float.IsNaN(x) ? 0f : x;
        float over = (a - Knee) / (1f - Knee);
        return MathF.CopySign(Knee + (1f - Knee) * over / (1f + over), x);
    }
}
