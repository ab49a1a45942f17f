/*
 * Turns a clip into samples by pairing a length with a wave function, which Render calls once per
 * sample with the time in seconds and the next noise value. The wave functions keep no state and
 * need not stay within range, as Render clamps their result. The same clip gives the same samples
 * each time, because a render starts its own noise source from a fixed seed.
 */
using Wildway.Engine.Audio;

namespace Wildway.Desktop.Audio;

/// <summary>
/// Makes the game's sounds in code as 16-bit mono samples: the rifle shot, a hit, an animal's
/// death, the engine hum (a seamless one-second loop), the button click and the dialog jingle.
/// </summary>
public static class SoundSynth
{
    public const int SampleRate = 22050;

    public static short[] Generate(SoundClip clip) => clip switch
    {
        SoundClip.RifleShot => Render(0.45f, RifleShot),
        SoundClip.Hit => Render(0.15f, Hit),
        SoundClip.AnimalDeath => Render(0.9f, AnimalDeath),
        SoundClip.EngineHum => Render(1f, EngineHum),
        SoundClip.ButtonClick => Render(0.06f, ButtonClick),
        SoundClip.DialogJingle => Render(0.9f, DialogJingle),
        _ => [],
    };

    private static short[] Render(float seconds, Func<float, float, float> wave)
    {
        // The cast drops the fraction: 0.45 s gives 9922 samples, not 9922.5.
        var samples = new short[(int)(seconds * SampleRate)];
        var noise = new Noise(7);
        for (int index = 0; index < samples.Length; index++)
        {
            float time = index / (float)SampleRate;
            float value = wave(time, noise.Next());
            // Clamping first keeps the product within -32767 to 32767, so the cast cannot wrap.
            samples[index] = (short)(Math.Clamp(value, -1f, 1f) * short.MaxValue);
        }
        return samples;
    }

    private static float Sine(float frequency, float time) => MathF.Sin(2f * MathF.PI * frequency * time);

    private static float RifleShot(float time, float noise) =>
        0.5f * noise * MathF.Exp(-time * 22f) + 0.42f * Sine(70f * (1f - time), time) * MathF.Exp(-time * 9f);

    /// <summary>
    /// The frequency passed in falls from 170 to 95 over 0.15 s; as Sine multiplies it by time
    /// again, the pitch heard drops faster, to about 20 Hz.
    /// </summary>
    private static float Hit(float time, float noise) =>
        0.62f * Sine(170f - 500f * time, time) * MathF.Exp(-time * 30f) + 0.25f * noise * MathF.Exp(-time * 60f);

    private static float AnimalDeath(float time, float noise)
    {
        float pitch = 210f - 120f * time + 8f * Sine(7f, time);
        float saw = 2f * (pitch * time % 1f) - 1f;
        float envelope = MathF.Min(1f, time * 20f) * MathF.Exp(-time * 2.5f);
        return 0.55f * envelope * (saw + 0.2f * noise);
    }

    /// <summary>Whole numbers of cycles in one second, so the loop has no seam.</summary>
    private static float EngineHum(float time, float noise) =>
        0.35f * (Sine(55f, time) + 0.5f * Sine(110f, time) + 0.25f * Sine(165f, time)) * (0.85f + 0.15f * Sine(6f, time));

    private static float ButtonClick(float time, float noise) => 0.6f * Sine(1400f, time) * MathF.Exp(-time * 90f);

    private static float DialogJingle(float time, float noise)
    {
        // Notes change every 0.15 s and the fourth holds to the end: at 0.5 s, 3.33 is cut to 3.
        int note = Math.Min((int)(time / 0.15f), 3);
        float start = note * 0.15f;
        float frequency = note switch { 0 => 523.25f, 1 => 659.25f, 2 => 783.99f, _ => 1046.5f };
        // The envelope restarts with each note: a linear rise over 0.0125 s, and a decay that is
        // slower for the last note so it rings out.
        float envelope = MathF.Min(1f, (time - start) * 80f) * MathF.Exp(-(time - start) * (note == 3 ? 4f : 10f));
        return 0.4f * envelope * (Sine(frequency, time) + 0.3f * Sine(frequency * 2f, time));
    }

    /// <summary>A small deterministic noise source, -1 to 1.</summary>
    private struct Noise(uint state)
    {
        public float Next()
        {
            state = state * 1664525u + 1013904223u;
            // The upper 24 bits divided by 2^23 give 0 to just under 2, shifted down to -1 to just
            // under 1.
            return (state >> 8) / (float)(1 << 23) - 1f;
        }
    }
}
