/*
 * Generates clips with SoundSynth and measures the raw 16-bit samples for length, loudness,
 * clipping and, for the engine's loop, a smooth join.
 */
using Wildway.Desktop.Audio;
using Wildway.Engine.Audio;

namespace Wildway.Desktop.Tests.Audio;

public sealed class SoundSynthTests
{
    [Theory]
    [InlineData(SoundClip.RifleShot, 0.2f, 1f)]
    [InlineData(SoundClip.Hit, 0.05f, 0.5f)]
    [InlineData(SoundClip.AnimalDeath, 0.4f, 2f)]
    [InlineData(SoundClip.EngineHum, 0.5f, 2f)]
    [InlineData(SoundClip.ButtonClick, 0.02f, 0.2f)]
    [InlineData(SoundClip.DialogJingle, 0.4f, 2f)]
    public void Clip_IsAudibleAndOfItsLength(SoundClip clip, float shortest, float longest)
    {
        var samples = SoundSynth.Generate(clip);
        float seconds = samples.Length / (float)SoundSynth.SampleRate;
        // Root mean square as a share of full scale; the limit of 0.02 is a level of about 655 out
        // of 32767.
        double rms = Math.Sqrt(samples.Average(sample => (double)sample * sample)) / short.MaxValue;

        Assert.InRange(seconds, shortest, longest);
        Assert.True(rms > 0.02, $"{clip} is too quiet ({rms:0.000})");
        // The cast to int matters, as Math.Abs on a short of -32768 would throw.
        Assert.True(samples.Max(sample => Math.Abs((int)sample)) < short.MaxValue, $"{clip} clips");
    }

    [Fact]
    public void EngineHum_LoopsWithoutASeam()
    {
        var samples = SoundSynth.Generate(SoundClip.EngineHum);
        int step = Math.Abs(samples[1] - samples[0]);

        // The jump from last sample to first may be twice the opening step plus 16: a step of 100
        // allows 216. The 16 leaves room when the step is near zero.
        Assert.True(Math.Abs(samples[^1] - samples[0]) <= step * 2 + 16);
    }
}
