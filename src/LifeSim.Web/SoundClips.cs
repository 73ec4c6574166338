/*
 * Synthesises two mono 16-bit clips in memory and hands them out by name. Music and Click each
 * fill an array of float samples at the shared Rate, and Wav packs either into a complete WAV
 * file. The field initialisers run that path once per instance, so Get only looks up finished
 * bytes, with null for an unknown name. Callers receive the stored array itself, so they must not
 * write to it.
 */
namespace LifeSim.Web;

/// <summary>The background music and the click, synthesised once at start-up as WAV files.</summary>
public sealed class SoundClips
{
    private const int Rate = 22050;
    private readonly byte[] music = Wav(Music());
    private readonly byte[] click = Wav(Click());

    public byte[]? Get(string name) => name switch { "music" => music, "click" => click, _ => null };

    // A quiet piano-like loop: soft arpeggios over four chords.
    private static float[] Music()
    {
        int[][] chords = [[60, 64, 67, 72], [57, 60, 64, 69], [53, 57, 60, 65], [55, 59, 62, 67]];
        double beat = 0.42;
        var notes = new List<(double Start, int Midi, double Length)>();
        double t = 0;
        for (int round = 0; round < 2; round++)
            foreach (var chord in chords)
            {
                // A bass note an octave under the root, held for the chord's whole span: eight
                // steps of half a beat.
                notes.Add((t, chord[0] - 12, beat * 4));
                foreach (int k in new[] { 0, 1, 2, 3, 2, 1, 2, 3 })
                {
                    notes.Add((t, chord[k], beat * 1.6));
                    t += beat / 2;
                }
            }
        // Two rounds of four chords at 4 * 0.42 s each give about 13.44 s.
        var samples = new float[(int)(t * Rate)];
        foreach (var (start, midi, length) in notes)
        {
            // Equal temperament from note 69 at 440 Hz: note 57 gives 220.
            double f = 440 * Math.Pow(2, (midi - 69) / 12.0);
            int from = (int)(start * Rate), count = (int)(length * Rate);
            for (int i = 0; i < count; i++)
            {
                int at = (from + i) % samples.Length; // the tail wraps round so the loop is seamless
                double x = i / (double)Rate;
                // Decays exponentially after a 5 ms rise from zero, which avoids a pop at the
                // note's start.
                double env = Math.Exp(-3.2 * x) * Math.Min(1, x * 200);
                double v = Math.Sin(2 * Math.PI * f * x) + 0.35 * Math.Sin(4 * Math.PI * f * x) + 0.12 * Math.Sin(6 * Math.PI * f * x);
                samples[at] += (float)(0.11 * env * v);
            }
        }
        return samples;
    }

    private static float[] Click()
    {
        var samples = new float[(int)(0.035 * Rate)];
        // The fixed seed gives the same noise on each run.
        var random = new Random(7);
        for (int i = 0; i < samples.Length; i++)
        {
            double x = i / (double)Rate;
            samples[i] = (float)(Math.Exp(-x * 160) * (0.5 * Math.Sin(2 * Math.PI * 1800 * x) + 0.25 * (random.NextDouble() * 2 - 1)));
        }
        return samples;
    }

    private static byte[] Wav(float[] samples)
    {
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        int bytes = samples.Length * 2;
        // 36 counts the header bytes after this size field: 4 + 24 + 8.
        w.Write("RIFF"u8); w.Write(36 + bytes); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1); w.Write(Rate); w.Write(Rate * 2); w.Write((short)2); w.Write((short)16);
        w.Write("data"u8); w.Write(bytes);
        foreach (float s in samples) w.Write((short)Math.Clamp(s * 32767, -32768, 32767));
        w.Flush();
        return stream.ToArray();
    }
}
