namespace Dustbowl.Content.Audio;

/// <summary>
/// A stereo echo for a looping send bus, ping-ponging left and right. It runs the loop twice so the
/// echoes of the end fall on the start, as they would on the next pass.
/// </summary>
internal static class Echo
{
    public static void ApplyLoop(SoundBuffer bus, double delaySeconds, float feedback, float wet)
    {
        int frames = bus.Frames;
        int delay = Math.Max(1, Math.Min(frames - 1, Dsp.Frames(delaySeconds)));
        var dry = (float[])bus.Data.Clone();
        var lineL = new float[delay];
        var lineR = new float[delay];
        var tone = OnePole.LowPass(3000);
        var toneR = OnePole.LowPass(3000);
        int w = 0;
        for (int pass = 0; pass < 2; pass++)
        {
            for (int f = 0; f < frames; f++)
            {
                float inL = dry[2 * f], inR = dry[2 * f + 1];
                float outL = lineL[w], outR = lineR[w];
                // Ping-pong: each side feeds the other, a little darker each time.
                lineL[w] = tone.Low(inL + inR * 0.5f + outR * feedback);
                lineR[w] = toneR.Low(outL * feedback);
                if (++w >= delay) w = 0;
                if (pass == 1)
                {
                    bus.Data[2 * f] = inL + outL * wet;
                    bus.Data[2 * f + 1] = inR + outR * wet;
                }
            }
        }
    }
}
