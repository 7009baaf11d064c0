/*
 * Renders the sounds as mono float samples and hands them to Output.Wav at the synth's rate. The
 * one-shot effects add tones and noise into a buffer, filter it in place and end with Finish,
 * which sets the peak and fades both ends. The looping sounds render a take longer than the loop
 * and end with Loop, which folds the extra tail into the head. A filter touches only what is
 * already in its buffer, so the order of layers and filters shapes the sound. Noise comes from a
 * Synth with a fixed seed, so a rerun gives the same samples.
 */
using static Reefbite.ArtGen.Synth;

namespace Reefbite.ArtGen;

/// <summary>Every sound of the game: short punchy effects, two ambience loops and a menu music loop.</summary>
public static class Sounds
{
    public static void Write(Output output)
    {
        // Binds the output and the sample rate; Wav must get the rate the buffers were rendered
        // at, or pitch and length would both change.
        void Save(string name, float[] samples) => output.Wav(name, samples, Rate);
        Save("bite", Bite(1));
        Save("Eating", Eating());
        Save("SHARK JUMP", SplashOut());
        Save("SHARK BACK INTO WATER", SplashIn(3, 0.9f));
        Save("splash_small", SplashIn(4, 0.4f));
        Save("explosion", Explosion());
        Save("Gun", Gun());
        Save("bullet_hit", Knock(6, 320, 0.18f));
        Save("GuyScream", Scream(7, 230, 0.9f));
        Save("GirlScream", Scream(8, 540, 0.85f));
        Save("BLOOD SPLASH", BloodSplash());
        Save("HitBox", Knock(9, 170, 0.28f));
        Save("coin", Coin());
        Save("click", Click());
        Save("win", Sting(true));
        Save("fail", Sting(false));
        Save("swim", Swim());
        Save("ambience_underwater", Underwater());
        Save("ambience_surface", Surface());
        Save("music_menu", Music());
    }

    private static float[] Bite(int seed)
    {
        var s = new Synth(seed);
        var b = Buffer(0.4f);
        // The pitch slides from 160 Hz down to 70 Hz over the 0.3 seconds.
        Tone(b, 0, 0.3f, t => 160 - 300 * t, t => Env(t, 0.004f, 0.07f), Sine);
        s.NoiseBurst(b, 0.01f, 0.12f, t => 0.8f * Env(t, 0.002f, 0.03f));
        s.NoiseBurst(b, 0.09f, 0.2f, t => 0.6f * Env(t, 0.002f, 0.04f));
        // The cut-off falls from 3000 Hz to about 600 Hz at 0.4 seconds and would reach zero at
        // 0.5, so a longer buffer needs a gentler slope.
        LowPass(b, t => 3000 - 6000 * t);
        return Finish(b);
    }

    private static float[] Eating()
    {
        var s = new Synth(2);
        var b = Buffer(0.75f);
        // Three chews; the last starts at 0.47 and its noise ends at 0.67, inside the 0.75 second
        // buffer.
        foreach (float at in new[] { 0f, 0.24f, 0.47f })
        {
            Tone(b, at, 0.15f, t => 140 - 200 * t, t => 0.7f * Env(t, 0.003f, 0.05f), Sine);
            // The square wave switches the noise between full and 0.2 gain 90 times a second,
            // which makes it crunch rather than hiss.
            s.NoiseBurst(b, at, 0.2f, t => Env(t, 0.002f, 0.035f) * (0.6f + 0.4f * Synth.Square(t * 90)));
        }
        LowPass(b, _ => 2600);
        return Finish(b);
    }

    private static float[] SplashOut()
    {
        var s = new Synth(5);
        var b = Buffer(0.8f);
        s.NoiseBurst(b, 0, 0.8f, t => Env(t, 0.08f, 0.22f));
        // The cut-off opens from 800 to 5800 Hz in the first third of a second, then holds.
        LowPass(b, t => 800 + 5000 * MathF.Min(t * 3, 1));
        HighPass(b, 300);
        // The drops get their own buffer and are mixed in last, so neither filter above dulls
        // them.
        var drops = Buffer(0.8f);
        for (int i = 0; i < 9; i++)
        {
            // Starts fall between 0.15 and 0.70 seconds, so even the latest 0.06 second drop ends
            // before the buffer does.
            float at = 0.15f + s.Random() * 0.55f, f = 900 + s.Random() * 1400;
            Tone(drops, at, 0.06f, t => f + 4000 * t, t => 0.35f * Env(t, 0.002f, 0.015f), Sine);
        }
        Mix(b, drops, 1);
        return Finish(b);
    }

    private static float[] SplashIn(int seed, float length)
    {
        var s = new Synth(seed);
        var b = Buffer(length);
        Tone(b, 0, 0.3f, t => 110 - 150 * t, t => Env(t, 0.005f, 0.09f), Sine);
        // The wash is filtered apart from the thud, since its closing low-pass would otherwise
        // take the drops' high pitch away too.
        var wash = Buffer(length);
        s.NoiseBurst(wash, 0, length, t => Env(t, 0.01f, length * 0.3f));
        LowPass(wash, t => 4500 * MathF.Exp(-t * 2.5f) + 300);
        Mix(b, wash, 0.9f);
        for (int i = 0; i < 7; i++)
        {
            // The latest drop starts 0.12 seconds before the end and lasts 0.08. The length has to
            // stay above 0.2, or the random range turns negative.
            float at = 0.08f + s.Random() * (length - 0.2f), f = 600 + s.Random() * 900;
            Tone(b, at, 0.08f, t => f + 2500 * t, t => 0.25f * Env(t, 0.002f, 0.02f), Sine);
        }
        return Finish(b);
    }

    private static float[] Explosion()
    {
        var s = new Synth(10);
        var b = Buffer(0.95f);
        s.NoiseBurst(b, 0, 0.95f, t => Env(t, 0.004f, 0.25f));
        LowPass(b, t => 2500 * MathF.Exp(-t * 4) + 150);
        // Added after the low-pass, so the rumble keeps its full strength while the noise above it
        // darkens.
        Tone(b, 0, 0.8f, t => 70 - 40 * t, t => 0.9f * Env(t, 0.005f, 0.3f), Sine);
        // Soft clipping lifts quiet parts against loud ones: 0.1 becomes about 0.22 while 1
        // becomes about 0.98. It must come before Finish, which sets the final peak.
        for (int i = 0; i < b.Length; i++) b[i] = MathF.Tanh(b[i] * 2.2f);
        return Finish(b);
    }

    private static float[] Gun()
    {
        var s = new Synth(11);
        var b = Buffer(0.45f);
        // Two envelopes share one noise: a crack with a 0.8 millisecond attack, and a tail at 0.15
        // gain that dies away three times as slowly.
        s.NoiseBurst(b, 0, 0.45f, t => Env(t, 0.0008f, 0.05f) + 0.15f * Env(t, 0.02f, 0.15f));
        LowPass(b, t => 7000 * MathF.Exp(-t * 8) + 600);
        Tone(b, 0, 0.12f, t => 180 - 500 * t, t => 0.8f * Env(t, 0.001f, 0.03f), Sine);
        return Finish(b);
    }

    private static float[] Knock(int seed, float pitch, float length)
    {
        var s = new Synth(seed);
        var b = Buffer(length);
        // Decay times scale with the length, so a short knock and a long one both fade out within
        // their buffers.
        Tone(b, 0, length, t => pitch * (1 - 0.3f * t), t => Env(t, 0.001f, length * 0.25f), Sine);
        // The overtone is not a whole multiple of the pitch, so it sounds like a struck object and
        // not a musical note; 320 Hz gets 864 Hz.
        Tone(b, 0, length, t => pitch * 2.7f, t => 0.3f * Env(t, 0.001f, length * 0.12f), Sine);
        s.NoiseBurst(b, 0, 0.02f, t => 0.6f * Env(t, 0.0005f, 0.004f));
        return Finish(b);
    }

    /// <summary>A scream: a buzzing voice through two formants, the pitch rising with a fast wobble.</summary>
    private static float[] Scream(int seed, float pitch, float length)
    {
        var s = new Synth(seed);
        var source = Buffer(length);
        // For a pitch of 230 the voice climbs to 287.5 Hz in a quarter of a second, holds, then
        // sinks slightly after 0.6 seconds. The wobble is 3 percent, seven times a second.
        Tone(source, 0, length, t => pitch * (1 + 0.25f * MathF.Min(t / 0.25f, 1) - 0.12f * MathF.Max(t - 0.6f, 0)) * (1 + 0.03f * Sine(t * 7)),
            t => MathF.Min(t / 0.05f, 1) * MathF.Min((length - t) / 0.25f, 1), Saw);
        s.NoiseBurst(source, 0, length, t => 0.12f * MathF.Min((length - t) / 0.25f, 1));
        var b = Buffer(length);
        // Pitches above 400 get the higher pair of formants: the 540 Hz scream uses 950 and 1500,
        // the 230 Hz one 750 and 1150.
        float f1 = pitch > 400 ? 950 : 750, f2 = pitch > 400 ? 1500 : 1150;
        // BandPass returns a new array, so the three bands are each cut from the same untouched
        // source.
        Mix(b, BandPass(source, f1, 5), 1.2f);
        Mix(b, BandPass(source, f2, 6), 0.8f);
        Mix(b, BandPass(source, 2900, 8), 0.35f);
        for (int i = 0; i < b.Length; i++) b[i] = MathF.Tanh(b[i] * 3f);
        return Finish(b);
    }

    private static float[] BloodSplash()
    {
        var s = new Synth(12);
        var b = Buffer(0.55f);
        // The noise gain flutters between 0.4 and 1 about 23 times a second, which breaks the
        // splash into spatters.
        s.NoiseBurst(b, 0, 0.55f, t => Env(t, 0.005f, 0.12f) * (0.7f + 0.3f * Sine(t * 23)));
        LowPass(b, t => 1800 * MathF.Exp(-t * 3) + 250);
        Tone(b, 0, 0.35f, t => 90 + 60 * Sine(t * 11), t => 0.6f * Env(t, 0.005f, 0.1f), Sine);
        return Finish(b);
    }

    private static float[] Coin()
    {
        var b = Buffer(0.45f);
        Tone(b, 0, 0.1f, _ => 987.8f, t => 0.6f * Env(t, 0.002f, 0.08f), t => 0.7f * Square(t) + 0.3f * Sine(t));
        // The second note begins 0.02 seconds before the first stops, so there is no gap, and it
        // runs to the end of the buffer.
        Tone(b, 0.08f, 0.37f, _ => 1318.5f, t => 0.6f * Env(t, 0.002f, 0.12f), t => 0.7f * Square(t) + 0.3f * Sine(t));
        LowPass(b, _ => 6000);
        return Finish(b);
    }

    private static float[] Click()
    {
        var s = new Synth(13);
        var b = Buffer(0.07f);
        Tone(b, 0, 0.07f, t => 1800 - 8000 * t, t => Env(t, 0.0005f, 0.012f), Sine);
        s.NoiseBurst(b, 0, 0.01f, t => 0.4f * Env(t, 0.0002f, 0.003f));
        return Finish(b);
    }

    /// <summary>
    /// Frequencies in Hz, not in rising order; Sting picks them by index, so moving an entry
    /// changes its tunes.
    /// </summary>
    private static readonly float[] Notes = [261.63f, 329.63f, 392.0f, 523.25f, 196.0f, 164.81f, 130.81f];

    private static float[] Sting(bool win)
    {
        const float length = 0.98f;
        var b = Buffer(length);
        // Winning climbs from 261.63 to 523.25 Hz; failing falls from 392 to 130.81 Hz.
        float[] melody = win ? [Notes[0], Notes[1], Notes[2], Notes[3]] : [Notes[2], Notes[1], Notes[0], Notes[6]];
        for (int i = 0; i < melody.Length; i++)
        {
            float at = i * 0.12f, f = melody[i];
            bool last = i == melody.Length - 1;
            // Notes start 0.12 seconds apart but last 0.16, so they overlap; the last starts at
            // 0.36 and holds for the remaining 0.62.
            float len = last ? length - at : 0.16f;
            // Only the last note wavers, and when failing it also sinks by 4 percent a second.
            Tone(b, at, len, t => f * (win ? 1 : 1 - (last ? 0.04f * t : 0)) * (1 + (last ? 0.006f * Sine(t * 5) : 0)),
                t => (last ? 0.9f : 0.7f) * Env(t, 0.01f, last ? 0.3f : 0.1f), t => 0.5f * Saw(t) + 0.5f * Triangle(t));
            // A win ends on a chord: two upper notes join the held one for the same time.
            if (last && win)
                foreach (float h in new[] { Notes[1] * 2, Notes[2] * 2 })
                    Tone(b, at, len, _ => h, t => 0.35f * Env(t, 0.01f, 0.3f), Triangle);
        }
        LowPass(b, _ => win ? 4500 : 2500);
        return Finish(b);
    }

    private static float[] Swim()
    {
        var s = new Synth(14);
        const float length = 2f;
        // The extra 0.3 seconds is the stretch that Loop cross-fades into the head.
        var take = Buffer(length + 0.3f);
        // Two whole swells fit in the 2 seconds, so the loudness at the tail matches that at the
        // head; keep the count whole if the length changes.
        s.NoiseBurst(take, 0, take.Length / (float)Rate, t => 0.3f + 0.7f * MathF.Pow(0.5f + 0.5f * Sine(t / length * 2), 2));
        LowPass(take, t => 500 + 700 * (0.5f + 0.5f * Sine(t / length * 2)));
        return Loop(take, (int)(length * Rate), 0.4f);
    }

    private static float[] Underwater()
    {
        var s = new Synth(15);
        const float length = 6f;
        var take = Buffer(length + 0.5f);
        s.NoiseBurst(take, 0, take.Length / (float)Rate, _ => 1);
        LowPass(take, _ => 220);
        // A second pass makes the roll-off steeper than one low-pass can.
        LowPass(take, _ => 320);
        var bubbles = Buffer(length + 0.5f);
        for (int i = 0; i < 26; i++)
        {
            // The latest bubble starts at 6.3 seconds and ends at 6.38, inside the 6.5 second
            // take.
            float at = s.Random() * (length + 0.3f), f = 350 + s.Random() * 700;
            Tone(bubbles, at, 0.08f, t => f * (1 + 6 * t), t => 0.25f * Env(t, 0.003f, 0.02f), Sine);
        }
        Mix(take, bubbles, 0.06f);
        // At 55 Hz the hum makes 330 whole cycles in 6 seconds, so its phase lines up where the
        // tail meets the head.
        Tone(take, 0, length + 0.5f, _ => 55, t => 0.01f * (1 + Sine(t / length)), Sine);
        return Loop(take, (int)(length * Rate), 0.3f);
    }

    private static float[] Surface()
    {
        var s = new Synth(16);
        const float length = 8f;
        var take = Buffer(length + 0.5f);
        // Waves: washes of noise swelling twice in the loop.
        s.NoiseBurst(take, 0, take.Length / (float)Rate, t => 0.25f + 0.75f * MathF.Pow(0.5f + 0.5f * Sine(t / 4f - 0.25f), 3));
        // The cut-off follows the same four second swell as the loudness, between 600 and 2400 Hz.
        // Both start at their lowest point, so the loop joins where the sea is calm.
        LowPass(take, t => 600 + 1800 * MathF.Pow(0.5f + 0.5f * Sine(t / 4f - 0.25f), 2));
        // Distant gulls.
        foreach (float at in new[] { 1.3f, 1.6f, 5.2f })
            Tone(take, at, 0.25f, t => 1500 - 1400 * t + 150 * Sine(t * 16), t => 0.05f * Env(t, 0.02f, 0.08f), Triangle);
        return Loop(take, (int)(length * Rate), 0.3f);
    }

    /// <summary>Four bars at 120 beats a minute in C: pad chords, a plucked arpeggio and a soft kick.</summary>
    private static float[] Music()
    {
        const float beat = 0.5f, length = 16 * beat;
        // The last bar's pads ring 0.3 seconds past the 8 second mark; the extra 0.4 holds that
        // ringing, and Loop blends it into the first bar.
        var take = Buffer(length + 0.4f);
        float[][] chords = [[261.63f, 329.63f, 392.0f], [220.0f, 261.63f, 329.63f], [174.61f, 220.0f, 261.63f], [196.0f, 246.94f, 293.66f]];
        float[] roots = [65.41f, 55.0f, 87.31f, 98.0f];
        for (int bar = 0; bar < 4; bar++)
        {
            float at = bar * 4 * beat;
            foreach (float f in chords[bar])
                Tone(take, at, 4 * beat + 0.3f, _ => f, t => 0.1f * MathF.Min(t / 0.3f, 1) * MathF.Min((4 * beat + 0.3f - t) / 0.3f, 1), Triangle);
            // The bass plays an octave above the listed roots: 65.41 sounds as 130.82 Hz.
            Tone(take, at, 4 * beat, _ => roots[bar] * 2, t => 0.25f * Env(t, 0.01f, 0.6f), Triangle);
            for (int step = 0; step < 8; step++)
            {
                // Cycles through the chord's three notes and jumps an octave from step 4, so the
                // first bar runs 261.63, 329.63, 392, 261.63, then 659.26, 784, 523.25, 659.26.
                float f = chords[bar][step % 3] * (step >= 4 ? 2 : 1);
                Tone(take, at + step * beat / 2, 0.3f, _ => f, t => 0.16f * Env(t, 0.003f, 0.09f), t => 0.6f * Square(t) + 0.4f * Sine(t));
            }
            for (int k = 0; k < 4; k++)
                Tone(take, at + k * beat, 0.2f, t => 110 - 300 * t, t => 0.45f * Env(t, 0.002f, 0.06f), Sine);
        }
        // Runs once after the four bars are laid down, so it softens the whole mix, square-wave
        // plucks included.
        LowPass(take, _ => 3500);
        return Loop(take, (int)(length * Rate), 0.25f);
    }
}
