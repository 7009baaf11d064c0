namespace Reefbite.ArtGen;

/// <summary>A small synthesiser: oscillators, noise, envelopes and filters over float samples at 22,050 Hz.</summary>
public sealed class Synth(int seed)
{
    public const int Rate = 22050;
    private uint _state = (uint)seed * 2654435761u + 1;

    public static float[] Buffer(float seconds) => new float[(int)(seconds * Rate)];

    /// <summary>White noise from the synth's own generator, so the same seed gives the same sound.</summary>
    public float Noise()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return _state / (float)uint.MaxValue * 2f - 1f;
    }

    public float Random() => (Noise() + 1f) / 2f;

    public static float Sine(float phase) => MathF.Sin(MathF.Tau * phase);
    public static float Saw(float phase) => 2f * (phase - MathF.Floor(phase + 0.5f));
    public static float Square(float phase) => phase - MathF.Floor(phase) < 0.5f ? 1f : -1f;
    public static float Triangle(float phase) => 1f - 4f * MathF.Abs(phase - MathF.Floor(phase + 0.5f));

    /// <summary>Attack then exponential decay, t in seconds.</summary>
    public static float Env(float t, float attack, float decay) =>
        t < 0 ? 0 : t < attack ? t / attack : MathF.Exp(-(t - attack) / decay);

    /// <summary>Adds a tone of changing pitch: freq(t) in Hz, amp(t), wave(phase).</summary>
    public static void Tone(float[] buffer, float start, float length, Func<float, float> freq, Func<float, float> amp, Func<float, float> wave)
    {
        float phase = 0;
        int from = (int)(start * Rate), count = (int)(length * Rate);
        for (int i = 0; i < count && from + i < buffer.Length; i++)
        {
            float t = i / (float)Rate;
            phase += freq(t) / Rate;
            buffer[from + i] += wave(phase) * amp(t);
        }
    }

    public void NoiseBurst(float[] buffer, float start, float length, Func<float, float> amp)
    {
        int from = (int)(start * Rate), count = (int)(length * Rate);
        for (int i = 0; i < count && from + i < buffer.Length; i++) buffer[from + i] += Noise() * amp(i / (float)Rate);
    }

    /// <summary>A one-pole low-pass whose cut-off may change over time.</summary>
    public static void LowPass(float[] b, Func<float, float> cutoff)
    {
        float y = 0;
        for (int i = 0; i < b.Length; i++)
        {
            float a = 1f - MathF.Exp(-MathF.Tau * cutoff(i / (float)Rate) / Rate);
            y += a * (b[i] - y);
            b[i] = y;
        }
    }

    public static void HighPass(float[] b, float cutoff)
    {
        float a = MathF.Exp(-MathF.Tau * cutoff / Rate), y = 0, x0 = 0;
        for (int i = 0; i < b.Length; i++)
        {
            y = a * (y + b[i] - x0);
            x0 = b[i];
            b[i] = y;
        }
    }

    /// <summary>A resonant band-pass (a voice's formant) over a copy of the input.</summary>
    public static float[] BandPass(float[] input, float centre, float q)
    {
        float w = MathF.Tau * centre / Rate, alpha = MathF.Sin(w) / (2 * q), cos = MathF.Cos(w);
        float b0 = alpha, b2 = -alpha, a0 = 1 + alpha, a1 = -2 * cos, a2 = 1 - alpha;
        var output = new float[input.Length];
        float x1 = 0, x2 = 0, y1 = 0, y2 = 0;
        for (int i = 0; i < input.Length; i++)
        {
            float y = (b0 * input[i] + b2 * x2 - a1 * y1 - a2 * y2) / a0;
            x2 = x1; x1 = input[i]; y2 = y1; y1 = y;
            output[i] = y;
        }
        return output;
    }

    public static void Mix(float[] into, float[] from, float gain)
    {
        for (int i = 0; i < into.Length && i < from.Length; i++) into[i] += from[i] * gain;
    }

    /// <summary>Scales to a peak (0.708 is -3 dBFS) and fades the first and last few milliseconds so nothing clicks.</summary>
    public static float[] Finish(float[] b, float peak = 0.708f)
    {
        float max = b.Max(MathF.Abs);
        if (max > 0) for (int i = 0; i < b.Length; i++) b[i] *= peak / max;
        int fade = Math.Min(b.Length, Rate / 200);
        for (int i = 0; i < fade; i++)
        {
            b[b.Length - 1 - i] *= i / (float)fade;
            b[i] *= i / (float)fade;
        }
        return b;
    }

    /// <summary>
    /// Makes a seamless loop of <paramref name="length"/> samples from a longer take: its tail is cross-faded into its
    /// head, and the last sample repeats the first.
    /// </summary>
    public static float[] Loop(float[] take, int length, float peak)
    {
        int fade = take.Length - length;
        var loop = new float[length + 1];
        for (int i = 0; i < length; i++) loop[i] = take[i];
        for (int i = 0; i < fade; i++)
        {
            float t = i / (float)fade;
            loop[i] = take[i] * t + take[length + i] * (1 - t);
        }
        float max = loop.Max(MathF.Abs);
        for (int i = 0; i < length; i++) loop[i] *= peak / max;
        loop[length] = loop[0];
        return loop;
    }
}
